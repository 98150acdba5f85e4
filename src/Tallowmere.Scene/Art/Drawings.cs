using System.Collections.Concurrent;
using System.Text;

namespace Tallowmere.Scene.Art;

/// <summary>Pictures as vectors, each read once. Any thread may ask, so they are left to the collector to free.</summary>
public sealed class Drawings
{
    private readonly ConcurrentDictionary<(string Name, int Frame, bool Hovers), Lazy<SKPicture>> loaded = new();
    private readonly ConcurrentDictionary<string, Lazy<Hover?>> hovers = new();
    private readonly ConcurrentDictionary<(string Name, int Frame, bool Hovers), Lazy<SKRect>> covers = new();
    private readonly ConcurrentDictionary<(string Name, bool Hovers, string Fingerprint), Lazy<SKPicture>> alike = new();
    private readonly Func<(string Name, int Frame, bool Hovers), Lazy<SKPicture>> reading;
    private readonly Func<(string Name, int Frame, bool Hovers), Lazy<SKRect>> covering;
    private readonly object calm = new();
    private Task ahead = Task.CompletedTask;
    private volatile bool closed;
    private bool holds;
    private int read, stillsRead;

    // Asked for by every tile a zoom bakes, for each prop on it: the same delegate each time.
    public Drawings()
    {
        reading = pose => new Lazy<SKPicture>(() => Load(pose.Name, pose.Frame, pose.Hovers));
        covering = pose => new Lazy<SKRect>(() => Artwork.CoverOf(Get(pose.Name, pose.Frame, pose.Hovers)));
    }

    /// <summary>How many have been read so far.</summary>
    public int Read => Volatile.Read(ref read);

    /// <summary>The pictures of which a frame past the still has been read, and is kept.</summary>
    public IReadOnlySet<string> LoopsRead => loaded.Keys.Where(pose => pose.Frame > 0).Select(pose => pose.Name).ToHashSet();

    /// <summary>How many of those were a picture's first frame, its still.</summary>
    public int StillsRead => Volatile.Read(ref stillsRead);

    /// <summary>
    /// While something moves on screen, the frames of a loop that have not been read yet wait for it to stop, and its still
    /// is shown meanwhile: reading one leaves megabytes of garbage behind, and collecting them would stop the frames.
    /// </summary>
    public void HoldLoops(bool hold)
    {
        lock (calm)
        {
            holds = hold;
            if (!hold)
                Monitor.PulseAll(calm);
        }
    }

    /// <summary>Waits until nothing moves on screen, as a loop's frames wait to be read.</summary>
    internal void AwaitCalm()
    {
        lock (calm)
        {
            while (holds && !closed)
                Monitor.Wait(calm);
        }
    }

    /// <summary>
    /// Reads pictures in the background, one after another, each once nothing moves on screen: read in the middle of a zoom,
    /// each would leave a megabyte or two of garbage, and the collection a frame stopped for.
    /// </summary>
    public void ReadAhead(IReadOnlyList<(string Name, bool Hovers)> stills) =>
        ahead = ahead.ContinueWith(_ =>
        {
            foreach (var (name, hovers) in stills)
            {
                lock (calm)
                {
                    while (holds && !closed)
                        Monitor.Wait(calm);
                }

                if (closed)
                    return;
                CoverOf(name, 0, hovers);
            }
        }, TaskScheduler.Default);

    /// <summary>Waits for what has been given to read ahead, as a test does.</summary>
    public void AwaitReadingAhead() => ahead.Wait();

    /// <summary>Stops reading ahead, and lets whatever waits for calm go on.</summary>
    public void Close()
    {
        closed = true;
        HoldLoops(false);
    }

    /// <param name="hovers">Whether it rises and falls, with its shadow under it, as it is drawn whole.</param>
    public SKPicture Get(string name, int frame = 0, bool hovers = true)
    {
        var pose = (Name: name, Frame: frame, Hovers: hovers);
        if (frame > 0 && !loaded.ContainsKey(pose))
        {
            lock (calm)
            {
                while (holds)
                    Monitor.Wait(calm);
            }
        }

        return loaded.GetOrAdd(pose, reading).Value;
    }

    /// <summary>How a picture rises and falls as a whole, for whoever draws its frames apart from it.</summary>
    internal Hover? HoverOf(string name) => hovers.GetOrAdd(name, name => new Lazy<Hover?>(() => Artwork.HoverOf(name))).Value;

    /// <summary>See <see cref="Artwork.CoverOf"/>; found once for each frame.</summary>
    internal SKRect CoverOf(string name, int frame, bool hovers) => covers.GetOrAdd((name, frame, hovers), covering).Value;

    /// <summary>A picture's frame if it has been read, without waiting for it.</summary>
    internal SKPicture? IfRead(string name, int frame, bool hovers) =>
        loaded.TryGetValue((name, frame, hovers), out var drawing) && drawing.IsValueCreated ? drawing.Value : null;

    // Frames posed alike (a walker's steps, which repeat) are one drawing, so that a loop can tell them alike.
    private SKPicture Load(string name, int frame, bool hovers)
    {
        var posed = Artwork.Posed(name, frame, hovers);
        var fingerprint = Convert.ToHexString(Sha256.HashData(Encoding.UTF8.GetBytes(posed)));
        var drawing = alike.GetOrAdd((name, hovers, fingerprint),
            _ => new Lazy<SKPicture>(() => Artwork.FromPosed(name, posed, frame))).Value;
        Interlocked.Increment(ref read);
        if (frame == 0)
            Interlocked.Increment(ref stillsRead);
        return drawing;
    }
}
