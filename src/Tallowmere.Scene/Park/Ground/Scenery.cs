namespace Tallowmere.Scene.Park;

/// <summary>Everything in the park that does not move, at one stage of its development. Any thread may paint it.</summary>
internal sealed class Scenery(Development development, Drawings drawings)
{
    // A fence stands a little outside the plot that it encloses.
    private const float FenceReach = 40;

    private static readonly Lazy<SKPicture> Island = new(() => Brush.Record(ParkMap.Bounds, Terrain.PaintIsland));
    private static readonly Lazy<List<Prop>> Wilds = new(Planting.Grow);

    // Each plot, built and vacant, recorded once: a tile that it reaches plays it back, where painting it afresh made some
    // twenty paints and paths, and their garbage, for every tile of every sheet that a zoom bakes.
    private static readonly Lazy<SKPicture>[] Built = Recorded(Plots.PaintBuilt), Vacant = Recorded(Plots.PaintVacant);

    private readonly Lazy<Prop[]> backToFront =
        new(() => [.. Wilds.Value.Concat(development.Props()).OrderBy(prop => prop.Foot.Y)]);

    public Development Development => development;

    /// <summary>Lays out the island while the caller does something else.</summary>
    public static Task WarmUp() => Task.WhenAll(Task.Run(() => Island.Value), Task.Run(() => Wilds.Value));

    /// <param name="pixels">The part to paint, in pixels from the map's origin.</param>
    /// <param name="scale">Pixels per map unit.</param>
    public SKImage Bake(SKRectI pixels, float scale)
    {
        using var bitmap = new SKBitmap(pixels.Width, pixels.Height, isOpaque: true);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(-pixels.Left, -pixels.Top);
        canvas.Scale(scale);
        Paint(canvas, canvas.LocalClipBounds);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static Lazy<SKPicture>[] Recorded(Action<SKCanvas, Enclosure> paint) =>
    [
        .. Sites.Enclosures.Select(enclosure => new Lazy<SKPicture>(() =>
            Brush.Record(SKRect.Inflate(enclosure.Bounds, FenceReach, FenceReach), canvas => paint(canvas, enclosure)))),
    ];

    private static void Letter(SKCanvas canvas, string words, Prop signboard)
    {
        using var font = new SKFont(Typefaces.Bold, signboard.Size * 0.155f) { Subpixel = true, Hinting = SKFontHinting.None };
        using var paint = new SKPaint { Color = Theme.Ink, IsAntialias = true };
        canvas.DrawText(words, signboard.Foot.X, signboard.Foot.Y - (signboard.Size * 0.225f), SKTextAlign.Center, font, paint);
    }

    private void Paint(SKCanvas canvas, SKRect area)
    {
        Terrain.PaintSea(canvas, area);
        canvas.DrawPicture(Island.Value);
        foreach (var enclosure in Sites.Enclosures)
        {
            if (!SKRect.Inflate(enclosure.Bounds, FenceReach, FenceReach).IntersectsWith(area))
                continue;

            var plot = enclosure.Species < development.Enclosures ? Built : Vacant;
            canvas.DrawPicture(plot[enclosure.Species].Value);
        }

        foreach (var prop in backToFront.Value)
        {
            if (!prop.Bounds.IntersectsWith(area))
                continue;

            var drawing = drawings.Get(prop.Picture);
            var scale = prop.Size / drawing.CullRect.Width;
            canvas.DrawPicture(drawing, SKMatrix.CreateScaleTranslation(scale, scale, prop.Bounds.Left, prop.Bounds.Top));
            if (prop.Words is { } words)
                Letter(canvas, words, prop);
        }
    }
}
