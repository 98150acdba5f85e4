namespace Tallowmere;

/// <summary>One species' herd in the current park: its numbers, its prices and its breeding.</summary>
public sealed class ItemManager : GameComponent
{
    public const int StartingCapacity = 100;

    /// <summary>This many species breed from the start; the objects of the others come on with their unlock.</summary>
    public const int AlwaysActive = 2;

    public readonly int animalNumber;
    public readonly SpeciesDefinition definition;
    public readonly BuySell buySell;
    public readonly TextColorChanger textColorChanger;

    /// <summary>The count and the capacity, as the herd's row shows them.</summary>
    public readonly Text countDisplay;

    /// <summary>Follows the rate as last worked out: a rate of exactly 100 from the formula shows its decimals, a capped one none.</summary>
    public readonly Text birthRateDisplay;

    public readonly Text deathRateDisplay;
    public readonly Text costDisplay;
    public readonly Text sellPriceDisplay;
    public readonly Text birthRateEventBoostDisplay;
    public readonly Text deathRateEventBoostDisplay;

    public int count;

    /// <summary>The capacity as last worked out, and as saved: a park loads with the capacity its file holds.</summary>
    public int maxCount = StartingCapacity;

    /// <summary>The birth and death bases after upgrades, as the rates were last worked out with them.</summary>
    public float br, dr;

    /// <summary>
    /// Chances in percent, per draw, as last worked out: they follow the count, the upgrades and the bonuses only when
    /// something refreshes them, and a donation or an event's start leaves them for the next birth or death to refresh.
    /// </summary>
    public float birthRate, deathRate;

    /// <summary>
    /// The birth rate as its row shows it, kept with the rate: infinite where it is capped at 100, none before it is first
    /// worked out. Most births go unseen, so the words are made only when they are read.
    /// </summary>
    internal float? birthRateShown;

    public float birthRateEventBoost, deathRateEventBoost;

    /// <summary>The price factor of its zone's exhibit.</summary>
    public float improvementSellPriceBonus = 1;

    /// <summary>Levels of the birth, death, sell price and enclosure upgrades.</summary>
    public int brBoostLevel, drBoostLevel, spBoostLevel, encBoostLevel;

    public int animalsBought, animalsSold, animalsBorn, animalsDead;

    /// <summary>
    /// Seconds between two draws, as last worked out: every five seconds, and at once by whatever changes a breeding bonus
    /// (<see cref="MatingSpeedCalc"/>). The loop takes it up at its next wait.
    /// </summary>
    public float matingSpeed;

    /// <summary>The product of its breeding bonuses, as the player is shown it, worked out with <see cref="matingSpeed"/>.</summary>
    public float matingSpeedVisible;

    /// <summary>The gem producer is big enough to eat it.</summary>
    public bool sacrificeEnabled;

    /// <summary>
    /// The share of its cost that a sale pays, taken from the rooms when the herd was last priced: while the sacrifice is
    /// on, a room bought leaves the herds' sell prices as they were.
    /// </summary>
    private double sellShare;

    public ItemManager(Game game, int animalNumber)
        : base(game, new SceneObject(active: animalNumber < AlwaysActive))
    {
        this.animalNumber = animalNumber;
        definition = SpeciesCatalogue.All[animalNumber];
        buySell = new BuySell(game, this);
        countDisplay = Text.Of(() => (count, maxCount), herd => $"{herd.count.Grouped()} / {herd.maxCount.Grouped()}");
        birthRateDisplay = Text.Of(() => birthRateShown, rate => rate switch
        {
            null => "",
            float.PositiveInfinity => "100 %",
            <= 0 => "0 %",
            _ => $"{rate.Value.Fixed(2)} %",
        });
        deathRateDisplay = Text.Of(() => deathRate, rate => rate > 0 ? $"{rate.Fixed(2)} %" : "0 %");
        costDisplay = Text.Of(() => cost, cost => cost.Dollars());
        sellPriceDisplay = Text.Of(
            () => IsBeingSacrificed ? (true, AnimalWeightAfterMult) : (false, sellPrice),
            price => price.Item1 ? price.Item2.Big() : price.Item2.Dollars());
        birthRateEventBoostDisplay = Text.Of(() => birthRateEventBoost, boost => $"+ {boost.Fixed(0)} %", active: false);
        deathRateEventBoostDisplay = Text.Of(() => deathRateEventBoost, boost => $"+ {boost.Fixed(0)} %", active: false);
        textColorChanger = new TextColorChanger(game, countDisplay);
    }

    /// <summary>The price of one animal, by its upgrades and its zone's exhibit.</summary>
    public double costWithoutMult => definition.BaseCost * improvementSellPriceBonus * Arithmetic.Pow(1.1f, spBoostLevel);

    /// <summary>The price of one batch.</summary>
    public double cost => costWithoutMult * Batch;

    /// <summary>What one animal sells for.</summary>
    public double sellPriceWithoutMult => costWithoutMult * sellShare;

    /// <summary>What one batch sells for.</summary>
    public double sellPrice => cost * sellShare;

    public string AnimalName => definition.AnimalName;

    public int BiomeInt => animalNumber / SpeciesCatalogue.PerZone;

    public bool IsOwned => animalNumber < game.stats.speciesOwned;

    public bool IsBeingSacrificed => sacrificeEnabled && game.gemProducer.sacrificeToggleOn;

    /// <summary>What one batch feeds the gem producer. An animal weighs its base cost.</summary>
    public double AnimalWeightAfterMult => definition.BaseCost * Batch;

    /// <summary>Animals gained a draw, on average.</summary>
    public float PopPerSecStat => (birthRate / 100) - (deathRate / 100);

    /// <summary>Animals gained a second, on average.</summary>
    public float PopPerSec => matingSpeedVisible * PopPerSecStat;

    public double ValuePerSec => sellPrice * PopPerSec / Batch;

    public double TotalValue => sellPrice * count / Batch;

    private int Batch => game.buyMultiplier.buyMultiplier;

    public void MatingSpeedCalc() => (matingSpeed, matingSpeedVisible) = MatingPeriod.Of(this, game);

    public void StartMyMethod() => RestartNamed(MyMethod);

    /// <summary>One draw, which adds or removes at most one animal.</summary>
    public void BirthDeath()
    {
        float draw = RandomPercent();
        var removed = false;
        if (birthRate > draw && deathRate < draw && count < maxCount)
        {
            ChangeCount(1);
            StartRoutine(textColorChanger.TextColorChangerBorn());
        }
        else if (deathRate > draw && birthRate < draw && count >= 1)
        {
            ChangeCount(-1);
            removed = true;
        }

        // A draw under both rates is a birth and a death at once: the herd stays, the counters move.
        if (birthRate > draw && count < maxCount)
            animalsBorn.Add(1);

        var died = deathRate > draw && count >= 1;
        if (died || removed)
            animalsDead.Add(1);

        if (died)
        {
            StartRoutine(textColorChanger.TextColorChangerDead());
            game.rareAnimals.PayForDeaths(this, 1);
        }
    }

    /// <summary>Changes the head count, and with it the rates.</summary>
    public void ChangeCount(int animals)
    {
        count += animals;
        RatesUpdate();
    }

    public void RatesUpdate()
    {
        game.uiUpdates.BirthRateUpdateSingleAnimal(this);
        game.uiUpdates.DeathRateUpdateSingleAnimal(this);
    }

    /// <summary>Prices its sales with the rooms as they are now.</summary>
    public void AnimalPriceUpdate()
    {
        var rooms = game.rareAnimals;
        sellShare = rooms.currentBenefit[Room.SalesDepartment] + 0.5f + rooms.CurrentBenefitGenetics2;
    }

    /// <summary>An empty enclosure with no upgrades, as at the start of a park.</summary>
    public void Reset()
    {
        count = 0;
        maxCount = StartingCapacity;
        birthRate = 0;
        improvementSellPriceBonus = 1;
        brBoostLevel = drBoostLevel = spBoostLevel = encBoostLevel = 0;
        animalsBought = animalsSold = animalsBorn = animalsDead = 0;
    }

    protected override void Start()
    {
        game.speedControl.gameSpeed = 1;
        MatingSpeedCalc();
        StartMyMethod();
        game.uiUpdates.RatesUpdate();
        AnimalPriceUpdate();
    }

    /// <summary>The breeding loop. A new period applies from the next wait on.</summary>
    private Routine MyMethod()
    {
        while (true)
        {
            BirthDeath();
            yield return Wait.Seconds(matingSpeed);
        }
    }
}
