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
    private const int RefillFrames = Mixer.SampleRate / 50;
    private const int FirstFrames = Mixer.SampleRate / 4;
    private const int FirstSecondsFrames = Mixer.SampleRate * 4;

    private readonly float[] chunk = new float[2 * ChunkFrames];
    private readonly Mixer mixer;
    private readonly SDL_AudioStream* stream;
    private readonly Thread feeder;
    private volatile bool closing;

    private AudioDevice(Mixer mixer, SDL_AudioStream* stream)
    {
        this.mixer = mixer;
        this.stream = stream;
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
    }

    private void Feed()
    {
        // The first seconds, while the park's pictures are read on every core and this thread may wait its turn for
        // longer than the reserve lasts, keep a deeper cushion; only then does it run down to the reserve, which keeps
        // an effect close to the click that plays it. The device starts paused, so that it first asks for sound when
        // the cushion is there.
        Queue(fromVolume: 0, toVolume: 1);
        long queued = ChunkFrames;
        for (; queued < FirstFrames; queued += ChunkFrames)
            Queue(fromVolume: 1, toVolume: 1);
        SDL_ResumeAudioStreamDevice(stream);

        // It tops the queue up to two chunks or so over the reserve and sleeps until they have played, rather than
        // waking on a fixed beat to find a chunk or none wanted: a wake costs more than the chunk it makes, for the
        // synthesiser's state has left the cache by then. The device takes its sound a period at a time, so the queue can
        // be that much under the reserve when it wakes. An error queues nothing.
        var reserve = ReserveFrames + FramesTakenAtOnce();
        while (!closing)
        {
            var least = queued < FirstSecondsFrames ? Math.Max(FirstFrames, reserve) : reserve;
            var frames = SDL_GetAudioStreamQueued(stream) is >= 0 and var bytes
                ? bytes / BytesPerFrame
                : least + RefillFrames;
            for (; frames < least + RefillFrames; frames += ChunkFrames, queued += ChunkFrames)
                Queue(fromVolume: 1, toVolume: 1);
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(frames - least, 2 * RefillFrames) / (double)Mixer.SampleRate));
        }

        Queue(fromVolume: 1, toVolume: 0);
        var left = Math.Max(0, SDL_GetAudioStreamQueued(stream)) / BytesPerFrame + FramesTakenAtOnce();
        Thread.Sleep(TimeSpan.FromSeconds(left / (double)Mixer.SampleRate));
    }

    private int FramesTakenAtOnce()
    {
        SDL_AudioSpec format;
        int frames;
        return SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &format, &frames)
            ? (int)((long)frames * Mixer.SampleRate / format.freq)
            : ReserveFrames;
    }

    private void Queue(float fromVolume, float toVolume)
    {
        mixer.Render(chunk);
        if (fromVolume != 1 || toVolume != 1)
        {
            for (var i = 0; i < chunk.Length; i++)
                chunk[i] *= float.Lerp(fromVolume, toVolume, i / (float)chunk.Length);
        }

        fixed (float* samples = chunk)
            SDL_PutAudioStreamData(stream, (nint)samples, ChunkFrames * BytesPerFrame);
    }
}
