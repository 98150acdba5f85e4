namespace Tallowmere;

/// <summary>The improvement rows together, and their prices.</summary>
public sealed class Improvements(Game game)
{
    public readonly IReadOnlyList<Build> build =
        [.. Enumerable.Range(0, ImprovementCatalogue.All.Count).Select(row => new Build(game, row))];

    public void ImprovementPriceRefresh()
    {
        double share = 1 - game.rareAnimals.currentBenefit[Room.Construction];
        foreach (var row in build.Where(row => !row.definition.IsOneShot))
            row.cost = Math.Round(row.definition.BaseCost * Math.Pow(row.definition.Growth, row.count) * share);
    }

    /// <summary>One percent off every row, until prices are next worked out.</summary>
    public void ImprovementPermPriceBoost()
    {
        foreach (var row in build)
            row.cost *= 0.99f;
    }

    public void Reset()
    {
        game.stats.improvementsDifferentPurchased = 0;
        foreach (var row in build)
            row.Reset();
    }

    public void AfterLoad()
    {
        foreach (var row in build)
        {
            // The file holds the price factor only of the species that are unlocked.
            foreach (var herd in row.ExhibitAnimals.Where(herd => !herd.IsOwned || herd.improvementSellPriceBonus == 0))
                herd.improvementSellPriceBonus = row.ExhibitFactor;
        }
    }
}
