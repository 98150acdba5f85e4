/*
 * Builds two separate dialogs on panels that settings owns, each found by Shell through its own
 * mark. Neither opens the other here; what follows a claim is up to BetaRewardClaim.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>A thank-you in gems, and the request for a review that follows it.</summary>
internal static class EarlyPlayerCards
{
    /// <summary>
    /// The amount shown is read from BetaRewardGems, so the text follows that constant. Claim has
    /// no Closing handler beside it, unlike the refusal in Review.
    /// </summary>
    [Screen]
    public static Widget Reward(Game game) =>
        game.Dialog(
            game.settings.betaRewardPanel, null, "Thank You!",
            Card(Row(
                Picture("characters/vev-happy").Size(80),
                Label("You were one of the first through our gates. Here is a little something for it.").Grow())
            .Gap(12)),
            Card(Stat("icons/gem", Label($"{Settings.BetaRewardGems} gems").Title(), 40).Gap(8).Center())
                .Background(Theme.GoldCard),
            Button("Claim").Style(Theme.Gold).OnClick(game.settings.BetaRewardClaim))
        .CardWidth(400);

    /// <summary>
    /// The stars get a constant five and read no rating from the game. Refusing only closes the
    /// panel.
    /// </summary>
    [Screen]
    public static Widget Review(Game game)
    {
        var settings = game.settings;
        return game.Dialog(
            settings.betaRatePanel, null, "Enjoying the Park?",
            Card(Stars(5, () => 5, size: 36).Center(), Label("A review helps other keepers find Tallowmere.").Center()),
            Buttons(
                Button("Not Now").Style(Theme.Plain).OnClick(game.Closing(settings.betaRatePanel)),
                Button("Write a Review").OnClick(settings.BetaReviewFunction)))
        .CardWidth(400);
    }
}
