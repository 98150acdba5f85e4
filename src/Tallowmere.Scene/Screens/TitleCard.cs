namespace Tallowmere.Scene.Screens;

/// <summary>The cards that a stranger meets first. They wear the game's name in place of a header.</summary>
internal static class TitleCard
{
    /// <summary>A card that has to be answered.</summary>
    public static ModalCard Build(Panel panel, params IEnumerable<Widget> body) =>
        Modal(panel, Sheet(Banner().Margin(12, 12, 12, 0), Scroll(Column(body).Gap(10)).Pad(12)), close: null);

    public static Vista Banner() =>
        new Vista(
            "scenes/meadow#title",
            Picture("species/stegosaurus").Animated().Size(96),
            Picture("species/dodo").Animated().Size(72),
            Picture("species/parasaur").Animated().Finished(() => new Finish(Mirrored: true)).Size(96),
            Picture("species/triceratops").Animated().Finished(() => new Finish(Mirrored: true)).Size(88))
        .Height(206).Named("Tallowmere title");
}
