namespace Tallowmere;

/// <summary>The three achievements of every species, for the size of its herd.</summary>
public static class HerdAchievements
{
    private static readonly int[] HerdSizes = [100, 1_000, 10_000];

    /// <summary>By species.</summary>
    public static readonly IReadOnlyList<AchievementFamily> All = [.. SpeciesCatalogue.All.Select(Family)];

    /// <summary>The species whose first unlock lets the save load this award: the first of its group.</summary>
    public static int FirstOfGroup(Achievement achievement)
    {
        var species = All.ToList().FindIndex(herd => herd.Tiers.Contains(achievement));
        return SpeciesCatalogue.All.Take(species + 1).Index().LastOrDefault(row => row.Item.Awards.FirstOfGroup).Index;
    }

    private static AchievementFamily Family(SpeciesDefinition species, int animalNumber)
    {
        var wording = species.Awards;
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
}

/// <param name="SaveWord">Stands for the species in the save file, and is never shown.</param>
/// <param name="Plural">What its achievements call it, unless a tier has a word of its own.</param>
/// <param name="FirstOfGroup">
/// The save loads the awards of this species and of those after it, up to the next first of a group, only once this one has
/// been unlocked.
/// </param>
public sealed record HerdWords(
    string SaveWord, string Plural, string? AtSecondTier = null, string? AtThirdTier = null, bool FirstOfGroup = false)
{
    public string At(int tierIndex) => tierIndex switch
    {
        1 => AtSecondTier ?? Plural,
        2 => AtThirdTier ?? Plural,
        _ => Plural,
    };
}
