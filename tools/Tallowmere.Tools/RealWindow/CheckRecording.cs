using System.Runtime.InteropServices;
using Tallowmere.Scene.Sound;

namespace Tallowmere.Tools.RealWindow;

/// <summary>
/// Reads what the real program sent to the audio device, as raw 32-bit float stereo, and looks for gaps and clicks in it:
/// the far end of <c>tools/sound-recording</c>.
/// </summary>
internal static class CheckRecording
{
    // Quieter than this in both channels counts as silence, and this long a silence in a tune is a gap: even a rest
    // leaves the room ringing louder.
    private const float Silence = 1e-4f;
    private const double GapSeconds = 0.004;

    // A step this large between two samples of one channel is heard as a click.
    private const float Click = 0.25f;

    public static int Run(string path)
    {
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(path)).ToArray();
        var frames = samples.Length / 2;
        var first = Array.FindIndex(samples, sample => MathF.Abs(sample) > Silence) / 2;
        var last = Array.FindLastIndex(samples, sample => MathF.Abs(sample) > Silence) / 2;
        var (gaps, longest, longestEnd, run) = (0, 0, 0, 0);
        for (var frame = Math.Max(first, 0); frame <= last; frame++)
        {
            if (MathF.Abs(samples[2 * frame]) < Silence && MathF.Abs(samples[2 * frame + 1]) < Silence)
            {
                run++;
                continue;
            }

            if (run > GapSeconds * Mixer.SampleRate)
                gaps++;
            if (run > longest)
                (longest, longestEnd) = (run, frame);
            run = 0;
        }

        var steps = Enumerable.Range(2, Math.Max(0, samples.Length - 2))
            .Select(at => MathF.Abs(samples[at] - samples[at - 2])).DefaultIfEmpty().ToList();
        var clicks = steps.Count(step => step > Click);
        Console.WriteLine(
            $"{frames / (double)Mixer.SampleRate:f1} s recorded, sound from {first / (double)Mixer.SampleRate:f2} s " +
            $"to {last / (double)Mixer.SampleRate:f2} s, {Loudness.Integrated(samples):f1} LUFS, " +
            $"peak {Loudness.Decibels(samples.Max(MathF.Abs)):f1} dBFS; {gaps} gaps, the longest silence " +
            $"{longest * 1000.0 / Mixer.SampleRate:f1} ms at {(longestEnd - longest) / (double)Mixer.SampleRate:f2} s; " +
            $"largest step {steps.Max():f3}, {clicks} clicks");
        return gaps == 0 && clicks == 0 && first >= 0 ? 0 : 1;
    }
}
