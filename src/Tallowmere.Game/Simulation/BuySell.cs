/*
 * Trades whole batches of one herd against the player's cash, or feeds them to the gem producer.
 * The buttons and the methods share the same conditions, so a direct call to Buy or Sell that is
 * not allowed changes nothing.
 */
namespace Tallowmere;

/// <summary>Buying and selling one species, a batch at a time.</summary>
public sealed class BuySell
{
    public readonly Button buyButton;
    public readonly Button sellButton;

    private readonly Game game;
    private readonly ItemManager herd;

    public BuySell(Game game, ItemManager herd)
    {
        this.game = game;
        this.herd = herd;
        buyButton = new Button(() => CanBuy);
        sellButton = new Button(() => CanSell);
    }

    public string SellCaption => herd.IsBeingSacrificed ? "Sacrifice" : "Sell";

    private int Batch => game.buyMultiplier.buyMultiplier;

    /// <summary>
    /// A batch is never split: at 95 of 100 places, a batch of 10 is refused. The sum is taken as
    /// long so that it cannot wrap past the int limit.
    /// </summary>
    private bool CanBuy => herd.IsOwned && game.money.CanPay(herd.cost) && (long)herd.count + Batch <= herd.maxCount;

    private bool CanSell => herd.count >= Batch;

    public void Buy()
    {
        if (!CanBuy)
            return;

        herd.ChangeCount(Batch);
        game.money.Pay(herd.cost);
        game.stats.animalsBought.Add(Batch);
        herd.animalsBought.Add(Batch);
    }

    public void Sell()
    {
        if (!CanSell)
            return;

        // A sacrificed batch brings in no cash. Its weight comes from the base cost, so price
        // upgrades do not add to it.
        if (herd.IsBeingSacrificed)
            game.gemProducer.Feed(herd.AnimalWeightAfterMult);
        else
            game.money.cash += herd.sellPrice;

        herd.ChangeCount(-Batch);
        game.stats.animalsSold.Add(Batch);
        herd.animalsSold.Add(Batch);

        if (herd.animalNumber == SpeciesCatalogue.Count - 1)
            game.eventComments.SacrificeHumanCommentStart();
    }
}
