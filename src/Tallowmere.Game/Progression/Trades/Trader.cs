namespace Tallowmere;

/// <summary>The trading post, which buys animals in bulk for cash or gems.</summary>
public sealed class Trader : GameComponent
{
    public const double Price = 50_000;

    public readonly IReadOnlyList<TradeSlot> slots;
    public readonly Button openTradePostButton;
    public readonly Text traderBonusText = new();

    public bool tradePostOpen;
    public int cancelledTradeCount;

    /// <summary>Carried through the save file; the trades made are counted in <see cref="Stats.tradeCount"/>.</summary>
    public int tradeCount;

    public Trader(Game game)
        : base(game)
    {
        slots = [new(game, 1, unlockPrice: 0), new(game, 2, unlockPrice: 1e6), new(game, 3, unlockPrice: 1e9)];
        openTradePostButton = new Button(() => CanOpen);
    }

    /// <summary>Some offer can be fulfilled right now.</summary>
    public bool TradeAvailableBool
    {
        get
        {
            // Asked on every frame while the park shows: a plain loop.
            for (var i = 0; i < slots.Count; i++)
            {
                if (slots[i].CanFulfil)
                    return true;
            }

            return false;
        }
    }

    /// <summary>What every offer pays, in sell prices.</summary>
    public float CashFactor => (game.rareAnimals.RareAnimalTradeCashBonus + 1) * 2;

    private bool CanOpen => !tradePostOpen && game.money.CanPay(Price);

    public void OpenTradePost()
    {
        if (!CanOpen)
            return;

        game.money.Pay(Price);
        tradePostOpen = true;
        game.uiManager.TraderOpen();
        game.uiManager.openTradingPostPanel.Hide();
        if (game.stats.zoosSold == 0)
            game.help.OpenTraderHelp();
    }

    public void UIUpdatesStarter()
    {
        traderBonusText.Value = $"Trade Bonus: x {(game.cards.Benefit(Card.Haggler, otherwise: 1) * CashFactor).Fixed(2)}";
        RestartNamed(TradeUIUpdates);
    }

    public void TraderClose()
    {
        game.uiManager.tradingPostPanel.HideAtOnce();
        StopNamed(nameof(TradeUIUpdates));
    }

    /// <summary>Market Research has been built: the standing offers double.</summary>
    public void OgreInitialUnlock() => RaiseOffers(2);

    /// <summary>Market Research has gained a level.</summary>
    public void TradeRewardFromRareAnimalUpdate() => RaiseOffers(1.5);

    public void ResetForNewPark()
    {
        tradePostOpen = false;
        foreach (var slot in slots)
        {
            slot.tradeActive = slot.tradeUnlocked = false;
            slot.randomAnimal = 0;
        }
    }

    protected override void Start()
    {
        foreach (var slot in slots)
            slot.TradeRenewChecker();
    }

    private void RaiseOffers(double factor)
    {
        foreach (var slot in slots.Where(slot => slot.tradeActive))
            slot.cashReward *= factor;
    }

    /// <summary>New offers are made only while the player is looking.</summary>
    private Routine TradeUIUpdates() => Every(1, () =>
    {
        foreach (var slot in slots)
            slot.Refresh();
    });
}
