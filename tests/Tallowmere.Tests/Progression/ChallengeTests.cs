/*
 * Follows a challenge from its offer through the 24-hour clock to the prize, the badges and the
 * wait for the next one. Offered, Started and Finish build on one another: the first brings up the
 * offer in a third park, the second accepts it, which sells that park, and the third sets the
 * final cash and ends early. Tests that depend on the clock move it with Restart or Minimise and
 * check a few seconds either side of the limit.
 */
namespace Tallowmere.Tests.Progression;

public sealed class ChallengeTests
{
    private const string Offer = "Challenge ready!";

    [Theory]
    [InlineData(0, 1e12, false)]
    [InlineData(1, 99_999_999, false)]
    [InlineData(1, 1e8, true)]
    [InlineData(2, 150, true)]
    public void The_first_challenge_comes_with_a_rich_second_park_or_a_third(int parksSold, double value, bool offered)
    {
        using var player = Parks.New();
        (player.Game.stats.zoosSold, player.Game.money.cash) = (parksSold, value);
        player.Wait(15);
        Assert.Equal(offered, player.Sees(Offer));
    }

    [Fact]
    public void A_challenge_runs_for_a_day_through_restarts_and_the_next_waits_three()
    {
        using var player = Started(value: 1e8);
        // Starting sells the park, which turns two sales into three and pays 40 fossils.
        Assert.Equal((40, 3), (player.Game.money.prestigePoints, player.Game.stats.zoosSold));
        Assert.Equal("24:00:00", player.Read("Time left"));
        Assert.False(player.Sees(Offer));

        player.Game.money.cash = 1e9;
        player.Click("Sell Park");
        Assert.True(player.Sees("A challenge is underway"));
        Assert.False(player.CanClick("Sell for fossils"));

        player.Restart(TimeSpan.FromHours(23));
        player.Click("Challenge clock");
        Assert.Equal("01:00:00", player.Read("Time left"));
        Assert.Equal("Next prize | $ 10 Bil | Badges: 3 | Fossils: 10", player.Read("Next prize"));
        Assert.False(player.Sees("Claim Prize"));

        // What is earned after the finish does not count, however long the prize waits.
        player.Restart(TimeSpan.FromMinutes(61));
        player.Game.money.cash = 1e20;
        player.Restart(TimeSpan.FromDays(5));
        player.Click("Challenge complete!");
        Assert.Equal("Times Up!", player.Read("Time left"));
        player.Click("Claim Prize");
        var game = player.Game;
        // A second collection must pay nothing. The 40 fossils of the sale plus 10 from the prize
        // stay at 50, and the badges at two.
        game.challenge.RewardCollect();
        Assert.Equal((50, 2), (game.money.prestigePoints, game.badges.animalBadges.Sum()));
        Assert.Equal((1, 4), (game.challenge.challengesCompleted, game.challenge.bestChallengeTier));

        // Eight seconds short of three days. Six seconds later the offer is still two seconds
        // away, and after six more it is four seconds overdue.
        player.Restart(TimeSpan.FromHours(72) - TimeSpan.FromSeconds(8));
        player.Wait(6);
        Assert.False(player.Sees(Offer));
        player.Wait(6);
        Assert.True(player.Sees(Offer));
    }

    [Theory]
    [InlineData(999_999.99, "$ 0 | Badges: 0 | Fossils: 0", "You didn't earn any badges this challenge")]
    [InlineData(1e6, "$ 1 Mil | Badges: 1 | Fossils: 0", "You earned 1 badges\n1/1")]
    [InlineData(1e14, "$ 100 Tri | Badges: 5 | Fossils: 25", "You earned 5 badges\n5/5")]
    [InlineData(1e30, "$ 1 S (Max) | Badges: 10 | Fossils: 75", "You earned 10 badges\n10/10")]
    public void Ending_early_wins_the_prize_reached(double value, string prize, string ceremony)
    {
        using var player = Started(value: 150);
        player.Click("End Early");
        // Declining must leave the challenge running, so that it can still be finished below.
        player.Click("No");
        Assert.True(player.Game.challenge.challengeActiveBool);

        Finish(player, value);
        Assert.Equal($"Your prize | {prize}", player.Read("Your prize"));
        player.Click("Claim Prize");
        Assert.Equal(ceremony, player.Read("Ceremony"));
    }

    [Fact]
    public void The_clock_ends_a_challenge_while_the_player_watches()
    {
        using var player = Started(value: 150);
        // Three seconds remain when the question is opened. The clock runs out behind it, and the
        // question has to give way to the prize.
        player.Minimise(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(3));
        player.Click("End Early");
        player.Wait(5);

        Assert.False(player.Sees("End the challenge?"));
        Assert.True(player.CanClick("Claim Prize"));
    }

    [Fact]
    public void Badges_are_handed_out_one_by_one_but_count_at_once()
    {
        using var player = Started(value: 150);
        Finish(player, 1e8);
        // Read before the claim. Both badges go to the Dodo and raise its speed by 40% at once,
        // though the ceremony has yet to show the first.
        var speed = player.Game.animal[0].matingSpeedVisible;
        player.Click("Claim Prize");
        Assert.Equal(1.4, player.Game.animal[0].matingSpeedVisible / speed, precision: 4);
        Assert.Equal("", player.Read("Dodo badges"));
        Assert.Equal(["icons/unknown"], player.PicturesIn("Gallimimus badges"));

        player.Wait(2);
        Assert.Equal(("1", "You earned 2 badges\n1/2"), (player.Read("Dodo badges"), player.Read("Ceremony")));
        // Leaves in the middle of the ceremony, with one of two shown. Both must still be there
        // afterwards.
        player.Restart();
        player.Click("Dinos");
        Assert.Equal("+40%", player.Read("Dodo badge"));
        player.Click("Dodo badge");
        Assert.Equal("2", player.Read("Dodo badges"));
    }

    [Fact]
    public void A_doubled_start_sells_the_park_once()
    {
        using var player = Offered(value: 1e9);
        var game = player.Game;
        game.money.science = 59;
        Assert.False(player.CanClick("Start, Double Fossils"));

        // The double start costs 60, so 120 leaves enough for another. The direct call below must
        // then be refused because the challenge is running and not for want of gems.
        game.money.science = 120;
        player.Click("Start, Double Fossils");
        Assert.True(player.Sees("Selling your zoo for double fossils earns you 100 fossils"));
        player.Click("Yes");
        game.challenge.StartChallenge(doubleFossils: true);

        Assert.Equal((100, 60, 3), (game.money.prestigePoints, game.money.science, game.stats.zoosSold));
        Assert.True(player.CanClick("End Early"));
    }

    /// <summary>A third park with the start panel open.</summary>
    private static Player Offered(double value)
    {
        var player = Parks.New();
        // Keeps the guide's remarks from getting in the way of the clicks.
        player.Game.help.disableComments = true;
        (player.Game.stats.zoosSold, player.Game.money.cash) = (2, value);
        player.WaitFor(Offer);
        player.Click(Offer);
        return player;
    }

    /// <summary>
    /// The value decides how many fossils the sale brings. The panel is left where End Early can be
    /// clicked.
    /// </summary>
    private static Player Started(double value)
    {
        var player = Offered(value);
        player.Click("Start Challenge");
        player.Click("Yes");
        return player;
    }

    /// <summary>
    /// The cash is set right before ending, so the prize depends on this value and not on earlier
    /// earnings. Needs a running challenge with its panel open.
    /// </summary>
    private static void Finish(Player player, double value)
    {
        player.Game.money.cash = value;
        player.Click("End Early");
        player.Click("Yes");
    }
}
