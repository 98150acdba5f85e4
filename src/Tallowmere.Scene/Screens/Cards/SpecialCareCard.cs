/*
 * Offers one button for each value of DinoType, and marks the one that equals SpecialCarePick. A
 * click passes the type to SpecialCareSelect.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The choice of the dino type that Special Care favours, and the chip that opens it.</summary>
internal static class SpecialCareCard
{
    [Screen]
    public static Widget Build(Game game) =>
        game.Dialog(
            game.cardShop.specialCarePanel, "cards/special-care", "Special Care",
            Label(game.cardShop.specialCareTopText).Bold().Center(),
            Grid(150, Enum.GetValues<DinoType>().Select(type => Choice(game, type))))
        .CardWidth(420);

    /// <summary>
    /// Shows while the Special Care card is active, and opens the same panel as the Change button
    /// of the cards panel.
    /// </summary>
    public static Widget Chip(Game game) =>
        Kit.Chip(Picture(() => game.cards.SpecialCarePick.Picture()), Label("Special Care"))
            .VisibleWhen(() => game.cards.cardActive[Card.SpecialCare])
            .Named("Special Care chip").Hint("Choose the dino type").OnClick(game.cardShop.SpecialCarePanelOpen);

    /// <summary>
    /// The price line carries a count instead: owned herds of this type, so three of them read "3
    /// species in your park".
    /// </summary>
    private static PushButton Choice(Game game, DinoType type) =>
        Button(type.Label()).Icon(type.Picture(), 56).Stacked().CaptionSize(Theme.BodyText).Pad(6, 10, 6, 6)
            .Price(() => $"{game.OwnedAnimals.Count(herd => herd.definition.AnimalType == type)} species in your park")
            .Style(Theme.Plain).SelectedWhen(() => game.cards.SpecialCarePick == type)
            .OnClick(() => game.cardShop.SpecialCareSelect(type));
}
