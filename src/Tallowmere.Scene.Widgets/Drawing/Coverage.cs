using System.Runtime.InteropServices;

namespace Tallowmere.Scene.Widgets;

/// <summary>
/// Where each row of a picture with clear pixels holds any that are not clear: a figure's frame is clear at both ends of
/// most of its rows, and a row blended or smoothed only between them writes the same pixels for less.
/// </summary>
public sealed class Coverage
{
    // For each row, the first column that is not clear and the one after the last; both 0 for a clear row.
    private readonly short[] spans;

    private Coverage(short[] spans) => this.spans = spans;

    /// <summary>Reads it off a premultiplied picture's pixels, four bytes each.</summary>
    public static Coverage Of(SKPixmap pixels)
    {
        if (pixels.BytesPerPixel != sizeof(uint) || pixels.Width >= short.MaxValue)
            throw new ArgumentException("Only pictures of four bytes a pixel, under 32767 wide, are covered.", nameof(pixels));

        var (width, height) = (pixels.Width, pixels.Height);
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var stride = pixels.RowBytes / sizeof(uint);
        var spans = new short[2 * height];
        for (var y = 0; y < height; y++)
        {
            var row = all.Slice(y * stride, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            (spans[2 * y], spans[(2 * y) + 1]) = ((short)first, (short)(row.LastIndexOfAnyExcept(0u) + 1));
        }

        return new Coverage(spans);
    }

    /// <summary>The rows it covers.</summary>
    public int Height => spans.Length / 2;

    /// <summary>The columns of a row from the first that is not clear to the one after the last: empty for a clear row.</summary>
    public (int First, int End) Row(int row) => (spans[2 * row], spans[(2 * row) + 1]);
}
