using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Tallowmere.Scene.Park;

/// <summary>
/// The park at a whole fraction of the window's density, for a moment of quick motion: at half the density a quarter of the
/// pixels are painted, and each is then drawn as a square of the window's, which costs far less than stretching the tiles
/// over every pixel. Its squares lie on the map's grid, so that parts painted apart meet without a seam. The ground of the
/// zoom's first frame is kept as a snapshot, which the later frames draw scaled in one piece rather than from many small
/// tiles.
/// </summary>
internal sealed class Coarse : IDisposable
{
    // About this many of the window's pixels a band of squares.
    private const int BandPixels = 32 * 1024;

    private readonly SKPixmap window = new();
    private readonly Action<int> drawSquareBand;
    private SKBitmap? bitmap;
    private SKImage? image;
    private SKCanvas? canvas;
    private SKBitmap? snapshotPixels;
    private Snapshot? snapshot;
    private bool forgone;

    // Its pixels and the snapshot's, made and written once away from the frames.
    private Task<(SKBitmap Own, SKBitmap Snapshot)>? ahead;

    // The squares being drawn, for the bands to share.
    private SKRectI squaring;
    private SKPointI squaresCorner;
    private int squaresBy, squaresFirst, squaresRows;

    public Coarse() => drawSquareBand = DrawSquareBand;

    /// <summary>Whether this zoom's frames draw their ground from the snapshot of its first.</summary>
    public bool HasSnapshot => snapshot is not null;

    /// <summary>The view at rest whose ground the snapshot holds, painted ahead of the next zoom, if it does.</summary>
    public Viewport? Readied { get; private set; }

    /// <summary>
    /// Paints the ground of a view at rest into the snapshot, once its coarse pixels are ready, so that a zoom from here draws
    /// its first frame from it as it draws the rest, rather than from the tiles: that frame was a zoom's slowest, twice its
    /// fellows at a high density. The view's tiles must all be there and sharp.
    /// </summary>
    /// <param name="paintGround">Paints the ground over a part of a view of the map in its own pixels.</param>
    public void Ready(Viewport view, int by, Action<SKCanvas, Viewport, SKRect> paintGround)
    {
        if (Readied == view || snapshot is not null || ahead is { IsCompleted: false })
            return;

        var corner = new SKPointI(Corner(view.Origin.X, by), Corner(view.Origin.Y, by));
        var own = new Viewport(new SKPointI((view.Origin.X - corner.X) / by, (view.Origin.Y - corner.Y) / by), view.Scale / by,
            SizeOf(view, by));
        var canvas = CanvasOf(own.Pixels);
        var whole = SKRectI.Create(own.Pixels);
        using (Nearest.Onto(canvas, bitmap!))
        {
            canvas.Save();
            canvas.ClipRect(whole);
            paintGround(canvas, own, whole);
            canvas.Restore();
        }

        Keep(whole);
        using (var pixels = snapshotPixels!.PeekPixels())
            snapshot = new Snapshot(SKImage.FromPixels(pixels), own, by);
        snapshot.Has.Add(own.ToMap(whole));
        Readied = view;
    }

    /// <summary>Lets go of a snapshot painted ahead, as the view or the park has changed since.</summary>
    public void Unready()
    {
        if (Readied is null)
            return;

        EndZoom();
    }

    /// <summary>
    /// Makes its pixels for a view, if it has none of that size, on another thread, and writes them once there: memory written
    /// for the first time takes several milliseconds at a high density, which the first frame of a zoom cannot spare. The code
    /// that writes them is compiled in full there too.
    /// </summary>
    public void Ahead(Viewport view, int by)
    {
        var size = SizeOf(view, by);
        if (ahead is not null || (bitmap is not null && bitmap.Width == size.Width && bitmap.Height == size.Height))
            return;

        ahead = Task.Run(() =>
        {
            if (Interlocked.Exchange(ref rehearsed, 1) == 0)
                Rehearse();
            return (Written(size), Written(size));
        });

        static SKBitmap Written(SKSizeI size)
        {
            var written = new SKBitmap(InfoOf(size));
            written.Erase(Terrain.OpenSea);
            return written;
        }
    }

    /// <summary>
    /// Lets go of the snapshot once a zoom is over, and keeps its pixels for the next, and for as long as the park is shown.
    /// </summary>
    public void EndZoom()
    {
        snapshot?.Image.Dispose();
        (snapshot, forgone, Readied) = (null, false, null);
    }

    /// <summary>
    /// Paints the ground from the tiles for the rest of the zoom, as the park has been built further: they show the change as
    /// its tiles are baked, where the snapshot would keep what was.
    /// </summary>
    public void Forgo()
    {
        EndZoom();
        forgone = true;
    }

    /// <param name="by">How many of the window's pixels a side of one of its own takes.</param>
    /// <param name="area">In the window's pixels.</param>
    /// <param name="paintGround">Paints the ground over a part of a view of the map in its own pixels.</param>
    /// <param name="paintSnapshot">Paints the ground as <paramref name="paintGround"/> does, from the snapshot where it serves.</param>
    /// <param name="paintFigures">Paints the figures over a part of the window, on a canvas that maps it onto its own pixels.</param>
    public void Paint(SKCanvas target, Viewport view, int by, SKRect area, Action<SKCanvas, Viewport, SKRect> paintGround,
        Action<SKCanvas, Viewport, SKRect, Snapshot> paintSnapshot, Action<SKCanvas, SKRect> paintFigures)
    {
        // Its first pixel begins at or before the window's, where the map's origin falls on its grid.
        var corner = new SKPointI(Corner(view.Origin.X, by), Corner(view.Origin.Y, by));
        // One more on each side than the window has whole ones, wherever the grid falls, so that it is made once for a zoom.
        var own = new Viewport(new SKPointI((view.Origin.X - corner.X) / by, (view.Origin.Y - corner.Y) / by), view.Scale / by,
            SizeOf(view, by));
        var canvas = CanvasOf(own.Pixels);
        var part = SKRectI.Intersect(SKRectI.Create(own.Pixels), new SKRectI(
            (int)MathF.Floor((area.Left - corner.X) / by), (int)MathF.Floor((area.Top - corner.Y) / by),
            (int)MathF.Ceiling((area.Right - corner.X) / by), (int)MathF.Ceiling((area.Bottom - corner.Y) / by)));
        if (part.IsEmpty)
            return;

        var squares = new SKRect(corner.X + (part.Left * by), corner.Y + (part.Top * by), corner.X + (part.Right * by),
            corner.Y + (part.Bottom * by));
        using var direct = Nearest.Onto(canvas, bitmap!);
        canvas.Save();
        canvas.ClipRect(part);
        if (forgone)
        {
            paintGround(canvas, own, part);
        }
        else if (snapshot is null || snapshot.View == own)
        {
            // The zoom's first frame paints the ground from the tiles, as it lies at rest, and keeps it.
            if (snapshot is null)
            {
                using var pixels = snapshotPixels!.PeekPixels();
                snapshot = new Snapshot(SKImage.FromPixels(pixels), own, by);
            }

            paintGround(canvas, own, part);
            Nearest.Flush();
            Keep(part);
            snapshot.Has.Add(own.ToMap(part));
        }
        else
        {
            paintSnapshot(canvas, own, part, snapshot);
        }

        // The figures are drawn by the canvas, over the ground written.
        Nearest.Flush();
        canvas.Scale(1f / by);
        canvas.Translate(-corner.X, -corner.Y);
        paintFigures(canvas, squares);
        canvas.Restore();
        DrawSquares(target, part, squares, by, corner);
    }

    public void Dispose()
    {
        if (ahead is not null)
        {
            var (own, kept) = ahead.Result;
            own.Dispose();
            kept.Dispose();
            ahead = null;
        }

        Drop();
        window.Dispose();
    }

    private static readonly RuntimeMethodHandle[] Compiled =
    [
        typeof(Coarse).GetMethod(nameof(DrawSquares), BindingFlags.NonPublic | BindingFlags.Instance, [typeof(int), typeof(int)])!.MethodHandle,
        typeof(Coarse).GetMethod(nameof(Keep), BindingFlags.NonPublic | BindingFlags.Instance)!.MethodHandle,
        Nearest.Compiled,
    ];

    private static int rehearsed;

    // The code of a zoom's frames, ours and the library's, compiled where no frame waits for it: a zoom's first frame, and the
    // first that zooms out beyond the tiles, compiled some hundred methods on the spot, 8 ms or more. A small park of its own is
    // painted as a zoom paints it, and what that leaves out is compiled from its declarations.
    private static void Rehearse()
    {
        foreach (var method in Compiled)
            RuntimeHelpers.PrepareMethod(method);
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
            | BindingFlags.NonPublic;
        foreach (var method in new[] { typeof(GroundLayer), typeof(Sprite) }.SelectMany(type => type.GetMethods(Declared)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        var info = new SKImageInfo(640, 480, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        using var surface = SKSurface.Create(info);
        using var tile = new SKBitmap(InfoOf(new SKSizeI(64, 64)));
        tile.Erase(Terrain.OpenSea);
        using var picture = SKImage.FromBitmap(tile);
        using var rehearsal = new Coarse();
        var lacking = new List<SKRect>();
        foreach (var scale in new[] { 1f, 1.2f, 0.8f })
        {
            var view = new Viewport(new SKPointI(3, 5), scale, info.Size);
            rehearsal.Paint(surface.Canvas, view, 2, SKRect.Create(info.Width, info.Height),
                (canvas, own, part) => Nearest.Draw(canvas, picture, own.ToPixels(SKRect.Create(-10, -10, 200, 200))),
                (canvas, own, part, snapshot) => snapshot.Paint(canvas, own, part, lacking), (_, _) => { });
        }

        rehearsal.EndZoom();
    }

    private static SKSizeI SizeOf(Viewport view, int by) => new((view.Pixels.Width / by) + 1, (view.Pixels.Height / by) + 1);

    private static SKImageInfo InfoOf(SKSizeI size) =>
        new(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);

    private void Drop()
    {
        image?.Dispose();
        canvas?.Dispose();
        bitmap?.Dispose();
        snapshot?.Image.Dispose();
        snapshotPixels?.Dispose();
        (bitmap, image, canvas, snapshot, snapshotPixels, forgone, Readied) = (null, null, null, null, null, false, null);
    }

    // Straight into the target's pixels where it can, as a scaled drawing of it would cost as much as the painting saved, in
    // bands on a few cores.
    private void DrawSquares(SKCanvas target, SKRectI part, SKRect squares, int by, SKPointI corner)
    {
        if (!target.IsClipRect || !target.TotalMatrix.IsIdentity || target.Surface?.PeekPixels(window) != true
            || window.ColorType != bitmap!.ColorType || window.BytesPerPixel != sizeof(uint))
        {
            target.DrawImage(image, part, squares, SKSamplingOptions.Default);
            return;
        }

        // Each band but the first begins a row of squares.
        var clip = SKRectI.Intersect(target.DeviceClipBounds, SKRectI.Round(squares));
        var rows = Math.Max(1, BandPixels / Math.Max(1, clip.Width) / by) * by;
        var first = clip.Top - ((((clip.Top - corner.Y) % by) + by) % by);
        (squaring, squaresBy, squaresCorner, squaresFirst, squaresRows) = (clip, by, corner, first, rows);
        Bands.Run(clip.IsEmpty ? 0 : ((clip.Bottom - first) + rows - 1) / rows, drawSquareBand);
    }

    private void DrawSquareBand(int band)
    {
        var top = squaresFirst + (band * squaresRows);
        DrawSquares(Math.Max(top, squaring.Top), Math.Min(top + squaresRows, squaring.Bottom));
    }

    // The rows of squares from the top to the bottom, of which the first is not to be copied from the row above. It is compiled
    // in full at once: the first zoom of a run would otherwise write its squares with the slow first code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawSquares(int top, int bottom)
    {
        var (clip, by, corner) = (squaring, squaresBy, squaresCorner);
        var from = MemoryMarshal.Cast<byte, uint>(bitmap!.GetPixelSpan());
        var to = MemoryMarshal.Cast<byte, uint>(window.GetPixelSpan());
        var (across, down) = (bitmap.RowBytes / sizeof(uint), window.RowBytes / sizeof(uint));
        for (var y = top; y < bottom; y++)
        {
            // A row within a square repeats the one above it.
            var row = to.Slice((y * down) + clip.Left, clip.Width);
            if (y > top && (y - corner.Y) % by != 0)
            {
                to.Slice(((y - 1) * down) + clip.Left, clip.Width).CopyTo(row);
                continue;
            }

            var source = from[(((y - corner.Y) / by) * across)..];
            var (x, at) = (clip.Left - corner.X, 0);
            if (by == 2)
            {
                // For the density that most dense windows have, both rows of a square are written at once, rather than the
                // second read back from the first.
                var below = y + 1 < bottom && (y + 1 - corner.Y) % 2 != 0 ? to.Slice(((y + 1) * down) + clip.Left, clip.Width) : [];
                if (x % 2 == 1)
                    Put(row, below, at++, source[x++ / 2]);
                var pairs = (row.Length - at) / 2;
                Double(source.Slice(x / 2, pairs), row.Slice(at, 2 * pairs), below.IsEmpty ? below : below.Slice(at, 2 * pairs));
                (x, at) = (x + (2 * pairs), at + (2 * pairs));
                if (at < row.Length)
                    Put(row, below, at, source[x / 2]);
                if (!below.IsEmpty)
                    y++;
                continue;
            }

            for (; at < row.Length; at++, x++)
                row[at] = source[x / by];
        }
    }

    private static void Put(Span<uint> row, Span<uint> below, int at, uint pixel)
    {
        row[at] = pixel;
        if (!below.IsEmpty)
            below[at] = pixel;
    }

    // Each pixel of a row twice over, into a row and, unless it is empty, the one below.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Double(ReadOnlySpan<uint> source, Span<uint> row, Span<uint> below)
    {
        var (i, twice) = (0, !below.IsEmpty);
        if (Vector128.IsHardwareAccelerated)
        {
            ref var from = ref MemoryMarshal.GetReference(source);
            ref var to = ref MemoryMarshal.GetReference(row);
            ref var under = ref MemoryMarshal.GetReference(below);
            for (; i + 4 <= source.Length; i += 4)
            {
                var four = Vector128.LoadUnsafe(ref from, (nuint)i);
                var (first, second) = (Vector128.Shuffle(four, Vector128.Create(0u, 0, 1, 1)),
                    Vector128.Shuffle(four, Vector128.Create(2u, 2, 3, 3)));
                first.StoreUnsafe(ref to, (nuint)(2 * i));
                second.StoreUnsafe(ref to, (nuint)((2 * i) + 4));
                if (twice)
                {
                    first.StoreUnsafe(ref under, (nuint)(2 * i));
                    second.StoreUnsafe(ref under, (nuint)((2 * i) + 4));
                }
            }
        }

        for (; i < source.Length; i++)
        {
            row[2 * i] = row[(2 * i) + 1] = source[i];
            if (twice)
                below[2 * i] = below[(2 * i) + 1] = source[i];
        }
    }

    // Copies a part of the ground just painted into the snapshot, row by row.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Keep(SKRectI part)
    {
        var from = bitmap!.GetPixelSpan();
        var to = snapshotPixels!.GetPixelSpan();
        var (start, length) = (part.Left * sizeof(uint), part.Width * sizeof(uint));
        for (var y = part.Top; y < part.Bottom; y++)
            from.Slice((y * bitmap.RowBytes) + start, length).CopyTo(to[((y * snapshotPixels.RowBytes) + start)..]);
    }

    private static int Corner(int origin, int by) => (((origin % by) + by) % by) is var left and > 0 ? left - by : 0;

    private SKCanvas CanvasOf(SKSizeI size)
    {
        if (bitmap is not null && bitmap.Width == size.Width && bitmap.Height == size.Height)
            return canvas!;

        Drop();
        if (ahead is not null)
        {
            // Made ahead for another size, they are made again here.
            (bitmap, snapshotPixels) = ahead.Result;
            ahead = null;
            if (bitmap.Width != size.Width || bitmap.Height != size.Height)
            {
                Drop();
                return CanvasOf(size);
            }
        }
        else
        {
            (bitmap, snapshotPixels) = (new SKBitmap(InfoOf(size)), new SKBitmap(InfoOf(size)));
        }

        using (var pixels = bitmap.PeekPixels())
            image = SKImage.FromPixels(pixels);
        return canvas = new SKCanvas(bitmap);
    }
}

/// <summary>The ground as the first frame of a zoom painted it, in the pixels of that frame's coarse view.</summary>
/// <param name="by">How many of the window's pixels a side of one of its own takes.</param>
internal sealed class Snapshot(SKImage image, Viewport view, int by)
{
    // What is left to paint, and room to work out what is left after the next part: it runs on every frame of a zoom, so it
    // leaves no garbage.
    private List<SKRectI> left = [], spare = [];

    public SKImage Image => image;

    /// <summary>The coarse view that it was painted in.</summary>
    public Viewport View => view;

    public int By => by;

    /// <summary>The parts of the map that it holds: those its frame painted.</summary>
    public List<SKRect> Has { get; } = [];

    /// <summary>
    /// Draws itself over a part of another view where it holds the map, a pixel short of its edges so that no pixel is taken
    /// from beyond them, and adds what it does not hold to a list.
    /// </summary>
    /// <param name="area">In the view's pixels.</param>
    public void Paint(SKCanvas canvas, Viewport other, SKRect area, List<SKRect> lacking)
    {
        var whole = SKRectI.Ceiling(area, outwards: true);
        left.Clear();
        left.Add(whole);
        var ratio = other.Scale / view.Scale;
        var drawn = SKRect.Create(other.Origin.X - (view.Origin.X * ratio), other.Origin.Y - (view.Origin.Y * ratio),
            image.Width * ratio, image.Height * ratio);
        foreach (var map in Has)
        {
            var pixels = SKRectI.Intersect(SKRectI.Floor(SKRect.Inflate(other.ToPixels(map), -1, -1), inwards: true), whole);
            if (pixels.IsEmpty)
                continue;

            canvas.Save();
            canvas.ClipRect(pixels);
            Nearest.Draw(canvas, image, drawn);
            canvas.Restore();

            spare.Clear();
            foreach (var part in left)
                Subtract(part, pixels, spare);
            (left, spare) = (spare, left);
        }

        foreach (var part in left)
            lacking.Add(part);
    }

    // What is left of a rectangle without another, in up to four pieces.
    private static void Subtract(SKRectI from, SKRectI cut, List<SKRectI> pieces)
    {
        var both = SKRectI.Intersect(from, cut);
        if (both.IsEmpty)
        {
            pieces.Add(from);
            return;
        }

        if (both.Top > from.Top)
            pieces.Add(new SKRectI(from.Left, from.Top, from.Right, both.Top));
        if (both.Bottom < from.Bottom)
            pieces.Add(new SKRectI(from.Left, both.Bottom, from.Right, from.Bottom));
        if (both.Left > from.Left)
            pieces.Add(new SKRectI(from.Left, both.Top, both.Left, both.Bottom));
        if (both.Right < from.Right)
            pieces.Add(new SKRectI(both.Right, both.Top, from.Right, both.Bottom));
    }
}
