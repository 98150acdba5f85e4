/*
 * Serves all cards with one dialog: its functions read shop.Shown afresh, so another card there
 * changes the title, face, levels and copies without a rebuild. The level rows come from Level,
 * and Rarity is printed at the foot of the face.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>One card, large, with what it gives at each level.</summary>
internal static class CardDetail
{
    [Screen]
    public static Widget Build(Game game)
    {
        var (cards, shop) = (game.cards, game.cardShop);
        return game.Dialog(
            shop.cardDetailPanel, "icons/cards", Label(() => shop.Shown.CardName),
            Card(Label(shop.topAlert).Heading().Toned(Tone.Highlight).Center())
                .Pad(8, 5).Background(Theme.GoldCard).VisibleWhen(() => shop.topAlert.Active),
            Row(
                CardFace.Front(cards, () => shop.Shown, scale: 2, Rarity(shop)).Width(164),
                Column(Each(Card.MaxLevel, index => Level(game, index + 1))).Gap(3).Grow())
            .Gap(10).Items(Align.Stretch),
            Card(Label(() => cards.CardDescriptionString(shop.Shown)).Bold().Center())
                .Pad(10, 4).MinHeight(66).Justify(Align.Center),
            Row(
                Label("Copies").Muted(),
                Bar(() => cards.CountShare(shop.Shown)).Colored(Theme.Rust)
                    .Captioned(Label(() => cards.CountText(shop.Shown, "Max Level"))).Named("Copies").Grow()))
        .CardWidth(420);
    }

    /// <summary>
    /// Passed to CardFace.Front as its foot, so it stands below the card's name.
    /// </summary>
    private static Label Rarity(CardShop shop) =>
        Label(() => shop.Shown.RarityText).Small().Bold().Toned(Tone.Highlight).Center();

    /// <summary>
    /// Build passes index + 1, so the rows begin at level 1.
    /// </summary>
    private static Line Level(Game game, int level)
    {
        var shop = game.cardShop;
        return Row(
            Label($"Level {level}").Toned(() => IsCurrent() ? Tone.Normal : Tone.Muted).Grow(),
            Label(() => shop.Shown.CardBenefitString(level)).Bold().Toned(() => IsCurrent() ? Tone.Highlight : Tone.Muted))
        .Pad(10, 0).MinHeight(30).Grow().Background(() => IsCurrent() ? Theme.DarkWell : Theme.Well);

        // Levels are kept by card number. A card at level 3 lights the third row alone, and one at
        // level 0 lights none.
        bool IsCurrent() => game.cards.cardLevel[shop.Shown.Number] == level;
    }
}
