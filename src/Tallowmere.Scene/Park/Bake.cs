namespace Tallowmere.Scene.Park;

/// <summary>An image that is made in the background, or on the spot by whoever cannot wait any longer.</summary>
internal sealed class Bake : IDisposable
{
    /// <summary>For what is missing from the screen. It leaves cores free for the frame and the music.</summary>
    public static readonly TaskFactory Soon = Workers(Math.Clamp(Environment.ProcessorCount / 2, 1, 3));

    /// <summary>For what nobody is waiting for.</summary>
    public static readonly TaskFactory Later = Workers(1);

    private readonly Lock making = new();
    private readonly Func<SKImage> make;
    private SKImage? image;
    private volatile bool dropped;

    public Bake(TaskFactory workers, Func<SKImage> make)
    {
        this.make = make;
        workers.StartNew(Finish);
    }

    /// <summary>Null until it is ready.</summary>
    public SKImage? Image => Volatile.Read(ref image);

    public static void FinishAll(IEnumerable<Bake> bakes) =>
        Parallel.ForEach(bakes.Where(bake => bake.Image is null).ToList(), bake => bake.Finish());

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
                Interlocked.Exchange(ref image, make());
        }

        if (dropped)
            Dispose();
    }
}
