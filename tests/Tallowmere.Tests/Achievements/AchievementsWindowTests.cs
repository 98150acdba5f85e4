/*
 * Drives a whole game through its achievements window and reads back what a player would see
 * there: totals, progress, medals, stars and rewards. State is set straight on player.Game, and
 * where the award loop has to notice it, the test lets game time pass before it looks. Restarts in
 * the middle of a test show that claims, medals and multipliers come back from the save.
 */
namespace Tallowmere.Tests.Awards;

public sealed class AchievementsWindowTests
{
    /// <summary>
    /// Rewards fall on full tens. A count of 13 is 3 of the 10 steps from 10 to 20, hence 0.3,
    /// while exactly 20 has reached its reward and starts again from 0 toward 30.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0f)]
    [InlineData(13, 20, 0.3f)]
    [InlineData(20, 30, 0f)]
    public void The_header_shows_the_way_to_the_next_reward(int count, int next, float share)
    {
        using var player = Parks.New();
        player.Game.achievements.achievementCount = count;
        player.Click("Achievements");

        Assert.Equal(
            $"Total Achievements: {count} | of 215 | Next Reward at {next} Achievements | Rewards: {count / 10}",
            player.Read("Achievement totals"));
        Assert.Equal(share, ShareOf(player, "Reward progress"), 3);
    }

    [Fact]
    public void Every_ten_pay_once_and_a_gem_more_each_time()
    {
        using var player = Parks.New();
        player.Game.achievements.achievementCount = 215;
        player.Click("Achievements");
        player.Click("Rewards");
        player.Escape();
        // Looking at the reward and leaving with Escape must not pay it.
        Assert.Equal(0, player.Game.money.science);

        List<string> offered = [];
        while (player.CanClick("Rewards"))
        {
            Assert.Contains("icons/alert", player.PicturesIn("Achievements"));
            player.Click("Rewards");
            offered.Add(player.Read("Reward gems"));
            player.Click("Claim reward");
            // A second claim straight after the click must neither pay nor use up a reward, or the
            // amounts and the total below would not hold.
            player.Game.achievements.AchievementRewardClaim();
            // After x 3 and x 4 the game restarts. The next offer must be x 5, which it is only if
            // the claims were saved.
            if (offered.Count == 2)
            {
                player.Restart();
                player.Click("Achievements");
            }
        }

        // 215 awards hold 21 full tens: seven rewards from 3 to 9, which make 42, and fourteen of
        // 10, which make 140, together 182.
        Assert.Equal([" x 3", " x 4", " x 5", " x 6", " x 7", " x 8", " x 9", .. Enumerable.Repeat(" x 10", 14)], offered);
        Assert.Equal("182", player.Read("Gems"));
        Assert.DoesNotContain("icons/alert", player.PicturesIn("Achievements"));
    }

    [Fact]
    public void A_new_parks_goals_show_their_first_targets_and_keep_up_while_open()
    {
        using var player = Parks.New();
        player.Click("Achievements");
        // The window is already open, so the values below have to be refreshed in place.
        player.Wait(8.1);

        Assert.Equal(
            [
                "1 / 5", "0 / 100", "$ 150.00 / $ 1.000 Mil", "0 / 3", "0 / 50", "0 / 3", "0 / 10,000", "6 Hours", "0 / 1,000",
                "0 / 1", "0.40 / $ 1000", "2 / 3", "0 / 50",
            ],
            GoalAchievements.InWindowOrder.Select(goal => player.Read($"{goal.Name} progress")));
        Assert.Equal(2 / 3f, ShareOf(player, "HQ Rooms progress"), 2);
        Assert.Equal(("medals/tier-2+goals/rooms", 2), MedalAndStars(player, "HQ Rooms awards"));
        // No trade award has been earned yet, so the row has the unknown icon in place of a medal,
        // and no stars.
        Assert.Equal(("icons/unknown", 0), MedalAndStars(player, "Trades awards"));
        Assert.Equal(("Goals  2 / 95", "Species  0 / 120"), (player.Read("Goals"), player.Read("Species")));
    }

    [Fact]
    public void Parks_sold_show_no_progress_before_their_first_award()
    {
        using var player = Parks.New();
        // Only the count is set. The check that grants the award is not called, so the row still
        // reads 0 of 1.
        player.Game.stats.zoosSold = 3;
        player.Click("Achievements");

        Assert.Equal(("0 / 1", 0), (player.Read("Zoos Sold progress"), ShareOf(player, "Zoos Sold progress")));
    }

    [Fact]
    public void The_species_tab_lists_those_ever_unlocked_and_keeps_their_medals_through_a_sale()
    {
        using var player = Parks.HalfBuilt();
        var game = player.Game;
        (game.animal[0].count, game.animal[1].count) = (1_300, 10_500);
        // Lets the award loop see both herds before the first one shrinks.
        player.Wait(5);
        game.animal[0].count = 1_234;
        player.Click("Achievements");
        player.Click("Species");
        Assert.Equal("1,234 / 10,000", player.Read("Dodo progress"));
        Assert.Equal("Complete", player.Read("Gallimimus progress"));

        player.Escape();
        game.money.cash = 1e9;
        player.Click("Sell Park");
        player.Click("Sell for fossils");
        player.Click("Yes");
        player.Restart();
        player.Click("Achievements");
        Assert.True(player.Sees("Zoo Value awards"));
        Assert.Equal(("medals/tier-2+goals/parks-sold", 2), MedalAndStars(player, "Zoos Sold awards"));

        player.Click("Species");
        // The sale empties the herd but keeps its tiers, so the target is still the third one,
        // 10,000, and two stars remain.
        Assert.Equal("0 / 10,000", player.Read("Dodo progress"));
        Assert.Equal(("medals/tier-2+species/dodo", 2), MedalAndStars(player, "Dodo awards"));
        Assert.True(player.Sees("Liopleurodon awards"));
        Assert.False(player.Sees("Dilophosaurus"));
    }

    [Fact]
    public void A_herd_above_20000_brings_the_large_multipliers_for_good()
    {
        // Every random roll gives the top of its range, which keeps births and deaths from moving
        // the herd off the exact counts set here.
        using var player = Parks.New(new World { Random = { Rule = (_, max) => max - 1 } });
        var dodos = player.Game.animal[0];
        // Exactly 20,000 is not enough; the one dodo added below tips it.
        dodos.count = 20_000;
        player.Click("Dinos");
        player.Click("×10");
        player.Wait(5.1);
        Assert.False(player.Sees("×10K"));

        dodos.count++;
        player.Wait(5);
        // The ×10 chosen earlier falls back to 1 when the large multipliers arrive.
        Assert.Equal(1, player.Game.buyMultiplier.buyMultiplier);

        player.Restart();
        dodos = player.Game.animal[0];
        (dodos.count, dodos.maxCount, player.Game.money.cash) = (10_000, 200_000, 300_000);
        player.Click("Dinos");
        player.Click("×100K");
        player.Click("Buy Dodo");
        // The herd is now back at 10,000, under the limit, yet ×100K is still offered. 100,000
        // dodos at 3 each use up the 300,000 in cash; selling 10,000 then brings 15,000, or 1.5
        // each.
        Assert.Equal((110_000, 0), (dodos.count, player.Game.money.cash));
        player.Click("×10K");
        player.Click("Sell Dodo");
        Assert.Equal((100_000, 15_000), (dodos.count, player.Game.money.cash));
    }

    private static float ShareOf(Player player, string bar) => ((Scene.Widgets.ProgressBar)player.Find(bar)).Value;

    /// <summary>
    /// Relies on the medal being the first picture in its row.
    /// </summary>
    private static (string, int) MedalAndStars(Player player, string row) =>
        (player.PicturesIn(row)[0], player.PicturesIn(row).Count(picture => picture == "icons/star"));
}
