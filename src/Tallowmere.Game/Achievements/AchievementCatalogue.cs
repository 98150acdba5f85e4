namespace Tallowmere;

/// <summary>All 215 achievements: three for each species, seven for each of thirteen goals, and four mysteries.</summary>
public static class AchievementCatalogue
{
    // Each species' word in the save file, and how its achievements name it.
    private static readonly (string SaveName, string Plural)[] SpeciesNames =
    [
        ("DungBeetle", "Dodos"), ("Spider", "Gallimimus"), ("Frog", "Aconthostega"), ("Meerkat", "Velociraptors"),
        ("Snake", "Parasaurs"), ("Beaver", "Triceratops"), ("Flamingo", "Archaeopteryx"), ("Turtle", "Sarcosuchus"),
        ("Monkey", "Oviraptors"), ("Fox", "Ankylosaurus"), ("Penguin", "Iguanadons"), ("Toucan", "Liopleurodon"),
        ("Crocodile", "Dilophosaurus"), ("Kiwi", "Pterodactyl"), ("MountainGoat", "Eryops"), ("Echidna", "Stegosaurus"),
        ("Dolphin", "Troodons"), ("Bear", "Kaprosuchus"), ("Platypus", "Brachiosaurus"), ("Shark", "Stygimoloch"),
        ("Wombat", "Tapejara"), ("Zebra", "Brontosaurus"), ("Koala", "Allosaurus"), ("Kangaroo", "Mosasaurus"),
        ("Hippo", "Nothronychus"), ("Giraffe", "Deinonychus"), ("Jaguar", "Alanqua"), ("Rhino", "Styracosaurus"),
        ("Tiger", "Spinosaurus"), ("Whale", "Plesiosaurus"), ("Elephant", "Carnotaurus"), ("Gorilla", "Pterosaurs"),
        ("Lion", "Quetzocoatlus"), ("Orca", "Nothosaurus"), ("Panda", "Tyrannosaurus"), ("Animal35", "Pterodaustro"),
        ("Animal36", "Elasmosaurus"), ("Animal37", "Amargasaurus"), ("Animal38", "Oryctodromeus"), ("Animal39", "Dragons"),
    ];

    private static readonly int[] HerdSizes = [100, 1_000, 10_000];

    public static readonly IReadOnlyList<AchievementFamily> Herds = [.. Enumerable.Range(0, SpeciesCatalogue.Count).Select(Herd)];

    public static readonly AchievementFamily ZooValue = Goal(
        "Zoo Value", "Dinos, cash, upgrades and improvements all count towards your park's value.", "ZooValue", "value",
        game => game.stats.totalZooValue, (value, _) => value.Dollars(),
        [1e6, 1e9, 1e12, 1e15, 1e18f, 1e21f, 1e24f],
        Worded(
            "Zoo Value of $1 {0}",
            "Million", "Billion", "Trillion", "Quadrillion (q)", "Quintillion (Q)", "Sextillion (s)", "Septillion (S)"),
        Worded(" / $ 1.000 {0}", "Mil", "Bil", "Tri", "q", "Q", "s", "S"),
        saveSuffixes: ["Mil", "Bil", "Tri", "q", "Q", "s", "S"]);

    public static readonly AchievementFamily Trades = Counted(
        "Trades", "Fulfil offers at the trading post, for cash or for gems.", "TradeCount", "trades",
        game => game.stats.tradeCount, "{0} Trades Complete", [3, 10, 25, 50, 75, 100, 200]);

    public static readonly AchievementFamily SpeciesOwned = Counted(
        "Species Owned", "Build enclosures for more species in one park.", "SpeciesOwned", "species",
        game => game.stats.speciesOwned, "Own {0} Different Species", [5, 10, 15, 20, 25, 30, 35]);

    public static readonly AchievementFamily AnimalUpgrades = Counted(
        "Animal Upgrades", "Every level of every dino upgrade counts, in all your parks.", "AnimalUpgradeCount", "upgrades",
        game => game.stats.upgradesPurchased, "Purchase {0} Animal Upgrades", [100, 250, 1_000, 2_500, 5_000, 10_000, 25_000]);

    public static readonly AchievementFamily Improvements = Counted(
        "Improvements", "Every level of every park improvement counts, in all your parks.", "ImprovementCount", "improvements",
        game => game.stats.improvementsPurchased, "Purchase {0} Zoo Improvements", [50, 200, 500, 1_000, 2_000, 5_000, 10_000],
        groupedFrom: 3);

    public static readonly AchievementFamily Boosts = Counted(
        "Boosts", "Spend gems on boosts.", "BoostCount", "boosts",
        game => game.stats.boostCount, "Use {0} Boosts", [3, 10, 25, 50, 100, 250, 500]);

    public static readonly AchievementFamily ZooAge = Goal(
        "Zoo Age", "The time since you founded your first park, playing or not.", "Time", "age",
        game => (game.engine.Now - game.stats.zooStart).TotalMinutes, (_, _) => "",
        [360, 1_440, 4_320, 10_080, 20_160, 43_200, 129_600],
        Worded("Zoo Age of {0}", Ages), Ages);

    public static readonly AchievementFamily AnimalsBorn = Goal(
        "Animals Born", "Births in all your parks, also while you are away.", "AnimalsBorn", "born",
        game => Lifetime(game, herd => herd.animalsBorn, game.stats.accumulatedAnimalsBorn), AnimalTotal,
        [1e4, 5e4, 2.5e5, 1e6, 2.5e6, 1e7, 1e8],
        Worded("{0} Animals Born", "10,000", "50,000", "250,000", "1,000,000", "2.5 Million", "10 Million", "100 Million"),
        Worded(" / {0}", "10,000", "50,000", "250,000", "1.00 Mil", "2.5 Million", "10 Million", "100 Million"));

    public static readonly AchievementFamily AnimalsSold = Goal(
        "Animals Sold", "Dinos sold in all your parks.", "AnimalsSold", "sold",
        game => Lifetime(game, herd => herd.animalsSold, game.stats.accumulatedAnimalsSold), AnimalTotal,
        [1e3, 5e4, 2.5e5, 1e6, 2e6, 5e6, 1e7],
        Worded("{0} Animals Sold", SoldCounts), Worded(" / {0}", SoldCounts));

    public static readonly AchievementFamily ZoosSold = Goal(
        "Zoos Sold", "Sell your park, or start a challenge.", "ZoosSold", "parks-sold",
        game => game.stats.zoosSold, (value, earned) => earned == 0 ? "0" : value.Fixed(0),
        [1, 2, 3, 5, 10, 20, 50],
        ["Sold a Zoo", .. Worded("{0} Zoos Sold", "2", "3", "5", "10", "20", "50")],
        Worded(" / {0}", "1", "2", "3", "5", "10", "20", "50"));

    public static readonly AchievementFamily VisitorIncome = Goal(
        "Visitor Income", "What your visitors pay each second. Boosts count.", "VisitorIncome", "income",
        game => game.visitors.incomePerSec, (value, earned) => earned == 0 ? value.Big() : value.Dollars(),
        [1e3, 5e4, 1e6, 1e8, 1e10, 1e12, 2e14],
        Worded("Have visitor income of $ {0} / sec", "1,000", "50,000", "1 Mil", "100 Mil", "10 Bil", "1 Tri", "200 Tri"),
        Worded(" / $ {0}", "1000", "50,000", "1.000 Mil", "100.000 Mil", "10.000 Bil", "1.000 Tri", "200.000 Tri"));

    public static readonly AchievementFamily Rooms = Counted(
        "HQ Rooms", "Build rooms in your headquarters with fossils.", "PermImprovementCount", "rooms",
        game => game.rareAnimals.rareAnimalsOwned, "Purchase {0} HQ Rooms", [1, 2, 3, 5, 7, 10, 13]);

    public static readonly AchievementFamily FossilsSpent = Counted(
        "Fossils Spent", "Spend fossils on HQ rooms and their levels.", "FossilsSpent", "fossils",
        game => game.rareAnimals.totalFossilsSpent, "{0} Fossils Spent", [50, 200, 500, 1_000, 2_500, 10_000, 25_000],
        groupedFrom: 4, groupTargets: false);

    public static readonly Achievement RuziRavivoApocalypse =
        new("achievementMonkeyApocalypse", "End the RuziRavivo Apocalypse", "medals/mystery-apocalypse");

    public static readonly Achievement ConquerWorld =
        new("achievementConquerWorld", "Conquer the World", "medals/mystery-conquer");

    public static readonly Achievement DungBeetleParadise =
        new("achievementDungBeetleParadise", "Dung Beetle Paradise", "medals/mystery-paradise");

    public static readonly Achievement NoVisitors = new("achievementNoVisitors", "A Zoo All to Myself", "medals/mystery-alone");

    public static readonly IReadOnlyList<Mystery> Mysteries =
    [
        new(RuziRavivoApocalypse, "Not every robot stays friendly.", "You gave the robot his chip, and got your park back."),
        new(ConquerWorld, "Something small and hungry has big plans.", "You fed Dezuv URuz until the world was his."),
        new(DungBeetleParadise, "Who needs a second species?", "You kept 1,000 Dodos before building a second enclosure."),
        new(NoVisitors, "Dinos first. Bathrooms can wait.", "You reached ten species without a single improvement."),
    ];

    /// <summary>The goals in the order of the window.</summary>
    public static readonly IReadOnlyList<AchievementFamily> Goals =
    [
        SpeciesOwned, AnimalUpgrades, ZooValue, Boosts, Improvements, Trades, AnimalsBorn, ZooAge, AnimalsSold, ZoosSold,
        VisitorIncome, Rooms, FossilsSpent,
    ];

    /// <summary>In the order of the save file.</summary>
    public static readonly IReadOnlyList<Achievement> All =
    [
        .. Herds.Concat(
        [
            ZooValue, Trades, SpeciesOwned, AnimalUpgrades, Improvements, Boosts, ZooAge, AnimalsBorn, AnimalsSold, ZoosSold,
            VisitorIncome, Rooms, FossilsSpent,
        ]).SelectMany(family => family.Tiers),
        .. Mysteries.Select(mystery => mystery.Achievement),
    ];

    private static string[] Ages => ["6 Hours", "1 Day", "3 Days", "1 Week", "2 Weeks", "1 Month", "3 Months"];

    private static string[] SoldCounts => ["1,000", "50,000", "250,000", "1 Million", "2 Million", "5 Million", "10 Million"];

    private static AchievementFamily Herd(int animal)
    {
        var species = SpeciesCatalogue.All[animal];
        var (saveName, plural) = SpeciesNames[animal];
        return new(
            species.AnimalName, $"Own 100, 1,000 and 10,000 {plural} at once.",
            game => game.animal[animal].count, (value, _) => value.Rounded().Grouped(),
            [.. HerdSizes.Select(Tier)]);

        Achievement Tier(int size, int tier)
        {
            var name = (animal, tier) switch { (0, > 0) => "Dung Dodos", (20, 2) => "tapejara", _ => plural };
            return new($"achievement{saveName}Count{size}", $"Own {size.Grouped()} {name}", Medal(tier, species.Picture), size)
            {
                TargetText = $" / {size.Grouped()}",
            };
        }
    }

    /// <summary>A goal whose texts are its thresholds written out.</summary>
    /// <param name="groupedFrom">From how many tiers earned its value has thousands separators.</param>
    private static AchievementFamily Counted(
        string name, string hint, string saveStem, string emblem, Func<Game, double> value, string text, int[] thresholds,
        int groupedFrom = int.MaxValue, bool groupTargets = true) => Goal(
        name, hint, saveStem, emblem, value,
        (count, earned) => earned >= groupedFrom ? count.Rounded().Grouped() : count.Fixed(0),
        [.. thresholds.Select(threshold => (double)threshold)],
        Worded(text, [.. thresholds.Select(threshold => threshold.Grouped())]),
        Worded(" / {0}", [.. thresholds.Select(threshold => groupTargets ? threshold.Grouped() : threshold.Plain())]));

    private static AchievementFamily Goal(
        string name, string hint, string saveStem, string emblem, Func<Game, double> value, Func<double, int, string> valueText,
        double[] thresholds, string[] texts, string[] targets, string[]? saveSuffixes = null)
    {
        return new(name, hint, value, valueText, [.. thresholds.Select(Tier)]);

        Achievement Tier(double threshold, int tier) => new(
            $"achievement{saveStem}{saveSuffixes?[tier] ?? (tier + 1).Plain()}",
            texts[tier], Medal(tier, $"goals/{emblem}"), threshold)
        {
            TargetText = targets[tier],
        };
    }

    private static string Medal(int tier, string emblem) => $"medals/tier-{tier + 1}+{emblem}";

    private static string[] Worded(string pattern, params string[] words) =>
        [.. words.Select(word => pattern.Replace("{0}", word))];

    private static string AnimalTotal(double total, int earned) => earned <= 3 ? ((float)total).Grouped() : total.Big();

    /// <summary>A counter over this park's herds and all earlier parks, summed in single precision.</summary>
    private static float Lifetime(Game game, Func<ItemManager, int> counter, int earlierParks) =>
        game.OwnedAnimals.Aggregate(0f, (total, herd) => total + counter(herd)) + earlierParks;
}
