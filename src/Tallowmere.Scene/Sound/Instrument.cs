namespace Tallowmere.Scene.Sound;

/// <summary>One of the sine waves that make up an instrument's tone.</summary>
/// <param name="Ratio">Its frequency, as a multiple of the note's.</param>
/// <param name="HalfLife">Seconds in which it fades to half, at concert A.</param>
internal readonly record struct Overtone(float Ratio, float Level, float HalfLife);

/// <param name="Attack">Seconds to full strength.</param>
/// <param name="Release">The half-life once the note is let go.</param>
/// <param name="Vibrato">How far the pitch wavers, as a fraction of it.</param>
internal sealed record Instrument(string Name, float Attack, float Release, float Vibrato, Overtone[] Overtones)
{
    public const int MaxOvertones = 6;

    // High overtones die first, which is what makes a tone warm; two that are nearly in tune make it shimmer.
    private static readonly Instrument[] All =
    [
        new("flute", 0.07f, 0.05f, 0.004f, [new(1, 0.7f, 3), new(2, 0.16f, 1.6f), new(3, 0.06f, 0.9f), new(4, 0.015f, 0.5f)]),
        new("clarinet", 0.06f, 0.05f, 0.002f, [new(1, 0.7f, 3), new(2, 0.05f, 2), new(3, 0.2f, 1.4f), new(5, 0.05f, 0.8f)]),
        new("strings", 0.55f, 0.2f, 0.001f,
            [new(0.9985f, 0.5f, 8), new(1.002f, 0.2f, 8), new(2.002f, 0.2f, 6), new(2.995f, 0.09f, 5), new(4.005f, 0.035f, 4)]),
        new("piano", 0.007f, 0.12f, 0,
        [
            new(1, 0.75f, 0.5f), new(1.001f, 0.3f, 1.3f), new(2.001f, 0.36f, 0.5f),
            new(3.004f, 0.13f, 0.33f), new(4.01f, 0.06f, 0.2f), new(5.02f, 0.02f, 0.12f),
        ]),
        new("harp", 0.005f, 0.3f, 0,
            [new(1, 1, 0.4f), new(2, 0.4f, 0.25f), new(3, 0.16f, 0.15f), new(4, 0.07f, 0.09f), new(5, 0.03f, 0.06f)]),
        new("bass", 0.014f, 0.07f, 0, [new(1, 0.8f, 0.5f), new(2, 0.45f, 0.3f), new(3, 0.18f, 0.18f), new(4, 0.06f, 0.1f)]),
        new("marimba", 0.004f, 0.1f, 0, [new(1, 1.1f, 0.16f), new(4, 0.2f, 0.04f), new(9.9f, 0.025f, 0.012f)]),
        new("bell", 0.004f, 0.35f, 0, [new(1, 1, 0.5f), new(2, 0.16f, 0.3f), new(3, 0.04f, 0.2f), new(4.07f, 0.06f, 0.09f)]),
        new("woodblock", 0.002f, 0.012f, 0, [new(1, 1, 0.014f), new(1.58f, 0.3f, 0.009f), new(2.6f, 0.2f, 0.005f)]),
    ];

    public static Instrument Named(string name) =>
        Array.Find(All, instrument => instrument.Name == name) ?? throw new FormatException($"there is no instrument '{name}'");
}
