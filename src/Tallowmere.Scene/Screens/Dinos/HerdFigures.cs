namespace Tallowmere.Scene.Screens;

/// <summary>The box of live figures beside a species' picture. A click puts it away.</summary>
internal static class HerdFigures
{
    private const float SceneUnit = Theme.ColumnWidth / 1440f;

    public static Widget Build(Game game)
    {
        var tips = game.animalToolTips;
        var box = Card(
            Row(Label(() => tips.Herd.AnimalName).Heading().OneLine().Grow(), Picture("glyphs/close").Size(14)),
            Divider(),
            Column(tips.statDisplay.Select(line => line.AsFact())).Gap(2))
        .Gap(5).Pad(14, 10).Width(240).Background(Theme.Bubble).Named("Herd figures").OnClick(tips.ToolTipClose);

        return Beside(() => $"{tips.Herd.AnimalName} picture", Side.Left, box).Hanging(Offset).VisibleWhen(tips.toolTip);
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
