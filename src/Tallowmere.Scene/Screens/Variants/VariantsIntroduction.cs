namespace Tallowmere.Scene.Screens;

/// <summary>Leads a new player to the Dodo's free variant.</summary>
internal static class VariantsIntroduction
{
    /// <summary>A banner for the Dinos panel, where it covers nothing.</summary>
    public static Widget Invitation(Game game) =>
        Card(Row(
            Picture(game.animal[0].definition.PictureOf(Look.Rare)).Animated().Size(52),
            Column(
                Label("A free variant is waiting!").Bold(),
                Label("Variants breed faster. Open the Dodo's details to get yours.").Small().Muted())
            .Gap(0).Grow()))
        .Pad(10, 4).Margin(12, 10, 12, 0).Background(Theme.GoldCard).VisibleWhen(game.speciesDetail.skinsIntroPanel);

    public static Widget Arrows(Game game)
    {
        var (detail, dodos) = (game.speciesDetail, game.animal[0]);
        return Stack(
            // A narrow row has no room beside the button that the Dodo's death rate does not need.
            ArrowAt("Dodo details", Side.Left).Named("Arrow at Dodo details").VisibleWhen(detail.tutorialArrow1).WhenWide(),
            ArrowAt("Dodo details", Side.Above).Named("Arrow at Dodo details").VisibleWhen(detail.tutorialArrow1).WhenNarrow(),
            Stack(
                ArrowAt("Rare look").VisibleWhen(() => detail.Herd == dodos && game.species.IsUnlocked(dodos, Look.Rare)),
                ArrowAt("Previous species").VisibleWhen(() => detail.Herd != dodos))
            .VisibleWhen(detail.tutorialArrow2));
    }
}
