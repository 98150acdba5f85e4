namespace Tallowmere.Scene.Park;

/// <summary>Something drawn over the scenery, and how it moves.</summary>
/// <param name="poseAt">Where it is and which way it faces at each beat of its own.</param>
/// <param name="phase">How many frames it is ahead of the beat.</param>
/// <param name="lead">How far into a beat of its own it is as the park's begins, from 0 to 1: figures that all took their next
/// pose on the same frame would make that frame repaint them all.</param>
internal sealed class Figure(Func<long, Prop> poseAt, int phase = 0, double lead = 0)
{
    // Steps of the golden ratio spread any run of numbers evenly over the beat.
    private const double Golden = 0.6180339887498949;

    // The poses at either end of a beat of its own, which it travels between.
    private (long Beat, Prop From, Prop To) leg = (0, poseAt(0), poseAt(1));

    // The beats that it has waited, which it is behind its own.
    private long behind;

    // The beat of its own that it is waiting through, if any.
    private long? waiting;

    // How its picture rises and falls, looked up once for each picture that it wears.
    private (string Picture, Hover? Hover)? hover;

    // How far below its rest a hover put its body at the point of its loop it was at: asked on every frame, and again by
    // whatever draws it, a sine taken of a loop that moves only while it does.
    private (Hover? Hover, double Loop, float Drop) dropped;

    public Figure(Prop prop, int phase = 0, double lead = 0)
        : this(_ => prop, phase, lead)
    {
    }

    /// <summary>The sprite that a figure layer last drew it from, and what that layer found it by.</summary>
    internal (FigureLayer Layer, int Generation, string Picture, float Size, Sprite Sprite, float BakedAt)? Drawn { get; set; }

    /// <summary>Whether its whole leg in a beat of its own lay far out of a view, as the park last worked out.</summary>
    internal (long Beat, Viewport View, bool Far)? FarOff { get; set; }

    /// <summary>As it was last drawn.</summary>
    public Prop Pose { get; private set; } = poseAt(0);

    public int Frame { get; private set; }

    /// <summary>The beat of its own that it was last moved in.</summary>
    public long Beat { get; private set; }

    /// <summary>How far through its loop it is, in loops: between beats as well as on them.</summary>
    public double Loop { get; private set; }

    /// <summary>A lead of its own for the figure of this number, so that figures numbered in a row take turns.</summary>
    public static double LeadOf(int number) => (number + 0.5) * Golden % 1;

    /// <summary>Its own beat at a time of the park's, in the park's beats.</summary>
    public long BeatAt(double time) => (long)Math.Floor(time + lead);

    /// <summary>How the picture that it wears now rises and falls, from <paramref name="lookUp"/> the first time.</summary>
    public Hover? HoverOf(Func<string, Hover?> lookUp)
    {
        var picture = Pose.Picture;
        if (hover is not { } known || !ReferenceEquals(known.Picture, picture))
            hover = (picture, lookUp(picture));
        return hover.Value.Hover;
    }

    /// <summary>How far below its rest <paramref name="rise"/> puts its body now, in shares of the picture's side.</summary>
    public float DropIn(Hover rise)
    {
        if (!ReferenceEquals(dropped.Hover, rise) || dropped.Loop != Loop)
            dropped = (rise, Loop, rise.Drop(Loop));
        return dropped.Drop;
    }

    /// <summary>Whether it stands where it is for this beat of its own.</summary>
    public bool WaitsIn(long beat) => waiting == beat;

    /// <summary>Where it goes during a beat of its own: from the first pose to the second, reached as the next begins.</summary>
    public (Prop From, Prop To) Leg(long beat)
    {
        beat -= behind;
        if (leg.Beat != beat)
            leg = beat == leg.Beat + 1 ? (beat, leg.To, poseAt(beat + 1)) : (beat, poseAt(beat), poseAt(beat + 1));
        return (leg.From, leg.To);
    }

    /// <param name="time">In the park's beats. Its place is drawn between beats, its frame only changes with its own.</param>
    public void MoveTo(double time) => MoveAlong(time + lead);

    /// <summary>Finishes the leg that it was on, and stands there for a beat of its own, after which it goes on from there.</summary>
    public void Wait(long beat)
    {
        MoveAlong(beat);
        (behind, waiting) = (behind + 1, beat);
    }

    /// <param name="time">In beats of its own.</param>
    private void MoveAlong(double time)
    {
        var beat = (long)Math.Floor(time);
        var (start, end) = Leg(beat);
        var along = (float)(time - beat);
        var way = end.Foot - start.Foot;
        Pose = way.IsEmpty ? start : start with { Foot = start.Foot + new SKPoint(way.X * along, way.Y * along) };
        Frame = (int)((beat - behind + phase) % Artwork.Frames);
        Loop = (time - behind + phase) / Artwork.Frames;
        Beat = beat;
        waiting = null;
    }
}
