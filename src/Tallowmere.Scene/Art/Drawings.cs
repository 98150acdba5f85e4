using System.Collections.Concurrent;

namespace Tallowmere.Scene.Art;

/// <summary>Pictures as vectors, each read once. Any thread may ask, so they are left to the collector to free.</summary>
public sealed class Drawings
{
    private readonly ConcurrentDictionary<(string Name, int Frame), Lazy<SKPicture>> loaded = new();
    private int read;

    /// <summary>How many have been read so far.</summary>
    public int Read => Volatile.Read(ref read);

    public SKPicture Get(string name, int frame = 0) =>
        loaded.GetOrAdd((name, frame), pose => new Lazy<SKPicture>(() => Load(pose.Name, pose.Frame))).Value;

    private SKPicture Load(string name, int frame)
    {
        var drawing = Artwork.Load(name, frame);
        Interlocked.Increment(ref read);
        return drawing;
    }
}
