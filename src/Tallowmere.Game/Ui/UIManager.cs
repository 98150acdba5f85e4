namespace Tallowmere;

/// <summary>The main panels and the buttons that toggle them. One is open at a time.</summary>
public sealed class UIManager(Game game)
{
    public readonly Panel animalSummaryPanel = new(game.engine, slideSeconds: 0.4);
    public readonly Panel improvementPanel = new(game.engine, slideSeconds: 0.5);
    public readonly Panel boostsPanel = new(game.engine, slideSeconds: 0.5);
    public readonly Panel permUpgradePanel = new(game.engine, slideSeconds: 0.4);
    public readonly Panel tradingPostPanel = new(game.engine, slideSeconds: 0.5);
    public readonly Panel openZooPanel = new(game.engine, slideSeconds: 0.5);
    public readonly Panel openTradingPostPanel = new(game.engine, slideSeconds: 0.5);
    public readonly Panel achievementPanel = new(game.engine, slideSeconds: 0.5);
    public readonly Panel statsPanel = new(game.engine, slideSeconds: 0.5);
    public readonly Panel settingsPanel = new(game.engine, slideSeconds: 0.5);

    public readonly Panel settingsHelpPanel = new(game.engine);
    public readonly Panel creditsPanel = new(game.engine);
    public readonly Panel changeLogPanel = new(game.engine);
    public readonly Panel developerPanel = new(game.engine);

    /// <summary>Says that an outside service could not be reached.</summary>
    public readonly Panel noInternetPanel = new(game.engine);

    /// <summary>Asks before the back key quits, since one press more than the panels needed is easily made.</summary>
    public readonly Panel leavePanel = new(game.engine);

    public readonly ScrollView animalSummaryList = new();
    public readonly ScrollView zooImprovementsList = new();

    public void AnimalSummaryOpen() => Toggle(animalSummaryPanel, () =>
    {
        game.uiUpdates.BirthRateUpdate();
        game.uiUpdates.DeathRateUpdate();
        game.speciesDetail.IntroductionStart();
    });

    public void AnimalSummaryClose()
    {
        animalSummaryPanel.Hide();
        game.speciesDetail.AnimalDetailPanelClose();
        game.animalToolTips.ToolTipClose();
    }

    public void ImprovementsOpen() => Toggle(improvementPanel, game.improvements.ImprovementPriceRefresh);

    public void BoostsOpen() => Toggle(boostsPanel, () =>
    {
        game.boosts.BoostUIUpdate();
        game.offerWall.OfferWallReadyCheck();
    });

    public void PermanentUpgradesOpen() => Toggle(permUpgradePanel);

    public void TraderOpen() => Toggle(tradingPostPanel, game.trader.UIUpdatesStarter);

    public void ImprovementsSignOpen() => Toggle(openZooPanel);

    public void TraderSignOpen() => Toggle(openTradingPostPanel);

    public void AchievementsOpen() => Toggle(achievementPanel, game.achievementsWindow.AchievementUIUpdateStart);

    public void StatsOpen()
    {
        Toggle(statsPanel, game.statsPanel.StartStatCheck);
        if (game.statsPanel.Tab == StatsTab.PastZoos)
            game.statsPanel.StatsSwitchTo(StatsTab.PastZoos);
    }

    public void SettingsOpen()
    {
        if (game.periodicComments.settingsGiftBool)
        {
            game.periodicComments.settingsGiftBool = false;
            game.gifts.HelpPayingAttentionGift();
        }
        else
        {
            Toggle(settingsPanel);
        }

        game.audioUnit.Play(Clip.Open);
    }

    /// <summary>Opens a card that needs no preparing, such as the help or the credits.</summary>
    public void PlainPanelOpen(Panel panel)
    {
        panel.Show();
        game.audioUnit.Play(Clip.Click);
    }

    public void GoToUIAnimal(int animalNumber) => GoTo(animalSummaryPanel, AnimalSummaryOpen, animalSummaryList, animalNumber);

    public void GoToZooImprovement(int row) => GoTo(improvementPanel, ImprovementsOpen, zooImprovementsList, row);

    public void GoToRareAnimal() => PermanentUpgradesOpen();

    /// <summary>Closes whichever main panel is open, and opens this one unless it was open already.</summary>
    public void Toggle(Panel panel, Action? onOpen = null, string clip = Clip.Open)
    {
        var wasOpen = panel.IsOpen;
        game.closeChain.ClearColumn();
        if (wasOpen)
            return;

        panel.Show();
        onOpen?.Invoke();
        game.audioUnit.Play(clip);
    }

    private void GoTo(Panel panel, Action open, ScrollView list, int row)
    {
        if (panel.IsOpen)
            game.audioUnit.Play(Clip.Click);
        else
            open();
        list.ScrollTo(row);
    }
}
