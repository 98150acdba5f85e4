namespace Tallowmere.Platform;

/// <summary>What a routine yields: a stretch of game time, or another routine to run to its end first.</summary>
public readonly struct Wait
{
    private Wait(double duration, Routine? inner) => (Duration, Inner) = (duration, inner);

    internal double Duration { get; }

    internal Routine? Inner { get; }

    public static Wait Seconds(double seconds) => new(seconds, null);

    public static Wait For(Routine routine) => new(0, routine);

    /// <summary>Tests at once, then every <paramref name="every"/> seconds (every step when that is 0).</summary>
    public static Wait Until(Func<bool> condition, double every = 0) => For(Poll(condition, every));

    private static Routine Poll(Func<bool> condition, double every)
    {
        while (!condition())
            yield return Seconds(every);
    }
}
