namespace Tallowmere.Scene.Sound;

/// <param name="Start">Seconds from the beginning of the score.</param>
/// <param name="Pitch">In semitones; 60 is middle C.</param>
/// <param name="Velocity">How hard it is struck, from about 0.7 to 1: harder is louder and brighter.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
/// <param name="Tuning">A factor a hair from 1, so that voices playing together are never exactly in tune.</param>
internal readonly record struct Note(
    double Start, double Seconds, Instrument Instrument, int Pitch, float Level, float Velocity, float Pan, float Tuning);

/// <summary>A tune or an effect, as notes in the order they start. <c>assets/sound/README.md</c> has the notation.</summary>
public sealed class Score
{
    private const string Folder = "sound/";
    private const string Extension = ".score";

    internal Score(Note[] notes, double seconds) => (Notes, Seconds) = (notes, seconds);

    /// <summary>The name of every clip there is, such as <c>effects/click</c>.</summary>
    public static IEnumerable<string> Clips => typeof(Score).Assembly.GetManifestResourceNames()
        .Where(name => name.EndsWith(Extension, StringComparison.Ordinal))
        .Select(name => name[Folder.Length..^Extension.Length])
        .Order(StringComparer.Ordinal);

    /// <summary>How long it lasts, with the time its last notes take to die away.</summary>
    public double Seconds { get; }

    internal Note[] Notes { get; }

    public static Score Load(string clip)
    {
        using var stream = typeof(Score).Assembly.GetManifestResourceStream(Folder + clip + Extension)
            ?? throw new ArgumentException($"There is no sound '{clip}'.", nameof(clip));
        using var text = new StreamReader(stream);
        return Parse(text.ReadToEnd());
    }

    /// <exception cref="FormatException">The message names the line and what is wrong with it.</exception>
    public static Score Parse(string text) => new ScoreReader().Read(text);
}
