using System.Text.RegularExpressions;

namespace Tallowmere.Harness;

/// <summary>Whether what Vev says is true of the screen: a line that sends the player to a control names it, and a click would press it.</summary>
public static partial class GuideWords
{
    /// <returns>What is untrue of the line in the box, or null.</returns>
    public static string? Untruth(Player player)
    {
        var help = player.Game.help;
        if (!help.helpPanel.IsOpen)
            return null;

        var speech = help.Speech;
        if (speech.Names is { } control)
            return player.CanClick(control) ? null : $"Vev says \"{speech.Text}\", but \"{control}\" cannot be pressed.";
        return SendsTo().IsMatch(speech.Text) ? $"Vev says \"{speech.Text}\", which sends the player to no control by name." : null;
    }

    /// <summary>Words that send the player to press something.</summary>
    [GeneratedRegex(
        @"\b(tap|tapping|click|clicking|press|open the\b[^.]*\bpanel|use the|go to the|check(ed)? out|find it|look through)\b",
        RegexOptions.IgnoreCase)]
    private static partial Regex SendsTo();
}
