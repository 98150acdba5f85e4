/*
 * Mouse and first finger share one path: Down opens a press, Slide turns it into a drag once it
 * strays far enough, and Up settles whether it was a click, a tap or neither. The press lives in
 * downAt, pressed, touched and dragged, which Cancel clears together. Hovering is apart from this:
 * it follows Position, which only the mouse sets, and the stage has it looked up again after each
 * layout.
 */
namespace Tallowmere.Scene.Widgets;

/// <summary>Turns the mouse and fingers into hovers, clicks, holds, drags and pinches. Points are layout units.</summary>
public sealed class PointerInput(Stage stage)
{
    private const float DragThreshold = 7;

    private readonly Dictionary<long, SKPoint> fingers = [];
    private SKPoint? downAt;
    private SKPoint last;
    private Widget? hovered;
    private Widget? pressed;
    private Widget? touched;
    private IGestureTarget? dragged;

    /// <summary>Where the mouse is, while it is in the window.</summary>
    public SKPoint? Position { get; private set; }

    /// <summary>
    /// True past the threshold even where no gesture target took the drag, so that the release
    /// still counts as no click.
    /// </summary>
    public bool IsDragging { get; private set; }

    /// <summary>The solid widget under the resting mouse.</summary>
    public Widget? Over { get; private set; }

    public void Move(SKPoint point)
    {
        Position = point;
        Slide(point);
        Refresh();
    }

    public void Down(SKPoint point)
    {
        // A press still open gets its Hold.Up and DragEnd before its state is overwritten.
        Cancel();
        (downAt, last) = (point, point);
        touched = stage.Root.HitTest(point);
        stage.Focus = null;
        if (ClickableAt(touched) is { IsEnabled: true } target)
        {
            pressed = target;
            target.IsPressed = true;
            target.Repaint();
            if (target.Hold is { } hold)
                stage.Invoke(hold.Down);
        }
    }

    public void Up(SKPoint point)
    {
        // A release far from the start becomes a drag here first, and the outcome is copied before
        // Cancel clears it.
        Slide(point);
        var (wasClick, target, start) = (downAt is not null && !IsDragging, pressed, touched);
        var hit = stage.Root.HitTest(point);
        Cancel();
        if (!wasClick)
            return;

        if (stage.LastClicked != target)
            stage.LastClicked?.Explanation?.Dismiss();

        // Released on a neighbouring button, a press clicks nothing. A disabled button never
        // becomes the target, yet it still keeps the tap from the surface behind.
        if (target is { IsEnabled: true } && ClickableAt(hit) == target)
        {
            // Handlers of another widget bound to the same button read Clicking, and stand back
            // for this one.
            stage.Clicking = stage.LastClicked = target;
            stage.Invoke(target.Click);
            stage.Clicking = null;
        }
        else if (hit == start && ClickableAt(hit) is null && GestureTargetAt(hit) is { } surface)
        {
            stage.Invoke(() => surface.Tap(point));
        }

        // The next click may arrive before the next frame, and must meet the screen that this one left.
        stage.Refresh();
    }

    public void Leave()
    {
        Position = null;
        Refresh();
    }

    public void Wheel(SKPoint point, float notches) => GestureTargetAt(stage.Root.HitTest(point))?.Wheel(point, notches);

    public void TouchDown(long id, SKPoint point)
    {
        fingers[id] = point;
        if (fingers.Count == 1)
            Down(point);
        else if (!IsDragging)
            BeginDrag(last);
    }

    public void TouchMove(long id, SKPoint point)
    {
        if (!fingers.TryGetValue(id, out var before))
            return;

        fingers[id] = point;
        if (fingers.Count == 1)
            Slide(point);
        else if (fingers.Count == 2)
            Pinch(before, point, other: fingers.First(finger => finger.Key != id).Value);
    }

    public void TouchUp(long id, SKPoint point)
    {
        if (!fingers.Remove(id))
            return;

        if (fingers.Count == 0)
            Up(point);
        else
            last = fingers.Values.First();
    }

    /// <summary>Ends a press or a drag without a click.</summary>
    public void Cancel()
    {
        Unpress();
        dragged?.DragEnd();
        (downAt, dragged, touched, IsDragging) = (null, null, null, false);
    }

    /// <summary>Looks again at what is under the mouse, which changes when the widgets move too.</summary>
    internal void Refresh()
    {
        Over = Position is { } point && !IsDragging ? stage.Root.HitTest(point) : null;
        var target = ClickableAt(Over);
        if (target == hovered)
            return;

        hovered?.IsHovered = false;
        hovered?.Repaint();
        hovered = target;
        hovered?.IsHovered = true;
        hovered?.Repaint();
    }

    // Asked on every frame that the pointer rests over the window: a plain walk up, which leaves nothing behind.
    private static Widget? ClickableAt(Widget? hit)
    {
        for (var widget = hit; widget is not null; widget = widget.Parent)
        {
            if (widget.IsClickable)
                return widget;
        }

        return null;
    }

    private static IGestureTarget? GestureTargetAt(Widget? hit) =>
        hit?.Lineage().OfType<IGestureTarget>().FirstOrDefault(target => target.TakesGestures);

    private void Slide(SKPoint point)
    {
        if (downAt is not { } start)
            return;

        // Pressed at (100, 100) and moved to (105, 105), it has gone 7.07 units and drags. As last
        // is still the start, the first step is the whole (5, 5).
        if (!IsDragging && SKPoint.Distance(start, point) > DragThreshold)
            BeginDrag(start);

        if (IsDragging)
        {
            dragged?.Drag(point - last);
            last = point;
        }
    }

    private void Pinch(SKPoint from, SKPoint to, SKPoint other)
    {
        // With the other finger at (0, 0), a move from (100, 0) to (150, 0) gives the middle (75,
        // 0), was 100 and now 150.
        var (was, now) = (SKPoint.Distance(from, other), SKPoint.Distance(to, other));
        if (was > 0 && now > 0)
            dragged?.Pinch(new SKPoint((to.X + other.X) / 2, (to.Y + other.Y) / 2), was, now);
    }

    private void BeginDrag(SKPoint from)
    {
        Unpress();
        IsDragging = true;
        // The surface under the start keeps the drag, wherever the pointer goes.
        dragged = GestureTargetAt(touched);
        dragged?.DragStart(from);
    }

    private void Unpress()
    {
        if (pressed is not { } target)
            return;

        // Cleared before Hold.Up runs, so that a handler that cancels the press cannot run it
        // twice.
        pressed = null;
        target.IsPressed = false;
        target.Repaint();
        if (target.Hold is { } hold)
            stage.Invoke(hold.Up);
    }
}
