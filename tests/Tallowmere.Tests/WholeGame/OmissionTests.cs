/*
 * Looks for things left unconnected, in two ways. Two tests open a full park and walk its widget
 * tree, for controls that are on no screen and for buttons that nothing handles. The other two
 * search compiled assemblies through CallGraph for methods that nothing calls. Both ways end in a
 * list of names, which AssertNone wants empty.
 */
using System.Reflection;
using Tallowmere.Desktop;
using Tallowmere.Scene;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.WholeGame;

/// <summary>Nothing is built that a player cannot reach.</summary>
public sealed class OmissionTests
{
    /// <summary>These are there for tests and tools to look inside with.</summary>
    private static readonly string[] ForInspection =
    [
        "Engine.get_LiveRoutines", "PlayerData.set_Item", "Widget.get_Controls", "Widget.get_IsBound", "ProgressBar.get_Value",
        "Score.get_Clips", "PictureName.get_Files",
    ];

    [Fact]
    public void Every_control_is_placed_on_a_screen()
    {
        using var player = Parks.Full();
        var placed = player.Look().Root.Everything().SelectMany(widget => widget.Controls).ToHashSet();

        AssertNone(Controls(player, control => !placed.Contains(control)));
    }

    [Fact]
    public void Everything_that_can_be_pressed_does_something()
    {
        using var player = Parks.Full();

        // Listing them also makes the lists build and bind their rows.
        var widgets = player.Look().Root.Everything().ToList();

        // The game's own buttons are asked as well as the widgets, since one that is on no widget
        // would not turn up in the tree.
        AssertNone(Controls(player, control => control is Button { IsBound: false }));
        AssertNone(widgets.Where(widget => widget is { IsClickable: true, IsBound: false })
            .Select(widget => widget.Name ?? widget.Caption ?? $"{widget}"));
    }

    [Fact]
    public void Every_operation_of_the_engine_and_the_rules_has_a_caller_in_the_program()
    {
        Assembly[] program =
            [typeof(Engine).Assembly, typeof(Game).Assembly, typeof(Widget).Assembly, typeof(Session).Assembly, typeof(Options).Assembly];

        // Only the first two assemblies are searched, but a call from any of the five counts.
        // Except compares plain Type.Method text, so one entry in ForInspection excuses all
        // overloads of that name.
        AssertNone(program[..2].SelectMany(assembly => CallGraph.Uncalled(assembly, program))
            .Select(method => $"{method.DeclaringType!.Name}.{method.Name}").Except(ForInspection));
    }

    [Fact]
    public void Every_operation_of_the_widgets_and_the_screens_has_a_caller_in_the_program_or_the_test_player()
    {
        // The test player's assembly counts as a caller here, so a method that only it uses
        // passes.
        Assembly[] callers = [typeof(Widget).Assembly, typeof(Session).Assembly, typeof(Options).Assembly, typeof(Player).Assembly];

        AssertNone(callers[..2].SelectMany(assembly => CallGraph.Uncalled(assembly, callers))
            .Select(method => $"{method.DeclaringType!.Name}.{method.Name}").Except(ForInspection));
    }

    private static IEnumerable<string> Controls(Player player, Func<SceneObject, bool> which) =>
        ControlInventory.Of(player.Game).Where(control => which(control.Key)).Select(control => control.Value);

    // Assert.Empty would name only the first few.
    private static void AssertNone(IEnumerable<string> omissions)
    {
        var list = string.Join('\n', omissions);
        Assert.True(list.Length == 0, list);
    }
}
