namespace Tallowmere;

/// <summary>Consent, the battery saver, links, and the early players' reward.</summary>
public sealed class Settings : GameComponent
{
    public const int BetaRewardGems = 50;

    /// <summary>The consent pop-up.</summary>
    public readonly Panel GDPRPanel;

    public readonly Toggle GDPRCheckMark = new();
    public readonly Button GDPRPlayButton;
    public readonly Panel betaRewardPanel;
    public readonly Panel betaRatePanel;

    /// <summary>A page that could not be shown, and its address, for the player to open by hand.</summary>
    public readonly Panel linkFailedPanel;

    public readonly Text linkFailedText = new();

    /// <summary>Consent has been given.</summary>
    public bool GDPRBool;

    public bool batterySaver;
    public bool betaRewardClaimedBool;

    /// <summary>Only carried through the save file.</summary>
    public bool fpsIs60;

    public Settings(Game game)
        : base(game)
    {
        GDPRPanel = game.panels.Unchained();
        GDPRPlayButton = new Button(() => GDPRCheckMark.IsOn);
        betaRewardPanel = game.panels.Overlay(BackOrder.EarlyPlayerReward);
        betaRatePanel = game.panels.Overlay(BackOrder.Review);
        linkFailedPanel = game.panels.Overlay(BackOrder.LinkFailed);
    }

    public string SettingsVersionNumberText => $"v{game.services.Version}";

    public void GDPRPopUp() => GDPRPanel.Show();

    public void GDPRAgree()
    {
        GDPRBool = true;
        GDPRPanel.Hide();
    }

    /// <summary>Switches the battery saver.</summary>
    public void ChangeFrameRate()
    {
        batterySaver = !batterySaver;
        ApplyBatterySaver();
    }

    public void ApplyBatterySaver()
    {
        Engine.TargetFrameRate = batterySaver ? 30 : 60;
        game.zooBackground.animationsDisabledBool = batterySaver;
    }

    /// <summary>Opens one of the deployment's pages, if it has an address.</summary>
    public void Open(Uri? page)
    {
        if (page is null || game.services.Links.Open(page))
            return;

        linkFailedText.Value = $"No web browser could be started to show the page. Its address is {page.AbsoluteUri}";
        linkFailedPanel.Show();
    }

    public void BetaRewardDelay()
    {
        if (!betaRewardClaimedBool)
            StartRoutine(After(2, betaRewardPanel.Show));
    }

    public void BetaRewardClaim()
    {
        betaRewardPanel.Hide();
        if (betaRewardClaimedBool)
            return;

        betaRewardClaimedBool = true;
        game.audioUnit.Play(Clip.Reward);
        game.money.AddGems(BetaRewardGems);

        // Asking for a review is no use without a page to write it on.
        if (game.services.Deployment.StorePage is not null)
            betaRatePanel.Show();
    }

    public void BetaReviewFunction()
    {
        Open(game.services.Deployment.StorePage);
        game.questions.userRated = true;
        betaRatePanel.Hide();
    }
}
