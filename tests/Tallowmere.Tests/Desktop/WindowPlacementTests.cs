using System.Text;
using SkiaSharp;
using Tallowmere.Desktop.Window;
using Tallowmere.Scene;

namespace Tallowmere.Tests.Desktop;

public sealed class WindowPlacementTests
{
    private static readonly SKRectI Laptop = SKRectI.Create(0, 0, 1920, 1080);
    private static readonly SKRectI LeftOfIt = SKRectI.Create(-1280, 0, 1280, 1024);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_window_opens_as_it_closed_beside_the_games_own_settings(int mode)
    {
        using var player = new Player();
        player.Wait(5);
        var closed = new WindowPlacement(SKRectI.Create(-1000, 40, 900, 750), (WindowMode)mode);

        // As the desktop does when the window closes, before the game's own save on quitting.
        closed.Write(player.Game.storedSettings);
        player.Restart(TimeSpan.FromHours(2));

        Assert.Equal(closed, WindowPlacement.Read(player.Game.storedSettings));
        Assert.NotNull(player.Game.storedSettings.GetString("sysString"));
    }

    [Theory]
    [InlineData("""{"sysString":"638000000000000000","sysOffset":0}""")]
    [InlineData("""{"windowX":10,"windowY":10,"windowWidth":0,"windowHeight":700,"windowMode":"normal"}""")]
    [InlineData("""{"windowX":10,"windowY":10,"windowWidth":900,"windowHeight":700,"windowMode":"sideways"}""")]
    [InlineData("""{"windowX":"left","windowY":10,"windowWidth":900,"windowHeight":700,"windowMode":"normal"}""")]
    [InlineData("""{"windowY":10,"windowWidth":900,"windowHeight":700,"windowMode":"maximised"}""")]
    public void Settings_from_before_or_that_make_no_sense_open_the_first_window(string settings)
    {
        var world = new World();
        world.Files.Contents[StoredSettings.FileName] = Encoding.UTF8.GetBytes(settings);
        using var player = new Player(world);

        Assert.Null(WindowPlacement.Read(player.Game.storedSettings));
    }

    [Theory]
    [InlineData(100, 100, 1280, 800, true)]
    [InlineData(-900, 200, 800, 700, true)] // on the display to the left
    [InlineData(1800, 100, 900, 700, true)] // 120 pixels of it on the laptop's right edge
    [InlineData(1880, 100, 900, 700, false)] // 40 pixels of it
    [InlineData(200, -660, 900, 700, false)] // only the bottom shows, and the title bar is out of reach
    [InlineData(3000, 100, 900, 700, false)] // on a display that has been unplugged
    [InlineData(-900, 1100, 800, 700, false)] // below both
    public void A_place_off_every_display_there_is_now_is_not_reopened(int x, int y, int width, int height, bool reopened) =>
        Assert.Equal(
            reopened, new WindowPlacement(SKRectI.Create(x, y, width, height), WindowMode.Normal).IsOnAny([Laptop, LeftOfIt]));

    [Theory]
    [InlineData(100, 100, 900, 700, 100, 100, 900, 700)] // as it closed
    [InlineData(1800, 100, 900, 700, 1020, 100, 900, 700)] // half off the edge: moved in
    [InlineData(540, 160, 840, 1080, 540, 0, 840, 1080)] // as tall as the display, but lower down
    [InlineData(-1500, 900, 800, 700, -1280, 324, 800, 700)] // over the left display's corner
    [InlineData(100, 100, 2560, 1600, 0, 0, 1920, 1080)] // from a bigger display, since unplugged
    [InlineData(100, 500, 900, 1300, 100, 0, 900, 1080)] // taller than the display: from its top
    [InlineData(-900, 100, 800, 1200, -900, 0, 800, 1024)] // on the smaller display to the left
    [InlineData(100, 100, 300, 200, 100, 100, 420, 700)] // below the least size
    public void A_window_reopens_wholly_on_its_display_and_no_smaller_than_the_least_size(
        int x, int y, int width, int height, int toX, int toY, int toWidth, int toHeight) =>
        Assert.Equal(
            SKRectI.Create(toX, toY, toWidth, toHeight),
            new WindowPlacement(SKRectI.Create(x, y, width, height), WindowMode.Maximised)
                .FitOn([Laptop, LeftOfIt], new SKSizeI(420, 700)));

    [Theory]
    [InlineData(540, 160, 840, 1080, 540, 20, 840, 1055)] // the title bar and the bottom edge stay on the display too
    [InlineData(0, 0, 1920, 1080, 1, 20, 1918, 1055)]
    [InlineData(1200, 300, 900, 700, 1019, 20, 900, 1055)]
    public void A_window_reopens_with_its_frame_on_the_display_and_its_least_size_gives_way_to_it(
        int x, int y, int width, int height, int toX, int toY, int toWidth, int toHeight) =>
        Assert.Equal(
            SKRectI.Create(toX, toY, toWidth, toHeight),
            new WindowPlacement(SKRectI.Create(x, y, width, height), WindowMode.Normal)
                .FitOn([Laptop], new SKSizeI(840, 1080), new SKRectI(1, 20, 1, 5)));

    // The first open, and one from a place on no display now, with the frame the desktop puts round it: as the window
    // works out its first and least sizes, in the desktop's units, which are pixels at scale 2 on X11.
    [Theory]
    [InlineData(1920, 1080, 1, 320, 147, 1280, 800)]
    [InlineData(1920, 1080, 2, 1, 20, 1918, 1055)] // the first size is bigger than the display: the least size gives way
    [InlineData(1280, 800, 1, 1, 20, 1278, 775)]
    [InlineData(1280, 800, 2, 1, 20, 1278, 775)]
    [InlineData(1024, 600, 1, 1, 20, 1022, 575)]
    [InlineData(1024, 600, 2, 1, 20, 1022, 575)]
    public void A_first_window_opens_in_the_middle_wholly_on_the_display_frame_and_all(
        int displayWidth, int displayHeight, float scale, int toX, int toY, int toWidth, int toHeight)
    {
        var room = new SDL.SDL_Rect { w = displayWidth, h = displayHeight };
        var (first, least) = (GameWindow.Fit(new SKSizeI(1280, 800), scale, room), GameWindow.Fit(Session.LeastSize, scale, room));
        var display = SKRectI.Create(0, 0, displayWidth, displayHeight);
        var frame = new SKRectI(1, 20, 1, 5);
        var expected = SKRectI.Create(toX, toY, toWidth, toHeight);

        foreach (var last in new WindowPlacement?[] { null, new(SKRectI.Create(5000, 100, 900, 700), WindowMode.Normal) })
            Assert.Equal(expected, WindowPlacement.Opening(last, [display, LeftOfIt], first, least, frame));

        // Where the first close keeps it, it reopens.
        Assert.Equal(
            expected,
            WindowPlacement.Opening(new WindowPlacement(expected, WindowMode.Normal), [display], first, least, frame));
    }

    [Fact]
    public void A_window_kept_with_its_title_bar_above_the_screen_reopens_below_it() =>
        Assert.Equal(
            SKRectI.Create(1, 20, 1918, 1055),
            WindowPlacement.Opening(
                new WindowPlacement(SKRectI.Create(0, 0, 1918, 1055), WindowMode.Normal), [Laptop],
                new SKSizeI(1920, 1080), new SKSizeI(840, 1080), new SKRectI(1, 20, 1, 5)));

    [Fact]
    public void A_window_off_every_display_has_no_place_to_reopen() =>
        Assert.Null(new WindowPlacement(SKRectI.Create(3000, 100, 900, 700), WindowMode.Normal)
            .FitOn([Laptop, LeftOfIt], new SKSizeI(420, 700)));
}

public sealed class WindowScaleTests
{
    // Any window the desktop lets the player make lays out at least as big as the screens are made for, and at the
    // display's own scale when it has room for that.
    [Theory]
    [InlineData(1920, 1080, 1, 1)]
    [InlineData(1920, 1080, 1.5f, 1.5f)]
    [InlineData(1920, 1080, 2, 1080 / 700f)] // the reviewer's display: the least window is 840x1080 pixels
    [InlineData(1366, 768, 1, 1)]
    [InlineData(1280, 720, 1.25f, 720 / 700f)]
    [InlineData(800, 600, 1, 600 / 700f)]
    [InlineData(3840, 2160, 2, 2)]
    [InlineData(3840, 2160, 4, 2160 / 700f)]
    [InlineData(2560, 1600, 2, 2)]
    public void The_least_window_on_a_display_lays_out_no_smaller_than_the_least_layout(
        int displayWidth, int displayHeight, float displayScale, float leastScale)
    {
        var room = new SDL.SDL_Rect { w = displayWidth, h = displayHeight };
        var least = GameWindow.Fit(Session.LeastSize, displayScale, room);
        foreach (var pixels in new[] { least, new(least.Width, room.h), new(room.w, least.Height), new(room.w, room.h) })
        {
            var scale = Session.ScaleFor(pixels, displayScale);
            Assert.InRange(pixels.Width / scale, Session.LeastSize.Width - 0.01f, float.MaxValue);
            Assert.InRange(pixels.Height / scale, Session.LeastSize.Height - 0.01f, float.MaxValue);
            Assert.InRange(scale, 0, Math.Max(1, displayScale));
        }

        Assert.Equal(leastScale, Session.ScaleFor(least, displayScale), 3);
    }

    [Fact]
    public void The_harness_refuses_a_layout_no_window_gives()
    {
        using var player = new Player();
        Assert.Throws<ArgumentOutOfRangeException>(() => player.Resize(420, 540, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => player.Resize(419, 700));
    }
}
