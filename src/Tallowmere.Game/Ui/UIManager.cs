/*
 * Registers the main panels and some cards with the close chain, and opens them for the bars'
 * buttons. The main panels open through Toggle, which first has the chain shut whichever is open,
 * then shows the wanted one, prepares its contents and plays a sound. The GoTo methods build on
 * that to bring a list to a given row. The panels are made in field initialisers, so game.panels
 * must exist before this object, and CloseChain, which reads the registered panels in its
 * constructor, must be made after it. That constructor throws if two panels share a BackOrder
 * step.
 */
namespace Tallowmere;

/// <summary>The main panels and the buttons that toggle them. One is open at a time.</summary>
public sealed class UIManager(Game game)
{
    // The closes run later, when the other components are made.
    public readonly Panel animalSummaryPanel =
        game.panels.Column(BackOrder.Dinos, 0.4, () => game.uiManager.AnimalSummaryClose());

    /// <summary>
    /// With no close action given, closing it just hides the panel.
    /// </summary>
    public readonly Panel improvementPanel = game.panels.Column(BackOrder.Improvements, 0.5);
    public readonly Panel boostsPanel = game.panels.Column(BackOrder.Boosts, 0.5, () => game.boosts.BoostsClose());
    public readonly Panel permUpgradePanel = game.panels.Column(BackOrder.Hq, 0.4);
    public readonly Panel tradingPostPanel = game.panels.Column(BackOrder.TradingPost, 0.5, () => game.trader.TraderClose());
    public readonly Panel openZooPanel = game.panels.Column(BackOrder.ParkSign, 0.5);
    public readonly Panel openTradingPostPanel = game.panels.Column(BackOrder.TradeSign, 0.5);

    public readonly Panel achievementPanel =
        game.panels.Column(BackOrder.Achievements, 0.5, () => game.achievementsWindow.AchievementsClose());

    public readonly Panel statsPanel = game.panels.Column(BackOrder.Statistics, 0.5, () => game.statsPanel.StatsClose());

    public readonly Panel settingsPanel =
        game.panels.Column(BackOrder.Settings, 0.5, () => game.uiManager.settingsPanel.HideAtOnce());

    /// <summary>
    /// Help, Credits and ChangeLog come before Settings in BackOrder, so the back key closes such a
    /// card first and leaves the settings open behind it.
    /// </summary>
    public readonly Panel settingsHelpPanel = game.panels.Card(BackOrder.Help);
    public readonly Panel creditsPanel = game.panels.Card(BackOrder.Credits);
    public readonly Panel changeLogPanel = game.panels.Card(BackOrder.ChangeLog);
    public readonly Panel developerPanel = game.panels.Overlay(BackOrder.Developer);

    /// <summary>Says that an outside service could not be reached.</summary>
    public readonly Panel noInternetPanel = game.panels.Overlay(BackOrder.NoConnection);

    /// <summary>Asks before the back key quits, since one press more than the panels needed is easily made.</summary>
    public readonly Panel leavePanel = game.panels.Unchained();

    public readonly ScrollView animalSummaryList = new();
    public readonly ScrollView zooImprovementsList = new();

    public void AnimalSummaryOpen() => Toggle(animalSummaryPanel, () =>
    {
        game.uiUpdates.RatesUpdate();
        game.speciesDetail.IntroductionStart();
    });

    /// <summary>
    /// Runs as this panel's close action, so the detail panel and the tooltip go with it however
    /// the chain closes it.
    /// </summary>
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
        // A press that finds the gift flag set spends it on the gift and leaves the panel as it
        // was; the next press toggles the settings.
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
        // Read before ClearColumn, which closes this panel too. Read after, it would be false each
        // time, and a second press would reopen the panel rather than close it.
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
        // The open action goes through Toggle, which would close a panel that is already open, so
        // that case only clicks and scrolls.
        if (panel.IsOpen)
            game.audioUnit.Play(Clip.Click);
        else
            open();
        list.ScrollTo(row);
    }
}
