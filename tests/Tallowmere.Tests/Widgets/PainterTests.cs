using SkiaSharp;
using Tallowmere.Scene.Art;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Widgets;

/// <summary>What the painter fills, as the canvas would fill it.</summary>
public sealed class PainterTests
{
    // A tile as the top bar's, a bar's pill of an odd height, an alert's round glow and a streak of the bottom bar's grain.
    public static TheoryData<float, float, float, float, float> Shapes => new()
    {
        { 10, 8, 100, 36, 9 },
        { 6, 20, 140, 13, 99 },
        { 40, 10, 29, 29, 99 },
        { 30, 50, 60, 3, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_rounded_fill_repainted_under_a_part_of_it_is_the_pixels_that_painting_it_whole_gives(
        float left, float top, float width, float height, float radius)
    {
        var shape = SKRect.Create(left, top, width, height);
        foreach (var scale in new[] { 1f, 1.5f, 2f })
        {
            // Across its corners, along its edges, inside its straight middle, and thin slices as a walker repaints.
            var whole = SKRectI.Round(Scaled(shape, scale));
            var clips = new List<SKRectI>();
            for (var step = 0; step < 6; step++)
            {
                var (x, y) = (whole.Left + (whole.Width * step / 6) - 2, whole.Top + (whole.Height * step / 6) - 2);
                clips.Add(new SKRectI(x, y, x + 7 + (step * 3), y + 5 + step));
                clips.Add(new SKRectI(whole.Left - 3, y, whole.Right + 3, y + 3));
                clips.Add(new SKRectI(x, whole.Top - 3, x + 2, whole.Bottom + 3));
                clips.Add(new SKRectI(whole.Left + step, whole.Top + step, whole.Right - (2 * step), whole.Bottom - step));
            }

            // The canvas blends a row a few pixels at a time, so where a clip begins within a row matters too.
            for (var offset = 0; offset < 8; offset++)
                clips.Add(new SKRectI(whole.Left + offset, whole.Top, whole.Left + offset + 11, whole.Bottom));

            foreach (var color in new[] { new SKColor(0x1d, 0x4e, 0x5f), new SKColor(0, 0, 0, 0x40), new SKColor(250, 200, 30, 0xc8) })
            {
                var unclipped = Painted(SKRectI.Create(300, 150), Fill);
                var canvases = Painted(SKRectI.Create(300, 150), canvas =>
                {
                    using var paint = new SKPaint { Color = color, IsAntialias = true };
                    var pixels = Scaled(shape, scale);
                    var rounded = SKRect.Create(MathF.Floor(pixels.Left + 0.5f), MathF.Floor(pixels.Top + 0.5f),
                        MathF.Floor(pixels.Width + 0.5f), MathF.Floor(pixels.Height + 0.5f));
                    var corner = Math.Min(radius * scale, Math.Min(rounded.Width, rounded.Height) / 2);
                    canvas.DrawRoundRect(rounded, corner, corner, paint);
                });
                // Within a few shades of the canvas's own smoothing, which strays a little past a straight edge here and there.
                var most = Enumerable.Range(0, unclipped.Length).Max(i => Math.Abs(unclipped[i] - canvases[i]));
                Assert.True(most <= 8, $"{color} at scale {scale} strays from the canvas's rounding by {most}");
                foreach (var clip in clips)
                {
                    var part = Painted(clip, Fill);
                    var differs = Enumerable.Range(0, part.Length / 4).Count(pixel =>
                        clip.Contains(pixel % 300, pixel / 300) && BitConverter.ToUInt32(part, 4 * pixel) != BitConverter.ToUInt32(unclipped, 4 * pixel));
                    Assert.True(differs == 0, $"{color} within {clip} at scale {scale}: {differs} pixels");
                }

                void Fill(SKCanvas canvas)
                {
                    using var painter = new Painter(null!);
                    painter.Begin(canvas, scale, SKRectI.Create(300, 150));
                    painter.Fill(shape, color, radius);
                }
            }
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_picture_drawn_on_the_window_is_the_pixels_that_the_canvas_draws_also_under_a_fading_layer(float scale)
    {
        // Drawn on a surface, as the window is, the painter blends an unscaled picture itself; on a bare canvas it leaves it
        // to the canvas. Under a layer that fades a panel, only the canvas knows where the layer's pixels are.
        using var pictures = new PictureCache();
        var clips = new[] { new SKRectI(0, 0, 300, 150), new SKRectI(20, 14, 40, 30), new SKRectI(5, 5, 26, 60) };
        foreach (var layered in new[] { false, true })
        {
            foreach (var clip in clips)
            {
                var area = Scaled(clip, scale);
                var onCanvas = Painted(area, canvas => Draw(canvas));
                using var bitmap = new SKBitmap(new SKImageInfo(300, 150));
                bitmap.Erase(new SKColor(0x80, 0xb0, 0x60));
                using (var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes))
                {
                    surface.Canvas.ClipRect(area);
                    Draw(surface.Canvas);
                }

                Assert.True(onCanvas.AsSpan().SequenceEqual(bitmap.Bytes), $"within {clip} at scale {scale}, layered {layered}");
            }

            void Draw(SKCanvas canvas)
            {
                using var painter = new Painter(pictures);
                using var fade = new SKPaint { Color = SKColors.Black.WithAlpha(0x70) };
                if (layered)
                    canvas.SaveLayer(fade);
                painter.Begin(canvas, scale, SKRectI.Create(300, 150));
                painter.Layers = layered ? 1 : 0;
                painter.Picture("icons/alert", SKRect.Create(11, 9, 24, 24));
                painter.Picture("icons/cash", SKRect.Create(41, 9, 30, 30));
                if (layered)
                    canvas.Restore();
            }
        }
    }

    private static SKRect Scaled(SKRect rect, float scale) => new(rect.Left * scale, rect.Top * scale, rect.Right * scale, rect.Bottom * scale);

    private static SKRectI Scaled(SKRectI rect, float scale) => SKRectI.Round(Scaled((SKRect)rect, scale));

    private static byte[] Painted(SKRectI clip, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(300, 150));
        bitmap.Erase(new SKColor(0x80, 0xb0, 0x60));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.ClipRect(clip);
            paint(canvas);
        }

        return bitmap.Bytes;
    }

    [Fact]
    public void A_bare_container_that_paints_content_of_its_own_is_painted_though_it_does_not_say_so()
    {
        // A container is walked only where it or its children may paint: one that paints without saying so is found by what
        // it overrides.
        using var stage = new TestStage(_ => new Banner().Size(120, 60).Center());
        stage.Frame();
        var banner = stage.Stage.Root.Showing().OfType<Banner>().Single().Bounds;
        var at = (((int)banner.Top + 5) * 400) + (int)banner.Right - 5;
        Assert.Equal(SKColors.Red, new SKColor(BitConverter.ToUInt32(stage.Bytes, at * 4)));
    }

    private sealed class Banner : Box
    {
        protected override void PaintContent(Painter painter) => painter.Fill(Bounds, SKColors.Red);
    }
}
