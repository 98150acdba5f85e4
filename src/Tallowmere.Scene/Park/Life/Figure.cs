namespace Tallowmere.Scene.Park;

/// <summary>Something drawn over the scenery, and how it moves.</summary>
/// <param name="poseAt">Where it is and which way it faces at each beat of the animation.</param>
/// <param name="phase">How many frames it is ahead of the beat.</param>
internal sealed class Figure(Func<long, Prop> poseAt, int phase = 0)
{
    // The poses at either end of a beat of its own, which it travels between.
    private (long Beat, Prop From, Prop To) leg = (0, poseAt(0), poseAt(1));

    // The beats that it has waited, which it is behind the park's.
    private long behind;

    public Figure(Prop prop, int phase = 0)
        : this(_ => prop, phase)
    {
    }

    /// <summary>As it was last drawn.</summary>
    public Prop Pose { get; private set; } = poseAt(0);

    public int Frame { get; private set; }

    /// <summary>It stands where it is until the next beat.</summary>
    public bool Waits { get; private set; }

    /// <summary>Where it goes during a beat of the park's: from the first pose to the second, reached as the next begins.</summary>
    public (Prop From, Prop To) Leg(long beat)
    {
        beat -= behind;
        if (leg.Beat != beat)
            leg = beat == leg.Beat + 1 ? (beat, leg.To, poseAt(beat + 1)) : (beat, poseAt(beat), poseAt(beat + 1));
        return (leg.From, leg.To);
    }

    /// <param name="time">In beats. Its place is drawn between beats, its frame only changes with them.</param>
    public void MoveTo(double time)
    {
        var beat = (long)Math.Floor(time);
        var (start, end) = Leg(beat);
        var along = (float)(time - beat);
        var way = end.Foot - start.Foot;
        Pose = way.IsEmpty ? start : start with { Foot = start.Foot + new SKPoint(way.X * along, way.Y * along) };
        Frame = (int)((beat - behind + phase) % Artwork.Frames);
        Waits = false;
    }

    /// <summary>Finishes the leg that it was on, and stands there for a beat, after which it goes on from there.</summary>
    public void Wait(long beat)
    {
        MoveTo(beat);
        (behind, Waits) = (behind + 1, true);
    }
}
