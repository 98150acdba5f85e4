using SkiaSharp;
using Tallowmere.Scene.Art;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Widgets;

/// <summary>What the painter fills, as the canvas would fill it.</summary>
public sealed class PainterTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)] // a radius and edges on no whole pixel
    [InlineData(2f)]
    public void A_rounded_tile_repainted_under_a_part_of_it_is_the_pixels_that_filling_it_rounded_gives(float scale)
    {
        // A tile as the top bar's, opaque and shaded, repainted in parts: inside its straight middle, as under a label that
        // ticks, and across its corners and edges.
        var tile = new SKRect(10, 8, 110, 44);
        var clips = new[]
        {
            new SKRectI(30, 12, 80, 40), new SKRectI(14, 20, 100, 30), new SKRectI(12, 9, 40, 30), new SKRectI(5, 5, 60, 20),
            new SKRectI(100, 30, 130, 60), new SKRectI(20, 8, 90, 44), new SKRectI(10, 20, 110, 32),
        };
        foreach (var color in new[] { new SKColor(0x1d, 0x4e, 0x5f), new SKColor(0, 0, 0, 0x40), new SKColor(250, 200, 30, 0xc8) })
        {
            foreach (var clip in clips)
            {
                var area = Scaled(clip, scale);
                var rounded = Painted(area, canvas =>
                {
                    using var paint = new SKPaint { Color = color, IsAntialias = true };
                    var pixels = Scaled(tile, scale);
                    canvas.DrawRoundRect(SKRect.Create(MathF.Floor(pixels.Left + 0.5f), MathF.Floor(pixels.Top + 0.5f),
                        MathF.Floor(pixels.Width + 0.5f), MathF.Floor(pixels.Height + 0.5f)), 9 * scale, 9 * scale, paint);
                });
                var filled = Painted(area, canvas =>
                {
                    using var painter = new Painter(null!);
                    painter.Begin(canvas, scale, area);
                    painter.Fill(tile, color, 9);
                });
                Assert.True(rounded.AsSpan().SequenceEqual(filled), $"{color} within {clip} at scale {scale}");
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
}
