using SkiaSharp;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Widgets;

/// <summary>A picture written straight into a surface's pixels lands on the very pixels that its canvas would give it.</summary>
public sealed class DirectTests
{
    private static readonly SKSizeI Window = new(64, 40);

    [Theory]
    [InlineData(10, 7, false)] // within the clip
    [InlineData(10, 7, true)] // mirrored, as a figure that faces left
    [InlineData(-9, -5, false)] // beyond the window's top left corner
    [InlineData(43, 25, true)] // beyond its bottom right corner, mirrored
    [InlineData(2, 18, true)] // across the smaller clip's left edge, mirrored
    [InlineData(30, 2, false)] // across its right and top edges
    [InlineData(64, 12, false)] // wholly beyond the window
    public void A_figure_blended_over_the_ground_takes_the_pixels_that_the_canvas_would(int left, int top, bool mirrored)
    {
        // Clear, opaque and partly clear pixels, as a figure's edges have, over both an opaque ground and a clear one. A
        // figure's square is 29 wide: an odd width puts the line it is mirrored about between two pixels. Blended only where
        // its rows are covered, a figure with clear ends to its rows, and clear rows, lands on the same pixels.
        using var figure = Picture(29, 17, opaque: false);
        using var shaped = Shaped(29, 17);
        foreach (var ground in new[] { Picture(Window.Width, Window.Height, opaque: true), Picture(Window.Width, Window.Height, opaque: false) })
        {
            using (ground)
            {
                var area = SKRect.Create(left, top, figure.Width, figure.Height);
                foreach (var clip in new[] { SKRectI.Create(Window), new SKRectI(5, 4, 41, 29) })
                {
                    foreach (var (picture, coverage) in new[] { (figure, null), (shaped, null), (figure, CoverageOf(figure)), (shaped, CoverageOf(shaped)) })
                    {
                        var (expected, direct) = (Drawn(ground, clip, canvas =>
                        {
                            canvas.Save();
                            if (mirrored)
                                canvas.Scale(-1, 1, area.MidX, 0);
                            canvas.DrawImage(picture, area, SKSamplingOptions.Default);
                            canvas.Restore();
                            return true;
                        }), Drawn(ground, clip, canvas => Direct.TryBlend(canvas, picture, area, mirrored, coverage)));
                        Assert.Equal(expected, direct);

                        // Packed row by row, it lands on them too.
                        using var packed = Packed(picture);
                        Assert.Equal(expected, Drawn(ground, clip, canvas => Direct.TryBlend(canvas, packed, area, mirrored)));

                        // A part of it, as a skin's corner is drawn from its smoothing, lands on the canvas's pixels as well.
                        var (part, at) = (new SKRectI(3, 2, 21, 13), new SKPointI(left + (mirrored ? 7 : 3), top + 2));
                        Assert.Equal(
                            Drawn(ground, clip, canvas =>
                            {
                                canvas.DrawImage(picture, part, SKRect.Create(at.X, at.Y, part.Width, part.Height), SKSamplingOptions.Default);
                                return true;
                            }),
                            Drawn(ground, clip, canvas => Direct.TryBlend(canvas, picture, part, at)));
                    }
                }
            }
        }
    }

    [Theory]
    [InlineData(10.3f, 7.6f, 24.94f, 14.62f, false)] // a herd's mate, shrunk to 0.86, on no whole pixel
    [InlineData(10.3f, 7.6f, 24.94f, 14.62f, true)] // mirrored
    [InlineData(-6.2f, -3.5f, 20.3f, 11.9f, true)] // beyond the window's top left corner, shrunk further
    [InlineData(40.5f, 27.25f, 26.1f, 16.2f, false)] // beyond its bottom right corner, on half pixels
    [InlineData(1.7f, 12.1f, 25, 15, true)] // across the smaller clip's left edge
    [InlineData(-40.2f, 3.3f, 150.8f, 30.1f, false)] // wider than the sampler reckons at once, enlarged
    [InlineData(-35.9f, 1.3f, 133.3f, 33.3f, true)] // and mirrored
    public void A_figure_shrunk_and_smoothed_takes_the_pixels_that_the_canvas_would(float left, float top, float width, float height,
        bool mirrored)
    {
        // Smoothed only where its pixels reach the window's, a figure with clear ends to its rows lands on the same pixels.
        using var figure = Picture(29, 17, opaque: false);
        using var wide = Picture(151, 31, opaque: false);
        using var shapedFigure = Shaped(29, 17);
        using var shapedWide = Shaped(151, 31);
        using var ground = Picture(Window.Width, Window.Height, opaque: true);
        var (plain, shaped) = width > 100 ? (wide, shapedWide) : (figure, shapedFigure);
        var area = SKRect.Create(left, top, width, height);
        // The line that it is mirrored about, as a figure's square's middle.
        var about = MathF.Round(left) + (MathF.Round(width + 3) / 2);
        foreach (var clip in new[] { SKRectI.Create(Window), new SKRectI(5, 4, 41, 29) })
        {
            foreach (var (picture, coverage) in new[] { (plain, null), (shaped, null), (plain, CoverageOf(plain)), (shaped, CoverageOf(shaped)) })
            {
                var expected = Drawn(ground, clip, canvas =>
                {
                    canvas.Save();
                    if (mirrored)
                        canvas.Scale(-1, 1, about, 0);
                    canvas.DrawImage(picture, area, new SKSamplingOptions(SKFilterMode.Linear));
                    canvas.Restore();
                    return true;
                });
                var direct = Drawn(ground, clip, canvas => Direct.TryBlendSmoothed(canvas, picture, area, mirrored, about, coverage));
                Assert.NotNull(direct);
                var differ = expected!.Where((value, i) => value != direct![i]).Count();
                Assert.True(differ == 0, $"clip {clip}, {picture.Width} wide{(coverage is null ? "" : ", covered")}: {differ} bytes differ");

                // Packed row by row, each row keeps the columns that a smoothed pixel reads of it and of the rows either side.
                using var packed = Packed(picture);
                var fromPacked = Drawn(ground, clip, canvas => Direct.TryBlendSmoothed(canvas, packed, area, mirrored, about));
                Assert.NotNull(fromPacked);
                differ = expected!.Where((value, i) => value != fromPacked![i]).Count();
                Assert.True(differ == 0, $"clip {clip}, {picture.Width} wide, packed: {differ} bytes differ");
            }
        }
    }

    [Fact]
    public void A_figure_smoothed_in_parts_lands_on_the_pixels_that_smoothing_it_whole_gives()
    {
        // Wider than the sampler reckons at once, and beginning beyond the window's left edge, as at a close zoom: where the
        // reckoning begins again, a column that was a sixteenth of a pixel apart came out otherwise.
        using var figure = Picture(353, 41, opaque: false);
        using var ground = Picture(420, 60, opaque: true);
        var area = SKRect.Create(-30.3f + (3 * 0.37f), 6.3f, 260.6f + (5 * 3.31f), 35.26f);
        var whole = Smoothed(SKRectI.Create(420, 60));
        foreach (var left in new[] { 1, 45, 53, 54, 172, 180, 250 })
        {
            var clip = new SKRectI(left, 10, 420, 30);
            var part = Smoothed(clip);
            var differ = Enumerable.Range(0, part.Length / 4).Count(pixel =>
                clip.Contains(pixel % 420, pixel / 420) && BitConverter.ToUInt32(part, 4 * pixel) != BitConverter.ToUInt32(whole, 4 * pixel));
            Assert.True(differ == 0, $"within {clip}: {differ} pixels");
        }

        byte[] Smoothed(SKRectI clip)
        {
            using var surface = SKSurface.Create(new SKImageInfo(420, 60));
            surface.Canvas.DrawImage(ground, 0, 0, SKSamplingOptions.Default);
            surface.Canvas.ClipRect(clip);
            Assert.True(Direct.TryBlendSmoothed(surface.Canvas, figure, area));
            using var image = surface.Snapshot();
            return image.PeekPixels().GetPixelSpan().ToArray();
        }
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(-20, 9)] // beyond the window's left edge
    [InlineData(40, 30)] // beyond its bottom right corner
    public void A_tile_copied_at_rest_takes_the_pixels_that_the_canvas_would(int left, int top)
    {
        using var tile = Picture(37, 23, opaque: true);
        using var ground = Picture(Window.Width, Window.Height, opaque: true);
        var area = SKRect.Create(left, top, tile.Width, tile.Height);
        foreach (var clip in new[] { SKRectI.Create(Window), new SKRectI(5, 4, 41, 29) })
        {
            var expected = Drawn(ground, clip, canvas =>
            {
                canvas.DrawImage(tile, area, SKSamplingOptions.Default);
                return true;
            });
            Assert.Equal(expected, Drawn(ground, clip, canvas => Direct.TryCopy(canvas, tile, area)));
        }
    }

    [Fact]
    public void What_it_cannot_draw_as_the_canvas_would_it_leaves_to_the_canvas()
    {
        using var figure = Picture(8, 8, opaque: false);
        using var tile = Picture(8, 8, opaque: true);
        using var ground = Picture(Window.Width, Window.Height, opaque: true);
        using var surface = SKSurface.Create(new SKImageInfo(Window.Width, Window.Height));
        var canvas = surface.Canvas;
        Assert.False(Direct.TryBlend(canvas, figure, SKRect.Create(2.5f, 3, 8, 8)), "off the pixel grid");
        Assert.False(Direct.TryBlend(canvas, figure, SKRect.Create(2, 3, 9, 8)), "scaled");
        Assert.False(Direct.TryCopy(canvas, figure, SKRect.Create(2, 3, 8, 8)), "a picture with clear pixels copied");
        using (var taller = Picture(8, 9, opaque: false))
        {
            var another = CoverageOf(taller);
            Assert.False(Direct.TryBlend(canvas, figure, SKRect.Create(2, 3, 8, 8), coverage: another), "with another picture's coverage");
            Assert.False(Direct.TryBlendSmoothed(canvas, figure, SKRect.Create(2.5f, 3, 7, 7), coverage: another), "smoothed, with it");
        }

        canvas.Scale(2);
        Assert.False(Direct.TryCopy(canvas, tile, SKRect.Create(2, 3, 8, 8)), "on a scaled canvas");
        canvas.ResetMatrix();
        canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(20, 20), 4));
        Assert.False(Direct.TryCopy(canvas, tile, SKRect.Create(2, 3, 8, 8)), "within a clip that is no rectangle");

        using var bitmap = new SKBitmap(new SKImageInfo(Window.Width, Window.Height));
        using var onBitmap = new SKCanvas(bitmap);
        Assert.False(Direct.TryCopy(onBitmap, tile, SKRect.Create(2, 3, 8, 8)), "on a canvas with no surface");
        Assert.All(surface.Snapshot().PeekPixels().GetPixelSpan().ToArray(), value => Assert.Equal(0, value));
    }

    // Premultiplied pixels of every kind: clear, opaque, and partly clear with their colour no stronger than their opacity.
    private static SKImage Picture(int width, int height, bool opaque)
    {
        var random = new Random((width * height) + (opaque ? 1 : 0));
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = opaque ? 255 : random.Next(4) switch { 0 => 0, 1 => 255, _ => random.Next(256) };
            for (var channel = 0; channel < 3; channel++)
                pixels[i + channel] = (byte)random.Next(alpha + 1);
            pixels[i + 3] = (byte)alpha;
        }

        return SKImage.FromBitmap(bitmap);
    }

    // As a figure's frame is: clear at both ends of its rows, by as much as an outline's curve gives, and in its first and
    // last rows and one across its middle; within, pixels of every kind.
    private static SKImage Shaped(int width, int height)
    {
        using var picture = Picture(width, height, opaque: false);
        using var bitmap = SKBitmap.FromImage(picture);
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            var across = 1 - Math.Pow((2.0 * y / (height - 1)) - 1, 2);
            var (from, to) = ((int)(width * (0.5 - (0.45 * across))), (int)Math.Ceiling(width * (0.5 + (0.3 * across))));
            for (var x = 0; x < width; x++)
            {
                if (y == 0 || y == height - 1 || y == height / 2 || x < from || x >= to)
                    pixels.Slice((y * bitmap.RowBytes) + (x * 4), 4).Clear();
            }
        }

        return SKImage.FromBitmap(bitmap);
    }

    [Fact]
    public void A_picture_packed_row_by_row_keeps_its_pixels_in_about_the_part_of_its_rows_that_they_cover()
    {
        using var shaped = Shaped(151, 31);
        using var packed = Packed(shaped);
        using var unpacked = packed.Unpacked();
        using var before = shaped.PeekPixels();
        using var after = unpacked.PeekPixels();
        Assert.Equal(before.GetPixelSpan().ToArray(), after.GetPixelSpan().ToArray());

        // The shape covers about half of its square: the packing keeps that, with a column each side and its neighbours' rows.
        var covered = Enumerable.Range(0, packed.Height).Sum(row => packed.Coverage.Row(row) is var (first, end) ? end - first : 0);
        Assert.InRange(packed.Bytes, covered * 4, shaped.Width * shaped.Height * 4 * 0.7);
    }

    private static PackedRows Packed(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        return PackedRows.Of(pixels, Coverage.Of(pixels));
    }

    private static Coverage CoverageOf(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        return Coverage.Of(pixels);
    }

    // The window's pixels after a draw over the ground within a clip, or null if the draw could not be done.
    private static byte[]? Drawn(SKImage ground, SKRectI clip, Func<SKCanvas, bool> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Window.Width, Window.Height));
        var canvas = surface.Canvas;
        canvas.DrawImage(ground, 0, 0, SKSamplingOptions.Default);
        canvas.ClipRect(clip);
        if (!draw(canvas))
            return null;

        using var image = surface.Snapshot();
        return image.PeekPixels().GetPixelSpan().ToArray();
    }
}
