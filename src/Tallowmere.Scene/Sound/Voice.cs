using System.Numerics;

namespace Tallowmere.Scene.Sound;

/// <summary>One sounding note. Its envelope is worked out once a block and ramped in between, so it never jumps.</summary>
internal sealed class Voice
{
    private const float Inaudible = 3e-5f;
    private const float HighestFrequency = 12_000;
    private const float VibratoRate = 4.8f;
    private const float VibratoOnsetSeconds = 0.6f;

    private readonly Wave[] waves = new Wave[Instrument.MaxOvertones];
    private int waveCount;
    private Note note;
    private float age;
    private float heldSeconds;
    private float releaseFade;

    public bool IsSounding => waveCount > 0;

    public void Start(in Note played)
    {
        note = played;
        age = 0;
        heldSeconds = (float)note.Seconds;
        releaseFade = Block.Fade(note.Instrument.Release);

        // Low notes ring for longer, as on any real instrument.
        var frequency = Pitch.Frequency(note.Pitch);
        var ring = MathF.Pow(Pitch.ConcertA / frequency, 0.3f);
        waveCount = 0;
        foreach (var (ratio, level, halfLife) in note.Instrument.Overtones)
        {
            var hertz = frequency * ratio;
            if (hertz < HighestFrequency)
                waves[waveCount++] = new Wave(hertz / Mixer.SampleRate, level * note.Level, Block.Fade(halfLife * ring));
        }
    }

    /// <summary>Lets go of the note now and fades it with the given half-life.</summary>
    public void Damp(float halfLife) => (heldSeconds, releaseFade) = (0, Block.Fade(halfLife));

    public void AddTo(Block block)
    {
        age += Block.Seconds;
        var rise = MathF.Min(1, age / note.Instrument.Attack);
        var attack = rise * rise * (3 - 2 * rise);
        var release = age > heldSeconds ? releaseFade : 1;
        var vibrato = note.Instrument.Vibrato * MathF.Min(1, age / VibratoOnsetSeconds);
        var bend = 1 + vibrato * MathF.Sin(MathF.Tau * VibratoRate * age);

        Span<Vector<float>> tone = stackalloc Vector<float>[Block.Frames / Vector<float>.Count];
        for (var i = waveCount - 1; i >= 0; i--)
        {
            waves[i].AddTo(tone, attack, release, bend);
            if (waves[i].Level < Inaudible)
                waves[i] = waves[--waveCount];
        }

        block.Add(tone, note.Pan);
    }

    private struct Wave(float turnsPerFrame, float level, float fade)
    {
        private float phase;
        private float gain;

        public float Level { get; private set; } = level;

        public void AddTo(Span<Vector<float>> tone, float attack, float release, float bend)
        {
            Level *= fade * release;
            var step = turnsPerFrame * bend;
            var slope = (Level * attack - gain) / Block.Frames;
            var phases = Vector.CreateSequence(phase, step);
            var gains = Vector.CreateSequence(gain, slope);
            var phaseStride = new Vector<float>(step * Vector<float>.Count);
            var gainStride = new Vector<float>(slope * Vector<float>.Count);
            for (var i = 0; i < tone.Length; i++, phases += phaseStride, gains += gainStride)
                tone[i] += SineOfTurns(phases) * gains;

            phase += step * Block.Frames;
            phase -= MathF.Floor(phase);
            gain = Level * attack;
        }

        // A fitted polynomial, true to five places and several times faster than Vector.Sin.
        private static Vector<float> SineOfTurns(Vector<float> turns)
        {
            var x = turns - Vector.Round(turns);
            var square = x * x;
            var fit = ((square * -32.61801f + Vector.Create(66.24103f)) * square - Vector.Create(64.79286f)) * square;
            return x * (Vector.Create(0.25f) - square) * (fit + Vector.Create(25.13217f));
        }
    }
}
