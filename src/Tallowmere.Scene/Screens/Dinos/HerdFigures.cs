namespace Tallowmere.Scene.Screens;

/// <summary>
/// The box of live figures beside a species' picture, on the park, where it covers nothing. A click puts it away. A
/// narrow panel, or a park crowded with gifts and chips, leaves no room beside the picture, so there it is a card over the
/// dimmed window.
/// </summary>
internal static class HerdFigures
{
    private const float SceneUnit = Theme.ColumnWidth / 1440f;

    /// <returns>The box beside the picture, for the overlays, and the card, for the cards.</returns>
    public static (Widget Beside, Widget Card) Build(Game game)
    {
        var tips = game.animalToolTips;
        var beside = Beside(() => Landmark.Picture(tips.Herd), Side.Left, Box(game)).Hanging(Offset).KeepingClear()
            .VisibleWhen(tips.toolTip).WhenWide();
        var card = Modal(tips.toolTip, Box(game), tips.ToolTipClose).ClosesOnEscape();
        return (beside, card.VisibleWhen(() => card.Stage.IsNarrow || (beside.IsVisible && beside.HasNoRoom)));
    }

    private static Line Box(Game game)
    {
        var tips = game.animalToolTips;
        return Kit.Card(
            Row(Label(() => tips.Herd.AnimalName).Heading().OneLine().Grow(), Picture("glyphs/close").Size(14)),
            Divider(),
            Column(tips.statDisplay.Select(line => line.AsFact())).Gap(2))
        .Gap(5).Pad(14, 10).Width(240).Background(Theme.Bubble).Named("Herd figures").OnClick(tips.ToolTipClose);
    }

    /// <summary>The wider the window in pixels, the further from the picture the box hangs.</summary>
    private static SKPoint Offset(Stage stage)
    {
        var (x, y) = MathF.Round(stage.Size.Width * stage.Scale) switch
        {
            > 1800 => (185, 166.5f),
            > 700 => (135, 121.5f),
            _ => (50, 45f),
        };
        return new SKPoint(x * SceneUnit, y * SceneUnit);
    }
}
