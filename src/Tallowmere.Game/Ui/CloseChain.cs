namespace Tallowmere;

/// <summary>How every panel is closed, and in which order the back key closes them.</summary>
public sealed class CloseChain(Game game)
{
    /// <summary>Cards that lie over everything else. Only the back key and their own controls close them.</summary>
    private readonly Step[] overlays =
    [
        new(game.saveLoad.failedToSavePanel),
        new(game.saveLoad.failedToLoadPanel),
        new(game.saveLoad.restoreSaveConfirmPanel),
        new(game.saveLoad.restoreAreYouSurePanel),
        new(game.saveLoad.deleteAreYouSurePanel),
        new(game.saveLoad.restoreSavePanel),
        new(game.startUp.updateNotesPanel),
        new(game.uiManager.noInternetPanel),
        new(game.settings.linkFailedPanel),
        new(game.settings.betaRatePanel),
        new(game.settings.betaRewardPanel),
        new(game.gemProducer.gameEndPanel, game.gemProducer.GameEndPanelClose),
        new(game.boosts.animalDonationPanel),
        new(game.achievements.achievementRewardPanel),
        new(game.zooSale.sellZooAreYouSurePanel),
        new(game.zooSale.doubleFossilsAreYouSurePanel),
        new(game.challenge.doubleFossilsPanel),
        new(game.challenge.endEarlyAreYouSurePanel),
        new(game.uiManager.developerPanel),
    ];

    private readonly Step[] chain =
    [
        new(game.statues.statuePanel, Sound: Clip.Click),
        new(game.cardShop.specialCarePanel, Sound: Clip.Click),
        new(game.cardShop.cardDetailPanel, Sound: Clip.Click),
        new(game.cardShop.cardPanel, Sound: Clip.Click),
        new(game.speciesDetail.speciesUnlockPanel),
        new(game.speciesDetail.animalDetailPanel, game.speciesDetail.AnimalDetailPanelClose),
        new(game.uiManager.improvementPanel),
        new(game.uiManager.boostsPanel, game.boosts.BoostsClose),
        new(game.uiManager.tradingPostPanel, game.trader.TraderClose),
        new(game.uiManager.achievementPanel, game.achievementsWindow.AchievementsClose),
        new(game.uiManager.statsPanel, game.statsPanel.StatsClose),
        new(game.onlineServices.gamesServicePanel, game.onlineServices.GamesServicePanelClose),
        new(game.uiManager.settingsHelpPanel),
        new(game.uiManager.creditsPanel),
        new(game.uiManager.changeLogPanel),
        new(game.uiManager.settingsPanel, game.uiManager.settingsPanel.HideAtOnce),
        new(game.upgradeManager2.upgradePanel, game.upgradeManager2.UpgradeManagerClose),
        new(game.badges.challengeBadgePanel, Sound: Clip.Click),
        new(game.uiManager.animalSummaryPanel, game.uiManager.AnimalSummaryClose),
        new(game.roomOffers.pickRareAnimalPanel),
        new(game.zooSale.sellZooPanel, () =>
        {
            game.zooSale.sellZooPanel.Hide();
            game.zooSale.sellZooAreYouSurePanel.Hide();
            game.zooSale.doubleFossilsAreYouSurePanel.Hide();
        }),
        new(game.rareAnimals.rareAnimalDetailPanel, Sound: Clip.Click),
        new(game.uiManager.permUpgradePanel),
        new(game.uiManager.openZooPanel),
        new(game.uiManager.openTradingPostPanel),
        new(game.gemProducer.cthulhuPanel),
        new(game.gameTime.idlePanel),
        new(game.challenge.challengePrizeDetailPanel, Sound: Clip.Click),
        new(game.challenge.challengeStartAreYouSurePanel, Sound: Clip.Click),
        new(game.challenge.challengeProgressPanel, game.challenge.ChallengeProgressPanelClose, Clip.Click),
        new(game.challenge.challengeStartPanel, Sound: Clip.Click),
        new(game.boosts.matingBoostSpecificPanel, Sound: Clip.Open),
    ];

    /// <summary>The main panels, which share one place in the window.</summary>
    private readonly Panel[] columns =
    [
        game.uiManager.animalSummaryPanel, game.uiManager.improvementPanel, game.uiManager.openZooPanel,
        game.uiManager.boostsPanel, game.uiManager.permUpgradePanel, game.uiManager.tradingPostPanel,
        game.uiManager.openTradingPostPanel, game.uiManager.achievementPanel, game.uiManager.statsPanel,
        game.uiManager.settingsPanel, game.cardShop.cardPanel, game.gemProducer.cthulhuPanel, game.zooSale.sellZooPanel,
        game.challenge.challengeStartPanel, game.challenge.challengeProgressPanel,
    ];

    /// <summary>Every panel that the back key closes, first to last.</summary>
    public IEnumerable<Panel> Panels => Steps.Select(step => step.Panel);

    private IEnumerable<Step> Steps => overlays.Concat(chain);

    /// <summary>Closes the first open panel of the chain, and only that one.</summary>
    public void ClickOffFunction() => CloseFirst(chain);

    /// <summary>Going back by a button, which never quits.</summary>
    public void BackButtonFunction() => ClickOffFunction();

    /// <summary>Makes room for a main panel. The first open panel may be a card, with a main panel still behind it.</summary>
    public void ClearColumn()
    {
        ClickOffFunction();
        foreach (var column in columns.Where(column => column.IsOpen))
            Close(column);
    }

    /// <summary>Closes one panel; when none is open, asks whether to leave, and leaves when asked already.</summary>
    public void BackKey()
    {
        if (CloseFirst(Steps) || game.settings.GDPRPanel.IsOpen)
            return;

        if (game.uiManager.leavePanel.IsOpen)
        {
            Leave();
        }
        else
        {
            game.uiManager.leavePanel.Show();
            game.audioUnit.Play(Clip.Open);
        }
    }

    /// <summary>The leave question's answer. Quitting saves the park.</summary>
    public void Leave()
    {
        game.uiManager.leavePanel.HideAtOnce();
        game.gameTime.AskToQuit();
    }

    /// <summary>The other answer, which the backdrop gives too.</summary>
    public void Stay()
    {
        game.uiManager.leavePanel.Hide();
        game.audioUnit.Play(Clip.Close);
    }

    /// <summary>A panel's own close control, and a click on the backdrop behind it.</summary>
    public void Close(Panel panel)
    {
        var step = Steps.Single(step => step.Panel == panel);
        step.Run();
        game.audioUnit.Play(step.Sound);
    }

    private bool CloseFirst(IEnumerable<Step> steps)
    {
        var open = steps.FirstOrDefault(step => step.Panel.IsOpen);
        open?.Run();
        game.audioUnit.Play(Clip.Close);
        return open is not null;
    }

    /// <param name="Close">For a panel that does more than hide.</param>
    /// <param name="Sound">Of the panel's own close control. A pass of the chain always ends in the closing sound.</param>
    private sealed record Step(Panel Panel, Action? Close = null, string Sound = Clip.Close)
    {
        public void Run() => (Close ?? Panel.Hide)();
    }
}
