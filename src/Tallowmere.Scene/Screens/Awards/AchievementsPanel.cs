/*
 * Builds the side panel for achievements: a card of totals, two tab buttons and the two lists they
 * choose between. Both lists are made when the panel is built, and the window's ShowsSpeciesTab
 * alone decides which one is visible and which tab looks selected. A click on a tab goes to a
 * method of the window, so nothing about the choice is kept here. The static arrays serve only the
 * counts in the tab captions; the rows come from the window's own lists.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The way to the next gem reward, above a tab of goals and a tab of species.</summary>
internal static class AchievementsPanel
{
    /// <summary>
    /// Flattened to single medals, since the caption counts medals and not goals: a goal of three
    /// tiers adds 3 to the total, a mystery adds 1.
    /// </summary>
    private static readonly Achievement[] GoalTab =
        [.. GoalAchievements.InWindowOrder.SelectMany(goal => goal.Tiers), .. Mystery.All.Select(mystery => mystery.Achievement)];

    private static readonly Achievement[] SpeciesTab = [.. HerdAchievements.All.SelectMany(herd => herd.Tiers)];

    [Screen]
    public static Widget Build(Game game)
    {
        var window = game.achievementsWindow;
        return game.SidePanel(
            game.uiManager.achievementPanel, "icons/awards", "Achievements",
            Progress(game).Margin(12, 10, 12, 0),
            Row(
                Tab(game, "Goals", GoalTab, () => !window.ShowsSpeciesTab).OnClick(window.AchievementsMethod3Start),
                Tab(game, "Species", SpeciesTab, () => window.ShowsSpeciesTab).OnClick(window.AchievementsMethod2Start))
            .Gap(4).Pad(12, 8, 12, 4),
            Goals(window).VisibleWhen(() => !window.ShowsSpeciesTab),
            Species(game).VisibleWhen(() => window.ShowsSpeciesTab));
    }

    /// <summary>
    /// The reward button and the glow around it both go by achievements.rewardButton, so the glow
    /// shows only while that button can be pressed. The catalogue's total is put into its label
    /// once, as the card is built.
    /// </summary>
    private static Line Progress(Game game)
    {
        var (window, achievements) = (game.achievementsWindow, game.achievements);
        return Card(Row(
            Column(
                Row(
                    Label(window.achievementCountDisplay).Heading().OneLine(),
                    Label($"of {AchievementCatalogue.All.Count}").Small().Muted().OneLine().WhenWide())
                .Gap(5),
                Bar(window.progressBarTotalAchievements).Colored(Theme.Plum).Height(18).Named("Reward progress"),
                Label(window.achievementNextRewardDisplay).Small().Muted().OneLine())
            .Gap(3).Grow(),
            Glowing(
                Button(() => window.AchievementRewardButtonDisplay, achievements.rewardButton)
                    .Icon("icons/gem", 30).Stacked().Style(Theme.Gold).MinHeight(64)
                    .Named("Rewards").OnClick(achievements.AchievementRewardSetup),
                Glow.Invitation().VisibleWhen(() => achievements.rewardButton.Interactable))
            .Width(98)).Gap(12))
        .Named("Achievement totals");
    }

    /// <summary>Its caption counts the medals won of all that it holds.</summary>
    private static PushButton Tab(Game game, string name, Achievement[] awards, Func<bool> selected) =>
        Button(() => $"{name}  {awards.Count(game.achievements.earned.Contains)} / {awards.Length}")
            .Style(Theme.Plain).Compact().SelectedWhen(selected).Grow().Named(name);

    /// <summary>
    /// One row index runs over both lists, goals first: with 12 goals, row 12 is mysteries[0]. The
    /// number of rows is taken as the list is built, so both lists must be filled by then.
    /// </summary>
    private static VirtualList Goals(AchievementsWindow window)
    {
        var (goals, mysteries) = (window.goalRows, window.mysteryRows);
        return ListOf(
            goals.Count + mysteries.Count,
            row => row < goals.Count ? AwardRows.Family(goals[row]) : AwardRows.Mystery(mysteries[row - goals.Count]));
    }

    /// <summary>
    /// There is one row more than there are species, for the card that counts those still locked.
    /// With 20 species and 5 unlocked, rows 0 to 4 show, 5 to 19 stay hidden and row 20 says 15; at
    /// 20 unlocked it goes too. Rows show by position, so speciesRows must hold the species in the
    /// order they are unlocked.
    /// </summary>
    private static VirtualList Species(Game game)
    {
        var rows = game.achievementsWindow.speciesRows;
        return ListOf(
            rows.Count + 1,
            row => row < rows.Count ? AwardRows.Family(rows[row]) : AwardRows.Undiscovered(Undiscovered),
            shown: row => row < rows.Count ? row < game.stats.animalsUnlockedOnce : Undiscovered() > 0);

        int Undiscovered() => rows.Count - game.stats.animalsUnlockedOnce;
    }
}
