namespace Tallowmere.Harness;

/// <summary>The park as one frame drew it.</summary>
/// <param name="Origin">The pixel on which the map's origin fell.</param>
/// <param name="Scale">Pixels per map unit.</param>
public sealed record ParkFrame(SKPointI Origin, float Scale, IReadOnlyList<ParkFrame.Figure> Figures)
{
    public SKPoint ToMap(SKPoint pixel) => new((pixel.X - Origin.X) / Scale, (pixel.Y - Origin.Y) / Scale);

    public SKPoint ToPixels(SKPoint mapPoint) => new((mapPoint.X * Scale) + Origin.X, (mapPoint.Y * Scale) + Origin.Y);

    /// <param name="Who">The same from frame to frame.</param>
    /// <param name="Pixels">Whole ones, where its picture was drawn: a swimmer's or a flier's rise and fall included.</param>
    /// <param name="Frame">Which picture of its loop.</param>
    public sealed record Figure(object Who, string Picture, SKRect Pixels, int Frame);
}
