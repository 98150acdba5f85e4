using SkiaSharp;

namespace Tallowmere.Tests.Widgets;

/// <summary>What an opaque panel hides is neither repainted nor left stale when it changes.</summary>
public sealed class CoverTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Panning_beside_the_dinos_panel_repaints_none_of_its_rows_and_leaves_nothing_stale(float scale)
    {
        using var player = Parks.Full();
        player.Resize(1280, 800, scale);
        player.Game.zooBackground.animationsDisabledBool = true;
        player.Click("Dinos");
        using var surface = SKSurface.Create(new SKImageInfo((int)(1280 * scale), (int)(800 * scale)));
        player.LetPicturesBake();
        player.Session.Invalidate();
        Draw();

        var rows = player.Find("Dodo row").Bounds;
        var hidden = SKRectI.Round(new SKRect(rows.Left * scale, rows.Top * scale, rows.Right * scale, rows.Bottom * scale));
        var park = new SKPoint(300 * scale, 400 * scale);
        player.Session.PointerDown(park);
        foreach (var step in (int[])[40, 80, 160, 60])
        {
            player.Session.PointerMove(park + new SKPoint(step * scale, step * scale / 4));
            var repainted = Draw();
            Assert.True(repainted.Sum(Pixels) > 1280 * 400 * scale * scale);
            // What changes in the rows on its own is painted, but the park's move reaches none of them.
            Assert.InRange(repainted.Sum(area => Pixels(SKRectI.Intersect(area, hidden))), 0, Pixels(hidden) / 4);
        }

        player.Session.PointerUp(park);
        Assert.Equal(0, StalePixels());

        // The rows move under the wheel, and a hovered button lights up over them.
        player.Wheel(new SKPoint(rows.MidX, rows.MidY), -2);
        Draw();
        player.Hover("Buy Gallimimus");
        Draw();
        Assert.Equal(0, StalePixels());

        IReadOnlyList<SKRectI> Draw() => Frame(player, surface);

        int StalePixels() => Stale(player, surface, (int)(1280 * scale));

        static long Pixels(SKRectI area) => (long)area.Width * area.Height;
    }

    [Fact]
    public void A_card_that_comes_in_front_of_another_is_painted_there_whole()
    {
        using var player = Parks.Full();
        player.Resize(1280, 800);
        player.Game.zooBackground.animationsDisabledBool = true;
        player.Click("HQ");
        player.Click("Dino Hosptial picture");
        using var surface = SKSurface.Create(new SKImageInfo(1280, 800));
        player.LetPicturesBake();
        Frame(player, surface);

        // The welcome waits a moment behind the open card, then comes to the front: what the card hid of it a frame ago must
        // not be left out of its own repaint.
        player.Minimise(TimeSpan.FromMinutes(30));
        Frame(player, surface);
        player.Wait(2);
        Assert.True(player.Sees("Welcome Back!"));
        Assert.Equal(0, Stale(player, surface, 1280));
    }

    private static IReadOnlyList<SKRectI> Frame(Player player, SKSurface surface)
    {
        player.Look();
        return player.Session.Draw(surface.Canvas);
    }

    private static int Stale(Player player, SKSurface surface, int width)
    {
        player.LetPicturesBake();
        var ordered = Player.BakesOrdered;
        Frame(player, surface);
        player.LetFrameLand(surface.Canvas, ordered);
        var kept = Bytes(surface);

        // The same state painted afresh, with nothing the frame ordered left to land between the two and take its place.
        player.Session.Invalidate();
        player.Session.Draw(surface.Canvas);
        return Repainted.StaleSquares(kept, Bytes(surface), width);
    }

    private static byte[] Bytes(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
