namespace Tallowmere;

/// <summary>The game's counters, and what the park is worth.</summary>
public sealed class Stats(Game game)
{
    /// <summary>How many sales the history records.</summary>
    public const int HistoryLength = 200;

    // This park.
    public int speciesOwned;
    public int animalsBought, animalsSold, animalsBorn, animalsDead;
    public int improvementsDifferentPurchased;
    public double improvementMoneySpent, upgradeMoneySpent, visitorsTotalIncome;
    public double totalAnimalValue, totalZooValue;
    public DateTimeOffset currentZooStartDate;

    /// <summary>The park's age as the statistics last worked it out.</summary>
    public TimeSpan currentZooAge;

    // The whole game.
    public readonly bool[] animalUnlockedOnce = new bool[SpeciesCatalogue.Count];
    public readonly double[] pastZooValue = new double[HistoryLength];
    public readonly DateTimeOffset[] pastZooSellDate = new DateTimeOffset[HistoryLength];

    /// <summary>Species ever unlocked, the first included.</summary>
    public int animalsUnlockedOnce;

    public int zoosSold;
    public int improvementsPurchased, upgradesPurchased, boostCount, adsCompleted;
    public int tradeCount, tradeGems;
    public double tradeCash;

    /// <summary>The totals of the parks already sold.</summary>
    public int accumulatedAnimalsBought, accumulatedAnimalsSold, accumulatedAnimalsBorn, accumulatedAnimalsDead;

    /// <summary>When the first park was founded.</summary>
    public DateTimeOffset zooStart;

    public int RecordedSales => Math.Min(zoosSold, HistoryLength);

    /// <summary>The time since the first park was founded.</summary>
    public TimeSpan ZooAge => game.engine.Now - zooStart;

    public int TotalAnimals => (int)Math.Min(game.OwnedAnimals.Sum(herd => (long)herd.count), int.MaxValue);

    /// <summary>What the herds would gain in value a second, at one draw a second.</summary>
    public double IncomePerSecAnimalTotal => game.OwnedAnimals.Sum(herd => herd.sellPrice / Batch * herd.PopPerSecStat);

    public float TotalAnimalsBorn => OverAllParks(herd => herd.animalsBorn, accumulatedAnimalsBorn);

    public float TotalAnimalsSold => OverAllParks(herd => herd.animalsSold, accumulatedAnimalsSold);

    public double CombinedZoosValue => pastZooValue.Take(RecordedSales).Sum() + totalZooValue;

    private int Batch => game.buyMultiplier.buyMultiplier;

    public void TotalZooValueCalc()
    {
        totalAnimalValue = game.OwnedAnimals.Sum(herd => herd.sellPrice / Batch * herd.count);
        ZooValueFromLastAnimalValue();
    }

    /// <summary>The park's value without counting the animals again.</summary>
    public void ZooValueFromLastAnimalValue() =>
        totalZooValue = totalAnimalValue + game.money.cash + improvementMoneySpent + upgradeMoneySpent;

    /// <summary>Adds up the herds' own counters into this park's totals.</summary>
    public void AnimalTotalsCalc()
    {
        animalsBought = animalsSold = animalsBorn = animalsDead = 0;
        foreach (var herd in game.OwnedAnimals)
        {
            animalsBought.Add(herd.animalsBought);
            animalsSold.Add(herd.animalsSold);
            animalsBorn.Add(herd.animalsBorn);
            animalsDead.Add(herd.animalsDead);
        }
    }

    /// <summary>Folds the totals of a park that is being sold into the lifetime counters.</summary>
    public void AnimalsSoldSellZooCalc()
    {
        AnimalTotalsCalc();
        accumulatedAnimalsBought.Add(animalsBought);
        accumulatedAnimalsSold.Add(animalsSold);
        accumulatedAnimalsBorn.Add(animalsBorn);
        accumulatedAnimalsDead.Add(animalsDead);
    }

    /// <summary>Summed in single precision, which no number of animals can overflow.</summary>
    private float OverAllParks(Func<ItemManager, int> counter, int earlierParks)
    {
        float thisPark = 0;
        for (var animal = 0; animal < speciesOwned; animal++)
            thisPark += counter(game.animal[animal]);
        return thisPark + earlierParks;
    }
}
