/*
 * Checks how gifts come, what they pay and how each collected one gives a step for building a
 * statue. Daily, free and video gifts appear on the panel by time and luck, while OfferGems and
 * OfferWindfall put one there directly. Most tests use an EmptyPark, whose cash starts at zero, so
 * the balance afterwards shows exactly what was paid. The later tests end the game by quitting or
 * crashing and check that gifts owed and steps waiting come back. Those depend on two stored
 * files, the park and the settings, which have to agree.
 */
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Progression;

public sealed class GiftsTests
{
    // Every percentage draw gives the same number: 5 wins any gift, and 44 only the video gift, as cash.
    private const int AnyGift = 5, VideoGiftOnly = 44;

    [Fact]
    public void A_park_of_one_species_gets_only_the_daily_gift()
    {
        // This luck would win the free and video gifts too, so their absence comes from the park
        // having one species.
        using var player = EmptyPark.With(species: 1, luck: AnyGift);
        player.Restart(TimeSpan.FromHours(24) - TimeSpan.FromMinutes(1));
        // One second short of a full day since the start.
        player.Wait(59);
        Assert.False(player.Sees("Free gift") || player.Sees("Video gift") || player.Sees("Daily gift"));

        player.WaitFor("Daily gift", mostSeconds: 20);
        player.Click("Collect daily gift");
        Assert.False(player.CanClick("Collect daily gift"));
        player.Restart(TimeSpan.FromHours(23));
        player.Wait(30);
        // The daily gift pays 5 gems once: 23 hours are too few for a second. It brings no statue
        // step either.
        Assert.Equal(5, player.Game.money.science);
        Assert.False(player.Sees("Daily gift") || player.Sees("Statue chip"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1e6)]
    public void The_cash_gift_is_three_of_the_newest_animals_or_a_share_of_the_cash(double cash)
    {
        using var player = EmptyPark.With(species: 2, luck: AnyGift);
        var game = player.Game;
        game.money.cash = cash;
        player.Minimise(TimeSpan.FromMinutes(26));
        player.WaitFor("Free gift", mostSeconds: 10);
        player.Click("Collect gift");

        // With no cash the gift is three times the cost of the second species, the newest here.
        // With a million it is about 15,000. The factor has to stay a float, because the double
        // 0.015 is a slightly different number and the comparison below is exact.
        var gift = cash == 0 ? 3 * game.animal[1].cost : cash * 0.015f;
        Assert.Equal((cash + gift, gift, 1), (game.money.cash, game.gifts.freeGiftTotalValue, game.gifts.freeGiftCount));
        player.Wait(60);
        Assert.False(player.Sees("Free gift"));
    }

    [Theory]
    [InlineData(2, 0, 25.74)]
    [InlineData(3, 10, 25.74)]
    [InlineData(4, 250, 36)]
    [InlineData(9, 0, 15)]
    public void The_video_gift_is_accepted_and_collected_without_a_video(int species, int parksSold, double animals)
    {
        using var player = EmptyPark.With(species, luck: VideoGiftOnly);
        var game = player.Game;
        game.stats.zoosSold = parksSold;
        player.Wait(179);
        // At 179 seconds it is still too early; the gift has to come within the next 20.
        Assert.False(player.Sees("Video gift"));

        player.WaitFor("Watch a Video to Earn", mostSeconds: 20);
        player.Click("Accept");
        Assert.True(player.Sees("Collect Your Gift!"));
        player.Click("Collect video gift");
        // Cash was zero, so dividing it by the cost of the newest animal tells how many of them
        // the gift is worth.
        Assert.Equal(animals, game.money.cash / game.animalUnlock.Newest.cost, 3);
        Assert.True(player.CanClick("Build Forest"));
    }

    [Theory]
    [InlineData(800, 700)]
    [InlineData(1280, 800)]
    [InlineData(420, 700)]
    public void Beside_an_open_panel_the_video_gift_keeps_its_title_on_one_line(int width, int height)
    {
        using var player = EmptyPark.With(2, luck: VideoGiftOnly);
        player.Resize(width, height);
        player.Click("Dinos");
        player.WaitFor("Watch a Video to Earn", mostSeconds: 200);

        // A wrapped title would be taller than twice the smallest text size.
        Assert.InRange(player.Find("Watch a Video to Earn").Bounds.Height, 1, 2 * Theme.SmallestText);
        player.Click("Accept");
        Assert.True(player.CanClick("Collect video gift") && player.CanClick("Close"));
    }

    [Fact]
    public void Overlapping_and_declined_gifts_each_pay_what_they_showed()
    {
        using var player = Parks.HalfBuilt();
        var (game, gifts) = (player.Game, player.Game.gifts);
        // Moves the start of the ordinary free gift a day ahead, so that none turns up among the
        // gifts the test makes.
        gifts.eventFreeGiftStartTime = game.engine.Now.AddDays(1);
        WaitForVideoGift(gems: true);
        player.Click("Decline");
        WaitForVideoGift(gems: false);
        // Taken after the first gift was declined; the totals below build on these figures.
        var (cash, gems) = (game.money.cash, game.money.science);

        gifts.OfferGems(2);
        // This gift is worth 3 gems and lands in front of the 2 offered before it, so the
        // collected gems rise by 3 and then by 2.
        gifts.HelpPayingAttentionGift();
        player.Click("Accept");
        // The amount is read before Collect clicks the button, since arguments are evaluated
        // first.
        Collect("Collect video gift", cash + gifts.VideoGift.Amount, gems);
        Collect("Collect gift", game.money.cash, gems + 3);
        Collect("Collect gift", game.money.cash, gems + 5);
        Assert.False(player.Sees("Free gift"));

        WaitForVideoGift(gems: true);
        player.Click("Accept");
        Assert.InRange(gifts.VideoGift.Amount, 4, 5);
        Collect("Collect video gift", game.money.cash, gems + 5 + (int)gifts.VideoGift.Amount);

        void WaitForVideoGift(bool gems)
        {
            // Whether a video gift holds gems or cash is left to chance, so gifts of the wrong
            // kind are declined until the right one comes.
            while (true)
            {
                // A start time an hour back makes the next video gift due at once, without a long
                // wait.
                gifts.eventFreeAdGiftStartTime = game.engine.Now.AddHours(-1);
                player.WaitUntil(() => gifts.freeGiftPanelAd.IsOpen);
                if (gifts.VideoGift.IsGems == gems)
                    return;
                player.Click("Decline");
            }
        }

        // The expected cash and gems are whole balances, not differences, so a gift that pays the
        // wrong currency fails too.
        void Collect(string button, double cash, int gems)
        {
            player.Click(button);
            Assert.Equal((cash, gems), (game.money.cash, game.money.science));
            player.Escape();
        }
    }

    [Theory]
    [InlineData("declined")]
    [InlineData("displaced by a windfall")]
    [InlineData("swept away by a sale")]
    public void Gifts_keep_coming_after_one_leaves_uncollected(string how)
    {
        using var player = EmptyPark.With(species: 2, luck: VideoGiftOnly);
        player.WaitFor("Video gift", mostSeconds: 200);
        if (how == "declined")
        {
            player.Click("Decline");
        }
        else if (how == "displaced by a windfall")
        {
            // The windfall takes the place of the video gift, which is then never collected.
            player.Game.gifts.OfferWindfall(100);
            player.Click("Collect gift");
        }
        else
        {
            player.Click("Sell Park");
            player.Game.zooSale.SellZoo();
            // A sale leaves a new park, and a park with one species gets no video gift, so the
            // second species must be unlocked again.
            EmptyPark.Unlock(player.Game, species: 2);
        }

        player.Wait(1);
        Assert.False(player.Sees("Video gift"));
        player.WaitFor("Watch a Video to Earn", mostSeconds: 200);
    }

    [Fact]
    public void Each_gift_builds_one_step_and_sixty_seven_make_a_magma_statue()
    {
        // A draw of 100 wins no gift, so the only gifts are those offered in the loop. Four
        // species are also too few for the Swamp statue.
        using var player = EmptyPark.With(species: 4, luck: 100);
        var dodo = player.Game.animal[0];
        player.Game.boosts.MatingSpeedCalc();
        var usual = dodo.matingSpeed;
        // Holds the steps at which the row changes, with those just before some changes. Steps not
        // listed are only checked for the word Forest, which is the row's own name.
        Dictionary<int, string> stages = new()
        {
            [2] = "Under Construction | + 0%",
            [3] = "Bronze | + 4%",
            [9] = "Silver | + 8%",
            [19] = "Gold | + 12%",
            [66] = "Titanium | + 20%",
            [67] = "Magma | + 24% Mating Rate",
        };

        for (var step = 1; step <= 67; step++)
        {
            player.Game.gifts.OfferGems(2);
            player.Click("Collect gift");
            player.Click("Build Forest");
            // One gift gives one step, so the button is disabled again as soon as it is used.
            Assert.False(player.CanClick("Build Forest") || player.Sees("Swamp statue row"));
            Assert.Contains(stages.GetValueOrDefault(step, "Forest"), player.Read("Forest statue row"));
            player.Escape();
        }

        // matingSpeed is a duration that shrinks as mating gets faster, so the usual value divided
        // by the new one gives the 24 percent gain.
        Assert.Equal(1.24, usual / dodo.matingSpeed, 3);
        player.Restart();
        Assert.Equal(Statues.MaxLevel, player.Game.statues.statueLevel[0]);
    }

    [Fact]
    public void Steps_survive_closing_the_statue_card_one_a_gift_and_finished_statues_ask_for_none()
    {
        using var player = EmptyPark.With(species: 5, luck: 100);
        CollectGemGifts(player, offered: 2, collected: 2);
        player.Click("Statue chip");
        Assert.True(player.Sees("Your gifts build 2 steps. Pick a statue for each!"));
        player.Click("Build Swamp");
        player.Click("Build Swamp");
        Assert.Contains("Under Construction", player.Read("Swamp statue row"));
        // Both steps went into the Swamp statue, so none is left for another.
        Assert.False(player.CanClick("Build Forest"));
        player.Escape();
        Assert.False(player.Sees("Statue chip"));

        // With all statues finished, a gift has nothing to build and must not open the statue
        // card.
        Array.Fill(player.Game.statues.statueLevel, Statues.MaxLevel);
        player.Game.gifts.OfferGems(2);
        player.Click("Collect gift");
        Assert.False(player.Sees("Statues"));
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("minimise and crash")]
    [InlineData("crash after an autosave")]
    [InlineData("a sale and a crash")]
    public void Steps_waiting_and_gifts_owed_outlast_a_restart_and_a_crash(string how)
    {
        using var player = EmptyPark.With(species: 5, luck: 100);
        // Two steps wait, and the third gift is still on the panel.
        CollectGemGifts(player, offered: 3, collected: 2);
        Action leave = how switch
        {
            "quit" => () => player.Restart(),
            "minimise and crash" => () =>
            {
                // The pause must come before the crash, because the next game finds only what was
                // stored by then.
                player.Session.Pause();
                player.Crash();
            }
            ,

            // The statues outlast the park.
            "a sale and a crash" => () =>
            {
                player.Click("Sell Park");
                player.Game.zooSale.SellZoo();
                // The Swamp statue built below needs five species, and the sale took them away.
                EmptyPark.Unlock(player.Game, species: 5);
                // Long enough for an autosave, which is all that the crash leaves behind.
                player.Wait(41);
                player.Crash();
            }
            ,
            _ => () =>
            {
                player.Wait(41);
                player.Crash();
            }
            ,
        };
        leave();
        // The third gift was never clicked, yet it is paid on the way out: three gifts of 2 gems
        // make 6, and three steps wait.
        Assert.Equal((6, 3), (player.Game.money.science, player.Game.gifts.freeGiftCount));
        Assert.False(player.Sees("Free gift"));
        player.Click("Statue chip");
        Assert.True(player.Sees("Your gifts build 3 steps. Pick a statue for each!"), player.Screen);
        player.Click("Build Swamp", times: 3);
        Assert.False(player.CanClick("Build Forest"));

        player.Restart();
        Assert.False(player.Sees("Statue chip"));
        // Three steps finish the first level, so Swamp, at index 1, stands at level 1 with no step
        // left.
        Assert.Equal((1, 0), (player.Game.statues.statueLevel[1], player.Game.statues.StepsWaiting));
    }

    [Fact]
    public void A_park_file_that_was_not_replaced_keeps_the_steps_of_its_own_save()
    {
        using var player = EmptyPark.With(species: 5, luck: 100);
        CollectGemGifts(player, offered: 2, collected: 2);
        // Lets an autosave store both files while two steps are waiting.
        player.Wait(41);

        // The step is built, and then only the settings are written.
        player.Click("Statue chip");
        player.Click("Build Swamp");
        player.World.Files.FailWrites = name => name == SaveFile.MainName;
        // At the next autosave the settings record the built step, while the park file keeps the
        // earlier state.
        player.Wait(40);
        player.World.Files.FailWrites = null;
        player.Crash();

        // Both values match the park file. Taking the newer settings instead would leave one step
        // waiting and nothing built, and so lose a step.
        Assert.Equal(0, player.Game.statues.statueProgress[1]);
        Assert.Equal(2, player.Game.statues.StepsWaiting);
    }

    [Fact]
    public void Settings_that_hold_no_steps_have_none_waiting()
    {
        using var player = EmptyPark.With(species: 5, luck: 100);
        CollectGemGifts(player, offered: 1, collected: 1);
        player.Restart(whileClosed: () =>
        {
            var settings = System.Text.Json.Nodes.JsonNode.Parse(player.World.Files.Contents[StoredSettings.FileName])!.AsObject();
            // Also proves that the entry was there; otherwise the test would pass without removing
            // anything.
            Assert.True(settings.Remove("statueSteps"));
            player.World.Files.Contents[StoredSettings.FileName] = System.Text.Encoding.UTF8.GetBytes(settings.ToJsonString());
        });

        Assert.False(player.Sees("Statue chip"));
        Assert.Equal(2, player.Game.money.science);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("crash after an autosave")]
    public void An_accepted_video_gift_is_paid_with_its_step_whatever_ends_the_game(string how)
    {
        using var player = EmptyPark.With(species: 3, luck: VideoGiftOnly);
        player.WaitFor("Watch a Video to Earn", mostSeconds: 200);
        player.Click("Accept");
        // Kept now, because the restart or crash replaces the game that holds the gift.
        var gift = player.Game.gifts.VideoGift.Amount;
        if (how == "quit")
        {
            player.Restart();
        }
        else
        {
            player.Wait(40);
            player.Crash();
        }

        var game = player.Game;
        Assert.False(player.Sees("Collect Your Gift!"));
        // Cash equal to exactly one gift shows that it was paid, and paid only once.
        Assert.Equal((gift, 1, gift), (game.money.cash, game.gifts.freeGiftCount, game.gifts.freeGiftTotalValue));
        player.Click("Statue chip");
        Assert.True(player.CanClick("Build Forest"));
    }

    /// <summary>Offers gifts of 2 gems, collects some, and leaves the statue card each time.</summary>
    private static void CollectGemGifts(Player player, int offered, int collected)
    {
        // The gifts are offered before any is collected, so those left over stay on the panel.
        for (var gift = 0; gift < offered; gift++)
            player.Game.gifts.OfferGems(2);
        for (var gift = 0; gift < collected; gift++)
        {
            player.Click("Collect gift");
            player.ClickBackdrop();
        }
    }
}
