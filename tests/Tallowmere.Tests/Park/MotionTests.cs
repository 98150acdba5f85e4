using SkiaSharp;

namespace Tallowmere.Tests.Park;

/// <summary>What moves in the park, as it is drawn frame by frame at the rates that screens have.</summary>
public sealed class MotionTests
{
    private static readonly SKPoint Hand = new(300, 400);

    [Theory]
    [InlineData(144, 1)]
    [InlineData(60, 1)]
    [InlineData(50, 1)]
    [InlineData(50, 2)]
    public void The_view_glides_to_the_first_zone_on_every_frame_from_rest_to_rest(int framesPerSecond, float scale)
    {
        using var player = Parks.HalfBuilt();
        player.Resize(1280, 800, scale);
        AwayFromTheFirstZone(player);
        var origins = new List<SKPointI>();
        player.Watch(1 / 60.0, 60, frame => origins.Add(frame.Origin));
        PressDinos(player);
        player.Watch(1.5, framesPerSecond, frame => origins.Add(frame.Origin));

        // Where it would be once everything has come to rest.
        player.Look();
        player.Watch(1 / 60.0, 60, frame => Assert.Equal(frame.Origin, origins[^1]));

        // It sets off at the next step of the game, and arrives when it stops.
        var (setOff, arrived) = (origins.FindIndex(origin => origin != origins[0]), origins.IndexOf(origins[^1]));
        Assert.InRange(setOff, 1, framesPerSecond / 20);
        var steps = Enumerable.Range(setOff, arrived - setOff + 1).Select(i => Distance(origins[i - 1], origins[i])).ToList();
        var peak = steps.Max();
        Assert.InRange(steps.Count / (double)framesPerSecond, 0.45, 0.8);
        var seen = string.Join(", ", steps.Select(step => $"{step:f0}"));
        Assert.True(steps.All(step => step >= 1), $"A frame without motion: {seen}");
        Assert.InRange(peak, 4, 1000);

        // From rest and back to rest, and no sudden change of speed on the way.
        var most = (peak / 4) + 1;
        Assert.True(steps[0] <= most && steps[^1] <= most, $"Not from rest to rest: {seen}");
        Assert.True(steps.Zip(steps.Skip(1)).All(pair => Math.Abs(pair.Second - pair.First) <= most), $"A jump: {seen}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_or_the_wheel_takes_the_view_over_from_the_glide_where_it_is_shown(bool wheel)
    {
        using var player = Parks.HalfBuilt();
        AwayFromTheFirstZone(player);
        PressDinos(player);
        var under = default(SKPoint);
        player.Watch(0.25, 60, frame => under = frame.ToMap(Hand));

        var (session, to) = (player.Session, wheel ? Hand : Hand + new SKPoint(80, 40));
        if (wheel)
        {
            session.Wheel(Hand, 2);
        }
        else
        {
            session.PointerDown(Hand);
            session.PointerMove(to);
            session.PointerUp(to);
        }

        player.Watch(1, 60, frame => { });
        AssertDrawnUnderHand();

        // The glide has ended for good, though the panel is still open.
        player.Wait(3);
        Assert.True(player.Game.uiManager.animalSummaryPanel.IsOpen);
        AssertDrawnUnderHand();

        void AssertDrawnUnderHand() => player.Watch(1 / 60.0, 60, frame =>
            Assert.InRange(SKPoint.Distance(to, frame.ToPixels(under)), 0, 2));
    }

    [Theory]
    [InlineData(1, 60)]
    [InlineData(3, 50)]
    [InlineData(2, 144)]
    public void Visitors_stroll_frame_by_frame_and_never_leap(float zoom, int framesPerSecond)
    {
        using var player = Parks.Full();
        player.Game.zooCamera.Scale = zoom;
        player.Look();
        var walks = new Dictionary<object, List<(int Frame, SKPoint At)>>();
        var count = 0;
        player.Watch(60, framesPerSecond, frame =>
        {
            count++;
            foreach (var figure in frame.Figures.Where(figure => figure.Picture.StartsWith("park/visitor", StringComparison.Ordinal)))
            {
                if (!walks.TryGetValue(figure.Who, out var walk))
                    walks[figure.Who] = walk = [];
                walk.Add((count, figure.Pixels.Location));
            }
        });

        // Each one's steps from frame to frame, while it is in sight.
        var steps = walks.Values.Select(walk => walk.Zip(walk.Skip(1))
            .Where(pair => pair.Second.Frame == pair.First.Frame + 1)
            .Select(pair => SKPoint.Distance(pair.First.At, pair.Second.At)).ToList()).Where(walk => walk.Count > 0).ToList();
        Assert.NotEmpty(steps);

        // However fast the fastest walks on average, a frame may take it no further than that, and a pixel each way for
        // rounding.
        var pace = steps.Where(walk => walk.Count >= framesPerSecond * 5).Max(walk => walk.Average());
        Assert.InRange(pace * framesPerSecond, 10 * zoom, 40 * zoom);
        Assert.InRange(steps.SelectMany(walk => walk).Max(), 0, (pace * 1.25) + MathF.Sqrt(2));
    }

    [Theory]
    [InlineData(1, 1, false, 20)]
    [InlineData(1.3, 1, false, 30)]
    [InlineData(3, 1, false, 60)]
    [InlineData(1, 2, false, 60)]
    [InlineData(3, 1, true, 10)]
    public void The_window_draws_every_frame_while_visitors_would_step_at_a_third_of_them(
        float zoom, float scale, bool batterySaver, int framesPerSecond)
    {
        using var player = Parks.Full();
        player.Resize(1280, 800, scale);
        if (batterySaver)
        {
            player.Click("Settings");
            player.Click("Battery Saver");
            player.Escape();
            Assert.True(player.Game.zooBackground.animationsDisabledBool);
        }

        player.Game.zooCamera.Scale = zoom;
        player.Look();
        var rates = new List<int>();
        player.Watch(3, 20, _ => rates.Add(player.Session.FrameRate));
        Assert.All(rates.Skip(1), rate => Assert.Equal(framesPerSecond, rate));

        // It is not busy, so the heap is still tidied between the frames.
        Assert.False(player.Session.IsBusy);
    }

    private static void AwayFromTheFirstZone(Player player) => player.Drag(new SKPoint(1200, 100), new SKPoint(10, 700));

    private static void PressDinos(Player player)
    {
        var scale = player.Session.Stage.Scale;
        var dinos = player.Aim("Dinos");
        var pixel = new SKPoint(dinos.X * scale, dinos.Y * scale);
        player.Session.PointerDown(pixel);
        player.Session.PointerUp(pixel);
    }

    private static float Distance(SKPointI from, SKPointI to) => SKPoint.Distance(from, to);
}
