using Tallowmere.Scene.Sound;

namespace Tallowmere.Desktop.Window;

/// <summary>What the sound's feeder can see of the audio device at one moment.</summary>
/// <param name="Now">The wall clock, in nanoseconds, on which SDL notes the takes.</param>
/// <param name="Taken">The time of the device's last take, or 0 before its first.</param>
/// <param name="Queued">The frames queued, or -1 if SDL cannot tell.</param>
/// <param name="Period">The frames the device takes at once, counted at the mixer's rate, or 0 if SDL cannot tell.</param>
internal readonly record struct DeviceSight(long Now, long Taken, int Queued, int Period);

/// <summary>
/// When the sound's feeder wakes and how much it queues. It wakes just after the device has taken sound, when the least
/// is left queued, and tops the queue up by whole periods, about 64 ms of them: each wake costs more than the sound it
/// makes, for the synthesiser's state has left the cache by then, and an effect waits for the next wake and then for
/// what is queued. The first seconds keep a deeper cushion.
/// </summary>
internal sealed class FeedSchedule
{
    private const long Second = 1_000_000_000;

    // While the park's pictures are read on every core, the feeder may wait its turn for longer than the least lasts.
    private const int CushionFrames = Mixer.SampleRate / 4;
    private const int CushionedFrames = Mixer.SampleRate * 4;
    private const int HeldFrames = Mixer.SampleRate * 3 / 100;
    private const int ReserveFrames = Mixer.SampleRate * 3 / 100;
    private const int WakeFrames = Mixer.SampleRate * 64 / 1000;
    private const long LateNanoseconds = 2_000_000;
    private const int DeepFrames = Mixer.SampleRate * 240 / 1000;

    private long rendered;
    private int period = ReserveFrames;
    private long interval = Nanoseconds(ReserveFrames);

    /// <summary>
    /// Whether to queue deep, about a quarter of a second at a wake, where what is queued can be taken back at once to be
    /// written again.
    /// </summary>
    public bool Deep { get; set; }

    /// <summary>The frames to queue before the device starts.</summary>
    public int Start()
    {
        rendered = CushionFrames;
        return CushionFrames;
    }

    /// <summary>The frames to queue on waking; the caller queues them all.</summary>
    public int Fill(in DeviceSight sight)
    {
        Look(sight);
        var full = Least(sight) + Takes(sight) * period;
        var frames = Math.Max(0, full - (sight.Queued >= 0 ? sight.Queued : full));
        rendered += frames;
        return frames;
    }

    /// <summary>The nanoseconds to sleep after the fill.</summary>
    public long Sleep(in DeviceSight sight)
    {
        Look(sight);
        var least = Least(sight);
        var takesAWake = Takes(sight);
        var queued = sight.Queued >= 0 ? sight.Queued : least + takesAWake * period;

        // No more than the takes it tops up for, though more are queued, as when the first seconds' cushion runs down: a
        // device whose takes come a little faster than their length would run dry in one long sleep.
        var takes = Math.Clamp((queued - least + period - 1) / period, 0, takesAWake);
        if (takes == 0)
            return 0;

        // Deep, an eighth of the takes is kept in hand, for a device a little fast would otherwise gain on a long sleep
        // by as much as a late wake has to come in.
        if (takesAWake > TakesAWake)
            takes = Math.Max(1, takes - takesAWake / 8);
        if (!Synced(sight))
            return takes * interval;

        // Just after the take that leaves the least queued. Where that take is overdue, the device has stalled: were it to
        // take again at once and keep its pace, as many takes would have come as planned.
        var wake = sight.Taken + takes * interval + LateNanoseconds;
        return wake > sight.Now ? wake - sight.Now : Math.Max(takes - 1, 1) * interval + LateNanoseconds;
    }

    /// <summary>
    /// The nanoseconds for what is queued, and the period the device holds, to play: two periods, for a device that takes
    /// unevenly may take the last of the queue most of a period late.
    /// </summary>
    public static long Drain(int queued, int period) =>
        Nanoseconds(Math.Max(0, queued) + 2 * (period > 0 ? period : ReserveFrames));

    // The whole periods nearest to the span, or a third of one over, for a longer sleep would keep an effect waiting.
    private int TakesAWake => Math.Max(1, (WakeFrames + period / 3) / period);

    // Deep only past the first seconds' cushion, and no deeper than the mixer can take back.
    private int Takes(in DeviceSight sight)
    {
        var deep = Math.Max(TakesAWake, DeepFrames / period);
        return Deep && rendered >= CushionedFrames && Least(sight) + deep * period <= Mixer.KeptFrames - 2 * period
            ? deep
            : TakesAWake;
    }

    private int Least(in DeviceSight sight)
    {
        // Whole periods, so that just after a take what the device holds and what is queued last 30 ms at least, the time
        // a late wake has to come in; without the times a reserve, for it may wake just before a take.
        var least = Synced(sight) ? Math.Max(1, (HeldFrames + period - 1) / period - 1) * period : ReserveFrames + period;
        return rendered < CushionedFrames ? Math.Max(CushionFrames, least) : least;
    }

    // The wall clock may be set, or the machine sleep, between a take and a look: a take that seems to come from the
    // future or from before the last wake is then taken for unknown. A smaller step moves one wake by no more than itself.
    private bool Synced(in DeviceSight sight) =>
        sight.Taken != 0 && sight.Now - sight.Taken is var age && age >= 0 && age < 2 * TakesAWake * interval;

    /// <summary>A new device, or one that asks for sound a period of another length at a time.</summary>
    private void Look(in DeviceSight sight)
    {
        if (sight.Period <= 0 || sight.Period == period)
            return;

        period = sight.Period;
        interval = Nanoseconds(period);
    }

    private static long Nanoseconds(long frames) => frames * Second / Mixer.SampleRate;
}
