namespace Tallowmere.Scene.Screens;

/// <summary>The box of live figures beside a species' picture. A click puts it away.</summary>
internal static class HerdFigures
{
    public static Widget Build(Game game)
    {
        var tips = game.animalToolTips;
        var box = Card(
            Row(Label(() => tips.Herd.AnimalName).Heading().OneLine().Grow(), Picture("glyphs/close").Size(14)),
            Divider(),
            Column(tips.statDisplay.Select(line => line.AsFact())).Gap(2))
        .Gap(5).Pad(14, 10).Width(240).Background(Theme.Bubble).Named("Herd figures").OnClick(tips.ToolTipClose);

        return Beside(() => $"{tips.Herd.AnimalName} picture", Side.Left, box).VisibleWhen(tips.toolTip);
    }
}
