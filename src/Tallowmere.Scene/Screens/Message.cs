namespace Tallowmere.Scene.Screens;

/// <summary>Something that the player only has to read.</summary>
internal static class Message
{
    /// <summary>A small card whose OK, ✕ and backdrop run the panel's step of the close chain.</summary>
    public static ModalCard Build(Game game, Panel panel, string picture, string title, Label text) =>
        game.Dialog(
            panel, null, title,
            Card(Row(Picture(picture).Size(64).AlignTop(), text.Grow()).Gap(12)),
            Button("OK").OnClick(game.Closing(panel)));
}
