/*
 * Keeps the chosen statistics tab and, while its check runs, refreshes the lines of StatCatalogue
 * every two seconds. StartStatCheck begins that routine and StatsClose ends it along with hiding
 * the panel.
 */
namespace Tallowmere;

public enum StatsTab
{
    CurrentZoo,
    Legacy,
    PastZoos,
}

/// <summary>The statistics panel: its three tabs and their refresh.</summary>
public sealed class StatsPanel(Game game) : GameComponent(game)
{
    public readonly Button statsPastZoosButton = new(() => game.stats.zoosSold > 0);
    public readonly IReadOnlyList<StatGroup> groups = StatCatalogue.Of(game);

    public StatsTab Tab { get; private set; }

    public void StatsSwitchTo(StatsTab tab)
    {
        Tab = tab;
        game.audioUnit.Play(Clip.Click);
    }

    /// <summary>
    /// The sale number is a zero-based index into arrays of HistoryLength, so it must stay within 0
    /// to 199.
    /// </summary>
    public string PastZooDateText(int sale) => game.stats.pastZooSellDate[sale].Date.InPlayerCulture();

    public string PastZooValueText(int sale) => game.stats.pastZooValue[sale].Dollars();

    public void StartStatCheck() => RestartNamed(StatCheck);

    public void StopStatCheck() => StopNamed(nameof(StatCheck));

    public void StatsClose()
    {
        game.uiManager.statsPanel.HideAtOnce();
        StopStatCheck();
    }

    /// <summary>
    /// The totals and the age are stored first because the line readers only return those fields;
    /// updating the lines earlier would show the previous pass.
    /// </summary>
    private Routine StatCheck() => Every(2, () =>
    {
        var stats = game.stats;
        stats.AnimalTotalsCalc();
        stats.TotalZooValueCalc();
        stats.currentZooAge = Now - stats.currentZooStartDate;
        game.rareAnimals.ShinigamiTotalCalc();

        foreach (var line in groups.SelectMany(group => group.Lines))
            line.Update();
    });
}
