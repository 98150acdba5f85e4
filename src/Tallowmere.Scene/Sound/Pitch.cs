namespace Tallowmere.Scene.Sound;

/// <summary>Pitches are counted in semitones, with middle C (<c>C4</c>) at 60.</summary>
internal static class Pitch
{
    public const float ConcertA = 440;

    public static float Frequency(int pitch) => ConcertA * MathF.Pow(2, (pitch - 69) / 12f);

    /// <summary>Reads a note such as <c>F#4</c>.</summary>
    public static int Parse(string name)
    {
        var semitone = ParseClass(name, out var rest);
        return rest is [>= '0' and <= '8' and var octave]
            ? semitone + 12 * (octave - '0' + 1)
            : throw new FormatException($"'{name}' has no octave");
    }

    /// <summary>Reads the letter and its sharp or flat, as semitones above C.</summary>
    public static int ParseClass(string name, out string rest)
    {
        var natural = name is [>= 'A' and <= 'G', ..]
            ? "C D EF G A B".IndexOf(name[0])
            : throw new FormatException($"'{name}' is not a note");
        var shift = name switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        rest = name[(1 + Math.Abs(shift))..];
        return natural + shift;
    }

    /// <summary>The lowest pitch of that class which is not below the floor.</summary>
    public static int AtOrAbove(int floor, int pitchClass) => floor + ((pitchClass - floor) % 12 + 12) % 12;
}
