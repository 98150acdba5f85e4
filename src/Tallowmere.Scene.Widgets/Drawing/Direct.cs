using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Tallowmere.Scene.Widgets;

/// <summary>
/// Draws pictures unscaled on whole pixels straight into a surface's pixels, as its canvas would: an opaque one copied row by
/// row, one with transparency blended over what is there, either way round. The park at rest repaints the ground and the
/// figures under every figure that moved, in many small draws, and each draw of the canvas costs far more to set out than
/// these few rows, and a mirrored one goes through the canvas's general sampler.
/// </summary>
public static class Direct
{
    // Painting is done on one thread at a time, but tests paint games on several at once.
    [ThreadStatic]
    private static Target? target;

    /// <summary>
    /// Copies an opaque picture whose destination is its own size on whole pixels, within the canvas's clip, and tells whether
    /// it could; if not, nothing is drawn.
    /// </summary>
    public static bool TryCopy(SKCanvas canvas, SKImage image, SKRect destination) =>
        image.AlphaType == SKAlphaType.Opaque && TryDraw(canvas, image, destination, mirrored: false, blend: false);

    /// <summary>
    /// Blends a premultiplied picture whose destination is its own size on whole pixels over what the canvas holds there,
    /// within its clip, and tells whether it could; if not, nothing is drawn.
    /// </summary>
    /// <param name="destination">Where it lands in the canvas's pixels, whichever way round it is drawn.</param>
    /// <param name="mirrored">Whether its columns are drawn from right to left, as the canvas draws it scaled by -1 across.</param>
    public static bool TryBlend(SKCanvas canvas, SKImage image, SKRect destination, bool mirrored = false) =>
        image.AlphaType is SKAlphaType.Premul or SKAlphaType.Opaque && TryDraw(canvas, image, destination, mirrored, blend: true);

    private static bool TryDraw(SKCanvas canvas, SKImage image, SKRect destination, bool mirrored, bool blend)
    {
        var at = new SKPointI((int)destination.Left, (int)destination.Top);
        if (destination.Left != at.X || destination.Top != at.Y || destination.Width != image.Width
            || destination.Height != image.Height)
            return false;

        var state = target ??= new Target();
        if (!state.Open(canvas) || !canvas.IsClipRect || !canvas.TotalMatrix.IsIdentity || !image.PeekPixels(state.Source)
            || state.Source.ColorType != state.Pixels.ColorType || state.Source.BytesPerPixel != sizeof(uint))
            return false;

        var part = SKRectI.Intersect(SKRectI.Intersect(canvas.DeviceClipBounds, SKRectI.Create(state.Pixels.Width, state.Pixels.Height)),
            SKRectI.Create(at.X, at.Y, image.Width, image.Height));
        if (part.Width <= 0 || part.Height <= 0)
            return true;

        Write(state.Source, state.Pixels, part, at, mirrored, blend);
        return true;
    }

    // Compiled in full at once, with what it calls: the first code of these loops would take many times as long.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Write(SKPixmap source, SKPixmap pixels, SKRectI part, SKPointI at, bool mirrored, bool blend)
    {
        var from = MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan());
        var to = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var (stride, targetStride, width) = (source.RowBytes / sizeof(uint), pixels.RowBytes / sizeof(uint), part.Width);

        // The picture's first column that the part takes: counted from its right edge when mirrored.
        var column = mirrored ? source.Width - (part.Right - at.X) : part.Left - at.X;
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var row = from.Slice(((y - at.Y) * stride) + column, width);
            var into = to.Slice((y * targetStride) + part.Left, width);
            if (!blend)
                row.CopyTo(into);
            else if (mirrored)
                BlendReversed(row, into);
            else
                Blend(row, into);
        }
    }

    // As the canvas blends a premultiplied pixel over another: each channel of what is under it scaled by 256 less its
    // opacity, in eighths of a byte, and the two added.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Over(uint source, uint under)
    {
        var scale = 256 - (source >> 24);
        var redBlue = ((under & 0x00FF00FF) * scale >> 8) & 0x00FF00FF;
        var alphaGreen = ((under >> 8) & 0x00FF00FF) * scale & 0xFF00FF00;
        return source + (redBlue | alphaGreen);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Over(Vector256<uint> source, Vector256<uint> under)
    {
        var mask = Vector256.Create(0x00FF00FFu);
        var scale = Vector256.Create(256u) - Vector256.ShiftRightLogical(source, 24);
        var both = (scale | Vector256.ShiftLeft(scale, 16)).AsUInt16();
        var redBlue = Vector256.ShiftRightLogical((under & mask).AsUInt16() * both, 8).AsUInt32();
        var alphaGreen = (Vector256.ShiftRightLogical(under.AsUInt16(), 8) * both).AsUInt32() & ~mask;
        return source + (redBlue | alphaGreen);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Blend(ReadOnlySpan<uint> row, Span<uint> into)
    {
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            ref var from = ref MemoryMarshal.GetReference(row);
            ref var to = ref MemoryMarshal.GetReference(into);
            for (; i + 8 <= row.Length; i += 8)
            {
                var source = Vector256.LoadUnsafe(ref from, (nuint)i);
                // Clear pixels leave what is under them, as the most of a figure's square does.
                if (source == Vector256<uint>.Zero)
                    continue;
                Over(source, Vector256.LoadUnsafe(ref to, (nuint)i)).StoreUnsafe(ref to, (nuint)i);
            }
        }

        for (; i < row.Length; i++)
            into[i] = Over(row[i], into[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlendReversed(ReadOnlySpan<uint> row, Span<uint> into)
    {
        var (i, last) = (0, row.Length - 1);
        if (Vector256.IsHardwareAccelerated)
        {
            ref var from = ref MemoryMarshal.GetReference(row);
            ref var to = ref MemoryMarshal.GetReference(into);
            var reverse = Vector256.Create(7u, 6, 5, 4, 3, 2, 1, 0);
            for (; i + 8 <= row.Length; i += 8)
            {
                var source = Vector256.LoadUnsafe(ref from, (nuint)(last - i - 7));
                if (source == Vector256<uint>.Zero)
                    continue;
                Over(Vector256.Shuffle(source, reverse), Vector256.LoadUnsafe(ref to, (nuint)i)).StoreUnsafe(ref to, (nuint)i);
            }
        }

        for (; i < row.Length; i++)
            into[i] = Over(row[last - i], into[i]);
    }

    // The surface of the canvas last drawn on, looked up once for each canvas.
    private sealed class Target
    {
        private SKCanvas? canvas;
        private bool writable;

        public SKPixmap Pixels { get; } = new();

        public SKPixmap Source { get; } = new();

        public bool Open(SKCanvas on)
        {
            if (!ReferenceEquals(on, canvas))
            {
                canvas = on;
                writable = on.Surface?.PeekPixels(Pixels) == true && Pixels.BytesPerPixel == sizeof(uint);
            }

            return writable;
        }
    }
}
