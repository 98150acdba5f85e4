namespace Tallowmere.Scene.Park;

/// <summary>Where everything stands on the map.</summary>
internal static class Sites
{
    /// <summary>By species, a zone to a line.</summary>
    public static readonly IReadOnlyList<Enclosure> Enclosures = [.. new SKPoint[]
    {
        new(1880, 2500), new(1545, 2490), new(1550, 2830), new(1735, 2225), new(1395, 2235),
        new(975, 2130), new(950, 1850), new(760, 2500), new(490, 2230), new(440, 1910),
        new(985, 1385), new(430, 1490), new(440, 1160), new(1050, 1085), new(630, 840),
        new(1170, 530), new(1450, 900), new(1530, 460), new(1810, 880), new(1890, 500),
        new(2460, 440), new(2560, 810), new(2820, 420), new(2930, 860), new(3190, 510),
        new(3380, 1040), new(3740, 720), new(3570, 1320), new(4030, 990), new(4100, 1290),
        new(3570, 1770), new(4100, 1650), new(3470, 2070), new(4130, 1950), new(3990, 2300),
        new(3120, 2340), new(3440, 2700), new(2860, 2130), new(3050, 2850), new(2770, 2470),
    }.Select((centre, species) => new Enclosure(species, centre))];

    public static readonly IReadOnlyList<(int Row, Prop Prop)> Buildings =
    [
        Building("Bathrooms", 2130, 2870, 150),
        Building("Drinks Stand", 2145, 2625, 135),
        Building("Burger Truck", 2140, 2420, 150),
        Building("Information Kiosk", 2405, 2635, 155),
        Building("Souvenir Shop", 2410, 2400, 170),
        Building("Fossil Museum", 2080, 1465, 250),
        Building("Viewing Platforms", 1290, 2520, 145),
        Building("Viewing Platforms", 860, 690, 145),
        Building("Viewing Platforms", 3470, 720, 145),
        Building("Viewing Platforms", 3700, 2480, 145),
        Building("Biodome", 2890, 1505, 260),
        Building("Petting Zoo", 1690, 1960, 215),
        Building("Hotel", 2535, 1470, 280),
        Building("Arcade", 2560, 1942, 185),
        Building("Expeditions", 3020, 1835, 200),
        Building("Bunker", 2720, 1260, 170),
        Building("RuziRavivo 3000", 2010, 1985, 200),
    ];

    /// <summary>By zone, in their first metal.</summary>
    public static readonly IReadOnlyList<Prop> Statues = [.. new SKPoint[]
    {
        new(2110, 2215), new(605, 2075), new(800, 1560), new(1200, 900), new(2390, 1010), new(3665, 1150), new(3735, 1990),
        new(2720, 2860)
    }.Select((foot, zone) => new Prop(Tallowmere.Statues.Picture(zone, level: 1), foot, 125))];

    public static readonly IReadOnlyList<Prop> Signboards = [.. new SKPoint[]
    {
        new(1370, 2725), new(960, 2560), new(590, 1350), new(1330, 650), new(2170, 810), new(3570, 830), new(3955, 1815),
        new(2960, 2595)
    }.Select((foot, zone) => new Prop("park/signboard", foot, 100, Words: SpeciesCatalogue.Zones[zone]))];

    public static readonly SKPoint Entertainer = new(2520, 2640);

    /// <summary>The thickets that an escaped animal may hide behind.</summary>
    public static readonly IReadOnlyList<SKPoint> HidingSpots =
    [
        new(1290, 2880), new(2310, 2850), new(2440, 2190), new(1540, 1850), new(1010, 2330), new(560, 2660), new(260, 1370),
        new(1230, 1340), new(1630, 1120), new(2190, 570), new(3090, 1200), new(3960, 1490), new(3350, 1830),
        new(3380, 2330), new(2790, 1830),
    ];

    public static readonly IReadOnlyList<Prop> Landmarks =
    [
        Prop.Of("gate", 1890, 2905, 270),
        Prop.Of("ferry", 2040, 3215, 200),
        Prop.Of("fountain", 2300, 1675, 210),
        Prop.Of("lamp", 1735, 2750, 70), Prop.Of("lamp", 2045, 2750, 70), Prop.Of("lamp", 2345, 2500, 70),
        Prop.Of("lamp", 2215, 2200, 70), Prop.Of("lamp", 2230, 1860, 70), Prop.Of("lamp", 2375, 1860, 70),
        Prop.Of("lamp", 1965, 1580, 70), Prop.Of("lamp", 2640, 1570, 70),
        Prop.Of("bench", 2030, 1620, 56), Prop.Of("bench", 2570, 1620, 56), Prop.Of("bench", 2240, 2755, 56),
        Prop.Of("bench", 1800, 1550, 56),
        Prop.Of("oak", 1960, 2365, 130), Prop.Of("pine", 1715, 2425, 100), Prop.Of("pine", 1730, 2985, 130),
        Prop.Of("sailboat", 1640, 1330, 85), Prop.Of("sailboat", 4230, 2700, 130), Prop.Of("sailboat", 500, 3040, 120),
        Prop.Of("sailboat", 4560, 1250, 120), Prop.Of("sailboat", 330, 380, 120),
        Prop.Of("mesa", 350, 900, 220), Prop.Of("mesa", 730, 600, 190), Prop.Of("mesa", 215, 1180, 130),
        Prop.Of("bones", 280, 1660, 90),
        Prop.Of("volcano", 1300, 340, 330), Prop.Of("ruin", 1730, 350, 170),
        Prop.Of("mountain", 2640, 280, 300), Prop.Of("mountain", 2900, 250, 340), Prop.Of("mountain", 3130, 330, 250),
        Prop.Of("igloo", 3005, 600, 100), Prop.Of("snowman", 3140, 830, 64),
        Prop.Of("floe", 2300, 60, 90), Prop.Of("floe", 3420, 110, 100),
        Prop.Of("tent", 3990, 740, 105), Prop.Of("tent", 4110, 810, 90), Prop.Of("tent", 4260, 1150, 95),
        Prop.Of("lighthouse", 4270, 2230, 230), Prop.Of("whale", 4540, 1950, 170), Prop.Of("whale", 2900, 3290, 150),
        Prop.Of("beach-hut", 4310, 1640, 95), Prop.Of("beach-hut#rose", 4310, 1800, 95),
        Prop.Of("parasol", 4140, 2490, 80), Prop.Of("parasol#teal", 3400, 1690, 80), Prop.Of("parasol", 3940, 2130, 80),
        Prop.Of("parasol#teal", 3640, 2220, 80), Prop.Of("sandcastle", 4215, 2400, 62), Prop.Of("sandcastle", 3440, 1915, 58),
        Prop.Of("hut", 3270, 2980, 105), Prop.Of("hut", 3390, 2940, 90), Prop.Of("bones", 3640, 2660, 90),
    ];

    private static (int, Prop) Building(string name, float x, float y, float size)
    {
        var (row, improvement) = ImprovementCatalogue.All.Index().Single(entry => entry.Item.Name == name);
        return (row, new Prop(improvement.Picture, new SKPoint(x, y), size));
    }
}
