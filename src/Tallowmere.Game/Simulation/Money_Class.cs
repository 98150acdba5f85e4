namespace Tallowmere;

/// <summary>The wallet.</summary>
public sealed class Money_Class(Game game) : GameComponent(game)
{
    public const double StartingCash = 150;

    public readonly Text cashDisplay = new();
    public readonly Text scienceDisplay = new(active: false);
    public readonly Text prestigePointsDisplay = new(active: false);

    public double cash;

    /// <summary>Gems.</summary>
    public int science;

    /// <summary>Fossils.</summary>
    public int prestigePoints;

    /// <summary>
    /// Whether the cash covers a price. One that reads as the cash held is covered: prices are worked out in single
    /// precision, which can leave them a hair above the sum they were meant to be. Just below a unit the cash can read
    /// as a thousand of the unit before, "$ 1000.00K" beside a price of "$ 1.00M", which is the same amount.
    /// </summary>
    public bool CanPay(double price) =>
        price <= cash || (price - cash < Math.Max(0.01, cash * 0.01) && ReadsAs(price, cash));

    private static bool ReadsAs(double price, double cash) =>
        price.Dollars() == cash.Dollars() || price.AsRead() <= cash.AsRead() * (1 + 1e-12);

    /// <summary>Takes a price that <see cref="CanPay"/> allowed, and never more than is held.</summary>
    public void Pay(double price) => cash = Math.Max(0, cash - price);

    public void AddGems(int gems)
    {
        science.Add(gems);
        GemUpdate();
    }

    public void AddFossils(int fossils)
    {
        prestigePoints.Add(fossils);
        PrestigePointUpdate();
    }

    public void GemUpdate() => scienceDisplay.Value = science.Grouped();

    public void PrestigePointUpdate() => prestigePointsDisplay.Value = prestigePoints.Grouped();

    private readonly NumberConverter.DollarsWriter cashWords = new();

    protected override void Start() => StartRoutine(Every(0.05, () => cashDisplay.Value = cashWords.Of(cash)));
}
