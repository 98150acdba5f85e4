/*
 * Builds the bar of buttons that open the main panels, in one layout for a wide window and another
 * for a narrow one. Both layouts take their buttons from Entries, which makes a fresh set for
 * each, and both sit in one stack where the window's width decides which is seen. The stack is
 * wrapped in a BarSlide, which moves the bar out of sight and back.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The buttons of the main panels, from opening the park on the left to selling it on the right.</summary>
internal static class BottomBar
{
    public static Widget Build(Game game)
    {
        // An array, because the wide row below is cut from it by position.
        Widget[] wide = [.. Entries(game, iconSize: 38).Select(entry => entry.CaptionSize(14).MinWidth(112))];
        var narrow = Entries(game, iconSize: 30).Select(entry => entry.CaptionSize(Theme.SmallestText).Pad(4, 5, 4, 2).Grow());
        // The slices rely on the order in Entries. Of its ten, the first two, Open Park and
        // Improve, stand on the left, the next seven in the middle, and Sell Park, the last, on
        // the right. An entry added at either end would shift these groups.
        var bar = Stack(
            new WoodGrain(),
            Row([.. wide[..2], Spacer(), .. wide[2..^1], Spacer(), wide[^1]]).Pad(12, 8, 12, 5).WhenWide(),
            Wrap(narrow).Gap(2).Pad(3, 6, 3, 2).WhenNarrow())
        .Background(Theme.BottomBar).Named("Bottom bar").Marks(Landmark.BottomBar);
        // The bar slides away while cthulhuPanel is open and returns once it closes.
        return new BarSlide(bar, () => !game.gemProducer.cthulhuPanel.IsOpen);
    }

    /// <summary>
    /// Open Park and Improve have opposite conditions, as have the two Trade entries, so just one
    /// of each pair shows at a time and seems to change its purpose when the park or the trading
    /// post opens.
    /// </summary>
    private static IEnumerable<PushButton> Entries(Game game, float iconSize)
    {
        var (ui, buttons) = (game.uiManager, game.menuButtons);
        return
        [
            Entry("Open Park", "open-park", ui.openZooPanel, buttons.openZooSignButton)
                .VisibleWhen(() => !game.openZoo.zooIsOpen).OnClick(ui.ImprovementsSignOpen),
            Entry("Improve", "improve", ui.improvementPanel)
                .VisibleWhen(() => game.openZoo.zooIsOpen).OnClick(ui.ImprovementsOpen),
            Entry("Dinos", "dinos", ui.animalSummaryPanel)
                .OnClick(ui.AnimalSummaryOpen, game.zooCamera.AnimalSummaryPanelLocationCheckerStart),
            Entry("Boosts", "boosts", ui.boostsPanel, buttons.boostsButton).OnClick(ui.BoostsOpen),
            Entry("HQ", "hq", ui.permUpgradePanel, buttons.roomsButton).OnClick(ui.PermanentUpgradesOpen),
            Entry("Trade", "trade", ui.openTradingPostPanel, buttons.tradePostSignButton)
                .VisibleWhen(() => !game.trader.tradePostOpen).OnClick(ui.TraderSignOpen),
            Entry("Trade", "trade", ui.tradingPostPanel).AlertWhen(() => game.trader.TradeAvailableBool)
                .VisibleWhen(() => game.trader.tradePostOpen).OnClick(ui.TraderOpen),
            Entry("Cards", "cards", game.cardShop.cardPanel, buttons.cardsButton).OnClick(game.cardShop.CardPanelOpen),
            Entry("Dezuv", "dezuv", game.gemProducer.cthulhuPanel, game.gemProducer.bottomButton)
                .AlertWhen(() => game.gemProducer.CanLevelUp)
                .OnClick(game.gemProducer.CthulhuUIUpdate),
            Entry("Sell Park", "sell-park", game.zooSale.sellZooPanel).OnClick(game.zooSale.SellZooPanelOpen),
        ];

        // The panel given here both lights the button while it is open and sets the landmark that
        // the button carries, so it must be the one that the entry's click opens.
        PushButton Entry(string caption, string icon, Panel panel, Button? control = null) =>
            Button(caption, control).Icon($"icons/{icon}", iconSize).Stacked().Style(Theme.Plain)
                .SelectedWhen(() => panel.IsOpen).Named(caption).Marks(Landmark.Opening(panel));
    }
}
