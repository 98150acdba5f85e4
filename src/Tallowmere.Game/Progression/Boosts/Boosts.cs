namespace Tallowmere;

/// <summary>The boosts panel, and what each boost does.</summary>
public sealed class Boosts : GameComponent
{
    public const int DonatedSpecies = 4;

    private const float WindfallShare = 0.4f;

    public readonly IReadOnlyList<Boost> all;
    public readonly BoostTimer visitorBoost;
    public readonly BoostTimer animalBoost;

    public readonly Panel matingBoostSpecificPanel;
    public readonly Panel animalDonationPanel;
    public readonly Panel timeWarpObject;
    public readonly Text matingBoostDisplay = new();
    public readonly Text matingButtonText = new("Permanently Active!");
    public readonly Text cashWindfallDescriptionText = new();
    public readonly Text timeWarpText = new();

    public readonly IReadOnlyList<Donation> donations = [.. Enumerable.Range(0, DonatedSpecies).Select(_ => new Donation())];

    /// <summary>What the permanent boost adds to every species' mating speed.</summary>
    public float matingBoost;

    /// <summary>The species whose birth rate is boosted.</summary>
    public int animalBoostAnimal;

    // The mating boost is never bought or timed, but the save file keeps its counters.
    public bool matingBoostActive;
    public DateTimeOffset matingBoostEventEndTime;
    public int matingBoostTotalCount, matingBoostCountThisZoo, gemsSpentBoost1;

    private int timeWarpsOwed;

    public Boosts(Game game)
        : base(game)
    {
        all = [.. BoostDefinition.All.Select(definition => new Boost(game, definition))];
        visitorBoost = new BoostTimer(game, TimeSpan.FromMinutes(120), "x 4", closedPeriod: 5, ApplyVisitorBoost);
        animalBoost = new BoostTimer(game, TimeSpan.FromMinutes(1), "100%", closedPeriod: 1, ApplyAnimalBoost);
        matingBoostSpecificPanel = game.panels.Card(BackOrder.MatingBoost, sound: Clip.Open);
        animalDonationPanel = game.panels.Overlay(BackOrder.Donation, slideSeconds: 0.4);
        timeWarpObject = game.panels.Unchained(slideSeconds: 0.5);
    }

    /// <summary>The herd that the birth rate boost is running on, or else would be bought for.</summary>
    public ItemManager AnimalToBoost => animalBoost.active ? game.animal[animalBoostAnimal] : game.animalUnlock.Newest;

    public bool IsBoosted(ItemManager herd) => animalBoost.active && herd.animalNumber == animalBoostAnimal;

    /// <summary>Recomputes every owned species' mating period. Call it after changing any breeding bonus.</summary>
    public void MatingSpeedCalc()
    {
        foreach (var herd in game.OwnedAnimals)
            herd.MatingSpeedCalc();
    }

    public void PermanentMatingBoostSetup()
    {
        matingBoostActive = true;
        matingBoost = 0.3f;
        matingBoostDisplay.Value = "x 1.3";
        MatingSpeedCalc();
    }

    public void MatingBoostSpecificPanelOpen()
    {
        matingBoostSpecificPanel.Show();
        game.audioUnit.Play(Clip.Open);
    }

    public void BoostUIUpdate()
    {
        if (!game.uiManager.boostsPanel.IsOpen)
            return;

        visitorBoost.Resume();
        animalBoost.Resume();
        RestartNamed(CashWindfallUpdate);
    }

    public void BoostsClose()
    {
        game.uiManager.boostsPanel.Hide();
        StopNamed(nameof(CashWindfallUpdate));
    }

    /// <summary>The visitor boost without paying for it.</summary>
    public void VisitorsBoostFromCommercial() => VisitorsBoost();

    /// <summary>A warp has been bought whose hour is not paid yet.</summary>
    public bool OwesTimeWarps => timeWarpsOwed > 0;

    /// <summary>Pays the warps whose effect is still fading in, so that no save holds the price without the hour.</summary>
    public void PayTimeWarps()
    {
        var cashBefore = game.money.cash;
        for (; timeWarpsOwed > 0; timeWarpsOwed--)
            game.gameTime.TimeWarp();
        if (game.money.cash > cashBefore)
            timeWarpText.Value = $"+ {(game.money.cash - cashBefore).Dollars()}";
    }

    /// <summary>A new park ends the running boosts and starts the prices again.</summary>
    public void ResetForNewPark()
    {
        foreach (var boost in all)
            boost.countThisZoo = 0;
        visitorBoost.End();
        animalBoost.End();
    }

    internal void VisitorsBoost() => visitorBoost.Begin();

    internal void AnimalBoost()
    {
        animalBoostAnimal = game.stats.speciesOwned - 1;
        animalBoost.Begin();
    }

    internal void AnimalDonation()
    {
        var picked = new List<ItemManager>();
        while (picked.Count < DonatedSpecies)
        {
            var herd = game.animal[RandomIn(0, game.stats.speciesOwned)];
            if (!picked.Contains(herd))
                picked.Add(herd);
        }

        foreach (var (herd, donation) in picked.Zip(donations))
        {
            // A herd can be above its capacity after a card has left its slot.
            var received = Math.Max(0, herd.maxCount - herd.count);
            herd.count += received;
            donation.Species = herd.animalNumber;
            donation.CountDisplay.Value = $"+ {received.Grouped()}";
        }

        game.closeChain.ClickOffFunction();
        animalDonationPanel.Show();
    }

    internal void CashWindfall() => game.gifts.OfferWindfall(CashWindfallRewardAmount());

    internal void TimeWarpStart()
    {
        timeWarpsOwed++;
        RestartNamed(TimeWarpFunction);
    }

    protected override void Start()
    {
        StartRoutine(ConstantMatingRateUpdate());
        game.offerWall.StartBalanceCheck();
    }

    private void ApplyVisitorBoost()
    {
        game.visitors.visitorsBoost = visitorBoost.active ? 4 : 1;
        game.visitors.VisitorUIUpdate();
    }

    private void ApplyAnimalBoost() => game.uiUpdates.BirthRateUpdate();

    private double CashWindfallRewardAmount()
    {
        game.stats.TotalZooValueCalc();
        return game.stats.totalZooValue * WindfallShare;
    }

    private Routine CashWindfallUpdate() => Every(1, () =>
        cashWindfallDescriptionText.Value = $"Receive cash equal to 40% of your zoo value (${CashWindfallRewardAmount().Big()})");

    private Routine TimeWarpFunction()
    {
        timeWarpText.Value = "An hour flies by…";
        timeWarpObject.Show();
        yield return Wait.Seconds(timeWarpObject.SlideSeconds);
        PayTimeWarps();
        yield return Wait.Seconds(1);
        timeWarpObject.Hide();
    }

    private Routine ConstantMatingRateUpdate()
    {
        while (true)
        {
            yield return Wait.Seconds(5);
            MatingSpeedCalc();
        }
    }
}
