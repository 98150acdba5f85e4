namespace Tallowmere.Scene.Screens;

/// <summary>A collectible card, from the front and from the back.</summary>
internal static class CardFace
{
    /// <param name="scale">1 for a card of the collection.</param>
    /// <param name="foot">Anything to print below its name.</param>
    public static Line Front(Cards cards, Func<Card> card, float scale, params IEnumerable<Widget> foot) =>
        Column(
            [
                Stack(
                    Stack(Picture("icons/burst"), Picture(() => card().Picture).Margin(3 * scale, 2, 3 * scale, 5 * scale))
                        .Pad(2).Height(70 * scale).Margin(0, 0, 0, 6 * scale)
                        .Background(() => card().Rarity == Rarity.Rare ? Theme.RareWindow : Theme.CommonWindow),
                    Stars(() => cards.cardLevel[card().Number], MathF.Round(15 * scale)).AlignBottom()),
                Stack(Label(() => card().CardName).FontSize(Math.Max(Theme.SmallestText, 9 * scale)).Bold().Center())
                    .MinHeight(10 + (20 * scale)),
                .. foot,
            ])
        .Gap(1).Pad(5, 6, 5, 4).Background(() => card().Rarity == Rarity.Rare ? Theme.RareFrame : Theme.CommonFrame);

    public static Box Back(Rarity rarity) =>
        Stack(
            Column(Picture("icons/unknown").Size(52), Label(rarity.ToString()).Small().Bold().Toned(Tone.Highlight))
                .Gap(4).Items(Align.Center).Justify(Align.Center).Background(Theme.CardBackWindow))
        .Pad(5, 6, 5, 4).MinHeight(142).Background(Theme.CardBack);

    /// <summary>One star a level. The top level has no sixth: it changes the colour of the five.</summary>
    private static Line Stars(Func<int> level, float size) =>
        Row(Each(Card.MaxLevel - 1, star =>
            Picture(() => level() == Card.MaxLevel ? "icons/star-max" : "icons/star").Size(size)
                .VisibleWhen(() => star < level())))
        .Gap(0).Justify(Align.Center);
}
