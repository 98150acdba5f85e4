using System.Numerics;

namespace Tallowmere.Scene.Sound;

/// <summary>A room: four echoes of unrelated lengths that feed one another, duller at every bounce.</summary>
/// <param name="seconds">How long a sound takes to fall by 60 dB.</param>
/// <param name="wet">How much of the room is heard.</param>
/// <remarks>
/// Every delay is longer than a block, so what a block reads from them was written before it: the reads and the
/// diffusers are worked a whole block at a time, and only the echoes' filters go sample by sample, in locals.
/// </remarks>
internal sealed class Reverb(float seconds, float wet)
{
    private readonly Echo a = new(1559, seconds), b = new(2003, seconds), c = new(2539, seconds), d = new(3121, seconds);
    private readonly Diffuser early = new(241), late = new(613);
    private readonly float[] input = new float[Block.Frames];

    public void Apply(Block block)
    {
        var (left, right, input) = (block.Left, block.Right, this.input);
        for (var i = 0; i < input.Length; i++)
            input[i] = left[i] + right[i];
        early.Pass(input);
        late.Pass(input);

        var (heardA, heardB, heardC, heardD) = (a.Heard(), b.Heard(), c.Heard(), d.Heard());
        var (fedA, fedB, fedC, fedD) = (a.Fed, b.Fed, c.Fed, d.Fed);
        var (outA, outB, outC, outD) = (a.Output, b.Output, c.Output, d.Output);
        const float Brightness = Echo.Brightness;
        for (var i = 0; i < input.Length; i++)
        {
            var (sumAB, differenceAB) = (outA + outB, outA - outB);
            var (sumCD, differenceCD) = (outC + outD, outC - outD);
            left[i] += wet * (outA + outC);
            right[i] += wet * (outB + outD);
            fedA[i] = (sumAB + sumCD + input[i]) / 2;
            fedB[i] = (differenceAB + differenceCD + input[i]) / 2;
            fedC[i] = (sumAB - sumCD + input[i]) / 2;
            fedD[i] = (differenceAB - differenceCD - input[i]) / 2;
            outA += (heardA[i] - outA) * Brightness;
            outB += (heardB[i] - outB) * Brightness;
            outC += (heardC[i] - outC) * Brightness;
            outD += (heardD[i] - outD) * Brightness;
        }

        (a.Output, b.Output, c.Output, d.Output) = (outA, outB, outC, outD);
        a.Store();
        b.Store();
        c.Store();
        d.Store();
    }

    private sealed class Echo(int frames, float seconds)
    {
        public const float Brightness = 0.45f;

        private readonly float[] delay = new float[frames];
        private readonly float feedback = MathF.Pow(0.001f, frames / (seconds * Mixer.SampleRate));
        private readonly float[] heard = new float[Block.Frames];
        private int at;

        public float Output { get; set; }

        /// <summary>What this block's samples feed in, until <see cref="Store"/> writes it into the delay.</summary>
        public float[] Fed { get; } = new float[Block.Frames];

        /// <summary>This block's samples as they come back out of the delay, each weakened by one bounce.</summary>
        public float[] Heard()
        {
            var first = Math.Min(heard.Length, delay.Length - at);
            Scale(delay.AsSpan(at, first), heard);
            Scale(delay.AsSpan(0, heard.Length - first), heard.AsSpan(first));
            return heard;
        }

        public void Store()
        {
            var first = Math.Min(Fed.Length, delay.Length - at);
            Fed.AsSpan(0, first).CopyTo(delay.AsSpan(at));
            Fed.AsSpan(first).CopyTo(delay);
            at = (at + Fed.Length) % delay.Length;
        }

        private void Scale(ReadOnlySpan<float> from, Span<float> to)
        {
            var i = 0;
            if (Vector.IsHardwareAccelerated)
            {
                var by = new Vector<float>(feedback);
                for (; i <= from.Length - Vector<float>.Count; i += Vector<float>.Count)
                    (new Vector<float>(from[i..]) * by).CopyTo(to[i..]);
            }

            for (; i < from.Length; i++)
                to[i] = from[i] * feedback;
        }
    }

    /// <summary>Smears a sound in time without colouring it, so that no echo is heard by itself.</summary>
    private sealed class Diffuser(int frames)
    {
        private const float Feedback = 0.6f;

        private readonly float[] delay = new float[frames];
        private int at;

        /// <summary>Passes a block in place: it is shorter than the delay, so no sample depends on another.</summary>
        public void Pass(Span<float> samples)
        {
            var first = Math.Min(samples.Length, delay.Length - at);
            Pass(samples[..first], delay.AsSpan(at, first));
            Pass(samples[first..], delay.AsSpan(0, samples.Length - first));
            at = (at + samples.Length) % delay.Length;
        }

        private static void Pass(Span<float> samples, Span<float> delayed)
        {
            var i = 0;
            if (Vector.IsHardwareAccelerated)
            {
                var feedback = new Vector<float>(Feedback);
                for (; i <= samples.Length - Vector<float>.Count; i += Vector<float>.Count)
                {
                    var sample = new Vector<float>(samples[i..]);
                    var output = new Vector<float>(delayed[i..]) - feedback * sample;
                    (sample + feedback * output).CopyTo(delayed[i..]);
                    output.CopyTo(samples[i..]);
                }
            }

            for (; i < samples.Length; i++)
            {
                var output = delayed[i] - Feedback * samples[i];
                delayed[i] = samples[i] + Feedback * output;
                samples[i] = output;
            }
        }
    }
}
