using SkiaSharp;

namespace Tallowmere.Tests.Park;

/// <summary>
/// Figures keep the sprite they were last drawn from, are sorted once a frame, and far out of sight move on at their beats
/// alone: each frame through what changes their pictures, sizes, places and order, against a fresh painting of it.
/// </summary>
public sealed class FigureChangesTests
{
    public enum Change
    {
        Look,
        FarPan,
        Sale,
        Resize,
        SleepTwice,
        MinimiseTwice,
        EscapeBesideDinos,
    }

    public static TheoryData<float, Change> Cases => new()
    {
        { 1f, Change.Look },
        { 2f, Change.FarPan },
        { 2f, Change.Sale },
        { 1f, Change.Resize },
        { 1f, Change.SleepTwice },
        { 2f, Change.MinimiseTwice },
        { 1f, Change.EscapeBesideDinos },
        { 2f, Change.EscapeBesideDinos },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_frame_is_a_fresh_paintings_very_pixels(float scale, Change change)
    {
        using var player = Parks.FullBaked(scale, dinos: change == Change.EscapeBesideDinos);
        var (session, game) = (player.Session, player.Game);
        SKPoint Px(float x, float y) => new(x * scale, y * scale);
        var (differ, _) = Widgets.Repainted.FrameByFrame(player, scale, frames: 200, rate: 30, Act);

        Assert.True(differ.Count == 0, string.Join("\n", differ.Take(8)));

        void Act(int frame)
        {
            switch (change)
            {
                // Every herd's look changed, and back, and a herd grown on the frame after.
                case Change.Look when frame % 20 == 10 && frame < 180:
                    foreach (var herd in game.animal.Where(herd => herd.definition.Variants.Length > 0))
                        game.species.Wear(herd, frame / 20 % 2 == 0 ? herd.definition.Variants[^1] : Look.Base);
                    break;
                case Change.Look when frame is 11 or 15 or 55:
                    game.animal[0].count += 3;
                    break;

                // Far across the park and back, bringing figures into sight that travelled unseen.
                case Change.FarPan when frame is 10 or 100:
                    session.PointerDown(Px(1000, 400));
                    break;
                case Change.FarPan when frame is > 10 and < 60:
                    session.PointerMove(Px(1000 - ((frame - 10) * 18), 400 + ((frame - 10) * 3)));
                    break;
                case Change.FarPan when frame is > 100 and < 150:
                    session.PointerMove(Px(100 + ((frame - 100) * 18), 550 - ((frame - 100) * 3)));
                    break;
                case Change.FarPan when frame is 60 or 150:
                    session.PointerUp(Px(100, 550));
                    session.PointerLeave();
                    break;

                // Beside the Dinos panel a dino escapes, and the swimmers, fliers and walkers are dragged across a little way.
                case Change.EscapeBesideDinos when frame == 10:
                    game.events.EscapeAnimalStartNew();
                    break;
                case Change.EscapeBesideDinos when frame == 40:
                    session.PointerDown(Px(300, 450));
                    break;
                case Change.EscapeBesideDinos when frame is > 40 and < 70:
                    session.PointerMove(Px(300 + ((frame - 40) * 6), 450 - ((frame - 40) * 4)));
                    break;
                case Change.EscapeBesideDinos when frame == 70:
                    session.PointerUp(Px(480, 330));
                    session.PointerLeave();
                    break;

                // A new park, a species more in it later, and a herd grown.
                case Change.Sale when frame == 20:
                    game.zooSale.SellZooCalc();
                    Assert.True(game.zooSale.SellZoo());
                    break;
                case Change.Sale when frame == 25:
                    Parks.BuildEnclosures(game, 6);
                    break;
                case Change.Sale when frame == 80:
                    Parks.BuildEnclosures(game, 9);
                    break;
                case Change.Sale when frame is 90 or 91 or 120:
                    game.animal[1].count += 4;
                    break;

                case Change.Resize when frame == 30:
                    session.Resize((int)(700 * scale), (int)(500 * scale), scale);
                    break;
                case Change.Resize when frame == 90:
                    session.Resize((int)(1280 * scale), (int)(800 * scale), scale);
                    break;

                // Away long enough to be welcomed back, then away again while the card is up, dimming the park.
                case Change.SleepTwice when frame is 30 or 80:
                    player.World.Clock.Advance(TimeSpan.FromSeconds(frame == 30 ? 600 : 7));
                    break;
                case Change.MinimiseTwice when frame is 30 or 80 or 81:
                    session.Pause();
                    player.World.Clock.Advance(TimeSpan.FromSeconds(frame == 30 ? 600 : 7));
                    session.Resume();
                    break;
            }
        }
    }
}
