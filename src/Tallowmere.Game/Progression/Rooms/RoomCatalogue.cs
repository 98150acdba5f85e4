/*
 * Defines each HQ room once, as fixed data plus small functions that word its benefit and refresh
 * what depends on it. The table holds no player state: RareAnimals keeps ownership, levels and
 * current benefits in arrays indexed by room number. When a room is built, upgraded or restored,
 * RareAnimals asks it for the benefit at its level, stores that, words it, and then runs the
 * follow-up. RoomOffers draws numbers and turns them into rooms here. The follow-ups receive the
 * game as an argument, so the static table isn't tied to one game.
 */
namespace Tallowmere;

/// <summary>The fifteen HQ rooms. The last two are owned from the start.</summary>
public static class RoomCatalogue
{
    /// <summary>
    /// Numbers must be unique and below Room.TableSize, since they index the saved arrays, and 0 to
    /// 12 must all be present because the offers draw from that range. The first entry is also the
    /// detail panel's initial room. Units differ by room: shares (0.12), percentage points (6),
    /// seconds (3600) or factors (4). Neutral is 1 where the benefit multiplies and 0 where it is
    /// added, so an unowned room changes nothing. The Innovation Center's stored benefit is later
    /// overwritten by the hour: at level 3 the list says 1.8, but the rate is 2.0 at night and 1 by
    /// day.
    /// </summary>
    public static readonly IReadOnlyList<Room> All =
    [
        new(Room.FertilityClinic, "Fertility Clinic", Tier: 1, MaxLevel: 15, 0.25f, Step: 0.05f, Neutral: 0)
        {
            // The offer and per-upgrade texts are typed by hand, so a change to a room's base
            // benefit or step must be repeated in them. ListText instead words the live figure: at
            // level 3 this room gives 0.25 + 0.05 * 2 = 0.35, shown as x1.35. FollowUp runs after
            // the new benefit is stored, so what it recomputes sees the new value.
            OfferText = "x1.25 Mating Speed for All Dinos",
            PerUpgradeText = "+.05",
            Description =
                "Your scientists were so preoccupied with whether or not they could, they didn't stop to think if they should",
            ListText = b => $"x{(b + 1).Fixed(2)} mating speed for all dinos",
            FollowUp = game => game.boosts.MatingSpeedCalc(),
        },
        new(Room.DinoHospital, "Dino Hosptial", Tier: 1, MaxLevel: 25, 6, Step: 1.5f, Neutral: 0)
        {
            Picture = "rooms/dino-hospital",
            OfferText = "+6% Birth Rate for All Animals",
            PerUpgradeText = "+1.5%",
            Description = "Baby dinos galore! Somehow even cuter than baby rhinos",
            ListText = b => $"+{b.Plain()}% birth rate for all dinos",
            UpgradedText = b => $"+{b.Fixed(1)}% birth rate for all dinos",
            FollowUp = game => game.uiUpdates.BirthRateUpdate(),
        },
        new(Room.DiseaseResearch, "Disease Research", Tier: 1, MaxLevel: 25, -6, Step: -1.5f, Neutral: 0)
        {
            OfferText = "-6% Death Rate for All Dinos",
            PerUpgradeText = "-1.5%",
            Description = "Keeping your dinos safe from nasty bugs, and human imperfections",
            ListText = b => $"{b.Plain()}% death rate for all dinos",
            FollowUp = game => game.uiUpdates.DeathRateUpdate(),
        },
        new(Room.SalesDepartment, "Sales Department", Tier: 1, MaxLevel: 15, 0.08f, Step: 0.015f, Neutral: 0)
        {
            OfferText = "+8% Sell Value for All Dinos",
            PerUpgradeText = "+1.5%",
            Description = "Turns out there's actually quite the market for selling dinos",
            ListText = b => $"+{(100 * b).Fixed(1)}% sell price for all dinos",
            FollowUp = game => game.uiUpdates.AnimalPricesUpdate(),
        },
        new(Room.GeneticsLab, "Genetics Lab", Tier: 1, MaxLevel: 19, 0.12f, Step: 0.02f, Neutral: 0)
        {
            OfferText = "-12% Animal Upgrade Prices for All Dinos",
            PerUpgradeText = "-2%",
            Description = "Always wanted half T-Rex half dodo? Us to",
            ListText = b => $"-{Percent(b)}% dino upgrade prices for all animals",
            UpgradedText = b => $"-{Percent(b)}% upgrade prices for all dinos",
            DetailText = b => $"-{Percent(b)}% animal upgrade prices for all dinos",
        },
        new(Room.Construction, "Construction", Tier: 1, MaxLevel: 19, 0.12f, Step: 0.02f, Neutral: 0)
        {
            OfferText = "-12% Park Improvement Prices",
            PerUpgradeText = "-2%",
            Description = "Get to work!",
            ListText = b => $"-{Percent(b)}% park improvement prices",
            UpgradedText = b => $"-{Percent(b)}% zoo improvement prices",
            DetailText = b => $"-{Percent(b)}% park improvement prices",
        },
        new(Room.MarketResearch, "Market Research", Tier: 1, MaxLevel: 14, 1, Step: 0.5f, Neutral: 0)
        {
            OfferText = "x2.0 Cash Per Trade",
            PerUpgradeText = "+50% cash",
            Description = "Thrifty are we?",
            ListText = b => $"+{Percent(b)}% cash per trade",
            UpgradedText = b => $"+{(100 * b).Fixed(2)}% per trade",
            DetailText = b => $"+{Percent(b)}% per trade",
        },
        new(Room.OperationsCenter, "Operations Center", Tier: 1, MaxLevel: 50, 3600, Step: 900, Neutral: 0)
        {
            OfferText = "+1 Hour to Max Idle Time",
            PerUpgradeText = "+15 Minutes",
            Description = "Delegating tasks to others isn't lazy",
            ListText = b => $"+{(b / 60).Fixed(0)} minutes to max idle time",
        },
        new(Room.FossilCenter, "Fossil Center", Tier: 2, MaxLevel: 20, 0.4f, Step: 0.05f, Neutral: 0)
        {
            OfferText = "Each time a dino dies, collect 40% of its sell price in cash",
            PerUpgradeText = "+5%",
            Description = "What's lost is never gone",
            ListText = b => $"Each time a dino dies, collect {Percent(b)}% of its sell price in cash",
        },
        new(Room.RecyclingCenter, "Recycling Center", Tier: 2, MaxLevel: 10, 25, Step: 5, Neutral: 0)
        {
            OfferText = "Start with 25 dinos when an enclosure is built",
            PerUpgradeText = "+5",
            Description = "",
            ListText = b => $"Start with {b.Fixed(0)} dinos when an enclosure is built",
        },
        new(Room.Engineering, "Engineering", Tier: 2, MaxLevel: 50, 4, Step: 1, Neutral: 1)
        {
            OfferText = "x4 Enclosure Size for All Dinos",
            PerUpgradeText = "+1",
            Description = "Turns out the Brontosaurus need a lot of space",
            ListText = b => $"x {b.Fixed(0)} enclosure size for all dinos",
            FollowUp = game => game.uiUpdates.EnclosureUpdateAllAnimals(),
        },
        new(Room.InnovationCenter, "Innovation Center", Tier: 2, MaxLevel: 15, 1.6f, Step: 0.1f, Neutral: 1)
        {
            OfferText = "x1.60 All Mating Speed from 6PM to 6AM",
            PerUpgradeText = "+0.1",
            Description = "They like to get busy at night",
            ListText = b => $"x{b.Fixed(1)} mating speed for all dinos between 6PM and 6AM",
            FollowUp = game => game.rareAnimals.StartWerewolfRoutine(),
        },
        new(Room.ExpeditionCenter, "Expedition Center", Tier: 3, MaxLevel: 50, 15, Step: 3, Neutral: 1)
        {
            OfferText = "15x Visitor Income",
            PerUpgradeText = "+3",
            Description = "Venturing off to find the best dino subjects for our visitors",
            ListText = b => $"x{b.Fixed(0)} visitor income",
            FollowUp = game => game.visitors.VisitorUIUpdate(),
        },
        new(Room.AdvancedGenetics, "Advanced Genetics", Tier: 1, MaxLevel: 1, 1, Step: 0.03f, Neutral: 0)
        {
            OfferText = "x2.00 Mating Rate",
            PerUpgradeText = "",
            Description = "We're answering the big questions here",
            ListText = b => $"x{(b + 1).Fixed(2)} mating rate for all dinos",
        },
        new(Room.AdvancedFossils, "Advanced Fossils", Tier: 2, MaxLevel: 1, 2, Step: 0.2f, Neutral: 1)
        {
            OfferText = "x2.0 Fossils Earned Per Park Sold",
            PerUpgradeText = "",
            Description = "Definitely beats dusting them off by hand",
            ListText = b => $"x{b.Fixed(1)} fossils earned when selling a park",
            DetailText = b => $"x{b.Fixed(1)} fossils earned when selling a zoo",
        },
    ];

    /// <summary>
    /// Throws if no room, or more than one, has the number, so 13 to 17, which belong to no room,
    /// must not reach it. RareAnimalsInitialization walks the whole table, gaps included, and
    /// therefore does its own search that yields null instead.
    /// </summary>
    public static Room Numbered(int number) => All.Single(room => room.Number == number);

    /// <summary>
    /// Turns a share into a percentage without decimals, leaving the sign and the % to the caller:
    /// the Genetics Lab at level 4 has 0.12 + 0.02 * 3 = 0.18, which gives 18. It doesn't suit the
    /// Dino Hospital or Disease Research, whose benefits are percentage points already, and the
    /// Sales Department formats its own because its 1.5-point step needs a decimal.
    /// </summary>
    private static string Percent(float share) => (100 * share).Fixed(0);
}
