namespace Tallowmere;

/// <summary>The achievements window: its header, and a row for each goal, species and mystery.</summary>
public sealed class AchievementsWindow(Game game) : GameComponent(game)
{
    public readonly Text achievementCountDisplay = new();
    public readonly Text achievementNextRewardDisplay = new();
    public readonly Slider progressBarTotalAchievements = new();

    public readonly IReadOnlyList<AchievementRow> goalRows =
        [.. AchievementCatalogue.Goals.Select(family => new AchievementRow(game, family, "Completed"))];

    public readonly IReadOnlyList<AchievementRow> speciesRows =
        [.. AchievementCatalogue.Herds.Select(family => new AchievementRow(game, family, "Complete"))];

    public readonly IReadOnlyList<MysteryRow> mysteryRows =
        [.. AchievementCatalogue.Mysteries.Select(mystery => new MysteryRow(game, mystery))];

    public bool ShowsSpeciesTab { get; private set; }

    public string AchievementRewardButtonDisplay => $"Rewards: {Math.Max(0, game.achievements.RewardAvailableCount)}";

    public void AchievementUIUpdateStart()
    {
        RestartNamed(AchievementUIUpdate);
        SwitchTab(species: false);
    }

    public void SwitchTab(bool species)
    {
        ShowsSpeciesTab = species;
        RestartNamed(TabUpdate);
    }

    public void AchievementsClose()
    {
        game.uiManager.achievementPanel.HideAtOnce();
        StopNamed(nameof(AchievementUIUpdate));
        StopNamed(nameof(TabUpdate));
    }

    private Routine AchievementUIUpdate() => Every(1, () =>
    {
        var count = game.achievements.achievementCount;
        var achievementNextTier = ((count / Achievements.PerReward) + 1L) * Achievements.PerReward;
        achievementCountDisplay.Value = $"Total Achievements: {count}";
        achievementNextRewardDisplay.Value = $"Next Reward at {achievementNextTier} Achievements";
        progressBarTotalAchievements.Value = 1 - ((achievementNextTier - count) / (float)Achievements.PerReward);
    });

    private Routine TabUpdate() => Every(4, () =>
    {
        if (!ShowsSpeciesTab)
            game.stats.TotalZooValueCalc();
        foreach (var row in ShowsSpeciesTab ? speciesRows : goalRows)
            row.Update();
    });
}
