/*
 * Checks the statistics panel through the texts on the screen: the current park, the legacy
 * carried over from sold parks, and the list of past parks. Each test brings a park into a known
 * state, by clicks or by setting its fields, opens the panel and looks for whole lines with
 * AssertShows. The rest covers what outlasts a sale or a closed panel: the totals and the last
 * tab.
 */
namespace Tallowmere.Tests.Simulation;

public sealed class StatisticsTests
{
    /// <summary>
    /// Fifty Dodos at $3 and ten sold at $1.50 leave 865 of the 1,000, and the enclosure takes 30
    /// more. The worth is then 835 in cash, 40 × 1.50 = 60 in dinos and 30 in upgrades, 925
    /// together.
    /// </summary>
    [Fact]
    public void The_park_is_worth_its_cash_its_dinos_and_what_was_built_whatever_the_batch_size()
    {
        using var player = Setups.StillPark(cash: 1_000);
        player.Click("Dinos");
        player.Click("×10");
        player.Click("Buy Dodo", times: 5);
        player.Click("Sell Dodo");
        player.Click("Upgrade Dodo");
        player.Click("Upgrade Enclosure");
        player.Escape();

        player.Click("Statistics");

        AssertShows(
            player, "Total Park Value: $ 925.00", "Dinos: $ 60.00", "Upgrades: $30.00", "Total Dinos: 40", "Dinos Bought: 50",
            "Dinos Sold: 10", "Theo Dino Income: $ 0.30 /sec", "Mating Rate: 13.00 / sec", "Max Idle Time: 120 Minutes",
            "Next Challenge In: Not Available Yet");
        // No park has been sold yet, so there is no history to open.
        Assert.False(player.CanClick("Past Parks"));
    }

    [Fact]
    public void Every_line_of_an_open_park_reads_as_its_label_then_its_figure()
    {
        // The cash is exactly the price of the gates, which the clicks below spend.
        using var player = Setups.StillPark(10, OpenZoo.Price);
        player.Click("Open Park");
        player.Click("Open the Gates");

        player.Click("Statistics");
        // 339 visitors at $0.10 each make the $33.90 a second.
        AssertShows(
            player, "Species Owned: 10", "Visitors: 339", "Visitor Income: $ 33.90 /sec", "Income Per Visitor: $0.10",
            "Park Improvements: $0.00", "Next Event Logic In: 00:04:00");
        player.Click("Legacy");
        AssertShows(
            player, "Parks Sold: 0", "Most Species Owned: 10", "HQ Rooms Built: 2",
            "Total Fossils Earned: 0", "Trades Completed: 0", "Trades Cancelled: 0", "Cash Earned from Trades: $ 0.00",
            "Free Gifts: 0", "Free Gift Total Cash: $ 0.00", "Free Gift Total Gems: 0", "Challenges Complete: 0",
            "Challenge Best Tier: 0", "Total Game Time: 0 Min, 0 Sec");
    }

    [Fact]
    public void The_figures_follow_the_park_while_the_panel_is_open()
    {
        using var player = Setups.StillPark();
        var game = player.Game;
        player.Click("Statistics");

        (game.animal[0].animalsBought, game.animal[0].animalsSold) = (1_000_000, 999_999);
        // The gift is due 24 hours after its start. With 23:59:27.5 gone and 2.1 seconds waited,
        // 30.4 seconds remain, which reads 00:00:30.
        game.gifts.eventDailyGiftStartTime = game.engine.Now - new TimeSpan(23, 59, 27) - TimeSpan.FromSeconds(0.5);
        player.Wait(2.1);

        AssertShows(player, "Dinos Bought: 1.00M", "Dinos Sold: 999,999", "Next Daily Gift In: 00:00:30");
    }

    /// <summary>
    /// Leading units of zero are dropped, and once there are days the seconds no longer fit among
    /// the three.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "5 Min, 7 Sec")]
    [InlineData(0, 3, "3 Hrs, 5 Min, 7 Sec")]
    [InlineData(1_200, 3, "1,200 Days, 3 Hrs, 5 Min")]
    public void An_age_shows_its_three_largest_units(int days, int hours, string text)
    {
        using var player = Setups.StillPark();
        player.Game.stats.currentZooStartDate = player.Game.engine.Now - new TimeSpan(days, hours, 5, 7);

        player.Click("Statistics");

        AssertShows(player, $"Park Age: {text}");
    }

    [Fact]
    public void A_sold_park_joins_the_legacy_once_and_the_history_keeps_the_first_two_hundred()
    {
        using var player = Setups.StillPark(cash: 2e8);
        player.Game.animal[0].animalsSold = 70;
        // The panel is clicked several times before the sale, yet the 70 sold dinos must enter the
        // total only once.
        player.Click("Statistics", times: 4);
        player.Game.SellPark();
        player.Restart();

        player.Click("Statistics");
        player.Click("Legacy");
        AssertShows(player, "Parks Sold: 1", "Combined Parks Value: $ 200.00 Mil", "Alternate Species Unlocked: 3");
        Assert.False(player.Sees("Cash From Fossil Center") || player.Sees("Total Park Value"));
        Assert.Equal(70, player.Game.stats.accumulatedAnimalsSold);

        player.Click("Past Parks");
        Assert.EndsWith("$ 200.00M", player.Read("Past park 1"));
        Assert.False(player.Sees("Past park 2"));
        // Raising the counter alone is enough to lengthen the list, which stops at 200 rows
        // although 250 parks are counted.
        player.Game.stats.zoosSold = 250;
        Assert.Equal((true, false), (player.Sees("Past park 200"), player.Sees("Past park 201")));
    }

    [Theory]
    [InlineData("Legacy", Clip.Open)]
    [InlineData("Past Parks", Clip.Click)]
    public void The_panel_reopens_on_its_last_tab_and_past_parks_add_their_click(string tab, string lastSound)
    {
        using var player = Setups.StillPark(cash: 2e8);
        // Past Parks can be clicked only after a park has been sold.
        player.Game.SellPark();
        player.Click("Statistics");
        player.Click(tab);
        player.Escape();

        player.Click("Statistics");

        // This line belongs to the first tab, so its absence shows that the panel came back on
        // another.
        Assert.False(player.Sees("Total Park Value"));
        Assert.Equal(lastSound, player.Game.audioUnit.audioSource.Clip);
    }

    private static void AssertShows(Player player, params string[] lines)
    {
        // Joins the texts with spaces, so a label and its figure match as one line even when they
        // are separate texts. The space after each line keeps "Parks Sold: 1" from matching "Parks
        // Sold: 12".
        var screen = string.Join(' ', player.Texts) + ' ';
        Assert.All(lines, line => Assert.True(screen.Contains($"{line} ", StringComparison.Ordinal), screen));
    }
}
