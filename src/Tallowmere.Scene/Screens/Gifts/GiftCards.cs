/*
 * Builds a GiftCard for each of three gifts and hands them to one GiftTray. Each builder passes
 * Present the panel that governs the card, a delegate that fetches the gift, and its own picture,
 * title and buttons, and Present lays them out alike. Because the gift is fetched anew through the
 * delegate, the amount and the gem mark follow whichever gift is current, while clicks go to
 * methods of Gifts.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The three gifts, as small cards at the edge of the park.</summary>
internal static class GiftCards
{
    /// <summary>
    /// The order counts: in a narrow window beside a panel the tray shows the first card whose
    /// panel is active, so free goes before daily, and daily before video.
    /// </summary>
    public static GiftTray Build(Game game) => new(Free(game.gifts), Daily(game.gifts), Video(game.gifts));

    /// <summary>
    /// A windfall changes both picture and title; gems change the picture alone and keep "A Gift
    /// for You".
    /// </summary>
    private static GiftCard Free(Gifts gifts) =>
        Present(
            gifts.freeGiftPanel, () => gifts.FreeGift,
            Picture(() => gifts.FreeGift.Kind switch
            {
                GiftKind.Windfall => "boosts/windfall",
                GiftKind.Gems => "icons/gift-daily",
                _ => "icons/gift-cash",
            }),
            Label(() => gifts.FreeGift.Kind == GiftKind.Windfall ? "Cash Windfall" : "A Gift for You"),
            Collect("Collect gift", gifts.FreeGiftFunction))
        .Named("Free gift");

    private static GiftCard Daily(Gifts gifts) =>
        Present(
            gifts.dailyGiftPanel, () => Gifts.DailyGift, Picture("icons/gift-daily"), Label("Daily Gift"),
            Collect("Collect daily gift", gifts.DailyGiftFunction))
        .Named("Daily gift");

    // Collect takes the place of both answers, so that a double click on Accept cannot land on Decline.
    private static GiftCard Video(Gifts gifts) =>
        Present(
            gifts.freeGiftPanelAd, () => gifts.VideoGift, Picture("icons/gift-video"), Label(() => gifts.VideoAdText),
            Row(
                Button("Accept").Compact().MinHeight(36).Hint("There is no video: this one is on the house")
                    .OnClick(gifts.FreeGiftAdSignChange),
                IconButton("glyphs/close", "Decline", size: 36).OnClick(gifts.FreeGiftAdTimeReset))
            .Gap(4).VisibleWhen(() => !gifts.VideoGiftAccepted),
            Collect("Collect video gift", gifts.FreeGiftAdFunction).VisibleWhen(() => gifts.VideoGiftAccepted))
        .Named("Video gift");

    /// <summary>
    /// The caption is the same on each card, so the name passed in tells the buttons apart.
    /// </summary>
    private static Box Collect(string name, Action claim) =>
        Glowing(Button("Collect").Style(Theme.Gold).MinHeight(36).Width(102).Named(name).OnClick(claim), Glow.Invitation());

    /// <summary>
    /// The buttons share one place in a Stack, so no two may be visible together: Video keeps to
    /// this with opposite conditions on VideoGiftAccepted.
    /// </summary>
    private static GiftCard Present(Panel panel, Func<Gift> gift, Picture picture, Label title, params Widget[] buttons) =>
        new(
            panel,
            // Beside a panel in a window not much wider than it, the buttons go below rather than break the title.
            Wrap(
                Row(
                    picture.Size(40),
                    Column(
                        title.Small().Muted().OneLine(),
                        Row(
                            Picture("icons/gem").Size(19).VisibleWhen(() => gift().IsGems),
                            Label(() => gift().AmountText).Heading().OneLine())
                        .Gap(3))
                    .Gap(-2))
                .Gap(6).Grow(),
                Stack(buttons))
            .Gap(6).Justify(Align.End).Pad(9, 5, 8, 4).Background(Theme.Bubble));
}
