using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Widgets;

public sealed class GlowTests
{
    [Theory]
    [InlineData(false, new[] { 0.2f, 0.2f, 0.6f, 1, 1, 0.6f, 0.2f, 0.6f })]
    [InlineData(true, new[] { 0.2f, 1, 0.6f, 0.2f, 0.2f, 0.6f, 1, 0.6f })]
    public void It_starts_after_its_delay_and_rests_at_each_end(bool startAtMinAlpha, float[] alphas)
    {
        var glow = new Glow(Theme.Amber, 8) { FadeSpeed = 1, MinAlpha = 0.2f, StartDelay = 2, StartAtMinAlpha = startAtMinAlpha };
        double[] times = [1.9, 2, 2.5, 3, 3.4, 4, 4.9, 5.5];
        Assert.Equal(alphas, times.Select(time => MathF.Round(glow.AlphaAt(time), 2)));
    }

    [Fact]
    public void It_repaints_only_itself_and_nothing_while_the_stage_is_still()
    {
        using var stage = new TestStage(_ => Kit.Glowing(Kit.Button("Go"), Glow.Alert()).Size(60, 40).Center());
        stage.Frame();
        var areas = Enumerable.Range(0, 40).SelectMany(_ => stage.Frame(0.05)).ToList();
        Assert.NotEmpty(areas);
        Assert.All(areas, area => Assert.True(area is { Width: < 90, Height: < 70 }));
        Assert.False(stage.Stage.IsBusy);
        Assert.Equal(0, stage.StalePixels());

        stage.Stage.IsStill = true;
        stage.Frame();
        Assert.Empty(Enumerable.Range(0, 40).SelectMany(_ => stage.Frame(0.05)));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_shade_that_comes_again_shows_the_pixels_that_painting_it_gives(float scale)
    {
        // The glow round an alert's mark reaches over the tile beside, as on the top bar, and that tile lights up while the
        // glow rests at its brightest, and goes out while it rests faint. The same stage three times: one that may copy its
        // shades, one on a bare canvas that paints every change, and one that paints all of it on every frame.
        var lit = false;
        Widget Build(Engine _) => Kit.Row(
            Kit.Glowing(Kit.Picture("icons/alert"), Glow.Alert()).Size(18), new Tile(() => lit).Size(60, 40)).Gap(0).Center();
        using var kept = new TestStage(Build, scale, onSurface: true);
        using var painted = new TestStage(Build, scale);
        using var fresh = new TestStage(Build, scale, onSurface: true);
        var paints = new List<(int Kept, int Painted)>();
        for (var frame = 0; frame < 130; frame++)
        {
            lit = frame is >= 36 and < 60;
            var before = (Kept: TileOf(kept).Paints, Painted: TileOf(painted).Paints);
            var shown = kept.Frame(0.05);
            painted.Frame(0.05);
            paints.Add((TileOf(kept).Paints - before.Kept, TileOf(painted).Paints - before.Painted));
            Assert.True(kept.Bytes.AsSpan().SequenceEqual(painted.Bytes), $"frame {frame}");
            fresh.Stage.RepaintAll();
            fresh.Frame(0.05);
            Assert.Equal(0, Repainted.StaleSquares(kept.Bytes, fresh.Bytes, (int)(400 * scale)));
            if (frame > 0)
                Assert.All(shown, area => Assert.True(area.Width < 100 * scale && area.Height < 60 * scale));
        }

        // The first fade paints each shade, and the next copies them; each change of the tile has them painted again.
        Assert.Equal(Sum(0, 22).Painted, Sum(0, 22).Kept);
        Assert.True(Sum(22, 14).Kept < Sum(22, 14).Painted - 8, string.Join(",", paints));
        Assert.Equal(Sum(36, 50).Painted, Sum(36, 50).Kept);
        Assert.True(Sum(86, 44).Kept < Sum(86, 44).Painted - 12, string.Join(",", paints));

        (int Kept, int Painted) Sum(int from, int count) =>
            (paints.Skip(from).Take(count).Sum(each => each.Kept), paints.Skip(from).Take(count).Sum(each => each.Painted));

        static Tile TileOf(TestStage stage) => stage.Stage.Root.Everything().OfType<Tile>().Single();
    }

    /// <summary>A tile that counts how often it is painted.</summary>
    private sealed class Tile(Func<bool> lit) : Widget
    {
        private bool wasLit;

        public int Paints { get; private set; }

        protected override void Poll()
        {
            if (lit() == wasLit)
                return;

            wasLit = !wasLit;
            Repaint();
        }

        protected override void PaintContent(Painter painter)
        {
            Paints++;
            painter.Fill(Bounds, wasLit ? Theme.Amber : Theme.Ink, 8);
        }
    }
}
