/*
 * Follows the gem producer, shown on screen as Dezuv, from hatching to his last level. Hatched and
 * Hatch put him in a park, and the tests then let time pass by waiting, minimising or restarting,
 * and read the gem store and the countdown to the next gem. Others feed him dinos through the
 * sacrifice switch, which replaces selling, and raise his level with weight and parks sold. A
 * restart replaces player.Game, so values set directly on the game must be set on the current one.
 */
namespace Tallowmere.Tests.Progression;

public sealed class GemProducerTests
{
    [Fact]
    public void He_makes_a_gem_a_day_until_his_store_is_full()
    {
        using var player = Hatched();
        player.Click("Dezuv");
        Assert.True(player.Sees("Production: 1 Gem Every 24 Hours") && player.Sees("Best Dino he Can Consume: Velociraptor"));
        Assert.False(player.CanClick("Claim") || player.CanClick("Level Up") || player.Sees("Sell Park"));

        // Two seconds short of the 24-hour interval, so the store is still empty; the 4 seconds
        // waited next cross it.
        player.Minimise(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(2));
        Assert.Equal(" x 0", player.Read("Gem store"));
        player.Wait(4);
        Assert.Equal(" x 1", player.Read("Gem store"));

        // More than nine intervals pass, but a level 1 store holds two gems and the countdown
        // gives way to a notice.
        player.Minimise(TimeSpan.FromDays(9.5));
        Assert.Equal((" x 2", "Max Gem Capacity"), (player.Read("Gem store"), player.Read("Next gem")));
        player.Click("Claim");
        // Time spent with a full store is not credited: claiming starts a whole new interval.
        Assert.Equal((2, "24:00:00"), (player.Game.money.science, player.Read("Next gem")));

        player.Click("Close");
        Assert.True(player.CanClick("Sell Park"));
    }

    [Fact]
    public void Time_away_pays_each_interval_once()
    {
        using var player = Hatched(level: 10);
        // Level 10 makes a gem every 3 hours. The four absences add up to 5.5 hours, which is one
        // gem and 2.5 hours of the next, so 30 minutes remain. Paying each absence separately
        // would lose the remainders.
        player.Restart(TimeSpan.FromHours(2.5));
        for (var absence = 0; absence < 3; absence++)
            player.Restart(TimeSpan.FromHours(1));
        player.Click("Dezuv");
        Assert.Equal((" x 1", "00:30:00"), (player.Read("Gem store"), player.Read("Next gem")));

        // The first half hour completes the second gem, six hours make two more, and the last two
        // hours leave one to go.
        player.Minimise(TimeSpan.FromHours(8.5));
        Assert.Equal((" x 4", "01:00:00"), (player.Read("Gem store"), player.Read("Next gem")));

        // Two warps take the countdown from one hour left to one hour into the next gem, so
        // together they count for two hours.
        player.Game.gameTime.TimeWarp();
        player.Game.gameTime.TimeWarp();
        Assert.Equal((" x 5", "02:00:00"), (player.Read("Gem store"), player.Read("Next gem")));
    }

    [Fact]
    public void Time_away_counts_even_when_the_time_of_leaving_is_lost()
    {
        using var player = Hatched(level: 10);
        // Without the settings the ordinary idle time calculation fails and logs an error, yet the
        // producer still counts 7 hours: two gems and one hour of the third.
        player.Restart(TimeSpan.FromHours(7), whileClosed: () => player.World.Files.Contents.Remove(StoredSettings.FileName));
        Assert.Contains("Error in idle time!", player.World.Log.Lines);
        player.Click("Dezuv");
        Assert.Equal((" x 2", "02:00:00"), (player.Read("Gem store"), player.Read("Next gem")));
    }

    [Fact]
    public void A_clock_set_back_and_put_right_neither_pays_nor_costs_a_gem()
    {
        using var player = Hatched(level: 10);
        player.Restart(TimeSpan.FromHours(4));
        // The clock goes back only while the game is closed, so the next start sees a time earlier
        // than the last one. The restart after it returns the ten days, which must not count as
        // time away.
        player.Restart(whileClosed: () => player.World.Clock.UtcNow -= TimeSpan.FromDays(10));
        player.Restart(TimeSpan.FromDays(10));
        player.Click("Dezuv");
        Assert.Equal((" x 1", "02:00:00"), (player.Read("Gem store"), player.Read("Next gem")));
    }

    [Fact]
    public void Sacrificed_dinos_add_weight_instead_of_cash()
    {
        using var player = Parks.HalfBuilt();
        Hatch(player.Game);
        var game = player.Game;
        player.Click("Dinos");
        player.Click("×10");
        player.Click("Sacrifice switch");
        // Ten dodos at 3.00 each. The Parasaur is still sold for cash, because a level 1 producer
        // cannot eat it; it changes over after the level up below.
        Assert.Equal("Sacrifice | 30.00", player.Read("Sell Dodo"));
        Assert.StartsWith("Sell | $", player.Read("Sell Parasaur"));

        var (cash, dodos) = (game.money.cash, game.animal[0].count);
        player.Click("Sell Dodo");
        Assert.Equal((cash, dodos - 10), (game.money.cash, game.animal[0].count));
        // The 30 just eaten come on top of a weight of 10 that was there before.
        Assert.Equal("40.00 / 100.00K", player.Read("Weight"));

        player.Restart();
        player.Click("Dinos");
        // The switch survives the restart but the ×10 choice does not, so the button shows the
        // weight of one dodo.
        Assert.Equal("Sacrifice | 3.00", player.Read("Sell Dodo"));
        player.Game.gemProducer.Feed(1e5);
        player.Click("Dezuv");
        player.Click("Level Up");
        player.Escape();
        player.Click("Dinos");
        Assert.StartsWith("Sacrifice | ", player.Read("Sell Parasaur"));
        player.Click("Sacrifice switch");
        Assert.StartsWith("Sell | $", player.Read("Sell Dodo"));
    }

    [Fact]
    public void While_the_sacrifice_is_on_a_room_bought_leaves_the_sell_prices_as_they_were()
    {
        using var player = Parks.HalfBuilt();
        var game = player.Game;
        Hatch(game);
        game.money.AddFossils(1_000_000);
        player.Click("HQ");
        player.Click("Build a Room");
        // Puts the Sales Department into the first offer, whatever was drawn.
        game.roomOffers.pickRareAnimalInt[0] = Room.SalesDepartment;
        player.Click("Build offer 1");
        player.Escape();
        player.Click("Dinos");
        player.Click("Sacrifice switch");
        var (shown, price) = (player.Read("Sell Parasaur"), game.animal[1].sellPrice);

        player.Click("HQ");
        player.Click("Upgrade Sales Department");
        player.Click("Dinos");
        Assert.Equal((shown, price), (player.Read("Sell Parasaur"), game.animal[1].sellPrice));

        player.Click("Sacrifice switch");
        // The price catches up once the switch is off: the upgrade moves the share from 0.58 to
        // 0.595, a rise of about 2.6 percent.
        Assert.Equal(0.595 / 0.58, game.animal[1].sellPrice / price, precision: 4);
        Assert.NotEqual(shown, player.Read("Sell Parasaur"));
    }

    [Fact]
    public void A_level_needs_weight_and_parks_sold_and_brings_the_next_gem_nearer()
    {
        using var player = Hatched();
        // Enough for the 100K of level 1 and also for the 5M of level 2, since levelling up does
        // not use up the weight.
        player.Game.gemProducer.weight = 5e6;
        player.Restart(TimeSpan.FromHours(4));
        player.Click("Dezuv");
        player.Click("Level Up");
        // The 4 hours already counted carry over, and 4 hours remain where level 1 would have left
        // 20.
        Assert.Equal(("04:00:00", "5.00M / 5.00M"), (player.Read("Next gem"), player.Read("Weight eaten")));
        Assert.True(player.Sees("Level 2 Dezuv URuz") && player.Sees("Sell more parks"));
        Assert.False(player.CanClick("Level Up"));

        player.Restart(TimeSpan.FromHours(1));
        player.Game.stats.zoosSold = 1;
        player.Click("Dezuv");
        Assert.Equal("03:00:00", player.Read("Next gem"));
        player.Click("Level Up");
        // The five hours counted so far already make a gem at the shorter interval of the new
        // level, so it is paid at once.
        Assert.Equal(" x 1", player.Read("Gem store"));
        Assert.False(player.CanClick("Level Up"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_level_ends_the_story_and_the_sacrifices(bool dismissed)
    {
        using var player = Hatched(level: 10);
        (player.Game.stats.zoosSold, player.Game.gemProducer.weight) = (9, 5e24);
        player.Click("Dinos");
        player.Click("Sacrifice switch");
        player.Click("Dezuv");
        player.Click("CONQUER");
        // The click alone does not record the achievement; it is recorded when the player
        // dismisses the ending or the game restarts.
        Assert.False(HasConquered());

        if (dismissed)
        {
            player.Click("Keep Playing");
            Assert.True(player.Sees("Dezuv URuz Overlord") && player.Sees("Best Dino Cthulhu Can Consume: EVERYTHING"));
            Assert.False(player.CanClick("Max"));
            player.Escape();
        }
        else
        {
            player.Restart();
        }

        Assert.True(HasConquered());
        player.Click("Dinos");
        Assert.False(player.Sees("Sacrifice"));
        Assert.StartsWith("Sell | $", player.Read("Sell Dodo"));

        // Reads the data that would be saved, from whichever game is current, so it also works
        // after the restart.
        bool HasConquered() => PlayerData.Capture(player.Game)[Mystery.ConquerWorld.Achievement.SaveName] is true;
    }

    private static Player Hatched(int level = 1)
    {
        var player = Parks.New();
        // The level is set before hatching, so he starts out at that level.
        player.Game.gemProducer.level = level;
        Hatch(player.Game);
        return player;
    }

    private static void Hatch(Game game)
    {
        game.gemProducer.StartCthulhu();
        game.gemProducer.StartCthulhu2();
    }
}
