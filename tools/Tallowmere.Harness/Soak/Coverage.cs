/*
 * Gathers the names of clickable controls, from surveys and from presses, in two sets whose
 * difference is what a run has yet to press.
 */
using System.Runtime.CompilerServices;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Harness.Soak;

/// <summary>Which controls have been pressed. A control is known by its panel and its words, less any figures.</summary>
public sealed class Coverage
{
    private readonly HashSet<string> known = [], pressed = [];
    /// <summary>
    /// Keys are held weakly here and in the table below, so coverage keeps no finished game or
    /// discarded widget alive.
    /// </summary>
    private readonly ConditionalWeakTable<Game, Dictionary<SceneObject, string>> inventories = [];
    private readonly ConditionalWeakTable<Widget, string> names = [];

    public IReadOnlySet<string> Pressed => pressed;

    public IEnumerable<string> NeverPressed => known.Except(pressed).Order();

    internal void NotePress(Game game, Widget control) => pressed.Add(NameOf(game, control));

    /// <summary>Learns of the controls that are hidden too.</summary>
    internal void Survey(Game game, Widget root)
    {
        foreach (var control in root.Everything().Where(widget => widget.IsClickable))
            known.Add(NameOf(game, control));
    }

    internal string NameOf(Game game, Panel panel) => inventories.GetValue(game, ControlInventory.Of)[panel];

    /// <summary>
    /// Worked out once per widget and then kept, so a caption that changes later adds no second
    /// entry.
    /// </summary>
    internal string NameOf(Game game, Widget control) => names.GetValue(control, _ =>
    {
        var place = control.Lineage().OfType<PanelView>().FirstOrDefault() is { } view ? NameOf(game, view.Panel) : "window";
        var words = control.Everything().Select(part => part.Name ?? part.Caption ?? (part as Picture)?.Source)
            .FirstOrDefault(text => text?.Length > 0);
        // A control's own name is used whole; other words stop at the first digit or after 24
        // characters, so "Buy 10" and "Buy 25" outside a panel both count as "window: Buy ".
        return $"{place}: {(control.Name ?? string.Concat(words?.TakeWhile(letter => !char.IsDigit(letter)).Take(24) ?? ""))}";
    });
}
