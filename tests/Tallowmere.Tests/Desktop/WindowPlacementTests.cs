using System.Text;
using SkiaSharp;
using Tallowmere.Desktop.Window;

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
    [InlineData(1800, 100, 900, 700, 1800, 100, 900, 700)] // half off the edge, as the player left it
    [InlineData(100, 100, 2560, 1600, 0, 0, 1920, 1080)] // from a bigger display, since unplugged
    [InlineData(100, 500, 900, 1300, 100, 0, 900, 1080)] // taller than the display: from its top
    [InlineData(-900, 100, 800, 1200, -900, 0, 800, 1024)] // on the smaller display to the left
    [InlineData(100, 100, 300, 200, 100, 100, 420, 700)] // below the least size
    public void A_window_reopens_no_bigger_than_its_display_and_no_smaller_than_the_least_size(
        int x, int y, int width, int height, int toX, int toY, int toWidth, int toHeight) =>
        Assert.Equal(
            SKRectI.Create(toX, toY, toWidth, toHeight),
            new WindowPlacement(SKRectI.Create(x, y, width, height), WindowMode.Maximised)
                .FitOn([Laptop, LeftOfIt], new SKSizeI(420, 700)));

    [Fact]
    public void A_window_off_every_display_has_no_place_to_reopen() =>
        Assert.Null(new WindowPlacement(SKRectI.Create(3000, 100, 900, 700), WindowMode.Normal)
            .FitOn([Laptop, LeftOfIt], new SKSizeI(420, 700)));
}
