namespace Tallowmere.Scene.Widgets;

/// <summary>
/// Keeps its content beside another widget and inside the window. It stands in a layer of its own, so no list clips it,
/// and it shows nothing while its target is out of sight or covered.
/// </summary>
public class Anchored : Box
{
    private const float Distance = 4;
    private const float BobHeight = 9;

    private readonly Widget content;
    private readonly Func<Stage, Widget?> target;
    private readonly Side side;
    private SKRect anchor;
    private Func<Stage, SKPoint>? hangsAt;
    private bool bobs;
    private float lift;

    /// <param name="side">Where it would rather be. It takes the opposite side when there is no room.</param>
    public Anchored(Widget content, Func<Stage, Widget?> target, Side side)
    {
        (this.content, this.target, this.side, Side) = (content, target, side, side);
        Add(content.VisibleWhen(() => !anchor.IsEmpty));
    }

    /// <summary>The side it is on now.</summary>
    public Side Side { get; private set; }

    /// <summary>Moves to and fro to catch the eye.</summary>
    public Anchored Bobbing()
    {
        bobs = true;
        return this;
    }

    /// <summary>Hangs its near top corner this far aside from and below the middle of its target.</summary>
    public Anchored Hanging(Func<Stage, SKPoint> offset)
    {
        hangsAt = offset;
        return this;
    }

    protected override void Poll()
    {
        var latest = target(Stage) is { } widget && IsInSight(widget) ? widget.VisibleBounds : default;
        var latestLift = bobs && !latest.IsEmpty ? MathF.Round(BobHeight * (float)Math.Abs(Math.Sin(Stage.Time * 4))) : 0;
        if ((latest, latestLift) != (anchor, lift))
        {
            (anchor, lift) = (latest, latestLift);
            Relayout();
        }
    }

    protected override SKSize MeasureContent(float width) => SKSize.Empty;

    protected override void ArrangeContent(SKRect area)
    {
        if (!content.IsVisible)
            return;

        var window = SKRect.Inflate(SKRect.Create(Stage.Size), -Distance, -Distance);
        var size = content.Measure(window.Width);
        var reach = Distance + (bobs ? BobHeight : 0);
        Side = side switch
        {
            Side.Above when anchor.Top - reach - size.Height < window.Top => Side.Below,
            Side.Below when anchor.Bottom + reach + size.Height > window.Bottom => Side.Above,
            Side.Left when anchor.Left - reach - size.Width < window.Left => Side.Right,
            Side.Right when anchor.Right + reach + size.Width > window.Right => Side.Left,
            _ => side,
        };

        var gap = Distance + lift;
        var (left, top) = Side switch
        {
            Side.Above => (anchor.MidX - (size.Width / 2), anchor.Top - gap - size.Height),
            Side.Below => (anchor.MidX - (size.Width / 2), anchor.Bottom + gap),
            Side.Left => (anchor.Left - gap - size.Width, anchor.MidY - (size.Height / 2)),
            _ => (anchor.Right + gap, anchor.MidY - (size.Height / 2)),
        };
        if (hangsAt?.Invoke(Stage) is { } offset)
        {
            left = Side == Side.Left ? anchor.MidX - offset.X - size.Width : anchor.MidX + offset.X;
            top = anchor.MidY + offset.Y;
        }

        left = Math.Max(window.Left, Math.Min(left, window.Right - size.Width));
        top = Math.Max(window.Top, Math.Min(top, window.Bottom - size.Height));
        content.Place(SKRect.Create(new SKPoint(left, top), size));
    }

    private bool IsInSight(Widget widget)
    {
        var seen = widget.VisibleBounds;
        return seen.Height > widget.Bounds.Height / 2
            && Stage.Root.HitTest(new SKPoint(seen.MidX, seen.MidY)) is var hit
            && (hit is null || hit.Lineage().Any(near => near == widget || near == this) || widget.Lineage().Contains(hit));
    }
}
