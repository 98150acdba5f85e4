using SkiaSharp;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Widgets;

/// <summary>What a frame must repaint is every pixel that changed, in rectangles that do not overlap.</summary>
public sealed class DamageTests
{
    /// <summary>
    /// Random changes as many frames bring them, large and small. Some of these sequences once joined and cut the same two
    /// pieces for ever, which froze the window mid-frame (and with it the quit on SIGTERM).
    /// </summary>
    /// <summary>
    /// A frame of a zoom beside an open panel: the park's pieces round the panel, and more small changes, in the park and in
    /// the panel, than the damage keeps apart. Joining two of them once took in every piece that the join reached, and so
    /// painted the whole panel again, the most costly frame of a zoom.
    /// </summary>
    [Fact]
    public void Many_small_changes_beside_a_moving_park_leave_the_panel_unpainted()
    {
        var panel = new SKRectI(1594, 156, 2560, 1318);
        for (var seed = 0; seed < 20; seed++)
        {
            var random = new Random(seed);
            var damage = new Damage();
            damage.Add(new SKRectI(0, 80, 2560, 156));
            damage.Add(new SKRectI(0, 156, 1594, 1318));
            damage.Add(new SKRectI(0, 1318, 2560, 1474));
            var changedInPanel = 0;
            for (var change = 0; change < 40; change++)
            {
                var inPanel = change % 2 == 0;
                var (left, top) = inPanel
                    ? (random.Next(panel.Left, panel.Right - 60), random.Next(panel.Top, panel.Bottom - 30))
                    : (random.Next(0, 2500), random.Next(0, 70));
                var area = SKRectI.Create(left, top, random.Next(8, 60), random.Next(8, 30));
                damage.Add(area);
                changedInPanel += inPanel ? area.Width * area.Height : 0;
            }

            var paintedInPanel = damage.Take().Sum(taken => SKRectI.Intersect(taken, panel) is var part ? part.Width * part.Height : 0);
            Assert.True(paintedInPanel < 20 * changedInPanel,
                $"Seed {seed}: {paintedInPanel} pixels of the panel painted for {changedInPanel} changed");
        }
    }

    [Fact]
    public void Any_sequence_of_changes_is_placed_whole_without_overlap()
    {
        const int width = 256, height = 160;
        var window = new SKRectI(0, 0, width, height);
        for (var seed = 0; seed < 600; seed++)
        {
            var random = new Random(seed);
            var damage = new Damage();
            var changed = new bool[width * height];
            for (var change = 0; change < 200; change++)
            {
                var (left, top) = (random.Next(-5, width), random.Next(-5, height));
                var size = new SKSizeI(random.Next(1, random.Next(2) == 0 ? 12 : width), random.Next(1, random.Next(2) == 0 ? 12 : height));
                var area = SKRectI.Intersect(window, SKRectI.Create(new SKPointI(left, top), size));
                damage.Add(area);
                Each(area, pixel => changed[pixel] = true);
                if (random.Next(30) != 0 && change < 199)
                    continue;

                var painted = new int[width * height];
                foreach (var taken in damage.Take())
                    Each(taken, pixel => painted[pixel]++);
                var lost = Enumerable.Range(0, changed.Length).Count(pixel => changed[pixel] && painted[pixel] == 0);
                var twice = painted.Count(times => times > 1);
                Assert.True(lost == 0 && twice == 0, $"Seed {seed}, change {change}: {lost} pixels left out, {twice} painted twice");
                Array.Clear(changed);
            }
        }

        static void Each(SKRectI area, Action<int> pixel)
        {
            for (var y = area.Top; y < area.Bottom; y++)
            {
                for (var x = area.Left; x < area.Right; x++)
                    pixel(y * width + x);
            }
        }
    }
}
