/*
 * Builds three pages under a row of tabs: two of grouped figures and a list of sold parks. All
 * three are built together, and stats.Tab alone decides which one is visible; a tab changes it
 * through StatsSwitchTo. The chain from Page through Group to Figure turns the groups that stats
 * holds into cards.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The figures of this park, of the whole game, and of every park sold.</summary>
internal static class StatisticsPanel
{
    [Screen]
    public static Widget Build(Game game)
    {
        var stats = game.statsPanel;
        // The list has room for HistoryLength sales but shows only those recorded. With three
        // recorded, indexes 0 to 2 pass the test and appear as Park 1 to Park 3.
        return game.SidePanel(
            game.uiManager.statsPanel, "icons/stats", "Statistics",
            Row(
                TabOf(stats, StatsTab.CurrentZoo, "This Park"),
                TabOf(stats, StatsTab.Legacy, "Legacy"),
                TabOf(stats, StatsTab.PastZoos, "Past Parks", stats.statsPastZoosButton).Hint("The parks you have sold"))
            .Gap(4).Pad(12, 10, 12, 2),
            Page(stats, StatsTab.CurrentZoo),
            Page(stats, StatsTab.Legacy),
            ListOf(Stats.HistoryLength, sale => PastPark(stats, sale), shown: sale => sale < game.stats.RecordedSales)
                .VisibleWhen(() => stats.Tab == StatsTab.PastZoos));
    }

    /// <summary>
    /// The control is an existing button for the tab to be bound to, passed only for Past Parks;
    /// the other tabs leave it null.
    /// </summary>
    private static PushButton TabOf(StatsPanel stats, StatsTab tab, string caption, Button? control = null) =>
        Tab(caption, () => stats.Tab == tab, control).OnClick(() => stats.StatsSwitchTo(tab));

    /// <summary>
    /// The groups are filtered once, when the page is built, so one added to stats.groups
    /// afterwards would not appear.
    /// </summary>
    private static ScrollArea Page(StatsPanel stats, StatsTab tab) =>
        Scroll(Column(stats.groups.Where(group => group.Tab == tab).Select(Group))).VisibleWhen(() => stats.Tab == tab);

    private static Line Group(StatGroup group) =>
        Card(
            Row(Picture(group.Picture).Size(30), Label(group.Heading).Heading()),
            Divider(),
            Column(group.Lines.Select(Figure)).Gap(3))
        .Gap(5).Named($"{group.Heading} statistics");

    /// <summary>
    /// The picture stands outside the fact, so the row has to follow Display.Active itself, or the
    /// picture would be left alone when the figure is hidden.
    /// </summary>
    private static Line Figure(StatLine line) =>
        line.Picture is { } picture
            ? Row(Picture(picture).Size(20), line.AsFact().Grow()).Gap(6).VisibleWhen(() => line.Display.Active)
            : line.AsFact();

    /// <summary>
    /// The sale counts from 0 and the caption from 1. Date and value are delegates because the row
    /// is built before its sale may exist.
    /// </summary>
    private static Line PastPark(StatsPanel stats, int sale) =>
        Card(Row(
            Picture("icons/sell-park").Size(40),
            Column(Label($"Park {sale + 1}").Bold(), Label(() => stats.PastZooDateText(sale)).Small().Muted()).Gap(0).Grow(),
            Label(() => stats.PastZooValueText(sale)).Heading().Toned(Tone.Good))
        .Gap(10))
        .Pad(12, 6).Named($"Past park {sale + 1}");
}
