/*
 * Runs the park through scripted zooms and interruptions, and compares the picture built up by
 * ordinary drawing with a whole painting of the same moment. Surfaces holds both pictures:
 * NextFrame advances the clock and draws over what earlier frames left, then PaintFresh copies
 * that out and paints everything anew on a second surface. Differences are gathered as text and
 * asserted on only at the end, so one failure shows how they spread over the frames. The other two
 * tests use the same loop for a park at rest and for a zoom beside the Dinos panel.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Tallowmere.Scene;
using Tallowmere.Tests.Widgets;

namespace Tallowmere.Tests.Park;

/// <summary>
/// Zooms cut short by a drag, a smaller window, a minimise, a sale, another zoom or a scroll of the Dinos list, with the
/// figures walking and their loops playing.
/// </summary>
public sealed class InterruptedZoomTests
{
    /// <summary>
    /// What breaks in at frames 18 and 45; most cuts do one thing the first time and its opposite
    /// or sequel the second.
    /// </summary>
    public enum Cut
    {
        Drag,
        Smaller,
        Minimise,
        Sale,
        Zoom,
        Scroll,
    }

    /// <summary>
    /// Sizes are in layout units, so 2560 by 1600 at scale 2 is drawn on 5120 by 3200 pixels.
    /// </summary>
    public static TheoryData<int, int, float, bool, Cut> Cases => new()
    {
        { 2560, 1600, 2f, false, Cut.Drag },
        { 2560, 1600, 2f, false, Cut.Smaller },
        { 1280, 800, 1f, true, Cut.Minimise },
        { 2560, 1600, 2f, false, Cut.Sale },
        { 2560, 1600, 2f, false, Cut.Zoom },
        { 1280, 800, 1f, false, Cut.Drag },
        { 1280, 800, 1f, true, Cut.Smaller },
        { 1280, 800, 1f, false, Cut.Zoom },
        { 1280, 800, 1f, true, Cut.Scroll },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_frame_once_its_bakes_land_shows_what_a_fresh_painting_does(int width, int height, float scale, bool dinos, Cut cut)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        if (dinos)
            player.Click("Dinos");
        player.LetParkBake();
        var surfaces = new Surfaces(width, height, scale);
        var session = player.Session;
        // Worked out afresh at each use, since Smaller replaces the surfaces; with the panel open
        // it stays left of it, over the park.
        SKPoint Hand() => new(surfaces.Info.Width * (dinos ? 0.3f : 0.5f), surfaces.Info.Height * 0.5f);
        session.Invalidate();
        session.Draw(surfaces.Drawn.Canvas);
        var stale = new List<string>();
        try
        {
            for (var frame = 0; frame < 180; frame++)
            {
                var hand = Hand();
                switch (frame)
                {
                    // Eight notches on the even frames from 0 to 14, four in and then four out, so
                    // the zoom turns round before it can settle.
                    case < 16 when frame % 2 == 0:
                        session.Wheel(hand, frame < 8 ? 1 : -1);
                        break;
                    case 40 or 42:
                        player.Tap("Zoom out");
                        break;
                    case 18 or 45:
                        Interrupt(frame);
                        break;
                    case > 18 and < 30 when cut == Cut.Drag:
                    case > 45 and < 60 when cut == Cut.Drag:
                        // The offset follows the frame modulo 20, so the hand leaps as well as
                        // glides: frame 19 gives 209,-95, frame 20 gives 0,0 and frame 29 gives
                        // 99,-45.
                        session.PointerMove(hand + new SKPoint((frame % 20) * 11, (frame % 20) * -5));
                        break;
                    case 30 or 60 when cut == Cut.Drag:
                        session.PointerUp(hand + new SKPoint(0, 0));
                        session.PointerLeave();
                        break;
                    case 80:
                        player.Game.gifts.dailyGiftPanel.Show();
                        break;
                    // Notches fall on 93, 96 and 99 outwards and on 102, 105 and 108 inwards, with
                    // the trader's help opened on the last outward one.
                    case > 90 and < 110 when frame % 3 == 0:
                        session.Wheel(hand, frame < 100 ? -1 : 1);
                        if (frame == 99)
                            player.Game.help.OpenTraderHelp();
                        break;
                }

                surfaces.NextFrame(player, session);
                // The first six frames are drawn but not compared.
                if (frame < 6)
                    continue;

                surfaces.PaintFresh(session);
                // In motion the parts repainted may differ from a whole painting by a shade; at rest, not by a bit.
                var squares = Repainted.StaleSquaresQuickly(surfaces.Kept, surfaces.Now).Squares;
                // Up to frame 150 a difference counts only if it makes a whole square stale; after
                // that a single pixel is enough, as the last input came at frame 108.
                if (Repainted.Differing(surfaces.Kept, surfaces.Now) is ( > 0, var where) and var (pixels, _) && (squares > 0 || frame > 150))
                {
                    stale.Add($"frame {frame}: {pixels} pixels ({squares} squares) in {where} {Samples(surfaces.Kept, surfaces.Now)}");
                    if (Environment.GetEnvironmentVariable("TALLOWMERE_KEEP_STALE") is { } folder && (squares > 0 || frame > 150))
                    {
                        surfaces.Save(folder, $"{cut}-{width}-{dinos}-{frame}");
                    }

                    surfaces.Redraw(session);
                }
            }
        }
        finally
        {
            // Smaller swaps the surfaces for new ones, which a using declaration would not allow,
            // so whichever set is current is disposed of here.
            surfaces.Dispose();
        }

        // Lists the first six differences and then every tenth, to keep a long run of them
        // readable.
        Assert.True(stale.Count == 0, string.Join("\n", stale.Where((_, i) => i < 6 || i % 10 == 0)));

        void Interrupt(int frame)
        {
            var hand = Hand();
            switch (cut)
            {
                case Cut.Drag:
                    session.PointerDown(hand);
                    break;
                case Cut.Smaller when frame == 18:
                    // 2560 by 1600 becomes 1920 by 1400, and 1280 by 800 becomes 960 by 700. The
                    // new surface holds no picture yet, so it is drawn once before the next frame
                    // builds on it.
                    surfaces.Dispose();
                    (width, height) = (width * 3 / 4, Math.Max(700, height * 7 / 8));
                    player.Resize(width, height, scale);
                    surfaces = new Surfaces(width, height, scale);
                    session.Draw(surfaces.Drawn.Canvas);
                    break;
                case Cut.Smaller:
                    // Undoes the first cut exactly: 1920 by 1400 returns to 2560 by 1600, and 960
                    // by 700 to 1280 by 800.
                    surfaces.Dispose();
                    (width, height) = (width * 4 / 3, height == 700 ? 800 : height * 8 / 7);
                    player.Resize(width, height, scale);
                    surfaces = new Surfaces(width, height, scale);
                    session.Draw(surfaces.Drawn.Canvas);
                    break;
                case Cut.Minimise:
                    player.Minimise(TimeSpan.FromSeconds(40));
                    break;
                // The park is sold at frame 18, and enclosures are built in the new one at frame
                // 45.
                case Cut.Sale when frame == 18:
                    player.Game.zooSale.SellZooCalc();
                    Assert.True(player.Game.zooSale.SellZoo());
                    break;
                case Cut.Sale:
                    Parks.BuildEnclosures(player.Game, 6);
                    break;
                case Cut.Zoom:
                    // The wheel and the button pull opposite ways within one frame: out then in at
                    // frame 18, in then out at frame 45.
                    session.Wheel(hand, frame == 18 ? -1 : 1);
                    player.Tap(frame == 18 ? "Zoom in" : "Zoom out");
                    break;
                case Cut.Scroll:
                    // Down the Dinos list and back, over rows whose loops wait while it moves.
                    session.Wheel(new SKPoint(surfaces.Info.Width * 0.8f, surfaces.Info.Height * 0.5f), frame == 18 ? -4 : 3);
                    break;
            }
        }
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    [InlineData(2f, true)]
    public void At_rest_every_frame_shows_a_fresh_paintings_very_pixels(float scale, bool dinos)
    {
        using var player = Parks.FullBaked(scale, dinos);
        var surfaces = new Surfaces(1280, 800, scale);
        var session = player.Session;
        session.Invalidate();
        session.Draw(surfaces.Drawn.Canvas);
        var stale = new List<string>();
        try
        {
            for (var frame = 0; frame < 120; frame++)
            {
                surfaces.NextFrame(player, session);
                surfaces.PaintFresh(session);
                // Nothing is zooming here, so from the very first frame any differing pixel
                // counts, with no allowance for shades.
                if (Repainted.Differing(surfaces.Kept, surfaces.Now) is ( > 0, var where) and var (pixels, _))
                {
                    stale.Add($"frame {frame}: {pixels} pixels in {where} {Samples(surfaces.Kept, surfaces.Now)}");
                    // Only the first difference is saved as pictures, though each is listed.
                    if (Environment.GetEnvironmentVariable("TALLOWMERE_KEEP_STALE") is { } folder && stale.Count == 1)
                    {
                        surfaces.Save(folder, $"rest-{scale}-{dinos}-{frame}");
                    }

                    surfaces.Redraw(session);
                }
            }
        }
        finally
        {
            surfaces.Dispose();
        }

        Assert.True(stale.Count == 0, string.Join("\n", stale.Where((_, i) => i < 6 || i % 10 == 0)));
    }

    // Beside the Dinos panel the park shows in two parts, its strip at the window's right edge drawn apart from the rest: a
    // figure stretched there by a zoom may come out a pixel's column off while it moves. Nothing of that may outlast the zoom,
    // so the frames are never painted whole in between, and each from the one that rests on is held to a fresh painting.
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_zoom_beside_the_Dinos_panel_leaves_no_pixel_behind_once_it_rests(float scale)
    {
        using var player = Parks.FullBaked(scale, dinos: true);
        var surfaces = new Surfaces(1280, 800, scale);
        var session = player.Session;
        var hand = new SKPoint(350 * scale, 400 * scale);
        session.Invalidate();
        session.Draw(surfaces.Drawn.Canvas);
        var stale = new List<string>();
        try
        {
            for (var frame = 0; frame < 200; frame++)
            {
                // Two notches in, and out again once that zoom has come to rest.
                if (frame is 10 or 14 or 100 or 104)
                    session.Wheel(hand, frame < 100 ? 1 : -1);

                surfaces.NextFrame(player, session);
                // Checks begin 56 frames after the second notch of each zoom, from 14 to 70 and
                // from 104 to 160, nearly a second. Skipping the rest also keeps PaintFresh's
                // Invalidate out of the moving frames.
                if (frame is not (>= 70 and < 100 or >= 160))
                    continue;

                surfaces.PaintFresh(session);
                if (Repainted.Differing(surfaces.Kept, surfaces.Now) is ( > 0, var where) and var (pixels, _))
                    stale.Add($"frame {frame}: {pixels} pixels in {where} {Samples(surfaces.Kept, surfaces.Now)}");
            }
        }
        finally
        {
            surfaces.Dispose();
        }

        Assert.True(stale.Count == 0, string.Join("\n", stale.Take(6)));
    }

    /// <summary>
    /// Describes up to eight differing pixels as place and kept/fresh values: the first one, then
    /// only those whose index divides by 37, which spreads them out. At a width of 1280, index 2590
    /// reads as (30,2).
    /// </summary>
    private static string Samples(SKBitmap kept, SKBitmap now)
    {
        // Each pixel is compared as one 32-bit value. Both bitmaps come from the same Info, so an
        // index means the same place in each.
        var before = MemoryMarshal.Cast<byte, uint>(kept.GetPixelSpan());
        var after = MemoryMarshal.Cast<byte, uint>(now.GetPixelSpan());
        var found = new List<string>();
        for (var i = 0; i < after.Length && found.Count < 8; i++)
        {
            if (before[i] != after[i] && (found.Count == 0 || i % 37 == 0))
                found.Add($"({i % now.Width},{i / now.Width}) {before[i]:x8}/{after[i]:x8}");
        }

        return string.Join(" ", found);
    }

    /// <summary>
    /// Drawn carries its picture from frame to frame, as a window does, while Fresh is wholly
    /// repainted for each comparison; Kept and Now are their copies in readable memory.
    /// </summary>
    private sealed class Surfaces : IDisposable
    {
        public Surfaces(int width, int height, float scale)
        {
            Info = new SKImageInfo((int)(width * scale), (int)(height * scale));
            (Drawn, Fresh, Kept, Now) = (SKSurface.Create(Info), SKSurface.Create(Info), new SKBitmap(Info), new SKBitmap(Info));
        }

        public SKImageInfo Info { get; }

        public SKSurface Drawn { get; }

        public SKSurface Fresh { get; }

        public SKBitmap Kept { get; }

        public SKBitmap Now { get; }

        // One frame at 60 a second, as the window draws it, the bakes it ordered landed before the next.
        public void NextFrame(Player player, Session session)
        {
            player.AwaitBaking();
            player.World.Clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            session.Advance();
            // Counted before the draw, so that bakes this draw orders are not already included in
            // the number handed on.
            var ordered = Player.BakesOrdered;
            session.Draw(Drawn.Canvas);
            player.LetFrameLand(Drawn.Canvas, ordered);
        }

        // What the frame drew goes to Kept, and a whole painting of the same moment to Now.
        public void PaintFresh(Session session)
        {
            // Drawn is read before the session paints again, and the clock stands still between
            // the two, so both show one moment.
            Drawn.ReadPixels(Info, Kept.GetPixels(), Kept.RowBytes, 0, 0);
            session.Invalidate();
            session.Draw(Fresh.Canvas);
            Fresh.ReadPixels(Info, Now.GetPixels(), Now.RowBytes, 0, 0);
        }

        // After a difference the next frames start from a whole painting, so that each is counted once.
        public void Redraw(Session session)
        {
            session.Invalidate();
            session.Draw(Drawn.Canvas);
        }

        public void Save(string folder, string name)
        {
            // Writes a pair to lay side by side, such as Sale-2560-False-50-drawn.png and
            // Sale-2560-False-50-fresh.png.
            foreach (var (bitmap, kind) in new[] { (Kept, "drawn"), (Now, "fresh") })
            {
                using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                File.WriteAllBytes(Path.Combine(folder, $"{name}-{kind}.png"), data.ToArray());
            }
        }

        /// <summary>
        /// At 5120 by 3200 each of the four holds about 65 MB outside the managed heap, so they are
        /// freed at once rather than left to the collector.
        /// </summary>
        public void Dispose()
        {
            Drawn.Dispose();
            Fresh.Dispose();
            Kept.Dispose();
            Now.Dispose();
        }
    }
}
