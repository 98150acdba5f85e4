namespace Tallowmere.Scene.Sound;

/// <summary>A chord symbol such as <c>Am7</c> or <c>G/B</c>.</summary>
/// <param name="Intervals">Semitones above the root.</param>
internal sealed record Chord(int Root, int[] Intervals, int Bass)
{
    public static Chord Parse(string symbol)
    {
        var names = symbol.Split('/');
        var root = Pitch.ParseClass(names[0], out var quality);
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            _ => throw new FormatException($"'{symbol}' is not a chord"),
        };
        return new Chord(root, intervals, names is [_, var bass] ? Pitch.ParseClass(bass, out _) : root);
    }

    /// <summary>
    /// The chord's tones counted upwards from a floor, the first being 1. Keeping the floor still makes a part
    /// move from chord to chord by the smallest steps.
    /// </summary>
    public int Tone(int number, int floor)
    {
        var pitch = floor - 1;
        while (number > 0)
        {
            if (Array.IndexOf(Intervals, (++pitch - Root + 12) % 12) >= 0)
                number--;
        }

        return pitch;
    }
}
