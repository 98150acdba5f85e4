namespace Tallowmere.Harness;

/// <summary>
/// Loudness as a listener hears it, in LUFS, of interleaved stereo at the mixer's rate: each channel weighted the way an
/// ear weighs frequencies, then its mean square taken over 400 ms blocks that start every 100 ms.
/// </summary>
public static class Loudness
{
    private const int Rate = Tallowmere.Scene.Sound.Mixer.SampleRate;
    private const int BlockFrames = Rate * 4 / 10;
    private const int HopFrames = Rate / 10;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;
    private const int Oversampling = 4;
    private const int TapsPerPhase = 12;

    /// <summary>The loudness of the whole, leaving out silence and the quiet stretches well under the rest.</summary>
    public static double Integrated(ReadOnlySpan<float> interleavedStereo)
    {
        var blocks = BlockPowers(interleavedStereo).Where(power => Lufs(power) > AbsoluteGate).ToList();
        if (blocks.Count == 0)
            return double.NegativeInfinity;

        var gate = Lufs(blocks.Average()) + RelativeGate;
        return Lufs(blocks.Where(power => Lufs(power) > gate).Average());
    }

    /// <summary>The loudness of the loudest 400 ms.</summary>
    public static double Loudest(ReadOnlySpan<float> interleavedStereo) => Lufs(BlockPowers(interleavedStereo).Max());

    /// <summary>The highest level the wave reaches between samples too, as a converter rebuilds it, in dBFS.</summary>
    public static double TruePeak(ReadOnlySpan<float> interleavedStereo)
    {
        var taps = InterpolationTaps();
        var peak = 0.0;
        var frames = interleavedStereo.Length / 2;
        for (var channel = 0; channel < 2; channel++)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                for (var phase = 0; phase < Oversampling; phase++)
                {
                    var sum = 0.0;
                    for (var tap = 0; tap < 2 * TapsPerPhase; tap++)
                    {
                        var at = frame + tap - TapsPerPhase + 1;
                        if (at >= 0 && at < frames)
                            sum += taps[phase, tap] * interleavedStereo[2 * at + channel];
                    }

                    peak = Math.Max(peak, Math.Abs(sum));
                }
            }
        }

        return Decibels(peak);
    }

    public static double Decibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(Math.Max(power, 1e-30));

    /// <summary>The weighted mean square of each block, summed over both channels.</summary>
    private static List<double> BlockPowers(ReadOnlySpan<float> interleavedStereo)
    {
        var frames = interleavedStereo.Length / 2;
        var hops = new double[Math.Max(frames, BlockFrames) / HopFrames + 1];
        for (var channel = 0; channel < 2; channel++)
        {
            var weighting = new Weighting();
            for (var frame = 0; frame < frames; frame++)
            {
                var weighted = weighting.Pass(interleavedStereo[2 * frame + channel]);
                hops[frame / HopFrames] += weighted * weighted;
            }
        }

        // A clip shorter than a block counts as followed by silence.
        const int HopsInBlock = BlockFrames / HopFrames;
        var blockCount = Math.Max(1, (frames - BlockFrames) / HopFrames + 1);
        return [.. Enumerable.Range(0, blockCount).Select(block => hops.Skip(block).Take(HopsInBlock).Sum() / BlockFrames)];
    }

    // Windowed sinc, one row of taps for each point between two samples.
    private static double[,] InterpolationTaps()
    {
        var taps = new double[Oversampling, 2 * TapsPerPhase];
        for (var phase = 0; phase < Oversampling; phase++)
        {
            for (var tap = 0; tap < 2 * TapsPerPhase; tap++)
            {
                var x = TapsPerPhase - 1 - tap + phase / (double)Oversampling;
                var window = 0.5 + 0.5 * Math.Cos(Math.PI * x / TapsPerPhase);
                taps[phase, tap] = (x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x)) * window;
            }
        }

        return taps;
    }

    /// <summary>A shelf that lifts the highs by 4 dB, as the head does, then a cut below about 100 Hz.</summary>
    private sealed class Weighting
    {
        private readonly Biquad shelf = new(
            1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585);

        private readonly Biquad lowCut = new(1, -2, 1, -1.99004745483398, 0.99007225036621);

        public double Pass(double sample) => lowCut.Pass(shelf.Pass(sample));
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Pass(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
