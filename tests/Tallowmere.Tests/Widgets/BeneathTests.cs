using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tallowmere.Tests.Widgets;

/// <summary>
/// Counts that tick over the Dinos list's bars, and its pictures' loops, repainted over a copy of what lies beneath them.
/// </summary>
public sealed class BeneathTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Each_frame_at_rest_and_through_a_scroll_is_a_fresh_paintings_very_pixels(float scale)
    {
        using var player = Parks.Full();
        player.Resize(1280, 800, scale);
        player.Click("Dinos");
        player.LetParkBake();
        var info = new SKImageInfo((int)(1280 * scale), (int)(800 * scale));
        using var drawn = SKSurface.Create(info);
        using var fresh = SKSurface.Create(info);
        using SKBitmap kept = new(info), now = new(info);
        var session = player.Session;
        var list = player.Find("Buy Dodo").VisibleBounds;
        session.Invalidate();
        session.Draw(drawn.Canvas);
        player.LetPicturesBake();
        player.AwaitBaking();
        session.Invalidate();
        session.Draw(drawn.Canvas);
        var (copiedBefore, differ) = (player.RepaintedOver, new List<string>());
        for (var frame = 0; frame < 240; frame++)
        {
            // A scroll moves every row, and so their counts and pictures, away from what was kept beneath them.
            if (frame is >= 100 and < 110)
                session.Wheel(new SKPoint(list.MidX * scale, 400 * scale), frame < 105 ? -1 : 1);
            player.World.Clock.Advance(TimeSpan.FromSeconds(1 / 20.0));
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

        Assert.True(differ.Count == 0, string.Join("\n", differ.Take(8)));
        // Four rows' counts tick several times a second each, and their pictures take seven frames a second.
        Assert.True(player.RepaintedOver - copiedBefore > 120, $"{player.RepaintedOver - copiedBefore} copied");
    }

    private static (int Pixels, SKRectI Where) Differing(SKBitmap kept, SKBitmap now)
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
}
