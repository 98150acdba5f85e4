namespace Tallowmere;

/// <param name="Number">2 to 6. Boost 1 is the mating boost, which is always on and never bought.</param>
/// <param name="SaveName">The stem of its counters in the save file.</param>
public sealed record BoostDefinition(
    int Number, string SaveName, string Name, string Picture, int BasePrice, Action<Boosts> Effect)
{
    public static readonly IReadOnlyList<BoostDefinition> All =
    [
        new(2, "visitorBoost", "Visitor Boost", "boosts/visitors", 10, boosts => boosts.VisitorsBoost())
        {
            Describe = _ => "Four times the visitors for 2 hours",
            Obstacle = game => game.openZoo.zooIsOpen ? null : "Open your park first",
            Timer = boosts => boosts.visitorBoost,
            IsRemarkedOn = true,
        },
        new(3, "birthRateBoost", "Birth Rate Boost", "boosts/birth-rate", 5, boosts => boosts.AnimalBoost())
        {
            Describe = boosts => $"Your newest species, {boosts.AnimalToBoost.AnimalName}, gets a 100% birth rate for 1 minute",
            Timer = boosts => boosts.animalBoost,
            IsRemarkedOn = true,
        },
        new(4, "animalDonationBoost", "Dino Donation", "boosts/donation", 20, boosts => boosts.AnimalDonation())
        {
            Describe = _ => "Fills four enclosures, picked at random",
            Obstacle = game => game.stats.speciesOwned >= Boosts.DonatedSpecies ? null : "Unlock four species first",
            IsRemarkedOn = true,
        },
        new(5, "cashWindfall", "Cash Windfall", "boosts/windfall", 30, boosts => boosts.CashWindfall())
        {
            Describe = boosts => boosts.cashWindfallDescriptionText.Value,
            Obstacle = game => game.gifts.CashWindfallActiveBool ? "Collect your windfall first" : null,
        },
        new(6, "timeWarp", "Time Warp", "boosts/time-warp", 15, boosts => boosts.TimeWarpStart())
        {
            Describe = _ => "An hour of breeding and visitor income, all at once",
        },
    ];

    public required Func<Boosts, string> Describe { get; init; }

    /// <summary>What stands in its way besides the gems, in words for the player; null when nothing does.</summary>
    public Func<Game, string?> Obstacle { get; init; } = _ => null;

    /// <summary>The countdown of a boost that lasts. It cannot be bought again while that runs.</summary>
    public Func<Boosts, BoostTimer>? Timer { get; init; }

    /// <summary>Buying it checks the achievements and lets the guide mention rising prices.</summary>
    public bool IsRemarkedOn { get; init; }
}
