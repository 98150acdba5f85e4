using Tallowmere.Scene.Sound;

namespace Tallowmere.Tests.Sound;

/// <summary>The loudness meter against signals of known loudness, then every sound of the game against its limits.</summary>
public sealed class LoudnessTests
{
    /// <summary>
    /// Tunes are held within half a unit of this. An effect's loudest moment must reach 4 above it,
    /// which is −19.
    /// </summary>
    private const double TuneLoudness = -23;
    private const double EffectAboveTunes = 4;
    private const double MostPeak = -1;
    private const double LeastShareAbove4Kilohertz = 0.001;

    // A step this large between two samples of one channel is heard as a click.
    private const float Click = 0.25f;

    /// <summary>
    /// Taken from the score by folder, so a new clip is tested as soon as it is listed there.
    /// </summary>
    public static TheoryData<string> Tunes => [.. ClipsIn("music/")];

    public static TheoryData<string> Effects => [.. ClipsIn("effects/")];

    /// <summary>
    /// One channel carries half the power of two, hence 3.01 dB less.
    /// </summary>
    [Theory]
    [InlineData(997, 0, 1, 0, -3.01)] // a full-scale sine in one channel, as the meter is calibrated
    [InlineData(997, 0, 1, 1, 0)] // and in both
    [InlineData(997, -20, 1, 1, -20)]
    [InlineData(1000, -20, 1, 1, -20)]
    [InlineData(10_000, -20, 1, 1, -16.65)] // the highs count 4 dB more
    [InlineData(40, -20, 1, 1, -26.26)] // and the lowest 5.6 dB less
    public void A_steady_sine_reads_its_known_loudness(double hertz, double dbfs, double left, double right, double lufs)
    {
        var sine = Sine(hertz, dbfs, 5, left, right);

        Assert.InRange(Loudness.Integrated(sine), lufs - 0.1, lufs + 0.1);
        Assert.InRange(Loudness.Loudest(sine), lufs - 0.1, lufs + 0.1);
    }

    [Fact]
    public void Silence_and_quiet_stretches_are_left_out_of_the_whole_but_not_out_of_the_loudest_moment()
    {
        // Ten seconds each at −20, at −40 and of silence. A plain average over all thirty would
        // come to about −24.7, so a reading near −20 shows that both quiet stretches were left
        // out.
        float[] tone = [.. Sine(997, -20, 10), .. Sine(997, -40, 10), .. new float[2 * Mixer.SampleRate * 10]];
        float[] burst = [.. Sine(997, -30, 5), .. Sine(997, -10, 1), .. Sine(997, -30, 5)];

        Assert.InRange(Loudness.Integrated(tone), -20.3, -19.9);
        Assert.InRange(Loudness.Loudest(burst), -10.1, -9.9);
        // With nothing but silence no stretch is left to average, and the result is minus infinity
        // rather than an exception or NaN.
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[2 * Mixer.SampleRate]));
    }

    [Fact]
    public void The_true_peak_finds_the_crest_that_falls_between_samples()
    {
        // A quarter of the sample rate, a quarter turn late: every sample misses the crest by 3 dB.
        var between = Sine(Mixer.SampleRate / 4.0, -6.02, 1, phase: Math.PI / 4);

        // The samples reach −6.02 − 3.01 = −9.03 dB, while the true peak has to come back to
        // −6.02.
        Assert.InRange(Loudness.Decibels(between.Max(MathF.Abs)), -9.1, -9);
        Assert.InRange(Loudness.TruePeak(between), -6.3, -5.9);
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void A_tune_sits_at_the_loudness_of_the_others_with_air_and_headroom(string tune)
    {
        var samples = Listening.Render(tune);

        Assert.InRange(Loudness.Integrated(samples), TuneLoudness - 0.5, TuneLoudness + 0.5);
        Assert.InRange(Loudness.Decibels(samples.Max(MathF.Abs)), double.NegativeInfinity, MostPeak);
        // At least a thousandth must lie above 4 kHz, or the tune would sound dull.
        Assert.InRange(Spectrum.ShareAbove(samples, 4000), LeastShareAbove4Kilohertz, 1);
        Assert.InRange(LargestStep(samples), 0, Click);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_heard_over_the_music_without_clipping(string effect)
    {
        var samples = Listening.Render(effect);

        Assert.InRange(Loudness.Loudest(samples), TuneLoudness + EffectAboveTunes, 0);
        Assert.InRange(Loudness.TruePeak(samples), double.NegativeInfinity, MostPeak);
        Assert.InRange(LargestStep(samples), 0, Click);
    }

    [Fact]
    public void The_loudest_effect_over_the_loudest_bar_of_a_tune_stays_under_full_scale()
    {
        AudioSource effects = new(), music = new();
        var mixer = new Mixer();
        mixer.Attach(effects, music);
        music.Play("music/morning");
        // Two interleaved channels for a quarter of a second.
        var chunk = new float[2 * Mixer.SampleRate / 4];
        var peak = 0f;
        for (var quarter = 0; quarter < 4 * 60; quarter++)
        {
            // An effect starts every half second for a minute, click and reward in turn, so they
            // fall on many different places in the tune.
            if (quarter % 2 == 0)
                effects.Play(quarter % 4 == 0 ? "effects/click" : "effects/reward");
            mixer.Render(chunk);
            peak = Math.Max(peak, chunk.Max(MathF.Abs));
        }

        // The lower limit catches a mix that is silent or far too faint, which the upper one alone
        // would let through.
        Assert.InRange(Loudness.Decibels(peak), -12, MostPeak);
    }

    private static IEnumerable<string> ClipsIn(string folder) =>
        Score.Clips.Where(clip => clip.StartsWith(folder, StringComparison.Ordinal));

    /// <summary>
    /// Left and right samples alternate, so the neighbour in the same channel is two places back.
    /// Needs at least two frames, since Max throws on an empty sequence.
    /// </summary>
    private static float LargestStep(float[] samples) =>
        Enumerable.Range(2, samples.Length - 2).Max(at => MathF.Abs(samples[at] - samples[at - 2]));

    /// <summary>
    /// Makes interleaved stereo. The level becomes an amplitude of 10^(dbfs / 20), so −20 gives
    /// 0.1, and left and right scale it for each channel. The frame count is cut to a whole number
    /// before it is doubled, which keeps the channels paired.
    /// </summary>
    private static float[] Sine(double hertz, double dbfs, double seconds, double left = 1, double right = 1, double phase = 0)
    {
        var amplitude = Math.Pow(10, dbfs / 20);
        var samples = new float[2 * (int)(seconds * Mixer.SampleRate)];
        for (var frame = 0; frame < samples.Length / 2; frame++)
        {
            var wave = amplitude * Math.Sin(2 * Math.PI * hertz * frame / Mixer.SampleRate + phase);
            (samples[2 * frame], samples[2 * frame + 1]) = ((float)(wave * left), (float)(wave * right));
        }

        return samples;
    }
}
