using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Tallowmere.Platform;
using Tallowmere.Scene;
using Tallowmere.Scene.Sound;

namespace Tallowmere.Tools.Bench;

/// <summary>
/// Times the full park as the window would drive it: frames at rest and under the hand, single steps, saves, and the memory
/// it holds over a long run. Every figure stands beside an empty frame from the same run, so machines can be compared.
/// </summary>
internal static class BenchCommand
{
    private const int FramesPerSecond = 60;
    private static readonly TimeSpan Frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / FramesPerSecond);
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Step = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Engine.StepsPerSecond);

    /// <param name="width">In pixels, as is the height; the scale is pixels per layout unit.</param>
    public static int Run(double hours, int width = 1280, int height = 800, float scale = 1)
    {
        Console.WriteLine($"a window of {width}x{height} pixels at scale {scale}");
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;

        var empty = Timings(600, () =>
        {
            canvas.Clear(SKColors.White);
            canvas.Flush();
        });
        Report("empty frame", empty);

        var started = Stopwatch.StartNew();
        using (var fresh = new Player())
        {
            fresh.Session.Draw(canvas);
            Console.WriteLine($"{"new game to first frame",-34}{started.Elapsed.TotalMilliseconds,8:f1} ms");
        }

        using var player = Parks.Full();
        player.Session.AwaitsPictures = false;
        // As the real window does, one too small for the least layout draws it smaller.
        scale = Session.ScaleFor(new SKSizeI(width, height), scale);
        player.Resize((int)MathF.Round(width / scale), (int)MathF.Round(height / scale), scale);
        player.Click("Dinos");
        player.Look();
        var session = player.Session;
        session.Invalidate();
        session.Draw(canvas);

        // A player looks at the park some seconds after it opens, when its pictures have been baked in the background.
        for (var warm = Stopwatch.StartNew(); warm.Elapsed < WarmUp;)
            NextFrame(player, canvas);

        Report("full park, frame", Timings(1200, _ => { }, player, canvas), empty);

        var dinos = player.Find("Buy Dodo").VisibleBounds;
        var list = new SKPoint(dinos.MidX * scale, height / 2f);
        var park = new SKPoint(width / 4f, height / 2f);

        // Each motion is timed on its own, from rest, as a player who stops scrolling and then drags the park: what one set
        // easing is not counted in the next. The drag sets off from where it was pressed, 4 units a frame.
        var scroll = Timings(300, i => session.Wheel(list, i % 120 < 60 ? -1 : 1), player, canvas);
        var settled = Rest(player, canvas);
        session.PointerDown(park);
        var pan = Timings(300, i => session.PointerMove(park + new SKPoint((50 - Math.Abs(((i + 1) % 100) - 50)) * 4 * scale, 0)), player, canvas);
        session.PointerUp(park);
        settled += Rest(player, canvas);
        var zoom = Timings(300, i => session.Wheel(park, i % 60 < 30 ? 0.5f : -0.5f), player, canvas);
        Rest(player, canvas);
        Console.WriteLine($"{"  each motion from rest",-34}{settled,8} frames to come to rest between them, untimed");
        Report("  scrolling the Dinos list", scroll, empty);
        Report("  panning the park", pan, empty);
        Report("  zooming the park", zoom, empty);
        Report("full park, scroll, pan and zoom", new Frames([.. scroll.Times, .. pan.Times, .. zoom.Times], default, [.. scroll.Clear!, .. pan.Clear!, .. zoom.Clear!]), empty);

        Report("full park, one step", Timings(36_000, () =>
        {
            player.World.Clock.Advance(Step);
            session.AdvanceGame();
        }));

        // Each step asks the screen whether the control that Vev names can still be pressed.
        player.Game.events.EscapeAnimalStartNew();
        player.WaitUntil(() => player.Game.help is { helpPanel.IsOpen: true, Speech.Names: not null }, 60);
        Report("  while Vev names a control", Timings(300, () =>
        {
            player.World.Clock.Advance(Step);
            session.AdvanceGame();
        }));

        Report("one save, in memory", Timings(300, () => player.Game.saveLoad.Save()));
        SoundFigures();

        MemoryOverTime(player, canvas, hours);
        return 0;
    }

    /// <summary>
    /// How soon the first sound is ready after a tune is asked for, and what share of one core the synthesis takes, in the
    /// chunks the audio device asks for.
    /// </summary>
    private static void SoundFigures()
    {
        var chunk = new float[2 * Mixer.SampleRate / 100];
        foreach (var tune in Score.Clips.Where(clip => clip.StartsWith("music/", StringComparison.Ordinal)))
        {
            AudioSource effects = new(), music = new();
            var mixer = new Mixer();
            mixer.Attach(effects, music);
            var asked = Stopwatch.GetTimestamp();
            music.Play(tune);
            mixer.Render(chunk);
            var first = Stopwatch.GetElapsedTime(asked).TotalMilliseconds;

            var chunks = (int)(Score.Load(tune).Seconds * 100);
            var times = Timings(chunks, i =>
            {
                if (i % 300 == 0)
                    effects.Play("effects/reward");
                mixer.Render(chunk);
            });
            Report($"  {tune}, 10 ms of sound", times);
            Console.WriteLine($"{$"  {tune}",-34}{first,8:f1} ms to the first sound, {times.Sum() / (chunks * 10):P1} of a core");
        }
    }

    /// <summary>Reads <c>[HOURS] [--size WIDTHxHEIGHTxSCALE]</c>: 24 hours in a window of 1280 by 800 pixels at scale 1.</summary>
    public static bool TryParse(string[] args, out double hours, out (int Width, int Height, float Scale) size)
    {
        (hours, size) = (24, (1280, 800, 1));
        var rest = args.ToList();
        if (rest.IndexOf("--size") is var at and >= 0)
        {
            if (at + 1 >= rest.Count
                || rest[at + 1].Split('x') is not [var w, var h, var s]
                || !int.TryParse(w, CultureInfo.InvariantCulture, out var width) || width <= 0
                || !int.TryParse(h, CultureInfo.InvariantCulture, out var height) || height <= 0
                || !float.TryParse(s, CultureInfo.InvariantCulture, out var scale) || scale <= 0)
                return false;
            size = (width, height, scale);
            rest.RemoveRange(at, 2);
        }

        return rest switch
        {
            [] => true,
            [var h] => double.TryParse(h, CultureInfo.InvariantCulture, out hours) && hours >= 0,
            _ => false,
        };
    }

    /// <summary>Plays the park on, a frame every simulated second, and tells what the process holds each hour.</summary>
    private static void MemoryOverTime(Player player, SKCanvas canvas, double hours)
    {
        var session = player.Session;
        var stepsPerFrame = Engine.StepsPerSecond;
        for (var hour = 0; hour <= hours; hour++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            using var self = Process.GetCurrentProcess();
            Console.WriteLine(
                $"{$"after {hour} h",-34}{self.WorkingSet64 / 1e6,8:f0} MB resident, "
                + $"{GC.GetTotalMemory(false) / 1e6:f0} MB managed, {player.Game.engine.LiveRoutines} routines");
            if (hour == hours)
                break;

            for (var second = 0; second < 3600; second++)
            {
                for (var step = 0; step < stepsPerFrame; step++)
                {
                    player.World.Clock.Advance(Step);
                    session.AdvanceGame();
                }

                session.Advance();
                session.Draw(canvas);
            }
        }
    }

    /// <summary>Frames until nothing slides, scrolls or eases any more, at most two seconds' worth; tells how many.</summary>
    private static int Rest(Player player, SKCanvas canvas)
    {
        var frames = 0;
        for (; player.Session.IsBusy && frames < 2 * FramesPerSecond; frames++)
            NextFrame(player, canvas);
        return frames;
    }

    private static void NextFrame(Player player, SKCanvas canvas)
    {
        player.World.Clock.Advance(Frame);
        player.Session.Advance();
        player.Session.Draw(canvas);
    }

    /// <summary>
    /// Frames under the hand, with the garbage that they and the bakes beside them leave, and those frames that no collection
    /// stopped.
    /// </summary>
    private static Frames Timings(int count, Action<int> hand, Player player, SKCanvas canvas)
    {
        var (all, own, collections, paused) = (GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread(),
            GC.CollectionCount(0), GC.GetTotalPauseDuration());
        var clear = new List<double>(count);
        var times = Timings(count, i =>
        {
            hand(i);
            var (before, began) = (GC.CollectionCount(0), Stopwatch.GetTimestamp());
            NextFrame(player, canvas);
            if (GC.CollectionCount(0) == before)
                clear.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        });
        return new(times, new Garbage(
            (GC.GetTotalAllocatedBytes(precise: true) - all) / count,
            (GC.GetAllocatedBytesForCurrentThread() - own) / count,
            GC.CollectionCount(0) - collections,
            (GC.GetTotalPauseDuration() - paused).TotalMilliseconds), clear);
    }

    private static List<double> Timings(int count, Action work) => Timings(count, _ => work());

    private static List<double> Timings(int count, Action<int> work)
    {
        var times = new List<double>(count);
        for (var i = 0; i < count; i++)
        {
            var began = Stopwatch.GetTimestamp();
            work(i);
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }

        return times;
    }

    private static void Report(string what, Frames frames, List<double> empty)
    {
        Report(what, frames.Times, empty);
        var left = frames.Left;
        if (left.All > 0)
        {
            Console.WriteLine(
                $"{"",-34}{left.All / 1e3,8:f1} KB garbage a frame, {left.Own / 1e3:f1} KB of it the frame's own, "
                + $"{left.Collections} young-heap collections, {left.Paused:f1} ms paused in all");
        }

        if (frames.Clear is [_, ..] clear)
            Report("    frames with no collection", clear, empty);
    }

    private static void Report(string what, List<double> times, List<double>? empty = null)
    {
        times.Sort();
        var median = times[times.Count / 2];
        var line =
            $"{what,-34}{median,8:f3} ms median, {times[(int)(times.Count * 0.99)],8:f3} ms 99th, {times[^1],8:f3} ms most";
        if (empty is not null)
            line += $", {median / empty[empty.Count / 2],5:f1} empty frames";
        Console.WriteLine(line);
    }

    /// <summary>Bytes a frame, from every thread and from the frame's own, and how often the young heap was collected.</summary>
    private readonly record struct Garbage(long All, long Own, int Collections, double Paused);

    private readonly record struct Frames(List<double> Times, Garbage Left, List<double>? Clear = null);
}
