namespace Tallowmere.Scene.Screens;

/// <summary>Whoever is speaking, what they say, and what the player may answer.</summary>
internal static class GuideBox
{
    public static Widget Build(Game game)
    {
        var help = game.help;
        return new GuideDock(game, help.helpPanel, isTight => Rebuilt(
            () => (help.Speech, help.CanDismiss),
            shown => Layout(shown.Speech, isTight, help.Choose, shown.CanDismiss ? help.HelpClose : null).Named("Guide")));
    }

    /// <param name="isTight">There is little room: the portrait and the letters are smaller.</param>
    /// <param name="dismiss">What a click on the box does, if anything.</param>
    public static Line Layout(Speech speech, bool isTight, Action<Answer>? choose = null, Action? dismiss = null)
    {
        var speaker = speech.Speaker;
        var face = isTight ? 68 : speech.IsSmall ? 92 : 128;
        var bubble = Card(
            Row(
                Words(speech, isTight),
                Picture(speech.Illustration ?? "").Size(isTight ? 52 : 88).VisibleWhen(() => speech.Illustration is not null)),
            Answers(speech.Answers, choose).VisibleWhen(() => speech.Answers.Count > 0))
        .Justify(Align.Center).Pad(isTight ? 11 : 16, isTight ? 15 : 18, isTight ? 11 : 16, 9)
        .MinWidth(220).MinHeight(Math.Min(face, 84)).Background(speaker.IsHostile ? Theme.HostileBubble : Theme.Bubble);

        var name = Tag(Label(speaker.Name), speaker.IsHostile ? Theme.Clay : Theme.DeepTeal).AlignLeft().AlignTop();
        var speaking = Stack(bubble.Margin(0, 9, 0, 0), name.Margin(14, 0, 0, 0));
        if (dismiss is not null)
        {
            bubble.OnClick(dismiss);
            speaking = Stack(speaking, DismissMark().OnClick(dismiss));
        }

        return Row(Face(speaker, face), speaking.Grow(isTight ? 1 : 0)).Gap(isTight ? 4 : 8).Items(Align.End)
            .MaxWidth(speech.IsSmall && !isTight ? 500 : GuideDock.Widest).AlignLeft();
    }

    public static Box Face(Speaker speaker, float size) =>
        Stack(Picture(speaker.Portrait)).Pad(3, 3, 3, 2).Size(size)
            .Background(speaker.IsHostile ? Theme.HostileFace : Theme.Face);

    private static Label Words(Speech speech, bool isTight) =>
        Label(speech.Text).FontSize(isTight ? 14 : speech.IsSmall ? Theme.BodyText : 16).Named("Guide's words");

    private static Line Answers(IReadOnlyList<Answer> answers, Action<Answer>? choose) =>
        Row(answers.Select(answer => Reply(answer).OnClick(() => choose?.Invoke(answer)))).Gap(6).Justify(Align.End);

    private static PushButton Reply(Answer answer) => answer.Picture is { } picture
        ? Button(answer.Caption).Icon(picture, 52).Stacked().Style(Theme.Plain).Grow()
        : Button(answer.Caption).Style(answer == Answer.No ? Theme.Plain : Theme.Green).MinWidth(88).MinHeight(38);

    private static Box DismissMark() =>
        Stack(Picture("glyphs/close")).Pad(6).Size(22).Background(Theme.Chip).AlignRight().AlignTop().Margin(0, 0, 10, 0)
            .Named("Dismiss").Hint("Dismiss");
}
