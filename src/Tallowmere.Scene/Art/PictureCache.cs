using System.Collections.Concurrent;

namespace Tallowmere.Scene.Art;

/// <summary>
/// Pictures baked at the exact pixel size they are shown, so that drawing one is a plain copy.
/// When they outgrow the budget, the ones unused for longest are dropped.
/// </summary>
public sealed class PictureCache(long budgetBytes = 32 << 20) : IPictures, IDisposable
{
    private const double SweepSeconds = 0.5, LetGoSeconds = 2, InSightSeconds = 0.5;

    private readonly Dictionary<Key, Entry> baked = [];
    private readonly HashSet<Key> ordered = [];
    private readonly ConcurrentQueue<(Key Key, SKImage? Image)> delivered = new();

    // When each loop was last drawn past its still, on the stage's clock: a loop that no frame has drawn for a while is out
    // of sight, a row scrolled away, and its frames go. Its still stays.
    private readonly ConcurrentDictionary<Key, double> loopsShown = new();
    private double now, swept;
    // Stills come first: the frames of a loop that plays already wait on a thread of their own.
    private Task baker = Task.CompletedTask, looper = Task.CompletedTask;
    private volatile bool disposed;
    private long uses;

    /// <summary>The vectors that it bakes from.</summary>
    public Drawings Drawings { get; } = new();

    public long Bytes { get; private set; }

    /// <summary>How many of the bakes kept are frames of a loop past its still.</summary>
    public int LoopFrames => baked.Keys.Count(key => key.Frame > 0);

    public int Frames => Artwork.Frames;

    /// <summary>
    /// The picture with its longer side <paramref name="size"/> pixels, to be drawn at once and not kept.
    /// Frames of a loop are baked in the background; the still portrait stands in until they are ready.
    /// </summary>
    /// <param name="standIn">Whether another size may be returned, to be drawn scaled, while this one is baked.</param>
    public SKImage Get(string name, int size, int frame = 0, Finish finish = default, bool standIn = false)
    {
        TakeDeliveries();
        var key = new Key(name, Math.Max(1, size), frame, finish);
        if (frame > 0)
            loopsShown[key with { Frame = 0 }] = Volatile.Read(ref now);
        if (baked.TryGetValue(key, out var entry))
        {
            (entry.LastUse, entry.AskedAt) = (++uses, now);
            return entry.Image;
        }

        if (frame == 0)
        {
            if (standIn && Nearest(key) is { } near)
            {
                Order(key);
                near.LastUse = ++uses;
                return near.Image;
            }

            return Keep(key, Bake(key));
        }

        OrderLoop(key);
        return Get(name, size, 0, finish, standIn);
    }

    public void Check(string name) => PictureName.Parse(name);

    /// <summary>Sets the stage's clock, in seconds, by which the loops drawn from now on count as shown.</summary>
    public void DrawsAt(double time) => Volatile.Write(ref now, time);

    /// <summary>
    /// Lets go of the frames of the loops that have not been drawn for a while, and of their stills once nothing asks for
    /// them either: scrolling the Dinos list to its end and back would otherwise keep the loop, or the still, of every species
    /// it passed. A row that comes back near the list's view orders its still again, as when it first came.
    /// </summary>
    /// <param name="time">The stage's clock, in seconds.</param>
    /// <param name="moving">Whether something moves on screen: freeing their pixels would take from its frame.</param>
    public void LetGoOfLoopsOutOfSight(double time, bool moving)
    {
        Volatile.Write(ref now, time);
        // A stage opened anew, as after a restore, starts its clock again.
        if (moving || (time >= swept && time - swept < SweepSeconds))
            return;

        swept = time;
        var playing = false;
        foreach (var (loop, shown) in loopsShown)
        {
            if (time - shown < LetGoSeconds)
            {
                playing = true;
                if (shown > time)
                    loopsShown[loop] = time;
            }
        }

        foreach (var (loop, shown) in loopsShown)
        {
            if (time - shown < LetGoSeconds)
                continue;

            for (var frame = 1; frame < Artwork.Frames; frame++)
                Drop(loop with { Frame = frame });

            // A still that its picture asks for, in sight or near it, stays, and is looked at again at the next sweep; so do
            // all while no loop plays, as when their panel has closed, which shows them again at once when it opens.
            if (!playing || (baked.TryGetValue(loop, out var still) && time - still.AskedAt < LetGoSeconds))
                continue;

            loopsShown.TryRemove(loop, out _);
            Drop(loop);
        }
    }

    /// <summary>Whether a picture, or a frame of its loop, is ready at this size, so that a stand-in drawn for it can give way.</summary>
    public bool IsBaked(string name, int size, Finish finish = default, int frame = 0)
    {
        TakeDeliveries();
        if (!baked.TryGetValue(new Key(name, Math.Max(1, size), frame, finish), out var entry))
            return false;

        entry.AskedAt = now;
        return true;
    }

    /// <summary>Bakes a picture in the background at a size it will soon be drawn at.</summary>
    public void Order(string name, int size, Finish finish = default)
    {
        TakeDeliveries();
        var key = new Key(name, Math.Max(1, size), 0, finish);
        if (!baked.ContainsKey(key))
            Order(key);
    }

    /// <summary>Whether a picture ordered is not yet taken in.</summary>
    public bool IsBaking => ordered.Count > 0;

    /// <summary>Waits for the background to finish what it was given and takes the pictures in.</summary>
    public void AwaitBaking()
    {
        Drawings.HoldLoops(false);
        Task.WaitAll(baker, looper);
        Drawings.AwaitReadingAhead();
        TakeDeliveries();
    }

    /// <summary>Reads pictures on idle cores before they are needed: a species takes most of a frame.</summary>
    /// <remarks>On two cores only: each reading holds its text and parsed tree for a while, and read on every core at once
    /// they made the height of the game's memory.</remarks>
    public void Prefetch(IReadOnlyList<string> names) =>
        baker = baker.ContinueWith(
            _ => Parallel.ForEach(names, new ParallelOptions { MaxDegreeOfParallelism = 2 }, name => Drawings.Get(name)),
            TaskScheduler.Default);

    public void Dispose()
    {
        disposed = true;
        Drawings.Close();
        Task.WaitAll(baker, looper);
        foreach (var image in baked.Values.Select(entry => entry.Image).Concat(delivered.Select(delivery => delivery.Image)))
            image?.Dispose();
    }

    private void OrderLoop(Key wanted)
    {
        for (var frame = 1; frame < Artwork.Frames; frame++)
        {
            var key = wanted with { Frame = frame };
            if (!baked.ContainsKey(key))
                Order(key);
        }
    }

    // Each frame of a loop is ordered again on every frame that shows its still: what the bake holds is made only once.
    private void Order(Key key)
    {
        if (ordered.Add(key))
            Schedule(key);
    }

    private void Schedule(Key key)
    {
        if (key.Frame == 0)
            baker = baker.ContinueWith(_ => Deliver(key), TaskScheduler.Default);
        else
            looper = looper.ContinueWith(_ => Deliver(key), TaskScheduler.Default);
    }

    private void TakeDeliveries()
    {
        while (delivered.TryDequeue(out var delivery))
        {
            ordered.Remove(delivery.Key);
            if (delivery.Image is null)
                continue;
            if (baked.ContainsKey(delivery.Key))
                delivery.Image.Dispose();
            else
                Keep(delivery.Key, delivery.Image);
        }
    }

    // The same picture at the size closest to the one wanted, larger ones first.
    private Entry? Nearest(Key wanted)
    {
        Entry? nearest = null;
        var distance = int.MaxValue;
        foreach (var (key, entry) in baked)
        {
            if (key.Name != wanted.Name || key.Frame != wanted.Frame || key.Finish != wanted.Finish)
                continue;

            var off = key.Size >= wanted.Size ? key.Size - wanted.Size : 2 * (wanted.Size - key.Size);
            if (off < distance)
                (nearest, distance) = (entry, off);
        }

        return nearest;
    }

    // A loop's frames are baked once nothing moves, and only if it is still in sight by then: a scroll passes many rows,
    // and would bake every loop that it passed. One gone is ordered again when it comes back.
    private void Deliver(Key key)
    {
        if (key.Frame > 0)
        {
            Drawings.AwaitCalm();
            if (!loopsShown.TryGetValue(key with { Frame = 0 }, out var shown) || Volatile.Read(ref now) - shown > InSightSeconds)
            {
                delivered.Enqueue((key, null));
                return;
            }
        }

        if (!disposed)
            delivered.Enqueue((key, Bake(key)));
    }

    private SKImage Bake(Key key)
    {
        using var bitmap = Artwork.Bake(Drawings.Get(key.Name, key.Frame), key.Size, key.Finish);
        return SKImage.FromBitmap(bitmap);
    }

    private SKImage Keep(Key key, SKImage image)
    {
        if (Bytes + image.Info.BytesSize > budgetBytes)
            Trim();

        baked[key] = new Entry(image) { LastUse = ++uses, AskedAt = now };
        Bytes += image.Info.BytesSize;
        return image;
    }

    private void Drop(Key key)
    {
        if (baked.Remove(key, out var entry))
        {
            Bytes -= entry.Image.Info.BytesSize;
            entry.Image.Dispose();
        }
    }

    // Frees a quarter at a time, so that a full cache is not sorted for every new picture.
    private void Trim()
    {
        foreach (var (key, entry) in baked.OrderBy(pair => pair.Value.LastUse).ToList())
        {
            if (Bytes <= budgetBytes * 3 / 4)
                return;

            Bytes -= entry.Image.Info.BytesSize;
            entry.Image.Dispose();
            baked.Remove(key);
        }
    }

    private readonly record struct Key(string Name, int Size, int Frame, Finish Finish);

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long LastUse { get; set; }

        // When it was last asked for, drawn or looked for, on the stage's clock.
        public double AskedAt { get; set; }
    }
}
