using System.Numerics;
using System.Runtime.InteropServices;

namespace Tallowmere.Scene.Sound;

/// <summary>One sounding note. Its envelope is worked out once a block and ramped in between, so it never jumps.</summary>
internal sealed class Voice
{
    private const float Inaudible = 3e-5f;
    private const float HighestFrequency = 14_000;
    private const float HighestNoise = 7_000;
    private const float VibratoRate = 4.8f;
    private const float VibratoOnsetSeconds = 0.6f;

    // How broad the band of the strike's noise is: lower is narrower.
    private const float NoiseDamping = 1.3f;

    private readonly Wave[] waves = new Wave[Instrument.MaxOvertones];
    private int waveCount;
    private Note note;
    private float age;
    private float heldSeconds;
    private float releaseFade;
    private float held;

    private float strike;
    private float strikeFade;
    private float breath;
    private float noiseGain;
    private float bandTune;
    private float low, band;
    private uint seed;

    public bool IsSounding => waveCount > 0;

    public void Start(in Note played)
    {
        note = played;
        age = 0;
        held = 1;
        heldSeconds = (float)note.Seconds;
        releaseFade = Block.Fade(note.Instrument.Release);

        // Low notes ring for longer, as on any real instrument; a harder strike lets more of the high overtones through.
        var frequency = Pitch.Frequency(note.Pitch) * note.Tuning;
        var ring = MathF.Pow(Pitch.ConcertA / frequency, 0.3f);
        var loudness = note.Level * note.Velocity;
        var cutoff = frequency * note.Instrument.Brightness * note.Velocity * note.Velocity;
        seed = (uint)note.Pitch * 2654435761u ^ (uint)BitConverter.DoubleToInt64Bits(note.Start) | 1;
        waveCount = 0;
        foreach (var (ratio, level, halfLife) in note.Instrument.Overtones)
        {
            var hertz = frequency * ratio;
            var filter = 1 / MathF.Sqrt(1 + hertz * hertz / (cutoff * cutoff));
            if (hertz < HighestFrequency)
                waves[waveCount++] = new Wave(hertz / Mixer.SampleRate, level * filter * loudness, Block.Fade(halfLife * ring))
                {
                    // Overtones that all start in step add up to a spike.
                    Phase = NextRandom() * 0.5f + 0.5f,
                };
        }

        var noise = note.Instrument.Strike;
        (strike, strikeFade, breath) = (noise.Level * loudness, Block.Fade(noise.HalfLife), noise.Breath * loudness);
        var centre = MathF.Min(HighestNoise, noise.Hertz * (0.4f + 0.6f * note.Velocity));
        bandTune = 2 * MathF.Sin(MathF.PI * centre / Mixer.SampleRate);
        (low, band, noiseGain) = (0, 0, 0);
    }

    /// <summary>Lets go of the note now and fades it with the given half-life.</summary>
    public void Damp(float halfLife) => (heldSeconds, releaseFade, strikeFade) =
        (0, Block.Fade(halfLife), MathF.Min(strikeFade, Block.Fade(halfLife)));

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

        held *= release;
        strike *= strikeFade * release;
        AddNoise(MemoryMarshal.Cast<Vector<float>, float>(tone), strike + breath * attack * held);
        block.Add(tone, note.Pan);
    }

    /// <summary>White noise through a band-pass filter, ramped to the level it should have by the end of the block.</summary>
    private void AddNoise(Span<float> tone, float level)
    {
        if (level < Inaudible && noiseGain < Inaudible)
            return;

        // In locals, which stay in registers, rather than in the voice's fields, which the loop would store at every sample.
        var slope = (level - noiseGain) / Block.Frames;
        var (gain, tune, state, lowPass, bandPass) = (noiseGain, bandTune, seed, low, band);
        for (var i = 0; i < tone.Length; i++)
        {
            var white = NextRandom(ref state);
            var high = white - lowPass - NoiseDamping * bandPass;
            bandPass += tune * high;
            lowPass += tune * bandPass;
            tone[i] += bandPass * (gain + slope * i);
        }

        (seed, low, band, noiseGain) = (state, lowPass, bandPass, level);
    }

    /// <summary>Evenly between -1 and 1.</summary>
    private float NextRandom() => NextRandom(ref seed);

    private static float NextRandom(ref uint seed)
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (int)seed * (1f / int.MaxValue);
    }

    private struct Wave(float turnsPerFrame, float level, float fade)
    {
        private float phase;
        private float gain;

        public float Phase { init => phase = value; }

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
