/*
 * Builds the gem producer's panel from three parts: his picture, his gem store and his growth. All
 * three read the one GemProducer through functions or its own text objects, so the panel keeps no
 * state. Claims and level-ups go straight to the producer, whose changed figures then show here.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The gem producer: his store of gems, and what his next level takes.</summary>
internal static class DezuvPanel
{
    /// <summary>
    /// The picture's size at a PictureScale of 1.
    /// </summary>
    private const float UnscaledSize = 112;

    [Screen]
    public static Widget Build(Game game)
    {
        var (producer, panel) = (game.gemProducer, game.gemProducer.cthulhuPanel);
        // The sheet is put together by hand, unlike the panels made with game.SidePanel, because
        // its title is a live label and its header also takes the game's own close button.
        return new SidePanel(panel, Sheet(
            Header("icons/dezuv", Label(() => producer.LevelText), game.Closing(panel), game.eggStory.cthulhuPanelCloseButton),
            Scroll(Column(Lair(producer), Gems(producer), Growth(producer))).Pad(12)));
    }

    /// <summary>
    /// The size is rounded before the picture is rebuilt for it, so tiny changes of scale make no
    /// difference: scales of 1.25 and 1.252 both give 140.
    /// </summary>
    private static Vista Lair(GemProducer producer) =>
        new Vista(
            "scenes/lair",
            Rebuilt(
                () => MathF.Round(UnscaledSize * producer.PictureScale),
                size => Picture(() => producer.cthulhuImage.Picture).Animated().Size(size)))
        .MinHeight(212).Presents(producer.cthulhuImage);

    private static Line Gems(GemProducer producer) =>
        Card(
            Row(
                Stat("icons/gem", Label(() => producer.GemCountText).Title(), 40).Gap(0).Named("Gem store"),
                Bar(producer.gemSlider).Colored(Theme.Plum).Captioned(Label(producer.gemTimeText)).Grow().Named("Next gem"),
                Button("Claim", producer.claimButton).Style(Theme.Gold).Width(104).OnClick(producer.CthulhuGemClaim)),
            Label(() => producer.ProductionText).Small(),
            Label(() => producer.CapacityText).Small())
        .Gap(3);

    /// <summary>
    /// WeightShare and WeightText also feed the bar in the Dinos panel's footer, so the two agree.
    /// The feeding tip goes once he is the Overlord, and the card turns gold while CanLevelUp
    /// holds.
    /// </summary>
    private static Line Growth(GemProducer producer) =>
        Card(
            Row(
                Picture("icons/weight").Size(40),
                Bar(() => producer.WeightShare).Captioned(Label(() => producer.WeightText)).Grow().Named("Weight eaten"),
                Button(() => producer.LevelUpCaption, producer.levelUpButton).Pad(4, 4, 4, 2).Width(104)
                    .OnClick(producer.CthulhuLevelUp)),
            Label(() => producer.BestMealText).Small(),
            Label(() => producer.RequirementText).Small(),
            Label("Sell more parks before he can grow again.").Small().Bold().Toned(Tone.Bad)
                .VisibleWhen(() => producer.NeedsMoreParks),
            Well(Row(
                Picture("icons/sacrifice").Size(28),
                Label("To feed him, switch Sacrifice on in the Dinos panel. Dinos then add weight instead of cash.")
                    .Small().Muted().Grow()))
            .Margin(0, 4, 0, 0).VisibleWhen(() => !producer.IsOverlord))
        .Gap(3).Background(() => producer.CanLevelUp ? Theme.GoldCard : Theme.Card);
}
