using System.Globalization;
using Tallowmere.Scene.Sound;

namespace Tallowmere.Tools.Gallery;

/// <summary>How loud each effect and tune is, how soon it starts, and whether it clicks, as a table beside the WAVs.</summary>
internal sealed class SoundLevels : IPlates
{
    // Quieter than this counts as silence.
    private const float Silence = 0.001f;

    // A step this large between two samples of one channel is heard as a click.
    private const float Click = 0.25f;

    public IEnumerable<(string File, Action<string> Write)> Plates => [("sounds.txt", Write)];

    private static void Write(string path)
    {
        using var file = new StreamWriter(path);
        file.WriteLine("clip                 seconds  peak dB  true dB   RMS dB  LUFS  loudest  >4 kHz" +
            "  silence ms  clipped  largest step  clicks");
        foreach (var clip in Score.Clips)
        {
            var samples = Listening.Render(clip);
            var peak = samples.Max(MathF.Abs);
            var rms = Math.Sqrt(samples.Average(sample => (double)sample * sample));
            var lead = Array.FindIndex(samples, sample => MathF.Abs(sample) > Silence) / 2;
            var clipped = samples.Count(sample => MathF.Abs(sample) >= 1);
            var steps = Enumerable.Range(2, Math.Max(0, samples.Length - 2))
                .Select(at => MathF.Abs(samples[at] - samples[at - 2])).ToList();
            file.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{clip,-20} {samples.Length / 2.0 / Mixer.SampleRate,7:0.00} {Loudness.Decibels(peak),8:0.0} " +
                $"{Loudness.TruePeak(samples),8:0.0} {Loudness.Decibels(rms),8:0.0} {Loudness.Integrated(samples),5:0.0} " +
                $"{Loudness.Loudest(samples),8:0.0} {Spectrum.ShareAbove(samples, 4000),7:0.0000} " +
                $"{lead * 1000.0 / Mixer.SampleRate,11:0.0} {clipped,8} {steps.Max(),13:0.000} " +
                $"{steps.Count(step => step > Click),7}"));
        }
    }
}
