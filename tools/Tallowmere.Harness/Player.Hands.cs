using Tallowmere.Scene;
using Tallowmere.Scene.Park;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Harness;

public sealed partial class Player
{
    /// <summary>Whether the control is there, enabled and not covered.</summary>
    public bool CanClick(string name) => Reach(name) is not null;

    /// <summary>Whether the control that the game knows by this landmark is there, enabled and not covered.</summary>
    public bool CanClick(Landmark landmark) => Reach(Marked(landmark)) is not null;

    /// <summary>Scrolls to a control and clicks it. Fails if it is hidden, covered or disabled.</summary>
    public void Click(string name, int times = 1)
    {
        for (var i = 0; i < times; i++)
            ClickAt(Aim(name));
    }

    /// <param name="point">In layout units.</param>
    public void ClickAt(SKPoint point)
    {
        Look();
        Session.PointerDown(InPixels(point));
        Session.PointerUp(InPixels(point));
        Look();
    }

    /// <summary>Clicks a control and leaves what it sets sliding where it starts, to be watched with <see cref="Frame()"/>.</summary>
    public void Tap(string name)
    {
        var point = InPixels(Aim(name));
        Session.PointerDown(point);
        Session.PointerUp(point);
    }

    /// <summary>Clicks beside the top card.</summary>
    public void ClickBackdrop() => ClickAt(new SKPoint(2, 2));

    public void Hold(string name, double seconds)
    {
        var point = InPixels(Aim(name));
        Session.PointerDown(point);
        Wait(seconds);
        Session.PointerUp(point);
        Look();
    }

    /// <summary>Rests the mouse on a widget for long enough to bring up its hover label.</summary>
    public void Hover(string name)
    {
        var area = Find(name).VisibleBounds;
        Session.PointerMove(InPixels(new SKPoint(area.MidX, area.MidY)));
        Look().Advance(1);
    }

    public void Drag(SKPoint from, SKPoint to)
    {
        Look();
        Session.PointerDown(InPixels(from));
        Session.PointerMove(InPixels(to));
        Session.PointerUp(InPixels(to));
        Session.PointerLeave();
        Look();
    }

    /// <summary>Drags the park, half a window at a time, until a herd's enclosure is in the middle of the window.</summary>
    public void DragToHerd(int species)
    {
        var stage = Look();
        var middle = new SKPoint(stage.Size.Width / 2, stage.Size.Height / 2);
        for (var drags = 0; drags < 20; drags++)
        {
            var view = ((ParkView)stage.Root.Find(widget => widget is ParkView)!).View;
            var centre = Sites.Enclosures[species].Centre;
            var at = new SKPoint(((centre.X * view.Scale) + view.Origin.X) / stage.Scale, ((centre.Y * view.Scale) + view.Origin.Y) / stage.Scale);
            var way = middle - at;
            if (way.Length < 2)
                return;
            var most = Math.Min(stage.Size.Width, stage.Size.Height) / 2;
            Drag(middle, middle + (way.Length > most ? new SKPoint(way.X * most / way.Length, way.Y * most / way.Length) : way));
        }

        throw new InvalidOperationException($"The herd {species} cannot be dragged to the middle of the window.");
    }

    public void Wheel(SKPoint at, float notches)
    {
        Look();
        Session.Wheel(InPixels(at), notches);
        Look();
    }

    /// <summary>Clicks a text field and types into it.</summary>
    public void Type(string field, string text)
    {
        Click(field);
        Session.TextInput(text);
    }

    public void Press(Key key)
    {
        Look();
        Session.KeyDown(key);
        Look();
    }

    public void Escape() => Press(Key.Escape);

    /// <summary>Where a click would press the control, in layout units.</summary>
    public SKPoint Aim(string name) =>
        Reach(name)
        ?? throw Missing(Matches(name).Count == 0 ? $"There is no \"{name}\"." : $"\"{name}\" is disabled or covered.");

    private static Widget? ClickableAround(Widget? widget) => widget?.Lineage().FirstOrDefault(each => each.IsClickable);

    private SKPoint? Reach(string name) => Reach(Matches(name));

    private SKPoint? Reach(IEnumerable<Widget> matches)
    {
        foreach (var control in matches.Select(ClickableAround).OfType<Widget>().Distinct())
        {
            // Scrolling to it may set what lies around it moving, as a panel that rises when a banner gives way to the
            // list: a player waits for it to settle before aiming.
            for (var tries = 0; tries < 3; tries++)
            {
                control.ScrollIntoView();
                if (!Session.IsBusy)
                    break;
                Look();
            }

            if (control.Spot() is { } point)
                return point;
        }

        return null;
    }

    private SKPoint InPixels(SKPoint point) => new(point.X * window.Scale, point.Y * window.Scale);
}
