/*
 * Checks the award catalogue, its pictures and its save order against a table, then earns awards
 * in a running game to see that each comes at its threshold. The rows of Listing are found by
 * position: three for each species in the first 120, then seven for each goal in the order of
 * Goals. Climb does the earning, and IsSaved reads the result from the member that a save would
 * hold.
 */
using System.Globalization;

namespace Tallowmere.Tests.Awards;

/// <summary>Holds the catalogue to <c>achievements.tsv</c>: players' saves depend on these names and their order.</summary>
public sealed class CatalogueTests
{
    /// <summary>
    /// The first line holds the column headings and is skipped. Thresholds are parsed with the
    /// invariant culture, so a decimal point means the same on every machine.
    /// </summary>
    private static readonly Listed[] Listing =
    [
        .. File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Achievements", "achievements.tsv")).Skip(1)
            .Select(line => line.Split('\t'))
            .Select(cells => new Listed(cells[0], double.Parse(cells[1], CultureInfo.InvariantCulture), cells[2])),
    ];

    /// <summary>How each goal's value is set, in the order of the listing. A counter's owner calls its check.</summary>
    private static readonly Action<Game, double>[] Goals =
    [
        (game, value) => game.money.cash = value,
        Counter((game, count) => game.stats.tradeCount = count, awards => awards.TradeCountAchievementCheck()),
        Counter((game, count) => game.stats.speciesOwned = count, awards => awards.SpeciesOwnedAchievementCheck()),
        Counter((game, count) => game.stats.upgradesPurchased = count, awards => awards.UpgradeCountAchievementCheck()),
        Counter((game, count) => game.stats.improvementsPurchased = count),
        Counter((game, count) => game.stats.boostCount = count, awards => awards.BoostCountAchievementCheck()),
        (game, minutes) => game.stats.zooStart = game.engine.Now.AddMinutes(-minutes),
        Counter((game, count) => (game.animal[0].animalsBorn, game.stats.accumulatedAnimalsBorn) = (count - 400, 400)),
        Counter((game, count) => (game.animal[0].animalsSold, game.stats.accumulatedAnimalsSold) = (count - 400, 400)),
        Counter((game, count) => game.stats.zoosSold = count, awards => awards.SellZooAchievementCheck()),
        (game, value) => game.visitors.incomePerSec = value,
        Counter((game, count) => game.rareAnimals.rareAnimalsOwned = count),
        Counter((game, count) => game.rareAnimals.totalFossilsSpent = count, awards => awards.FossilsSpentAchievementCheck()),
    ];

    /// <summary>
    /// Passes indexes into Goals instead of the delegates, so a failing case is named by its
    /// number.
    /// </summary>
    public static TheoryData<int> GoalNumbers => [.. Enumerable.Range(0, Goals.Length)];

    [Fact]
    public void All_215_have_their_own_medal_and_are_saved_in_order()
    {
        var all = AchievementCatalogue.All;
        // Records compare by value, so name, threshold, text and position must all agree.
        Assert.Equal(Listing, all.Select(each => new Listed(each.SaveName, each.Threshold, each.Text)));
        Assert.Equal(215, all.Select(each => Scene.Art.PictureName.Parse(each.Picture)).Distinct().Count());
        // Takes the 215 save members that follow from the first award's name, so a member slipped
        // in between them fails the test as surely as a swapped pair.
        Assert.Equal(
            Listing.Select(each => each.SaveName),
            SaveLayout.All.Select(member => member.Name).SkipWhile(name => name != Listing[0].SaveName).Take(215));
    }

    [Fact]
    public void Every_herd_earns_its_three_at_the_threshold_and_no_sooner()
    {
        using var player = QuietPark();
        for (var animal = 0; animal < SpeciesCatalogue.Count; animal++)
        {
            var herd = player.Game.animal[animal];
            // Species 2, for example, owns rows 6 to 8, counted from 0.
            Climb(player, Listing.Skip(3 * animal).Take(3), (_, count) => herd.count = (int)count);
            herd.count = 0;
        }

        // Only the awards of species that the player has reached are loaded.
        player.Game.stats.animalsUnlockedOnce = SpeciesCatalogue.Count;
        // The restart makes the game read the awards back, so this checks loading as well as
        // earning.
        player.Restart();
        Assert.All(Listing[..120], listed => Assert.True(IsSaved(player, listed)));
    }

    [Theory]
    [MemberData(nameof(GoalNumbers))]
    public void Every_goal_earns_its_seven_at_the_threshold_and_no_sooner(int goal)
    {
        using var player = QuietPark();
        // Goal 2, for example, takes rows 134 to 140, counted from 0.
        var tiers = Listing.Skip(120 + (7 * goal)).Take(7).ToList();

        // The two rooms that every game starts with have earned theirs by now.
        Climb(player, tiers.Where(tier => !IsSaved(player, tier)), Goals[goal]);

        Assert.All(tiers, tier => Assert.True(IsSaved(player, tier)));
        player.Click("Achievements");
        // One finished row, and only one, shows that raising this goal did not complete another.
        Assert.Single(player.Texts, "Completed");
    }

    private static Action<Game, double> Counter(Action<Game, int> set, Action<Achievements>? check = null) => (game, value) =>
    {
        set(game, (int)value);
        // Goals given without a check are left to the award loop, which runs during the waits in
        // Climb.
        check?.Invoke(game.achievements);
    };

    /// <summary>Nothing is born and nothing dies, and the first pass of the award loop has just been made.</summary>
    private static Player QuietPark()
    {
        var player = Parks.New(new World { Random = { Rule = (_, max) => max - 1 } });
        player.Game.help.disableComments = true;
        // Ends just after a pass, so that each wait of 5 seconds in Climb takes in the next one.
        player.Wait(5.1);
        return player;
    }

    /// <summary>
    /// Tries each tier just below its threshold and then right on it: for 1,000 that is 999 and
    /// then 1,000, for 3 it is 2 and then 3. Tiers must come in rising order, since an award once
    /// earned would fail the first check. The tiers may be a lazy query, whose filter then runs as
    /// each tier is reached.
    /// </summary>
    private static void Climb(Player player, IEnumerable<Listed> tiers, Action<Game, double> set)
    {
        foreach (var tier in tiers)
        {
            set(player.Game, Math.Floor(tier.Threshold * 0.999));
            player.Wait(5);
            Assert.False(IsSaved(player, tier), tier.Text);

            set(player.Game, tier.Threshold);
            player.Wait(5);
            Assert.True(IsSaved(player, tier), tier.Text);
            // The pop-up must name this very tier, so the right text goes with the right award.
            Assert.Equal(tier.Text, player.Game.awardPopUp.achievementDescriptionDisplay.Value);
        }
    }

    /// <summary>
    /// Single also fails when the save layout lacks the name or holds it twice.
    /// </summary>
    private static bool IsSaved(Player player, Listed listed) =>
        SaveLayout.All.Single(member => member.Name == listed.SaveName).Capture(player.Game) is true;

    private sealed record Listed(string SaveName, double Threshold, string Text);
}
