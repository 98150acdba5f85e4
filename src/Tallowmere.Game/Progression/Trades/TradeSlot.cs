namespace Tallowmere;

/// <summary>One slot of the trading post: locked, making an offer, or resting after one.</summary>
public sealed class TradeSlot : GameComponent
{
    /// <summary>The count asked between two offers, which no herd reaches.</summary>
    private const int NoOffer = 1_000_000_000;

    private static readonly (float Share, int Gems)[] Tiers = [(0.6f, 2), (0.8f, 3), (1, 4), (1.2f, 4), (1.4f, 5)];

    private static readonly (double From, float Value)[] ScaleByBase =
        [(0, 1), (5_000, 0.85f), (10_000, 0.7f), (25_000, 0.6f), (50_000, 0.5f), (75_000, 0.4f), (100_000, 0.3f)];

    /// <summary>1 to 3.</summary>
    public readonly int number;

    public readonly double unlockPrice;
    public readonly Button unlockButton;
    public readonly Button moneyButton;
    public readonly Button scienceButton;
    public readonly Text timeText = new();

    /// <summary>Bought in this park. The first slot comes with the post instead.</summary>
    public bool tradeUnlocked;

    /// <summary>It has an offer.</summary>
    public bool tradeActive;

    /// <summary>It is resting.</summary>
    public bool tradeTimerActive;

    /// <summary>When the rest ends.</summary>
    public DateTimeOffset tradeStartTime;

    /// <summary>The offer's species, its tier from 1 to 5, and the animals asked.</summary>
    public int randomAnimal, randomDif, tradeCount;

    public double cashReward;
    public float scienceReward;

    public TradeSlot(Game game, int number, double unlockPrice)
        : base(game)
    {
        this.number = number;
        this.unlockPrice = unlockPrice;
        unlockButton = new Button(() => CanUnlock);
        moneyButton = new Button(() => CanFulfil);
        scienceButton = new Button(() => CanFulfil);
    }

    public ItemManager Herd => game.animal[randomAnimal];

    /// <summary>The slot before it is open, so it can be seen and bought.</summary>
    public bool IsReached => number == 1 ? game.trader.tradePostOpen : game.trader.slots[number - 2].IsOpen;

    public bool IsOpen => IsReached && (number == 1 || tradeUnlocked);

    public bool CanFulfil => tradeActive && Herd.count >= tradeCount;

    private bool CanUnlock => IsReached && !IsOpen && game.money.CanPay(unlockPrice);

    public void UnlockTrade()
    {
        if (!CanUnlock)
            return;

        game.money.Pay(unlockPrice);
        tradeUnlocked = true;
        Refresh();
    }

    public void MoneyReward() => Fulfil(() =>
    {
        game.money.cash += cashReward;
        game.stats.tradeCash += cashReward;
    });

    public void ScienceReward() => Fulfil(() =>
    {
        game.money.AddGems(scienceReward.Rounded());
        game.stats.tradeGems.Add(scienceReward.Rounded());
    });

    public void TradeCancel()
    {
        if (!tradeActive)
            return;

        game.trader.cancelledTradeCount.Add(1);
        BeginRest();
    }

    /// <summary>Ends a rest whose time has passed.</summary>
    public void TradeRenewChecker() => tradeTimerActive &= Now <= tradeStartTime;

    public void Refresh()
    {
        TradeRenewChecker();
        if (tradeTimerActive)
            timeText.Value = (tradeStartTime - Now).Clock();
        else if (IsOpen && !tradeActive)
            NewTrade();
    }

    private void Fulfil(Action pay)
    {
        if (!CanFulfil)
            return;

        pay();
        Herd.ChangeCount(-tradeCount);
        game.stats.tradeCount.Add(1);
        game.achievements.TradeCountAchievementCheck();
        BeginRest();
    }

    private void BeginRest()
    {
        tradeActive = false;
        tradeTimerActive = true;
        tradeCount = NoOffer;
        tradeStartTime = Now.AddSeconds(game.cards.TradeTimeSeconds);
        Refresh();
    }

    /// <summary>Asks for one of the 3rd to 14th newest species: the older it is, the more of them.</summary>
    private void NewTrade()
    {
        var owned = game.stats.speciesOwned;
        randomAnimal = owned < 3 ? 0 : RandomIn(Math.Max(0, owned - 14), owned - 2);
        var animals = Arithmetic.Pow(100, ((owned - 1 - randomAnimal) / 10f) + 1.1f);
        if (number < 3)
            animals *= ScaleByBase.Band(animals);

        randomDif = RandomIn(1, Tiers.Length + 1);
        var (share, gems) = Tiers[randomDif - 1];
        animals *= share;
        var step = animals >= 10_000 ? 1_000 : animals >= 1_000 ? 100 : 10;
        tradeCount = (animals / step).Rounded() * step;

        var haggling = number == 1 ? game.cards.Benefit(Card.Haggler, otherwise: 1) : 1;
        cashReward = haggling * (Herd.sellPrice / game.buyMultiplier.buyMultiplier * tradeCount * game.trader.CashFactor);
        scienceReward = gems;
        tradeActive = true;
    }
}
