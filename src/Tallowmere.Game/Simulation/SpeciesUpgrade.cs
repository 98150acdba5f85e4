namespace Tallowmere;

/// <summary>One of the four upgrades that every species has.</summary>
/// <param name="Apply">Recomputes what a new level changes.</param>
/// <param name="Value">The text of what it changes.</param>
public sealed record SpeciesUpgrade(
    string Name,
    string Description,
    string Picture,
    SpeciesUpgrade.LevelOf Level,
    Action<Game, ItemManager> Apply,
    Func<ItemManager, string> Value)
{
    public const int MaxLevel = 20;

    public static readonly SpeciesUpgrade BirthRate = new(
        "Birth Rate",
        "Eggs hatch more often",
        "icons/upgrade-birth",
        herd => ref herd.brBoostLevel,
        (game, herd) => game.uiUpdates.BirthRateUpdateSingleAnimal(herd),
        herd => $"{herd.birthRate.Fixed(2)} %");

    public static readonly SpeciesUpgrade DeathRate = new(
        "Death Rate",
        "Fewer of them die",
        "icons/upgrade-death",
        herd => ref herd.drBoostLevel,
        (game, herd) => game.uiUpdates.DeathRateUpdateSingleAnimal(herd),
        herd => $"{herd.deathRate.Fixed(2)} %");

    public static readonly SpeciesUpgrade SellPrice = new(
        "Sell Price",
        "Each is worth 10% more",
        "icons/upgrade-price",
        herd => ref herd.spBoostLevel,
        (_, herd) => herd.AnimalPriceUpdate(),
        herd => herd.sellPriceWithoutMult.Dollars());

    /// <summary>The only one without a top level, and the dearest.</summary>
    public static readonly SpeciesUpgrade Enclosure = new(
        "Enclosure",
        "Room for a bigger herd",
        "icons/upgrade-enclosure",
        herd => ref herd.encBoostLevel,
        (game, herd) => game.uiUpdates.EnclosureUpdateSingleAnimal(herd),
        herd => herd.maxCount.Grouped());

    public static readonly IReadOnlyList<SpeciesUpgrade> All = [BirthRate, DeathRate, SellPrice, Enclosure];

    public delegate ref int LevelOf(ItemManager herd);

    private bool IsEnclosure => ReferenceEquals(this, Enclosure);

    /// <summary>Every upgrade that has a top level has reached it.</summary>
    public static bool AllMaxed(ItemManager herd) =>
        BirthRate.IsMaxed(herd) && DeathRate.IsMaxed(herd) && SellPrice.IsMaxed(herd);

    public bool IsMaxed(ItemManager herd) => !IsEnclosure && Level(herd) >= MaxLevel;

    /// <param name="discount">The share that the Genetics Lab takes off.</param>
    public double Price(ItemManager herd, float discount)
    {
        var growth = herd.definition.Growth;
        return IsEnclosure
            ? herd.definition.BaseCost * 10 * Arithmetic.Pow(growth.Enclosure, Level(herd)) * (1 - discount)
            : Arithmetic.Pow(growth.Usual, Level(herd)) * herd.definition.BaseCost * (1 - discount);
    }
}
