namespace Tallowmere.Scene.Park;

/// <summary>An image that is made in the background, or on the spot by whoever cannot wait any longer.</summary>
internal sealed class Bake : IDisposable
{
    /// <summary>For what is missing from the screen. It leaves cores free for the frame and the music.</summary>
    public static readonly TaskFactory Soon = Workers(Math.Clamp(Environment.ProcessorCount / 2, 1, 3));

    /// <summary>For what nobody is waiting for.</summary>
    public static readonly TaskFactory Later = Workers(1);

    private static int landed;

    // Tests paint games on several threads at once; each asks what its own frames ordered.
    [ThreadStatic]
    private static int orderedHere;

    private readonly Lock making = new();
    private readonly Func<SKImage> make;
    private readonly Task done;
    private SKImage? image;
    private volatile bool dropped;

    public Bake(TaskFactory workers, Func<SKImage> make)
    {
        this.make = make;
        orderedHere++;
        done = workers.StartNew(Finish);
    }

    /// <summary>Counts the bakes that have become ready, so that a view left rough knows when to look again.</summary>
    public static int Landed => Volatile.Read(ref landed);

    /// <summary>How many bakes the calling thread has ordered, so that a test can tell whether a frame sent any away.</summary>
    public static int OrderedHere => orderedHere;

    /// <summary>Null until it is ready.</summary>
    public SKImage? Image => Volatile.Read(ref image);

    public static void FinishAll(IEnumerable<Bake> bakes) =>
        Parallel.ForEach(bakes.Where(bake => bake.Image is null).ToList(), bake => bake.Finish());

    /// <summary>Waits for the background to finish it, as a test does.</summary>
    public void Await() => done.Wait();

    public void Dispose()
    {
        dropped = true;
        Interlocked.Exchange(ref image, null)?.Dispose();
    }

    private static TaskFactory Workers(int count) =>
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, count).ConcurrentScheduler);

    private void Finish()
    {
        lock (making)
        {
            if (Image is null && !dropped)
            {
                Interlocked.Exchange(ref image, make());
                Interlocked.Increment(ref landed);
            }
        }

        if (dropped)
            Dispose();
    }
}
