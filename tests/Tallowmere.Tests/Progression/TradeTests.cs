/*
 * Exercises the trading post from buying its slots to offers, payouts, rests and a park sale,
 * mostly through clicks and text read off the panel. Post prepares the usual start: an opened
 * post, the wanted number of slots and no cash. Random draws are scripted, so an offer's species
 * and size are known beforehand; a script must be queued before the click or wait that makes the
 * offer. Where a button would hide a second payout, the slot's own methods are called directly.
 */
using Tallowmere.Tests.Simulation;

namespace Tallowmere.Tests.Progression;

public sealed class TradeTests
{
    /// <summary>
    /// Bounds that identify a tier draw to Script, keeping its queue apart from the species draw,
    /// which is scripted under other bounds.
    /// </summary>
    private static readonly (int, int) TierDraw = (1, 6);

    [Fact]
    public void The_post_and_its_slots_are_bought_in_order_for_exactly_their_prices()
    {
        using var player = Setups.StillPark(3);
        player.Click("Trade");
        Assert.False(player.Sees("Trade 1"));

        foreach (var (button, price, slot) in new[]
            { ("Open the Trading Post", 5e4, 1), ("Unlock trade 2", 1e6, 2), ("Unlock trade 3", 1e9, 3) })
        {
            // One percent short must leave the button dead. The next slot must stay hidden too, as
            // a slot is offered once the one before it is bought.
            player.Game.money.cash = 0.99 * price;
            Assert.False(player.CanClick(button) || player.Sees($"Trade {slot + 1}"));
            player.Game.money.cash = price;
            player.Click(button);

            // Cash was set to the exact price, so a remainder of zero rules out both a discount
            // and an overcharge.
            Assert.Equal(0, player.Game.money.cash);
            Assert.StartsWith("Dodo wanted", player.Read($"Trade {slot}"));
        }
    }

    [Theory]
    [InlineData(1, 1, 0, new[] { 100, 130, 160, 190, 220 })]
    [InlineData(10, 1, 7, new[] { 240, 320, 400, 480, 560 })]
    [InlineData(10, 1, 0, new[] { 4_200, 5_600, 7_000, 8_400, 9_800 })]
    [InlineData(20, 2, 6, new[] { 19_000, 25_000, 32_000, 38_000, 44_000 })]
    [InlineData(20, 3, 6, new[] { 38_000, 50_000, 63_000, 76_000, 88_000 })]
    public void Older_species_and_higher_tiers_are_asked_for_in_greater_numbers(int owned, int number, int species, int[] counts)
    {
        using var player = Post(owned, slots: 3);
        var slot = player.Game.trader.slots[number - 1];
        List<(int, int, float)> offers = [];

        for (var tier = 1; tier <= 5; tier++)
        {
            // The species bounds move with the park: 10 owned gives (0, 8), while 20 owned gives
            // (6, 18), so the oldest species drop out. Both draws are queued before the slot is
            // freed.
            player.World.Random.Script((owned < 15 ? 0 : owned - 14, owned - 2), species);
            player.World.Random.Script(TierDraw, tier);
            // Freeing the slot by hand skips the rest, and the second that follows lets the game
            // fill it from the scripted draws.
            slot.tradeActive = false;
            player.Wait(1);
            offers.Add((slot.randomAnimal, slot.tradeCount, slot.scienceReward));
        }

        // Tier 3 is the middle: for species 7 it asks 400, tier 1 asks 240 (0.6 of that) and tier
        // 5 asks 560 (1.4). The gems follow the tier alone, whatever the species or slot.
        Assert.Equal(counts.Zip([2f, 3, 4, 4, 5], (count, gems) => (species, count, gems)), offers);
    }

    [Theory]
    [InlineData("cash", 1_200, 0)]
    [InlineData("gems", 0, 4)]
    public void An_offer_needs_the_whole_herd_and_pays_once(string reward, double cash, int gems)
    {
        using var player = Post(owned: 3, slots: 1);
        var (game, dodos) = (player.Game, player.Game.animal[0]);
        dodos.SetCount(399);
        Assert.Equal("Dodo wanted | Cancel | 399 / 400 | For cash | $ 1.20K | For gems | 4", player.Read("Trade 1"));
        Assert.False(player.CanClick($"Trade 1 for {reward}") || game.trader.TradeAvailableBool);

        // Twice the herd asked for, so a second payment would not fail for want of animals; 400
        // left over proves that one was taken.
        dodos.SetCount(800);
        player.Click($"Trade 1 for {reward}");
        // The button is bypassed: both rewards must refuse by themselves once the offer is spent.
        game.trader.slots[0].MoneyReward();
        game.trader.slots[0].ScienceReward();

        Assert.Equal((cash, gems, 400), (game.money.cash, game.money.science, dodos.count));
        Assert.Equal((cash, gems, 1), (game.stats.tradeCash, game.stats.tradeGems, game.stats.tradeCount));
        Assert.EndsWith("04:00:00", player.Read("Trade 1"));
    }

    [Fact]
    public void Offers_and_rests_go_on_across_restarts()
    {
        using var player = Post(owned: 10, slots: 2);
        var offer = SecondOffer();
        player.Click("Cancel trade 1");

        ComeBackAfter(TimeSpan.FromHours(1));
        Assert.EndsWith("03:00:00", player.Read("Trade 1"));
        Assert.Equal(offer, SecondOffer());

        // Three hours of rest less 2:59:55 leaves five seconds: after 4 the slot still rests,
        // after 6.1 a new offer stands.
        ComeBackAfter(new TimeSpan(2, 59, 55));
        player.Wait(4);
        Assert.False(player.Sees("Cancel trade 1"));
        player.Wait(2.1);
        player.Click("Cancel trade 1");

        ComeBackAfter(TimeSpan.FromHours(5));
        Assert.True(player.CanClick("Cancel trade 1"));
        // One cancel came before the first restart and one after the second, so the count itself
        // must be saved.
        Assert.Equal(2, player.Game.trader.cancelledTradeCount);

        (int, int, string, string) SecondOffer() =>
            (player.Game.trader.slots[1].randomAnimal, player.Game.trader.slots[1].tradeCount,
                player.Read("Trade 2 for cash"), player.Read("Trade 2 for gems"));

        void ComeBackAfter(TimeSpan away)
        {
            player.Restart(away);
            player.Game.gameTime.idlePanel.HideAtOnce();
            player.Click("Trade");
        }
    }

    [Fact]
    public void The_haggler_helps_the_first_slot_only_and_market_research_every_standing_offer()
    {
        // The card has to be in place before the post opens and makes its first offers. The buy
        // multiplier of 100 must leave the rewards at their base of 1,200.
        using var player = Post(owned: 3, slots: 2, game =>
        {
            game.Slot(Card.Haggler);
            game.buyMultiplier.BuyMultiplierButton(100);
        });
        var (game, slots) = (player.Game, player.Game.trader.slots);
        var haggling = game.cards.Value(Card.Haggler);
        Assert.Equal((1_200.0 * haggling, 1_200), (slots[0].cashReward, slots[1].cashReward));
        Assert.Equal($"Trade Bonus: x {(2 * haggling).Fixed(2)}", player.Read("Trade bonus"));

        // No new offer is drawn between the two checks, so the room has to raise the rewards of
        // offers already on the table.
        game.rareAnimals.Add(RoomCatalogue.All.Single(room => room.Number == Room.MarketResearch));

        Assert.Equal((2_400.0 * haggling, 2_400), (slots[0].cashReward, slots[1].cashReward));
    }

    [Fact]
    public void A_sale_closes_the_post_and_locks_its_slots_but_a_rest_goes_on()
    {
        using var player = Post(owned: 3, slots: 3);
        player.Click("Cancel trade 1");
        player.Escape();

        player.Game.SellPark();
        player.Game.money.cash = Trader.Price;
        player.Click("Trade");
        player.Click("Open the Trading Post");

        // No time has passed since the cancel, so the full four hours remain although the post was
        // sold and bought again.
        Assert.EndsWith("04:00:00", player.Read("Trade 1"));
        Assert.True(player.Sees("Unlock trade 2") && !player.Sees("Trade 3"));
    }

    /// <summary>An open post with no cash left, whose first offers are of the middle tier.</summary>
    private static Player Post(int owned, int slots, Action<Game>? before = null)
    {
        // Enough for the post and both further slots, which come to 1,001,050,000.
        var player = Setups.StillPark(owned, cash: 2e9);
        before?.Invoke(player.Game);
        // Queues one tier per slot, since opening the post and each unlock makes an offer. It
        // follows the callback, whose changes must already count by then.
        player.World.Random.Script(TierDraw, [.. Enumerable.Repeat(3, slots)]);
        player.Click("Trade");
        player.Click("Open the Trading Post");
        for (var slot = 2; slot <= slots; slot++)
            player.Click($"Unlock trade {slot}");
        // Emptied so that a test can read the cash as exactly what a trade paid.
        player.Game.money.cash = 0;
        return player;
    }
}
