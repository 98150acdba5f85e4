namespace Tallowmere.Scene.Park;

/// <summary>A picture standing on the map.</summary>
/// <param name="Foot">Where it touches the ground.</param>
/// <param name="Size">The side of its square picture, in map units.</param>
/// <param name="Words">What is written on it, if it is a signboard.</param>
internal readonly record struct Prop(string Picture, SKPoint Foot, float Size, bool Mirrored = false, string? Words = null)
{
    // Every picture has its ground line this far down.
    public const float GroundLine = 0.915f;

    public SKRect Bounds => SKRect.Create(Foot.X - (Size / 2), Foot.Y - (Size * GroundLine), Size, Size);

    /// <summary>The part of its square that a picture usually fills.</summary>
    public SKRect Body => new(Foot.X - (Size * 0.4f), Foot.Y - (Size * 0.8f), Foot.X + (Size * 0.4f), Foot.Y + 4);

    /// <summary>One of the park's own pictures.</summary>
    public static Prop Of(string name, float x, float y, float size) => new($"park/{name}", new SKPoint(x, y), size);
}
