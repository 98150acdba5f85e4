namespace Tallowmere.Scene.Widgets;

/// <summary>
/// A place that follows another as a damped spring does: it sets off slowly and comes to rest slowly, never goes past,
/// and a new place on the way turns it without a jerk.
/// </summary>
/// <param name="seconds">Most of the way in five times this.</param>
public sealed class Spring(float seconds)
{
    private float speed;

    /// <summary>Moves a place on towards where it is to be, by a step of so many seconds.</summary>
    public float Follow(float place, float to, float step)
    {
        var (away, rate) = (place - to, 1 / seconds);
        var decay = MathF.Exp(-rate * step);
        var swing = speed + (rate * away);
        (away, speed) = ((away + (swing * step)) * decay, (speed - (rate * swing * step)) * decay);
        if (Math.Abs(away) >= 0.5f || Math.Abs(speed * step) >= 0.5f)
            return to + away;

        speed = 0;
        return to;
    }

    /// <summary>It is put in its place at once.</summary>
    public void Stop() => speed = 0;
}
