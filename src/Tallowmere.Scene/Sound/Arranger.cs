namespace Tallowmere.Scene.Sound;

/// <summary>Lays sections end to end and turns their steps into notes, with a player's accents and unevenness.</summary>
internal sealed class Arranger
{
    private const string Hold = "-";
    private const string Rest = ".";
    private const double StrumSeconds = 0.014;
    private const double LatenessInSteps = 0.025;
    private const float Spread = 0.16f;
    private const float DetuneCents = 3;

    private readonly List<Note> notes = [];

    // Seeded, so that a score always sounds the same.
    private readonly Random touch = new(1);

    public double StepSeconds { get; set; } = 0.25;

    public int StepsPerBar { get; set; } = 8;

    public int StepsPerBeat { get; set; } = 2;

    /// <summary>Where the sections played so far end.</summary>
    public double Seconds { get; private set; }

    /// <param name="chords">The chord of each step. Each line repeats until they run out.</param>
    public void Play(Chord?[] chords, (Part Part, string[] Line)[] cast)
    {
        foreach (var (part, line) in cast)
        {
            if (line.Length == 0 || chords.Length % line.Length != 0)
                throw new FormatException($"a line of {line.Length} steps does not fit a section of {chords.Length}");

            Play(chords, part, line);
        }

        Seconds += chords.Length * StepSeconds;
    }

    public Note[] NotesInOrder()
    {
        notes.Sort((a, b) => a.Start.CompareTo(b.Start));
        return [.. notes];
    }

    private void Play(Chord?[] chords, Part part, string[] line)
    {
        var symbols = Rest;
        for (int step = 0, end; step < chords.Length; step = end)
        {
            if (line[step % line.Length] is not Hold and var written)
                symbols = written;

            // A held chord tone is struck anew when the chord changes under it.
            var followsChords = !char.IsAsciiLetterUpper(symbols[0]);
            end = step + 1;
            while (end < chords.Length && line[end % line.Length] == Hold && (!followsChords || chords[end] == chords[step]))
                end++;

            if (symbols != Rest)
                Strike(part, symbols, chords[step], step, end - step);
        }
    }

    private void Strike(Part part, string symbols, Chord? chord, int step, int steps)
    {
        var accent = step % StepsPerBar == 0 ? 1 : step % StepsPerBeat == 0 ? 0.9f : 0.78f;
        var start = Seconds + (step + touch.NextDouble() * LatenessInSteps) * StepSeconds;
        foreach (var symbol in symbols.Split('+'))
        {
            var velocity = accent * (0.9f + 0.1f * touch.NextSingle());
            var pan = Math.Clamp(part.Pan + Spread * (touch.NextSingle() - 0.5f), -1, 1);
            var tuning = MathF.Pow(2, DetuneCents * (2 * touch.NextSingle() - 1) / 1200);
            notes.Add(new Note(
                start, steps * StepSeconds, part.Instrument, part.PitchOf(symbol, chord), part.Level, velocity, pan, tuning));
            start += StrumSeconds;
        }
    }
}
