using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Tallowmere.Scene.Widgets;

/// <summary>
/// Runs a loop over pixels in small bands, on a few threads of its own and the caller's, each band taken by whichever is free
/// first. The caller takes bands too, so a thread that gets no core takes none, and a busy machine paints no slower than
/// one thread would, but for a band that a thread had begun when it lost its core.
/// </summary>
public static class Bands
{
    // The run, how many bands it has and the next to be taken, in one word, so that a thread that wakes late for a run that is
    // over takes nothing of the next.
    private const int CountShift = 22, RunShift = 44;
    private const long Field = (1L << CountShift) - 1;

    /// <summary>The most bands a run may have.</summary>
    public const int Most = (int)Field;

    private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(0.5), ShortestAlone = TimeSpan.FromSeconds(2),
        LongestAlone = TimeSpan.FromSeconds(32), Forgiven = TimeSpan.FromSeconds(60);
    private static readonly int Helpers = Math.Clamp(Environment.ProcessorCount - 1, 0, 3);
    private static readonly SemaphoreSlim Wake = new(0);
    private static readonly Lock Running = new();
    private static Thread[]? helpers;
    private static Action<int>? work;
    private static long state, aloneUntil;
    private static int finished;
    private static Exception? failed;
    private static TimeSpan alone;

    /// <summary>Whether a run now would be painted by the caller alone, as the machine is busy.</summary>
    public static bool AreAlone => Helpers == 0 || Stopwatch.GetTimestamp() < Volatile.Read(ref aloneUntil);

    /// <summary>Runs each band, from 0 to one less than the count, once, and returns when all are done.</summary>
    /// <param name="band">Keep it in a field: a new delegate on every frame is garbage.</param>
    public static void Run(int count, Action<int> band)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, Most);

        // Tests paint several games at once: one of them has the helpers, the others paint alone.
        if (count <= 1 || Helpers == 0 || Stopwatch.GetTimestamp() < aloneUntil || !Running.TryEnter())
        {
            // As on several threads, a band's fault ends none of the others.
            Exception? first = null;
            for (var i = 0; i < count; i++)
            {
                try
                {
                    band(i);
                }
                catch (Exception fault)
                {
                    first ??= fault;
                }
            }

            if (first is not null)
                ExceptionDispatchInfo.Throw(first);
            return;
        }

        try
        {
            helpers ??= [.. Enumerable.Range(0, Helpers).Select(_ => Started(new Thread(Help) { IsBackground = true, Name = "Pixel bands" }))];
            (work, finished, failed) = (band, 0, null);
            var run = ((Volatile.Read(ref state) >>> RunShift) + 1) & ((1L << (64 - RunShift)) - 1);
            Volatile.Write(ref state, (run << RunShift) | ((long)count << CountShift));
            var woken = Math.Min(Helpers, count - 1) - Wake.CurrentCount;
            if (woken > 0)
                Wake.Release(woken);

            Take(run);
            var waitFrom = Stopwatch.GetTimestamp();
            var spin = default(SpinWait);
            while (Volatile.Read(ref finished) < count)
                spin.SpinOnce(sleep1Threshold: -1);

            // A thread that lost its core in the middle of a band held the others up: the machine is busy, and the bands are
            // painted alone for a while, as one thread is never held up so; for twice as long each time it happens again soon.
            var (now, waited) = (Stopwatch.GetTimestamp(), Stopwatch.GetElapsedTime(waitFrom));
            if (waited > LongestWait)
            {
                var soon = now - aloneUntil < Forgiven.TotalSeconds * Stopwatch.Frequency;
                alone = !soon ? ShortestAlone : alone * 2 > LongestAlone ? LongestAlone : alone * 2;
                aloneUntil = now + (long)(alone.TotalSeconds * Stopwatch.Frequency);
            }
            work = null;
            if (failed is { } fault)
                ExceptionDispatchInfo.Throw(fault);
        }
        finally
        {
            Running.Exit();
        }
    }

    private static Thread Started(Thread thread)
    {
        thread.Start();
        return thread;
    }

    private static void Help()
    {
        while (true)
        {
            Wake.Wait();
            Take(Volatile.Read(ref state) >>> RunShift);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Take(long run)
    {
        while (true)
        {
            var now = Volatile.Read(ref state);
            var (next, count) = ((int)(now & Field), (int)((now >> CountShift) & Field));
            if (now >>> RunShift != run || next >= count)
                return;
            if (Interlocked.CompareExchange(ref state, now + 1, now) != now)
                continue;

            // Taken, the band keeps the run from ending, so the work read now is its run's.
            try
            {
                work!(next);
            }
            catch (Exception fault)
            {
                Interlocked.CompareExchange(ref failed, fault, null);
            }

            Interlocked.Increment(ref finished);
        }
    }
}
