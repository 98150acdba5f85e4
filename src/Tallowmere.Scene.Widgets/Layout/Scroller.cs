/*
 * Keeps two positions: Offset, which is shown, and target, which Poll eases it towards. The wheel,
 * a tap on the bar and the coast after a drag set only the target; dragging, Reveal and a
 * requested row move both at once. A subclass sets ContentHeight while arranging, calls
 * KeepInRange to bring both back within Range, and places its content shifted up by Offset.
 */
namespace Tallowmere.Scene.Widgets;

/// <summary>A window on something taller, moved by the wheel, by dragging it and by its bar.</summary>
public abstract class Scroller : Widget, IGestureTarget
{
    private const float WheelStep = 96;
    private const float BarWidth = 6;
    private const float BarReach = 14;
    private const float Easing = 16;
    private const float CoastSeconds = 0.16f;

    private readonly ScrollView? view;
    private float target;
    private bool draggingBar;
    private (double Time, float Offset) sample;
    private float speed;

    protected Scroller(ScrollView? view)
    {
        this.view = view;
        Padding = new Edges(12, 10, 12, 10);
        if (view is not null)
            Show(view);
    }

    /// <summary>How far down it has been scrolled.</summary>
    public float Offset { get; private set; }

    public bool TakesGestures => Range > 0;

    /// <summary>How far below its top, scrolled to the top, a widget laid out in it ends; 0 for one that is not.</summary>
    public float Depth(Widget widget) =>
        widget.IsLaidOut && widget.Lineage().Contains(this) ? widget.Bounds.Bottom - Bounds.Top + Offset : 0;

    protected float ContentHeight
    {
        get;
        set
        {
            if (field != value)
                Repaint(Bounds with { Left = Bounds.Right - BarReach });
            field = value;
        }
    }

    protected override SKRect ChildClip => VisibleBounds;

    /// <summary>
    /// An overflow of up to half a pixel counts as none, so rounding alone brings up no bar.
    /// </summary>
    private float Range => Math.Max(0, ContentHeight - Inner.Height - 0.5f);

    private float ThumbHeight => Math.Max(36, Inner.Height * Inner.Height / ContentHeight);

    public void DragStart(SKPoint from)
    {
        draggingBar = from.X > Bounds.Right - BarReach;
        (sample, speed) = ((Stage.Time, Offset), 0);
    }

    public void Drag(SKPoint by)
    {
        // Content follows the pointer, the bar runs against it. With 400 in view of 1600, the
        // thumb is 100 high and each pixel it is dragged scrolls about 4.
        JumpTo(Math.Clamp(Offset + (draggingBar ? by.Y * Range / Math.Max(1, Inner.Height - ThumbHeight) : -by.Y), 0, Range));
        // Speed is taken over more than 30 ms, as shorter steps would make it jumpy.
        if (Stage.Time - sample.Time is > 0.03 and var seconds)
            (speed, sample) = ((Offset - sample.Offset) / (float)seconds, (Stage.Time, Offset));
    }

    public void DragEnd()
    {
        // A pointer held still for 0.1 s before release leaves an old sample, so nothing coasts.
        // Otherwise 1000 pixels a second carries on for 160.
        if (!draggingBar && Stage.Time - sample.Time < 0.1)
            target = Math.Clamp(Offset + (speed * CoastSeconds), 0, Range);
    }

    /// <summary>
    /// Counts from the target, not the offset, so quick notches add up while the view is still
    /// easing.
    /// </summary>
    public void Wheel(SKPoint at, float notches) => target = Math.Clamp(target - (notches * WheelStep), 0, Range);

    public void Tap(SKPoint at)
    {
        if (at.X > Bounds.Right - BarReach)
            target = Math.Clamp((at.Y - Inner.Top) / Inner.Height, 0, 1) * Range;
    }

    public virtual void Reveal(Widget widget)
    {
        // A widget taller than the view is brought in by its top, since the smaller move wins; one
        // above the view gives a negative move.
        var below = Math.Max(0, widget.Bounds.Bottom - Inner.Bottom);
        JumpTo(Offset + Math.Min(below, widget.Bounds.Top - Inner.Top));
    }

    /// <summary>How far down the content a row begins.</summary>
    protected abstract float TopOf(int row);

    protected override void Poll()
    {
        // A request stays with the view until there are bounds to scroll in.
        if (!Bounds.IsEmpty && view?.TakeRequest() is { } row)
            JumpTo(TopOf(row));

        if (Offset == target)
            return;

        Stage.KeepBusy();
        // The exponential makes the pace independent of the frame rate: a step of 1/60 s covers
        // about 23% of the way. Without the snap below half a pixel, the stage would be kept busy
        // long after any visible movement.
        if (Stage.EaseStep > 0)
            MoveTo(Math.Abs(target - Offset) < 0.5f ? target : float.Lerp(target, Offset, MathF.Exp(-Easing * Stage.EaseStep)));
    }

    protected void JumpTo(float offset) => MoveTo(target = offset);

    /// <summary>Keeps what is in view where it is when the content above it changes height.</summary>
    protected void Shift(float by) => (Offset, target) = (Offset + by, target + by);

    /// <returns>Whether the offset had to move.</returns>
    protected bool KeepInRange()
    {
        // Sets the offset without MoveTo, as this runs during layout; the result tells the caller
        // to place its content again.
        var before = Offset;
        (Offset, target) = (Math.Clamp(Offset, 0, Range), Math.Clamp(target, 0, Range));
        return Offset != before;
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

        // The bar is painted after the children, so it lies over them. Leaving here also keeps
        // Range from dividing by zero below.
        if (Range <= 0)
            return;

        var track = SKRect.Create(Bounds.Right - BarWidth - 3, Inner.Top, BarWidth, Inner.Height);
        var top = track.Top + ((track.Height - ThumbHeight) * Offset / Range);
        painter.Fill(track, Theme.Ink.WithAlpha(28), BarWidth / 2);
        painter.Fill(track with { Top = top, Bottom = top + ThumbHeight }, Theme.Wood, BarWidth / 2);
    }

    private void MoveTo(float offset)
    {
        if (offset == Offset)
            return;

        Offset = offset;
        Repaint();
        Relayout();
    }
}
