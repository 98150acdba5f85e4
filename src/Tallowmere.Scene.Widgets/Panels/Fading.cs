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
        var depth = layered ? painter.OpenLayer(fade) : painter.Canvas.Save();
        base.PaintChildren(painter);
        if (layered)
            painter.CloseLayer(depth);
        else
            painter.Canvas.RestoreToCount(depth);
    }
}
