using System.Runtime.InteropServices;
using SDL;
using Tallowmere.Scene.Sound;
using static SDL.SDL3;

namespace Tallowmere.Desktop.Window;

/// <summary>
/// Plays the mixer on the audio device, fading in when opened and out when disposed. A thread of its own keeps a little
/// sound queued, and the device's thread never enters managed code, so neither a slow frame nor a collection leaves a gap.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BytesPerFrame = 2 * sizeof(float);
    private const int ChunkFrames = Mixer.SampleRate / 100;
    private const int ReserveFrames = Mixer.SampleRate * 3 / 100;
    private const int LeastSyncedFrames = Mixer.SampleRate / 50;
    private const int FirstFrames = Mixer.SampleRate / 4;
    private const int FirstSecondsFrames = Mixer.SampleRate * 4;
    private const int PullsAWake = 3;
    private const long LateNanoseconds = 2_000_000;

    private readonly float[] chunk = new float[2 * ChunkFrames];
    private readonly Mixer mixer;
    private readonly SDL_AudioStream* stream;
    private readonly SDL_Time* pulled;
    private readonly Thread feeder;
    private volatile bool closing;

    private AudioDevice(Mixer mixer, SDL_AudioStream* stream)
    {
        this.mixer = mixer;
        this.stream = stream;
        pulled = (SDL_Time*)NativeMemory.AllocZeroed((nuint)sizeof(SDL_Time));
        // Each time the device takes sound, SDL notes the time through a plain SDL function that takes a place to write
        // it to and no more, so that the feeder can wake just after a take without the device's thread entering
        // managed code. Where there is no such function to be had, the feeder works without the times.
        if (NativeLibrary.TryLoad("SDL3", typeof(SDL3).Assembly, null, out var sdl)
            && NativeLibrary.TryGetExport(sdl, nameof(SDL_GetCurrentTime), out var noteTime))
        {
            var callback = (delegate* unmanaged[Cdecl]<nint, SDL_AudioStream*, int, int, void>)noteTime;
            SDL_SetAudioStreamGetCallback(stream, callback, (nint)pulled);
        }

        feeder = new Thread(Feed) { Name = "Mixer", IsBackground = true, Priority = ThreadPriority.Highest };
        feeder.Start();
    }

    /// <returns>Null when there is no audio device; the game is then silent.</returns>
    public static AudioDevice? Open(Mixer mixer, ILogger log)
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        var ready = SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) != 0 || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        var stream = ready ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0) : null;
        if (stream is not null)
            return new AudioDevice(mixer, stream);

        log.LogInformation("Playing without sound: {Reason}", SDL_GetError());
        return null;
    }

    public void Dispose()
    {
        closing = true;
        feeder.Join();
        SDL_DestroyAudioStream(stream);
        NativeMemory.Free(pulled);
    }

    private void Feed()
    {
        // The first seconds, while the park's pictures are read on every core and this thread may wait its turn for
        // longer than the reserve lasts, keep a deeper cushion; only then does it run down to the reserve, which keeps
        // an effect close to the click that plays it. The device starts paused, so that it first asks for sound when
        // the cushion is there.
        Queue(ChunkFrames, fromVolume: 0, toVolume: 1);
        long queued = ChunkFrames;
        for (; queued < FirstFrames; queued += ChunkFrames)
            Queue(ChunkFrames, fromVolume: 1, toVolume: 1);
        SDL_ResumeAudioStreamDevice(stream);

        // The device takes its sound a period at a time. Knowing when it last took some, the feeder sleeps until just
        // after a take has left one period queued (20 ms at least), which lasts until the take after next, and tops the
        // queue up by three: it wakes a third as often as the device does, and an effect waits two periods and a half on
        // average, for the wake and then for the period queued. A wake costs more than the sound it makes, for the synthesiser's
        // state has left the cache by then. Without the times it keeps a reserve, for it may wake just before a take.
        // An error queues nothing.
        var period = FramesTakenAtOnce();
        var periodNanoseconds = period * 1_000_000_000L / Mixer.SampleRate;
        while (!closing)
        {
            var synced = Since(*pulled) is >= 0 and var since && since < 2 * PullsAWake * periodNanoseconds;
            // A device of short periods would leave a late wake too little time in one period.
            var least = synced ? Math.Max(period, LeastSyncedFrames) : ReserveFrames + period;
            if (queued < FirstSecondsFrames)
                least = Math.Max(FirstFrames, least);

            var full = least + PullsAWake * period;
            for (var frames = Queued(full); frames < full; frames += ChunkFrames)
            {
                var more = Math.Min(ChunkFrames, full - frames);
                Queue(more, fromVolume: 1, toVolume: 1);
                queued += more;
            }

            // The time first: a take between the two readings then makes the feeder wake early, never late.
            var last = *pulled;
            // No more than the takes it tops up for, though more are queued, as when the first seconds' cushion runs down:
            // a device whose takes come a little faster than their length would run dry in one long sleep.
            var takes = Math.Min((Math.Max(Queued(full), least) - least + period - 1) / period, PullsAWake);
            var sleep = synced ? takes * periodNanoseconds + LateNanoseconds - Since(last) : takes * periodNanoseconds;
            SDL_DelayNS((ulong)Math.Clamp(sleep, 0, takes * periodNanoseconds + LateNanoseconds));
        }

        Queue(ChunkFrames, fromVolume: 1, toVolume: 0);
        var left = Math.Max(0, SDL_GetAudioStreamQueued(stream)) / BytesPerFrame + FramesTakenAtOnce();
        SDL_DelayNS((ulong)(left * 1_000_000_000L / Mixer.SampleRate));
    }

    /// <summary>Nanoseconds since the given time, or -1 if SDL cannot tell.</summary>
    private static long Since(SDL_Time time)
    {
        SDL_Time now;
        return SDL_GetCurrentTime(&now) ? now - time : -1;
    }

    /// <summary>The frames queued, or the given number if SDL cannot tell.</summary>
    private int Queued(int otherwise) =>
        SDL_GetAudioStreamQueued(stream) is >= 0 and var bytes ? bytes / BytesPerFrame : otherwise;

    private int FramesTakenAtOnce()
    {
        SDL_AudioSpec format;
        int frames;
        return SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &format, &frames)
            ? (int)((long)frames * Mixer.SampleRate / format.freq)
            : ReserveFrames;
    }

    private void Queue(int frames, float fromVolume, float toVolume)
    {
        var samples = chunk.AsSpan(0, 2 * frames);
        mixer.Render(samples);
        if (fromVolume != 1 || toVolume != 1)
        {
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= float.Lerp(fromVolume, toVolume, i / (float)samples.Length);
        }

        fixed (float* data = samples)
            SDL_PutAudioStreamData(stream, (nint)data, frames * BytesPerFrame);
    }
}
