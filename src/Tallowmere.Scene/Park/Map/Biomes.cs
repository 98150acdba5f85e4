/*
 * Describes the ground, water, colours and plants of the zones, and of the lawn that lies beneath
 * them. The zones are written clockwise but stored in catalogue order, because Enclosure finds its
 * biome by position, as species / SpeciesCatalogue.PerZone. InZoneOrder pairs them by name when
 * the class is first used: its count check keeps a surplus biome from being dropped unnoticed, and
 * Single throws if a zone matches none or several, which callers see wrapped in a
 * TypeInitializationException. All begins with Lawn so that zones cover it, and is declared after
 * both because static fields are filled from top to bottom.
 */
namespace Tallowmere.Scene.Park;

/// <summary>The lie of the land: eight zones around a lawn. Where regions overlap, the later one lies on top.</summary>
internal static class Biomes
{
    /// <summary>In the order of <see cref="SpeciesCatalogue.Zones"/>.</summary>
    public static readonly IReadOnlyList<Biome> Zones = InZoneOrder(
    [
        // Clockwise from the gate.
        new()
        {
            // Must equal the catalogue's zone name to the letter, case included, since InZoneOrder
            // compares with ==. Properties left out take the defaults in Biome, so this zone has
            // fresh water and lilies on its pond. The order and number of Undergrowth entries
            // matter too: Enclosure.Plant picks entry (species + |x|) % Length and draws it at
            // 0.85 of its size. With six entries, a species number divisible by 6 and x = -84,
            // that is entry 0, a bush of 52 * 0.85 = 44.2. Adding or moving an entry therefore
            // changes plants inside enclosures, and an empty list would divide by zero.
            ZoneName = "Forest",
            Statue = new(2110, 2215),
            Signboard = new(1370, 2725),
            Region = Border(
                new(1150, 1990), new(1500, 2020), new(1900, 2070), new(2250, 2080), new(2560, 2200), new(2600, 2600),
                new(2640, 3300), new(1800, 3400), new(1000, 3300), new(1100, 2600)),
            Ground = 0xff7fbc50,
            Shade = 0xff58993f,
            Floor = 0xffc3dc7c,
            Ponds = [Pond(2430, 2900, 95, 50)],
            TreeSpacing = 66,
            Trees = [("oak", 135), ("oak", 105), ("pine", 135), ("birch", 110), ("oak#autumn", 115), ("pine", 95)],
            Undergrowth =
                [("bush", 52), ("bush#blossom", 48), ("mushrooms", 32), ("log", 50), ("flowers", 32), ("flowers#blue", 32)],
        },
        new()
        {
            ZoneName = "Swamp",
            Statue = new(605, 2075),
            Signboard = new(960, 2560),
            Region = Border(
                new(-100, 1700), new(500, 1690), new(900, 1680), new(1260, 1750), new(1195, 2000), new(1185, 2300),
                new(1130, 2550), new(1060, 2850), new(900, 3300), new(-100, 3000)),
            Ground = 0xff789a66,
            Shade = 0xff557a54,
            Floor = 0xffc3c98e,
            Shore = 0xffa89a6c,
            Water = 0xff7cbca6,
            Fence = 0xffa08a6c,
            Mark = "M-12 0h14M8 0h4M-4-4v-8M1-4l3-6",
            Ponds = [Pond(470, 2500, 110, 62), Pond(900, 2730, 105, 58), Pond(235, 2110, 60, 80), Pond(660, 2720, 70, 38)],
            TreeSpacing = 98,
            Trees = [("willow", 145), ("willow", 125), ("willow", 105), ("dead-tree", 105)],
            Undergrowth =
                [("reeds", 54), ("reeds", 44), ("mushrooms#swamp", 34), ("log", 50), ("rock#moss", 44), ("grass", 40)],
        },
        new()
        {
            ZoneName = "Outback",
            Statue = new(800, 1560),
            Signboard = new(590, 1350),
            Region = Border(
                new(-100, 500), new(500, 300), new(880, 420), new(980, 720), new(1230, 960), new(1290, 1250),
                new(1240, 1600), new(900, 1740), new(500, 1740), new(-100, 1760)),
            Ground = 0xffe0935a,
            Shade = 0xffbd6c3e,
            Floor = 0xfff0bc84,
            Shore = 0xfff0c58c,
            Fence = 0xffe8cf9a,
            Mark = "M-13 0l8-3l7 4l10-3M-5-3l1-6M2 1l-2 6",
            Crag = "crag#red",
            Thicket = "thicket#dry",
            Afloat = "reeds",
            TreeSpacing = 135,
            Trees = [("gum-tree", 135), ("gum-tree", 110), ("gum-tree", 100), ("cactus", 80), ("termite-mound", 75)],
            Undergrowth = [("rock#red", 50), ("rock#red", 36), ("grass#dry", 38), ("bush#dry", 46), ("cactus", 48)],
        },
        new()
        {
            ZoneName = "Jungle",
            Statue = new(1200, 900),
            Signboard = new(1330, 650),
            Region = Border(
                new(800, -100), new(2200, -100), new(2180, 400), new(2130, 700), new(2060, 980), new(1750, 1110),
                new(1400, 1110), new(1150, 930), new(930, 700), new(840, 400)),
            Ground = 0xff4a9c58,
            Shade = 0xff2f7c48,
            Floor = 0xff8fc868,
            Fence = 0xffd9cf6a,
            Mark = "M0 0q-2-8-10-9M0 0q2-8 10-9M0 0v-11",
            TreeSpacing = 66,
            Trees = [("kapok", 160), ("palm", 140), ("palm", 120), ("palm", 95)],
            Undergrowth = [("fern", 62), ("fern", 48), ("orchid", 44), ("rock#moss", 46)],
        },
        new()
        {
            ZoneName = "Arctic",
            Statue = new(2390, 1010),
            Signboard = new(2170, 810),
            Region = Border(
                new(2180, -100), new(3600, -100), new(3500, 480), new(3330, 740), new(3120, 1020), new(2750, 1090),
                new(2350, 1040), new(2050, 950), new(2100, 700), new(2150, 400)),
            Ground = 0xffeef6fb,
            Shade = 0xffbcd8ea,
            Floor = 0xffd5e9f5,
            Shore = 0xffcfe8f5,
            Water = 0xff8fd3ec,
            Fence = 0xff9db4cc,
            Mark = "M-14 0q7-7 14-1q6-4 12 1",
            Crag = "crag#snow",
            Thicket = "thicket#snow",
            Afloat = "floe",
            Ponds = [Pond(2730, 1010, 100, 42)],
            TreeSpacing = 98,
            Trees = [("snow-pine", 135), ("snow-pine", 105)],
            Undergrowth = [("ice", 52), ("rock#snow", 48), ("rock#snow", 34), ("snow-pine", 62)],
        },
        new()
        {
            ZoneName = "Safari",
            Statue = new(3665, 1150),
            Signboard = new(3570, 830),
            Region = Border(
                new(3450, 100), new(4700, 300), new(4700, 1480), new(4100, 1490), new(3650, 1520), new(3250, 1440),
                new(3090, 1150), new(3190, 860), new(3420, 560)),
            Ground = 0xffc2c468,
            Shade = 0xff999f48,
            Floor = 0xffe3d592,
            Fence = 0xffa9713f,
            Crag = "crag#sand",
            Thicket = "thicket#dry",
            Afloat = "reeds",
            Ponds = [Pond(3270, 1290, 90, 48)],
            TreeSpacing = 150,
            Trees = [("acacia", 150), ("acacia", 120)],
            Undergrowth = [("grass#dry", 44), ("grass", 40), ("rock#sand", 54), ("bush#dry", 48)],
        },
        new()
        {
            ZoneName = "Sea",
            Statue = new(3735, 1990),
            Signboard = new(3955, 1815),
            Region = Border(
                new(3280, 1560), new(3650, 1480), new(4100, 1460), new(4700, 1450), new(4700, 2900), new(3850, 3000),
                new(3650, 2480), new(3330, 2200), new(3230, 1880)),
            Ground = 0xfff3dc9e,
            Shade = 0xffd9b878,
            Floor = 0xfffff2cf,
            Shore = 0xfffff2cf,
            Water = 0xff5fd0d0,
            Fence = 0xfffff6e0,
            Mark = "M-12 0q4-4 8 0t8 0t8 0",
            Afloat = "coral",
            Ponds = [Pond(3920, 2540, 115, 58)],
            TreeSpacing = 130,
            Trees = [("palm#beach", 135), ("palm#beach", 115), ("palm#beach", 100)],
            Undergrowth = [("starfish", 36), ("coral", 42), ("rock", 40), ("grass", 34)],
        },
        new()
        {
            ZoneName = "Savannah",
            Statue = new(2720, 2860),
            Signboard = new(2960, 2595),
            Region = Border(
                new(2580, 2120), new(2900, 1990), new(3250, 2080), new(3480, 2280), new(3720, 2480), new(3900, 2900),
                new(3400, 3400), new(2600, 3300), new(2600, 2800), new(2560, 2450)),
            Ground = 0xffecc05c,
            Shade = 0xffcc9838,
            Floor = 0xfff7dd94,
            Fence = 0xffcf6f4a,
            Crag = "crag#red",
            Thicket = "thicket#dry",
            Afloat = "reeds",
            TreeSpacing = 160,
            Trees = [("baobab", 155), ("acacia#flame", 130), ("baobab", 125)],
            Undergrowth =
                [("grass#gold", 48), ("grass#gold", 38), ("rock#red", 44), ("termite-mound", 52), ("flowers#gold", 32)],
        },
    ]);

    /// <summary>Whatever no zone covers.</summary>
    public static readonly Biome Lawn = new()
    {
        Region = ParkMap.Coast,
        Ground = 0xffa9d66e,
        Shade = 0xff83bb54,
        Ponds = [Pond(1610, 1330, 215, 125)],
        TreeSpacing = 135,
        Trees = [("oak#blossom", 120), ("birch", 115), ("oak", 120)],
        Undergrowth = [("flowers", 32), ("flowers#blue", 32), ("flowers#gold", 32), ("bush#blossom", 48)],
    };

    /// <summary>Bottom to top.</summary>
    public static readonly IReadOnlyList<Biome> All = [Lawn, .. Zones];

    /// <exception cref="InvalidOperationException">A zone has no biome, or two.</exception>
    private static Biome[] InZoneOrder(Biome[] biomes) =>
        biomes.Length == SpeciesCatalogue.Zones.Count
            ? [.. SpeciesCatalogue.Zones.Select(zone => biomes.Single(biome => biome.ZoneName == zone.Name))]
            : throw new InvalidOperationException($"There are {biomes.Length} biomes for {SpeciesCatalogue.Zones.Count} zones.");

    /// <summary>
    /// Smooths the corners into a closed ring, takes a point about every 70 units along it, shifts
    /// each by up to 20 in x and in y, and smooths again; a ring 5600 long gets 80 such points.
    /// Corners must follow one another around the region, or the ring crosses itself. Roughened
    /// seeds its random numbers from the ring's point count, so a border comes out the same on each
    /// run, while adding a corner changes all its bays. Neighbouring borders are roughened
    /// separately and do not follow each other, so where both fall short the lawn shows between
    /// them.
    /// </summary>
    private static SKPath Border(params SKPoint[] points) => Curves.Ring(points).Roughened(70, 20);

    /// <summary>
    /// Turns a centre and two radii into the rectangle around the pond: Pond(2430, 2900, 95, 50)
    /// spans 2335 to 2525 across and 2850 to 2950 down. Radii are half the width and height, and
    /// must be positive or the edges swap sides. Nothing ties the result to the biome's Region, so
    /// a pond has to be moved by hand when its zone's border moves. The lawn's pond, 1395 to 1825
    /// by 1205 to 1455, also holds the inland ends of both lines in ParkMap.Rivers, (1765, 1240)
    /// and (1440, 1400), so those must move with it.
    /// </summary>
    private static SKRect Pond(float x, float y, float radiusX, float radiusY) => Curves.Around(new(x, y), radiusX, radiusY);
}
