using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tallowmere.Tests.Widgets;

/// <summary>How a picture repainted frame by frame, only where something changed, compares with the same painted afresh.</summary>
internal static class Repainted
{
    /// <summary>
    /// How many 2 by 2 squares differ in all four pixels by more than a shade. A rounded edge smoothed within a smaller clip
    /// comes out a level or a few apart here and there (and a corner pixel on the clip's edge further), which nobody sees;
    /// what was left unpainted, or painted from an older picture, is a patch of which every 2 by 2 square differs.
    /// </summary>
    public static int StaleSquares(byte[] kept, byte[] now, int width)
    {
        var differs = Enumerable.Range(0, now.Length / 4)
            .Select(pixel => Enumerable.Range(4 * pixel, 3).Any(i => Math.Abs(kept[i] - now[i]) > 64)).ToArray();
        return Enumerable.Range(0, differs.Length - width - 1)
            .Count(i => differs[i] && differs[i + 1] && differs[i + width] && differs[i + width + 1]);
    }

    /// <summary>
    /// The same count as <see cref="StaleSquares"/>, quick enough for every frame of a dense window, and the pixels that the
    /// stale squares span.
    /// </summary>
    public static (int Squares, SKRectI Where) StaleSquaresQuickly(SKBitmap kept, SKBitmap now)
    {
        var before = MemoryMarshal.Cast<byte, uint>(kept.GetPixelSpan());
        var after = MemoryMarshal.Cast<byte, uint>(now.GetPixelSpan());
        var width = now.Width;
        var differs = new bool[after.Length];
        for (var i = 0; i < after.Length; i++)
            differs[i] = before[i] != after[i] && (Apart(before[i], after[i], 0) || Apart(before[i], after[i], 8) || Apart(before[i], after[i], 16));

        var (squares, where) = (0, SKRectI.Empty);
        for (var i = 0; i < differs.Length - width - 1; i++)
        {
            if (!(differs[i] && differs[i + 1] && differs[i + width] && differs[i + width + 1]))
                continue;
            var square = SKRectI.Create(i % width, i / width, 2, 2);
            where = squares++ == 0 ? square : SKRectI.Union(where, square);
        }

        return (squares, where);

        static bool Apart(uint one, uint other, int shift) => Math.Abs((int)((one >> shift) & 0xff) - (int)((other >> shift) & 0xff)) > 64;
    }
}
