using System.Runtime.InteropServices;

namespace Tallowmere.Scene.Widgets;

/// <summary>
/// A premultiplied picture kept as the part of each row that may be read, one row after another: a figure's large frame is
/// clear at both ends of most of its rows, about half of its pixels, which a bitmap would hold all the same. A row keeps
/// what it and the rows either side cover and a clear column beyond, as a pixel smoothed from the picture reads the two
/// rows and the two columns around it. Only <see cref="Direct"/> draws it as it is; anything else draws it unpacked.
/// </summary>
public sealed unsafe class PackedRows : IDisposable
{
    // For each row, where its first kept column lies in the pixels, less that column's number: the row's column x is at
    // its origin plus x.
    private readonly nint[] origins;
    private nint pixels;

    private PackedRows(int width, SKColorType colors, Coverage coverage, nint[] origins, uint* pixels, long count) =>
        (Width, ColorType, Coverage, this.origins, this.pixels, Bytes) = (width, colors, coverage, origins, (nint)pixels, count * sizeof(uint));

    // Freed with the bake that holds it; this is only for one that is lost.
    ~PackedRows() => Free();

    public int Width { get; }

    public SKColorType ColorType { get; }

    public int Height => Coverage.Height;

    /// <summary>Where each row is not clear.</summary>
    public Coverage Coverage { get; }

    /// <summary>What its pixels hold.</summary>
    public long Bytes { get; }

    /// <summary>Packs a premultiplied picture of four bytes a pixel.</summary>
    public static PackedRows Of(SKPixmap picture, Coverage coverage)
    {
        var (width, height) = (picture.Width, picture.Height);
        if (coverage.Height != height || picture.BytesPerPixel != sizeof(uint))
            throw new ArgumentException("The coverage is not the picture's, or its pixels are not four bytes.", nameof(coverage));

        var kept = new (int First, int End)[height];
        long count = 0;
        for (var y = 0; y < height; y++)
        {
            var (first, end) = (int.MaxValue, int.MinValue);
            for (var near = Math.Max(0, y - 1); near <= Math.Min(height - 1, y + 1); near++)
            {
                var (from, to) = coverage.Row(near);
                if (from < to)
                    (first, end) = (Math.Min(first, from), Math.Max(end, to));
            }

            kept[y] = first < end ? (Math.Max(0, first - 1), Math.Min(width, end + 1)) : (0, 0);
            count += kept[y].End - kept[y].First;
        }

        var pixels = (uint*)NativeMemory.Alloc((nuint)Math.Max(1, count), sizeof(uint));
        var all = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        var stride = picture.RowBytes / sizeof(uint);
        var origins = new nint[height];
        nint at = 0;
        for (var y = 0; y < height; y++)
        {
            var (first, end) = kept[y];
            all.Slice((y * stride) + first, end - first).CopyTo(new Span<uint>(pixels + at, end - first));
            origins[y] = at - first;
            at += end - first;
        }

        return new PackedRows(width, picture.ColorType, coverage, origins, pixels, count);
    }

    /// <summary>Where column 0 of a row would lie: only its kept columns may be read.</summary>
    internal uint* Row(int row) => (uint*)pixels + origins[row];

    internal nint[] Origins => origins;

    internal uint* Pixels => (uint*)pixels;

    /// <summary>The picture whole, as it was packed, for a canvas to draw.</summary>
    public SKImage Unpacked()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, ColorType, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        var all = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var stride = bitmap.RowBytes / sizeof(uint);
        for (var y = 0; y < Height; y++)
        {
            var (first, end) = Coverage.Row(y);
            if (first < end)
                new ReadOnlySpan<uint>(Row(y) + first, end - first).CopyTo(all.Slice((y * stride) + first, end - first));
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        var held = Interlocked.Exchange(ref pixels, 0);
        if (held != 0)
            NativeMemory.Free((void*)held);
    }
}
