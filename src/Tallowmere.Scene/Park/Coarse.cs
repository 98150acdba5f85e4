using System.Runtime.InteropServices;

namespace Tallowmere.Scene.Park;

/// <summary>
/// The park at a whole fraction of the window's density, for a moment of quick motion: at half the density a quarter of the
/// pixels are painted, and each is then drawn as a square of the window's, which costs far less than stretching the tiles
/// over every pixel. Its squares lie on the map's grid, so that parts painted apart meet without a seam.
/// </summary>
internal sealed class Coarse : IDisposable
{
    private SKBitmap? bitmap;
    private SKImage? image;
    private SKCanvas? canvas;

    /// <summary>Whether it holds pixels, which it does from its first paint until it is disposed.</summary>
    public bool IsHeld => bitmap is not null;

    /// <param name="by">How many of the window's pixels a side of one of its own takes.</param>
    /// <param name="area">In the window's pixels.</param>
    /// <param name="paintGround">Paints the ground over a part of a view of the map in its own pixels.</param>
    /// <param name="paintFigures">Paints the figures over a part of the window, on a canvas that maps it onto its own pixels.</param>
    public void Paint(SKCanvas target, Viewport view, int by, SKRect area, Action<SKCanvas, Viewport, SKRect> paintGround,
        Action<SKCanvas, SKRect> paintFigures)
    {
        // Its first pixel begins at or before the window's, where the map's origin falls on its grid.
        var corner = new SKPointI(Corner(view.Origin.X, by), Corner(view.Origin.Y, by));
        // One more on each side than the window has whole ones, wherever the grid falls, so that it is made once for a zoom.
        var own = new Viewport(new SKPointI((view.Origin.X - corner.X) / by, (view.Origin.Y - corner.Y) / by), view.Scale / by,
            new SKSizeI((view.Pixels.Width / by) + 1, (view.Pixels.Height / by) + 1));
        var canvas = CanvasOf(own.Pixels);
        var part = SKRectI.Intersect(SKRectI.Create(own.Pixels), new SKRectI(
            (int)MathF.Floor((area.Left - corner.X) / by), (int)MathF.Floor((area.Top - corner.Y) / by),
            (int)MathF.Ceiling((area.Right - corner.X) / by), (int)MathF.Ceiling((area.Bottom - corner.Y) / by)));
        if (part.IsEmpty)
            return;

        var squares = new SKRect(corner.X + (part.Left * by), corner.Y + (part.Top * by), corner.X + (part.Right * by),
            corner.Y + (part.Bottom * by));
        canvas.Save();
        canvas.ClipRect(part);
        paintGround(canvas, own, part);
        canvas.Scale(1f / by);
        canvas.Translate(-corner.X, -corner.Y);
        paintFigures(canvas, squares);
        canvas.Restore();
        DrawSquares(target, part, squares, by, corner);
    }

    public void Dispose()
    {
        image?.Dispose();
        canvas?.Dispose();
        bitmap?.Dispose();
        (bitmap, image, canvas) = (null, null, null);
    }

    // Straight into the target's pixels where it can, as a scaled drawing of it would cost as much as the painting saved.
    private void DrawSquares(SKCanvas target, SKRectI part, SKRect squares, int by, SKPointI corner)
    {
        using var pixmap = target.IsClipRect && target.TotalMatrix.IsIdentity ? target.Surface?.PeekPixels() : null;
        if (pixmap is null || pixmap.ColorType != bitmap!.ColorType || pixmap.BytesPerPixel != sizeof(uint))
        {
            target.DrawImage(image, part, squares, SKSamplingOptions.Default);
            return;
        }

        var clip = SKRectI.Intersect(target.DeviceClipBounds, SKRectI.Round(squares));
        var from = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var to = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (across, down) = (bitmap.RowBytes / sizeof(uint), pixmap.RowBytes / sizeof(uint));
        for (var y = clip.Top; y < clip.Bottom; y++)
        {
            // A row within a square repeats the one above it.
            var row = to.Slice((y * down) + clip.Left, clip.Width);
            if (y > clip.Top && (y - corner.Y) % by != 0)
            {
                to.Slice(((y - 1) * down) + clip.Left, clip.Width).CopyTo(row);
                continue;
            }

            var source = from[(((y - corner.Y) / by) * across)..];
            var (x, at) = (clip.Left - corner.X, 0);
            if (by == 2)
            {
                // Two pixels of the target at once, for the density that most dense windows have.
                if (x % 2 == 1)
                    row[at++] = source[x++ / 2];
                var pairs = MemoryMarshal.Cast<uint, ulong>(row[at..]);
                var pixels = source.Slice(x / 2, pairs.Length);
                for (var pair = 0; pair < pixels.Length; pair++)
                    pairs[pair] = pixels[pair] | ((ulong)pixels[pair] << 32);
                x += 2 * pairs.Length;

                if (((row.Length - at) % 2) == 1)
                    row[^1] = source[x / 2];
                continue;
            }

            for (; at < row.Length; at++, x++)
                row[at] = source[x / by];
        }
    }

    private static int Corner(int origin, int by) => (((origin % by) + by) % by) is var left and > 0 ? left - by : 0;

    private SKCanvas CanvasOf(SKSizeI size)
    {
        if (bitmap is not null && bitmap.Width == size.Width && bitmap.Height == size.Height)
            return canvas!;

        Dispose();
        bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var pixels = bitmap.PeekPixels())
            image = SKImage.FromPixels(pixels);
        return canvas = new SKCanvas(bitmap);
    }
}
