/*
 * Checks what the five boosts cost, when they can be used, what they do, and that money they owe
 * is paid once however the game ends. Most tests start from AtTheBoosts, a half-built park with
 * twelve species, 140 gems and the boosts panel open; those about a bare park use Parks.New.
 * Boosts are used by clicks, while the game object is read, or set directly, to arrange a case and
 * measure its result. Gems are held in money.science.
 */
namespace Tallowmere.Tests.Progression;

public sealed class BoostsTests
{
    /// <summary>
    /// Keeps the order of BoostDefinition.All, which the price rows below rely on: visitors 10,
    /// birth rate 5, donation 20, windfall 30, time warp 15.
    /// </summary>
    private static readonly string[] Names = [.. BoostDefinition.All.Select(boost => boost.Name)];

    /// <summary>
    /// Prices compound and are then rounded: after 20 uses the factor is about 6.73, so 10 becomes
    /// 67 and 15 becomes 101. Exact halves go to the even number, which is why one use turns 5.5
    /// into 6 but 16.5 into 16.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 10, 5, 20, 30, 15 })]
    [InlineData(1, new[] { 11, 6, 22, 33, 16 })]
    [InlineData(2, new[] { 12, 6, 24, 36, 18 })]
    [InlineData(5, new[] { 16, 8, 32, 48, 24 })]
    [InlineData(20, new[] { 67, 34, 135, 202, 101 })]
    public void Prices_rise_a_tenth_with_each_use(int uses, int[] prices)
    {
        using var player = Parks.New();
        foreach (var boost in player.Game.boosts.all)
            boost.countThisZoo = uses;

        player.Click("Boosts");
        Assert.Equal(prices.Select(price => $"Use | x {price}"), Names.Select(name => player.Read($"Use {name}")));
    }

    [Fact]
    public void A_boost_needs_its_gems_and_says_what_else_it_needs()
    {
        using var player = Parks.New();
        player.Click("Boosts");
        Assert.DoesNotContain(Names, name => player.CanClick($"Use {name}"));

        // With 29 gems everything but the windfall at 30 is affordable. The visitor boost and the
        // donation stay shut for the other reasons their rows give, which leaves two.
        player.Game.money.AddGems(29);
        Assert.Equal(["Birth Rate Boost", "Time Warp"], Names.Where(name => player.CanClick($"Use {name}")));
        Assert.Contains("Open your park first", player.Read("Visitor Boost row"));
        Assert.Contains("Unlock four species first", player.Read("Dino Donation row"));

        player.Click("Mating Boost row");
        Assert.True(player.Sees("30% faster"));
    }

    [Fact]
    public void The_visitor_boost_quadruples_income_for_two_hours_by_the_clock()
    {
        using var player = AtTheBoosts();
        var usual = player.Game.visitors.incomePerSec;
        player.Click("Use Visitor Boost");
        Assert.Equal(130, player.Game.money.science);
        // Compared to one decimal, as a ratio to the income before the boost, so small drifts in
        // the number of visitors don't matter.
        Assert.Equal(4, player.Game.visitors.incomePerSec / usual, 1);
        Assert.False(player.CanClick("Use Visitor Boost"));
        // The event counts species from one: the newest herd of this park is at index 11.
        Assert.Equal(12, player.World.Analytics.Events.Single(sent => sent.Name == "Boost 2 Purchase").Parameters["Best Animal"]);

        player.Restart(TimeSpan.FromMinutes(4));
        Assert.Equal("x 4 visitors · 01:56:00", player.Read("Visitor boost chip"));
        Assert.Equal(4, player.Game.visitors.incomePerSec / usual, 1);

        // Four minutes have gone by, so 116 more use up the two hours exactly. The short wait
        // afterwards gives the running game time to notice.
        player.Minimise(TimeSpan.FromMinutes(116));
        player.Wait(6);
        Assert.False(player.Sees("Visitor boost chip"));
        Assert.Equal(1, player.Game.visitors.incomePerSec / usual, 1);
    }

    [Fact]
    public void The_birth_rate_boost_holds_the_newest_species_at_100_for_a_minute()
    {
        using var player = AtTheBoosts();
        player.Click("Use Birth Rate Boost");
        player.Wait(20);
        player.Restart();
        var newest = player.Game.animal[11];
        Assert.Equal([newest.definition.Picture], player.PicturesIn("Birth rate boost chip"));
        // 20 seconds before the restart and 39 after it make 59, still inside the minute. The
        // three seconds that follow make 62 and end it, so the restart must neither renew nor drop
        // the boost.
        player.Wait(39);
        Assert.Equal(100, newest.birthRate);

        player.Wait(3);
        Assert.True(newest.birthRate < 100);
        player.Click("Boosts");
        Assert.Equal("Use | x 6", player.Read("Use Birth Rate Boost"));
    }

    [Fact]
    public void A_donation_fills_four_different_herds_and_never_cuts_one()
    {
        using var player = AtTheBoosts();
        var herds = player.Game.animal;
        (herds[3].count, herds[7].count) = (herds[3].maxCount + 50, herds[7].maxCount - 123);
        // Seven draws for four herds: the repeated 3s and the second 7 are passed over, leaving 3,
        // 7, 0 and 11 in that order. Herd 3 is 50 over its limit and must gain nothing, while herd
        // 7 is 123 short and must be filled.
        player.World.Random.Script((0, 12), 3, 3, 7, 3, 0, 7, 11);
        player.Click("Use Dino Donation");

        Assert.StartsWith($"{herds[3].AnimalName} | + 0 | {herds[7].AnimalName} | + 123 | Dodo", player.Read("Donated herds"));
        Assert.Equal(herds[3].maxCount + 50, herds[3].count);
        // Herd 3 was donated to as well, but is missing here because it stays above its limit.
        Assert.Equal([0, 7, 11], herds.Where(herd => herd.count == herd.maxCount).Select(herd => herd.animalNumber));

        player.Escape();
        Assert.False(player.CanClick("Thank You!"));
        // The escape has to be used up by the thanks and not go on to quit the game.
        Assert.False(player.Session.HasQuit);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(420, 700)]
    public void One_windfall_waits_at_a_time_and_pays_what_it_showed(int width, int height)
    {
        using var player = AtTheBoosts();
        player.Resize(width, height);
        var game = player.Game;
        player.Click("Use Cash Windfall");
        // Worked out before the cash is multiplied below. The waiting gift must keep this sum,
        // while the panel's row moves on to a price for the richer park.
        var amount = game.stats.totalZooValue * 0.4f;
        Assert.False(player.CanClick("Use Cash Windfall"));
        Assert.True(player.CanClick("Close"));

        game.money.cash *= 1000;
        player.Wait(1.1);
        Assert.DoesNotContain(amount.Big(), player.Read("Cash Windfall row"));
        Assert.Contains(amount.Dollars(), player.Read("Free gift"));

        var before = game.money.cash;
        player.Click("Collect gift");
        Assert.Equal(before + amount, game.money.cash);
        // A collected windfall isn't counted as a free gift. The gems of a found animal are, as
        // the saving test below shows.
        Assert.Equal(0, game.gifts.freeGiftCount);
        Assert.True(player.CanClick("Use Cash Windfall"));
    }

    [Theory]
    [InlineData("minimise")]
    [InlineData("quit")]
    [InlineData("price a sale")]
    [InlineData("price a challenge")]
    [InlineData("price a doubled challenge")]
    public void A_waiting_windfall_and_a_found_animals_gems_are_paid_before_they_could_be_lost(string leaving)
    {
        using var player = AtTheBoosts();
        player.Click("Use Cash Windfall");
        // Cash and gift are added up before leaving. The result is compared as a ratio to two
        // decimals, since the park may go on earning meanwhile.
        var owed = player.Game.money.cash + player.Game.gifts.FreeGift.Amount;
        player.Game.events.EscapeAnimalStartNew();
        player.Click("Escaped animal chip");

        switch (leaving)
        {
            case "minimise":
                player.Minimise(TimeSpan.Zero);
                break;
            case "quit":
                player.Restart();
                break;
            // Opening the sale panel is enough; nothing is sold. The debt has to be settled first,
            // so that it counts in the price the panel shows.
            case "price a sale":
                player.Click("Sell Park");
                break;
            default:
                // Brings the offer up at once, without the wait that normally comes before it.
                player.Game.challenge.ActivateChallengeButton();
                player.Click("Challenge ready!");
                player.Click(leaving == "price a challenge" ? "Start Challenge" : "Start, Double Fossils");
                break;
        }

        Assert.Equal(1, player.Game.money.cash / owed, 2);
        // 140 gems, less 30 for the windfall, plus 2 for the found animal.
        Assert.Equal(140 - 30 + 2, player.Game.money.science);
        Assert.False(player.Sees("Free gift"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_holds_what_is_owed_exactly_once(bool collected)
    {
        using var player = AtTheBoosts();
        var (money, gifts) = (player.Game.money, player.Game.gifts);
        player.Click("Use Cash Windfall");
        var (cash, windfall) = (money.cash, gifts.FreeGift.Amount);
        player.Game.events.EscapeAnimalStartNew();
        player.Click("Escaped animal chip");

        player.Game.saveLoad.Save();
        // Saving leaves the running game as it was: the gifts still wait and neither sum has been
        // added. They show up as paid only in what is loaded after the crash.
        Assert.Equal((cash, 140 - 30), (money.cash, money.science));
        if (collected)
        {
            // Two gifts are waiting, the windfall and the animal's gems, so it takes two
            // collections. The second save must then not add them again.
            player.Click("Collect gift");
            player.Escape();
            player.Click("Collect gift");
            player.Game.saveLoad.Save();
        }

        player.Crash();
        (money, gifts) = (player.Game.money, player.Game.gifts);
        Assert.Equal(1, money.cash / (cash + windfall), 3);
        // The same totals are expected whether the gifts were collected or not, which is what
        // rules out both a lost and a double payment.
        Assert.Equal((140 - 30 + 2, 1, 2), (money.science, gifts.freeGiftCount, gifts.freeGiftTotalValueGem));
        Assert.False(player.Sees("Free gift"));
    }

    [Theory]
    [InlineData("watch")]
    [InlineData("quit")]
    [InlineData("save and crash")]
    public void A_time_warp_pays_one_full_hour_even_if_the_game_ends_during_it(string meanwhile)
    {
        using var player = Parks.New();
        player.Game.money.cash = 1e6;
        // Exactly the price of one time warp.
        player.Game.money.AddGems(15);
        player.Game.openZoo.OpenZooFunction();
        // Gives the park something to earn from, since the result is divided by the income per
        // second.
        player.Game.improvements.build[0].Purchase();
        player.Click("Boosts");
        var before = player.Game.money.cash;
        player.Click("Use Time Warp");
        Assert.True(player.Sees("Time warp overlay"));

        if (meanwhile == "quit")
        {
            player.Restart();
        }
        else if (meanwhile == "save and crash")
        {
            // As every caller of a save does.
            player.Game.PayWhatIsOwed(andGifts: false);
            player.Game.saveLoad.Save();
            player.Crash();
        }

        player.Wait(2.1);
        // The hour is 3,600 seconds of income. The four seconds of slack cover what the park earns
        // by itself during the waits.
        Assert.InRange((player.Game.money.cash - before) / player.Game.visitors.incomePerSec, 3600, 3604);
        Assert.False(player.Sees("Time warp overlay"));
    }

    [Fact]
    public void Time_warps_count_towards_the_achievement_only_at_the_next_lasting_boost()
    {
        using var player = AtTheBoosts();
        for (var warp = 0; warp < 3; warp++)
        {
            player.Click("Use Time Warp");
            player.Wait(2.1);
        }

        // Counted after the three warps, so anything they award by themselves is already in the
        // figure and the birth rate boost must add exactly one. The warps cost 15, 16 and 18 gems,
        // which leaves plenty for it.
        var awarded = player.Game.achievements.achievementCount;
        player.Click("Use Birth Rate Boost");
        Assert.Equal(awarded + 1, player.Game.achievements.achievementCount);
    }

    [Fact]
    public void A_sale_ends_the_running_boosts_and_starts_the_prices_again()
    {
        using var player = AtTheBoosts();
        player.Click("Use Visitor Boost");
        player.Click("Use Birth Rate Boost");
        player.Click("Sell Park");
        player.Game.zooSale.SellZoo();

        Assert.False(player.Sees("Visitor boost chip") || player.Sees("Birth rate boost chip"));
        // Prices follow the uses in the current park and fall back to 10 and 5, while totalCount
        // lives on through the sale.
        Assert.Equal([10, 5], player.Game.boosts.all.Take(2).Select(boost => boost.Cost));
        Assert.Equal([1, 1], player.Game.boosts.all.Take(2).Select(boost => boost.totalCount));
    }

    /// <summary>
    /// The caller owns the player and must dispose of it.
    /// </summary>
    private static Player AtTheBoosts()
    {
        var player = Parks.HalfBuilt();
        player.Click("Boosts");
        return player;
    }
}
