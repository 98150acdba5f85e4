namespace Tallowmere.Scene.Park;

/// <summary>The visitors strolling along the trails.</summary>
internal static class Crowd
{
    private const float Stride = 3.2f;
    public const int Most = 64;

    private static readonly (string Name, float Size)[] People =
    [
        ("visitor-hat", 60), ("visitor-dress", 58), ("visitor-balloon", 52),
        ("visitor-dress#other", 58), ("visitor-hat#other", 60), ("visitor-balloon#other", 52),
    ];

    private static readonly SKPoint[] Ring = ParkMap.RingTrail.Every(Stride);
    private static readonly SKPoint[] Avenue = ThereAndBack(ParkMap.Avenue.Every(Stride));
    private static readonly SKPoint[] Lane = ThereAndBack(ParkMap.Lane.Every(Stride));
    private static readonly SKPoint[] Promenade = ParkMap.Promenade.Every(Stride);

    // The first to come stay near the gate, where a new player is looking.
    private static readonly SKPoint[] ByTheGate = ThereAndBack([.. Ring[^110..], .. Ring[..170]]);

    private static readonly SKPoint[][] Routes =
        [Ring, Lane, Promenade, Ring, Avenue, Ring, Ring, Lane, Ring, Ring, Ring, Ring];

    /// <summary>In the order in which they join the crowd.</summary>
    public static IEnumerable<Figure> Visitors => Enumerable.Range(0, Most).Select(Visitor);

    /// <summary>More species draw more people.</summary>
    public static int SizeFor(int speciesOwned) => Math.Min(Most, 4 + (speciesOwned * 3 / 2));

    private static SKPoint[] ThereAndBack(SKPoint[] steps) => [.. steps, .. steps.Reverse()];

    private static SKPoint[] RouteOf(int number) => number < 4 ? ByTheGate : Routes[number % Routes.Length];

    private static Figure Visitor(int number)
    {
        var route = RouteOf(number);
        var place = Enumerable.Range(0, number).Count(earlier => RouteOf(earlier) == route);
        var (name, size) = People[place % People.Length];
        var direction = route == Ring && place % 2 == 1 ? route.Length - 1 : 1;

        // Steps of the golden ratio spread any number of people evenly.
        var start = (int)((place + 0.3f) * 0.618f % 1 * route.Length);
        var lane = new SKPoint((number % 5 * 6) - 12, (number % 4 * 6) - 4);

        // One name for every pose: a pose is asked for on each beat, and a figure knows its picture again by the name itself.
        var picture = $"park/{name}";
        return new Figure(
            beat => new Prop(picture, StepAt(beat) + lane, size, Mirrored: StepAt(beat + 1).X < StepAt(beat).X),
            phase: number,
            lead: Figure.LeadOf((SpeciesCatalogue.Count * Enclosure.HerdSize) + number));

        SKPoint StepAt(long beat) => route[(start + (beat * direction)) % route.Length];
    }
}
