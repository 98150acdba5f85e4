namespace Tallowmere;

/// <param name="Number">2 to 6. Boost 1 is the mating boost, which is always on and never bought.</param>
/// <param name="SaveName">The stem of its counters in the save file.</param>
/// <param name="Condition">What it needs besides the gems.</param>
public sealed record BoostDefinition(
    int Number, string SaveName, string Name, string Picture, int BasePrice, Func<Game, bool> Condition, Action<Boosts> Effect)
{
    public static readonly IReadOnlyList<BoostDefinition> All =
    [
        new(2, "visitorBoost", "Visitor Boost", "boosts/visitors", 10,
            game => game.openZoo.zooIsOpen && !game.boosts.visitorBoost.active, boosts => boosts.VisitorsBoost())
        {
            Describe = _ => "Four times the visitors for 2 hours. The park must be open.",
            IsRemarkedOn = true,
        },
        new(3, "birthRateBoost", "Birth Rate Boost", "boosts/birth-rate", 5,
            game => !game.boosts.animalBoost.active, boosts => boosts.AnimalBoost())
        {
            Describe = _ => "Your newest species breeds at a 100% birth rate for 1 minute.",
            IsRemarkedOn = true,
        },
        new(4, "animalDonationBoost", "Dino Donation", "boosts/donation", 20,
            game => game.stats.speciesOwned >= Boosts.DonatedSpecies, boosts => boosts.AnimalDonation())
        {
            Describe = _ => "Fills four enclosures, picked at random. Needs four species.",
            IsRemarkedOn = true,
        },
        new(5, "cashWindfall", "Cash Windfall", "boosts/windfall", 30,
            game => !game.gifts.CashWindfallActiveBool, boosts => boosts.CashWindfall())
        {
            Describe = boosts => boosts.cashWindfallDescriptionText.Value,
        },
        new(6, "timeWarp", "Time Warp", "boosts/time-warp", 15, _ => true, boosts => boosts.TimeWarpStart())
        {
            Describe = _ => "An hour of breeding and visitor income, paid at once.",
        },
    ];

    public required Func<Boosts, string> Describe { get; init; }

    /// <summary>Buying it checks the achievements and lets the guide mention rising prices.</summary>
    public bool IsRemarkedOn { get; init; }
}
