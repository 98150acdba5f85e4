namespace Tallowmere;

/// <summary>One family's progress in the achievements window.</summary>
/// <param name="doneText">What it reads when every tier is earned.</param>
public sealed class AchievementRow(Game game, AchievementFamily family, string doneText)
{
    public readonly Image image = new(Achievements.UnknownPicture);
    public readonly Text text = new();
    public readonly Slider progressBar = new();
    public readonly ToolTip toolTip = new(game, seconds: 3, family.Hint);

    public AchievementFamily Family => family;

    public int StarsLit { get; private set; }

    /// <summary>The tier being worked towards; null when all are earned.</summary>
    public Achievement? Next => family.Tiers.ElementAtOrDefault(StarsLit);

    public void Update()
    {
        StarsLit = game.achievements.TiersEarned(family);
        image.Picture = StarsLit == 0 ? Achievements.UnknownPicture : family.Tiers[StarsLit - 1].Picture;

        var value = StarsLit == 0 && family.ShowsZeroUntilEarned ? 0 : family.Value(game);
        text.Value = Next is null ? doneText : family.ValueText(value, StarsLit) + Next.TargetText;
        progressBar.Value = Next is null ? 1 : (float)(value / Next.Threshold);
    }
}
