namespace Tallowmere;

/// <summary>The forty species in the order they are unlocked, five to a zone.</summary>
public static class SpeciesCatalogue
{
    public const int Count = 40;
    public const int PerZone = 5;

    public static readonly IReadOnlyList<string> Zones =
        ["Forest", "Swamp", "Outback", "Jungle", "Arctic", "Safari", "Sea", "Savannah"];

    // Name, type, base cost, birth base, death base, unlock price, variants.
    // The prices marked f are single precision on purpose: cash is compared with the widened value.
    public static readonly IReadOnlyList<SpeciesDefinition> All =
    [
        new("Dodo", DinoType.Herbivore, 3, 120, 750, 0, [Look.Rare, Look.Epic]),
        new("Gallimimus", DinoType.Herbivore, 10, 200, 600, 30, [Look.Rare]),
        new("Aconthostega", DinoType.Water, 30, 320, 650, 90, [Look.Epic]),
        new("Velociraptor", DinoType.Carnivore, 90, 450, 700, 270, [Look.Rare, Look.Epic]),
        new("Parasaur", DinoType.Herbivore, 250, 620, 750, 750, [Look.Rare]),

        new("Triceratops", DinoType.Herbivore, 750, 800, 800, 2_250, [Look.Legendary]),
        new("Archaeopteryx", DinoType.Air, 2_000, 980, 940, 6_000, [Look.Rare]),
        new("Sarcosuchus", DinoType.Water, 6_000, 1_180, 1_050, 24_000, [Look.Rare]),
        new("Oviraptor", DinoType.Carnivore, 18_000, 1_420, 1_160, 90_000, [Look.Epic]),
        new("Ankylosaurus", DinoType.Herbivore, 50_000, 1_640, 1_280, 250_000, [Look.Legendary]),

        new("Iguanadon", DinoType.Herbivore, 150_000, 1_920, 1_450, 900_000, [Look.Rare]),
        new("Liopleurodon", DinoType.Water, 450_000, 2_160, 1_700, 3_150_000, [Look.Rare]),
        new("Dilophosaurus", DinoType.Carnivore, 1_300_000, 2_560, 2_125, 1.04e7, [Look.Epic]),
        new("Pterodactyl", DinoType.Air, 4_000_000, 2_875, 2_375, 3.6e7, []),
        new("Eryops", DinoType.Herbivore, 1.2e7, 3_250, 2_625, 1.2e8, [Look.Rare]),

        new("Stegosaurus", DinoType.Herbivore, 4e7, 3_750, 2_880, 4.8e8, [Look.Legendary]),
        new("Troodon", DinoType.Carnivore, 1.2e8, 4_550, 3_250, 1.68e9, [Look.Rare]),
        new("Kaprosuchus", DinoType.Water, 4e8, 5_200, 3_640, 6.4e9, []),
        new("Brachiosaurus", DinoType.Herbivore, 1.5e9, 6_075, 4_050, 2.7e10, [Look.Epic]),
        new("Stygimoloch", DinoType.Carnivore, 5e9, 6_750, 4_290, 1e11f, [Look.Legendary]),

        new("Tapejara", DinoType.Air, 1.5e10, 7_560, 4_680, 3.3e11f, [Look.Rare]),
        new("Brontosaurus", DinoType.Herbivore, 5e10, 8_680, 5_460, 1.2e12f, [Look.Epic]),
        new("Allosaurus", DinoType.Carnivore, 2e11, 9_800, 5_880, 5.2e12f, [Look.Rare]),
        new("Mosasaurus", DinoType.Water, 6e11, 11_600, 6_670, 1.68e13f, []),
        new("Nothronychus", DinoType.Herbivore, 2e12, 13_340, 7_250, 6e13f, [Look.Epic]),

        new("Deinonychus", DinoType.Carnivore, 6e12, 15_225, 7_975, 2.1e14f, [Look.Rare]),
        new("Alanqua", DinoType.Air, 2e13, 18_000, 9_000, 8e14f, [Look.Rare]),
        new("Styracosaurus", DinoType.Herbivore, 7.5e13, 21_000, 9_750, 3.375e15f, [Look.Rare]),
        new("Spinosaurus", DinoType.Carnivore, 3e14, 24_000, 10_500, 1.5e16f, [Look.Epic]),
        new("Plesiosaurus", DinoType.Water, 1.2e15, 28_675, 11_625, 6.6e16f, []),

        new("Carnotaurus", DinoType.Carnivore, 5e15, 32_550, 12_400, 3e17f, [Look.Legendary]),
        new("Pterosaur", DinoType.Air, 2e16, 40_800, 15_000, 1.3e18f, []),
        new("Quetzalcoatlus", DinoType.Air, 8e16, 48_600, 17_000, 5.6e18f, [Look.Rare]),
        new("Nothosaurus", DinoType.Water, 3e17, 62_000, 21_000, 2.25e19f, [Look.Epic]),
        new("Tyrannosaurus", DinoType.Carnivore, 1.5e18f, 105_000, 25_000, 1.2e20f, [Look.Epic]),

        new("Pterodaustro", DinoType.Air, 7.5e18f, 180_000, 40_000, 6.375e20f, []),
        new("Elasmosaurus", DinoType.Water, 3.75e19f, 260_000, 60_000, 3.375e21f, []),
        new("Amargasaurus", DinoType.Herbivore, 2e20f, 600_000, 100_000, 2e22f, [Look.Epic]),
        new("Oryctodromeus", DinoType.Herbivore, 1.5e21f, 1_200_000, 200_000, 1.8e23f, [Look.Rare]),
        new("Dragon", DinoType.Air, 1.5e22f, 2_400_000, 400_000, 4e24f, []),
    ];
}
