using SkiaSharp;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Screens;

/// <summary>A column that gives room to what comes and goes around it, drawn frame by frame.</summary>
public sealed class RoomMotionTests
{
    /// <summary>
    /// The most a column's top or bottom may move between two drawn frames: the fastest frame of the box's own ease over
    /// the narrow window's rise, never a snap.
    /// </summary>
    private const float Step = 30;

    /// <summary>
    /// The tutorial opens the Dinos panel, Vev's box rises below it and the strip for the bar's arrow opens above the bar;
    /// then each Dodo bought, and each line that gives way to the next: the column's ends ease on every frame.
    /// </summary>
    [Theory]
    [InlineData(420, 700)]
    [InlineData(760, 700)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void A_column_shortens_and_lengthens_over_an_ease_as_the_guide_takes_and_gives_back_its_room(int width, int height)
    {
        using var player = new Player();
        player.Resize(width, height);
        player.Game.settings.GDPRAgree();
        player.Look();
        List<string> found = [];
        var last = default(SKRect?);

        player.Tap("Yes");
        Record(player, found, ref last, "Yes to the tutorial", 2);
        for (var dodo = 1; dodo <= 20; dodo++)
        {
            player.Tap("Buy Dodo");
            Record(player, found, ref last, $"Dodo {dodo} bought", dodo == 20 ? 3 : 0);
        }

        Assert.True(found.Count == 0, string.Join('\n', found));
    }

    /// <summary>
    /// Gift cards that come and go one after another while a column is open: in a narrow window the column makes way for
    /// each at once, which would otherwise lie on it, and rises into the room it gives back over an ease.
    /// </summary>
    [Theory]
    [InlineData(420, 700)]
    [InlineData(760, 700)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void A_column_rises_over_an_ease_into_the_room_a_gift_gives_back(int width, int height)
    {
        using var player = Parks.Full();
        player.Resize(width, height);
        player.Click("Dinos");
        var gifts = player.Game.gifts;
        List<string> found = [];
        var last = default(SKRect?);
        foreach (var (name, gift) in new[] { ("daily", gifts.dailyGiftPanel), ("video", gifts.freeGiftPanelAd) })
        {
            gift.Show();
            player.Frame();
            last = null;
            Record(player, found, ref last, $"The {name} gift coming", 1);
            gift.HideAtOnce();
            Record(player, found, ref last, $"The {name} gift going", 1);
        }

        Assert.True(found.Count == 0, string.Join('\n', found));
    }

    /// <summary>Draws frames for a time, for what comes a moment later, and on until nothing moves, and notes each step of the open column's ends that is too long.</summary>
    private static void Record(Player player, List<string> found, ref SKRect? last, string moment, int seconds)
    {
        for (var frame = 0; frame == 0 || frame < seconds * Engine.StepsPerSecond || player.Session.IsBusy; frame++)
        {
            var stage = player.Frame();
            var column = stage.Root.Showing().OfType<SidePanel>().SingleOrDefault()?.Children[0].Bounds;
            if (column is { } now && last is { } before
                && (Math.Abs(now.Top - before.Top) > Step || Math.Abs(now.Bottom - before.Bottom) > Step))
                found.Add($"{moment}, frame {frame}: the column went from {before} to {now}");
            last = column;
            Assert.True(frame < 600, $"{moment}: the screen is still busy");
        }
    }
}
