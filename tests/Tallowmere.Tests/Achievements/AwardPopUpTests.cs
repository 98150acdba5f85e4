/*
 * Follows the award pop-up from its appearance to its end: what it shows, how long it stays, what
 * replaces it and what holds it back. Trade stands in for a player's trades by setting the count
 * and running its check, so those awards need no pass of the award loop.
 */
namespace Tallowmere.Tests.Awards;

public sealed class AwardPopUpTests
{
    private const string PopUp = "Award pop-up";

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(420, 700)]
    public void It_shows_the_latest_award_blocks_nothing_and_can_be_put_away(int width, int height)
    {
        using var player = Parks.New();
        player.Resize(width, height);
        // Just over five seconds takes in the first pass of the award loop, which rewards the two
        // rooms a new game starts with.
        player.Wait(5.1);
        Assert.Equal("Achievement | Purchase 2 HQ Rooms", player.Read(PopUp));
        Assert.Contains("medals/tier-2+goals/rooms", player.PicturesIn(PopUp));

        player.Click("Dinos");
        player.Click("Buy Dodo");
        player.Click("Close");
        Assert.True(player.CanClick("Settings"));

        player.Click(PopUp);
        player.Wait(1.1);
        Assert.False(player.Sees(PopUp));

        Trade(player, 3);
        Assert.Equal("Achievement | 3 Trades Complete", player.Read(PopUp));
    }

    /// <summary>
    /// An award normally goes after 5 seconds. A second one at 3 still has 2 seconds to be read, so
    /// the end stays at 5; one at 4.9 would have only 0.1, so it stays until 10.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(4.9, 10)]
    public void A_second_award_takes_over_and_stays_longer_only_if_it_could_not_be_read(double second, double hidden)
    {
        using var player = Parks.New();
        player.Game.help.disableComments = true;
        // Lets the award for the starting rooms come and go, so the timing begins with an empty
        // pop-up.
        player.Wait(12);
        Trade(player, 3);
        player.Wait(second);
        Trade(player, 10);

        player.Wait(hidden - second - 0.1);
        Assert.True(player.CanClick("10 Trades Complete"));
        player.Wait(0.2);
        Assert.False(player.CanClick(PopUp));
    }

    [Fact]
    public void It_waits_until_the_guide_has_finished()
    {
        using var player = Parks.HalfBuilt();
        player.Game.help.OpenTraderHelp();
        Trade(player, 10);
        // Longer than an award's usual stay, so the one seen after the guide closes was held back,
        // not merely late to leave.
        player.Wait(8);
        Assert.False(player.Sees(PopUp));

        player.Click("OK");
        player.WaitUntil(() => !player.Game.help.HelpActive);
        player.Wait(1.05);
        Assert.True(player.CanClick("10 Trades Complete"));
    }

    [Fact]
    public void A_zoo_event_is_announced_on_it()
    {
        using var player = Parks.HalfBuilt();
        player.World.Random.Script(50, 1);
        player.Game.events.BirthRateBoost();
        Assert.StartsWith("Mating Season | Love is in the air, Gallimimus", player.Read(PopUp), StringComparison.Ordinal);
        Assert.Contains("species/gallimimus", player.PicturesIn(PopUp));
    }

    private static void Trade(Player player, int count)
    {
        player.Game.stats.tradeCount = count;
        player.Game.achievements.TradeCountAchievementCheck();
    }
}
