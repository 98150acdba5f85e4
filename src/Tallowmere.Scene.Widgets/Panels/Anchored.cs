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
    private readonly Func<object?>? landmark;
    private SKRect anchor;
    private Func<Stage, SKPoint>? hangsAt;
    private bool bobs;
    private bool keepsClear;

    // What stood round it when no place beside the target was clear.
    private int? stuckAmong;
    private float lift;

    /// <param name="side">Where it would rather be. It takes the opposite side when there is no room.</param>
    public Anchored(Widget content, Func<Stage, Widget?> target, Side side)
    {
        (this.content, this.target, this.side, Side) = (content, target, side, side);
        Add(content.VisibleWhen(() => !anchor.IsEmpty && stuckAmong is null));
    }

    /// <param name="landmark">That of the widget it stands beside, if any.</param>
    public Anchored(Widget content, Func<object?> landmark, Side side)
        : this(content, stage => landmark() is { } mark ? stage.Landmarks.Find(mark) : null, side) => this.landmark = landmark;

    /// <summary>How far from its target a bobbing arrow of this size may reach.</summary>
    public static float BobbingReach(float size) => Distance + BobHeight + size;

    /// <summary>The landmark it stands beside now, if it was given one.</summary>
    public object? Landmark => landmark?.Invoke();

    /// <summary>Keeping clear, it found no place beside its target, and shows nothing until what stands round it changes.</summary>
    public bool HasNoRoom => stuckAmong is not null;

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

    /// <summary>
    /// Lies over no control outside the ground: it slides up or down beside its target, or along it above or below, and takes
    /// the other side when its own has no room.
    /// </summary>
    public Anchored KeepingClear()
    {
        keepsClear = true;
        return this;
    }

    protected override void Poll()
    {
        var latest = target(Stage) is { } widget && IsInSight(widget) ? widget.VisibleBounds : default;
        var latestLift = bobs && !latest.IsEmpty ? MathF.Round(BobHeight * (float)Math.Abs(Math.Sin(Stage.Time * 4))) : 0;
        if ((latest, latestLift) != (anchor, lift) || (keepsClear && !anchor.IsEmpty && IsCrowded()))
        {
            (anchor, lift) = (latest, latestLift);
            Relayout();
        }
    }

    // Whatever crowded it when it was last shown has nothing to do with now.
    protected override void OnAppear() => stuckAmong = null;

    protected override SKSize MeasureContent(float width) => SKSize.Empty;

    protected override void ArrangeContent(SKRect area)
    {
        if (anchor.IsEmpty)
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

        var place = At(Side, size, window);
        stuckAmong = null;
        if (keepsClear && Obstacles() is { Count: > 0 } obstacles)
        {
            var other = Side switch { Side.Above => Side.Below, Side.Below => Side.Above, Side.Left => Side.Right, _ => Side.Left };
            if (Clear(place, Side, window, obstacles) is { } clear)
                place = clear;
            else if (Clear(At(other, size, window), other, window, obstacles) is { } across)
                (place, Side) = (across, other);
            else
                stuckAmong = Fingerprint(obstacles);
        }

        content.Place(place);
    }

    private SKRect At(Side side, SKSize size, SKRect window)
    {
        var gap = Distance + lift;
        var (left, top) = side switch
        {
            Side.Above => (anchor.MidX - (size.Width / 2), anchor.Top - gap - size.Height),
            Side.Below => (anchor.MidX - (size.Width / 2), anchor.Bottom + gap),
            Side.Left => (anchor.Left - gap - size.Width, anchor.MidY - (size.Height / 2)),
            _ => (anchor.Right + gap, anchor.MidY - (size.Height / 2)),
        };
        if (hangsAt?.Invoke(Stage) is { } offset)
        {
            // It hangs beside the panel that its target is in, not over its edge.
            var beside = target(Stage)?.Lineage().OfType<PanelView>().FirstOrDefault()?.Children[0].Bounds ?? anchor;
            left = side == Side.Left
                ? Math.Min(anchor.MidX - offset.X, beside.Left - gap) - size.Width
                : Math.Max(anchor.MidX + offset.X, beside.Right + gap);
            top = anchor.MidY + offset.Y;
        }

        left = Math.Max(window.Left, Math.Min(left, window.Right - size.Width));
        top = Math.Max(window.Top, Math.Min(top, window.Bottom - size.Height));
        return SKRect.Create(new SKPoint(left, top), size);
    }

    /// <summary>The nearest place along the side that covers nothing, or null.</summary>
    private static SKRect? Clear(SKRect place, Side side, SKRect window, List<SKRect> obstacles)
    {
        var upright = side is Side.Left or Side.Right;
        var (from, length, least, most) = upright
            ? (place.Top, place.Height, window.Top, window.Bottom - place.Height)
            : (place.Left, place.Width, window.Left, window.Right - place.Width);
        var starts = obstacles.SelectMany(each => upright
                ? new[] { each.Bottom + Distance, each.Top - Distance - length }
                : [each.Right + Distance, each.Left - Distance - length])
            .Prepend(from).Where(start => start >= least && start <= most).OrderBy(start => Math.Abs(start - from));
        foreach (var start in starts)
        {
            var moved = upright ? place with { Top = start, Bottom = start + length } : place with { Left = start, Right = start + length };
            if (!Covers(moved, obstacles))
                return moved;
        }

        return null;
    }

    /// <summary>Something has come to lie under it, or what left it no room has changed.</summary>
    private bool IsCrowded()
    {
        var obstacles = Obstacles();
        return stuckAmong is { } stuck ? Fingerprint(obstacles) != stuck : Covers(content.Bounds, obstacles);
    }

    // By their sides: SkiaSharp's own hash of a rectangle seeds itself from the system's cryptography library.
    private static int Fingerprint(List<SKRect> obstacles) =>
        obstacles.Aggregate(
            obstacles.Count, (hash, each) => HashCode.Combine(hash, each.Left, each.Top, each.Right, each.Bottom));

    private static bool Covers(SKRect area, List<SKRect> obstacles) =>
        obstacles.Any(each => each.Left < area.Right && area.Left < each.Right && each.Top < area.Bottom && area.Top < each.Bottom);

    /// <summary>Every control in sight but those of the ground and its own.</summary>
    private List<SKRect> Obstacles()
    {
        List<SKRect> found = [];
        Collect(Stage.Root);
        return found;

        void Collect(Widget widget)
        {
            // A panel on its way out is no obstacle.
            if (!widget.IsVisible || widget == this || widget.IsGround || widget is PanelView { Panel.IsHidden: true })
                return;

            if ((widget.IsClickable || widget is Label { Caption.Length: > 0 } or Picture) && widget.VisibleBounds is { IsEmpty: false } seen)
                found.Add(seen);
            foreach (var child in widget.Children)
                Collect(child);
        }
    }

    /// <summary>An arrow points only at a target wholly in sight, since beside half of one it would lie over its neighbours.</summary>
    private bool IsInSight(Widget widget)
    {
        var seen = widget.VisibleBounds;
        return seen.Height > (bobs ? widget.Bounds.Height - 1 : widget.Bounds.Height / 2)
            && Stage.Root.HitTest(new SKPoint(seen.MidX, seen.MidY)) is var hit
            && (hit is null || hit.Lineage().Any(near => near == widget || near == this) || widget.Lineage().Contains(hit));
    }
}
