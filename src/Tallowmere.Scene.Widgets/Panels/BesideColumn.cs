namespace Tallowmere.Scene.Widgets;

/// <summary>Gives its content the part of a wide window that an open side panel leaves free.</summary>
public sealed class BesideColumn(Widget content) : Box(content)
{
    /// <summary>
    /// What lies beside a column takes the room it gives back as a damped spring, setting off as slowly as it comes to rest:
    /// a column that the game closes at once gives back its whole width in one frame.
    /// </summary>
    private readonly Spring givenBack = new(0.05f);

    /// <summary>How much of the window's right the content is laid out clear of.</summary>
    private float covered;

    /// <summary>How much of it the columns cover on this frame, which the content is cut at.</summary>
    private float edge;

    /// <summary>
    /// Whether the content keeps its place while a column comes in, which then passes over it, rather than go along with
    /// the column's edge: it would pass over something on the way.
    /// </summary>
    public Func<bool> KeepsPlace { get; init; } = () => false;

    /// <summary>Told when content that kept its place behind a column is set out anew beside it.</summary>
    public Action SetOutAnew { get; init; } = () => { };

    // What slides in from the right comes out from under the column, not across it.
    protected override SKRect ChildClip => SKRect.Intersect(Clip, Shown);

    private SKRect Shown => Inner with { Right = Math.Min(Inner.Right, Bounds.Right - edge) };

    protected override void Poll()
    {
        // A column on its way out still covers what it passes over, so its edge is followed out as it was in. One that has
        // only just opened has no place yet, rather than cover the whole window until it is set out later in the frame.
        var latest = Stage.IsNarrow ? 0 : Stage.ColumnsReach(placedOnly: true);

        var keeps = latest > covered && KeepsPlace();
        if (latest >= covered)
            givenBack.Stop();
        var room = latest < covered ? GivenBack(latest) : latest;
        if (latest != edge || (!keeps && room != covered))
        {
            var anew = !keeps && latest > covered && covered != edge;
            edge = latest;
            if (!keeps)
                Padding = new Edges(0, 0, covered = room, 0);
            Relayout();
            if (anew)
                SetOutAnew();
        }
    }

    /// <summary>
    /// The room a column gives back as it goes, taken over a short ease: a column leaves the window at its quickest, and
    /// what went along with its edge would stop dead there.
    /// </summary>
    private float GivenBack(float latest)
    {
        var room = givenBack.Follow(covered, latest, Stage.EaseStep);
        if (room != latest)
            Stage.KeepBusy();
        return room;
    }

    protected override void PaintChildren(Painter painter)
    {
        var saved = painter.Canvas.Save();
        try
        {
            painter.Canvas.ClipRect(painter.Pixels(Shown));
            base.PaintChildren(painter);
        }
        finally
        {
            painter.Canvas.RestoreToCount(saved);
        }
    }
}
