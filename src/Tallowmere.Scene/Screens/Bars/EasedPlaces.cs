namespace Tallowmere.Scene.Screens;

/// <summary>
/// Where each of a column of widgets is drawn while it moves up or down to a new place: each frame a step of a short ease
/// from where the frame before drew it, so that what a layout set out more than once in a frame passes through is never
/// seen, nor taken for a step.
/// </summary>
/// <param name="across">Whether moves across are eased too; if not, they go at once, as with what follows a column's edge.</param>
internal sealed class EasedPlaces(float seconds, bool across = true)
{
    /// <summary>The most one moves in a frame.</summary>
    private const float MostStep = 24;

    private readonly Dictionary<Widget, SKPoint> shown = [], places = [], drawn = [];
    private float step, headingEnd, drawnHeadingEnd;
    private SKSize size;
    private long refresh = -1;

    /// <summary>All that one set out passes over on its way to its place, or where it is.</summary>
    public SKRect Way(Widget widget, SKRect drawn) =>
        places.TryGetValue(widget, out var place) ? SKRect.Union(drawn, SKRect.Create(place, drawn.Size)) : drawn;

    /// <summary>Whether each is drawn where it was last set out to go.</summary>
    public bool IsSettled => shown.All(each => places[each.Key] == each.Value);

    /// <summary>
    /// Called on each poll. At the first of each refresh it takes where they were drawn and this frame's step, none when
    /// the refresh follows a click rather than time, and tells whether any is still on its way, and so to be set out again.
    /// </summary>
    public bool Poll(Stage stage)
    {
        if (stage.Refreshes == refresh)
            return false;

        // Every frame comes here, so it leaves no garbage.
        refresh = stage.Refreshes;
        drawn.Clear();
        var isMoving = false;
        foreach (var (widget, at) in shown)
        {
            drawn[widget] = at;
            isMoving |= at != places[widget];
        }

        drawnHeadingEnd = headingEnd;
        step = 1 - MathF.Exp(-stage.FollowStep / seconds);
        if (isMoving)
            stage.KeepBusy();
        return isMoving;
    }

    /// <summary>
    /// Sets them out: one pushed down by what heads them while nothing waits for it to goes at once; any other that moves,
    /// as what heads them changes, as one above it comes or goes, into another column, or was on its way already, takes the
    /// frame's step.
    /// </summary>
    /// <param name="heading">Where what heads them ends, whose change eases them.</param>
    /// <param name="mayEaseDown">
    /// False behind a narrow window's panel at rest, where one on its way down would show in the gap above the panel: it goes
    /// at once. Beside one still sliding it is in sight, and eases.
    /// </param>
    /// <param name="makesWay">Whether something waits above them for them to move down.</param>
    /// <param name="behind">
    /// A narrow window's panel sliding out as it rises into room given back: one drawn behind it rises no higher than its
    /// top, so that none on its way up shows half under it.
    /// </param>
    public void SetOut(Stage stage, IReadOnlyList<(Widget Child, SKRect Place)> laidOut, float heading, bool mayEaseDown, bool makesWay, SKRect? behind = null)
    {
        if (stage.Size != size)
        {
            size = stage.Size;
            drawn.Clear();
        }

        headingEnd = heading;
        var pushed = heading > drawnHeadingEnd && !makesWay;
        shown.Clear();
        places.Clear();
        foreach (var (child, laid) in laidOut)
        {
            var at = laid.Location;
            if (drawn.TryGetValue(child, out var from) && !across)
                from.X = laid.Left;
            if (drawn.ContainsKey(child) && from != laid.Location && !((pushed || !mayEaseDown) && laid.Top > from.Y))
            {
                var next = from + Shortened(new SKPoint((laid.Left - from.X) * step, (laid.Top - from.Y) * step));
                at = SKPoint.Distance(next, laid.Location) < 0.5f ? laid.Location : next;
                if (behind is { } sheet && from.Y >= sheet.Top && at.Y < sheet.Top && from.X + laid.Width > sheet.Left)
                    at.Y = sheet.Top;
            }

            (shown[child], places[child]) = (at, laid.Location);
            child.Place(SKRect.Create(at, laid.Size), Align.Start, Align.Start);
        }
    }

    // A long way is gone at no more than this a frame, so that the first frames of the ease are no jump either.
    private static SKPoint Shortened(SKPoint move) =>
        move.Length <= MostStep ? move : new SKPoint(move.X * MostStep / move.Length, move.Y * MostStep / move.Length);
}
