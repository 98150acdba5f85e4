namespace Tallowmere.Scene.Widgets;

/// <summary>
/// Grows and shrinks to its content's height over a short ease, so that what lies below moves with it rather than in one
/// frame: a row that breaks in two as a figure gains a character is shown as the room for it opens. The content is set
/// out at its own height at once and cut at the edge. A new window size or its first showing takes the height at once.
/// </summary>
public sealed class EasedHeight(Widget content) : Box(content)
{
    /// <summary>Sets off slowly and comes to rest slowly, as a column's end does.</summary>
    private readonly Spring spring = new(0.04f);

    private float shown = float.NaN;
    private float wanted;
    private SKSize sizedIn;

    protected override SKRect ChildClip => SKRect.Intersect(Clip, Bounds);

    protected override SKSize MeasureContent(float width)
    {
        var size = base.MeasureContent(width);
        wanted = size.Height;
        if (float.IsNaN(shown) || Stage.Size != sizedIn)
        {
            (shown, sizedIn) = (wanted, Stage.Size);
            spring.Stop();
        }
        else if (shown != wanted)
            Stage.KeepBusy();
        return size with { Height = shown };
    }

    protected override void ArrangeContent(SKRect area) => base.ArrangeContent(area with { Bottom = area.Top + wanted });

    protected override void OnAppear() => shown = float.NaN;

    protected override void Poll()
    {
        if (float.IsNaN(shown) || shown == wanted || Stage.EaseStep <= 0)
            return;

        shown = spring.Follow(shown, wanted, Stage.EaseStep);
        if (shown != wanted)
            Stage.KeepBusy();
        Relayout();
    }

    protected override void PaintChildren(Painter painter)
    {
        var saved = painter.Canvas.Save();
        try
        {
            painter.Canvas.ClipRect(painter.Pixels(Bounds));
            base.PaintChildren(painter);
        }
        finally
        {
            painter.Canvas.RestoreToCount(saved);
        }
    }
}
