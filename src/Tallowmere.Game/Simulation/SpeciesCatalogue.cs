/*
 * Holds the fixed table of species that the rest of the simulation reads by row index. The index
 * is a species' identity: Species sizes its arrays by Count and names its starting variants as
 * rows 0, 3 and 15, and SpeciesDetail gives its free variant to herd 0. Inserting or moving a row
 * therefore hands those variants, and whatever else is kept by number, to another species. A row's
 * list of looks also limits what can be bought: SpeciesDetail refuses a look that is not listed,
 * and SpeciesDefinition.PictureOf falls back to the base picture for it.
 */
namespace Tallowmere;

/// <summary>The forty species in the order they are unlocked, five to a zone.</summary>
public static class SpeciesCatalogue
{
    /// <summary>As many as its rows: the file holds one of each per species.</summary>
    public static int Count => All.Count;

    /// <summary>
    /// Ties the two tables below together: eight zones of five make the forty rows, so a new zone
    /// needs five new rows, and the order within All decides which zone a species belongs to. Row
    /// 12, Dilophosaurus, falls in zone 12 / 5 = 2, the Outback, counted from 0. Mind the suffix
    /// when editing a price: 1e11f, the unlock price of Stygimoloch, widens to 99,999,997,952, a
    /// little under the 1e11 that the same figure gives without the f.
    /// </summary>
    public const int PerZone = 5;

    /// <summary>The first zone's species are the easy ones.</summary>
    public static readonly IReadOnlyList<Zone> Zones =
    [
        new("Forest", float.PositiveInfinity), new("Swamp", 8), new("Outback", 6), new("Jungle", 5), new("Arctic", 3.3f),
        new("Safari", 2.5f), new("Sea", 2.1f), new("Savannah", 1.2f),
    ];

    // Name, type, base cost, birth base, death base, unlock price, how fast its upgrades and its enclosure grow dearer,
    // variants; then the words of its awards.
    // The prices marked f are single precision on purpose: cash is compared with the widened value.
    public static readonly IReadOnlyList<SpeciesDefinition> All =
    [
        new("Dodo", DinoType.Herbivore, 3, 120, 750, 0, (1.50f, 1.60f), [Look.Rare, Look.Epic],
            new("DungBeetle", "Dodos", AtSecondTier: "Dung Dodos", AtThirdTier: "Dung Dodos")),
        new("Gallimimus", DinoType.Herbivore, 10, 200, 600, 30, (1.50f, 1.60f), [Look.Rare],
            new("Spider", "Gallimimus")),
        new("Aconthostega", DinoType.Water, 30, 320, 650, 90, (1.50f, 1.60f), [Look.Epic],
            new("Frog", "Aconthostega", FirstOfGroup: true)),
        new("Velociraptor", DinoType.Carnivore, 90, 450, 700, 270, (1.50f, 1.60f), [Look.Rare, Look.Epic],
            new("Meerkat", "Velociraptors")),
        new("Parasaur", DinoType.Herbivore, 250, 620, 750, 750, (1.53f, 1.63f), [Look.Rare],
            new("Snake", "Parasaurs")),

        new("Triceratops", DinoType.Herbivore, 750, 800, 800, 2_250, (1.53f, 1.63f), [Look.Legendary],
            new("Beaver", "Triceratops")),
        new("Archaeopteryx", DinoType.Air, 2_000, 980, 940, 6_000, (1.53f, 1.63f), [Look.Rare],
            new("Flamingo", "Archaeopteryx")),
        new("Sarcosuchus", DinoType.Water, 6_000, 1_180, 1_050, 24_000, (1.53f, 1.63f), [Look.Rare],
            new("Turtle", "Sarcosuchus")),
        new("Oviraptor", DinoType.Carnivore, 18_000, 1_420, 1_160, 90_000, (1.55f, 1.65f), [Look.Epic],
            new("Monkey", "Oviraptors")),
        new("Ankylosaurus", DinoType.Herbivore, 50_000, 1_640, 1_280, 250_000, (1.55f, 1.65f), [Look.Legendary],
            new("Fox", "Ankylosaurus")),

        new("Iguanadon", DinoType.Herbivore, 150_000, 1_920, 1_450, 900_000, (1.55f, 1.65f), [Look.Rare],
            new("Penguin", "Iguanadons")),
        new("Liopleurodon", DinoType.Water, 450_000, 2_160, 1_700, 3_150_000, (1.58f, 1.68f), [Look.Rare],
            new("Toucan", "Liopleurodon")),
        new("Dilophosaurus", DinoType.Carnivore, 1_300_000, 2_560, 2_125, 1.04e7, (1.58f, 1.68f), [Look.Epic],
            new("Crocodile", "Dilophosaurus", FirstOfGroup: true)),
        new("Pterodactyl", DinoType.Air, 4_000_000, 2_875, 2_375, 3.6e7, (1.58f, 1.68f), [],
            new("Kiwi", "Pterodactyl")),
        new("Eryops", DinoType.Herbivore, 1.2e7, 3_250, 2_625, 1.2e8, (1.58f, 1.68f), [Look.Rare],
            new("MountainGoat", "Eryops")),

        new("Stegosaurus", DinoType.Herbivore, 4e7, 3_750, 2_880, 4.8e8, (1.62f, 1.72f), [Look.Legendary],
            new("Echidna", "Stegosaurus")),
        new("Troodon", DinoType.Carnivore, 1.2e8, 4_550, 3_250, 1.68e9, (1.62f, 1.72f), [Look.Rare],
            new("Dolphin", "Troodons")),
        new("Kaprosuchus", DinoType.Water, 4e8, 5_200, 3_640, 6.4e9, (1.62f, 1.72f), [],
            new("Bear", "Kaprosuchus")),
        new("Brachiosaurus", DinoType.Herbivore, 1.5e9, 6_075, 4_050, 2.7e10, (1.62f, 1.72f), [Look.Epic],
            new("Platypus", "Brachiosaurus")),
        new("Stygimoloch", DinoType.Carnivore, 5e9, 6_750, 4_290, 1e11f, (1.65f, 1.75f), [Look.Legendary],
            new("Shark", "Stygimoloch")),

        new("Tapejara", DinoType.Air, 1.5e10, 7_560, 4_680, 3.3e11f, (1.65f, 1.75f), [Look.Rare],
            new("Wombat", "Tapejara", AtThirdTier: "tapejara")),
        new("Brontosaurus", DinoType.Herbivore, 5e10, 8_680, 5_460, 1.2e12f, (1.65f, 1.75f), [Look.Epic],
            new("Zebra", "Brontosaurus")),
        new("Allosaurus", DinoType.Carnivore, 2e11, 9_800, 5_880, 5.2e12f, (1.65f, 1.75f), [Look.Rare],
            new("Koala", "Allosaurus")),
        new("Mosasaurus", DinoType.Water, 6e11, 11_600, 6_670, 1.68e13f, (1.65f, 1.75f), [],
            new("Kangaroo", "Mosasaurus", FirstOfGroup: true)),
        new("Nothronychus", DinoType.Herbivore, 2e12, 13_340, 7_250, 6e13f, (1.68f, 1.78f), [Look.Epic],
            new("Hippo", "Nothronychus")),

        new("Deinonychus", DinoType.Carnivore, 6e12, 15_225, 7_975, 2.1e14f, (1.68f, 1.78f), [Look.Rare],
            new("Giraffe", "Deinonychus")),
        new("Alanqua", DinoType.Air, 2e13, 18_000, 9_000, 8e14f, (1.68f, 1.78f), [Look.Rare],
            new("Jaguar", "Alanqua")),
        new("Styracosaurus", DinoType.Herbivore, 7.5e13, 21_000, 9_750, 3.375e15f, (1.68f, 1.78f), [Look.Rare],
            new("Rhino", "Styracosaurus")),
        new("Spinosaurus", DinoType.Carnivore, 3e14, 24_000, 10_500, 1.5e16f, (1.68f, 1.78f), [Look.Epic],
            new("Tiger", "Spinosaurus")),
        new("Plesiosaurus", DinoType.Water, 1.2e15, 28_675, 11_625, 6.6e16f, (1.71f, 1.81f), [],
            new("Whale", "Plesiosaurus")),

        new("Carnotaurus", DinoType.Carnivore, 5e15, 32_550, 12_400, 3e17f, (1.71f, 1.81f), [Look.Legendary],
            new("Elephant", "Carnotaurus")),
        new("Pterosaur", DinoType.Air, 2e16, 40_800, 15_000, 1.3e18f, (1.71f, 1.81f), [],
            new("Gorilla", "Pterosaurs")),
        new("Quetzalcoatlus", DinoType.Air, 8e16, 48_600, 17_000, 5.6e18f, (1.71f, 1.81f), [Look.Rare],
            new("Lion", "Quetzocoatlus", FirstOfGroup: true)),
        new("Nothosaurus", DinoType.Water, 3e17, 62_000, 21_000, 2.25e19f, (1.71f, 1.81f), [Look.Epic],
            new("Orca", "Nothosaurus")),
        new("Tyrannosaurus", DinoType.Carnivore, 1.5e18f, 105_000, 25_000, 1.2e20f, (1.75f, 1.85f), [Look.Epic],
            new("Panda", "Tyrannosaurus")),

        new("Pterodaustro", DinoType.Air, 7.5e18f, 180_000, 40_000, 6.375e20f, (1.75f, 1.85f), [],
            new("Animal35", "Pterodaustro")),
        new("Elasmosaurus", DinoType.Water, 3.75e19f, 260_000, 60_000, 3.375e21f, (1.75f, 1.85f), [],
            new("Animal36", "Elasmosaurus")),
        new("Amargasaurus", DinoType.Herbivore, 2e20f, 600_000, 100_000, 2e22f, (1.75f, 1.85f), [Look.Epic],
            new("Animal37", "Amargasaurus")),
        new("Oryctodromeus", DinoType.Herbivore, 1.5e21f, 1_200_000, 200_000, 1.8e23f, (1.75f, 1.85f), [Look.Rare],
            new("Animal38", "Oryctodromeus")),
        new("Dragon", DinoType.Air, 1.5e22f, 2_400_000, 400_000, 4e24f, (1.75f, 1.85f), [],
            new("Animal39", "Dragons")),
    ];
}
