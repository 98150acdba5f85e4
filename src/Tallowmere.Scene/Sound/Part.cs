namespace Tallowmere.Scene.Sound;

/// <summary>One player of a score.</summary>
/// <param name="Floor">The lowest pitch it uses when it follows the chords.</param>
internal sealed record Part(Instrument Instrument, float Level, float Pan, int Floor)
{
    public int PitchOf(string symbol, Chord? chord) => (symbol, chord) switch
    {
        ([>= 'A' and <= 'G', ..], _) => Pitch.Parse(symbol),
        ("bass", not null) => Pitch.AtOrAbove(Floor, chord.Bass),
        ("fifth", not null) => Pitch.AtOrAbove(Floor, chord.Root + 7),
        ([>= '1' and <= '9' and var digit], not null) => chord.Tone(digit - '0', Floor),
        _ => throw new FormatException($"'{symbol}' is neither a note nor a tone of the chord"),
    };
}
