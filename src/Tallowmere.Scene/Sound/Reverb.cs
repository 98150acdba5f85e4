namespace Tallowmere.Scene.Sound;

/// <summary>A room: four echoes of unrelated lengths that feed one another, duller at every bounce.</summary>
/// <param name="seconds">How long a sound takes to fall by 60 dB.</param>
/// <param name="wet">How much of the room is heard.</param>
internal sealed class Reverb(float seconds, float wet)
{
    private readonly Echo a = new(1559, seconds), b = new(2003, seconds), c = new(2539, seconds), d = new(3121, seconds);
    private readonly Diffuser early = new(241), late = new(613);

    public void Apply(Block block)
    {
        var (left, right) = (block.Left, block.Right);
        for (var i = 0; i < left.Length; i++)
        {
            var input = late.Pass(early.Pass(left[i] + right[i]));
            var (sumAB, differenceAB) = (a.Output + b.Output, a.Output - b.Output);
            var (sumCD, differenceCD) = (c.Output + d.Output, c.Output - d.Output);
            left[i] += wet * (a.Output + c.Output);
            right[i] += wet * (b.Output + d.Output);
            a.Feed((sumAB + sumCD + input) / 2);
            b.Feed((differenceAB + differenceCD + input) / 2);
            c.Feed((sumAB - sumCD + input) / 2);
            d.Feed((differenceAB - differenceCD - input) / 2);
        }
    }

    private sealed class Echo(int frames, float seconds)
    {
        private const float Brightness = 0.45f;

        private readonly float[] delay = new float[frames];
        private readonly float feedback = MathF.Pow(0.001f, frames / (seconds * Mixer.SampleRate));
        private int at;

        public float Output { get; private set; }

        public void Feed(float sample)
        {
            Output += (delay[at] * feedback - Output) * Brightness;
            delay[at] = sample;
            at = at + 1 == delay.Length ? 0 : at + 1;
        }
    }

    /// <summary>Smears a sound in time without colouring it, so that no echo is heard by itself.</summary>
    private sealed class Diffuser(int frames)
    {
        private const float Feedback = 0.6f;

        private readonly float[] delay = new float[frames];
        private int at;

        public float Pass(float sample)
        {
            var output = delay[at] - Feedback * sample;
            delay[at] = sample + Feedback * output;
            at = at + 1 == delay.Length ? 0 : at + 1;
            return output;
        }
    }
}
