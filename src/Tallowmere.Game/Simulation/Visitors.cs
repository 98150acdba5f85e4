namespace Tallowmere;

/// <summary>The visitors of an open park and what they pay.</summary>
public sealed class Visitors(Game game) : GameComponent(game)
{
    public readonly Text visitorsDisplay = new();
    public readonly Text visitorsDisplay2 = new();

    public float visitors;

    /// <summary>Visitors added by improvements, before any factor.</summary>
    public float visitorsBonus;

    /// <summary>The factors on the count from the visitor boost and from improvements.</summary>
    public float visitorsBoost = 1, visitorsMultiplyBonus = 1;

    /// <summary>What a visitor pays a second before improvements.</summary>
    public double visitorIncome;

    public float visitorIncomeBonus;
    public float visitorIncomeMultiplier = 1;

    /// <summary>What a visitor pays a second after everything.</summary>
    public double visitorIncomeTotal;

    public double incomePerSec;

    private float RoomFactor => game.rareAnimals.currentBenefit[Room.ExpeditionCenter];

    public void VisitorUIUpdate()
    {
        var drawn = visitorsBonus + Arithmetic.Pow(game.stats.speciesOwned, 2.53f);
        visitors = MathF.Round(game.cards.VisitorBonus * (visitorsMultiplyBonus * (visitorsBoost * drawn)));
        visitorIncomeTotal = (visitorIncome + visitorIncomeBonus) * visitorIncomeMultiplier * RoomFactor;
        incomePerSec = visitorIncomeTotal * visitors;
        TextsUpdate();
    }

    /// <summary>Starts the income, unless it is already flowing.</summary>
    public void VisitorRestart()
    {
        if (!IsRunning(nameof(AutoTick)))
            StartNamed(AutoTick);
    }

    public void Earn(double income)
    {
        game.money.cash += income;
        game.stats.visitorsTotalIncome += income;
    }

    /// <summary>The two visitors that every new park begins with.</summary>
    public void Reset()
    {
        visitorsBonus = visitorsBoost = visitorsMultiplyBonus = visitorIncomeMultiplier = 1;
        visitorIncome = 0.2f;
        visitorIncomeBonus = 0;
        visitors = 2;
        visitorIncomeTotal = RoomFactor * visitorIncome;
        incomePerSec = visitorIncomeTotal * visitors;
        TextsUpdate();
    }

    /// <summary>The figures read the same whether the park was just sold, loaded or bought into.</summary>
    private void TextsUpdate()
    {
        visitorsDisplay.Value = NumberConverter.VisitorCount(visitors);
        visitorsDisplay2.Value = $"${incomePerSec.Big()} /sec";
    }

    private Routine AutoTick() => Every(0.1, Automph);

    private void Automph() => Earn(incomePerSec / 10);
}
