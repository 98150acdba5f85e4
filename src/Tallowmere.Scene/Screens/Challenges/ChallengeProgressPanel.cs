/*
 * Builds the panel of a challenge that runs or has ended, and the question asked before ending one
 * early. Clock, Value and Prize fill the body with live figures read from the game's Challenge.
 * The flag challengeRewardReady switches the footer from End Early to Claim Prize. Ending early
 * takes two steps: the footer only opens the confirmation, and its Yes calls ChallengeEnd.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The clock and the prizes of a running challenge, and the claim of a finished one.</summary>
internal static class ChallengeProgressPanel
{
    [Screen]
    public static Widget Build(Game game)
    {
        var challenge = game.challenge;
        // The two footer buttons test the same flag in opposite senses, so just one shows at a
        // time. Both prize cards are shown at the top tier too, so challenge.Next has to give a
        // tier even there.
        return game.SidePanel(
            challenge.challengeProgressPanel, "icons/challenge", "Challenge",
            Scroll(Column(
                Clock(challenge),
                Value(challenge),
                Row(
                    Prize("Your prize", () => challenge.CurrentTierZooValueString, () => challenge.Current)
                        .Background(Theme.GoldCard),
                    Prize("Next prize", () => challenge.Next.ValueText, () => challenge.Next).Background(Theme.DimCard)),
                PrizesCard.Links(game)))
            .Pad(12),
            Footer(
                Button("End Early").Style(Theme.Red).VisibleWhen(() => !challenge.challengeRewardReady)
                    .OnClick(() => game.uiManager.PlainPanelOpen(challenge.endEarlyAreYouSurePanel)),
                Button("Claim Prize").Icon("icons/badge", 28).Style(Theme.Gold).VisibleWhen(() => challenge.challengeRewardReady)
                    .OnClick(challenge.RewardCollect)));
    }

    /// <summary>
    /// This must be built on endEarlyAreYouSurePanel, the panel that End Early opens, or that
    /// button would bring up nothing.
    /// </summary>
    [Screen]
    public static Widget EndEarlyConfirmation(Game game) =>
        Confirmation.Build(
            game, game.challenge.endEarlyAreYouSurePanel, "icons/clock", "End the challenge?",
            Label("You keep this park and win the prize it has reached. The next challenge comes 3 days after you claim it."),
            Button("Yes").Style(Theme.Red).OnClick(game.challenge.ChallengeEnd));

    private static Line Clock(Challenge challenge) =>
        Row(
            Picture("icons/clock").Size(56),
            Column(
                Label(() => challenge.challengeActiveBool ? "Time left" : "The challenge is over").Small().Muted(),
                Label(() => challenge.TimeText).FontSize(32).Bold().Named("Time left"))
            .Gap(-2).Grow())
        .Gap(14).Pad(14, 10).Background(Theme.DarkWell);

    /// <summary>
    /// The bar measures ScoredValue from zero, not from the threshold of the current tier, so it
    /// does not start empty after a tier is reached. It hides at the top tier and once the
    /// challenge stops being active, while the finishing value waits for the reward to be ready.
    /// </summary>
    private static Line Value(Challenge challenge) =>
        Card(
            Row(Label("Park value").Muted().Grow(), Label(challenge.valueText).Title()),
            Fact("Value at the finish", Label(() => challenge.endZooValue.Dollars()))
                .VisibleWhen(() => challenge.challengeRewardReady),
            Bar(() => challenge.ScoredValue / challenge.Next.From)
                .Captioned(Label(() => $"Next prize at {challenge.Next.ValueText}"))
                .VisibleWhen(() => challenge.challengeActiveBool && !challenge.IsAtTopTier))
        .Gap(4);

    /// <summary>
    /// The tier comes as a function because it can change while the panel exists; a tier passed by
    /// value would freeze the badge and fossil counts. The title doubles as the card's name.
    /// </summary>
    private static Line Prize(string title, Func<string> value, Func<ChallengeTier> tier) =>
        Card(
            Label(title).Small().Muted(),
            Label(value).Heading().OneLine(),
            Stat("icons/badge", Label(() => $"Badges: {tier().Badges}"), 28),
            Stat("icons/fossil", Label(() => $"Fossils: {tier().Fossils}"), 28))
        .Gap(3).Grow().Named(title);
}
