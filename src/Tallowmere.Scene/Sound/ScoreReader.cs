/*
 * Turns the text of a score into notes, one statement at a time. Each statement is split into
 * words and matched by its shape: some set the arranger's timing, some store a part, progression
 * or line by name, and play looks those up and hands them to the arranger. Names and bar length
 * are taken as they stand at that point, so a statement must come after whatever it relies on.
 */
using System.Globalization;

namespace Tallowmere.Scene.Sound;

/// <summary>Reads the statements of a score, from top to bottom.</summary>
internal sealed class ScoreReader
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    private readonly Dictionary<string, Part> parts = [];
    private readonly Dictionary<string, Chord?[]> progressions = [];
    private readonly Dictionary<string, string[]> lines = [];
    private readonly Arranger arranger = new();
    private double length;

    public Score Read(string text)
    {
        // An indented line continues the one above it.
        foreach (var statement in text.ReplaceLineEndings("\n").Replace("\n ", " ").Split('\n', Tidy))
        {
            try
            {
                // Lines are joined before this test, so an indented line under a comment belongs
                // to the comment, and an indented # under a statement is read as one of its words.
                if (!statement.StartsWith('#'))
                    Apply(statement.Split(' ', Tidy));
            }
            catch (FormatException error)
            {
                throw new FormatException($"In '{statement}': {error.Message}.", error);
            }
        }

        // Without a length statement the length stays 0, and a score that plays for any time is
        // refused.
        return arranger.Seconds <= length
            ? new Score(arranger.NotesInOrder(), length)
            : throw new FormatException($"The score plays for {arranger.Seconds:0.##} s, more than its length.");
    }

    private void Apply(string[] words)
    {
        switch (words)
        {
            case ["length", var seconds]:
                length = Number(seconds);
                break;
            case ["tempo", var quarters]:
                // A step is half a quarter: at 120 quarters a minute it lasts 30 / 120 = 0.25 s.
                arranger.StepSeconds = 30 / Number(quarters);
                break;
            case ["bar", var steps, "beat", var beat]:
                (arranger.StepsPerBar, arranger.StepsPerBeat) = ((int)Number(steps), (int)Number(beat));
                break;
            case ["part", var name, var instrument, "level", var level, "pan", var pan, .. var range]
                when range is [] or ["from", _]:
                var floor = Pitch.Parse(range is [_, var lowest] ? lowest : "C4");
                parts[name] = new Part(Instrument.Named(instrument), Number(level), Number(pan), floor);
                break;
            case ["chords", var name, "=", .. var bars]:
                progressions[name] = [.. Bars(bars).SelectMany(ChordOfEachStep)];
                break;
            case ["line", var name, "=", .. var bars]:
                lines[name] = [.. Bars(bars).SelectMany(Filled)];
                break;
            case ["play", "over", var name, .. var casting]:
                arranger.Play(Find(progressions, name), [.. casting.Select(Cast)]);
                break;
            case ["play", _, ..]:
                (Part, string[] Line)[] cast = [.. words[1..].Select(Cast)];
                // The longest line sets the number of steps. Their chords are all null, for which
                // Part.PitchOf accepts only named notes.
                arranger.Play(new Chord?[cast.Max(player => player.Line.Length)], cast);
                break;
            default:
                throw new FormatException("this is no statement");
        }
    }

    /// <summary>
    /// Joining the words again lets a bar line touch its neighbours or stand apart; empty bars are
    /// dropped, so one at either end adds nothing.
    /// </summary>
    private static IEnumerable<string[]> Bars(string[] words) =>
        string.Join(' ', words).Split('|', Tidy).Select(bar => bar.Split(' '));

    private string[] Filled(string[] bar) => bar.Length == arranger.StepsPerBar
        ? bar
        : throw new FormatException($"the bar '{string.Join(' ', bar)}' has {bar.Length} steps, not {arranger.StepsPerBar}");

    private Chord[] ChordOfEachStep(string[] bar)
    {
        var chords = Array.ConvertAll(bar, Chord.Parse);
        // Integer division shares out the steps in order: 3 chords over 8 steps are picked as 0 0
        // 0 1 1 1 2 2.
        return [.. Enumerable.Range(0, arranger.StepsPerBar).Select(step => chords[step * chords.Length / arranger.StepsPerBar])];
    }

    private (Part, string[]) Cast(string word) => word.Split(':') is [var part, var line]
        ? (Find(parts, part), Find(lines, line))
        : throw new FormatException($"'{word}' is not part:line");

    private static T Find<T>(Dictionary<string, T> defined, string name) =>
        defined.TryGetValue(name, out var found) ? found : throw new FormatException($"'{name}' is not defined");

    /// <summary>
    /// The decimal sign is a point whatever the system's language.
    /// </summary>
    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);
}
