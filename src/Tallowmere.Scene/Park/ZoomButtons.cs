namespace Tallowmere.Scene.Park;

/// <summary>For those who have neither a wheel nor two fingers on the screen.</summary>
internal static class ZoomButtons
{
    private const float ButtonSize = 42;
    private const float Gap = 6;

    public static Widget Build(Game game)
    {
        var camera = game.zooCamera;
        var buttons = Column(
            IconButton("glyphs/plus", "Zoom in", size: ButtonSize)
                .EnabledWhen(() => camera.Scale < ZooCamera.MaxScale).OnClick(camera.ZoomInEditor),
            IconButton("glyphs/minus", "Zoom out", size: ButtonSize)
                .EnabledWhen(() => camera.Scale > ZooCamera.MinScale).OnClick(camera.ZoomOutEditor))
        .Gap(Gap);
        var corner = Stack(buttons).Size(ButtonSize, (2 * ButtonSize) + Gap).Margin(10).AlignRight().AlignBottom();

        // They leave altogether rather than peek out from under a panel or the guide. Asked on every poll: nothing is made
        // for it but once.
        Func<Widget, bool> liesOnTheCorner = LiesOnTheCorner;
        buttons.VisibleWhen(() => !corner.Stage.Landmarks.Any(KitMark.Panel, liesOnTheCorner));
        return new BesideColumn(corner);

        bool LiesOnTheCorner(Widget panel)
        {
            if (panel is ModalCard)
                return false;

            var parts = panel.Children;
            for (var i = 0; i < parts.Count; i++)
            {
                if (parts[i].IsVisible && parts[i].Bounds.IntersectsWith(corner.Bounds))
                    return true;
            }

            return false;
        }
    }
}
