namespace Tallowmere.Scene.Screens;

/// <summary>Leads a new player to the Dodo's free variant.</summary>
internal static class VariantsIntroduction
{
    /// <summary>What the Dodo's row leaves free beside its details for the arrow, as it bobs.</summary>
    public const float ArrowRoom = 54;

    /// <summary>No taller than the row of rates and its gaps.</summary>
    private const float ArrowSize = 40;

    /// <summary>No taller than the gap between the species' picture, or the button beside it, and its looks.</summary>
    private const float LookArrowSize = 34;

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
            ArrowAt(Landmark.Details(dodos), Side.Left, ArrowSize).VisibleWhen(detail.tutorialArrow1),
            Stack(
                ArrowAt(Landmark.Wearing(Look.Rare), size: LookArrowSize)
                    .VisibleWhen(() => detail.Herd == dodos && game.species.IsUnlocked(dodos, Look.Rare)),

                // Above, it would lie on the card's title; below there is room down to the looks.
                ArrowAt(Landmark.PreviousSpecies, Side.Below, LookArrowSize).VisibleWhen(() => detail.Herd != dodos))
            .VisibleWhen(detail.tutorialArrow2));
    }
}
