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

    protected internal override void Start() => StartRoutine(Every(0.05, () => cashDisplay.Value = cash.Dollars()));
}
