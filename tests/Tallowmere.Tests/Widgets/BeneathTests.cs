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
        using var player = Parks.FullBaked(scale, dinos: true);
        var list = player.Find("Buy Dodo").VisibleBounds;

        // A scroll moves every row, and so their counts and pictures, away from what was kept beneath them.
        var (differ, copied) = Repainted.FrameByFrame(player, scale, frames: 240, rate: 20, frame =>
        {
            if (frame is >= 100 and < 110)
                player.Session.Wheel(new SKPoint(list.MidX * scale, 400 * scale), frame < 105 ? -1 : 1);
        });

        Assert.True(differ.Count == 0, string.Join("\n", differ.Take(8)));
        // Four rows' counts tick several times a second each, and their pictures take seven frames a second.
        Assert.True(copied > 120, $"{copied} copied");
    }
}
