/*
 * Covers selling the park for fossils: the price by value, what blocks a sale, the confirmation,
 * the doubling for gems and what the next park starts with. Worth opens the sale panel on a new
 * park of a given value, and BusyPark fills a full park with activity so that a reset can be seen.
 * Sales go through the panel and its Yes button, while direct calls to ConfirmSale check that the
 * sale refuses without the buttons' help. The price is settled when the panel opens, so cash and
 * gems must be set before that click.
 */
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Progression;

public sealed class ZooSaleTests
{
    /// <summary>
    /// The rows sit at band edges. 99,999,998,430,674,944 is 1e17 rounded to a float, and there the
    /// price rises to 81; the row before it is slightly lower and still earns 72.
    /// </summary>
    [Theory]
    [InlineData(99_999_999, 0)]
    [InlineData(1e8, 20)]
    [InlineData(99_999_998_000_000_000, 72)]
    [InlineData(99_999_998_430_674_944, 81)]
    [InlineData(1e32, 300)]
    [InlineData(5e40, 335)]
    public void A_park_is_priced_by_its_band_and_doubled_by_the_fossil_room(double value, int fossils)
    {
        // With the 60 gems in hand, both sale buttons depend on the park's value alone.
        using var player = Worth(value, gems: 60);

        // The room adds as much again as the park's own price: a park of 1e8 shows 20 and 20, and
        // pays 40.
        Assert.Equal(
            $"Fossils for the park | {fossils} | Advanced Fossils room | {fossils} | You receive | {2 * fossils}",
            player.Read("Sale price"));
        Assert.Equal(fossils > 0, player.CanClick("Sell for fossils"));
        Assert.Equal(fossils > 0, player.CanClick("Double Fossils"));
        Assert.Equal(fossils == 0, player.Sees("Your park must be worth over $100 Mil to sell"));

        // A hair short of the next price is not a full bar; above the last one it is.
        var bar = ((ProgressBar)player.Find("Progress to the next price")).Value;
        Assert.True(fossils == 335 ? bar == 1 : bar <= 0.99f, $"The bar is at {bar}");
    }

    [Theory]
    [InlineData(true, "Your challenge prize is waiting. Claim it first.")]
    [InlineData(false, "A challenge is underway. The park can be sold once it is over and its prize claimed.")]
    public void A_running_or_unclaimed_challenge_blocks_the_sale_of_a_park_of_any_value(bool prizeWaits, string reason)
    {
        using var player = Parks.New();
        (player.Game.challenge.challengeRewardReady, player.Game.challenge.challengeActiveBool) = (prizeWaits, !prizeWaits);
        // Value and gems are both ample, so the challenge alone can be what disables the buttons.
        player.Game.money.cash = 1e12;
        player.Game.money.AddGems(60);
        player.Click("Sell Park");

        Assert.False(player.CanClick("Sell for fossils") || player.CanClick("Double Fossils"));
        Assert.True(player.Sees(reason));
        Assert.False(player.Sees("Your park must be worth over $100 Mil to sell"));
        // Skips the disabled button: the sale must check the challenge itself, not rely on the
        // panel.
        player.Game.zooSale.ConfirmSale(doubleFossils: true);
        Assert.Equal(0, player.Game.stats.zoosSold);
    }

    [Fact]
    public void A_sale_is_asked_about_and_pays_once_the_price_that_was_shown()
    {
        // One gem short of the 60 that doubling costs.
        using var player = Worth(1e8, gems: 59);
        Assert.False(player.CanClick("Double Fossils"));
        Assert.False(player.CanClick("Fossils"));

        // Both ways out of the question, No and Escape, must leave the park unsold and the panel
        // ready to ask again.
        player.Click("Sell for fossils");
        player.Click("No");
        player.Click("Sell for fossils");
        player.Escape();
        Assert.Equal(0, player.Game.stats.zoosSold);

        // The cash grows after the price was shown. The question must still say 40, twice the 20
        // for 1e8, and not the price of a park worth 1e12.
        player.Game.money.cash = 1e12;
        player.Click("Sell for fossils");
        Assert.True(player.Sees("Are you sure you want to sell your park for 40 fossils"));
        player.Click("Yes");
        // A second confirmation must find nothing to sell, or the fossils would be paid twice.
        player.Game.zooSale.ConfirmSale(doubleFossils: false);
        player.Wait(0.5);

        Assert.Equal(("40", "$ 150.00"), (player.Read("Fossils"), player.Read("Cash")));
        // The history records 1e8, the value that was priced, and not the 1e12 held when Yes was
        // clicked.
        Assert.Equal((1, 1e8), (player.Game.stats.zoosSold, player.Game.stats.pastZooValue[0]));
        Assert.False(player.Sees("Sale price"));
        Assert.Equal(40, Sent(player, "1st Zoo Sold")["Fossils Earned This Zoo"]);
    }

    [Fact]
    public void Sixty_gems_double_the_fossils()
    {
        using var player = Worth(1e9, gems: 60);
        var game = player.Game;
        player.Click("Double Fossils");
        Assert.True(player.Sees("Selling your park for double fossils earns you 100 fossils \n\nYou will spend 60 gems"));
        player.Click("Yes");

        // Of the 100 fossils in hand, the gems bought 50. That half is counted in
        // tradeGemsForFossilsAmount and left out of totalFossilsEarned, which stays at 50.
        Assert.Equal((100, 0, 50), (game.money.prestigePoints, game.money.science, game.rareAnimals.totalFossilsEarned));
        Assert.Equal((1, 50), (game.zooSale.tradeGemsForFossilsCount, game.zooSale.tradeGemsForFossilsAmount));
        Assert.Equal(100f, Sent(player, "Doubled Fossils")["Fossils Earned"]);
    }

    [Theory]
    [InlineData("Sell for fossils", 0)]
    [InlineData("Double Fossils", ZooSale.DoubleGems)]
    public void A_gem_gift_accepted_while_the_sale_panel_is_open_is_paid_before_the_park_goes(string sale, int spent)
    {
        using var player = Parks.HalfBuilt();
        var (game, gifts) = (player.Game, player.Game.gifts);
        game.money.cash = 1e9;
        player.Click("Sell Park");
        while (true)
        {
            // Backdating the start by an hour makes the next gift due. Its kind varies, so other
            // gifts are declined until one of gems comes up.
            gifts.eventFreeAdGiftStartTime = game.engine.Now.AddHours(-1);
            player.WaitUntil(() => gifts.freeGiftPanelAd.IsOpen);
            if (gifts.VideoGift.IsGems)
                break;
            player.Click("Decline");
        }

        // Worked out before Accept, while the offer still stands: gems held, plus the gift, less
        // what the doubling will cost.
        var gems = game.money.science + gifts.VideoGift.Gems - spent;
        player.Click("Accept");
        // No time is allowed between accepting and selling, so the gift is still on its way when
        // the sale begins.
        player.Click(sale);
        player.Click("Yes");

        // The half-built park already has one sale behind it, hence two.
        Assert.Equal((2, gems), (game.stats.zoosSold, game.money.science));
        player.Wait(1);
        Assert.False(player.Sees("Video gift"));
        // The restart shows that the gems were saved with the sale, neither lost nor paid again on
        // loading.
        player.Restart();
        Assert.Equal(gems, player.Game.money.science);
    }

    [Fact]
    public void A_sale_clears_what_belongs_to_the_park_and_touches_nothing_else()
    {
        // Saved values that the sale must change, such as totals, history and start times. An
        // entry that stays the same fails the test.
        string[] recorded =
        [
            "prestigePoints", "totalFossilsEarned", "zoosSold", "pastZooValue", "pastZooSellDate", "currentZooStartDate",
            "eventStartTime", "eventFreeGiftStartTime", "achievementCount", "accumulatedAnimalsSold", "accumulatedAnimalsBought",
            "accumulatedAnimalsBorn", "accumulatedAnimalsDead", "animalsBought", "animalsSold", "nextCommentTime",
        ];
        // Saved values that must afterwards equal those of a beginner's park. Names for boosts,
        // improvements and trade slots come from the catalogues and the save layout, so new
        // entries join by themselves.
        string[] cleared =
        [
            "cash", "speciesOwned", "visitorIncome", "visitorsBoost", "visitorsBonus", "visitorIncomeBonus",
            "visitorsMultiplyBonus", "visitorIncomeMultiplier", "animbrBoostLevel", "animdrBoostLevel", "animspBoostLevel",
            "animencBoostLevel", "animBorn", "animDead", "animBought", "animSold", "animImprovementSellPriceBonus",
            "visitorBoostActive", "animalBoostActive", "tradePostOpen", "improvementMoneySpent", "upgradeMoneySpent",
            "visitorsTotalIncome", "improvementsDifferentPurchased", "cashEarnedFromShinigami", "cashEarnedFromShinigamiTotal",
            "escapeAnimalBool", "fpsIs60", "animBR", "animDR",
            .. BoostDefinition.All.Select(boost => $"{boost.SaveName}CountThisZoo"),
            .. ImprovementCatalogue.All.SelectMany(row => (string[])[$"{row.UpgradeName}Benefit", $"{row.UpgradeName}Count"]),
            .. SaveLayout.All.Select(member => member.Name).Where(IsOfATradeSlot),
        ];
        // Kept out of the general comparisons and asserted by value further down: the first herd,
        // for one, does not restart as a beginner's does.
        string[] checkedBelow =
            ["animCount", "animMaxCount", .. ImprovementCatalogue.All.Select(row => $"{row.UpgradeName}Cost")];
        using var player = BusyPark();
        using var beginner = Parks.New();
        beginner.Game.openZoo.zooIsOpen = true;
        var game = player.Game;

        player.Click("Sell Park");
        // Taken with the panel already open, so that whatever opening it changes is not put down
        // to the sale.
        var before = PlayerData.Capture(game);
        // A sale may itself earn an achievement, so these may turn true; the check below just
        // forbids one from being lost.
        var earned = AchievementCatalogue.All.Select(achievement => achievement.SaveName);
        player.Click("Sell for fossils");
        player.Click("Yes");
        var (after, fresh) = (PlayerData.Capture(game), PlayerData.Capture(beginner.Game));

        // Whatever no list names must survive unchanged. A newly saved member lands here by
        // default, so one that a sale resets fails until it is listed.
        var kept = SaveLayout.All.Select(member => member.Name).Except([.. recorded, .. cleared, .. checkedBelow, .. earned]);
        Assert.All(kept, name => Assert.Equal(Written(before[name]), Written(after[name])));
        Assert.All(cleared, name => Assert.Equal(Written(fresh[name]), Written(after[name])));
        Assert.All(recorded, name => Assert.NotEqual(Written(before[name]), Written(after[name])));
        Assert.DoesNotContain(earned, name => before[name] is true && after[name] is false);
        // The next park opens with 25 dodos and room for 400, where a beginner has none and room
        // for 100.
        Assert.Equal((25, 400), (game.animal[0].count, game.animal[0].maxCount));
        Assert.All(game.animal.Skip(1), herd => Assert.Equal(0, herd.count));
        Assert.Equal(ImprovementCatalogue.All.Select(row => row.FirstCost), game.improvements.build.Select(row => row.cost));
        Assert.All(game.trader.slots, slot => Assert.False(slot.tradeActive || slot.tradeUnlocked));
        Assert.Equal((1, 0.3f), (game.buyMultiplier.buyMultiplier, game.boosts.matingBoost));

        // Tells a slot's saved fields by their last digit: "cashReward2" loses the 2 and matches,
        // while a plain "tradeCount" has no digit and counts as kept. The two unlock flags carry
        // their digit inside, so they are named in full.
        static bool IsOfATradeSlot(string name) =>
            name is "trade2Unlocked" or "trade3Unlocked"
            || (char.IsDigit(name[^1]) && name[..^1] is "tradeActive" or "randomTradeAnimal" or "tradeCount" or "tradeStartTime"
                or "tradeTimerActive" or "randomDif" or "cashReward" or "gemReward");
    }

    [Fact]
    public void The_next_park_is_played_from_the_start_and_survives_a_restart()
    {
        using var player = Parks.Full();
        player.Click("HQ");
        player.Click("Upgrade Recycling Center", times: 2);
        player.Click("Sell Park");
        player.Click("Sell for fossils");
        player.Click("Yes");
        // Two upgrades of the Recycling Center add 10 to the 25 dodos that a full park otherwise
        // hands on.
        Assert.Equal(35, player.Game.animal[0].count);

        player.Click("Dinos");
        Assert.False(player.Sees("Gallimimus row"));
        var third = player.Game.animal[2];
        player.Game.money.cash = 1e6;
        player.Click("Unlock species");
        // The second unlock needs a large enough herd of the species just unlocked, so the test
        // waits for it to breed.
        player.WaitUntil(() => player.Game.animal[1].count >= player.Game.animalUnlock.PopRequirement);
        player.Click("Unlock species");
        // A birth in the third herd shows that a species unlocked after the sale really lives and
        // breeds.
        player.WaitUntil(() => third.animalsBorn > 0, mostSeconds: 30);

        player.Restart();
        Assert.Equal((3, 10), (player.Game.stats.speciesOwned, player.Game.stats.zoosSold));
    }

    [Fact]
    public void A_waiting_windfall_is_sold_with_its_own_park()
    {
        using var player = Parks.New();
        // The windfall is never collected, yet it counts towards the value: the new park's own
        // cash is far below the 1e8 needed, and 2e8 fetches 20 fossils, doubled to 40.
        player.Game.gifts.OfferWindfall(2e8);
        player.Game.gifts.OfferGems(3);
        player.Click("Sell Park");
        player.Click("Sell for fossils");
        player.Click("Yes");
        // Collecting after the sale pays the 3 gems, which belong to the player, but no windfall:
        // cash stays at the starting 150.
        player.Game.gifts.FreeGiftFunction();

        var money = player.Game.money;
        Assert.Equal((150, 3, 40), (money.cash, money.science, money.prestigePoints));
    }

    /// <summary>
    /// Four earlier sales make this the fifth, the last to be reported. After 200 the history is
    /// full, and the sale must still go through without being recorded.
    /// </summary>
    [Theory]
    [InlineData(4, "5th Zoo Sold", 1)]
    [InlineData(5, null, 1)]
    [InlineData(200, null, 0)]
    public void Five_sales_are_reported_and_two_hundred_recorded(int earlierSales, string? reported, int recorded)
    {
        using var player = Worth(1e8);
        // Sets the count and leaves the history blank, so a recorded value can come from this sale
        // alone.
        player.Game.stats.zoosSold = earlierSales;
        player.Click("Sell for fossils");
        player.Click("Yes");

        Assert.Equal(earlierSales + 1, player.Game.stats.zoosSold);
        Assert.Equal(recorded, player.Game.stats.pastZooValue.Count(value => value > 0));
        // SingleOrDefault gives null when nothing was reported and throws if a sale was reported
        // twice.
        Assert.Equal(reported, player.World.Analytics.Names.SingleOrDefault(name => name.Contains("Zoo Sold")));
    }

    /// <summary>A first park with its sale panel open.</summary>
    private static Player Worth(double value, int gems = 0)
    {
        var player = Parks.New();
        player.Game.money.cash = value;
        player.Game.money.AddGems(gems);
        player.Click("Sell Park");
        return player;
    }

    /// <summary>A full park with something going on in every corner.</summary>
    private static Player BusyPark()
    {
        var player = Parks.Full();
        var game = player.Game;
        // The slots are unlocked first; opening the trader and waiting then gives them time to
        // fill with offers.
        game.trader.slots[1].UnlockTrade();
        game.trader.slots[2].UnlockTrade();
        game.uiManager.TraderOpen();
        player.Wait(5);
        // A count left at zero would look cleared even if the sale forgot it, so every boost gets
        // a value that a beginner lacks.
        foreach (var boost in game.boosts.all)
            boost.countThisZoo = 2;
        game.boosts.visitorBoost.Begin();
        game.boosts.animalBoost.Begin();
        game.events.EscapeAnimalStartNew();
        game.rareAnimals.ShinigamiTotalCalc();
        game.buyMultiplier.BuyMultiplierButton(10);
        game.stats.upgradeMoneySpent = 1e9;
        return player;
    }

    /// <summary>
    /// Joins an array's items into text, so that arrays compare by content; null becomes empty
    /// text.
    /// </summary>
    private static string Written(object? value) => value is Array array ? string.Join(' ', array.Cast<object>()) : $"{value}";

    /// <summary>
    /// Single throws if the event is missing or was sent more than once, so a lookup also checks
    /// that it went out once.
    /// </summary>
    private static IReadOnlyDictionary<string, object> Sent(Player player, string name) =>
        player.World.Analytics.Events.Single(sent => sent.Name == name).Parameters;
}
