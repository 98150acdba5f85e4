namespace Tallowmere.Scene.Park;

/// <summary>
/// Shows the scenery without making a frame wait for it. While a new sheet of tiles is baked the old one is stretched,
/// and where even that has no tile, a small picture of the whole island stands in.
/// </summary>
internal sealed class GroundLayer(Drawings drawings) : IDisposable
{
    private const float OverviewScale = 0.2f;

    // A zoom that is still going on bakes a new sheet only when the last is this many times too large or too small.
    private const float MostStretch = 1.35f;

    private TileSheet? shown, next;
    private (Scenery Scenery, Bake Bake)? overview;

    /// <summary>Brings the tiles up to the view, and tells whether they are all there and sharp.</summary>
    public bool Prepare(Viewport view, Development development, Pace pace)
    {
        var latest = next ?? shown;
        var scenery = latest?.Scenery.Development == development ? latest.Scenery : new Scenery(development, drawings);
        var stretch = latest is null ? 1 : Math.Max(view.Scale / latest.Scale, latest.Scale / view.Scale);
        if (scenery != latest?.Scenery || stretch > (pace == Pace.Zooming ? MostStretch : 1))
        {
            next?.Dispose();
            latest = next = new TileSheet(scenery, view.Scale);
        }

        // A pixel more, for the rounding of stretched tiles.
        var visible = SKRect.Inflate(view.Visible, 1 / view.Scale, 1 / view.Scale);
        latest.Cover(visible, pace);

        // The sheet stretched while the wheel turns needs none of its tiles that have left the window.
        if (next is not null && pace == Pace.Zooming)
            shown?.Keep(visible);
        if (pace == Pace.Settled)
            latest.Finish(visible);

        var ready = latest.IsReady(visible);
        if (next is not null && (ready || shown is null))
        {
            shown?.Dispose();
            (shown, next) = (next, null);
        }

        if (ready && overview?.Scenery != scenery)
        {
            overview?.Bake.Dispose();
            var pixels = SKRectI.Round(Viewport.Scaled(ParkMap.Bounds, OverviewScale));
            overview = (scenery, new Bake(Bake.Later, () => scenery.Bake(pixels, OverviewScale)));
        }

        return ready && latest.Scale == view.Scale;
    }

    /// <param name="area">In pixels.</param>
    public void Paint(SKCanvas canvas, Viewport view, SKRect area)
    {
        foreach (var (image, pixels) in shown!.Tiles(view, view.ToMap(SKRect.Inflate(area, 1, 1))))
        {
            if (image is not null)
                canvas.DrawImage(image, pixels, SKSamplingOptions.Default);
            else
                PaintStandIn(canvas, view, pixels);
        }
    }

    public void Dispose()
    {
        shown?.Dispose();
        next?.Dispose();
        overview?.Bake.Dispose();
    }

    private void PaintStandIn(SKCanvas canvas, Viewport view, SKRect pixels)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        var island = overview?.Bake.Image;
        canvas.ClipRect(pixels);
        canvas.Clear(island is null ? Theme.Grass : Terrain.OpenSea);
        if (island is not null)
            canvas.DrawImage(island, view.ToPixels(ParkMap.Bounds), new SKSamplingOptions(SKFilterMode.Linear));
    }
}
