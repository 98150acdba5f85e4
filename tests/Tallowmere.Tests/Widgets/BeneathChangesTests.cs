/*
 * Plays a fixed script of input over 160 frames of a full park with the Dinos panel open.
 * Repainted.FrameByFrame calls Act with each frame's number and returns the frames that differ and
 * how many were copied. Act picks its step by the kind of change and the frame, so each case
 * repeats exactly, and a frame without a step leaves the park to its own movement.
 */
using SkiaSharp;

namespace Tallowmere.Tests.Widgets;

/// <summary>
/// The Dinos panel's counts and pictures, repainted over a copy of what lies beneath them, while what lies beneath changes,
/// and the park's figures beside the panel: each frame against a fresh painting of it.
/// </summary>
public sealed class BeneathChangesTests
{
    /// <summary>
    /// Each value chooses one script in Act; a new one needs steps there and a row in Cases, or it
    /// tests nothing.
    /// </summary>
    public enum Change
    {
        Hover,
        Buy,
        PixelScroll,
        Slide,
        Resize,
        Minimise,
        Sale,
        Drag,
    }

    // A scale of its own for each, as the copies are the same at both densities; a smaller window at both, as it brings a
    // figure that waited behind the panel into sight beside it.
    public static TheoryData<float, Change> Cases => new()
    {
        { 1f, Change.Hover },
        { 2f, Change.Buy },
        { 1f, Change.PixelScroll },
        { 2f, Change.Slide },
        { 1f, Change.Resize },
        { 2f, Change.Resize },
        { 1f, Change.Minimise },
        { 2f, Change.Sale },
        { 2f, Change.Drag },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_frame_is_a_fresh_paintings_very_pixels(float scale, Change change)
    {
        using var player = Parks.FullBaked(scale, dinos: true);
        var session = player.Session;
        var list = player.Find("Buy Dodo").VisibleBounds;
        // Positions are written in unscaled units, while the session takes pixels: at scale 2,
        // (300, 400) becomes (600, 800).
        SKPoint Px(float x, float y) => new(x * scale, y * scale);
        var (differ, copied) = Repainted.FrameByFrame(player, scale, frames: 160, rate: 30, Act);

        Assert.True(differ.Count == 0, string.Join("\n", differ.Take(8)));
        // Without this, painting every frame afresh would pass, and the copies would go untested.
        Assert.True(copied > 20, $"{copied} copied");

        void Act(int frame)
        {
            switch (change)
            {
                case Change.Hover when frame is >= 20 and < 120:
                    // The pointer goes down the list by 4 a frame, from 230 to 626, and so crosses
                    // one row after another.
                    session.PointerMove(Px(list.MidX - 60 + (frame % 7), 150 + (frame * 4)));
                    break;
                case Change.Hover when frame == 120:
                    session.PointerLeave();
                    break;
                case Change.Buy when frame is 20 or 24 or 25 or 60 or 90:
                    player.Tap("Buy Dodo");
                    break;
                case Change.Buy when frame is 40 or 70:
                    player.Tap("Sell Dodo");
                    break;
                case Change.PixelScroll when frame is >= 20 and < 60 && frame % 3 == 0:
                    // Steps far smaller than a wheel's notch. Seven go one way and six back, so
                    // the list ends a single step from where it began.
                    session.Wheel(Px(list.MidX, 400), frame < 40 ? -0.02f : 0.02f);
                    break;
                case Change.PixelScroll when frame == 70:
                    session.TouchDown(1, Px(list.MidX, 400));
                    break;
                case Change.PixelScroll when frame is > 70 and < 100:
                    // A third of a unit a frame, so at scale 1 most moves end between whole
                    // pixels. The finger lifts at 10, where the thirtieth step would be.
                    session.TouchMove(1, Px(list.MidX, 400 - ((frame - 70) / 3f)));
                    break;
                case Change.PixelScroll when frame == 100:
                    session.TouchUp(1, Px(list.MidX, 400 - 10));
                    break;
                // The taps at 23 and 104 follow the last by three or four frames, about a tenth of
                // a second, to turn the panel while it is still moving.
                case Change.Slide when frame is 20 or 23 or 60 or 100 or 104:
                    player.Tap("Dinos");
                    break;
                case Change.Resize when frame == 30:
                    session.Resize((int)(1100 * scale), (int)(760 * scale), scale);
                    break;
                case Change.Resize when frame == 70:
                    session.Resize((int)(1280 * scale), (int)(800 * scale), scale);
                    break;
                case Change.Minimise when frame is 30 or 80:
                    session.Pause();
                    // The clock moves 20 seconds with no frame drawn, so the next one meets counts
                    // and pictures that have jumped.
                    player.World.Clock.Advance(TimeSpan.FromSeconds(20));
                    session.Resume();
                    break;
                case Change.Sale when frame == 30:
                    player.Game.zooSale.SellZooCalc();
                    Assert.True(player.Game.zooSale.SellZoo());
                    break;
                case Change.Sale when frame == 35:
                    // Enclosures are built anew after the sale, before the tap at frame 50 calls
                    // for the panel.
                    Parks.BuildEnclosures(player.Game, 6);
                    break;
                case Change.Sale when frame == 50:
                    player.Tap("Dinos");
                    break;
                case Change.Drag when frame == 20:
                    session.PointerDown(Px(300, 400));
                    break;
                case Change.Drag when frame is > 20 and < 60:
                    // Left by 6 a frame, from 300 to 66, and up and down by at most 4; the release
                    // at 60 completes the line.
                    session.PointerMove(Px(300 - ((frame - 20) * 6), 400 + (frame % 5)));
                    break;
                case Change.Drag when frame == 60:
                    session.PointerUp(Px(60, 400));
                    session.PointerLeave();
                    break;
            }
        }
    }
}
