namespace Tallowmere.Scene.Park;

/// <summary>How the map lies in the window.</summary>
/// <param name="Origin">The pixel on which the map's origin falls. It is a whole one, so that tiles are plain copies.</param>
/// <param name="Scale">Pixels per map unit.</param>
internal readonly record struct Viewport(SKPointI Origin, float Scale, SKSizeI Pixels)
{
    /// <summary>The part of the map that is in the window.</summary>
    public SKRect Visible => ToMap(SKRect.Create(Pixels));

    public SKRect ToPixels(SKRect map) => Scaled(map, Scale, Origin);

    public SKRect ToMap(SKRect pixels) => Scaled(pixels, 1 / Scale, new SKPoint(-Origin.X / Scale, -Origin.Y / Scale));

    public static SKRect Scaled(SKRect rect, float by, SKPoint shift = default) =>
        new((rect.Left * by) + shift.X, (rect.Top * by) + shift.Y, (rect.Right * by) + shift.X, (rect.Bottom * by) + shift.Y);
}
