namespace Tallowmere.Scene.Park;

/// <summary>
/// Shows the scenery without making a frame wait for it. While a new sheet of tiles is baked the older ones are stretched
/// under it, and where none has a tile, a small picture of the whole island stands in.
/// </summary>
internal sealed class GroundLayer(Drawings drawings) : IDisposable
{
    private const float OverviewScale = 0.2f;

    // A zoom that is still going on bakes a new sheet only when the last is this many times too large or too small.
    private const float MostStretch = 1.35f;

    // The newest and those it is drawn over. Beyond this many, the one that shows least goes.
    private const int MostSheets = 3;

    private readonly List<TileSheet> sheets = [], painted = [], newest = [];
    private readonly List<SKRect> standIns = [], lacking = [];
    private (Scenery Scenery, Bake Bake)? overview;

    /// <summary>What the tiles of its sheets hold.</summary>
    public long Bytes => sheets.Sum(sheet => sheet.Bytes);

    /// <summary>Brings the tiles up to the view, and tells whether they are all there and sharp.</summary>
    /// <param name="heading">Where the wheel's zoom will come to rest, if it is easing there.</param>
    /// <param name="wait">Whether to bake what is missing now rather than show it rough.</param>
    /// <param name="fromSnapshot">Whether the zoom is painted from its snapshot and the newest sheet alone.</param>
    public bool Prepare(Viewport view, Viewport? heading, Development development, Pace pace, bool wait, bool fromSnapshot = false)
    {
        // Zooming out bakes for where it is going, so that the new sheet covers the ground that comes into view. Zooming in
        // has the old sheet to stretch everywhere, and bakes for the way, which costs far fewer tiles.
        var target = pace == Pace.Zooming && heading is { } end && end.Scale < view.Scale ? end : view;
        var latest = sheets.Count > 0 ? sheets[0] : null;
        var scenery = latest?.Scenery.Development == development ? latest.Scenery : new Scenery(development, drawings);
        var stretch = latest is null ? 1 : Math.Max(target.Scale / latest.Scale, latest.Scale / target.Scale);
        if (scenery != latest?.Scenery || stretch > (pace == Pace.Zooming ? MostStretch : 1))
        {
            sheets.Insert(0, latest = new TileSheet(scenery, target.Scale));
            if (sheets.Count > MostSheets)
                Drop(sheets.Skip(1).MinBy(sheet => sheet.Baked)!);
        }

        // Nothing draws the older sheets while the snapshot stands in for them, and each holds a window's worth of tiles: let
        // go of them in the background, rather than hold two or three windows' worth through the zoom, or free them on a frame.
        if (fromSnapshot && sheets.Count > 1)
        {
            var older = sheets.GetRange(1, sheets.Count - 1);
            sheets.RemoveRange(1, sheets.Count - 1);
            Task.Run(() => older.ForEach(sheet => sheet.Dispose()));
        }

        var visible = Visible(view);
        latest.Cover(Visible(target), pace, first: visible);
        if (wait)
            latest.Finish(visible);

        // Where several sheets have a tile, the sharpest is drawn: the least shrunk, or else the least stretched, and the
        // newest of equals. An older sheet keeps only the baked tiles that still show, in the window and where none drawn
        // before it has its own. This runs on every frame of a zoom, so it leaves no garbage: the few sheets are sorted in place.
        painted.Clear();
        foreach (var sheet in sheets)
        {
            var at = painted.Count;
            while (at > 0 && IsSharper(sheet, painted[at - 1], view.Scale))
                at--;
            painted.Insert(at, sheet);
        }

        for (var i = painted.Count - 1; i >= 0; i--)
        {
            if (painted[i] == latest)
                continue;
            painted[i].KeepShowing(visible, painted, i);
            if (painted[i].Baked == 0)
            {
                Drop(painted[i]);
                painted.RemoveAt(i);
            }
        }

        var ready = latest.IsReady(visible);
        if (ready && overview?.Scenery != scenery)
        {
            overview?.Bake.Dispose();
            overview = (scenery, Overview(scenery));
        }

        return ready && latest.Scale == view.Scale;
    }

    // Apart, as a lambda's captures are made on entering the method that declares them, and a zoom prepares every frame.
    private static Bake Overview(Scenery scenery)
    {
        var pixels = SKRectI.Round(Viewport.Scaled(ParkMap.Bounds, OverviewScale));
        return new Bake(Bake.Later, () => scenery.Bake(pixels, OverviewScale));
    }

    /// <param name="area">In pixels.</param>
    public void Paint(SKCanvas canvas, Viewport view, SKRect area)
    {
        standIns.Clear();
        Paint(canvas, view, SKRect.Inflate(area, 1, 1), painted, 0);
        if (standIns.Count > 0)
            PaintStandIns(canvas, view);
    }

    /// <summary>
    /// Paints the ground while the wheel zooms, in few draws: the snapshot of the zoom's first frame, in one piece, and the
    /// newest sheet, whichever is sharper first; the stand-in where neither reaches. Older sheets are not drawn, as their
    /// tiles, shrunk, are many and small, and each costs a draw.
    /// </summary>
    /// <param name="area">In pixels.</param>
    public void PaintZooming(SKCanvas canvas, Viewport view, SKRect area, Snapshot snapshot)
    {
        area = SKRect.Inflate(area, 1, 1);
        standIns.Clear();
        lacking.Clear();
        newest.Clear();
        if (sheets.Count > 0)
            newest.Add(sheets[0]);

        var density = snapshot.By;
        if (newest.Count > 0 && IsSharper(newest[0].Scale, snapshot.View.Scale * density, view.Scale * density))
        {
            Paint(canvas, view, area, newest, 0);
            lacking.AddRange(standIns);
            standIns.Clear();
            foreach (var part in lacking)
                snapshot.Paint(canvas, view, part, standIns);
        }
        else
        {
            snapshot.Paint(canvas, view, area, lacking);
            foreach (var part in lacking)
                Paint(canvas, view, part, newest, 0);
        }

        if (standIns.Count > 0)
            PaintStandIns(canvas, view);
    }

    /// <summary>Waits for everything ordered to be baked in the background.</summary>
    public void Await()
    {
        foreach (var sheet in sheets)
            sheet.Await();
        overview?.Bake.Await();
    }

    public void Dispose()
    {
        foreach (var sheet in sheets)
            sheet.Dispose();
        sheets.Clear();
        painted.Clear();
        overview?.Bake.Dispose();
    }

    private static bool IsSharper(TileSheet one, TileSheet other, float scale) => IsSharper(one.Scale, other.Scale, scale);

    private static bool IsSharper(float one, float other, float scale) =>
        (one < scale, Math.Abs(one - scale)).CompareTo((other < scale, Math.Abs(other - scale))) < 0;

    // A pixel more, for the rounding of stretched tiles.
    private static SKRect Visible(Viewport view) => SKRect.Inflate(view.Visible, 1 / view.Scale, 1 / view.Scale);

    private void Drop(TileSheet sheet)
    {
        sheets.Remove(sheet);
        sheet.Dispose();
    }

    // Each pixel is painted once: from the first sheet that has its tile, or else by the stand-in.
    private void Paint(SKCanvas canvas, Viewport view, SKRect area, List<TileSheet> chain, int sheet)
    {
        // Where the older sheets have nothing, the stand-in is drawn in one piece rather than in their small tiles.
        var map = view.ToMap(area);
        var older = sheet;
        while (older < chain.Count && !chain[older].HasAny(map))
            older++;
        if (older == chain.Count)
        {
            standIns.Add(area);
            return;
        }

        var (tiles, cells) = (chain[sheet], chain[sheet].Cells(map));
        for (var row = cells.Top; row < cells.Bottom; row++)
        {
            for (var column = cells.Left; column < cells.Right; column++)
            {
                var image = tiles.Tile(new SKPointI(column, row), view, out var pixels);
                var part = SKRect.Intersect(pixels, area);
                if (part.IsEmpty)
                    continue;
                if (image is null)
                {
                    Paint(canvas, view, part, chain, sheet + 1);
                    continue;
                }

                // The first sheet's tiles are drawn whole, as at rest; another's only where those before it have none, and a
                // zoom's only where its snapshot lacks them.
                var clipped = (sheet > 0 || chain == newest) && part != pixels;
                if (clipped)
                {
                    canvas.Save();
                    canvas.ClipRect(part);
                }

                Nearest.Draw(canvas, image, pixels);
                if (clipped)
                    canvas.Restore();
            }
        }
    }

    // The island is smoothed at half the density, a quarter of the work, and then drawn doubled: it is soft at any zoom, and
    // only stands in for a moment. Its grid of doubled pixels lies on the map's, so that each part is painted alike.
    private void PaintStandIns(SKCanvas canvas, Viewport view)
    {
        // Over the tiles written straight into the pixels, which its edges may touch.
        Nearest.Flush();
        using var restore = new SKAutoCanvasRestore(canvas);
        using var region = new SKRegion();
        foreach (var area in standIns)
            region.Op(SKRectI.Round(area), SKRegionOperation.Union);
        canvas.ClipRegion(region);
        var island = overview?.Bake.Image;
        if (island is null)
        {
            canvas.Clear(Theme.Grass);
            return;
        }

        var bounds = SKRectI.Intersect(region.Bounds, canvas.DeviceClipBounds);
        if (bounds.IsEmpty)
            return;

        var corner = new SKPointI(OnGrid(bounds.Left, view.Origin.X), OnGrid(bounds.Top, view.Origin.Y));
        var size = new SKSizeI((bounds.Right - corner.X + 1) / 2, (bounds.Bottom - corner.Y + 1) / 2);
        using var half = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        using (var small = new SKCanvas(half))
        using (var halved = new SKRegion())
        {
            // Only what stands in is smoothed.
            foreach (var area in standIns)
            {
                var part = SKRectI.Round(area);
                halved.Op(new SKRectI((part.Left - corner.X) / 2, (part.Top - corner.Y) / 2, (part.Right - corner.X + 1) / 2,
                    (part.Bottom - corner.Y + 1) / 2), SKRegionOperation.Union);
            }

            small.ClipRegion(halved);
            small.Clear(Terrain.OpenSea);
            var map = view.ToPixels(ParkMap.Bounds);
            map.Offset(-corner.X, -corner.Y);
            small.DrawImage(island, Viewport.Scaled(map, 0.5f), new SKSamplingOptions(SKFilterMode.Linear));
        }

        using var image = SKImage.FromPixels(half.Info, half.GetPixels(), half.RowBytes);
        canvas.DrawImage(image, SKRect.Create(corner.X, corner.Y, size.Width * 2, size.Height * 2), SKSamplingOptions.Default);

        static int OnGrid(int pixel, int origin) => pixel - (((pixel - origin) % 2) + 2) % 2;
    }
}
