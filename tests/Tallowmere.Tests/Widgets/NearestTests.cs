using SkiaSharp;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Widgets;

/// <summary>A picture drawn straight into a bitmap's pixels lands on the very pixels that its canvas would give it.</summary>
public sealed class NearestTests
{
    [Theory]
    [InlineData(0, 0, 74, 46)] // twice the size
    [InlineData(3.4f, 2.6f, 50.2f, 31.7f)] // enlarged, on no whole pixel
    [InlineData(1, 1, 20, 12)] // shrunk, as a tile baked for a closer zoom
    [InlineData(-5.5f, -3, 80, 50.5f)] // beyond the bitmap's edges
    [InlineData(10, 7, 47, 30)] // enlarged a little
    [InlineData(10, 7, 37, 23)] // unscaled, its rows copied whole, as a pan's tiles are
    [InlineData(-9, 30, 37, 23)] // unscaled, beyond the bitmap's left and bottom edges
    [InlineData(20.6f, 7, 0.3f, 30)] // between two pixels' centres, as a sliver of a tile at the window's edge
    [InlineData(41, 4, 10, 10)] // touching the smaller clip's edge from beyond it, as a tile beside the part repainted
    public void It_takes_the_pixels_that_the_canvas_would(float left, float top, float width, float height)
    {
        using var picture = Picture(37, 23);
        var destination = SKRect.Create(left, top, width, height);
        var clips = new[] { SKRectI.Create(64, 40), new SKRectI(5, 4, 41, 29) };
        foreach (var clip in clips)
        {
            using var expected = Drawn(clip, canvas => canvas.DrawImage(picture, destination, SKSamplingOptions.Default));
            using var direct = new SKBitmap(new SKImageInfo(64, 40, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
            direct.Erase(SKColors.Black);
            using (var canvas = new SKCanvas(direct))
            using (Nearest.Onto(canvas, direct))
            {
                canvas.ClipRect(clip);
                Nearest.Draw(canvas, picture, destination);
            }

            var differ = expected.Pixels.Zip(direct.Pixels).Count(pair => pair.First != pair.Second);
            Assert.True(differ == 0, $"clip {clip}: {differ} px differ");
        }
    }

    [Fact]
    public void Many_pictures_drawn_at_once_over_a_large_bitmap_land_where_the_canvas_puts_them_and_under_what_it_draws_after()
    {
        // A picture enlarged over most of it, as a zoom's snapshot, then shrunk tiles over part of it, in bands on several
        // threads; then the canvas draws over them, as the figures are.
        using var whole = Picture(301, 203);
        using var tile = Picture(64, 64);
        var info = new SKImageInfo(900, 700, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        var tiles = Enumerable.Range(0, 30).Select(i => SKRect.Create(400.5f + (i % 6 * 41), 120 + (i / 6 * 41.3f), 41, 41.3f)).ToList();
        using var over = new SKPaint { Color = SKColors.Goldenrod };
        using var expected = new SKBitmap(info);
        using var direct = new SKBitmap(info);
        foreach (var (bitmap, straight) in new[] { (expected, false), (direct, true) })
        {
            bitmap.Erase(SKColors.Black);
            using var canvas = new SKCanvas(bitmap);
            using (straight ? Nearest.Onto(canvas, bitmap) : default(Nearest.Scope?))
            {
                canvas.ClipRect(new SKRectI(3, 2, 897, 690));
                Draw(canvas, whole, SKRect.Create(-7.5f, -4, 930, 720), straight);
                foreach (var at in tiles)
                    Draw(canvas, tile, at, straight);
                Nearest.Flush();
                canvas.DrawRect(SKRect.Create(420, 130, 100, 60), over);
            }
        }

        var differ = expected.Pixels.Zip(direct.Pixels).Count(pair => pair.First != pair.Second);
        Assert.True(differ == 0, $"{differ} px differ");

        static void Draw(SKCanvas canvas, SKImage image, SKRect destination, bool straight)
        {
            if (straight)
                Nearest.Draw(canvas, image, destination);
            else
                canvas.DrawImage(image, destination, SKSamplingOptions.Default);
        }
    }

    [Fact]
    public void Unscaled_tiles_drawn_straight_into_a_surfaces_pixels_land_where_its_canvas_puts_them()
    {
        // As a pan paints the window: whole tiles on no grid of their own, some clipped apart, over an area of the window.
        var info = new SKImageInfo(700, 500, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var tiles = Enumerable.Range(0, 48).Select(i => (Picture: Picture(64, 64 + (i % 2)), At: new SKPoint(-13 + (i % 8 * 64),
            -7 + (i / 8 * 64)))).ToList();
        using var expected = SKSurface.Create(info);
        using var direct = SKSurface.Create(info);
        using var pixels = new SKPixmap();
        foreach (var (surface, straight) in new[] { (expected, false), (direct, true) })
        {
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Black);
            canvas.Save();
            canvas.ClipRect(new SKRect(2, 3, 480, 370));
            Assert.True(surface.PeekPixels(pixels));
            using (straight ? Nearest.Onto(canvas, pixels) : default(Nearest.Scope?))
            {
                foreach (var (picture, at) in tiles)
                {
                    var destination = SKRect.Create(at, new SKSize(picture.Width, picture.Height));
                    var clipped = at.X > 300;
                    if (clipped)
                    {
                        canvas.Save();
                        canvas.ClipRect(SKRect.Inflate(destination, -5, -3));
                    }

                    if (straight)
                        Nearest.Draw(canvas, picture, destination);
                    else
                        canvas.DrawImage(picture, destination, SKSamplingOptions.Default);
                    if (clipped)
                        canvas.Restore();
                }
            }

            canvas.Restore();
        }

        using var one = expected.Snapshot();
        using var other = direct.Snapshot();
        using var first = SKBitmap.FromImage(one);
        using var second = SKBitmap.FromImage(other);
        var differ = first.Pixels.Zip(second.Pixels).Count(pair => pair.First != pair.Second);
        Assert.True(differ == 0, $"{differ} px differ");
        tiles.ForEach(tile => tile.Picture.Dispose());
    }

    [Fact]
    public void A_picture_drawn_over_another_before_either_is_written_lies_over_it_whichever_threads_write_them()
    {
        // The last bands of the one under and the first of the one over are taken one after the other, by different threads.
        var info = new SKImageInfo(900, 700, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        using var under = Plain(SKColors.Red);
        using var over = Plain(SKColors.Blue);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        var lost = new List<int>();
        for (var run = 0; run < 50; run++)
        {
            using (Nearest.Onto(canvas, bitmap))
            {
                Nearest.Draw(canvas, under, SKRect.Create(900, 700));
                for (var i = 0; i < 20; i++)
                    Nearest.Draw(canvas, over, SKRect.Create(i * 45, 640, 45, 60));
            }

            if (bitmap.Pixels.Skip(640 * 900).Count(pixel => pixel != SKColors.Blue) is > 0 and var red)
                lost.Add(red);
        }

        Assert.True(lost.Count == 0, $"pixels of the picture over lost in {lost.Count} of 50 runs: {string.Join(", ", lost)}");

        static SKImage Plain(SKColor color)
        {
            using var plain = new SKBitmap(64, 64, isOpaque: true);
            plain.Erase(color);
            return SKImage.FromBitmap(plain);
        }
    }

    [Fact]
    public void On_another_canvas_it_is_the_canvas_that_draws()
    {
        using var picture = Picture(8, 8);
        using var target = new SKBitmap(new SKImageInfo(16, 16, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        using var other = new SKBitmap(new SKImageInfo(16, 16, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        target.Erase(SKColors.Black);
        other.Erase(SKColors.Black);
        using var canvas = new SKCanvas(target);
        using var otherCanvas = new SKCanvas(other);
        using (Nearest.Onto(canvas, target))
            Nearest.Draw(otherCanvas, picture, SKRect.Create(16, 16));

        Assert.All(target.Pixels, pixel => Assert.Equal(SKColors.Black, pixel));
        Assert.Contains(other.Pixels, pixel => pixel != SKColors.Black);
    }

    private static SKImage Picture(int width, int height)
    {
        var random = new Random(width * height);
        using var bitmap = new SKBitmap(width, height, isOpaque: true);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)));
        }

        return SKImage.FromBitmap(bitmap);
    }

    private static SKBitmap Drawn(SKRectI clip, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(64, 40, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        bitmap.Erase(SKColors.Black);
        using var canvas = new SKCanvas(bitmap);
        canvas.ClipRect(clip);
        draw(canvas);
        return bitmap;
    }
}
