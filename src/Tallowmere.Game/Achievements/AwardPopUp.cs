namespace Tallowmere;

/// <summary>The banner for awards and zoo events. It has no queue: a newer announcement replaces the words at once.</summary>
public sealed class AwardPopUp(Game game) : GameComponent(game)
{
    public readonly Panel achievementDisplayPanel = game.panels.Unchained(slideSeconds: 1);
    public readonly Text achievementTitleDisplay = new();
    public readonly Text achievementDescriptionDisplay = new();
    public readonly Image achievementImage = new(Achievements.UnknownPicture);

    private bool unread;

    public void Announce(string title, string text, string picture)
    {
        achievementTitleDisplay.Value = title;
        achievementDescriptionDisplay.Value = text;
        achievementImage.Picture = picture;
        unread = true;
        if (!IsRunning(nameof(AchievementDisplay)))
            StartNamed(AchievementDisplay);
    }

    public void AchievementDisplayStopBegin()
    {
        StopNamed(nameof(AchievementDisplay));
        achievementDisplayPanel.Hide();
    }

    private Routine AchievementDisplay()
    {
        // Words that arrive in the last second get a showing of their own, or nobody could read them.
        while (unread)
        {
            yield return Wait.Until(() => !game.help.HelpActive && !game.tutorial.welcomePanel.IsOpen, every: 1);
            achievementDisplayPanel.Show();
            yield return Wait.Seconds(4);
            unread = false;
            yield return Wait.Seconds(1);
            achievementDisplayPanel.Hide();
        }
    }
}
