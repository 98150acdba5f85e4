using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tallowmere.Scene.Widgets;

/// <summary>
/// Draws opaque pictures unsmoothed, scaled, straight into a bitmap's pixels, as its canvas would: each pixel takes the
/// picture's pixel under its centre. The park's zoom draws most of the window so on every frame, and the canvas's general
/// path for a scaled picture takes two to three times as long.
/// </summary>
public static class Nearest
{
    // Painting is done on one thread at a time, but tests paint games on several at once.
    [ThreadStatic]
    private static SKCanvas? canvas;

    [ThreadStatic]
    private static SKBitmap? pixels;

    [ThreadStatic]
    private static SKPixmap? peeked;

    // Which of the picture's columns each column of the part drawn takes; kept, as it is needed on every frame of a zoom.
    [ThreadStatic]
    private static int[]? columns;

    /// <summary>The code that draws, to be compiled in full before it is first needed.</summary>
    public static RuntimeMethodHandle Compiled =>
        typeof(Nearest).GetMethod(nameof(Gather), BindingFlags.NonPublic | BindingFlags.Static)!.MethodHandle;

    /// <summary>Draws straight into a bitmap's pixels what is drawn on its canvas, until the scope ends.</summary>
    public static Scope Onto(SKCanvas target, SKBitmap bitmap)
    {
        (canvas, pixels) = (target, bitmap);
        return default;
    }

    /// <summary>As <see cref="SKCanvas.DrawImage(SKImage, SKRect, SKSamplingOptions, SKPaint)"/> without smoothing.</summary>
    public static void Draw(SKCanvas on, SKImage image, SKRect destination)
    {
        if (!TryDraw(on, image, destination))
            on.DrawImage(image, destination, SKSamplingOptions.Default);
    }

    private static bool TryDraw(SKCanvas on, SKImage image, SKRect destination)
    {
        if (!ReferenceEquals(on, canvas) || pixels is not { } bitmap || image.AlphaType != SKAlphaType.Opaque
            || !on.IsClipRect || !on.TotalMatrix.IsIdentity || destination.Width <= 0 || destination.Height <= 0)
            return false;

        peeked ??= new SKPixmap();
        if (!image.PeekPixels(peeked) || peeked.ColorType != bitmap.ColorType || peeked.BytesPerPixel != sizeof(uint))
            return false;

        // A pixel is drawn where its centre lies within the destination, as the canvas rounds the edges of a rectangle.
        var covered = new SKRectI(Round(destination.Left), Round(destination.Top), Round(destination.Right), Round(destination.Bottom));
        var part = SKRectI.Intersect(SKRectI.Intersect(on.DeviceClipBounds, covered), SKRectI.Create(bitmap.Width, bitmap.Height));
        if (!part.IsEmpty)
            Gather(peeked, bitmap, part, destination);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Gather(SKPixmap source, SKBitmap target, SKRectI part, SKRect destination)
    {
        var (width, height) = (source.Width, source.Height);
        var (across, down) = (width / destination.Width, height / destination.Height);
        if (columns is null || columns.Length < part.Width)
            columns = new int[Math.Max(part.Width, target.Width)];
        for (var x = 0; x < part.Width; x++)
            columns[x] = Math.Clamp((int)MathF.Floor((part.Left + x + 0.5f - destination.Left) * across), 0, width - 1);

        var from = MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan());
        var to = MemoryMarshal.Cast<byte, uint>(target.GetPixelSpan());
        var (stride, targetStride) = (source.RowBytes / sizeof(uint), target.RowBytes / sizeof(uint));
        var taken = columns.AsSpan(0, part.Width);
        var last = -1;
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var row = to.Slice((y * targetStride) + part.Left, part.Width);
            var line = Math.Clamp((int)MathF.Floor((y + 0.5f - destination.Top) * down), 0, height - 1);

            // Enlarged, rows repeat.
            if (line == last)
            {
                to.Slice(((y - 1) * targetStride) + part.Left, part.Width).CopyTo(row);
                continue;
            }

            var sourceRow = from.Slice(line * stride, width);
            for (var x = 0; x < row.Length; x++)
                row[x] = sourceRow[taken[x]];
            last = line;
        }
    }

    private static int Round(float edge) => (int)MathF.Floor(edge + 0.5f);

    /// <summary>Ends drawing straight into the bitmap.</summary>
    public readonly struct Scope : IDisposable
    {
        public void Dispose() => (canvas, pixels) = (null, null);
    }
}
