using System.Text;
using System.Text.RegularExpressions;

namespace Tallowmere.Scene.Widgets;

/// <summary>A text with its <c>&lt;color=#rrggbbaa&gt;</c> marks taken out, and where each of them applied.</summary>
internal sealed partial record MarkedText(string Plain, IReadOnlyList<(int Start, Tone? Tone)> Changes)
{
    public static MarkedText Parse(string text)
    {
        if (!text.Contains('<'))
            return new(text, []);

        var plain = new StringBuilder();
        var changes = new List<(int, Tone?)>();
        var read = 0;
        foreach (Match mark in Mark().Matches(text))
        {
            plain.Append(text, read, mark.Index - read);
            read = mark.Index + mark.Length;
            changes.Add((plain.Length, mark.Groups[1].Success ? ToneOf(SKColor.Parse(mark.Groups[1].Value)) : null));
        }

        return new(plain.Append(text, read, text.Length - read).ToString(), changes);
    }

    /// <summary>Cuts a stretch of the plain text wherever its colour changes.</summary>
    public IEnumerable<(int Start, int End, Tone? Tone)> Runs(int start, int end)
    {
        Tone? tone = null;
        foreach (var change in Changes.TakeWhile(change => change.Start < end))
        {
            if (change.Start > start)
            {
                yield return (start, change.Start, tone);
                start = change.Start;
            }

            tone = change.Tone;
        }

        yield return (start, end, tone);
    }

    // A mark only picks a hue. The theme's shade of it is the one that can be read on the surface below.
    private static Tone ToneOf(SKColor color) => color.Hue switch
    {
        < 18 or >= 335 => Tone.Bad,
        < 70 => Tone.Highlight,
        < 190 => Tone.Good,
        _ => Tone.Special,
    };

    [GeneratedRegex("<color=(#[0-9a-fA-F]{6})(?:[0-9a-fA-F]{2})?>|</color>")]
    private static partial Regex Mark();
}
