/*
 * Shows the closing message of the story on gameEndPanel. Keep Playing runs the same closing step
 * as the dialog's ✕ and backdrop, so the park simply carries on.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The end of the story: the gem producer has reached his last level.</summary>
internal static class GameEndCard
{
    [Screen]
    public static Widget Build(Game game)
    {
        var panel = game.gemProducer.gameEndPanel;
        // The burst comes first in the Stack and is larger than the picture, 250 against 190, so
        // it shows around him from behind.
        return game.Dialog(
            panel, "medals/mystery-conquer", "The World Is Yours",
            Stack(new Burst().Size(250).Center().Margin(4), Picture("characters/dezuv-3").Animated().Size(190).Center())
                .Background(Theme.Sunrise),
            Label("Dezuv URuz has risen, the oceans have bowed, and every nation has bought a season ticket.").Bold().Center(),
            Label("It all began with $150 and a Dodo. Your park stays open, and the Overlord still makes gems. "
                + "Thank you for playing Tallowmere!").Muted().Center(),
            Button("Keep Playing").Style(Theme.Gold).OnClick(game.Closing(panel)));
    }
}
