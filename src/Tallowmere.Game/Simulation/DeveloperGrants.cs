/*
 * Gives out cash, gems and parks sold on request, writing straight to the game's money and stats
 * without any price or condition except the once-only flag on the gems.
 */
namespace Tallowmere;

/// <summary>What the developer panel hands out.</summary>
public sealed class DeveloperGrants(Game game)
{
    public static readonly IReadOnlyList<double> Cash = [1e5, 1e8, 1e11f, 1e17f, 1e20f, 1e23f, 1e26f, 1e29f];
    public static readonly IReadOnlyList<int> Gems = [5, 100];
    public static readonly IReadOnlyList<int> Fossils = [1_000, 1_000_000];
    public static readonly IReadOnlyList<double> Weights = [1e6, 1e9, 1e12, 1e15, 1e18, 1e21f];

    public bool free250GemsUsed;

    public void CheatCash(double cash) => game.money.cash += cash;

    /// <summary>Fifty gems, once in a game.</summary>
    public void Cheat250Gems()
    {
        if (!free250GemsUsed)
            game.money.AddGems(50);
        free250GemsUsed = true;
    }

    /// <summary>
    /// Add stops at the int limit instead of wrapping to a negative count.
    /// </summary>
    public void CheatZoosSold() => game.stats.zoosSold.Add(1);

    public void CheatZoosZold198() => game.stats.zoosSold = 198;
}
