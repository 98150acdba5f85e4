/*
 * Reports the time away and the income from it, using labels that GameTime owns. The card does no
 * sums and adds no cash itself: its button runs the closing step of idlePanel, so any effect of
 * dismissing it belongs there. The picture looks up the newest species through a lambda, and the
 * button has a fixed name because its caption can vary.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>What the park earned while the player was away.</summary>
internal static class WelcomeBackCard
{
    [Screen]
    public static Widget Build(Game game)
    {
        var time = game.gameTime;
        return game.Dialog(
            time.idlePanel, "icons/clock", "Welcome Back!",
            new Vista(
                "scenes/meadow",
                Picture(() => game.species.Picture(game.animalUnlock.Newest)).Animated().Size(112),
                Picture("characters/vev-happy").Size(124).Margin(12, 0, 0, -4)),
            Card(
                Label(time.idleTimeDisplay).Bold().Center(),
                Stat("icons/cash", Label(time.visitorIdleIncomeText).FontSize(30).Toned(Tone.Good), 44).Gap(8).Center()
                    .Named("Idle income"))
            .Background(Theme.GoldCard),
            Label(time.idlePanelIdleTimeText).Small().Muted().Center(),
            Button(time.idlePanelButtonText).Named("Back to the park").OnClick(game.Closing(time.idlePanel)))
        .CardWidth(400);
    }
}
