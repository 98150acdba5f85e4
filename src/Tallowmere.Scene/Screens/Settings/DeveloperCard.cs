/*
 * Builds one dialog of grouped tool buttons that act straight on the objects of the running game,
 * such as its money, challenge and gem producer. Build gathers the cards from the methods below
 * it, which all shape them through Group and Tool. The card keeps no state of its own: captions
 * are fixed when it is built, while state texts, selection and enabling are delegates that read
 * the game again.
 */
using System.Globalization;

namespace Tallowmere.Scene.Screens;

/// <summary>Short cuts through the game. The settings lead here only under <c>--dev</c>.</summary>
internal static class DeveloperCard
{
    /// <summary>
    /// Shell makes this screen like the others, whatever services.Development says; SettingsPanel
    /// only hides the button that leads here. Grants gives several cards and is therefore spread
    /// into the list, where the other methods give one each.
    /// </summary>
    [Screen]
    public static Widget Build(Game game) =>
        game.Dialog(
            game.uiManager.developerPanel, "icons/developer", "Developer",
            [.. Grants(game), Speed(game), Challenge(game), Robot(game), Dezuv(game), Reminders(game), OddsAndEnds(game)])
        .CardWidth(700);

    /// <summary>
    /// Captions and amounts come from the same lists in DeveloperGrants, so an amount added there
    /// gets its button without a change here. Cash goes through CheatCash, while the listed gems
    /// and fossils go directly to money. The tool marked as working once is disabled as soon as
    /// free250GemsUsed is true.
    /// </summary>
    private static IEnumerable<Widget> Grants(Game game)
    {
        var (grants, money) = (game.developerGrants, game.money);
        return
        [
            Group("icons/cash", "Cash", () => money.cash.Dollars(),
                DeveloperGrants.Cash.Select(cash => Tool($"+${Power(cash)}", () => grants.CheatCash(cash)))),
            Group("icons/gem", "Gems", () => money.science.Grouped(),
            [
                .. DeveloperGrants.Gems.Select(gems => Tool($"+{gems} gems", () => money.AddGems(gems))),
                Tool("+50 gems, once", grants.Cheat250Gems).EnabledWhen(() => !grants.free250GemsUsed),
            ]),
            Group("icons/fossil", "Fossils", () => $"{money.prestigePoints.Grouped()}, parks sold: {game.stats.zoosSold}",
            [
                .. DeveloperGrants.Fossils.Select(fossils => Tool($"+{fossils.Grouped()}", () => money.AddFossils(fossils))),
                Tool("+1 park sold", grants.CheatZoosSold),
                Tool("198 parks sold", grants.CheatZoosZold198),
            ]),
        ];
    }

    /// <summary>
    /// The selected button is the one whose speed equals gameSpeed, so a speed set elsewhere that
    /// is not in Speeds leaves them all unselected.
    /// </summary>
    private static Line Speed(Game game)
    {
        var control = game.speedControl;
        return Group("icons/heart", "Breeding speed", () => "", SpeedControl.Speeds.Select(speed =>
            Tool($"×{speed}", () => control.SpeedControlButton(speed))
                .Named($"Speed ×{speed}").SelectedWhen(() => control.gameSpeed == speed)));
    }

    /// <summary>
    /// Two different flags decide here: an offer needs IsUnderway to be false, and ending needs
    /// challengeActiveBool to be true. Keep them apart, as one may not stand for the other.
    /// </summary>
    private static Line Challenge(Game game)
    {
        var challenge = game.challenge;
        return Group(
            "icons/challenge", "Challenge", () => challenge.IsUnderway ? "Under way" : "",
            Tool("Offer one now", challenge.ActivateChallengeButton).EnabledWhen(() => !challenge.IsUnderway),
            Tool("Skip 24 hours", challenge.MoveForward24Hours),
            Tool("End it", challenge.ChallengeEnd).EnabledWhen(() => challenge.challengeActiveBool));
    }

    /// <summary>
    /// Only the return to the real icons depends on monkeyApocalypse; the card leaves the other
    /// tools enabled at any stage of the story.
    /// </summary>
    private static Line Robot(Game game)
    {
        var story = game.robotStory;
        return Group(
            "characters/ruziravivo-good", "RuziRavivo", () => story.monkeyApocalypse ? "In charge" : "",
            Tool("Take over", story.RobotMonkeyTimerFunction1Starter),
            Tool("Gloat", story.MonkeyApocalypseCommentsStart),
            Tool("Stop gloating", story.MonkeyApocalypseCommentsStop),
            Tool("Banana icons", story.MonkeyApocalypseReplaceImprovementIconsWithBananas),
            Tool("Real icons", story.MonkeyApocalypseImprovementPanelReset).EnabledWhen(() => story.monkeyApocalypse));
    }

    /// <summary>
    /// Hatching hands two handlers to one click, StartCthulhu and then StartCthulhu2. The weights
    /// and the clock tool need cthulhuActive, and WeightText is not read before then either.
    /// </summary>
    private static Line Dezuv(Game game)
    {
        var producer = game.gemProducer;
        return Group("icons/dezuv", "Dezuv's weight", () => producer.cthulhuActive ? producer.WeightText : "Not hatched",
        [
            Tool("Hatch", producer.StartCthulhu, producer.StartCthulhu2).EnabledWhen(() => !producer.cthulhuActive),
            Tool("Stop his clock", producer.CthulhuGemUpdateStop).EnabledWhen(() => producer.cthulhuActive),
            .. DeveloperGrants.Weights.Select(weight =>
                Tool($"+{Power(weight)}", () => producer.Feed(weight)).EnabledWhen(() => producer.cthulhuActive)),
        ]);
    }

    /// <summary>
    /// The first tool is a toggle: a click flips PushNotificationEnabled, and the button shows as
    /// selected by reading the same property back. The trial needs that permission, and its caption
    /// takes the delay from TrialSeconds, so it follows a change of the constant.
    /// </summary>
    private static Line Reminders(Game game)
    {
        var manager = game.notificationManager;
        return Group(
            "icons/bell", "Reminders", () => "Shown while minimised",
            Tool("Allowed", () => manager.PushNotificationEnabled = !manager.PushNotificationEnabled)
                .Named("Allow reminders").SelectedWhen(() => manager.PushNotificationEnabled),
            Tool($"One in {Notifications.TrialSeconds} s", game.notifications.ScheduleTrial)
                .EnabledWhen(() => manager.PushNotificationEnabled),
            Tool("Remove those shown", manager.RemoveDisplayedNotifications));
    }

    /// <summary>
    /// The two tools that lead to another place pass Closing for this panel ahead of the handler
    /// that goes there, so that the dialog does not stay in front of what they show.
    /// </summary>
    private static Line OddsAndEnds(Game game) =>
        Group(
            "icons/gift-daily", "Odds and ends", () => "",
            Tool("Early-player reward", game.settings.BetaRewardDelay).EnabledWhen(() => !game.settings.betaRewardClaimedBool),
            Tool("Improvements 1% off", game.improvements.ImprovementPermPriceBoost),
            Tool("Free visitor boost", game.boosts.VisitorsBoostFromCommercial),
            Tool("Go to the HQ", game.Closing(game.uiManager.developerPanel), game.uiManager.GoToRareAnimal),
            Tool("Show the statues", game.Closing(game.uiManager.developerPanel), game.statues.StatuePanelOpen),
            Tool("Expect a video reward", game.gifts.FreeGiftAdBoolChange),
            Tool("Sheep costume", game.questions.SheepCostumeStart),
            Tool("Go back", game.closeChain.BackButtonFunction),
            Tool("Back up at next save", game.saveLoad.SaveLocationChangeToBackup));

    /// <summary>
    /// The tools may come as loose arguments, a collection expression or a query, since the
    /// parameter is a params sequence. A group with nothing to report passes a state that returns
    /// an empty string.
    /// </summary>
    private static Line Group(string icon, string title, Func<string> state, params IEnumerable<Widget> tools) =>
        Card(Row(Stat(icon, Label(title), 22).Gap(6), Spacer(), Label(state).Muted().OneLine()), Wrap(tools).Gap(4))
            .Gap(4).Pad(10, 6);

    /// <summary>
    /// Takes several handlers so that one click can run a sequence, as hatching and the tools that
    /// leave the panel need.
    /// </summary>
    private static PushButton Tool(string caption, params Action[] handlers) =>
        Button(caption).Style(Theme.Plain).Compact().Pad(10, 2).OnClick(handlers);

    /// <summary>
    /// Writes one digit and an exponent, without a plus sign: 1000 becomes 1e3 and 1,600,000
    /// becomes 2e6. Only the caption is rounded this way; the handler still gets the exact amount.
    /// The invariant culture keeps the text the same in every locale.
    /// </summary>
    private static string Power(double amount) => amount.ToString("0e0", CultureInfo.InvariantCulture);
}
