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

    /// <summary>How many pixels differ at all, and the pixels they span.</summary>
    public static (int Pixels, SKRectI Where) Differing(SKBitmap kept, SKBitmap now)
    {
        var before = MemoryMarshal.Cast<byte, uint>(kept.GetPixelSpan());
        var after = MemoryMarshal.Cast<byte, uint>(now.GetPixelSpan());
        var (count, left, top, right, bottom) = (0, int.MaxValue, int.MaxValue, -1, -1);
        for (var i = 0; i < after.Length; i++)
        {
            if (before[i] == after[i])
                continue;
            var (x, y) = (i % now.Width, i / now.Width);
            (count, left, top, right, bottom) = (count + 1, Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
        }

        return (count, count == 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom));
    }

    /// <summary>
    /// Draws the player's window frame by frame at the given rate, acting before each, and paints each frame afresh beside
    /// it: the frames that differ (each repainted whole after, so that one fault is told once), and how many widgets were
    /// repainted over what lies beneath them.
    /// </summary>
    public static (List<string> Differ, long Copied) FrameByFrame(Player player, float scale, int frames, int rate, Action<int> act,
        int width = 1280, int height = 800)
    {
        var info = new SKImageInfo((int)(width * scale), (int)(height * scale));
        using var drawn = SKSurface.Create(info);
        using var fresh = SKSurface.Create(info);
        using SKBitmap kept = new(info), now = new(info);
        var session = player.Session;
        session.Invalidate();
        session.Draw(drawn.Canvas);
        player.LetPicturesBake();
        player.AwaitBaking();
        session.Invalidate();
        session.Draw(drawn.Canvas);
        var (copiedBefore, differ) = (player.RepaintedOver, new List<string>());
        for (var frame = 0; frame < frames; frame++)
        {
            act(frame);
            player.World.Clock.Advance(TimeSpan.FromSeconds(1.0 / rate));
            session.Advance();
            var ordered = Player.BakesOrdered;
            session.Draw(drawn.Canvas);
            player.LetFrameLand(drawn.Canvas, ordered);
            drawn.ReadPixels(info, kept.GetPixels(), kept.RowBytes, 0, 0);
            player.PaintWhole(fresh.Canvas);
            fresh.ReadPixels(info, now.GetPixels(), now.RowBytes, 0, 0);
            if (Differing(kept, now) is ( > 0, var where) and var (pixels, _))
            {
                differ.Add($"frame {frame}: {pixels} pixels in {where}");
                session.Invalidate();
                session.Draw(drawn.Canvas);
            }
        }

        return (differ, player.RepaintedOver - copiedBefore);
    }
}
