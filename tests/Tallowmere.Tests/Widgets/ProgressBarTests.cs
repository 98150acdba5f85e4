using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Widgets;

public sealed class ProgressBarTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void A_filling_bar_is_repainted_each_time_its_end_reaches_another_pixel_and_then_only(float scale)
    {
        // A sixth of a step of a share a frame, as a slow timer's bar fills: the share moves on most frames, the pixels less.
        var value = 0.0;
        Widget Build(Engine _) => new ProgressBar(() => value).Size(100, 14).Center();
        using var kept = new TestStage(Build, scale);
        using var fresh = new TestStage(Build, scale);
        kept.Frame();
        var repaints = 0;
        for (var frame = 1; frame <= 300; frame++)
        {
            value = frame / 600.0;
            repaints += kept.Frame(0.05).Count > 0 ? 1 : 0;
            fresh.Stage.RepaintAll();
            fresh.Frame(0.05);
            Assert.True(kept.Bytes.AsSpan().SequenceEqual(fresh.Bytes), $"frame {frame}");
        }

        var bar = kept.Stage.Root.Everything().OfType<ProgressBar>().Single();
        var filled = (bar.Bounds.Width - (2 * Theme.Track.OutlineWidth)) * bar.Value * scale;
        Assert.InRange(repaints, filled - 2, filled + 2);
    }
}
