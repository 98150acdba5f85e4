/*
 * Holds the park's fixed layout in map units, which Planting then fills around. Enclosure plots
 * and buildings are written by name and joined to the game's catalogues in Placed and Building,
 * while statues and signboards take their spots from the biome zones. The lists are built once, as
 * the class is initialised, in the order the fields are written, so Plots has to stay above
 * Enclosures, whose initialiser reads it. A name that fails to match throws during that step and
 * reaches the first user of the class as a TypeInitializationException.
 */
namespace Tallowmere.Scene.Park;

/// <summary>Where everything stands on the map.</summary>
internal static class Sites
{
    /// <summary>By species: where its plot lies, and how big its animals stand in it.</summary>
    /// <remarks>Not to scale, or the Dodo would be a speck; but the giants should look like giants.</remarks>
    private static readonly Dictionary<string, EnclosureSite> Plots = new EnclosureSite[]
    {
        // Forest
        new("Dodo", 1880, 2500, 114), new("Gallimimus", 1545, 2490, 128), new("Aconthostega", 1550, 2830, 114),
        new("Velociraptor", 1735, 2225, 122), new("Parasaur", 1395, 2235, 136),

        // Swamp
        new("Triceratops", 975, 2130, 136), new("Archaeopteryx", 950, 1850, 114), new("Sarcosuchus", 760, 2500, 128),
        new("Oviraptor", 490, 2230, 114), new("Ankylosaurus", 440, 1910, 128),

        // Outback
        new("Iguanadon", 985, 1385, 128), new("Liopleurodon", 430, 1490, 128), new("Dilophosaurus", 440, 1160, 128),
        new("Pterodactyl", 1050, 1085, 128), new("Eryops", 630, 840, 122),

        // Jungle
        new("Stegosaurus", 1170, 530, 136), new("Troodon", 1450, 900, 114), new("Kaprosuchus", 1530, 460, 128),
        new("Brachiosaurus", 1810, 880, 156), new("Stygimoloch", 1890, 500, 122),

        // Arctic
        new("Tapejara", 2460, 440, 122), new("Brontosaurus", 2560, 810, 156), new("Allosaurus", 2820, 420, 136),
        new("Mosasaurus", 2930, 860, 136), new("Nothronychus", 3190, 510, 128),

        // Safari
        new("Deinonychus", 3380, 1040, 122), new("Alanqua", 3740, 720, 128), new("Styracosaurus", 3570, 1320, 128),
        new("Spinosaurus", 4030, 990, 142), new("Plesiosaurus", 4100, 1290, 128),

        // Sea
        new("Carnotaurus", 3570, 1770, 136), new("Pterosaur", 4100, 1650, 122), new("Quetzalcoatlus", 3470, 2070, 142),
        new("Nothosaurus", 4130, 1950, 128), new("Tyrannosaurus", 3990, 2300, 142),

        // Savannah
        new("Pterodaustro", 3120, 2340, 122), new("Elasmosaurus", 3440, 2700, 136), new("Amargasaurus", 2860, 2130, 142),
        new("Oryctodromeus", 3050, 2850, 114), new("Dragon", 2770, 2470, 142),
    }.ToDictionary(site => site.Species);

    /// <summary>In the order of the species.</summary>
    public static readonly IReadOnlyList<Enclosure> Enclosures = Placed();

    /// <summary>
    /// Row is the improvement's index in ImprovementCatalogue.All, not the position in this list,
    /// and it may repeat: the four Viewing Platforms share one row and differ only in where they
    /// stand. The coordinates give the foot, near the bottom of the picture: a size of 150 at y
    /// 2870 reaches from about 2733 down to 2883. Planting keeps plants off that whole square.
    /// </summary>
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
    public static readonly IReadOnlyList<Prop> Statues =
        [.. Biomes.Zones.Select((biome, number) => new Prop(Tallowmere.Statues.Picture(number, level: 1), biome.Statue, 125))];

    /// <summary>
    /// One for each zone, in the order of the zones. Prop.Of takes no words, so the constructor is
    /// called directly and the picture needs its "park/" written out.
    /// </summary>
    public static readonly IReadOnlyList<Prop> Signboards =
        [.. Biomes.Zones.Select(biome => new Prop("park/signboard", biome.Signboard, 100, Words: biome.ZoneName))];

    /// <summary>
    /// Only a point, not a prop, so Planting.Grow does not add it to what it returns; it just
    /// reserves a rectangle around it against plants.
    /// </summary>
    public static readonly SKPoint Entertainer = new(2520, 2640);

    /// <summary>The thickets that an escaped animal may hide behind.</summary>
    public static readonly IReadOnlyList<SKPoint> HidingSpots =
    [
        new(1290, 2880), new(2310, 2850), new(2440, 2190), new(1540, 1850), new(1010, 2330), new(560, 2660), new(260, 1370),
        new(1230, 1340), new(1630, 1120), new(2190, 570), new(3090, 1200), new(3960, 1490), new(3350, 1830),
        new(3380, 2330), new(2790, 1830),
    ];

    /// <summary>
    /// Planting.Grow takes these as they stand, without testing them against water or each other,
    /// which is why sailboats and whales can lie in the sea. It then reserves each one's Body: a
    /// lamp of 70 at (1735, 2750) blocks x 1707 to 1763 and y 2694 to 2754. Moving one can also
    /// change plants far from it, because a blocked spot skips a draw from the random sequence that
    /// all later spots share.
    /// </summary>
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

    /// <exception cref="KeyNotFoundException">A species has no plot.</exception>
    private static Enclosure[] Placed()
    {
        // A plot under a misspelt name would otherwise go unnoticed or show up only as a missing
        // species, since the lookup below goes by the catalogue alone. Checking first lets the
        // error name the wrong entry.
        var strays = Plots.Keys.Except(SpeciesCatalogue.All.Select(species => species.AnimalName)).ToList();
        // The number is the species' index in the catalogue, so Enclosures[n] has number n however
        // the plots are ordered above.
        return strays.Count == 0
            ? [.. SpeciesCatalogue.All.Select((species, number) => new Enclosure(number, Plots[species.AnimalName]))]
            : throw new InvalidOperationException($"There is a plot for {string.Join(", ", strays)}, which is no species.");
    }

    /// <summary>
    /// The position is the foot of the picture and the size is the side of its square, as in Prop.
    /// </summary>
    private static (int, Prop) Building(string name, float x, float y, float size)
    {
        // Single demands exactly one improvement of this name, compared exactly; none or two throw
        // an InvalidOperationException, so renaming an improvement means renaming it in Buildings
        // too.
        var (row, improvement) = ImprovementCatalogue.All.Index().Single(entry => entry.Item.Name == name);
        // The catalogue's picture name is used unchanged, whereas Prop.Of would put "park/" before
        // it.
        return (row, new Prop(improvement.Picture, new SKPoint(x, y), size));
    }
}
