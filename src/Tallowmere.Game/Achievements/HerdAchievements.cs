namespace Tallowmere;

/// <summary>The three achievements of every species, for the size of its herd.</summary>
public static class HerdAchievements
{
    private static readonly int[] HerdSizes = [100, 1_000, 10_000];

    private static readonly Wording[] WordingBySpecies =
    [
        new("DungBeetle", "Dodos", AtSecondTier: "Dung Dodos", AtThirdTier: "Dung Dodos"),
        new("Spider", "Gallimimus"),
        new("Frog", "Aconthostega"),
        new("Meerkat", "Velociraptors"),
        new("Snake", "Parasaurs"),

        new("Beaver", "Triceratops"),
        new("Flamingo", "Archaeopteryx"),
        new("Turtle", "Sarcosuchus"),
        new("Monkey", "Oviraptors"),
        new("Fox", "Ankylosaurus"),

        new("Penguin", "Iguanadons"),
        new("Toucan", "Liopleurodon"),
        new("Crocodile", "Dilophosaurus"),
        new("Kiwi", "Pterodactyl"),
        new("MountainGoat", "Eryops"),

        new("Echidna", "Stegosaurus"),
        new("Dolphin", "Troodons"),
        new("Bear", "Kaprosuchus"),
        new("Platypus", "Brachiosaurus"),
        new("Shark", "Stygimoloch"),

        new("Wombat", "Tapejara", AtThirdTier: "tapejara"),
        new("Zebra", "Brontosaurus"),
        new("Koala", "Allosaurus"),
        new("Kangaroo", "Mosasaurus"),
        new("Hippo", "Nothronychus"),

        new("Giraffe", "Deinonychus"),
        new("Jaguar", "Alanqua"),
        new("Rhino", "Styracosaurus"),
        new("Tiger", "Spinosaurus"),
        new("Whale", "Plesiosaurus"),

        new("Elephant", "Carnotaurus"),
        new("Gorilla", "Pterosaurs"),
        new("Lion", "Quetzocoatlus"),
        new("Orca", "Nothosaurus"),
        new("Panda", "Tyrannosaurus"),

        new("Animal35", "Pterodaustro"),
        new("Animal36", "Elasmosaurus"),
        new("Animal37", "Amargasaurus"),
        new("Animal38", "Oryctodromeus"),
        new("Animal39", "Dragons"),
    ];

    /// <summary>By species.</summary>
    public static readonly IReadOnlyList<AchievementFamily> All = [.. WordingBySpecies.Select(Family)];

    private static AchievementFamily Family(Wording wording, int animalNumber)
    {
        var species = SpeciesCatalogue.All[animalNumber];
        return new()
        {
            Name = species.AnimalName,
            Hint = $"Own 100, 1,000 and 10,000 {wording.Plural} at once.",
            Value = game => game.animal[animalNumber].count,
            ValueText = (count, _) => count.Rounded().Grouped(),
            Tiers = [.. HerdSizes.Select(Tier)],
        };

        Achievement Tier(int size, int index) => new(
            SaveName: $"achievement{wording.SaveWord}Count{size}",
            Text: $"Own {size.Grouped()} {wording.At(index)}",
            Picture: Achievement.Medal(index, species.Picture),
            Threshold: size,
            TargetText: $" / {size.Grouped()}");
    }

    /// <param name="SaveWord">Stands for the species in the save file, and is never shown.</param>
    /// <param name="Plural">What its achievements call it, unless a tier has a word of its own.</param>
    private sealed record Wording(string SaveWord, string Plural, string? AtSecondTier = null, string? AtThirdTier = null)
    {
        public string At(int tierIndex) => tierIndex switch
        {
            1 => AtSecondTier ?? Plural,
            2 => AtThirdTier ?? Plural,
            _ => Plural,
        };
    }
}
