using System.Numerics;

namespace Tallowmere.Scene.Sound;

/// <summary>A room: four echoes of unrelated lengths that feed one another, duller at every bounce.</summary>
/// <param name="seconds">How long a sound takes to fall by 60 dB.</param>
/// <param name="wet">How much of the room is heard.</param>
/// <remarks>
/// Every delay is longer than a block, so what a block reads from them was written before it: the diffusers are worked a
/// whole block at a time, and the echoes sample by sample, each sample read from its delay where this block's is written.
/// </remarks>
internal sealed class Reverb(float seconds, float wet)
{
    private readonly Echo a = new(1559, seconds), b = new(2003, seconds), c = new(2539, seconds), d = new(3121, seconds);
    private readonly Diffuser early = new(241), late = new(613);
    private readonly float[] input = new float[Block.Frames];

    /// <summary>An empty room of the same shape.</summary>
    public Reverb Twin() => new(seconds, wet);

    /// <summary>Takes on another room's echoes, which must be of the same shape.</summary>
    public void CopyFrom(Reverb other)
    {
        a.CopyFrom(other.a);
        b.CopyFrom(other.b);
        c.CopyFrom(other.c);
        d.CopyFrom(other.d);
        early.CopyFrom(other.early);
        late.CopyFrom(other.late);
    }

    /// <summary>Adds the room to the block, or with <paramref name="interleaved"/>, the block and its room to that.</summary>
    public void Apply(Block block, Span<float> interleaved = default)
    {
        var (left, right, input) = (block.Left, block.Right, this.input);
        for (var i = 0; i < input.Length; i++)
            input[i] = left[i] + right[i];
        early.Pass(input);
        late.Pass(input);

        var (outA, outB, outC, outD) = (a.Output, b.Output, c.Output, d.Output);
        var (feedbackA, feedbackB, feedbackC, feedbackD) = (a.Feedback, b.Feedback, c.Feedback, d.Feedback);
        const float Brightness = Echo.Brightness;
        for (var done = 0; done < input.Length;)
        {
            // As far as the next place where a delay comes round to its start.
            var count = Math.Min(Math.Min(input.Length - done, Math.Min(a.Room, b.Room)), Math.Min(c.Room, d.Room));
            Span<float> delayA = a.Take(count), delayB = b.Take(count), delayC = c.Take(count), delayD = d.Take(count);
            for (var i = 0; i < count; i++, done++)
            {
                var (sumAB, differenceAB) = (outA + outB, outA - outB);
                var (sumCD, differenceCD) = (outC + outD, outC - outD);
                if (interleaved.IsEmpty)
                {
                    left[done] += wet * (outA + outC);
                    right[done] += wet * (outB + outD);
                }
                else
                {
                    interleaved[2 * done] += left[done] + wet * (outA + outC);
                    interleaved[2 * done + 1] += right[done] + wet * (outB + outD);
                }

                // Each sample comes back out of its delay weakened by one bounce, and this block's takes its place.
                var (heardA, heardB, heardC, heardD) =
                    (delayA[i] * feedbackA, delayB[i] * feedbackB, delayC[i] * feedbackC, delayD[i] * feedbackD);
                delayA[i] = (sumAB + sumCD + input[done]) / 2;
                delayB[i] = (differenceAB + differenceCD + input[done]) / 2;
                delayC[i] = (sumAB - sumCD + input[done]) / 2;
                delayD[i] = (differenceAB - differenceCD - input[done]) / 2;
                outA += (heardA - outA) * Brightness;
                outB += (heardB - outB) * Brightness;
                outC += (heardC - outC) * Brightness;
                outD += (heardD - outD) * Brightness;
            }
        }

        (a.Output, b.Output, c.Output, d.Output) = (outA, outB, outC, outD);
    }

    private sealed class Echo(int frames, float seconds)
    {
        public const float Brightness = 0.45f;

        private readonly float[] delay = new float[frames];
        private int at;

        public float Feedback { get; } = MathF.Pow(0.001f, frames / (seconds * Mixer.SampleRate));

        public float Output { get; set; }

        public void CopyFrom(Echo other)
        {
            other.delay.CopyTo(delay, 0);
            (at, Output) = (other.at, other.Output);
        }

        /// <summary>Samples before the delay comes round to its start.</summary>
        public int Room => delay.Length - at;

        /// <summary>The next samples of the delay, to be read and then written.</summary>
        public Span<float> Take(int count)
        {
            var taken = delay.AsSpan(at, count);
            at = (at + count) % delay.Length;
            return taken;
        }
    }

    /// <summary>Smears a sound in time without colouring it, so that no echo is heard by itself.</summary>
    private sealed class Diffuser(int frames)
    {
        private const float Feedback = 0.6f;

        private readonly float[] delay = new float[frames];
        private int at;

        public void CopyFrom(Diffuser other)
        {
            other.delay.CopyTo(delay, 0);
            at = other.at;
        }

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
