using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Tallowmere.Scene.Park;

/// <summary>
/// An image that is made in the background, or on the spot by whoever cannot wait any longer. A zoom orders dozens of tiles
/// a frame, most of which it drops again before they are baked, so an order leaves little garbage: the bake is the order.
/// </summary>
internal class Bake : IDisposable
{
    /// <summary>For what is missing from the screen. It leaves cores free for the frame and the music.</summary>
    public static readonly Workers Soon = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 3));

    /// <summary>For what nobody is waiting for.</summary>
    public static readonly Workers Later = new(1);

    private static int landed;

    // Tests paint games on several threads at once; each asks what its own frames ordered.
    [ThreadStatic]
    private static int orderedHere;

    private readonly Func<SKImage>? make;
    private SKImage? image;
    private ExceptionDispatchInfo? fault;
    private volatile bool dropped;
    private bool finished;
    private int waiting;

    public Bake(Workers workers, Func<SKImage> make)
    {
        this.make = make;
        Order(workers);
    }

    /// <summary>For one that makes its image itself, and orders itself once it is ready to be made.</summary>
    protected Bake()
    {
    }

    /// <summary>Counts the bakes that have become ready, so that a view left rough knows when to look again.</summary>
    public static int Landed => Volatile.Read(ref landed);

    /// <summary>How many bakes the calling thread has ordered, so that a test can tell whether a frame sent any away.</summary>
    public static int OrderedHere => orderedHere;

    /// <summary>Null until it is ready.</summary>
    public SKImage? Image => Volatile.Read(ref image);

    /// <summary>Makes those that are not ready on the spot, on several cores, and returns when all are.</summary>
    public static void FinishAll(IEnumerable<Bake> bakes) =>
        Parallel.ForEach(bakes.Where(bake => bake.Image is null).ToList(), bake =>
        {
            bake.Finish();
            bake.fault?.Throw();
        });

    /// <summary>Waits for the background to finish it, as a test does.</summary>
    public void Await()
    {
        lock (this)
        {
            waiting++;
            while (!finished)
                Monitor.Wait(this);
            waiting--;
        }

        fault?.Throw();
    }

    public void Dispose()
    {
        dropped = true;
        Interlocked.Exchange(ref image, null)?.Dispose();
        Release();
    }

    protected virtual SKImage Make() => make!();

    /// <summary>Lets go of what its making kept besides the image: called once it is dropped, on any thread, and again if
    /// it was dropped while it was being made.</summary>
    protected virtual void Release()
    {
    }

    protected void Order(Workers workers)
    {
        orderedHere++;
        workers.Order(this);
    }

    // By a worker, or by whoever cannot wait: whoever comes first makes it, and a fault is kept for whoever waits.
    private void Finish()
    {
        lock (this)
        {
            if (Image is null && !dropped && fault is null)
            {
                try
                {
                    Volatile.Write(ref image, Make());
                    Interlocked.Increment(ref landed);
                }
                catch (Exception failure)
                {
                    fault = ExceptionDispatchInfo.Capture(failure);
                }
            }

            finished = true;
            if (waiting > 0)
                Monitor.PulseAll(this);
        }

        if (dropped)
            Dispose();
    }

    /// <summary>
    /// A few of the pool's threads at most, taking what is ordered in turn; each stays while there is more, so an order
    /// costs a place in the queue and no task.
    /// </summary>
    public sealed class Workers(int most) : IThreadPoolWorkItem
    {
        private readonly ConcurrentQueue<Bake> ordered = new();
        private int working;

        public void Order(Bake bake)
        {
            ordered.Enqueue(bake);
            Wake();
        }

        void IThreadPoolWorkItem.Execute()
        {
            while (ordered.TryDequeue(out var bake))
                bake.Finish();

            // What was ordered while this one was on its way out is not left waiting.
            Interlocked.Decrement(ref working);
            Wake();
        }

        private void Wake()
        {
            while (!ordered.IsEmpty)
            {
                var now = Volatile.Read(ref working);
                if (now >= most)
                    return;
                if (Interlocked.CompareExchange(ref working, now + 1, now) == now)
                {
                    ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
                    return;
                }
            }
        }
    }
}
