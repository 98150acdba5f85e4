using SkiaSharp;
using Tallowmere.Scene.Art;
using Tallowmere.Scene.Widgets;
using Tallowmere.Tests.Widgets;

namespace Tallowmere.Tests.Park;

/// <summary>
/// What the park shows while its pictures are baked in the background, as a window draws it, which never waits for them.
/// </summary>
public sealed class BakingTests
{
    private static readonly SKColor Unpainted = new(255, 0, 255);

    // What lies beyond the island, and what the coarse copy's pixels are first written with.
    private static readonly SKColor OpenSea = 0xff4aa3cc;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Zooming_in_and_out_and_panning_paints_every_pixel_of_every_frame(float scale)
    {
        using var player = Parks.Full();
        player.Session.AwaitsPictures = false;
        player.Resize(640, 700, scale);
        using var surface = SKSurface.Create(new SKImageInfo((int)(640 * scale), (int)(700 * scale)));
        using var pixels = new SKBitmap(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);
        var (session, hand) = (player.Session, new SKPoint(200 * scale, 200 * scale));
        var holes = new List<string>();
        for (var frame = 0; frame < 150; frame++)
        {
            // All the way out, all the way in, out again; then a drag across.
            if (frame < 120)
                session.Wheel(hand, frame % 60 < 20 || frame >= 100 ? -1 : 1);
            else if (frame == 120)
                session.PointerDown(hand);
            else
                session.PointerMove(hand + new SKPoint((frame - 120) * 15 * scale, 0));

            player.World.Clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            session.Advance();
            surface.Canvas.Clear(Unpainted);
            session.Invalidate();
            session.Draw(surface.Canvas);
            surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
            var unpainted = pixels.Pixels.Count(pixel => pixel == Unpainted);
            if (unpainted > 0)
                holes.Add($"frame {frame}: {unpainted} px");
        }

        session.PointerUp(hand);
        Assert.True(holes.Count == 0, string.Join(", ", holes));
    }

    [Fact]
    public void A_dense_window_reads_at_rest_what_zooming_all_the_way_out_brings_into_sight()
    {
        using var player = Parks.Full();
        player.Session.AwaitsPictures = false;
        player.Resize(1280, 800, 2);
        player.Watch(1, 60, _ => { });
        player.AwaitBaking();
        player.Watch(0.5, 60, _ => { });
        var (session, read) = (player.Session, player.StillsRead);

        // Out as far as the wheel goes, where every herd and flock is in sight, and back.
        for (var frame = 0; frame < 90; frame++)
        {
            session.Wheel(new SKPoint(1200, 800), frame < 45 ? -1 : 1);
            player.Watch(1 / 60.0, 60, _ => { });
        }

        player.AwaitBaking();
        Assert.Equal(read, player.StillsRead);
    }

    [Theory]
    [InlineData(-1, 8)]
    [InlineData(-1, 25)]
    [InlineData(1, 12)]
    public void A_zoom_at_twice_the_density_paints_squares_straight_into_the_window_as_a_scaled_drawing_would(float notches, int frames)
    {
        using var player = Parks.Full();
        player.Session.AwaitsPictures = false;
        player.Resize(1280, 800, 2);
        var (session, hand) = (player.Session, new SKPoint(900, 700));
        for (var frame = 0; frame < frames; frame++)
        {
            session.Wheel(hand, notches);
            player.Watch(1 / 60.0, 60, _ => { });
        }

        // The same moment, drawn whole twice: on a surface, whose pixels it writes itself, and on a bitmap, which has none.
        player.AwaitBaking();
        var info = new SKImageInfo(2560, 1600);
        using var surface = SKSurface.Create(info);
        session.Invalidate();
        session.Draw(surface.Canvas);
        using var written = new SKBitmap(info);
        surface.ReadPixels(info, written.GetPixels(), written.RowBytes, 0, 0);
        using var drawn = new SKBitmap(info);
        using (var canvas = new SKCanvas(drawn))
        {
            session.Invalidate();
            session.Draw(canvas);
        }

        var differ = written.Pixels.Zip(drawn.Pixels).Count(pair => pair.First != pair.Second);
        Assert.True(differ == 0, $"{differ} px differ");

        // And it was drawn in squares, or this would prove nothing.
        Assert.Equal(500, SquaresAcross(written, 800));
    }

    [Fact]
    public void Every_frame_of_a_zoom_at_twice_the_density_shows_the_ground_it_zooms_over()
    {
        // The park at its first zoom shows no open sea; zoomed in over it, neither may a frame, as it would where the ground
        // written into the coarse copy had not yet landed when its snapshot was taken.
        using var player = Parks.Full();
        player.Session.AwaitsPictures = false;
        player.Resize(1280, 800, 2);
        var (session, hand) = (player.Session, new SKPoint(1200, 800));
        var info = new SKImageInfo(2560, 1600);
        using var surface = SKSurface.Create(info);
        using var pixels = new SKBitmap(info);
        session.Invalidate();
        var sea = new List<int>();
        for (var frame = 0; frame < 30; frame++)
        {
            if (frame is > 0 and < 20)
                session.Wheel(hand, 0.5f);
            player.World.Clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            session.Advance();
            session.Draw(surface.Canvas);
            surface.ReadPixels(info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
            sea.Add(pixels.Pixels.Count(pixel => pixel == OpenSea));
        }

        Assert.True(sea.All(count => count <= sea[0] + (info.Width * info.Height / 100)), $"open sea in each frame: {string.Join(", ", sea)} px");
    }

    [Fact]
    public void A_zoom_at_twice_the_density_begins_from_the_ground_as_the_last_frame_at_rest_shows_it()
    {
        // At rest a dense window paints ahead the ground that a zoom from there would begin with, which its first frame then
        // draws as its later ones draw theirs.
        using var player = Parks.HalfBuilt();
        player.Session.AwaitsPictures = false;
        player.Resize(1280, 800, 2);
        player.Tap("Zoom out");
        player.Tap("Zoom out");
        player.Watch(1, 60, _ => { });
        player.LetParkBake();
        var info = new SKImageInfo(2560, 1600);
        using var surface = SKSurface.Create(info);
        using var before = new SKBitmap(info);
        using var first = new SKBitmap(info);
        var (session, hand) = (player.Session, new SKPoint(1200, 800));
        session.Invalidate();
        for (var frame = 0; frame < 60; frame++)
            Next();
        surface.ReadPixels(info, before.GetPixels(), before.RowBytes, 0, 0);
        session.Wheel(hand, 0.02f);
        Next();
        surface.ReadPixels(info, first.GetPixels(), first.RowBytes, 0, 0);
        Assert.Equal(500, SquaresAcross(first, 800));

        // Drawn at half the density and a fiftieth of a notch closer, the park differs from the frame before it only along
        // the edges of what it shows.
        var (differ, all) = (0, 0);
        for (var y = 250; y < 1450; y += 3)
        {
            for (var x = 50; x < 2500; x += 3)
            {
                var (one, other) = (before.GetPixel(x, y), first.GetPixel(x, y));
                all++;
                if (Math.Max(Math.Abs(one.Red - other.Red), Math.Max(Math.Abs(one.Green - other.Green), Math.Abs(one.Blue - other.Blue))) > 48)
                    differ++;
            }
        }

        Assert.True(differ < all / 10, $"{differ} of {all} pixels differ");

        void Next()
        {
            player.World.Clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            session.Advance();
            session.Draw(surface.Canvas);
        }
    }

    [Fact]
    public void The_frames_after_a_zoom_at_twice_the_density_are_drawn_at_that_density_again()
    {
        using var player = Parks.Full();
        player.Session.AwaitsPictures = false;
        player.Resize(1280, 800, 2);
        player.Game.zooBackground.animationsDisabledBool = true;
        var (session, hand) = (player.Session, new SKPoint(1800, 1400));
        var info = new SKImageInfo(2560, 1600);
        using var surface = SKSurface.Create(info);
        using var pixels = new SKBitmap(info);
        session.Invalidate();
        var (squares, ordered) = (new List<int>(), 0);
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame < 30)
                session.Wheel(hand, frame < 15 ? 1 : -0.5f);
            if (frame == 90)
                player.AwaitBaking();

            // Drawn frame by frame, only where something changed, as a window does.
            player.World.Clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            session.Advance();
            ordered = Player.BakesOrdered;
            session.Draw(surface.Canvas);
            surface.ReadPixels(info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
            squares.Add(SquaresAcross(pixels, 800));
        }

        Assert.All(squares.Take(20), count => Assert.Equal(500, count));

        // Then all at once: nothing of the squares is left behind, once what the last frame sent to the background has landed
        // where it drew. Some hundred pixels of the bars' rounded corners come out a shade apart, smoothed within the smaller
        // clips of the frames before, and so does the same picture repainted so.
        player.LetFrameLand(surface.Canvas, ordered);
        surface.ReadPixels(info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        using var kept = pixels.Copy();
        session.Invalidate();
        session.Draw(surface.Canvas);
        surface.ReadPixels(info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        Assert.Equal(0, Repainted.StaleSquares(kept.Bytes, pixels.Bytes, info.Width));
    }

    [Theory]
    [InlineData(1920, 1080, 2f, false)]
    [InlineData(1280, 800, 2f, true)]
    [InlineData(1280, 800, 1f, true)]
    public void A_window_drawn_frame_by_frame_through_zooms_pans_a_gift_a_line_and_a_new_enclosure_shows_what_a_fresh_painting_does(
        int width, int height, float scale, bool dinos)
    {
        // The figures walk in their stills, so that no loop landing between the two paintings of a moment tells them apart.
        using var player = Parks.HalfBuilt();
        player.Session.AwaitsPictures = false;
        player.Resize(width, height, scale);
        player.Game.zooBackground.animationsDisabledBool = true;
        if (dinos)
            player.Click("Dinos");
        player.LetParkBake();
        var info = new SKImageInfo((int)(width * scale), (int)(height * scale));
        using var drawn = SKSurface.Create(info);
        using var fresh = SKSurface.Create(info);
        using var kept = new SKBitmap(info);
        using var now = new SKBitmap(info);
        var (session, hand) = (player.Session, new SKPoint(info.Width * (dinos ? 0.3f : 0.5f), info.Height * 0.5f));
        session.Invalidate();
        session.Draw(drawn.Canvas);
        var stale = new List<string>();
        for (var frame = 0; frame < 330; frame++)
        {
            switch (frame)
            {
                case < 20 when frame % 2 == 0:
                    session.Wheel(hand, 1);
                    break;
                case 30 or 34:
                    player.Tap("Zoom out");
                    break;
                case 40:
                    player.Game.gifts.dailyGiftPanel.Show();
                    break;
                case > 60 and < 90:
                    session.Wheel(hand, -0.5f);
                    if (frame == 75)
                        Parks.BuildEnclosures(player.Game, 13);
                    break;
                case 130 or 260:
                    session.PointerDown(hand);
                    break;
                case > 130 and < 170:
                    session.PointerMove(hand + new SKPoint((frame - 130) * 9, (frame - 130) * -4));
                    if (frame == 150)
                        player.Game.help.OpenTraderHelp();
                    break;
                case 170:
                    session.PointerUp(hand + new SKPoint(40 * 9, 40 * -4));
                    session.PointerLeave();
                    break;
                case 200 or 203:
                    player.Tap("Zoom in");
                    break;
                case > 220 and < 250 when frame % 3 == 0:
                    session.Wheel(hand, frame < 235 ? 1 : -1);
                    break;
                case > 260 and < 280:
                    session.PointerMove(hand + new SKPoint((frame - 260) * -12, (frame - 260) * 6));
                    break;
                case 280:
                    session.PointerUp(hand + new SKPoint(20 * -12, 20 * 6));
                    session.PointerLeave();
                    break;
            }

            // Now and then, once what was ordered has landed, a frame drawn where something changed is held beside the same
            // moment painted whole. What the frame itself sent to the background (a sheet of tiles for the scale a zoom came
            // to rest at, say) lands first, and is drawn where it lands, or the painting would show bakes that the frame
            // could not.
            var look = frame % 13 == 5 || frame is 21 or 91 or 171 or 281 or 329;
            if (look)
                player.AwaitBaking();
            player.World.Clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            session.Advance();
            var ordered = Player.BakesOrdered;
            session.Draw(drawn.Canvas);
            if (!look)
                continue;

            player.LetFrameLand(drawn.Canvas, ordered);

            drawn.ReadPixels(info, kept.GetPixels(), kept.RowBytes, 0, 0);
            session.Invalidate();
            session.Draw(fresh.Canvas);
            fresh.ReadPixels(info, now.GetPixels(), now.RowBytes, 0, 0);
            if (Repainted.StaleSquares(kept.Bytes, now.Bytes, info.Width) is > 0 and var squares)
                stale.Add($"frame {frame}: {squares} squares");
        }

        Assert.True(stale.Count == 0, string.Join(", ", stale));
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void Walking_figures_leave_nothing_behind_through_zooms_and_pans_even_in_a_strip_between_the_bar_and_a_notice(
        int width, int height)
    {
        // The figures walk and take their poses, each on a beat of its own; some pass in the thin strips of the park left in
        // sight between the bar and the notices or the buttons that hang below it, and two visitors walk side by side.
        using var player = Parks.Full();
        player.Resize(width, height, 2);
        player.LetParkBake();
        var info = new SKImageInfo(width * 2, height * 2);
        using var drawn = SKSurface.Create(info);
        using var fresh = SKSurface.Create(info);
        using var kept = new SKBitmap(info);
        using var now = new SKBitmap(info);
        var (session, hand) = (player.Session, new SKPoint(info.Width * 0.5f, info.Height * 0.5f));
        session.Invalidate();
        session.Draw(drawn.Canvas);
        var stale = new List<string>();
        for (var frame = 0; frame < 300; frame++)
        {
            switch (frame)
            {
                case < 20 when frame % 2 == 0:
                    session.Wheel(hand, 1);
                    break;
                case > 60 and < 90:
                    session.Wheel(hand, -0.5f);
                    break;
                case 130:
                    session.PointerDown(hand);
                    break;
                case > 130 and < 170:
                    session.PointerMove(hand + new SKPoint((frame - 130) * 9, (frame - 130) * -4));
                    break;
                case 170:
                    session.PointerUp(hand + new SKPoint(40 * 9, 40 * -4));
                    session.PointerLeave();
                    break;
                case 200 or 203:
                    player.Tap("Zoom in");
                    break;
            }

            // Each frame is drawn again once what it ordered has landed, as the window's next would, until nothing more is
            // ordered, and held beside the same moment painted whole. The first few are left out: loops that land after the
            // first painting show at the next pose.
            player.AwaitBaking();
            player.World.Clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            session.Advance();
            var ordered = Player.BakesOrdered;
            session.Draw(drawn.Canvas);
            player.LetFrameLand(drawn.Canvas, ordered);
            if (frame < 10)
                continue;

            drawn.ReadPixels(info, kept.GetPixels(), kept.RowBytes, 0, 0);
            session.Invalidate();
            session.Draw(fresh.Canvas);
            fresh.ReadPixels(info, now.GetPixels(), now.RowBytes, 0, 0);
            if (Repainted.StaleSquaresQuickly(kept, now) is ( > 0, var where) and var (squares, _))
            {
                stale.Add($"frame {frame}: {squares} squares in {where}");
                session.Invalidate();
                session.Draw(drawn.Canvas);
            }
        }

        Assert.True(stale.Count == 0, string.Join(", ", stale));
    }

    [Fact]
    public void A_zoom_at_twice_the_density_holds_one_sheet_of_tiles_and_the_figures_stills_alone()
    {
        using var player = Parks.Full();
        player.Session.AwaitsPictures = false;
        player.Resize(1280, 800, 2);
        var (session, hand) = (player.Session, new SKPoint(1200, 800));
        for (var notch = 0; notch < 12; notch++)
        {
            session.Wheel(hand, 1);
            player.Watch(0.25, 60, _ => { });
        }

        player.Watch(1, 60, _ => { });
        player.LetParkBake();
        var atRest = player.ParkBytes;

        // Most of the way out, a notch every third frame, every bake landing as soon as it is ordered: at its worst the zoom
        // held both the sheet it began on and the next, and every figure's whole loop at the closest zoom.
        var most = (Tiles: 0L, Figures: 0L);
        for (var frame = 0; frame < 24; frame++)
        {
            if (frame % 3 == 0)
                session.Wheel(hand, -1);
            player.Watch(1 / 60.0, 60, _ => { });
            player.AwaitBaking();
            player.Watch(1 / 60.0, 60, _ => { });
            most = (Math.Max(most.Tiles, player.ParkBytes.Tiles), Math.Max(most.Figures, player.ParkBytes.Figures));
        }

        // A zoom out covers where it is going, a larger part than the window at rest and its thin margin: two sheets would
        // be twice as much.
        Assert.True(most.Tiles <= atRest.Tiles * 1.4, $"{most.Tiles >> 20} MB of tiles while zooming, {atRest.Tiles >> 20} MB at rest");
        // The loops at rest keep their large frames packed, so their stills are about half of what they hold.
        Assert.True(most.Figures <= atRest.Figures * 2 / 3, $"{most.Figures >> 10} KB of figures while zooming, {atRest.Figures >> 10} KB at rest");
    }

    [Fact]
    public void A_loop_that_only_figures_behind_the_dinos_panel_play_keeps_its_still_alone_until_they_come_out()
    {
        // As the real window's figures are measured: the panel open, the park zoomed all the way in beside it.
        using var player = Parks.Full();
        player.Session.AwaitsPictures = false;
        player.Resize(1280, 800, 2);
        player.Click("Dinos");
        for (var notch = 0; notch < 12; notch++)
        {
            player.Session.Wheel(new SKPoint(600, 800), 1);
            player.Watch(0.25, 60, _ => { });
        }

        player.Watch(2, 60, _ => { });
        player.LetParkBake();
        var behind = player.ParkBytes.Figures;

        // Once it closes, those that waited behind it walk on, drawn in their still until their frames are baked again.
        player.Escape();
        player.Watch(1, 60, _ => { });
        player.LetParkBake();
        player.Watch(1, 60, _ => { });
        player.LetParkBake();
        var after = player.ParkBytes.Figures;
        Assert.True(after > behind * 1.05, $"{behind >> 10} KB of figures behind the panel, {after >> 10} KB once it closed");
    }

    [Fact]
    public void A_zoom_tells_its_host_once_that_the_tiles_it_replaced_have_gone_as_its_loops_are_ordered()
    {
        using var player = Parks.Full();
        player.Session.AwaitsPictures = false;
        player.Resize(1280, 800, 2);
        player.Watch(1, 60, _ => { });
        player.LetParkBake();
        player.Watch(2, 60, _ => { });
        var (session, hand, atRest) = (player.Session, new SKPoint(1200, 800), player.Session.LetGo);
        for (var notch = 0; notch < 3; notch++)
        {
            session.Wheel(hand, 1);
            player.Watch(0.1, 60, _ => { });
            Assert.Equal(atRest, session.LetGo);
        }

        // Once the new tiles have landed, and the figures' loops of the new size are ordered, which wait for them.
        var (framesTo, loopsThen) = (0, 0L);
        for (; framesTo < 180 && session.LetGo == atRest; framesTo++)
        {
            loopsThen = player.ParkBytes.Figures;
            player.Watch(1 / 60.0, 60, _ => { });
        }

        Assert.Equal(atRest + 1, session.LetGo);
        player.AwaitBaking();
        player.Watch(3, 60, _ => { });
        Assert.Equal(atRest + 1, session.LetGo);
        Assert.True(loopsThen < player.ParkBytes.Figures / 2, $"{loopsThen >> 10} KB of figures then, {player.ParkBytes.Figures >> 10} KB with the loops");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_herds_mate_drawn_from_the_first_ones_loop_looks_as_its_own_picture_would(float scale)
    {
        using var player = Parks.Full();
        player.Resize(1280, 800, scale);
        player.Game.zooBackground.animationsDisabledBool = true;
        for (var notch = 0; notch < 3; notch++)
        {
            player.Session.Wheel(new SKPoint(640 * scale, 400 * scale), 1);
            player.Watch(0.25, 60, _ => { });
        }

        var drawn = new List<ParkFrame.Figure>();
        player.Watch(1, 60, frame => drawn = [.. frame.Figures]);
        player.LetParkBake();
        var info = new SKImageInfo((int)(1280 * scale), (int)(800 * scale));
        using var surface = SKSurface.Create(info);
        using var screen = new SKBitmap(info);
        player.Session.Invalidate();
        player.Session.Draw(surface.Canvas);
        surface.ReadPixels(info, screen.GetPixels(), screen.RowBytes, 0, 0);

        // The mate is the second largest of its picture, and the first within a fifth of its size.
        var herds = drawn.Where(figure => figure.Picture.StartsWith("species/", StringComparison.Ordinal))
            .GroupBy(figure => figure.Picture)
            .Select(herd => herd.OrderByDescending(figure => figure.Pixels.Width).ToList())
            .Where(herd => herd.Count >= 2 && SKRect.Create(info.Size).Contains(herd[0].Pixels) && SKRect.Create(info.Size).Contains(herd[1].Pixels))
            .ToList();
        Assert.NotEmpty(herds);
        foreach (var herd in herds)
        {
            Assert.InRange(herd[1].Pixels.Width / herd[0].Pixels.Width, 0.8f, 0.9f);
            Assert.True(Likeness(herd[0]) > 0.99, $"{herd[0].Picture}: {Likeness(herd[0]):p1} of the first one's pixels are as its picture's");
            Assert.True(Likeness(herd[1]) > 0.98, $"{herd[1].Picture}: {Likeness(herd[1]):p1} of its mate's pixels are as its picture's");
        }

        // Of the pixels that its picture, baked at its own size, covers whole, the share that the screen shows alike, facing
        // whichever way it faces.
        double Likeness(ParkFrame.Figure figure)
        {
            var side = (int)figure.Pixels.Width;
            using var drawing = Artwork.Load(figure.Picture);
            return Math.Max(Alike(mirrored: false), Alike(mirrored: true));

            double Alike(bool mirrored)
            {
                using var own = Artwork.Bake(drawing, side, new Finish { Mirrored = mirrored });
                var (alike, covered) = (0, 0);
                for (var y = 0; y < own.Height; y++)
                {
                    for (var x = 0; x < own.Width; x++)
                    {
                        var (want, got) = (own.GetPixel(x, y), screen.GetPixel((int)figure.Pixels.Left + x, (int)figure.Pixels.Top + y));
                        if (want.Alpha < 255)
                            continue;
                        covered++;
                        if (Math.Abs(want.Red - got.Red) + Math.Abs(want.Green - got.Green) + Math.Abs(want.Blue - got.Blue) < 96)
                            alike++;
                    }
                }

                return alike / (double)covered;
            }
        }
    }

    [Fact]
    public void At_the_closest_zoom_at_twice_the_density_each_frame_of_a_loop_is_drawn_as_its_picture_would_be()
    {
        using var player = Parks.Full();
        player.Resize(1280, 800, 2);
        for (var notch = 0; notch < 12; notch++)
        {
            player.Session.Wheel(new SKPoint(600, 800), 1);
            player.Watch(0.25, 60, _ => { });
        }

        var info = new SKImageInfo(2560, 1600);
        using var surface = SKSurface.Create(info);
        using var screen = new SKBitmap(info);
        var seen = new HashSet<(string Picture, int Frame)>();
        var unlike = new List<string>();
        for (var look = 0; look < 12; look++)
        {
            var drawn = new List<ParkFrame.Figure>();
            player.Watch(0.1, 60, frame => drawn = [.. frame.Figures]);
            player.AwaitBaking();
            player.Session.Invalidate();
            player.Session.Draw(surface.Canvas);
            surface.ReadPixels(info, screen.GetPixels(), screen.RowBytes, 0, 0);

            // The first of each walking herd, drawn from a loop of its own size (its mate is drawn from that loop shrunk), and
            // the visitors, whose steps repeat.
            foreach (var figure in drawn.Where(figure => figure.Picture is "species/gallimimus" or "species/dodo"
                    || figure.Picture.StartsWith("park/visitor-dress", StringComparison.Ordinal))
                .GroupBy(figure => figure.Picture).Select(herd => herd.MaxBy(figure => figure.Pixels.Width)!)
                .Where(figure => SKRect.Create(info.Size).Contains(figure.Pixels) && seen.Add((figure.Picture, figure.Frame))))
            {
                using var drawing = Artwork.Load(figure.Picture, figure.Frame);
                var others = drawn.Where(other => other != figure).Select(other => other.Pixels).ToList();
                var (differing, covered) = Enumerable.Range(0, 2).Select(mirrored => Differing(drawing, (int)figure.Pixels.Width, mirrored == 1, figure.Pixels, others)).Min();

                // The bars and buttons over the park may hide a few of them; a frame drawn as the wrong one would show thousands.
                if (differing > covered / 1000)
                    unlike.Add($"{figure.Picture} frame {figure.Frame}: {differing} of {covered} pixels");
            }
        }

        Assert.True(seen.Count(pose => pose.Frame > 0 && pose.Picture.StartsWith("species/", StringComparison.Ordinal)) >= 4
            && seen.Count(pose => pose.Frame > 0 && pose.Picture.StartsWith("park/", StringComparison.Ordinal)) >= 4, $"frames seen: {string.Join(", ", seen)}");
        Assert.True(unlike.Count == 0, string.Join(", ", unlike));

        // Of the pixels that the frame's own picture covers whole, and no other figure may, those that the screen shows otherwise.
        (int Differing, int Covered) Differing(SKPicture drawing, int side, bool mirrored, SKRect at, List<SKRect> others)
        {
            using var own = Artwork.Bake(drawing, side, new Finish { Mirrored = mirrored });
            var (count, covered) = (0, 0);
            for (var y = 0; y < own.Height; y++)
            {
                for (var x = 0; x < own.Width; x++)
                {
                    var (want, pixel) = (own.GetPixel(x, y), new SKPoint(at.Left + x + 0.5f, at.Top + y + 0.5f));
                    if (want.Alpha < 255 || others.Any(other => other.Contains(pixel)))
                        continue;
                    covered++;
                    count += want == screen.GetPixel((int)pixel.X, (int)pixel.Y) ? 0 : 1;
                }
            }

            return (count, covered);
        }
    }

    // How many of 500 pairs of pixels across a row are alike, in whichever of the two ways the pairs may fall.
    private static int SquaresAcross(SKBitmap bitmap, int row) => Enumerable.Range(0, 2).Max(from => Enumerable.Range(0, 500)
        .Count(i => bitmap.GetPixel(from + (2 * i), row) == bitmap.GetPixel(from + (2 * i) + 1, row)));

    [Fact]
    public void Once_its_bakes_land_a_park_that_was_zoomed_and_panned_is_drawn_as_one_that_waited_for_them()
    {
        var drawn = Drawn(waits: false);
        var waited = Drawn(waits: true);
        Assert.Equal(waited.Length, drawn.Length);
        Assert.Equal(0, drawn.Zip(waited).Count(pair => pair.First != pair.Second));

        static SKColor[] Drawn(bool waits)
        {
            using var player = Parks.Full();
            player.Session.AwaitsPictures = waits;
            player.Resize(640, 700, 2);
            player.Game.zooBackground.animationsDisabledBool = true;
            var (session, hand) = (player.Session, new SKPoint(300, 500));
            for (var frame = 0; frame < 90; frame++)
            {
                if (frame < 40)
                    session.Wheel(hand, frame < 10 ? -1 : 0.5f);
                else if (frame == 40)
                    session.PointerDown(hand);
                else if (frame < 60)
                    session.PointerMove(hand - new SKPoint((frame - 40) * 20, (frame - 40) * 8));
                else if (frame == 60)
                    session.PointerUp(hand - new SKPoint(400, 160));
                player.Watch(1 / 60.0, 60, _ => { });
            }

            player.Watch(1, 60, _ => { });
            // The other pictures too (signs, buildings), whose reading a loaded machine can leave behind the park's.
            player.LetPicturesBake();
            player.LetParkBake();
            using var surface = SKSurface.Create(new SKImageInfo(1280, 800));
            session.Invalidate();
            session.Draw(surface.Canvas);
            using var image = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(image);
            return bitmap.Pixels;
        }
    }
}
