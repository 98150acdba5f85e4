using System.Collections.Concurrent;

namespace Tallowmere.Scene.Art;

/// <summary>Pictures as vectors, each read once. Any thread may ask, so they are left to the collector to free.</summary>
public sealed class Drawings
{
    private readonly ConcurrentDictionary<(string Name, int Frame), Lazy<SKPicture>> loaded = new();

    public SKPicture Get(string name, int frame = 0) =>
        loaded.GetOrAdd((name, frame), pose => new Lazy<SKPicture>(() => Artwork.Load(pose.Name, pose.Frame))).Value;
}
