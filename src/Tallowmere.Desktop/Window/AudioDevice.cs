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

    private readonly float[] chunk = new float[2 * ChunkFrames];
    private readonly Mixer mixer;
    private readonly SDL_AudioStream* stream;
    private readonly long* pulled;
    private readonly Thread feeder;
    private readonly AutoResetEvent cued = new(false);
    private volatile bool closing;

    // Clearing the stream starts SDL's resampler afresh, which a device at another rate would hear: what is queued for
    // one is not taken back, and the queue stays shallow.
    private bool resampled = true;

    private AudioDevice(Mixer mixer, SDL_AudioStream* stream)
    {
        this.mixer = mixer;
        this.stream = stream;
        pulled = (long*)NativeMemory.AllocZeroed(sizeof(long));
        // Each time the device takes sound, SDL notes the time through a plain SDL function that takes a place to write
        // it to and no more, so that the feeder can wake just after a take without the device's thread entering
        // managed code. Where there is no such function to be had, the feeder works without the times.
        if (NativeLibrary.TryLoad("SDL3", typeof(SDL3).Assembly, null, out var sdl)
            && NativeLibrary.TryGetExport(sdl, nameof(SDL_GetCurrentTime), out var noteTime))
        {
            var callback = (delegate* unmanaged[Cdecl]<nint, SDL_AudioStream*, int, int, void>)noteTime;
            SDL_SetAudioStreamGetCallback(stream, callback, (nint)pulled);
        }

        mixer.Changed += Wake;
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

    /// <summary>The playback devices that SDL knows of now.</summary>
    public static HashSet<SDL_AudioDeviceID> PlaybackDevices()
    {
        using var devices = SDL_GetAudioPlaybackDevices();
        HashSet<SDL_AudioDeviceID> present = [];
        for (var i = 0; i < (devices?.Count ?? 0); i++)
            present.Add(devices![i]);
        return present;
    }

    public void Dispose()
    {
        closing = true;
        mixer.Changed -= Wake;
        cued.Set();
        feeder.Join();
        cued.Dispose();
        SDL_DestroyAudioStream(stream);
        NativeMemory.Free(pulled);
    }

    private void Feed()
    {
        // The device starts paused, so that it first asks for sound when the cushion is there.
        var schedule = new FeedSchedule();
        QueueAll(schedule.Start(), fadeIn: true);
        SDL_ResumeAudioStreamDevice(stream);

        // An error queues nothing.
        while (!closing)
        {
            if (mixer.Waiting)
                TakeBack(schedule);

            // Deep, what is asked for meanwhile is left waiting, and taken back for at once.
            var sight = Look();
            schedule.Deep = !resampled && mixer.EffectsRest && sight.Queued >= 0 && sight.Queued <= mixer.Retractable;
            mixer.Holding = schedule.Deep;
            QueueAll(schedule.Fill(sight));
            mixer.Holding = false;
            if (schedule.Deep && mixer.Waiting)
                TakeBack(schedule);

            // Deep, whatever is asked of the sound wakes the feeder. Shallow, SDL's sleep rather than the runtime's, which
            // costs a wake 10 to 20 us more here.
            var sleep = schedule.Sleep(Look());
            if (schedule.Deep)
                cued.WaitOne(TimeSpan.FromTicks(sleep / 100));
            else
                SDL_DelayNS((ulong)sleep);
        }

        // What is queued is taken back where it can be, so that the fade is heard as soon as the device can play it.
        if (SDL_LockAudioStream(stream))
        {
            TakeBack(schedule: null);
            Queue(ChunkFrames, fromVolume: 1, toVolume: 0);
            SDL_UnlockAudioStream(stream);
        }
        else
        {
            Queue(ChunkFrames, fromVolume: 1, toVolume: 0);
        }

        var left = Look();
        SDL_DelayNS((ulong)FeedSchedule.Drain(left.Queued, left.Period));
    }

    private void Wake() => cued.Set();

    /// <summary>
    /// Takes back what the device has not taken, to be written again with what has been asked for since, and with a
    /// schedule queues at once what the device will want first, all under the stream's lock, so that the device never
    /// finds the queue empty meanwhile.
    /// </summary>
    private void TakeBack(FeedSchedule? schedule)
    {
        // The device is asked for before the stream is locked: SDL's device thread locks the stream while it holds the
        // device, so asking for the device with the stream locked could leave the two threads waiting for each other.
        var period = schedule is null ? 0 : FramesTakenAtOnce();
        if (resampled || !SDL_LockAudioStream(stream))
            return;

        var queued = SDL_GetAudioStreamQueued(stream) / BytesPerFrame;
        if (queued > 0 && queued <= mixer.Retractable && SDL_ClearAudioStream(stream) && mixer.TakeBack(queued)
            && schedule is not null)
        {
            schedule.Deep = false;
            QueueAll(schedule.Fill(Look(period)));
        }

        SDL_UnlockAudioStream(stream);
    }

    private DeviceSight Look() => Look(FramesTakenAtOnce());

    private DeviceSight Look(int period)
    {
        // The take's time is read again after the queue until it holds still, so that the two tell of the same takes:
        // SDL notes a take and takes the sound under one lock. On a 64-bit processor a time is read whole.
        long taken;
        int queued;
        do
        {
            taken = Volatile.Read(ref *pulled);
            queued = SDL_GetAudioStreamQueued(stream) is >= 0 and var bytes ? bytes / BytesPerFrame : -1;
        }
        while (taken != Volatile.Read(ref *pulled));

        long now;
        return new(SDL_GetCurrentTime((SDL_Time*)&now) ? now : 0, taken, queued, period);
    }

    /// <summary>The frames the device takes at once, counted at the mixer's rate and rounded up, or 0.</summary>
    private int FramesTakenAtOnce()
    {
        // Asked on every look, for SDL moves the stream to a new device when the old one goes or another becomes the
        // default, and the new one may take periods of another length, or at another rate.
        SDL_AudioSpec format;
        int frames;
        if (!SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &format, &frames) || format.freq <= 0)
        {
            resampled = true;
            return 0;
        }

        resampled = format.freq != Mixer.SampleRate;
        return (int)(((long)frames * Mixer.SampleRate + format.freq - 1) / format.freq);
    }

    private void QueueAll(int frames, bool fadeIn = false)
    {
        for (var done = 0; done < frames; done += ChunkFrames)
            Queue(Math.Min(ChunkFrames, frames - done), fromVolume: fadeIn && done == 0 ? 0 : 1, toVolume: 1);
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
