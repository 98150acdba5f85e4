/*
 * Builds the side panel with a box for each of the trader's slots and a footer with the trade
 * bonus and the resting time. Slot lays three views over each other, Offer, Resting and Locked,
 * and the state of the TradeSlot decides which is seen. The widgets are built once, so whatever
 * changes from trade to trade is read through delegates or through texts and buttons the slot
 * owns. Clicks go back to the slot, which carries out the trade.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The three trade slots, each making an offer, resting or locked.</summary>
internal static class TradingPost
{
    /// <summary>
    /// Shared by Offer and Idle, so the picture keeps its size and place when a slot changes state.
    /// </summary>
    private const float PortraitSize = 104;

    [Screen]
    public static Widget Build(Game game) =>
        game.SidePanel(
            game.uiManager.tradingPostPanel, "icons/trade", "Trading Post",
            Scroll(Column(game.trader.slots.Select(slot => Slot(game, slot)))),
            Footer(Row(
                Stat("glyphs/info", Label(game.trader.traderBonusText), 16).Gap(6)
                    .Named("Trade bonus").Explains(game.toolTips.tradeBonus),
                Spacer(),
                Label(() => $"A slot rests for {Rest(game)}").Small().Muted().OneLine())
            .MinHeight(32)));

    /// <summary>
    /// The three conditions shut each other out and leave no gap: closed, open with a trade, open
    /// without one. Change them together, or a slot could show two views or none. A slot not yet
    /// reached is hidden whole.
    /// </summary>
    private static Box Slot(Game game, TradeSlot slot) =>
        Stack(
            Offer(game, slot).VisibleWhen(() => slot.IsOpen && slot.tradeActive),
            Resting(slot).VisibleWhen(() => slot.IsOpen && !slot.tradeActive),
            Locked(slot).VisibleWhen(() => !slot.IsOpen))
        .VisibleWhen(() => slot.IsReached).Named($"Trade {slot.number}");

    /// <summary>
    /// The herd is looked up inside each delegate because the next offer may ask for another
    /// species. The cast keeps the fraction of the bar: 30 dinos of 40 give 0.75, where dividing
    /// whole numbers would give 0. CanFulfil drives both the green bar and the gold card, so the
    /// two agree.
    /// </summary>
    private static Line Offer(Game game, TradeSlot slot) =>
        Card(Row(
            Portrait(Picture(() => game.species.Picture(slot.Herd)).Animated(), PortraitSize)
                .Background(() => GameTheme.PortraitOf(slot.Herd.definition.AnimalType)),
            Column(
                Row(
                    Label(() => $"{slot.Herd.AnimalName} wanted").Heading().OneLine().Grow(),
                    Button("Cancel").Style(Theme.Plain).Compact().Named($"Cancel trade {slot.number}")
                        .Hint(() => $"Turn it down. The next offer comes in {Rest(game)}").OnClick(slot.TradeCancel))
                .Gap(6),
                Bar(() => slot.Herd.count / (double)slot.tradeCount).Colored(() => slot.CanFulfil ? Theme.Green.Fill : Theme.DeepTeal)
                    .Captioned(Label(() => $"{slot.Herd.count.Grouped()} / {slot.tradeCount.Grouped()}"))
                    .Hint("Your herd, and how many they want"),
                Buttons(
                    Button("For cash", slot.moneyButton).Price(() => slot.cashReward.Dollars()).Pad(3, 4, 3, 2)
                        .Named($"Trade {slot.number} for cash").OnClick(slot.MoneyReward),
                    Button("For gems", slot.scienceButton).Price(() => slot.scienceReward.Plain(), "icons/gem").Pad(3, 4, 3, 2)
                        .Named($"Trade {slot.number} for gems").OnClick(slot.ScienceReward))
                .Gap(6))
            .Gap(4).Grow()).Gap(10))
        .Pad(10, 7).Background(() => slot.CanFulfil ? Theme.GoldCard : Theme.Card);

    /// <summary>
    /// The countdown is a text the slot owns; nothing here counts the time.
    /// </summary>
    private static Line Resting(TradeSlot slot) =>
        Idle("icons/clock", Label("The next offer arrives in").Muted(), Label(slot.timeText).Title());

    private static Line Locked(TradeSlot slot) =>
        Idle(
            "icons/lock",
            Label($"Trade Slot {slot.number}").Heading(),
            Label("Take one more order at a time").Small().Muted(),
            Button("Unlock", slot.unlockButton).Price(() => slot.unlockPrice.Dollars()).Margin(0, 4, 0, 0)
                .Named($"Unlock trade {slot.number}").OnClick(slot.UnlockTrade));

    /// <summary>
    /// The frame of both views without an offer. The with expression makes a changed copy of
    /// DimCard for the portrait, leaving the shared style as it is for the card around it.
    /// </summary>
    private static Line Idle(string icon, params IEnumerable<Widget> lines) =>
        Card(Row(
            Portrait(Picture(icon), PortraitSize).Pad(22)
                .Background(Theme.DimCard with { Fill = Theme.Parchment, Shadow = 0 }),
            Column(lines).Gap(2).Grow()).Gap(10))
        .Pad(10, 7).Background(Theme.DimCard);

    /// <summary>
    /// Gives the resting time in words, from the seconds that the cards allow at the moment of the
    /// call. Callers wrap it in delegates so that a change in the cards shows at once.
    /// </summary>
    private static string Rest(Game game)
    {
        // Rounding to whole minutes comes before the split, so the minutes stay below 60: 14,399
        // seconds round to 240 minutes and give 4 h, and 12,600 give 3 h 30 min.
        var (hours, minutes) = Math.DivRem((game.cards.TradeTimeSeconds / 60.0).Rounded(), 60);
        return minutes == 0 ? $"{hours} h" : $"{hours} h {minutes} min";
    }
}
