/*
 * Lays out a line of speech: the speaker's face, a bubble with the words and any illustration, and
 * the answers. Build puts this in a GuideDock, which chooses the fit from the room left and moves
 * the box between lines, while Layout turns one Speech and one fit into widgets. Choices go to
 * help.Choose, and dismissal to help.HelpClose.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>Whoever is speaking, what they say, and what the player may answer.</summary>
internal static class GuideBox
{
    public static Widget Build(Game game)
    {
        var help = game.help;
        // The dock rebuilds for a new fit, the inner part for a new speech or CanDismiss. A null
        // dismiss leaves out both the click and the cross.
        return new GuideDock(game, help.helpPanel, () => help.Speech, fit => Rebuilt(
            () => (help.Speech, help.CanDismiss),
            shown => Layout(shown.Speech, fit, help.Choose, shown.CanDismiss ? help.HelpClose : null).Named("Guide")));
    }

    /// <param name="dismiss">What a click on the box does, if anything.</param>
    public static Line Layout(Speech speech, GuideFit fit, Action<Answer>? choose = null, Action? dismiss = null)
    {
        var speaker = speech.Speaker;
        var face = speech.IsSmall ? fit.RemarkFace : fit.Face;
        // The bubble is at least as tall as the face, but that minimum stops at 84: a face of 60
        // asks for 60, one of 100 for 84.
        var bubble = Card(
            Row(
                Label(speech.Text).FontSize(fit.Letters).Named("Guide's words"),
                Picture(speech.Illustration ?? "").Size(fit.Illustration).VisibleWhen(() => speech.Illustration is not null)),
            Answers(speech.Answers, choose).VisibleWhen(() => speech.Answers.Count > 0))
        .Justify(Align.Center).Pad(fit.Padding, fit.Padding + 4, fit.Padding, fit.Padding - 2)
        .MinWidth(220).MinHeight(Math.Min(face, 84)).Background(speaker.IsHostile ? Theme.HostileBubble : Theme.Bubble);

        var name = Tag(Label(speaker.Name), speaker.IsHostile ? Theme.Red.Fill : Theme.DeepTeal).AlignLeft().AlignTop();
        var speaking = Stack(bubble.Margin(0, 9, 0, 0), name.Margin(14, 0, 0, 0));
        if (dismiss is not null)
        {
            // This changes the bubble in place, so it holds though the bubble already lies in the
            // stack.
            bubble.OnClick(dismiss);
            speaking = Stack(speaking, DismissMark().OnClick(dismiss));
        }

        // Words stretch across the row in the Tight fit alone; in Roomy they keep their own width.
        var box = fit.IsUpright
            ? Column(Face(speaker, face).AlignLeft(), speaking).Gap(0)
            : Row(Face(speaker, face), speaking.Grow(fit == GuideFit.Tight ? 1 : 0)).Gap(fit.Padding / 3).Items(Align.End);
        return box.AlignLeft();
    }

    public static Box Face(Speaker speaker, float size) =>
        Stack(Picture(speaker.Portrait)).Pad(3, 3, 3, 2).Size(size)
            .Background(speaker.IsHostile ? Theme.HostileFace : Theme.Face);

    /// <summary>
    /// Without a choose action the answers still show, but a click on them does nothing.
    /// </summary>
    private static Line Answers(IReadOnlyList<Answer> answers, Action<Answer>? choose) =>
        Row(answers.Select(answer => Reply(answer).OnClick(() => choose?.Invoke(answer)))).Gap(6).Justify(Align.End);

    private static PushButton Reply(Answer answer) => answer.Picture is { } picture
        ? Button(answer.Caption).Icon(picture, 52).Stacked().Style(Theme.Plain).Grow()
        : Button(answer.Caption).Style(answer == Answer.No ? Theme.Plain : Theme.Green).MinWidth(88).MinHeight(38);

    private static Box DismissMark() =>
        Stack(Picture("glyphs/close")).Pad(6).Size(22).Background(Theme.Chip).AlignRight().AlignTop().Margin(0, 0, 10, 0)
            .Named("Dismiss").Hint("Dismiss");
}
