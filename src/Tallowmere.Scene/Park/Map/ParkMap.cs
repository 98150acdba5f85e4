/*
 * Fixes the island's geometry once, on first use, by passing hand-placed points to Curves. Trails,
 * rivers and the pier are centre lines without width, whereas the coast, squares and dunes are
 * closed outlines. Fields are filled from top to bottom, so PlazaCentre must stay above Plaza and
 * Promenade, and the named paths above the lists that gather them; otherwise a list would hold
 * null.
 */
namespace Tallowmere.Scene.Park;

/// <summary>The island's coast, rivers and trails, in map units: an enclosure is about 300 wide.</summary>
internal static class ParkMap
{
    public const float TrailWidth = 50;
    public const float RiverWidth = 56;

    public static readonly SKColor FreshWater = 0xff6cbfe0;

    /// <summary>The island with its shallows and boats. Beyond it lies open sea without end.</summary>
    public static readonly SKRect Bounds = new(-200, -200, 4800, 3500);

    /// <summary>Between the gate and the first enclosure: the point that a new game looks at.</summary>
    public static readonly SKPoint Home = new(1885, 2590);

    /// <summary>
    /// Roughened resamples the ring about every 140 units and shifts each point by up to 34 in x
    /// and y, so the final coast only passes near these points. It is also the lawn's Region.
    /// </summary>
    public static readonly SKPath Coast = Curves.Ring(
        new(1890, 3040), new(1500, 3070), new(1150, 2990), new(800, 2930), new(430, 2760), new(200, 2450), new(90, 2080),
        new(150, 1720), new(90, 1350), new(160, 950), new(340, 600), new(680, 400), new(1000, 210), new(1450, 130),
        new(1850, 190), new(2160, 200), new(2500, 90), new(2950, 80), new(3400, 220), new(3800, 400), new(4180, 640),
        new(4380, 1000), new(4400, 1400), new(4370, 1700), new(4400, 2050), new(4310, 2380), new(4080, 2620),
        new(3790, 2760), new(3560, 2960), new(3100, 3090), new(2700, 3050), new(2300, 3090)).Roughened(140, 34);

    public static readonly SKPoint PlazaCentre = new(2300, 1620);

    /// <summary>
    /// With no unevenness this is a regular oval, 1970 to 2630 across. Trails from the sides stop
    /// inside it, at x = 2000 and 2600, so they need to move with it.
    /// </summary>
    public static readonly SKPath Plaza = Curves.Blob(PlazaCentre, 330, 190, unevenness: 0);

    public static readonly SKPath Forecourt = Curves.Blob(new(1890, 2810), 150, 135, unevenness: 0.03f);

    public static readonly IReadOnlyList<SKPath> Squares = [Plaza, Forecourt];

    /// <summary>
    /// Starts 40 units inland of the coast's point at y = 3040, so that the two overlap.
    /// </summary>
    public static readonly SKPath Pier = Curves.Line(new(1890, 3000), new(1890, 3240));

    /// <summary>Where the sand is too soft for a gravel trail.</summary>
    public static readonly SKPath Dunes = Curves.Blob(new(3780, 1965), 330, 390, unevenness: 0);

    /// <summary>The trail through all the zones.</summary>
    public static readonly SKPath RingTrail = Curves.Ring(
        new(1890, 2670), new(1540, 2650), new(1250, 2610), new(1000, 2430), new(780, 2250), new(690, 1950), new(730, 1650),
        new(680, 1350), new(740, 1060), new(950, 830), new(1250, 715), new(1600, 650), new(1950, 700), new(2300, 650),
        new(2650, 600), new(3000, 670), new(3350, 770), new(3650, 950), new(3840, 1250), new(3810, 1550), new(3870, 1850),
        new(3760, 2150), new(3520, 2400), new(3200, 2570), new(2850, 2675), new(2550, 2700), new(2260, 2680));

    public static readonly SKPath Avenue = Curves.Line(
        new(2260, 2680), new(2285, 2480), new(2250, 2280), new(2305, 2040), new(2300, 1780));

    /// <summary>Past the attractions south of the plaza.</summary>
    public static readonly SKPath Lane = Curves.Line(
        new(1400, 1670), new(1440, 1900), new(1650, 2020), new(1980, 2030), new(2305, 2040), new(2600, 1990), new(2900, 1930),
        new(3180, 1850), new(3280, 1590));

    public static readonly SKPath Promenade = Curves.Blob(PlazaCentre, 215, 140, unevenness: 0);

    /// <summary>
    /// A curve passes through each of its points, so trails meet by repeating one exactly: (2305,
    /// 2040) is in both Avenue and Lane. Move a junction in each list that has it.
    /// </summary>
    public static readonly IReadOnlyList<SKPath> Trails =
    [
        RingTrail,
        Avenue,
        Curves.Line(new(1890, 2800), new(1890, 3030)),
        Curves.Line(new(730, 1650), new(1050, 1600), new(1400, 1670), new(1700, 1600), new(2000, 1620)),
        Curves.Line(new(2600, 1620), new(2950, 1560), new(3280, 1590), new(3550, 1530), new(3810, 1550)),
        Curves.Line(new(2300, 650), new(2250, 900), new(2310, 1170), new(2300, 1460)),
        Lane,
    ];

    /// <summary>
    /// Each runs between the lawn's pond and a point beyond the coast.
    /// </summary>
    public static readonly IReadOnlyList<SKPath> Rivers =
    [
        Curves.Line(new(2172, 120), new(2140, 400), new(2090, 700), new(2040, 960), new(1880, 1130), new(1765, 1240)),
        Curves.Line(
            new(1440, 1400), new(1340, 1490), new(1250, 1750), new(1185, 2000), new(1175, 2300), new(1130, 2550),
            new(1130, 2800), new(1060, 3040)),
    ];
}
