namespace Tallowmere.Scene.Widgets;

/// <summary>Content that fades in where it stands, and out again, each in the whole of its panel's slide time.</summary>
public sealed class Fading(Panel panel, Widget content) : PanelView(panel, panel.SlideSeconds, content)
{
    protected override bool HasInk => true;

    protected override bool IsSeeThrough => Presence < 1;

    protected override void PaintChildren(Painter painter)
    {
        using var fade = new SKPaint { Color = SKColors.Black.WithAlpha((byte)(byte.MaxValue * Presence)) };
        var layered = Presence < 1;
        var depth = layered ? painter.Canvas.SaveLayer(fade) : painter.Canvas.Save();
        painter.Layers += layered ? 1 : 0;
        base.PaintChildren(painter);
        painter.Layers -= layered ? 1 : 0;
        painter.Canvas.RestoreToCount(depth);
    }
}
