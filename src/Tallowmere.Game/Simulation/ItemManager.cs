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

    public readonly Text countDisplay = new();
    public readonly Text birthRateDisplay = new();
    public readonly Text deathRateDisplay = new();
    public readonly Text costDisplay = new();
    public readonly Text sellPriceDisplay = new();
    public readonly Text birthRateEventBoostDisplay = new(active: false);
    public readonly Text deathRateEventBoostDisplay = new(active: false);

    public int count;
    public int maxCount = StartingCapacity;

    /// <summary>The birth and death bases after upgrades.</summary>
    public float br, dr;

    /// <summary>Chances in percent, per draw.</summary>
    public float birthRate, deathRate;

    public float birthRateEventBoost, deathRateEventBoost;

    /// <summary>Prices of one batch.</summary>
    public double cost, sellPrice;

    /// <summary>Prices of one animal.</summary>
    public double costWithoutMult, sellPriceWithoutMult;

    /// <summary>The price factor of its zone's exhibit.</summary>
    public float improvementSellPriceBonus = 1;

    /// <summary>Levels of the birth, death, sell price and enclosure upgrades.</summary>
    public int brBoostLevel, drBoostLevel, spBoostLevel, encBoostLevel;

    public int animalsBought, animalsSold, animalsBorn, animalsDead;

    /// <summary>Seconds between two draws.</summary>
    public float matingSpeed;

    /// <summary>The product of its breeding bonuses, as the player is shown it.</summary>
    public float matingSpeedVisible;

    /// <summary>The gem producer is big enough to eat it.</summary>
    public bool sacrificeEnabled;

    public ItemManager(Game game, int animalNumber)
        : base(game, new SceneObject(active: animalNumber < AlwaysActive))
    {
        this.animalNumber = animalNumber;
        definition = SpeciesCatalogue.All[animalNumber];
        buySell = new BuySell(game, this);
        textColorChanger = new TextColorChanger(game, countDisplay);
    }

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

    public void AnimalPriceUpdate()
    {
        var rooms = game.rareAnimals;
        double sellShare = rooms.currentBenefit[Room.SalesDepartment] + 0.5f + rooms.CurrentBenefitGenetics2;
        costWithoutMult = definition.BaseCost * improvementSellPriceBonus * Arithmetic.Pow(1.1f, spBoostLevel);
        cost = costWithoutMult * Batch;
        sellPrice = cost * sellShare;
        sellPriceWithoutMult = costWithoutMult * sellShare;

        sellPriceDisplay.Value = IsBeingSacrificed ? AnimalWeightAfterMult.Big() : sellPrice.Dollars();
        costDisplay.Value = cost.Dollars();
    }

    public void CountTextUpdate() => countDisplay.Value = $"{count.Grouped()} / {maxCount.Grouped()}";

    public void BirthDeathRateEventDisplay()
    {
        birthRateEventBoostDisplay.Value = $"+ {birthRateEventBoost.Fixed(0)} %";
        deathRateEventBoostDisplay.Value = $"+ {deathRateEventBoost.Fixed(0)} %";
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

    protected internal override void Start()
    {
        game.speedControl.gameSpeed = 1;
        MatingSpeedCalc();
        StartMyMethod();
        game.uiUpdates.BirthRateUpdate();
        game.uiUpdates.DeathRateUpdate();
        CountTextUpdate();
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
