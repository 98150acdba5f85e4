using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Tallowmere.Scene.Widgets;

/// <summary>
/// Draws pictures straight into a surface's pixels, to the very pixels that its canvas would give them: an opaque one unscaled
/// on whole pixels copied row by row, one with transparency blended over what is there, either way round, and one scaled
/// smoothed as the canvas's sampler smooths it. The park at rest repaints the ground and the figures under every figure that
/// moved, in many small draws: each draw of the canvas costs far more to set out than these few rows, and a mirrored or a
/// shrunk one goes through its general sampler, which gathers each row's pixels before it blends them.
/// </summary>
public static unsafe class Direct
{
    // Painting is done on one thread at a time, but tests paint games on several at once.
    [ThreadStatic]
    private static Target? target;

    // What the library tells of a picture, asked once for each: a picture never changes, and every question is a call into
    // the library that reads the picture's own memory, gone cold since the last frame.
    private static readonly ConditionalWeakTable<SKImage, Picture> pictures = [];

    /// <summary>
    /// Copies an opaque picture whose destination is its own size on whole pixels, within the canvas's clip, and tells whether
    /// it could; if not, nothing is drawn.
    /// </summary>
    public static bool TryCopy(SKCanvas canvas, SKImage image, SKRect destination) =>
        Of(image) is { Alpha: SKAlphaType.Opaque } picture && TryDraw(canvas, picture, destination, mirrored: false, blend: false);

    /// <summary>
    /// Blends a premultiplied picture whose destination is its own size on whole pixels over what the canvas holds there,
    /// within its clip, and tells whether it could; if not, nothing is drawn.
    /// </summary>
    /// <param name="destination">Where it lands in the canvas's pixels, whichever way round it is drawn.</param>
    /// <param name="mirrored">Whether its columns are drawn from right to left, as the canvas draws it scaled by -1 across.</param>
    /// <param name="coverage">The picture's, if known: only that part of each row is blended.</param>
    public static bool TryBlend(SKCanvas canvas, SKImage image, SKRect destination, bool mirrored = false, Coverage? coverage = null) =>
        Of(image) is { Alpha: SKAlphaType.Premul or SKAlphaType.Opaque } picture && Fits(picture, coverage)
        && TryDraw(canvas, picture, destination, mirrored, blend: true, coverage);

    /// <summary>As <see cref="TryBlend(SKCanvas, SKImage, SKRect, bool, Coverage?)"/>, for a part of a picture.</summary>
    public static bool TryBlend(SKCanvas canvas, SKImage image, SKRectI part, SKPointI destination)
    {
        var picture = Of(image);
        var state = target ??= new Target();
        return picture.Alpha is SKAlphaType.Premul or SKAlphaType.Opaque && picture.Pixels is not null
            && SKRectI.Create(picture.Width, picture.Height).Contains(part) && state.Open(canvas) && picture.Colors == state.Colors
            && TryDraw(canvas, state, picture.RowsFrom(part.Location), part.Width, part.Height,
                SKRect.Create(destination.X, destination.Y, part.Width, part.Height), mirrored: false, blend: true, coverage: null);
    }

    /// <summary>As <see cref="TryBlend(SKCanvas, SKImage, SKRect, bool, Coverage?)"/>, for a picture packed row by row.</summary>
    public static bool TryBlend(SKCanvas canvas, PackedRows picture, SKRect destination, bool mirrored = false)
    {
        var state = target ??= new Target();
        return state.Open(canvas) && picture.ColorType == state.Colors
            && TryDraw(canvas, state, new Rows(picture), picture.Width, picture.Height, destination, mirrored, blend: true, picture.Coverage);
    }

    /// <summary>
    /// As <see cref="TryBlendSmoothed(SKCanvas, SKImage, SKRect, bool, float, Coverage?)"/>, for a picture packed row by row.
    /// </summary>
    public static bool TryBlendSmoothed(SKCanvas canvas, PackedRows picture, SKRect destination, bool mirrored = false, float about = 0)
    {
        var state = target ??= new Target();
        return state.Open(canvas) && picture.ColorType == state.Colors
            && TrySmooth(canvas, state, new Rows(picture), picture.Width, picture.Height, destination, mirrored, about, picture.Coverage);
    }

    /// <summary>
    /// Blends a premultiplied picture scaled into a destination, smoothed as the canvas smooths it, over what the canvas holds
    /// there, within its clip, and tells whether it could; if not, nothing is drawn.
    /// </summary>
    /// <param name="destination">Where it is drawn before it is mirrored.</param>
    /// <param name="mirrored">Whether it is mirrored about an upright line, as the canvas draws it scaled by -1 about it.</param>
    /// <param name="coverage">The picture's, if known: only the pixels that it reaches are smoothed.</param>
    public static bool TryBlendSmoothed(SKCanvas canvas, SKImage image, SKRect destination, bool mirrored = false, float about = 0,
        Coverage? coverage = null)
    {
        var picture = Of(image);
        if (picture.Alpha is not (SKAlphaType.Premul or SKAlphaType.Opaque) || !Fits(picture, coverage))
            return false;

        var state = target ??= new Target();
        return state.Open(canvas) && picture.Pixels is not null && picture.Colors == state.Colors
            && TrySmooth(canvas, state, picture.Rows, picture.Width, picture.Height, destination, mirrored, about, coverage);
    }

    private static bool TrySmooth(SKCanvas canvas, Target state, Rows source, int width, int height, SKRect destination, bool mirrored,
        float about, Coverage? coverage)
    {
        if (destination.Width <= 0 || destination.Height <= 0 || (width | height) >= 1 << 14 || !canvas.IsClipRect
            || !canvas.TotalMatrix.IsIdentity)
            return false;

        // The picture's pixels to the window's, as the canvas works it out in single precision: its own rectangle onto the
        // destination, then mirrored; and back again, from the centre of a window's pixel.
        var across = (destination.Right - destination.Left) / width;
        var down = (destination.Bottom - destination.Top) / height;
        var (scaleX, shiftX) = mirrored ? (-across, (-1 * destination.Left) + (about + about)) : (across, destination.Left);
        var (backX, backY) = (1 / scaleX, 1 / down);
        var (backShiftX, backShiftY) = (-shiftX * backX, -destination.Top * backY);

        // Nearly unscaled, the canvas takes the nearest pixel instead; that is left to it.
        if (MathF.Abs(MathF.Abs(scaleX) - 1) <= 1f / 4096 || MathF.Abs(down - 1) <= 1f / 4096)
            return false;

        // A pixel is drawn where its centre lies within the destination, as mirrored.
        var (left, right) = mirrored ? ((-1 * destination.Right) + (about + about), (-1 * destination.Left) + (about + about))
            : (destination.Left, destination.Right);
        var covered = new SKRectI(Round(left), Round(destination.Top), Round(right), Round(destination.Bottom));
        var part = SKRectI.Intersect(SKRectI.Intersect(canvas.DeviceClipBounds, SKRectI.Create(state.Width, state.Height)),
            covered);
        if (part.Width <= 0 || part.Height <= 0)
            return true;

        // The sampler's reckoning begins where the figure enters the window, not where the clip does: a repaint of a part of
        // it lands on the pixels that painting it whole gives.
        Smooth(state, source, width, height, part, Math.Max(covered.Left, 0), new Mapping(backX, backShiftX, backY, backShiftY), coverage);
        return true;
    }

    private static int Round(float edge) => (int)MathF.Floor(edge + 0.5f);

    private static bool Fits(Picture picture, Coverage? coverage) => coverage is null || coverage.Height == picture.Height;

    private static Picture Of(SKImage image) => pictures.GetValue(image, static image => new Picture(image));

    private static bool TryDraw(SKCanvas canvas, Picture picture, SKRect destination, bool mirrored, bool blend, Coverage? coverage = null)
    {
        var state = target ??= new Target();
        return state.Open(canvas) && picture.Pixels is not null && picture.Colors == state.Colors
            && TryDraw(canvas, state, picture.Rows, picture.Width, picture.Height, destination, mirrored, blend, coverage);
    }

    private static bool TryDraw(SKCanvas canvas, Target state, Rows source, int width, int height, SKRect destination, bool mirrored,
        bool blend, Coverage? coverage)
    {
        var at = new SKPointI((int)destination.Left, (int)destination.Top);
        if (destination.Left != at.X || destination.Top != at.Y || destination.Width != width || destination.Height != height
            || !canvas.IsClipRect || !canvas.TotalMatrix.IsIdentity)
            return false;

        var part = SKRectI.Intersect(SKRectI.Intersect(canvas.DeviceClipBounds, SKRectI.Create(state.Width, state.Height)),
            SKRectI.Create(at.X, at.Y, width, height));
        if (part.Width <= 0 || part.Height <= 0)
            return true;

        Write(source, width, state, part, at, mirrored, blend, coverage);
        return true;
    }

    // Where each row of a picture lies: a bitmap's one after another at its stride, a packed one's where it was packed.
    private readonly struct Rows
    {
        private readonly uint* pixels;
        private readonly nint stride;
        private readonly nint[]? origins;

        public Rows(uint* pixels, nint stride)
        {
            this.pixels = pixels;
            this.stride = stride;
        }

        public Rows(PackedRows packed)
        {
            pixels = packed.Pixels;
            origins = packed.Origins;
        }

        /// <summary>Where its column 0 lies.</summary>
        public uint* Row(int row) => origins is null ? pixels + (row * stride) : pixels + origins[row];
    }

    // Compiled in full at once, with what it calls: the first code of these loops would take many times as long.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Write(Rows source, int sourceWidth, Target pixels, SKRectI part, SKPointI at, bool mirrored, bool blend,
        Coverage? coverage)
    {
        var to = pixels.Into;
        var (targetStride, width) = (pixels.Stride, part.Width);

        // The picture's first column that the part takes: counted from its right edge when mirrored.
        var column = mirrored ? sourceWidth - (part.Right - at.X) : part.Left - at.X;
        for (var y = part.Top; y < part.Bottom; y++)
        {
            // Of the part's columns, those that the row covers; mirrored, they land from the part's right edge.
            var (first, end) = coverage?.Row(y - at.Y) ?? (column, column + width);
            var (start, stop) = (Math.Max(first - column, 0), Math.Min(end - column, width));
            if (start >= stop)
                continue;

            var row = new ReadOnlySpan<uint>(source.Row(y - at.Y) + column + start, stop - start);
            var into = to.Slice((y * targetStride) + part.Left + (mirrored ? width - stop : start), stop - start);
            if (!blend)
                row.CopyTo(into);
            else if (mirrored)
                BlendReversed(row, into);
            else
                Blend(row, into);
        }
    }

    // Where the centre of a window's pixel falls in the picture, as the canvas's sampler reckons it: in 32.32 fixed point from
    // single precision, half a pixel back for the four pixels around it, and then a sixteenth of a pixel for their weights.
    private readonly record struct Mapping(float ScaleX, float ShiftX, float ScaleY, float ShiftY)
    {
        public long X(int x) => Fixed((((x + 0.5f) * ScaleX) + ShiftX));

        public long Y(int y) => Fixed((((y + 0.5f) * ScaleY) + ShiftY));

        public long StepX => (long)(ScaleX * 4294967296f);

        private static long Fixed(float at) => (long)(at * 4294967296f) - 0x80000000L;
    }

    // The two pixels either side and the sixteenths of the way from the first to the second, as the sampler packs them.
    private static int Pack(long at, int last)
    {
        var pixel = (int)(at >> 16);
        var (first, second) = (Math.Clamp(pixel >> 16, 0, last), Math.Clamp((pixel + 65536) >> 16, 0, last));
        return (first << 18) | (((pixel >> 12) & 0xF) << 14) | second;
    }

    // The sampler reckons again where the pixel falls every so many pixels of a row, from the pixel's own centre.
    private const int SampledAtOnce = 127;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Smooth(Target state, Rows source, int width, int height, SKRectI part, int anchor, Mapping mapping,
        Coverage? coverage)
    {
        var to = state.Into;
        var (targetStride, lastX, lastY) = (state.Stride, width - 1, height - 1);
        var columns = state.Columns(part.Width);
        var step = mapping.StepX;
        for (var start = anchor + ((part.Left - anchor) / SampledAtOnce * SampledAtOnce); start < part.Right; start += SampledAtOnce)
        {
            var at = mapping.X(start);
            for (var x = start; x < Math.Min(part.Right, start + SampledAtOnce); x++, at += step)
            {
                if (x >= part.Left)
                    columns[x - part.Left] = Pack(at, lastX);
            }
        }

        ref var column = ref MemoryMarshal.GetReference(columns);
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var rows = Pack(mapping.Y(y), lastY);
            var (start, stop) = coverage is null ? (0, part.Width) : Reached(columns, coverage, rows >> 18, rows & 0x3FFF, mapping.ScaleX < 0);
            if (start >= stop)
                continue;

            ref var top = ref Unsafe.AsRef<uint>(source.Row(rows >> 18));
            ref var bottom = ref Unsafe.AsRef<uint>(source.Row(rows & 0x3FFF));
            ref var into = ref MemoryMarshal.GetReference(to.Slice((y * targetStride) + part.Left, part.Width));
            var down = (uint)(rows >> 14) & 0xF;
            var i = start + (Vector256.IsHardwareAccelerated
                ? SmoothEight(ref Unsafe.Add(ref column, start), ref top, ref bottom, ref Unsafe.Add(ref into, start), stop - start, down)
                : 0);
            for (; i < stop; i++)
            {
                // Within the picture's rows: the columns were clamped to its width.
                var packed = Unsafe.Add(ref column, i);
                var (x0, x1, across) = (packed >> 18, packed & 0x3FFF, (uint)(packed >> 14) & 0xF);
                var topLeft = Unsafe.Add(ref top, x0);
                var topRight = Unsafe.Add(ref top, x1);
                var bottomLeft = Unsafe.Add(ref bottom, x0);
                var bottomRight = Unsafe.Add(ref bottom, x1);
                if ((topLeft | topRight | bottomLeft | bottomRight) == 0)
                    continue;

                // Both halves of a pixel at once: no sum of the four weighted channels reaches 2 to the 16th.
                var (w00, w01, w10, w11) = ((16 - across) * (16 - down), across * (16 - down), (16 - across) * down, across * down);
                var redBlue = (((topLeft & 0x00FF00FF) * w00) + ((topRight & 0x00FF00FF) * w01)
                    + ((bottomLeft & 0x00FF00FF) * w10) + ((bottomRight & 0x00FF00FF) * w11)) >> 8 & 0x00FF00FF;
                var alphaGreen = ((((topLeft >> 8) & 0x00FF00FF) * w00) + (((topRight >> 8) & 0x00FF00FF) * w01)
                    + (((bottomLeft >> 8) & 0x00FF00FF) * w10) + (((bottomRight >> 8) & 0x00FF00FF) * w11)) & 0xFF00FF00;
                ref var pixel = ref Unsafe.Add(ref into, i);
                pixel = Over(redBlue | alphaGreen, pixel);
            }
        }
    }

    // The columns of a row of the window whose four pixels in the picture's two rows are not all clear: the picture's
    // columns run one way along the window's, so they lie between the first that reaches the rows' coverage from the one
    // side and the last that does from the other.
    private static (int Start, int Stop) Reached(ReadOnlySpan<int> columns, Coverage coverage, int top, int bottom, bool reversed)
    {
        var (above, below) = (coverage.Row(top), coverage.Row(bottom));
        var (first, end) = (above.First >= above.End, below.First >= below.End) switch
        {
            (true, true) => (0, 0),
            (true, false) => below,
            (false, true) => above,
            _ => (Math.Min(above.First, below.First), Math.Max(above.End, below.End)),
        };
        if (first >= end)
            return (0, 0);

        // A column reaches them where its second pixel is not before the first covered and its first not after the last.
        return reversed
            ? (Leading(columns, end, second: false, below: false), Leading(columns, first, second: true, below: false))
            : (Leading(columns, first, second: true, below: true), Leading(columns, end, second: false, below: true));
    }

    // How many columns from the start have their first or second pixel before a column of the picture, or not before it,
    // where that holds up to some column and not after it.
    private static int Leading(ReadOnlySpan<int> columns, int column, bool second, bool below)
    {
        var (low, high) = (0, columns.Length);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            var pixel = second ? columns[middle] & 0x3FFF : columns[middle] >> 18;
            if ((pixel < column) == below)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    // Eight pixels of a row at a time, as the loop after it does each: tells how many it did.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int SmoothEight(ref int column, ref uint top, ref uint bottom, ref uint into, int width, uint down)
    {
        var (mask, sixteen) = (Vector256.Create(0x00FF00FFu), Vector256.Create(16u));
        var (downs, ups) = (Vector256.Create(down), Vector256.Create(16 - down));
        Span<uint> corners = stackalloc uint[32];
        var i = 0;
        for (; i + 8 <= width; i += 8)
        {
            ref var packed = ref Unsafe.Add(ref column, i);
            var (topLeft, topRight, bottomLeft, bottomRight) = Corners(ref packed, ref top, ref bottom, corners);
            if (((topLeft | topRight) | (bottomLeft | bottomRight)) == Vector256<uint>.Zero)
                continue;

            var across = Vector256.ShiftRightLogical(Vector256.LoadUnsafe(ref packed).AsUInt32(), 14) & Vector256.Create(0xFu);
            var back = sixteen - across;
            var (w00, w01, w10, w11) = (Both(back * ups), Both(across * ups), Both(back * downs), Both(across * downs));
            var redBlue = Vector256.ShiftRightLogical(((topLeft & mask).AsUInt16() * w00) + ((topRight & mask).AsUInt16() * w01)
                + ((bottomLeft & mask).AsUInt16() * w10) + ((bottomRight & mask).AsUInt16() * w11), 8).AsUInt32();
            var alphaGreen = ((Low(topLeft) * w00) + (Low(topRight) * w01) + (Low(bottomLeft) * w10) + (Low(bottomRight) * w11))
                .AsUInt32() & ~mask;
            ref var pixels = ref Unsafe.Add(ref into, i);
            Over(redBlue | alphaGreen, Vector256.LoadUnsafe(ref pixels)).StoreUnsafe(ref pixels);
        }

        return i;

        static Vector256<ushort> Both(Vector256<uint> weight) => (weight | Vector256.ShiftLeft(weight, 16)).AsUInt16();

        static Vector256<ushort> Low(Vector256<uint> pixels) => Vector256.ShiftRightLogical(pixels.AsUInt16(), 8);
    }

    // The four pixels around each of eight, read one by one.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<uint>, Vector256<uint>, Vector256<uint>, Vector256<uint>) Corners(ref int packed, ref uint top,
        ref uint bottom, Span<uint> corners)
    {
        for (var k = 0; k < 8; k++)
        {
            var each = Unsafe.Add(ref packed, k);
            var (x0, x1) = (each >> 18, each & 0x3FFF);
            corners[k] = Unsafe.Add(ref top, x0);
            corners[8 + k] = Unsafe.Add(ref top, x1);
            corners[16 + k] = Unsafe.Add(ref bottom, x0);
            corners[24 + k] = Unsafe.Add(ref bottom, x1);
        }

        ref var first = ref MemoryMarshal.GetReference(corners);
        return (Vector256.LoadUnsafe(ref first), Vector256.LoadUnsafe(ref first, 8), Vector256.LoadUnsafe(ref first, 16),
            Vector256.LoadUnsafe(ref first, 24));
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
        private int[] columns = [];
        private uint* into;
        private int length;

        // The surface's pixels as they were looked up with the canvas.
        public Span<uint> Into => new(into, length);

        public int Stride { get; private set; }

        public int Width { get; private set; }

        public int Height { get; private set; }

        public SKColorType Colors { get; private set; }

        private SKPixmap Pixels { get; } = new();

        // Room for a row's columns, kept so that a frame leaves no garbage.
        public Span<int> Columns(int count)
        {
            if (columns.Length < count)
                columns = new int[Math.Max(count, columns.Length * 2)];
            return columns.AsSpan(0, count);
        }

        public bool Open(SKCanvas on)
        {
            if (!ReferenceEquals(on, canvas))
            {
                canvas = on;
                writable = on.Surface?.PeekPixels(Pixels) == true && Pixels.BytesPerPixel == sizeof(uint);
                var info = Pixels.Info;
                into = writable ? (uint*)Pixels.GetPixels() : null;
                (length, Stride) = writable ? (Pixels.GetPixelSpan().Length / sizeof(uint), Pixels.RowBytes / sizeof(uint)) : (0, 0);
                (Width, Height, Colors) = (info.Width, info.Height, info.ColorType);
            }

            return writable;
        }
    }

    // A picture's kind, size and pixels, as the library tells them; its pixels only where they can be written from as they are.
    private sealed class Picture
    {
        public Picture(SKImage image)
        {
            (Alpha, Width, Height) = (image.AlphaType, image.Width, image.Height);
            using var pixmap = new SKPixmap();
            if (image.PeekPixels(pixmap) && pixmap.BytesPerPixel == sizeof(uint))
            {
                Pixels = (uint*)pixmap.GetPixels();
                (Stride, Colors) = (pixmap.RowBytes / sizeof(uint), pixmap.ColorType);
            }
        }

        public SKAlphaType Alpha { get; }

        public int Width { get; }

        public int Height { get; }

        public uint* Pixels { get; }

        public SKColorType Colors { get; }

        public Rows Rows => new(Pixels, Stride);

        public Rows RowsFrom(SKPointI corner) => new(Pixels + (corner.Y * Stride) + corner.X, Stride);

        private nint Stride { get; }
    }
}
