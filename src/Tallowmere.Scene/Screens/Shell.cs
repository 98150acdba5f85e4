using Tallowmere.Scene.Park;

namespace Tallowmere.Scene.Screens;

/// <summary>The whole window: every screen, in its layer, from the back to the front.</summary>
internal sealed class Shell
{
    private readonly Game game;
    private readonly PanelLayer cards;
    private readonly GiftTray gifts;

    public Shell(Game game, Drawings drawings)
    {
        this.game = game;
        cards = new PanelLayer(Cards());
        gifts = GiftCards.Build(game);
        var betweenTheBars = Stack(
            Column(Chips()).Gap(6).Items(Align.Start).Margin(10).AlignLeft().AlignTop(),
            ZoomButtons.Build(game),
            new PanelLayer(Columns()),
            new BesideColumn(gifts));

        Root = Stack(
            new ParkView(game, drawings),
            Column(TopBar.Build(game), betweenTheBars.Grow(), BottomBar.Build(game)).Gap(0),
            cards,
            Stack(Guide()),
            Stack(PopUps()),
            Stack(Overlays()));
    }

    public Widget Root { get; }

    /// <summary>The back key.</summary>
    public void Back() => ((cards.Top as ModalCard)?.Escape ?? game.closeChain.BackKey)();

    /// <summary>What is going on in the park, down its left edge.</summary>
    private IEnumerable<Widget> Chips() =>
    [
        gifts.RoomAboveChips(),
        new CounterNote(game),
        .. ChallengeChips.Build(game),
        EventChips.EscapedAnimal(game),
        .. BoostChips.Build(game),
        NightChip.Build(game),
        SpecialCareCard.Chip(game),
        EventChips.Outbreak(game),
        StatueCard.Chip(game),
        CheaterChip.Build(game),
    ];

    /// <summary>The main panels.</summary>
    private IEnumerable<Widget> Columns() =>
    [
        AchievementsPanel.Build(game),
        DinosPanel.Build(game),
        BoostsPanel.Build(game),
        HqPanel.Build(game),
        SalePanel.Build(game),
        ChallengeStartPanel.Build(game),
        ChallengeProgressPanel.Build(game),
        DezuvPanel.Build(game),
        CardsPanel.Build(game),
        OpenParkSign.Build(game),
        ImprovementsPanel.Build(game),
        TradePostSign.Build(game),
        TradingPost.Build(game),
        StatisticsPanel.Build(game),
        SettingsPanel.Build(game),
    ];

    /// <summary>Details and questions over a dimmed window. The one opened last lies on top.</summary>
    private IEnumerable<Widget> Cards() =>
    [
        WelcomeCard.Build(game),
        RewardCard.Build(game),
        UpgradeCard.Build(game),
        MatingBoostCard.Build(game),
        DonationCard.Build(game),
        .. SalePanel.Confirmations(game),
        RoomOffersCard.Build(game),
        RoomCard.Build(game),
        .. ChallengeStartPanel.Confirmations(game),
        ChallengeProgressPanel.EndEarlyConfirmation(game),
        PrizesCard.Build(game),
        BadgesCard.Build(game),
        GameEndCard.Build(game),
        CardDetail.Build(game),
        SpecialCareCard.Build(game),
        StatueCard.Build(game),
        SpeciesCard.Build(game),
        VariantUnlockCard.Build(game),
        HelpCard.Build(game),
        AboutCards.Credits(game),
        AboutCards.ChangeLog(game),
        GamesServiceCard.Build(game),
        DeveloperCard.Build(game),
        EarlyPlayerCards.Reward(game),
        EarlyPlayerCards.Review(game),
        WelcomeBackCard.Build(game),
        BackupCards.Backup(game),
        BackupCards.RestoreQuestion(game),
        BackupCards.DeleteQuestion(game),
        FailureCards.NoConnection(game),
        LeaveCard.Build(game),
    ];

    private IEnumerable<Widget> Guide() =>
    [
        WelcomeCard.Reply(game),
        GuideBox.Build(game),
    ];

    private IEnumerable<Widget> PopUps() =>
    [
        TimeWarpOverlay.Build(game),
        AwardBanner.Build(game, gifts),
        ConsentCard.Build(game),
        AboutCards.UpdateNotes(game),
        BackupCards.Restored(game),
        FailureCards.FailedToLoad(game),
        FailureCards.FailedToSave(game),
        FailureCards.LinkFailed(game),
    ];

    /// <summary>What floats beside another widget.</summary>
    private IEnumerable<Widget> Overlays() =>
    [
        GuideArrows.Build(game),
        VariantsIntroduction.Arrows(game),
        HerdFigures.Build(game),
    ];
}
