using System.Text.RegularExpressions;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Harness;

/// <summary>Whether what Vev says is true of the screen: a line that sends the player to a control names it, and a click would press it.</summary>
public static partial class GuideWords
{
    /// <returns>What is untrue of the line in the box, or null.</returns>
    public static string? Untruth(Player player)
    {
        var (help, tutorial) = (player.Game.help, player.Game.tutorial);

        // Her answer to a No, in a box of its own, sends the player to the settings.
        if (tutorial is { tutorialSkipped: true, welcomePanel.IsOpen: true } && !help.helpPanel.Active
            && player.Look().Root.Showing().OfType<Label>()
                .Any(label => label.Caption == tutorial.welcomeDisplay.Value && !label.VisibleBounds.IsEmpty))
        {
            return player.CanClick(Landmark.Opening(player.Game.uiManager.settingsPanel))
                ? null
                : $"Vev says \"{tutorial.welcomeDisplay.Value}\", but the settings cannot be opened.";
        }

        if (!help.helpPanel.IsOpen)
            return null;

        var speech = help.Speech;
        if (speech.Names is { } control)
            return player.CanClick(control) ? null : $"Vev says \"{speech.Text}\", but \"{control}\" cannot be pressed.";
        return SendsTo().IsMatch(speech.Text) ? $"Vev says \"{speech.Text}\", which sends the player to no control by name." : null;
    }

    /// <summary>Whether the words send the player to press something, and so must name it.</summary>
    public static bool SendsSomewhere(string text) => SendsTo().IsMatch(text);

    /// <summary>Words that send the player to press something, by its name or by a hint at what to do next.</summary>
    [GeneratedRegex(
        @"\b(tap|tapping|click|clicking|press|open the\b[^.]*\bpanel|use the|go to the|check(ed)? out|find it|look through"
        + @"|go (spend|and|buy|sell)|start by|now you can|continue \w+ing|you (may|might) need to|construct|looked into)\b",
        RegexOptions.IgnoreCase)]
    private static partial Regex SendsTo();
}
