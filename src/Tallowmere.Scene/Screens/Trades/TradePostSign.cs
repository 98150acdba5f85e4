/*
 * Fills in the shared Sign with the pictures, promises and price of the trading post. Sign uses
 * that price for the progress bar, the sum still to go and the button; at half the price in cash
 * the bar is half full, and it disappears once the price can be paid.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The invitation to build the trading post.</summary>
internal static class TradePostSign
{
    /// <summary>
    /// The first picture is a delegate, so it follows the present look of the first species.
    /// </summary>
    [Screen]
    public static Widget Build(Game game) =>
        Sign.Build(
            game, game.uiManager.openTradingPostPanel, "icons/trade", "Trading Post",
            scene:
            [
                Picture(() => game.species.Picture(game.animal[0])).Animated().Size(84),
                Picture("icons/trade").Size(124).Margin(10, 4),
                Picture("icons/cash").Size(44),
                Picture("icons/gem").Size(36),
            ],
            promises:
            [
                Sign.Promise("icons/dinos", "Other parks order whole herds of your dinos."),
                Sign.Promise("icons/cash", "They pay at least double the usual sell price."),
                Sign.Promise("icons/gem", "Or take your payment in gems instead."),
            ],
            Trader.Price,
            Button("Open the Trading Post", game.trader.openTradePostButton).OnClick(game.trader.OpenTradePost));
}
