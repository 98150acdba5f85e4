/*
 * Stacks the welcome gift, the slots and the collection in one scroll, above a footer with the
 * Special Care choice, a hint and the draw. Widgets for all slots and cards are built at once, and
 * functions that read Cards and CardShop decide which of them show. Clicks go to CardShop, which
 * takes a card out of a slot, picks one from the collection, unlocks a slot or draws. Both slots
 * and found cards go through Inspectable, so they explain themselves alike.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The slots in which cards work, the collection, and the draw.</summary>
internal static class CardsPanel
{
    /// <summary>
    /// Shared by both grids, so that slots and collection are laid out to one measure.
    /// </summary>
    private const float CardWidth = 88;

    [Screen]
    public static Widget Build(Game game)
    {
        var (cards, shop) = (game.cards, game.cardShop);
        return game.SidePanel(
            shop.cardPanel, "icons/cards", "Cards",
            Scroll(Column(
                WelcomeGift(shop),
                Section("Active Cards", () => cards.SlotsFull ? "Full: click one to take it out" : "Cards work only in a slot"),
                Grid(CardWidth, Each(Cards.Slots, slot => Slot(game, slot))).Gap(6),
                Section("Collection", () => $"{cards.FoundCount} of {Card.All.Count} found"),
                Grid(CardWidth, Card.All.Select(card => Collected(game, card))).Gap(6)))
            .Pad(12, 10),
            Footer(
                SpecialCare(game),
                Row(Picture("glyphs/info").Size(16), Label("Press and hold a card to see its details").Small().Bold())
                    .Gap(6).Justify(Align.Center).VisibleWhen(shop.tapAndHoldHint),
                Row(
                    game.GemPurse(),
                    DrawButton(shop).VisibleWhen(() => !shop.AllCardsMaxedBool).Grow(),
                    Button("ALL CARDS MAXED", shop.buyButton).VisibleWhen(() => shop.AllCardsMaxedBool).Grow())));
    }

    /// <summary>
    /// Build shows this until all cards are maxed, then a button without a click in its place; both
    /// are tied to shop.buyButton.
    /// </summary>
    private static PushButton DrawButton(CardShop shop) =>
        Button("Draw a Card", shop.buyButton).Icon("icons/cards", 30).Price(() => $"x {CardShop.CardPrice}", "icons/gem")
            .Style(Theme.Purple).Pad(6, 4, 6, 2).OnClick(shop.BuyCard);

    /// <summary>
    /// The note is a function because it changes with play, as when the slots fill up or a card is
    /// found.
    /// </summary>
    private static Line Section(string title, Func<string> note) =>
        Row(Label(title).Heading(), Label(note).Small().Muted().OneLine().AlignRight().Grow());

    /// <summary>
    /// Stays until cardFirstOpenBool is true. The promise of two draws is fixed text, while the
    /// button shows WelcomeGems, so the words hold only while that covers twice CardPrice.
    /// </summary>
    private static Line WelcomeGift(CardShop shop) =>
        Card(Row(
            Picture("icons/gift-daily").Size(56),
            Column(
                Label("Welcome Gift").Heading(),
                Label("Each card is a bonus that you keep for good. Your first two draws are on us!").Small().Muted())
            .Gap(1).Grow(),
            Button("Claim").Price(() => $"+ {CardShop.WelcomeGems}", "icons/gem").Style(Theme.Gold).Pad(4, 4, 4, 2).Width(84)
                .Named("Claim welcome gift").OnClick(shop.CardClaimIntroBonus)).Gap(10))
        .Pad(10, 8).Background(Theme.GoldCard).VisibleWhen(() => !shop.cardFirstOpenBool);

    /// <summary>
    /// Three faces share the place: an empty slot, a card, and a lock with its price. With
    /// slotsUnlocked at 2, slots 0 and 1 are empty or hold a card, slot 2 offers the unlock, and
    /// slots from 3 on are hidden. Only the next slot can thus be bought. Slots count from 0, but
    /// their names from 1.
    /// </summary>
    private static Box Slot(Game game, int slot)
    {
        var (cards, shop) = (game.cards, game.cardShop);
        return Stack(
            Column(
                Picture("glyphs/plus").Size(20).Tinted(Theme.Silhouette),
                Label(() => cards.FoundCount > 0 ? "Pick a card below" : "Empty slot").Small().Muted())
            .Pad(6).Items(Align.Center).Justify(Align.Center).Background(Theme.Slot)
            .VisibleWhen(() => slot < cards.slotsUnlocked && cards.InSlot(slot) is null),
            CardFace.Front(cards, Held, scale: 1).VisibleWhen(() => cards.InSlot(slot) is not null)
                .Named($"Slot {slot + 1}").Inspectable(game, Held).OnClick(() => shop.CardPickActive(slot)),
            Column(
                Picture("icons/lock").Size(36).Center(),
                Button("Unlock", shop.slotUnlockButton).Price(() => $"x {shop.SlotUnlockCost}", "icons/gem")
                    .Style(Theme.Purple).Compact().Named("Unlock slot").OnClick(shop.SlotUnlock))
            .Pad(7).Justify(Align.Center).Background(Theme.Slot).VisibleWhen(() => slot == cards.slotsUnlocked))
        .MinHeight(121).VisibleWhen(() => slot <= cards.slotsUnlocked);

        // The face is hidden while the slot is empty, so the stand-in is never seen.
        Card Held() => cards.InSlot(slot) ?? Card.All[0];
    }

    /// <summary>
    /// The back and the front hang on the same cardUnlocked flag, so exactly one shows. Name,
    /// details and click belong to the front alone: a card not yet found gives only its hint.
    /// </summary>
    private static Box Collected(Game game, Card card)
    {
        var cards = game.cards;
        // Goes below the card's name as the foot of its face.
        var copies = Bar(() => cards.CountShare(card)).Colored(Theme.Rust)
            .Captioned(Label(() => cards.CountText(card, "Max")));
        return Stack(
            CardFace.Back(card.Rarity).Hint("Not found yet").VisibleWhen(() => !cards.cardUnlocked[card.Number]),
            Stack(
                CardFace.Front(cards, () => card, scale: 1, copies),
                Stack(Picture("glyphs/check")).Pad(5, 6, 5, 3).Size(26).Background(Theme.Green with { Radius = 13, Lip = 2 })
                    .AlignRight().AlignTop().Margin(0, -4, -3, 0)
                    .Named($"{card.CardName} is active").VisibleWhen(() => cards.cardActive[card.Number]))
            .VisibleWhen(() => cards.cardUnlocked[card.Number])
            .Named($"{card.CardName} card").Inspectable(game, () => card).OnClick(() => game.cardShop.CardPickInventory(card)));
    }

    /// <summary>
    /// Needed only while the Special Care card is active, since the choice belongs to that card.
    /// </summary>
    private static Line SpecialCare(Game game) =>
        Well(Row(
            Picture(() => game.cards.SpecialCarePick.Picture()).Size(30),
            Label(() => $"Special Care: {game.cards.SpecialCarePick.Label()}").Bold().OneLine().Grow(),
            Button("Change").Style(Theme.Blue).Compact().OnClick(game.cardShop.SpecialCarePanelOpen)))
        .Pad(8, 3, 4, 3).VisibleWhen(() => game.cards.cardActive[Card.SpecialCare]);

    /// <summary>Resting the mouse on it tells what the card does, and a long press opens its details.</summary>
    private static T Inspectable<T>(this T widget, Game game, Func<Card> card)
        where T : Widget =>
        widget.Hint(() => game.cards.CardDescriptionString(card()))
            .OnHold(() => game.tapAndHold.OnPointerDown(card()), game.tapAndHold.OnPointerUp);
}
