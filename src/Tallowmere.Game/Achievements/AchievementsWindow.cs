/*
 * Keeps the achievements window's texts, bars and rows up to date while it is open.
 * AchievementUIUpdateStart starts the header's routine and opens on the goals tab; the other two
 * start methods switch tabs and restart the routine that refreshes that tab's rows.
 * AchievementsClose hides the panel and stops all three routines by name.
 */
namespace Tallowmere;

/// <summary>The achievements window: its header, and a row for each goal, species and mystery.</summary>
public sealed class AchievementsWindow(Game game) : GameComponent(game)
{
    public readonly Text achievementCountDisplay = new();
    public readonly Text achievementNextRewardDisplay = new();
    public readonly Slider progressBarTotalAchievements = new();

    public readonly IReadOnlyList<AchievementRow> goalRows =
        [.. GoalAchievements.InWindowOrder.Select(family => new AchievementRow(game, family, "Completed"))];

    public readonly IReadOnlyList<AchievementRow> speciesRows =
        [.. HerdAchievements.All.Select(family => new AchievementRow(game, family, "Complete"))];

    public readonly IReadOnlyList<MysteryRow> mysteryRows =
        [.. Mystery.All.Select(mystery => new MysteryRow(game, mystery))];

    public bool ShowsSpeciesTab { get; private set; }

    /// <summary>
    /// The count goes below zero when more rewards were claimed than the achievements now earned
    /// allow; the button then reads 0.
    /// </summary>
    public string AchievementRewardButtonDisplay => $"Rewards: {Math.Max(0, game.achievements.RewardAvailableCount)}";

    public void AchievementUIUpdateStart()
    {
        RestartNamed(AchievementUIUpdate);
        AchievementsMethod3Start();
    }

    /// <summary>Shows the species tab.</summary>
    public void AchievementsMethod2Start()
    {
        ShowsSpeciesTab = true;
        RestartNamed(AchievementsMethod2);
    }

    /// <summary>Shows the goals tab.</summary>
    public void AchievementsMethod3Start()
    {
        ShowsSpeciesTab = false;
        RestartNamed(AchievementsMethod3);
    }

    public void AchievementsClose()
    {
        game.uiManager.achievementPanel.HideAtOnce();
        // Routines are stopped by their method's name, so one added to this window needs its own
        // line here.
        StopNamed(nameof(AchievementUIUpdate));
        StopNamed(nameof(AchievementsMethod2));
        StopNamed(nameof(AchievementsMethod3));
    }

    private Routine AchievementUIUpdate() => Every(1, () =>
    {
        var count = game.achievements.achievementCount;
        // The next multiple of ten above the count: 37 gives 40, and 40 itself gives 50. The 1L
        // makes the sum a long, so it cannot overflow near the largest int.
        var achievementNextTier = ((count / Achievements.PerReward) + 1L) * Achievements.PerReward;
        achievementCountDisplay.Value = $"Total Achievements: {count}";
        achievementNextRewardDisplay.Value = $"Next Reward at {achievementNextTier} Achievements";
        // At 37 the bar stands at 1 - 3 / 10 = 0.7, and at 40 it is back at 0. Without the cast to
        // float, the division would drop the fraction.
        progressBarTotalAchievements.Value = 1 - ((achievementNextTier - count) / (float)Achievements.PerReward);
    });

    private Routine AchievementsMethod2() => Every(4, () =>
    {
        foreach (var row in speciesRows)
            row.Update();
    });

    private Routine AchievementsMethod3() => Every(4, () =>
    {
        // Runs before the rows, so that they read their values after the zoo's total has been
        // worked out.
        game.stats.TotalZooValueCalc();
        foreach (var row in goalRows)
            row.Update();
    });
}
