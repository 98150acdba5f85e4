/*
 * Builds the lines of two statistics tabs, the current park and the legacy of all parks, as groups
 * that pair each label with a reader function. No figure is worked out while the groups are built:
 * each reader closes over the game and runs when StatLine.Update calls it, so a list built once
 * keeps giving current figures. Some readers only return a field that StatsPanel recomputes
 * earlier in the same pass, such as the park's value and age, so those are as fresh as that pass.
 * The private helpers turn raw counts and waits into text.
 */
namespace Tallowmere;

/// <summary>Every line of the statistics. A line reads as its label, a blank and its figure.</summary>
public static class StatCatalogue
{
    private const string LogicActive = "Gift Logic Active!";

    /// <summary>
    /// The PastZoos tab gets no group here; StatsPanel gives its texts by sale number instead.
    /// </summary>
    public static IReadOnlyList<StatGroup> Of(Game game) => [.. CurrentZoo(game), .. Legacy(game)];

    /// <summary>
    /// The two event lines have opposite conditions, so one takes the other's place: the countdown
    /// while NextEvent gives a text, the notice once it gives null. StatLine.Update calls Read on
    /// hidden lines too, so the countdown falls back to an empty string. The two free gift lines
    /// share a label and are told apart by their pictures; they wait 4 and 10 minutes.
    /// </summary>
    private static StatGroup[] CurrentZoo(Game game) =>
    [
        new(StatsTab.CurrentZoo, "Park", "icons/open-park",
        [
            new("Total Park Value:", () => game.stats.totalZooValue.Dollars()),
            new("Dinos:", () => game.stats.totalAnimalValue.Dollars()),
            new("Upgrades:", () => $"${game.stats.upgradeMoneySpent.Big()}"),
            new("Park Improvements:", () => $"${game.stats.improvementMoneySpent.Big()}"),
            new("Current Park Founded On", () => game.stats.currentZooStartDate.DateTime.InPlayerCulture()),
            new("Park Age:", () => Age(game.stats.currentZooAge)),
            new("Max Idle Time:", () => $"{game.gameTime.MaxIdleMinutes} Minutes"),
        ]),
        new(StatsTab.CurrentZoo, "Dinos", "icons/dinos",
        [
            new("Species Owned:", () => game.stats.speciesOwned.Plain()),
            new("Total Dinos:", () => game.stats.TotalAnimals.Grouped()),
            new("Mating Rate:", () => MatingRate(game.animal[0])),
            new("Theo Dino Income:", () => $"$ {game.stats.IncomePerSecAnimalTotal.SignedBig()} /sec"),
            new("Dinos Born:", () => Total(game.stats.animalsBorn)),
            new("Dinos Dead:", () => Total(game.stats.animalsDead)),
            new("Dinos Bought:", () => Total(game.stats.animalsBought)),
            new("Dinos Sold:", () => Total(game.stats.animalsSold)),
        ]),
        new(StatsTab.CurrentZoo, "Visitors", "icons/visitors",
        [
            new("Visitors:", () => game.visitors.visitors.Grouped()),
            new("Visitor Income:", () => $"{game.visitors.incomePerSec.Dollars()} /sec"),
            new("Income Per Visitor:", () => $"${game.visitors.visitorIncomeTotal.Big()}"),
            new("Total Income From Visitors:", () => $"${game.stats.visitorsTotalIncome.Big()}"),
        ]),
        new(StatsTab.CurrentZoo, "Coming Up", "icons/clock",
        [
            Countdown("Next Daily Gift In:", "icons/gift-daily",
                () => Left(game, game.gifts.eventDailyGiftStartTime, minutes: 24 * 60) ?? "Gift Available!"),
            Countdown("Next Free Gift Logic In:", "icons/gift-cash",
                () => Left(game, game.gifts.eventFreeGiftStartTime, minutes: 4) ?? LogicActive),
            Countdown("Next Free Gift Logic In:", "icons/gift-video",
                () => Left(game, game.gifts.eventFreeAdGiftStartTime, minutes: 10) ?? LogicActive),
            Countdown("Next Event Logic In:", "icons/alert", () => NextEvent(game) ?? "", () => NextEvent(game) is not null),
            Countdown("Next Event Logic in:", "icons/alert", () => LogicActive, () => NextEvent(game) is null),
            Countdown("Next Challenge In:", "icons/challenge", () => NextChallenge(game)),
        ]),
    ];

    /// <summary>
    /// The condition on the Fossil Center line only hides it. Its reader still runs on every
    /// update, so it has to work before the room is owned.
    /// </summary>
    private static StatGroup[] Legacy(Game game) =>
    [
        new(StatsTab.Legacy, "All Parks", "icons/sell-park",
        [
            new("First Park Founded:", () => game.stats.zooStart.DateTime.InPlayerCulture()),
            new("Total Game Time:", () => Age(game.stats.ZooAge)),
            new("Parks Sold:", () => game.stats.zoosSold.Grouped()),
            new("Combined Parks Value:", () => $"$ {NumberConverter.GetNumberIntoStringDouble(game.stats.CombinedZoosValue)}"),
            new("Most Species Owned:", () => game.stats.animalsUnlockedOnce.Plain()),
            new("Alternate Species Unlocked:", () => game.species.SpeciesUnlockedCountTotal.Grouped()),
        ]),
        new(StatsTab.Legacy, "Headquarters", "icons/hq",
        [
            new("HQ Rooms Built:", () => game.rareAnimals.rareAnimalsOwned.Plain()),
            new("Total Fossils Earned:", () => game.rareAnimals.totalFossilsEarned.Grouped()),
            new("Cash From Fossil Center:",
                () => $"${NumberConverter.GetNumberIntoStringDouble(game.rareAnimals.cashEarnedFromShinigamiTotal)}")
            {
                When = () => game.rareAnimals.Owns(Room.FossilCenter),
            },
        ]),
        new(StatsTab.Legacy, "Trades", "icons/trade",
        [
            new("Trades Completed:", () => game.stats.tradeCount.Grouped()),
            new("Trades Cancelled:", () => game.trader.cancelledTradeCount.Grouped()),
            new("Cash Earned from Trades:", () => game.stats.tradeCash.Dollars()),
        ]),
        new(StatsTab.Legacy, "Gifts", "icons/gift-cash",
        [
            new("Free Gifts:", () => game.gifts.freeGiftCount.Grouped()),
            new("Free Gift Total Cash:", () => game.gifts.freeGiftTotalValue.Dollars()),
            new("Free Gift Total Gems:", () => game.gifts.freeGiftTotalValueGem.Grouped()),
        ]),
        new(StatsTab.Legacy, "Challenges", "icons/challenge",
        [
            new("Challenges Complete:", () => game.challenge.challengesCompleted.Plain()),
            new("Challenge Best Tier:", () => game.challenge.bestChallengeTier.Plain()),
        ]),
    ];

    /// <summary>
    /// Leaving out the condition keeps the line visible, because StatLine.Update takes a null When
    /// as true.
    /// </summary>
    private static StatLine Countdown(string label, string picture, Func<string> read, Func<bool>? when = null) =>
        new(label, read) { Picture = picture, When = when };

    /// <summary>
    /// 999,999 is still written out in full with grouping; 1,000,000 is the first total to go
    /// through Big.
    /// </summary>
    private static string Total(int total) => total <= 999_999 ? total.Grouped() : ((double)total).Big();

    /// <summary>
    /// Only a matingSpeed of exactly 1 gets the wording; any other value shows matingSpeedVisible,
    /// which is a separate field.
    /// </summary>
    private static string MatingRate(ItemManager herd) =>
        herd.matingSpeed == 1 ? "Once Per Second" : $"{herd.matingSpeedVisible.Fixed(2)} / sec";

    /// <summary>
    /// The arms run from the largest unit down, and the order matters because Hours holds only what
    /// is left after whole days. An age of 25 hours has Days 1 and Hours 1 and reads "1 Days, 1
    /// Hrs, 0 Min"; with the hours arm first, the day would be lost. Seconds are dropped from the
    /// first full day on.
    /// </summary>
    private static string Age(TimeSpan age) => age switch
    {
        { Days: >= 1 } => $"{age.Days.Grouped()} Days, {age.Hours} Hrs, {age.Minutes} Min",
        { Hours: >= 1 } => $"{age.Hours} Hrs, {age.Minutes} Min, {age.Seconds} Sec",
        _ => $"{age.Minutes.Plain()} Min, {age.Seconds.Plain()} Sec",
    };

    /// <summary>The countdown of a wait, or null when it is over.</summary>
    private static string? Left(Game game, DateTimeOffset start, int minutes)
    {
        // What remains is the full wait less the time since the start: with a wait of 4 minutes
        // begun 90 seconds ago, 2 minutes 30 seconds are left. At exactly zero the wait counts as
        // over and the result is null, which lets callers supply their own text with ??.
        var left = TimeSpan.FromMinutes(minutes) - (game.engine.Now - start);
        return left > TimeSpan.Zero ? left.Clock() : null;
    }

    /// <summary>
    /// Null once 4 minutes have passed since eventStartTime; CurrentZoo picks between its two event
    /// lines by that.
    /// </summary>
    private static string? NextEvent(Game game) => Left(game, game.events.eventStartTime, minutes: 4);

    /// <summary>
    /// The first matching arm wins, so a running challenge or a waiting prize shows even with fewer
    /// than two parks sold. Zero ticks still count as waiting, unlike in Left, and the last minute
    /// reads "0 Days 0 Hrs 0 Min"; only a negative span gives "Now!".
    /// </summary>
    private static string NextChallenge(Game game) => game.challenge switch
    {
        { challengeActiveBool: true } => "Challenge In Progress",
        { challengeRewardReady: true } => "Claim Your Prize",
        _ when game.stats.zoosSold < 2 => "Not Available Yet",
        { TimespanUntilNextChallengeAvailable: { Ticks: >= 0 } left } => $"{left.Days} Days {left.Hours} Hrs {left.Minutes} Min",
        _ => "Now!",
    };
}
