using System.Diagnostics;
using Tallowmere.Platform;
using Tallowmere.Scene.Sound;

namespace Tallowmere.Tools.Bench;

/// <summary>
/// Times the synthesis of the music alone, as the park at rest plays it: each tune whole, rendered three times in the
/// 10 ms chunks a device asks for (the first left out), and then some seconds from a minute in, at once and in real time,
/// 60 ms of sound every 64 ms about as the feeder makes it, where the caches go cold between wakes.
/// </summary>
internal static class SynthCommand
{
    private const int ChunksASecond = 100;
    private const int FromSeconds = 60;

    public static int Run(int pacedSeconds)
    {
        var chunk = new float[2 * Mixer.SampleRate / ChunksASecond];
        foreach (var tune in Score.Clips.Where(clip => clip.StartsWith("music/", StringComparison.Ordinal)))
        {
            var chunks = (int)(Score.Load(tune).Seconds * ChunksASecond);
            var runs = new double[3];
            for (var run = 0; run < runs.Length; run++)
            {
                var mixer = Playing(tune);
                var began = Stopwatch.GetTimestamp();
                for (var i = 0; i < chunks; i++)
                    mixer.Render(chunk);
                runs[run] = Stopwatch.GetElapsedTime(began).TotalMicroseconds / chunks;
            }

            Console.WriteLine($"{tune,-16} {runs[1],6:f1}, {runs[2],6:f1} µs for 10 ms ({runs[1..].Average() / 100:f2} % of a core);"
                + $" {pacedSeconds} s from {FromSeconds} s at once {Section(tune, chunk, pacedSeconds, paced: false),6:f1},"
                + $" paced {Section(tune, chunk, pacedSeconds, paced: true),6:f1} µs");
        }

        return 0;
    }

    /// <summary>Microseconds for each 10 ms of the given seconds from a minute into the tune.</summary>
    private static double Section(string tune, float[] chunk, int seconds, bool paced)
    {
        const int ChunksAWake = 6;
        var mixer = Playing(tune);
        for (var i = 0; i < FromSeconds * ChunksASecond; i++)
            mixer.Render(chunk);

        var (wakes, busy) = (seconds * ChunksASecond / ChunksAWake, 0.0);
        for (var wake = 0; wake < wakes; wake++)
        {
            var began = Stopwatch.GetTimestamp();
            for (var i = 0; i < ChunksAWake; i++)
                mixer.Render(chunk);
            busy += Stopwatch.GetElapsedTime(began).TotalMicroseconds;
            if (paced)
                Thread.Sleep(64);
        }

        return busy / (wakes * ChunksAWake);
    }

    private static Mixer Playing(string tune)
    {
        AudioSource effects = new(), music = new();
        var mixer = new Mixer();
        mixer.Attach(effects, music);
        music.Play(tune);
        return mixer;
    }
}
