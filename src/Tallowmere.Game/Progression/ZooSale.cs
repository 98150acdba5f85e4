namespace Tallowmere;

/// <summary>Selling the park for fossils, and starting the next one.</summary>
public sealed class ZooSale : GameComponent
{
    public const double LeastValue = 1e8;
    public const int DoubleGems = 60;

    private static readonly (double From, int Value)[] FossilsByValue =
    [
        (0, 0), (1e8, 20), (1e9, 25), (1e10, 30), (1e11, 36), (1e12, 42), (1e13, 49), (1e14, 56), (1e15, 64), (1e16, 72),
        (1e17f, 81), (1e18f, 90), (1e19f, 100), (1e20f, 110), (1e21f, 121), (1e22f, 134), (1e23f, 147), (1e24f, 160),
        (1e25f, 175), (1e26f, 189), (1e27f, 208), (1e28f, 224), (1e29f, 245), (1e30f, 269), (1e31f, 300), (1e32f, 335),
    ];

    public readonly Panel sellZooPanel;
    public readonly Panel sellZooAreYouSurePanel;
    public readonly Panel doubleFossilsAreYouSurePanel;
    public readonly Button sellButton;
    public readonly Button doubleFossilsButton;
    public readonly Text requirementText = new("Your park must be worth over $100 Mil to sell");
    public readonly Text sellConfirmationText = new();
    public readonly Text doubleConfirmationText = new();

    /// <summary>How many sales were doubled, and the fossils that doubling added.</summary>
    public int tradeGemsForFossilsCount, tradeGemsForFossilsAmount;

    /// <summary>A price has been shown and not yet paid.</summary>
    private bool priced;

    public ZooSale(Game game)
        : base(game)
    {
        sellZooPanel = game.panels.Column(BackOrder.Sale, slideSeconds: 0.4, close: SellZooClose);
        sellZooAreYouSurePanel = game.panels.Overlay(BackOrder.SaleQuestion);
        doubleFossilsAreYouSurePanel = game.panels.Overlay(BackOrder.DoubleFossilsQuestion);
        sellButton = new Button(() => IsAllowed);
        doubleFossilsButton = new Button(() => IsAllowed && CanAffordDouble);
    }

    /// <summary>The park's value when it was last priced.</summary>
    public double PricedValue { get; private set; }

    /// <summary>The fossils for that value.</summary>
    public int ZooSellPrice { get; private set; }

    /// <summary>The fossils that the Advanced Fossils room adds.</summary>
    public int TRexBonusAmount { get; private set; }

    public int ZooTotalSellPrice => ZooSellPrice + TRexBonusAmount;

    /// <summary>The next park value that pays more and all that it pays, or null above the last band.</summary>
    public (double From, int Fossils)? NextBand =>
        Array.Find(FossilsByValue, band => band.From > PricedValue) is { Value: > 0 } next
            ? (next.From, next.Value + BonusOn(next.Value))
            : null;

    public bool CanAffordDouble => game.money.science >= DoubleGems;

    /// <summary>The sale panel's own condition. A challenge sells a park of any value.</summary>
    public bool IsAllowed => PricedValue >= LeastValue && !game.challenge.IsUnderway;

    public void SellZooPanelOpen() => game.uiManager.Toggle(sellZooPanel, SellZooCalc);

    /// <summary>The panel goes with its questions.</summary>
    public void SellZooClose()
    {
        sellZooPanel.Hide();
        sellZooAreYouSurePanel.Hide();
        doubleFossilsAreYouSurePanel.Hide();
    }

    /// <summary>Prices the park, for the sale panel and for a challenge alike.</summary>
    public void SellZooCalc()
    {
        game.PayWhatIsOwed(andGifts: true);
        game.stats.TotalZooValueCalc();
        PricedValue = game.stats.totalZooValue;
        BaseFossilValueCalc();
        TRexBonusAmount = BonusOn(ZooSellPrice);
        // A challenge also forbids the sale, but then the park's value is no reason to give.
        requirementText.Active = PricedValue < LeastValue;
        priced = true;
    }

    /// <summary>Asks whether to sell.</summary>
    public void FossilsAmountTextFunction2()
    {
        sellConfirmationText.Value = $"Are you sure you want to sell your park for {ZooTotalSellPrice} fossils";
        sellZooAreYouSurePanel.Show();
    }

    /// <summary>Asks whether to sell for double fossils.</summary>
    public void FossilsAmountTextFunction()
    {
        doubleConfirmationText.Value =
            $"Selling your park for double fossils earns you {2 * ZooTotalSellPrice} fossils \n\nYou will spend 60 gems";
        doubleFossilsAreYouSurePanel.Show();
    }

    /// <summary>The Yes of either confirmation.</summary>
    public void ConfirmSale(bool doubleFossils)
    {
        sellZooAreYouSurePanel.Hide();
        doubleFossilsAreYouSurePanel.Hide();
        if (IsAllowed)
            Sell(doubleFossils);
    }

    /// <returns>Whether the park was sold.</returns>
    public bool Sell(bool doubleFossils) => doubleFossils ? TradeGemsForFossils() : SellZoo();

    /// <returns>Whether the park was sold.</returns>
    public bool TradeGemsForFossils()
    {
        if (!priced || !CanAffordDouble)
            return false;

        game.money.AddGems(-DoubleGems);
        game.money.AddFossils(ZooTotalSellPrice);
        tradeGemsForFossilsCount.Add(1);
        tradeGemsForFossilsAmount.Add(ZooTotalSellPrice);
        SellZoo();
        game.analytics.DoubledFossils(2 * ZooTotalSellPrice);
        return true;
    }

    /// <summary>Pays the price last shown.</summary>
    /// <returns>Whether the park was sold.</returns>
    public bool SellZoo()
    {
        if (!priced)
            return false;

        priced = false;

        // A gift accepted while the panel was open is paid too: the price stands, but the gems would go with the park.
        game.PayWhatIsOwed(andGifts: true);
        game.analytics.ZooSold(game.stats.zoosSold, ZooTotalSellPrice);
        sellZooPanel.Hide();
        game.audioUnit.Play(Clip.Reward);

        game.money.AddFossils(ZooTotalSellPrice);
        game.money.prestigePointsDisplay.Active = true;
        game.rareAnimals.totalFossilsEarned.Add(ZooTotalSellPrice);
        RecordSale();

        game.help.ForgetThePark();
        NewPark.Begin(game);
        game.eventComments.SellZooCommentsStart();
        return true;
    }

    private void BaseFossilValueCalc() => ZooSellPrice = FossilsByValue.Band(PricedValue);

    private int BonusOn(int fossils) => ((game.rareAnimals.currentBenefit[Room.AdvancedFossils] * fossils) - fossils).Rounded();

    private void RecordSale()
    {
        var stats = game.stats;
        if (stats.zoosSold < Stats.HistoryLength)
        {
            stats.pastZooValue[stats.zoosSold] = PricedValue;
            stats.pastZooSellDate[stats.zoosSold] = Now;
        }

        stats.zoosSold.Add(1);
        stats.AnimalsSoldSellZooCalc();
        game.achievements.SellZooAchievementCheck();
    }
}
