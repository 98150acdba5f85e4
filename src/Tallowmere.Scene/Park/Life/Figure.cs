namespace Tallowmere.Scene.Park;

/// <summary>Something drawn over the scenery, and how it moves.</summary>
/// <param name="poseAt">Where it is and which way it faces at each beat of the animation.</param>
/// <param name="phase">How many frames it is ahead of the beat.</param>
internal sealed class Figure(Func<long, Prop> poseAt, int phase = 0)
{
    public Figure(Prop prop, int phase = 0)
        : this(_ => prop, phase)
    {
    }

    /// <summary>As it was last drawn.</summary>
    public Prop Pose { get; private set; } = poseAt(0);

    public int Frame { get; private set; }

    public Prop PoseAt(long beat) => poseAt(beat);

    public void MoveTo(long beat) => (Pose, Frame) = (poseAt(beat), (int)((beat + phase) % Artwork.Frames));
}
