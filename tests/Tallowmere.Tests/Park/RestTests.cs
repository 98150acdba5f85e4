using SkiaSharp;

namespace Tallowmere.Tests.Park;

/// <summary>The park at rest, whose ground and figures are written straight into the window's pixels.</summary>
public sealed class RestTests
{
    [Theory]
    [InlineData(1280, 800, 1f, false, false)]
    [InlineData(1280, 800, 1f, true, false)]
    [InlineData(1280, 800, 2f, false, false)]
    [InlineData(420, 700, 2f, true, false)]
    [InlineData(1280, 800, 2f, false, true)] // the closest zoom, whose large frames keep their rows packed
    public void Frame_by_frame_it_is_the_very_pixels_that_the_canvas_draws(int width, int height, float scale, bool dinos, bool closest)
    {
        // Each frame's areas are painted twice: on a surface, whose pixels are written straight, and on a canvas of a bitmap,
        // which has no surface to write into, so that the canvas draws it all.
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        if (dinos)
            player.Click("Dinos");
        for (var notch = 0; closest && notch < 12; notch++)
        {
            player.Session.Wheel(new SKPoint(600, 800), 1);
            player.Watch(0.25, 60, _ => { });
        }

        player.LetParkBake();
        var info = new SKImageInfo((int)(width * scale), (int)(height * scale));
        using var surface = SKSurface.Create(info);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        using var pixels = new SKBitmap(info);
        var (session, repainted, differ) = (player.Session, 0L, new List<string>());
        // The first drawing reads the panel's pictures ahead: they land before both are painted whole.
        session.Invalidate();
        session.Draw(surface.Canvas);
        player.LetPicturesBake();
        player.AwaitBaking();
        session.Invalidate();
        var ordered = Player.BakesOrdered;
        session.Draw(surface.Canvas);
        // What a whole painting sends to the background lands before the other is painted whole: one landing between the two
        // would leave them apart where nothing moves on the first frame.
        player.LetFrameLand(surface.Canvas, ordered);
        session.Invalidate();
        session.Draw(canvas);
        for (var frame = 0; frame < 80; frame++)
        {
            player.World.Clock.Advance(TimeSpan.FromSeconds(1 / 20.0));
            session.Advance();
            var areas = session.Draw(surface.Canvas);

            // What the painting ordered lands before the same areas are painted again on both, until painting them orders
            // nothing more. Asked again, what was repainted over a copy of what lies beneath it is damage like the rest, and
            // may be joined to what lies beside it: both are painted over the same areas, which hold the frame's.
            IReadOnlyList<SKRectI> again;
            do
            {
                ordered = Player.BakesOrdered;
                player.AwaitBaking();
                player.RepaintAgain(areas);
                again = session.Draw(surface.Canvas);
                Assert.All(areas, area => Assert.Contains(again, other => other.Contains(area)));
            }
            while (ordered != Player.BakesOrdered);

            player.RepaintAgain(areas);
            Assert.Equal(again, session.Draw(canvas));
            repainted += areas.Sum(area => (long)area.Width * area.Height);

            // The canvas smooths a scaled figure otherwise where a clip cuts it than where none does, and the window's own
            // blend takes it as painting it whole does: the canvas's painting of the moment whole is what the frame must be.
            session.Invalidate();
            session.Draw(canvas);

            surface.ReadPixels(info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
            if (!pixels.Bytes.AsSpan().SequenceEqual(bitmap.Bytes))
                differ.Add($"frame {frame}: {pixels.Pixels.Zip(bitmap.Pixels).Count(pair => pair.First != pair.Second)} px");
        }

        Assert.True(differ.Count == 0, string.Join(", ", differ));

        // There the loops in sight hold 32 MB with their frames kept whole, and 20 MB with the large ones packed.
        if (closest)
            Assert.InRange(player.ParkBytes.Figures, 8 << 20, 24 << 20);
        Assert.True(repainted > 80 * 5000 * scale * scale, $"{repainted} px repainted: the figures hardly moved");
    }

    [Theory]
    [InlineData(1280, 800, 1f)]
    [InlineData(1280, 800, 2f)]
    [InlineData(420, 700, 1f)]
    public void Each_frame_of_a_box_fading_in_and_out_is_the_very_pixels_that_the_canvas_draws(int width, int height, float scale)
    {
        // Vev's box fades as it rises over the park and goes down again, and the Dinos panel fades in beside it: what they
        // hold is painted into a layer of their own, which no picture or corner written straight into the window's pixels
        // may go around.
        using var player = Parks.FullBaked(scale, dinos: false, width, height);
        var info = new SKImageInfo((int)(width * scale), (int)(height * scale));
        using var surface = SKSurface.Create(info);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        using var pixels = new SKBitmap(info);
        player.PaintWhole(surface.Canvas);
        player.LetPicturesBake();
        player.AwaitBaking();

        var (differ, faded) = (new List<string>(), 0);
        foreach (var (moment, act) in new (string, Action)[]
        {
            ("Vev's box rising", player.Game.help.OpenTraderHelp),
            ("Dinos opening beside it", () => player.Tap("Dinos")),
            ("Vev's box going", () => player.Tap("OK")),
        })
        {
            act();
            for (var frame = 0; frame == 0 || player.Session.IsBusy; frame++)
            {
                Assert.True(frame < 300, $"{moment}: the screen is still busy");
                player.Frame();
                faded += player.Session.Stage.IsBusy ? 1 : 0;

                // What a painting sends to the background lands before the other is painted.
                bool sent;
                do
                {
                    var ordered = Player.BakesOrdered;
                    player.PaintWhole(surface.Canvas);
                    sent = ordered != Player.BakesOrdered || player.PicturesBaking;
                    player.AwaitBaking();
                }
                while (sent);
                player.PaintWhole(canvas);
                surface.ReadPixels(info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
                if (!pixels.Bytes.AsSpan().SequenceEqual(bitmap.Bytes))
                    differ.Add($"{moment}, frame {frame}: {pixels.Pixels.Zip(bitmap.Pixels).Count(pair => pair.First != pair.Second)} px");
            }
        }

        Assert.True(differ.Count == 0, string.Join(", ", differ.Take(8)));
        Assert.True(faded > 10, $"{faded} frames moved");
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    [InlineData(2f, true)] // the closest zoom, where swimmers and fliers cross whole tiles
    public void Each_frame_of_the_bare_park_at_rest_is_a_fresh_paintings_very_pixels(float scale, bool closest)
    {
        // Visitors cross one another on the paths and pass behind the bars and the notices; the dinosaurs walk, swim and fly
        // in their enclosures.
        using var player = Parks.Full();
        player.Resize(1280, 800, scale);
        for (var notch = 0; closest && notch < 12; notch++)
        {
            player.Session.Wheel(new SKPoint(400 * scale, 560 * scale), 1);
            player.Watch(0.25, 60, _ => { });
        }

        player.LetParkBake();
        var before = Where(player);
        var (differ, _) = Widgets.Repainted.FrameByFrame(player, scale, frames: 240, rate: 20, _ => { });

        Assert.True(differ.Count == 0, string.Join("\n", differ.Take(8)));
        var after = Where(player);
        var moved = before.Count(figure => after.TryGetValue(figure.Key, out var now) && now != figure.Value);
        Assert.True(moved >= 3, $"{moved} of {before.Count} figures in sight moved");
    }

    [Theory]
    [InlineData(1280, 800, 1f)]
    [InlineData(1280, 800, 2f)]
    [InlineData(420, 700, 1f)]
    [InlineData(420, 700, 2f)]
    public void Each_frame_under_a_hint_a_click_and_ticking_counts_is_a_fresh_paintings_very_pixels(int width, int height, float scale)
    {
        // The areas that no cover hides are painted in one walk, each widget in each area it crosses: the hint that follows
        // the pointer over the Dodos' enclosure lies over walkers, the click opens the Dinos panel fading in over the moving
        // park, and the herd's counts tick in the list and the bar.
        using var player = Parks.FullBaked(scale, dinos: false, width, height);
        var (session, herd) = (player.Session, player.Game.animal[0]);
        var aim = player.Aim("Dodo enclosure");
        SKPoint Over(int frame) => new((aim.X + (frame < 60 ? (frame % 30) - 15 : 0)) * scale, aim.Y * scale);
        var (differ, _) = Widgets.Repainted.FrameByFrame(player, scale, frames: 200, rate: 20, frame =>
        {
            if (frame is >= 10 and < 60)
                session.PointerMove(Over(frame));
            else if (frame == 60)
                session.PointerDown(Over(frame));
            else if (frame == 80)
                session.PointerUp(Over(frame));
            else if (frame == 81)
                session.PointerLeave();
            if (frame % 10 == 5)
                herd.count += 1 + (frame / 10 % 3);
        }, width, height);

        Assert.True(differ.Count == 0, string.Join("\n", differ.Take(8)));
        Assert.True(player.CanClick("Buy Dodo"), "the click opened no Dinos panel");
    }

    private static Dictionary<object, SKRect> Where(Player player)
    {
        var where = new Dictionary<object, SKRect>();
        player.Watch(frame => frame == 0 ? TimeSpan.Zero : null, frame =>
        {
            foreach (var figure in frame.Figures)
                where[figure.Who] = figure.Pixels;
        });
        return where;
    }
}
