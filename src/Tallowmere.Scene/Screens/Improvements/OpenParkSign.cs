/*
 * Fills the shared Sign layout with the scene, promises and price for opening the park to
 * visitors. The price shown comes from OpenZoo.Price rather than from text here, so the sign
 * follows a change of that value. The button hands the click to OpenZooFunction, and nothing here
 * checks whether the player can pay.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The invitation to let visitors in.</summary>
internal static class OpenParkSign
{
    [Screen]
    public static Widget Build(Game game) =>
        Sign.Build(
            game, game.uiManager.openZooPanel, "icons/open-park", "Open Your Park",
            scene:
            [
                Picture("park/visitor-hat").Animated().Size(58),
                Picture("park/gate").Size(170, 140),
                Picture("park/visitor-balloon").Animated().Size(58),
                Picture("park/visitor-dress").Animated().Size(54),
            ],
            promises:
            [
                Sign.Promise("icons/cash", "Visitors pay you every second, even while you are away."),
                Sign.Promise("icons/visitors", "Every new species draws a bigger crowd."),
                Sign.Promise("icons/improve", "Build stalls and exhibits to earn more."),
            ],
            OpenZoo.Price,
            Button("Open the Gates", game.openZoo.openZooButton).OnClick(game.openZoo.OpenZooFunction));
}
