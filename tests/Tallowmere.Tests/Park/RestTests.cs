using SkiaSharp;

namespace Tallowmere.Tests.Park;

/// <summary>The park at rest, whose ground and figures are written straight into the window's pixels.</summary>
public sealed class RestTests
{
    [Theory]
    [InlineData(1280, 800, 1f, false)]
    [InlineData(1280, 800, 1f, true)]
    [InlineData(1280, 800, 2f, false)]
    [InlineData(420, 700, 2f, true)]
    public void Frame_by_frame_it_is_the_very_pixels_that_the_canvas_draws(int width, int height, float scale, bool dinos)
    {
        // The same park twice: one drawn on a surface, whose pixels are written straight; the other on a canvas of a bitmap,
        // which has no surface to write into, so that the canvas draws it all.
        using var straight = Parks.Full();
        using var drawn = Parks.Full();
        var info = new SKImageInfo((int)(width * scale), (int)(height * scale));
        using var surface = SKSurface.Create(info);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        using var pixels = new SKBitmap(info);
        var (repainted, differ) = (0L, new List<string>());
        foreach (var (player, on) in new[] { (straight, surface.Canvas), (drawn, canvas) })
        {
            player.Resize(width, height, scale);
            if (dinos)
                player.Click("Dinos");
            player.LetParkBake();
            player.Session.Invalidate();
            player.Session.Draw(on);
        }

        for (var frame = 0; frame < 80; frame++)
        {
            foreach (var (player, on) in new[] { (straight, surface.Canvas), (drawn, canvas) })
            {
                player.AwaitBaking();
                player.World.Clock.Advance(TimeSpan.FromSeconds(1 / 20.0));
                player.Session.Advance();
                foreach (var area in player.Session.Draw(on))
                    repainted += player == straight ? (long)area.Width * area.Height : 0;
            }

            surface.ReadPixels(info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
            if (pixels.Bytes.AsSpan().SequenceEqual(bitmap.Bytes) is false)
                differ.Add($"frame {frame}: {pixels.Pixels.Zip(bitmap.Pixels).Count(pair => pair.First != pair.Second)} px");
        }

        Assert.True(differ.Count == 0, string.Join(", ", differ));
        Assert.True(repainted > 80 * 5000 * scale * scale, $"{repainted} px repainted: the figures hardly moved");
    }
}
