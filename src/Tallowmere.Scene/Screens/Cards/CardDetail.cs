namespace Tallowmere.Scene.Screens;

/// <summary>One card, large, with what it gives at each level.</summary>
internal static class CardDetail
{
    public static Widget Build(Game game)
    {
        var (cards, shop) = (game.cards, game.cardShop);
        return game.Dialog(
            shop.cardDetailPanel, "icons/cards", Label(() => shop.Shown.CardName),
            Outcome(shop),
            Row(
                CardFace.Front(cards, () => shop.Shown, scale: 2, Rarity(shop)).Width(164),
                Column(Each(Card.MaxLevel, index => Level(game, index + 1))).Gap(3).Grow())
            .Gap(10).Items(Align.Stretch),
            Card(Label(() => cards.CardDescriptionString(shop.Shown)).Bold().Center())
                .Pad(10, 4).MinHeight(66).Justify(Align.Center),
            Row(
                Label("Copies").Muted(),
                Bar(() => cards.CountShare(shop.Shown)).Colored(Theme.Rust)
                    .Captioned(Label(() => cards.CountText(shop.Shown, "Max Level"))).Named("Copies").Grow()),
            Buttons(
                Button(() => IsActive() ? "Already Active" : cards.SlotsFull ? "Slots Are Full" : "Put in a Slot")
                    .EnabledWhen(() => !IsActive() && !cards.SlotsFull)
                    .OnClick(game.Closing(shop.cardDetailPanel), () => shop.CardPickInventory(shop.Shown)),
                CardsPanel.DrawButton(shop, "Draw Another").VisibleWhen(() => shop.ShownWasDrawn)))
        .CardWidth(420);

        bool IsActive() => cards.cardActive[shop.Shown.Number];
    }

    // Every draw has this line, so that Draw Another stays under the pointer.
    private static Line Outcome(CardShop shop) =>
        Card(
            Label(shop.topAlert).Heading().Toned(Tone.Highlight).Center(),
            Label("One More Copy").Heading().Muted().Center().VisibleWhen(() => !shop.topAlert.Active))
        .Pad(8, 5).Background(() => shop.topAlert.Active ? Theme.GoldCard : Theme.Card).VisibleWhen(() => shop.ShownWasDrawn);

    private static Label Rarity(CardShop shop) =>
        Label(() => shop.Shown.RarityText).Small().Bold().Toned(Tone.Highlight).Center();

    private static Line Level(Game game, int level)
    {
        var shop = game.cardShop;
        return Row(
            Label($"Level {level}").Toned(() => IsCurrent() ? Tone.Normal : Tone.Muted).Grow(),
            Label(() => shop.Shown.CardBenefitString(level)).Bold().Toned(() => IsCurrent() ? Tone.Highlight : Tone.Muted))
        .Pad(10, 0).MinHeight(30).Grow().Background(() => IsCurrent() ? Theme.DarkWell : Theme.Well);

        bool IsCurrent() => game.cards.cardLevel[shop.Shown.Number] == level;
    }
}
