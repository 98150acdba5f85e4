using Tallowmere.Desktop.Window;
using Tallowmere.Scene.Sound;
using static SDL.SDL3;

namespace Tallowmere.Tests.Desktop;

[Collection(nameof(OneSdl))]
public sealed class AudioDeviceTests
{
    /// <summary>
    /// The music muted and heard again, over and over, with the effects at rest, on SDL's dummy device: each time the
    /// feeder takes back what is queued and writes it again while the device goes on taking its sound, and it must go on
    /// feeding, for a feeder and a device each waiting for the other leave the game silent and unable to close.
    /// </summary>
    [Fact]
    public void The_feeder_goes_on_feeding_while_mutes_take_back_what_is_queued()
    {
        // A device that takes its sound often, so that its takes meet the feeder's writing often.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "128");
        var (mixer, effects, music) = (new Mixer(), new AudioSource(), new AudioSource());
        mixer.Attach(effects, music);
        music.Play("music/morning");
        var device = AudioDevice.Open(mixer, new RecordingLog());
        Assert.NotNull(device);

        // Waited for by what the feeder does, not by the clock: a feeder that has stopped never clears the mute, and the
        // test gives up on it after a long while.
        var fed = 0;
        for (; fed < 40_000; fed++)
        {
            music.Mute = !music.Mute;
            if (!SpinWait.SpinUntil(() => !mixer.Waiting, TimeSpan.FromSeconds(20)))
                break;
        }

        Assert.Equal(40_000, fed);
        device.Dispose();
        SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);
        SDL_ResetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES);
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
    }
}
