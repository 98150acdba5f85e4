using SkiaSharp;
using Tallowmere.Scene.Art;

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

        AssertGlides(origins, framesPerSecond);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_glide_takes_every_frame_from_a_window_that_was_drawing_few(float scale)
    {
        using var player = Parks.HalfBuilt();
        player.Resize(1280, 800, scale);
        AwayFromTheFirstZone(player);
        var origins = new List<SKPointI>();
        player.WatchAsTheWindowDoes(1, frame => origins = [frame.Origin]);
        Assert.True(player.Session.FrameRate < 60, $"{player.Session.FrameRate} frames a second at rest");

        PressDinos(player);
        player.WatchAsTheWindowDoes(1.5, frame => origins.Add(frame.Origin));
        player.Look();
        player.Watch(1 / 60.0, 60, frame => Assert.Equal(frame.Origin, origins[^1]));
        AssertGlides(origins, 60);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_slow_frame_where_the_glide_sets_off_holds_it_back_rather_than_let_it_start_with_a_jump(float scale)
    {
        using var player = Parks.HalfBuilt();
        player.Resize(1280, 800, scale);
        AwayFromTheFirstZone(player);
        var origins = new List<SKPointI>();
        player.Watch(1 / 60.0, 60, frame => origins.Add(frame.Origin));
        PressDinos(player);

        // The frame that opens the panel sets the glide off, and takes a fifteenth of a second on a busy machine.
        var frame = TimeSpan.FromSeconds(1 / 60.0);
        player.Watch(number => number switch { 1 => frame * 4, < 90 => frame, _ => null }, drawn => origins.Add(drawn.Origin));
        AssertGlides(origins, 60);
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
    [InlineData("wheel", -3, 1)]
    [InlineData("wheel", 3, 1)]
    [InlineData("wheel", -3, 2)]
    [InlineData("wheel", 3, 2)]
    [InlineData("Zoom out", 0, 1)]
    [InlineData("Zoom in", 0, 2)]
    public void A_zoom_eases_to_rest_without_a_jump(string by, float notches, float scale)
    {
        using var player = Parks.Full();
        player.Resize(1280, 800, scale);
        player.Game.zooCamera.Scale = 1.6f;
        player.Look();

        // The wheel about a point nearer one corner, so that the far corner moves most.
        var corners = new SKPoint[] { new(0, 0), new(1280 * scale, 0), new(0, 800 * scale), new(1280 * scale, 800 * scale) };
        var button = by == "wheel" ? default : player.Aim(by);
        if (by == "wheel")
        {
            player.Session.Wheel(new SKPoint(200 * scale, 200 * scale), notches);
        }
        else
        {
            player.Session.PointerDown(new SKPoint(button.X * scale, button.Y * scale));
            player.Session.PointerUp(new SKPoint(button.X * scale, button.Y * scale));
        }

        var steps = new List<float>();
        ParkFrame? last = null;
        player.Watch(1, 60, frame =>
        {
            // How far what was at each corner has moved since the frame before.
            if (last is { } before)
                steps.Add(corners.Max(corner => SKPoint.Distance(corner, frame.ToPixels(before.ToMap(corner)))));
            last = frame;
        });

        // It eases out, so each frame moves the view no further than the one before, but for whole pixels.
        var seen = string.Join(", ", steps.Select(step => $"{step:f1}"));
        Assert.True(steps[0] >= 10, $"No zoom: {seen}");
        Assert.True(steps.Zip(steps.Skip(1)).All(pair => pair.Second <= pair.First + 1), $"A jump: {seen}");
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
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void At_the_rate_the_window_picks_nothing_steps_more_than_a_layout_unit_a_frame(float zoom, float scale)
    {
        using var player = Parks.Full();
        player.Resize(1280, 800, scale);
        player.Game.zooCamera.Scale = zoom;

        // Swimmers by the gate, and halfway up to the trail where the first visitors walk.
        player.DragToHerd(SpeciesCatalogue.All.Index().First(row => row.Item.AnimalName == "Aconthostega").Index);
        player.Drag(new SKPoint(640, 300), new SKPoint(640, 300 + (90 * 0.85f * zoom)));
        var seen = new Dictionary<object, List<(int Frame, SKPoint At, bool Visitor)>>();
        var rates = new HashSet<int>();
        var count = 0;
        player.WatchAsTheWindowDoes(10, frame =>
        {
            count++;
            rates.Add(player.Session.FrameRate);
            foreach (var figure in frame.Figures)
            {
                if (!seen.TryGetValue(figure.Who, out var track))
                    seen[figure.Who] = track = [];
                track.Add((count, figure.Pixels.Location, figure.Picture.StartsWith("park/visitor", StringComparison.Ordinal)));
            }
        });

        var steps = seen.Values.SelectMany(track => track.Zip(track.Skip(1))
            .Where(pair => pair.Second.Frame == pair.First.Frame + 1)
            .Select(pair => (Length: SKPoint.Distance(pair.First.At, pair.Second.At), pair.First.Visitor))).ToList();
        var (walked, risen) = (steps.Where(step => step.Visitor).ToList(), steps.Where(step => !step.Visitor).ToList());
        var rounds = string.Join(", ", rates.Order());
        Assert.True(walked.Sum(step => step.Length) > 100 * zoom * scale, $"Nobody walked: {rounds} frames a second");
        Assert.True(risen.Sum(step => step.Length) > 20 * zoom * scale, $"Nothing rose or fell: {rounds} frames a second");

        // A unit, and a pixel either way for rounding to whole pixels.
        var longest = steps.Max(step => step.Length);
        Assert.True(longest <= scale + MathF.Sqrt(2), $"A step of {longest:f1} pixels at {rounds} frames a second");
    }

    [Theory]
    [InlineData("Aconthostega", 1, 1)]
    [InlineData("Aconthostega", 3, 1)]
    [InlineData("Archaeopteryx", 1, 1)]
    [InlineData("Archaeopteryx", 3, 1)]
    [InlineData("Sarcosuchus", 3, 2)]
    public void Swimmers_and_fliers_rise_and_fall_frame_by_frame_and_never_leap(string species, float zoom, float scale)
    {
        using var player = Parks.Full();
        player.Resize(1280, 800, scale);
        player.Game.zooCamera.Scale = zoom;
        var number = SpeciesCatalogue.All.Index().First(row => row.Item.AnimalName == species).Index;
        player.DragToHerd(number);
        var picture = SpeciesCatalogue.All[number].Picture;
        var heights = new Dictionary<object, List<(int Frame, SKRect Pixels, int Picture)>>();
        var count = 0;
        player.Watch(10, 60, frame =>
        {
            count++;
            foreach (var figure in frame.Figures.Where(figure => figure.Picture.StartsWith(picture, StringComparison.Ordinal)))
            {
                if (!heights.TryGetValue(figure.Who, out var seen))
                    heights[figure.Who] = seen = [];
                seen.Add((count, figure.Pixels, figure.Frame));
            }
        });

        // The first animal, its mate and their young, each in sight all the while.
        Assert.Equal(3, heights.Count);
        foreach (var seen in heights.Values)
        {
            Assert.Equal(count, seen.Count);
            var steps = seen.Zip(seen.Skip(1)).Select(pair => (
                Step: pair.Second.Pixels.Location - pair.First.Pixels.Location,
                SamePicture: pair.First.Picture == pair.Second.Picture)).ToList();
            Assert.All(steps, step => Assert.Equal(0, step.Step.X));

            // It rises and falls by more than rounding, and mostly while one picture of its loop is shown, not as the next
            // one takes over.
            var tops = seen.Select(drawn => drawn.Pixels.Top).ToList();
            Assert.InRange(tops.Max() - tops.Min(), 2, 40 * zoom * scale);
            var travel = steps.Sum(step => Math.Abs(step.Step.Y));
            Assert.InRange(steps.Where(step => step.SamePicture).Sum(step => Math.Abs(step.Step.Y)), travel * 0.75, travel);

            // A sine is fastest at its middle, a half of pi times its average.
            var pace = travel / steps.Count;
            Assert.InRange(steps.Max(step => Math.Abs(step.Step.Y)), 0, (pace * MathF.PI / 2 * 1.25f) + 1);
        }
    }

    [Fact]
    public void What_the_dinos_panel_hides_stands_still_while_what_is_beside_it_walks_on()
    {
        using var player = Parks.Full();
        player.Click("Dinos");
        player.Watch(3, 60, _ => { });

        // Well inside the panel's sheet, and well clear of it, between the bars at the top and the bottom.
        var sheet = player.Find("Dodo row").Bounds;
        var (hidden, open) = (new SKRect(sheet.Left + 60, 140, 1280, 640), new SKRect(0, 80, sheet.Left - 60, 700));
        var seen = new Dictionary<object, (SKRect Place, HashSet<(SKRect, int)> Looks)>();
        player.Watch(2, 60, frame =>
        {
            foreach (var figure in frame.Figures)
            {
                if (!seen.TryGetValue(figure.Who, out var each))
                    seen[figure.Who] = each = (figure.Pixels, []);
                each.Looks.Add((figure.Pixels, figure.Frame));
            }
        });

        var behind = seen.Values.Where(each => hidden.Contains(each.Place)).ToList();
        var beside = seen.Values.Where(each => open.Contains(each.Place)).ToList();
        Assert.NotEmpty(behind);
        Assert.All(behind, each => Assert.Single(each.Looks));
        Assert.InRange(beside.Count(each => each.Looks.Count >= 6), beside.Count * 9 / 10, beside.Count);
    }

    [Fact]
    public void What_waited_behind_a_panel_moves_on_once_the_panel_closes()
    {
        using var player = Parks.Full();
        player.Click("Dinos");
        player.Watch(3, 60, _ => { });
        player.Escape();
        player.Watch(0.5, 60, _ => { });

        // Those in the open, between the bars at the top and the bottom.
        var open = new SKRect(0, 80, 1180, 700);
        var frames = new Dictionary<object, (SKRect Pixels, HashSet<int> Frames)>();
        player.Watch(1, 60, frame =>
        {
            foreach (var figure in frame.Figures.Where(figure => open.Contains(figure.Pixels)))
            {
                if (!frames.TryGetValue(figure.Who, out var seen))
                    frames[figure.Who] = seen = (figure.Pixels, []);
                seen.Frames.Add(figure.Frame);
            }
        });

        // Seven beats a second, each with the next picture of its loop.
        Assert.InRange(frames.Count, 20, 200);
        Assert.All(frames.Values, seen => Assert.True(seen.Frames.Count >= 6, $"{seen.Pixels}: {seen.Frames.Count}"));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    public void Each_figure_takes_its_poses_on_an_even_beat_of_its_own_and_few_take_one_on_the_same_frame(int framesPerSecond)
    {
        using var player = Parks.Full();
        player.Resize(1920, 1080);
        player.Look();

        // Those in the open, between the bars at the top and the bottom, all the while.
        var open = new SKRect(0, 80, 1820, 980);
        var poses = new Dictionary<object, List<int>>();
        var count = 0;
        player.Watch(1, framesPerSecond, frame =>
        {
            count++;
            foreach (var figure in frame.Figures.Where(figure => open.Contains(figure.Pixels)))
            {
                if (!poses.TryGetValue(figure.Who, out var seen))
                    poses[figure.Who] = seen = [];
                if (seen.Count == count - 1)
                    seen.Add(figure.Frame);
            }
        });

        var tracked = poses.Values.Where(seen => seen.Count == count).ToList();
        Assert.InRange(tracked.Count, 30, 200);
        var changing = new int[count];
        foreach (var seen in tracked)
        {
            // The drawn frames on which it took another pose: each the next of its loop, none skipped or held twice.
            var changes = Enumerable.Range(1, count - 1).Where(drawn => seen[drawn] != seen[drawn - 1]).ToList();
            var shown = string.Join(" ", seen);
            Assert.All(changes, drawn => Assert.True((seen[drawn] - seen[drawn - 1] + Artwork.Frames) % Artwork.Frames == 1, shown));
            Assert.InRange(changes.Count, 6, 7);

            // Its beats come a seventh of a second apart, each on the frame it falls in: some moment of its first beat
            // lies after the frame before each change and by the frame of it, counted back by the beats between them.
            var (earliest, latest) = (double.MinValue, double.MaxValue);
            foreach (var (beat, drawn) in changes.Index())
            {
                earliest = Math.Max(earliest, ((drawn - 1.0) / framesPerSecond) - (beat / 7.0));
                latest = Math.Min(latest, ((double)drawn / framesPerSecond) - (beat / 7.0));
                changing[drawn]++;
            }

            Assert.True(earliest < latest, $"Uneven beats: {shown}");
        }

        // Each frame takes about its share of the poses, twice it at most and one for rounding, where all of them on one frame
        // would repaint them all at once.
        var share = tracked.Count * 7.0 / framesPerSecond;
        Assert.True(changing.Max() <= (share * 2) + 1, $"{tracked.Count} figures, their changes frame by frame: {string.Join(" ", changing)}");
    }

    [Theory]
    [InlineData(1, 1, false, 20)]
    [InlineData(1.3, 1, false, 30)]
    [InlineData(3, 1, false, 60)]
    [InlineData(1, 2, false, 20)]
    [InlineData(1.3, 2, false, 30)]
    [InlineData(3, 2, false, 60)]
    [InlineData(3, 1, true, 10)]
    public void The_window_draws_every_frame_while_visitors_would_step_a_unit_at_a_third_of_them(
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

    /// <summary>It sets off at the next step of the game, and arrives when it stops, moving on every frame between.</summary>
    private static void AssertGlides(List<SKPointI> origins, int framesPerSecond)
    {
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
