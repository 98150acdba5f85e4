namespace Tallowmere.Scene.Sound;

/// <summary>One of the sine waves that make up an instrument's tone.</summary>
/// <param name="Ratio">Its frequency, as a multiple of the note's.</param>
/// <param name="HalfLife">Seconds in which it fades to half, at concert A.</param>
internal readonly record struct Overtone(float Ratio, float Level, float HalfLife);

/// <summary>Filtered noise: the knock of a hammer or mallet, the pluck of a string, or breath.</summary>
/// <param name="Level">Against the tone's strongest overtone.</param>
/// <param name="HalfLife">How fast the strike dies away.</param>
/// <param name="Hertz">The middle of its band, for the hardest strike; softer ones are duller.</param>
/// <param name="Breath">What is left of it while the note is held.</param>
internal readonly record struct Noise(float Level, float HalfLife, float Hertz, float Breath = 0);

/// <param name="Attack">Seconds to full strength.</param>
/// <param name="Release">The half-life once the note is let go.</param>
/// <param name="Vibrato">How far the pitch wavers, as a fraction of it.</param>
/// <param name="Brightness">
/// Where the tone starts to be filtered, as a multiple of the note's frequency, for the hardest strike. The filter closes
/// as the strike softens.
/// </param>
internal sealed record Instrument(
    string Name, float Attack, float Release, float Vibrato, float Brightness, Noise Strike, Overtone[] Overtones)
{
    public const int MaxOvertones = 16;

    // High overtones die first, which is what makes a tone warm; two that are nearly in tune make it shimmer. A stiff
    // string's overtones run sharp, and a bar's or a bell's are nowhere near whole multiples.
    private static readonly Instrument[] All =
    [
        new("flute", 0.07f, 0.05f, 0.004f, 8, new(0.1f, 0.03f, 3200, Breath: 0.014f),
            Series(10, slope: 1.3f, halfLife: 3, shortening: 0.5f)),
        new("clarinet", 0.05f, 0.05f, 0.002f, 12, new(0.04f, 0.02f, 1800, Breath: 0.006f),
            Series(13, slope: 1.1f, halfLife: 3, shortening: 0.4f, evenShare: 0.18f)),
        new("strings", 0.55f, 0.2f, 0.001f, 10, new(0.012f, 0.2f, 2500, Breath: 0.004f),
            [new(0.9985f, 0.3f, 8), new(1.002f, 0.25f, 8), .. Series(10, slope: 1.1f, halfLife: 6, shortening: 0.3f, from: 2)]),
        new("piano", 0.004f, 0.12f, 0, 12, new(0.22f, 0.005f, 2400),
            [new(1.0008f, 0.3f, 1.3f), .. Series(14, slope: 0.9f, halfLife: 0.8f, shortening: 0.7f, stiffness: 0.0004f)]),
        new("harp", 0.003f, 0.3f, 0, 14, new(0.2f, 0.003f, 4500),
            Series(12, slope: 1.25f, halfLife: 0.5f, shortening: 0.8f, stiffness: 0.0001f)),
        new("bass", 0.01f, 0.07f, 0, 6, new(0.18f, 0.006f, 900),
            Series(10, slope: 1.1f, halfLife: 0.5f, shortening: 0.6f, stiffness: 0.0002f)),
        new("marimba", 0.002f, 0.1f, 0, 12, new(0.35f, 0.002f, 3500),
            [new(1, 1.1f, 0.16f), new(3.93f, 0.22f, 0.045f), new(9.2f, 0.06f, 0.012f), new(16.3f, 0.02f, 0.006f)]),
        new("bell", 0.002f, 0.35f, 0, 20, new(0.18f, 0.002f, 6000),
        [
            new(1, 1, 0.5f), new(2.005f, 0.2f, 0.3f), new(2.76f, 0.12f, 0.2f), new(4.07f, 0.07f, 0.12f),
            new(5.4f, 0.05f, 0.07f), new(8.93f, 0.03f, 0.035f), new(13.3f, 0.015f, 0.02f),
        ]),
        new("woodblock", 0.0015f, 0.012f, 0, 10, new(0.3f, 0.005f, 2800),
            [new(1, 1, 0.09f), new(1.58f, 0.35f, 0.05f), new(2.6f, 0.25f, 0.025f), new(4.3f, 0.12f, 0.012f)]),
    ];

    public static Instrument Named(string name) =>
        Array.Find(All, instrument => instrument.Name == name) ?? throw new FormatException($"there is no instrument '{name}'");

    /// <summary>Overtones at (nearly) whole multiples, weaker and shorter-lived the higher they lie.</summary>
    /// <param name="evenShare">How much of each even overtone there is, as in a tube closed at one end.</param>
    /// <param name="stiffness">How far a stiff string's overtones run sharp.</param>
    private static Overtone[] Series(
        int count, float slope, float halfLife, float shortening, float evenShare = 1, float stiffness = 0, int from = 1) =>
        [
            .. Enumerable.Range(from, count - from + 1).Select(n => new Overtone(
                n * MathF.Sqrt((1 + stiffness * n * n) / (1 + stiffness)),
                MathF.Pow(n, -slope) * (n % 2 == 0 ? evenShare : 1),
                halfLife * MathF.Pow(n, -shortening))),
        ];
}
