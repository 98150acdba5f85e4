namespace Tallowmere.Scene.Screens;

/// <summary>The wallet, the visitors, and the buttons of the three panels that are not about running the park.</summary>
internal static class TopBar
{
    public const string MenuName = "Menu";

    public static Widget Build(Game game) =>
        Stack(
            Row(
                Row(Cash(game).Width(180), Visitors(game, stacked: true), Gems(game), Fossils(game)).Items(Align.Stretch),
                Spacer(),
                Menu(game, size: 44))
            .Pad(12, 7).WhenWide(),
            // A row that comes, or breaks in two as a figure gains a character, opens over an ease, and all below the bar
            // moves down with it rather than in one frame.
            new EasedHeight(
                Column(
                    Row(Cash(game), Spacer(), Menu(game, size: 40)).Gap(6),
                    // The widest figures do not fit beside each other: then the visitors take a row of their own. Their
                    // digits take the room of the widest, so that a tick does not move the row below and all under it.
                    Wrap(Visitors(game, stacked: false).Grow(), Gems(game), Fossils(game)).Gap(6)
                        .VisibleWhen(() => HasSecondRow(game)))
                .Gap(5).Pad(6, 5)).WhenNarrow())
        .Background(Theme.TopBar);

    /// <summary>Whether a narrow window's top bar shows the visitors, gems and fossils below the cash.</summary>
    public static bool HasSecondRow(Game game) =>
        game.openZoo.zooIsOpen || game.money.scienceDisplay.Active || game.money.prestigePointsDisplay.Active;

    private static Line Cash(Game game) =>
        Counter("Cash", Stat("icons/cash", Label(game.money.cashDisplay).Title().NeverWraps(), 34), game.toolTips.cash);

    private static Line Visitors(Game game, bool stacked)
    {
        Widget[] figures =
        [
            Label(game.visitors.visitorsDisplay).Bold().Figures().NeverWraps(),
            Label(game.visitors.visitorsDisplay2).Small().Bold().Figures().NeverWraps().Toned(Tone.Good),
        ];
        var content = Row(Picture("icons/visitors").Size(26), stacked ? Column(figures).Gap(-2) : Row(figures).Gap(6));
        return Counter("Visitors", content, game.toolTips.visitors).VisibleWhen(() => game.openZoo.zooIsOpen);
    }

    private static Line Gems(Game game) =>
        Counter("Gems", Stat("icons/gem", Label(game.money.scienceDisplay).Figures().NeverWraps(), 24), game.toolTips.gems)
            .VisibleWhen(game.money.scienceDisplay);

    private static Line Fossils(Game game) =>
        Counter("Fossils", Stat("icons/fossil", Label(game.money.prestigePointsDisplay).Figures().NeverWraps(), 24), game.toolTips.fossils)
            .VisibleWhen(game.money.prestigePointsDisplay);

    private static Line Counter(string name, Line content, ToolTip tip) =>
        content.Gap(6).Pad(7, 3, 10, 3).MinWidth(84).MinHeight(32).Background(Theme.DarkWell).Named(name).Explains(tip).ExplainedInTheNote();

    private static Line Menu(Game game, float size)
    {
        var (ui, buttons) = (game.uiManager, game.menuButtons);
        return Row(
            IconButton("icons/awards", "Achievements", buttons.achievementButtonObject, size)
                .AlertWhen(() => game.achievements.RewardAvailableCount > 0)
                .SelectedWhen(() => ui.achievementPanel.IsOpen).Marks(Landmark.Opening(ui.achievementPanel)).OnClick(ui.AchievementsOpen),
            IconButton("icons/stats", "Statistics", buttons.statsButtonObject, size)
                .SelectedWhen(() => ui.statsPanel.IsOpen).Marks(Landmark.Opening(ui.statsPanel)).OnClick(ui.StatsOpen),
            IconButton("icons/settings", "Settings", size: size)
                .SelectedWhen(() => ui.settingsPanel.IsOpen).Marks(Landmark.Opening(ui.settingsPanel)).OnClick(ui.SettingsOpen))
        .Gap(5).HintsToTheLeft().Named(MenuName);
    }
}
