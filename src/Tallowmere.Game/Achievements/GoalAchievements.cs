/*
 * Defines the long-running goals as static data shared by every game. A family holds no progress
 * of its own: its Value lambda is handed a game and reads the current figure from that game's
 * stats, visitors or rareAnimals, and its ValueText, where one is set, words that figure from the
 * value and the number of tiers earned. Each table of Tier rows passes through Tiers, which turns
 * a row into an Achievement with a save name, a medal, a threshold and a target text. Two lists at
 * the end gather the same families, once for the window and once for the save.
 */
namespace Tallowmere;

/// <summary>The thirteen goals. A tier is its threshold, its text, and its target as the window writes it.</summary>
public static class GoalAchievements
{
    /// <summary>
    /// The rows give their own suffixes, so the save names read achievementZooValueMil,
    /// achievementZooValueBil and so on, and do not depend on a row's position. From the fifth row
    /// on the thresholds are float literals widened to double, so they are the nearest float and
    /// not the exact power of ten: 1e18f is about 0.9999999843e18. Dropping the f would shift those
    /// thresholds slightly.
    /// </summary>
    public static readonly AchievementFamily ZooValue = new()
    {
        Name = "Zoo Value",
        Hint = "Dinos, cash, upgrades and improvements all count towards your park's value.",
        Value = game => game.stats.totalZooValue,
        ValueText = (value, _) => value.Dollars(),
        Tiers = Tiers(saveStem: "ZooValue", emblem: "value",
        [
            new(1e6, "Zoo Value of $1 Million", " / $ 1.000 Mil", SaveSuffix: "Mil"),
            new(1e9, "Zoo Value of $1 Billion", " / $ 1.000 Bil", SaveSuffix: "Bil"),
            new(1e12, "Zoo Value of $1 Trillion", " / $ 1.000 Tri", SaveSuffix: "Tri"),
            new(1e15, "Zoo Value of $1 Quadrillion (q)", " / $ 1.000 q", SaveSuffix: "q"),
            new(1e18f, "Zoo Value of $1 Quintillion (Q)", " / $ 1.000 Q", SaveSuffix: "Q"),
            new(1e21f, "Zoo Value of $1 Sextillion (s)", " / $ 1.000 s", SaveSuffix: "s"),
            new(1e24f, "Zoo Value of $1 Septillion (S)", " / $ 1.000 S", SaveSuffix: "S"),
        ]),
    };

    /// <summary>
    /// With no suffix in the rows, the save names are numbered from 1: achievementTradeCount1 for 3
    /// trades up to achievementTradeCount7 for 200. ValueText is left at the default of
    /// AchievementFamily.
    /// </summary>
    public static readonly AchievementFamily Trades = new()
    {
        Name = "Trades",
        Hint = "Fulfil offers at the trading post, for cash or for gems.",
        Value = game => game.stats.tradeCount,
        Tiers = Tiers(saveStem: "TradeCount", emblem: "trades",
        [
            new(3, "3 Trades Complete", " / 3"),
            new(10, "10 Trades Complete", " / 10"),
            new(25, "25 Trades Complete", " / 25"),
            new(50, "50 Trades Complete", " / 50"),
            new(75, "75 Trades Complete", " / 75"),
            new(100, "100 Trades Complete", " / 100"),
            new(200, "200 Trades Complete", " / 200"),
        ]),
    };

    /// <summary>
    /// Reads the same count from which Game.OwnedAnimals takes the unlocked species, so it speaks
    /// of the present park and not of a total over several parks.
    /// </summary>
    public static readonly AchievementFamily SpeciesOwned = new()
    {
        Name = "Species Owned",
        Hint = "Build enclosures for more species in one park.",
        Value = game => game.stats.speciesOwned,
        Tiers = Tiers(saveStem: "SpeciesOwned", emblem: "species",
        [
            new(5, "Own 5 Different Species", " / 5"),
            new(10, "Own 10 Different Species", " / 10"),
            new(15, "Own 15 Different Species", " / 15"),
            new(20, "Own 20 Different Species", " / 20"),
            new(25, "Own 25 Different Species", " / 25"),
            new(30, "Own 30 Different Species", " / 30"),
            new(35, "Own 35 Different Species", " / 35"),
        ]),
    };

    /// <summary>
    /// Threshold, text and target are three separate entries in a row, and nothing derives one from
    /// another. Changing 2_500 means changing "2,500" in both strings too, or the window would
    /// promise a different goal from the one that is tested.
    /// </summary>
    public static readonly AchievementFamily AnimalUpgrades = new()
    {
        Name = "Animal Upgrades",
        Hint = "Every level of every dino upgrade counts, in all your parks.",
        Value = game => game.stats.upgradesPurchased,
        Tiers = Tiers(saveStem: "AnimalUpgradeCount", emblem: "upgrades",
        [
            new(100, "Purchase 100 Animal Upgrades", " / 100"),
            new(250, "Purchase 250 Animal Upgrades", " / 250"),
            new(1_000, "Purchase 1,000 Animal Upgrades", " / 1,000"),
            new(2_500, "Purchase 2,500 Animal Upgrades", " / 2,500"),
            new(5_000, "Purchase 5,000 Animal Upgrades", " / 5,000"),
            new(10_000, "Purchase 10,000 Animal Upgrades", " / 10,000"),
            new(25_000, "Purchase 25,000 Animal Upgrades", " / 25,000"),
        ]),
    };

    /// <summary>
    /// The value is written plainly until three tiers are earned. The next target is then 1,000,
    /// the first one written with a separator, and from there the value is grouped as well.
    /// </summary>
    public static readonly AchievementFamily Improvements = new()
    {
        Name = "Improvements",
        Hint = "Every level of every park improvement counts, in all your parks.",
        Value = game => game.stats.improvementsPurchased,
        ValueText = GroupedFrom(tiersEarned: 3),
        Tiers = Tiers(saveStem: "ImprovementCount", emblem: "improvements",
        [
            new(50, "Purchase 50 Zoo Improvements", " / 50"),
            new(200, "Purchase 200 Zoo Improvements", " / 200"),
            new(500, "Purchase 500 Zoo Improvements", " / 500"),
            new(1_000, "Purchase 1,000 Zoo Improvements", " / 1,000"),
            new(2_000, "Purchase 2,000 Zoo Improvements", " / 2,000"),
            new(5_000, "Purchase 5,000 Zoo Improvements", " / 5,000"),
            new(10_000, "Purchase 10,000 Zoo Improvements", " / 10,000"),
        ]),
    };

    /// <summary>
    /// The save stem BoostCount is part of seven names in the save file, so the display name may
    /// change freely while the stem has to stay.
    /// </summary>
    public static readonly AchievementFamily Boosts = new()
    {
        Name = "Boosts",
        Hint = "Spend gems on boosts.",
        Value = game => game.stats.boostCount,
        Tiers = Tiers(saveStem: "BoostCount", emblem: "boosts",
        [
            new(3, "Use 3 Boosts", " / 3"),
            new(10, "Use 10 Boosts", " / 10"),
            new(25, "Use 25 Boosts", " / 25"),
            new(50, "Use 50 Boosts", " / 50"),
            new(100, "Use 100 Boosts", " / 100"),
            new(250, "Use 250 Boosts", " / 250"),
            new(500, "Use 500 Boosts", " / 500"),
        ]),
    };

    /// <summary>
    /// Measured in minutes: 360 is 6 hours, 1,440 a day, 10,080 a week, and a month counts as 30
    /// days, which gives 43,200. The value text is empty, as a raw number of minutes would say
    /// little, so the targets stand alone and leave out the " / " that the other goals begin with.
    /// </summary>
    public static readonly AchievementFamily ZooAge = new()
    {
        Name = "Zoo Age",
        Hint = "The time since you founded your first park, playing or not.",
        Value = game => game.stats.ZooAge.TotalMinutes,
        ValueText = (_, _) => "",
        Tiers = Tiers(saveStem: "Time", emblem: "age",
        [
            new(360, "Zoo Age of 6 Hours", "6 Hours"),
            new(1_440, "Zoo Age of 1 Day", "1 Day"),
            new(4_320, "Zoo Age of 3 Days", "3 Days"),
            new(10_080, "Zoo Age of 1 Week", "1 Week"),
            new(20_160, "Zoo Age of 2 Weeks", "2 Weeks"),
            new(43_200, "Zoo Age of 1 Month", "1 Month"),
            new(129_600, "Zoo Age of 3 Months", "3 Months"),
        ]),
    };

    /// <summary>
    /// AnimalTotal writes the value in full up to the fourth tier, one million, and shortens it
    /// after that. Targets from the fourth row on are already worded in millions.
    /// </summary>
    public static readonly AchievementFamily AnimalsBorn = new()
    {
        Name = "Animals Born",
        Hint = "Births in all your parks, also while you are away.",
        Value = game => game.stats.TotalAnimalsBorn,
        ValueText = AnimalTotal,
        Tiers = Tiers(saveStem: "AnimalsBorn", emblem: "born",
        [
            new(10_000, "10,000 Animals Born", " / 10,000"),
            new(50_000, "50,000 Animals Born", " / 50,000"),
            new(250_000, "250,000 Animals Born", " / 250,000"),
            new(1e6, "1,000,000 Animals Born", " / 1.00 Mil"),
            new(2.5e6, "2.5 Million Animals Born", " / 2.5 Million"),
            new(1e7, "10 Million Animals Born", " / 10 Million"),
            new(1e8, "100 Million Animals Born", " / 100 Million"),
        ]),
    };

    /// <summary>
    /// Can share AnimalTotal with AnimalsBorn because its fourth tier is one million too. Moving
    /// that tier to another row would change the point at which the long figure gives way to the
    /// short one.
    /// </summary>
    public static readonly AchievementFamily AnimalsSold = new()
    {
        Name = "Animals Sold",
        Hint = "Dinos sold in all your parks.",
        Value = game => game.stats.TotalAnimalsSold,
        ValueText = AnimalTotal,
        Tiers = Tiers(saveStem: "AnimalsSold", emblem: "sold",
        [
            new(1_000, "1,000 Animals Sold", " / 1,000"),
            new(50_000, "50,000 Animals Sold", " / 50,000"),
            new(250_000, "250,000 Animals Sold", " / 250,000"),
            new(1e6, "1 Million Animals Sold", " / 1 Million"),
            new(2e6, "2 Million Animals Sold", " / 2 Million"),
            new(5e6, "5 Million Animals Sold", " / 5 Million"),
            new(1e7, "10 Million Animals Sold", " / 10 Million"),
        ]),
    };

    /// <summary>
    /// The only goal that sets ShowsZeroUntilEarned. Its first threshold is 1, so a whole count
    /// that falls short of it can only be zero.
    /// </summary>
    public static readonly AchievementFamily ZoosSold = new()
    {
        Name = "Zoos Sold",
        Hint = "Sell your park, or start a challenge.",
        Value = game => game.stats.zoosSold,
        ShowsZeroUntilEarned = true,
        Tiers = Tiers(saveStem: "ZoosSold", emblem: "parks-sold",
        [
            new(1, "Sold a Zoo", " / 1"),
            new(2, "2 Zoos Sold", " / 2"),
            new(3, "3 Zoos Sold", " / 3"),
            new(5, "5 Zoos Sold", " / 5"),
            new(10, "10 Zoos Sold", " / 10"),
            new(20, "20 Zoos Sold", " / 20"),
            new(50, "50 Zoos Sold", " / 50"),
        ]),
    };

    /// <summary>
    /// A rate at this moment and not a running total, so it can fall as well as rise. Before the
    /// first tier is earned the value is written by Big, and from then on by Dollars. The last
    /// threshold, 2e14, is the 200 Tri of its text.
    /// </summary>
    public static readonly AchievementFamily VisitorIncome = new()
    {
        Name = "Visitor Income",
        Hint = "What your visitors pay each second. Boosts count.",
        Value = game => game.visitors.incomePerSec,
        ValueText = (value, tiersEarned) => tiersEarned == 0 ? value.Big() : value.Dollars(),
        Tiers = Tiers(saveStem: "VisitorIncome", emblem: "income",
        [
            new(1_000, "Have visitor income of $ 1,000 / sec", " / $ 1000"),
            new(50_000, "Have visitor income of $ 50,000 / sec", " / $ 50,000"),
            new(1e6, "Have visitor income of $ 1 Mil / sec", " / $ 1.000 Mil"),
            new(1e8, "Have visitor income of $ 100 Mil / sec", " / $ 100.000 Mil"),
            new(1e10, "Have visitor income of $ 10 Bil / sec", " / $ 10.000 Bil"),
            new(1e12, "Have visitor income of $ 1 Tri / sec", " / $ 1.000 Tri"),
            new(2e14, "Have visitor income of $ 200 Tri / sec", " / $ 200.000 Tri"),
        ]),
    };

    /// <summary>
    /// The names differ from what the player reads: rareAnimalsOwned supplies the number shown as
    /// HQ rooms, and the save stem is PermImprovementCount. Renaming the stem to match the title
    /// would change the save names of all seven tiers.
    /// </summary>
    public static readonly AchievementFamily Rooms = new()
    {
        Name = "HQ Rooms",
        Hint = "Build rooms in your headquarters with fossils.",
        Value = game => game.rareAnimals.rareAnimalsOwned,
        Tiers = Tiers(saveStem: "PermImprovementCount", emblem: "rooms",
        [
            new(1, "Purchase 1 HQ Rooms", " / 1"),
            new(2, "Purchase 2 HQ Rooms", " / 2"),
            new(3, "Purchase 3 HQ Rooms", " / 3"),
            new(5, "Purchase 5 HQ Rooms", " / 5"),
            new(7, "Purchase 7 HQ Rooms", " / 7"),
            new(10, "Purchase 10 HQ Rooms", " / 10"),
            new(13, "Purchase 13 HQ Rooms", " / 13"),
        ]),
    };

    /// <summary>
    /// The value is plain while one of the first four tiers is the target, and grouped once 1,000
    /// fossils has been earned. With 1,800 spent and four tiers earned it takes the grouped form.
    /// </summary>
    public static readonly AchievementFamily FossilsSpent = new()
    {
        Name = "Fossils Spent",
        Hint = "Spend fossils on HQ rooms and their levels.",
        Value = game => game.rareAnimals.totalFossilsSpent,
        ValueText = GroupedFrom(tiersEarned: 4),
        Tiers = Tiers(saveStem: "FossilsSpent", emblem: "fossils",
        [
            new(50, "50 Fossils Spent", " / 50"),
            new(200, "200 Fossils Spent", " / 200"),
            new(500, "500 Fossils Spent", " / 500"),
            new(1_000, "1,000 Fossils Spent", " / 1000"),
            new(2_500, "2,500 Fossils Spent", " / 2500"),
            new(10_000, "10,000 Fossils Spent", " / 10000"),
            new(25_000, "25,000 Fossils Spent", " / 25000"),
        ]),
    };

    /// <summary>
    /// Must stay below the families: static fields are initialised from top to bottom, and a list
    /// placed above them would be filled with nulls. A new goal has to be entered here and in
    /// InSaveOrder, since neither list is derived from the other.
    /// </summary>
    public static readonly IReadOnlyList<AchievementFamily> InWindowOrder =
    [
        SpeciesOwned, AnimalUpgrades, ZooValue, Boosts, Improvements, Trades, AnimalsBorn, ZooAge, AnimalsSold, ZoosSold,
        VisitorIncome, Rooms, FossilsSpent,
    ];

    /// <summary>
    /// The same thirteen families in the order of their declarations. Only the first eight places
    /// differ from the window's order, so the two lists cannot stand in for each other.
    /// </summary>
    public static readonly IReadOnlyList<AchievementFamily> InSaveOrder =
    [
        ZooValue, Trades, SpeciesOwned, AnimalUpgrades, Improvements, Boosts, ZooAge, AnimalsBorn, AnimalsSold, ZoosSold,
        VisitorIncome, Rooms, FossilsSpent,
    ];

    /// <summary>
    /// The index counts from 0 and picks the medal, while the save name counts from 1 unless the
    /// row has a suffix: the third row of Trades gets medal index 2 and the name
    /// achievementTradeCount3. Inserting or reordering rows without suffixes therefore gives
    /// existing save names to other goals. Rows are kept in the order written and are not sorted,
    /// so they must be listed from the lowest threshold to the highest.
    /// </summary>
    private static Achievement[] Tiers(string saveStem, string emblem, Tier[] tiers) =>
    [
        .. tiers.Select((tier, index) => new Achievement(
            SaveName: $"achievement{saveStem}{tier.SaveSuffix ?? (index + 1).Plain()}",
            tier.Text,
            Achievement.Medal(index, $"goals/{emblem}"),
            tier.Threshold,
            tier.TargetText)),
    ];

    /// <summary>
    /// Returns a formatter that remembers the limit it was given. At or above that many earned
    /// tiers the value is rounded and grouped; below it, it is written with no decimals and no
    /// grouping. The parameter tiersEarned is the fixed limit, and earned is the count passed in at
    /// each call.
    /// </summary>
    private static Func<double, int, string> GroupedFrom(int tiersEarned) =>
        (value, earned) => earned >= tiersEarned ? value.Rounded().Grouped() : value.Fixed(0);

    /// <summary>
    /// Up to three earned tiers the total is written in full, from four on by Big. A float holds
    /// whole numbers exactly up to 16,777,216, well above the one million at which both families
    /// that use this have their fourth tier, so the cast loses no whole animals below that tier.
    /// </summary>
    private static string AnimalTotal(double total, int tiersEarned) => tiersEarned <= 3 ? ((float)total).Grouped() : total.Big();

    /// <param name="SaveSuffix">The end of its name in the save file, where that is not the tier's number.</param>
    private sealed record Tier(double Threshold, string Text, string TargetText, string? SaveSuffix = null);
}
