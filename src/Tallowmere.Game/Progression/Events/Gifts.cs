namespace Tallowmere;

/// <summary>The daily, cash and video gifts, and the panel through which other small rewards arrive.</summary>
public sealed class Gifts(Game game) : GameComponent(game)
{
    private const int DareGems = 3;

    public static readonly Gift DailyGift = new(GiftKind.Gems, 5);

    public readonly Panel freeGiftPanel = game.panels.Unchained(slideSeconds: 0.5);
    public readonly Panel freeGiftPanelAd = game.panels.Unchained(slideSeconds: 0.5);
    public readonly Panel dailyGiftPanel = game.panels.Unchained(slideSeconds: 0.5);

    /// <summary>When a cash or gem gift, a video gift and the daily gift were last collected.</summary>
    public DateTimeOffset eventFreeGiftStartTime, eventFreeAdGiftStartTime, eventDailyGiftStartTime;

    public int freeGiftCount, freeGiftTotalValueGem;
    public double freeGiftTotalValue;

    /// <summary>A video has been asked for on behalf of the video gift.</summary>
    public bool freeGiftAd;

    /// <summary>What waits on the free-gift panel, which shows the latest.</summary>
    private readonly List<Gift> waiting = [];

    public Gift FreeGift { get; private set; } = new(GiftKind.Cash, 0);

    public Gift VideoGift { get; private set; } = new(GiftKind.Cash, 0);

    /// <summary>The video gift has been accepted and can be collected.</summary>
    public bool VideoGiftAccepted { get; private set; }

    public string VideoAdText => VideoGiftAccepted ? "Collect Your Gift!" : "Watch a Video to Earn";

    public bool CashWindfallActiveBool => waiting.Exists(gift => gift.Kind == GiftKind.Windfall);

    /// <summary>What <see cref="CollectWhatIsOwed"/> would pay. A save counts it in, so that a crash cannot lose it.</summary>
    public double OwedCash => Owed.Sum(gift => gift.Cash);

    public int OwedGems => Owed.Sum(gift => gift.Gems);

    /// <summary>The owed gifts that count as gifts, each with its statue step.</summary>
    public int OwedGifts => Owed.Count(gift => gift.Kind != GiftKind.Windfall);

    public double OwedGiftCash => Owed.Where(gift => gift.Kind != GiftKind.Windfall).Sum(gift => gift.Cash);

    /// <summary>What was bought or earned: a gem gift, a windfall, and the video gift once it has been accepted.</summary>
    private IEnumerable<Gift> Owed => waiting.Where(gift => gift.IsOwed).Concat(IsVideoGiftOwed ? [VideoGift] : []);

    private bool IsVideoGiftOwed => VideoGiftAccepted && freeGiftPanelAd.IsOpen;

    public void GiftEventStarter() => RestartNamed(FreeGiftEventStart);

    public void OfferGems(int gems) => Offer(new Gift(GiftKind.Gems, gems));

    public void OfferWindfall(double cash) => Offer(new Gift(GiftKind.Windfall, cash));

    public void HelpPayingAttentionGift() => OfferGems(DareGems);

    /// <summary>Collects what the free-gift panel shows.</summary>
    public void FreeGiftFunction()
    {
        if (waiting is not [.., var gift])
            return;

        waiting.RemoveAt(waiting.Count - 1);
        ShowLatest();
        Collect(gift);
        game.audioUnit.Play(gift.Sound);
        if (!gift.IsGems)
            WithdrawVideoGift();
        if (gift.Kind != GiftKind.Windfall)
            game.statues.OfferStep();
    }

    /// <summary>Accepts the video gift. There is no video to watch.</summary>
    public void FreeGiftAdSignChange() => VideoGiftAccepted = freeGiftPanelAd.IsOpen;

    public void FreeGiftAdBoolChange() => freeGiftAd = true;

    /// <summary>Collects the video gift.</summary>
    public void FreeGiftAdFunction()
    {
        if (!freeGiftPanelAd.IsOpen || !VideoGiftAccepted)
            return;

        freeGiftAd = false;
        Pay(VideoGift);
        game.audioUnit.Play(VideoGift.Sound);
        FreeGiftAdTimeReset();
        game.statues.OfferStep();
    }

    /// <summary>Takes the video gift away, collected or declined, and starts the wait for the next.</summary>
    public void FreeGiftAdTimeReset()
    {
        eventFreeAdGiftStartTime = Now;
        WithdrawVideoGift();
    }

    public void FreeGiftTimeReset() => eventFreeGiftStartTime = Now;

    public void DailyGiftFunction()
    {
        if (!dailyGiftPanel.IsOpen)
            return;

        dailyGiftPanel.Hide();
        eventDailyGiftStartTime = Now;
        Pay(DailyGift);
        GiftEventStarter();
    }

    /// <summary>Pays the gifts that the player has bought or earned but not yet collected, before they could be lost.</summary>
    public void CollectWhatIsOwed()
    {
        game.statues.StatueUpgradeButtonsActivate(gifts: OwedGifts);
        if (IsVideoGiftOwed)
        {
            freeGiftAd = false;
            Pay(VideoGift);
            FreeGiftAdTimeReset();
        }

        foreach (var gift in Owed)
            Collect(gift);
        waiting.RemoveAll(gift => gift.IsOwed);
        ShowLatest();
    }

    /// <summary>Cash gifts were measured against the old park, so they go with it.</summary>
    public void ResetForNewPark()
    {
        FreeGiftTimeReset();
        WithdrawVideoGift();
        if (waiting.RemoveAll(gift => gift.Kind == GiftKind.Cash) > 0)
            GiftEventStarter();
        ShowLatest();
    }

    protected override void Start()
    {
        if (eventFreeAdGiftStartTime - Now > TimeSpan.FromHours(2))
            eventFreeAdGiftStartTime = Now;
        GiftEventStarter();
    }

    /// <summary>Ends as soon as it offers a gift. Taking the gift off the screen starts it again.</summary>
    private Routine FreeGiftEventStart()
    {
        yield return Wait.Seconds(9);
        yield return Wait.Until(() => TryDailyGift() || TryCashGift() || TryVideoGift(), every: 19);
        game.audioUnit.Play(Clip.Gift);
    }

    private bool TryDailyGift()
    {
        if (Now - eventDailyGiftStartTime <= TimeSpan.FromHours(24))
            return false;

        dailyGiftPanel.Show();
        return true;
    }

    private bool TryCashGift()
    {
        var isDue = Now - eventFreeGiftStartTime > TimeSpan.FromMinutes(25) && game.stats.speciesOwned >= 2;
        if (!isDue || waiting.Exists(gift => gift.Kind == GiftKind.Cash) || RandomPercent() >= 6)
            return false;

        Offer(new Gift(GiftKind.Cash, Math.Max(CostOfNewest(animals: 3), game.money.cash * 0.015f)));
        return true;
    }

    private bool TryVideoGift()
    {
        if (game.stats.speciesOwned < 2 || freeGiftPanelAd.IsOpen)
            return false;
        if (RandomPercent() > 44 || Now - eventFreeAdGiftStartTime <= TimeSpan.FromMinutes(3))
            return false;

        VideoGift = RandomPercent() >= 80 && game.openZoo.zooIsOpen
            ? new Gift(GiftKind.Gems, RandomIn(4, 6))
            : new Gift(GiftKind.Cash, VideoGiftCash());
        VideoGiftAccepted = false;
        freeGiftPanelAd.Show();
        return true;
    }

    /// <summary>Gifts are measured in animals of the newest species.</summary>
    private double CostOfNewest(int animals) => game.animalUnlock.Newest.cost * animals / game.buyMultiplier.buyMultiplier;

    private double VideoGiftCash()
    {
        var stats = game.stats;
        var cash = CostOfNewest(animals: 15) * (stats.zoosSold < 100 ? 1 + (0.01 * stats.zoosSold) : 2);
        if (stats.speciesOwned <= 8)
            cash *= 1.2f;
        if (stats.speciesOwned <= 3)
            cash *= 1.3f;
        if (stats.speciesOwned <= 2)
            cash *= 1.1f;
        return Math.Max(cash, game.money.cash * 0.065f);
    }

    private void Offer(Gift gift)
    {
        waiting.Add(gift);
        ShowLatest();
    }

    private void ShowLatest()
    {
        if (waiting is [.., var latest])
        {
            FreeGift = latest;
            freeGiftPanel.Show();
        }
        else
        {
            freeGiftPanel.HideAtOnce();
        }
    }

    private void WithdrawVideoGift()
    {
        if (!freeGiftPanelAd.IsOpen)
            return;

        freeGiftPanelAd.Hide();
        GiftEventStarter();
    }

    private void Collect(Gift gift)
    {
        Pay(gift);
        if (gift.Kind == GiftKind.Windfall)
            return;

        FreeGiftTimeReset();
        GiftEventStarter();
    }

    private void Pay(Gift gift)
    {
        game.money.cash += gift.Cash;
        game.money.AddGems(gift.Gems);
        if (gift.Kind == GiftKind.Windfall)
            return;

        freeGiftCount.Add(1);
        freeGiftTotalValue += gift.Cash;
        freeGiftTotalValueGem.Add(gift.Gems);
    }
}
