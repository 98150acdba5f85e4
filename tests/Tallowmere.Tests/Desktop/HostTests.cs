using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using Tallowmere.Desktop;
using Tallowmere.Desktop.Clients;
using Tallowmere.Desktop.Window;
using static SDL.SDL3;

namespace Tallowmere.Tests.Desktop;

/// <summary>The window's host on SDL's own window that nobody sees, handed the events a desktop sends.</summary>
[Collection(nameof(OneSdl))]
public sealed unsafe class HostTests
{
    /// <summary>
    /// A desktop that brings the window back, or uncovers it, has forgotten what it showed, and shows nothing there until
    /// the game puts it again: the host paints the park at once, brought to the present, as it handles the events, rather
    /// than at the next frame's time. Come back after an hour, the first picture is the park after the hour, paid once,
    /// with the boost that ended meanwhile ended.
    /// </summary>
    [Fact]
    public void What_the_desktop_forgot_is_painted_again_as_its_events_are_handled()
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        try
        {
            using var player = Parks.FullBaked(1, dinos: false);
            using var window = new GameWindow();
            using var signals = new QuitSignals();
            var reminders = new Reminders(TimeProvider.System, _ => { }, () => { });
            using var host = new Host(player.Session, window, signals, reminders, new RecordingLog());
            var (stage, boost) = (player.Session.Stage, player.Game.boosts.visitorBoost);

            // Uncovered at rest.
            var frames = stage.Frames;
            Send(host, SDL_EventType.SDL_EVENT_WINDOW_EXPOSED);
            Assert.Equal(frames + 1, stage.Frames);
            AssertShowsTheParkAsItIs(player, window);

            player.Game.boosts.VisitorsBoostFromCommercial();
            boost.endTime = player.Game.engine.Now + TimeSpan.FromMinutes(20);
            Send(host, SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
            var (time, earnedBefore) = (stage.Time, player.Game.stats.visitorsTotalIncome);
            frames = stage.Frames;
            player.World.Clock.Advance(TimeSpan.FromHours(1));

            // Nothing is painted while minimised, even if the desktop asks.
            Send(host, SDL_EventType.SDL_EVENT_WINDOW_EXPOSED);
            Assert.Equal(frames, stage.Frames);

            // Back: painted at once, after the hour. What the hour let go of is drawn from its stills until it is baked
            // again, so the picture is held to a fresh painting once that has landed and the desktop has asked again.
            Send(host, SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
            Assert.Equal(frames + 1, stage.Frames);
            Assert.Equal(3600, stage.Time - time, tolerance: 0.1);
            Assert.Equal(3600, player.Game.gameTime.Untold.Seconds, tolerance: 1);
            Assert.True(player.Game.stats.visitorsTotalIncome > earnedBefore);
            Assert.False(boost.active);
            player.AwaitBaking();
            Send(host, SDL_EventType.SDL_EVENT_WINDOW_EXPOSED);
            AssertShowsTheParkAsItIs(player, window);

            // The desktop may tell of the same return twice: it is paid once.
            var earned = player.Game.stats.visitorsTotalIncome;
            Send(host, SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED, SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
            Assert.Equal(earned, player.Game.stats.visitorsTotalIncome);
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        }
    }

    private static void Send(Host host, params SDL_EventType[] types)
    {
        foreach (var type in types)
        {
            var e = new SDL_Event { type = (uint)type };
            Assert.True(SDL_PushEvent(&e));
        }

        host.HandleEvents(TimeSpan.Zero);
    }

    // The window's pixels against the same moment painted afresh.
    private static void AssertShowsTheParkAsItIs(Player player, GameWindow window)
    {
        var target = SDL_GetWindowSurface(window.Handle);
        var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using SKBitmap shown = new(info), fresh = new(info);
        for (var y = 0; y < target->h; y++)
        {
            new ReadOnlySpan<byte>((byte*)target->pixels + (y * target->pitch), target->w * 4)
                .CopyTo(shown.GetPixelSpan()[(y * shown.RowBytes)..]);
        }

        using (var canvas = new SKCanvas(fresh))
            player.PaintWhole(canvas);

        // The window's own pixels carry no alpha.
        foreach (var bitmap in new[] { shown, fresh })
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            for (var i = 0; i < pixels.Length; i++)
                pixels[i] |= 0xff000000;
        }

        Assert.Equal((0, SKRectI.Empty), Widgets.Repainted.Differing(shown, fresh));
    }
}

/// <summary>SDL is one for the whole process: its tests take turns.</summary>
[CollectionDefinition(nameof(OneSdl), DisableParallelization = true)]
public sealed class OneSdl;
