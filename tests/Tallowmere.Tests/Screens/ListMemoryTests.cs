using SkiaSharp;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Screens;

/// <summary>What the Dinos list keeps of its pictures as the wheel scrolls it, drawn frame by frame as the window does.</summary>
public sealed class ListMemoryTests
{
    private const int FrameCount = 8;

    // Narrower, a species' picture is a notice's or a chip's, which stands still.
    private const float Portrait = 64;

    [Fact]
    public void Scrolling_the_whole_list_and_back_keeps_only_the_loops_in_sight_and_each_of_them_plays_once_it_rests()
    {
        const float scale = 2;
        using var player = Parks.Full();
        player.Session.AwaitsPictures = false;
        player.Resize(1280, 800, scale);
        player.Click("Dinos");
        var session = player.Session;
        var info = new SKImageInfo((int)(1280 * scale), (int)(800 * scale));
        using var surface = SKSurface.Create(info);
        using var pixels = new SKBitmap(info);
        var list = new SKPoint(player.Find("Buy Dodo").VisibleBounds.MidX * scale, 400 * scale);
        session.Invalidate();
        Rest(2);
        var first = InSight();
        var (readBefore, keptBefore) = (player.LoopsRead, player.PicturesKept.Bytes);

        // A notch every tenth of a second, sixty down to the last row and sixty back, and a rest of two seconds after each.
        var (most, atRest) = (0, new HashSet<string>(first.Select(row => row.Name)));
        foreach (var notch in new[] { -1, 1 })
        {
            for (var frame = 0; frame < 360; frame++)
            {
                if (frame % 6 == 0)
                    session.Wheel(list, notch);
                Draw();
                most = Math.Max(most, player.PicturesKept.LoopFrames);
            }

            Rest(2);
            most = Math.Max(most, player.PicturesKept.LoopFrames);
            atRest.UnionWith(InSight().Select(row => row.Name));
        }

        var last = InSight();
        Assert.NotEmpty(last);
        Assert.Equal(first.Select(row => row.Name), last.Select(row => row.Name));
        // Every row in sight plays its loop: its picture is drawn in more than one pose over a second.
        var poses = last.Where(row => row.Whole is not null).ToDictionary(row => row.Name, _ => new HashSet<int>());
        Assert.True(poses.Count >= 2, $"{poses.Count} rows in sight whole");
        for (var frame = 0; frame < 60; frame++)
        {
            Draw();
            surface.ReadPixels(info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
            foreach (var (name, whole) in last)
            {
                if (whole is { } bounds)
                    poses[name].Add(HashOf(pixels, bounds));
            }
        }

        Assert.All(poses, pair => Assert.True(pair.Value.Count > 1, $"{pair.Key} stays still"));

        var loops = (FrameCount - 1) * last.Count;
        Assert.InRange(player.PicturesKept.LoopFrames, 1, loops);

        // Nor are the stills of the rows it passed kept, which at twice the density were 5 MB more after the scroll.
        Assert.True(player.PicturesKept.Bytes <= keptBefore + (1 << 20), $"{player.PicturesKept.Bytes >> 10} KB kept, {keptBefore >> 10} KB before");
        Assert.InRange(most, 1, 2 * loops);
        Assert.True(atRest.Count > last.Count, "The list did not scroll.");

        // The loops of the rows that the scroll passed are not read, but for the few in sight as it paused between notches,
        // or that walk in the park beside it.
        var passed = player.LoopsRead.Except(readBefore).Except(atRest)
            .Where(name => name.StartsWith("species/", StringComparison.Ordinal)).ToList();
        Assert.True(passed.Count <= last.Count, string.Join(", ", passed));

        // The rows' pictures in sight, and where they lie in pixels if they are in sight whole.
        List<(string Name, SKRectI? Whole)> InSight() =>
        [
            .. from picture in session.Stage.Root.Showing().OfType<Picture>()
               where picture.Source.StartsWith("species/", StringComparison.Ordinal) && picture.Bounds.Width > Portrait
               let bounds = picture.VisibleBounds
               where !bounds.IsEmpty
               let whole = bounds == picture.Bounds
               select (picture.Source, whole ? SKRectI.Round(new SKRect(bounds.Left * scale, bounds.Top * scale, bounds.Right * scale, bounds.Bottom * scale)) : (SKRectI?)null),
        ];

        // As the background bakes between the window's frames.
        void Rest(double seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                Draw();
                if (frame % 10 == 0)
                    player.AwaitBaking();
            }
        }

        void Draw()
        {
            player.World.Clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            session.Advance();
            session.Draw(surface.Canvas);
        }
    }

    private static int HashOf(SKBitmap pixels, SKRectI area)
    {
        var hash = new HashCode();
        for (var y = area.Top; y < area.Bottom; y += 2)
        {
            for (var x = area.Left; x < area.Right; x += 2)
                hash.Add((uint)pixels.GetPixel(x, y));
        }

        return hash.ToHashCode();
    }
}
