namespace Tallowmere.Scene.Park;

/// <summary>For those who have neither a wheel nor two fingers on the screen.</summary>
internal static class ZoomButtons
{
    public static Widget Build(Game game)
    {
        var camera = game.zooCamera;
        return new BesideColumn(Column(
                IconButton("glyphs/plus", "Zoom in")
                    .EnabledWhen(() => camera.Scale < ZooCamera.MaxScale).OnClick(camera.ZoomInEditor),
                IconButton("glyphs/minus", "Zoom out")
                    .EnabledWhen(() => camera.Scale > ZooCamera.MinScale).OnClick(camera.ZoomOutEditor))
            .Gap(6).Margin(10).AlignRight().AlignBottom());
    }
}
