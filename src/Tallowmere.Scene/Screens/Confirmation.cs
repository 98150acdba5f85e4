namespace Tallowmere.Scene.Screens;

/// <summary>A question that stands between the player and something that cannot be undone.</summary>
internal static class Confirmation
{
    /// <summary>A small card with a No and a Yes. No, the ✕ and the backdrop run the panel's step of the close chain.</summary>
    /// <param name="yes">Such as <c>Button("Yes").Style(Theme.Red).OnClick(…)</c>. Its handler hides the panel.</param>
    /// <param name="details">Anything to show between the question and the buttons.</param>
    public static ModalCard Build(
        Game game, Panel panel, string picture, string title, Label question, PushButton yes,
        params IEnumerable<Widget> details) =>
        game.Dialog(
            panel, null, title,
            [
                Card(Row(Picture(picture).Size(64), question.Bold().Grow()).Gap(12)),
                .. details,
                Buttons(Button("No").Style(Theme.Plain).OnClick(game.Closing(panel)), yes),
            ])
        .CardWidth(400);
}
