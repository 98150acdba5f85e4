using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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
    private float leftGain, rightGain;
    private float releaseFade;
    private float held;

    private float strike;
    private float strikeFade;
    private float breath;
    private float noiseGain;
    private float bandTune;
    private float low, band;
    private uint seed;

    // This block's, from Advance.
    private float attack, release, bend, noiseLevel;
    private int noiseAt;

    public bool IsSounding => waveCount > 0;

    /// <summary>Takes on another voice's state, so that it sounds on from there as that one would.</summary>
    public void CopyFrom(Voice other)
    {
        Array.Copy(other.waves, waves, waves.Length);
        (waveCount, note, age, heldSeconds, leftGain, rightGain, releaseFade, held) =
            (other.waveCount, other.note, other.age, other.heldSeconds, other.leftGain, other.rightGain, other.releaseFade, other.held);
        (strike, strikeFade, breath, noiseGain, bandTune, low, band, seed) =
            (other.strike, other.strikeFade, other.breath, other.noiseGain, other.bandTune, other.low, other.band, other.seed);
        (attack, release, bend, noiseLevel, noiseAt) = (other.attack, other.release, other.bend, other.noiseLevel, other.noiseAt);
    }

    public void Start(in Note played)
    {
        note = played;
        age = 0;
        held = 1;
        heldSeconds = (float)note.Seconds;
        releaseFade = Block.Fade(note.Instrument.Release);
        (leftGain, rightGain) = (MathF.Sqrt((1 - note.Pan) / 2), MathF.Sqrt((1 + note.Pan) / 2));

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

    /// <summary>Works out this block's envelope, before the noise of every voice and then its tone.</summary>
    public void Advance()
    {
        age += Block.Seconds;
        var rise = MathF.Min(1, age / note.Instrument.Attack);
        attack = rise * rise * (3 - 2 * rise);
        release = age > heldSeconds ? releaseFade : 1;
        // Without vibrato the bend is 1 + 0 * sine, which is 1 to the bit.
        var vibrato = note.Instrument.Vibrato * MathF.Min(1, age / VibratoOnsetSeconds);
        bend = vibrato == 0 ? 1 : 1 + vibrato * MathF.Sin(MathF.Tau * VibratoRate * age);

        held *= release;
        strike *= strikeFade * release;
        noiseLevel = strike + breath * attack * held;
        noiseAt = -1;
    }

    /// <summary>Whether this block has noise to add, once <see cref="Advance"/> has worked out how much.</summary>
    public bool IsNoisy => !(noiseLevel < Inaudible && noiseGain < Inaudible);

    /// <param name="noise">What <see cref="AddNoise"/> worked out for this block.</param>
    public void AddTo(Block block, ReadOnlySpan<float> noise)
    {
        Span<Vector<float>> tone = stackalloc Vector<float>[Block.Frames / Vector<float>.Count];
        for (var i = waveCount - 1; i >= 0; i--)
        {
            waves[i].AddTo(tone, attack, release, bend);
            if (waves[i].Level < Inaudible)
                waves[i] = waves[--waveCount];
        }

        if (noiseAt < 0)
            block.Add(tone, leftGain, rightGain);
        else if (Vector<float>.Count == Vector256<float>.Count)
            block.Add(tone, noise[noiseAt..], leftGain, rightGain);
        else
        {
            var samples = MemoryMarshal.Cast<Vector<float>, float>(tone);
            for (var i = 0; i < samples.Length; i++)
                samples[i] += noise[noiseAt + i * Vector<float>.Count];
            block.Add(tone, leftGain, rightGain);
        }
    }

    /// <summary>
    /// White noise through a band-pass filter, ramped to the level each voice should have by the end of the block. Each
    /// voice's filter needs its last sample for the next, so the voices are worked side by side, one to a lane.
    /// </summary>
    /// <param name="voices">Noisy voices, as many as there are lanes at most.</param>
    /// <param name="noise">Sample by sample, the lanes in turn, where <see cref="AddTo"/> finds them.</param>
    /// <param name="offset">Where <paramref name="noise"/> begins in what <see cref="AddTo"/> is given.</param>
    public static void AddNoise(ReadOnlySpan<Voice> voices, Span<float> noise, int offset)
    {
        var lanes = Vector<float>.Count;
        Span<uint> seeds = stackalloc uint[lanes];
        Span<float> gains = stackalloc float[lanes], slopes = stackalloc float[lanes], tunes = stackalloc float[lanes];
        Span<float> lows = stackalloc float[lanes], bands = stackalloc float[lanes];
        for (var lane = 0; lane < voices.Length; lane++)
        {
            var voice = voices[lane];
            (seeds[lane], gains[lane], tunes[lane], lows[lane], bands[lane]) =
                (voice.seed, voice.noiseGain, voice.bandTune, voice.low, voice.band);
            slopes[lane] = (voice.noiseLevel - voice.noiseGain) / Block.Frames;
            voice.noiseAt = offset + lane;
        }

        var (state, gain, slope, tune) =
            (new Vector<uint>(seeds), new Vector<float>(gains), new Vector<float>(slopes), new Vector<float>(tunes));
        var (lowPass, bandPass) = (new Vector<float>(lows), new Vector<float>(bands));
        var (damping, index) = (new Vector<float>(NoiseDamping), Vector<float>.Zero);
        var samples = MemoryMarshal.Cast<float, Vector<float>>(noise);
        for (var i = 0; i < Block.Frames; i++, index += Vector<float>.One)
        {
            // The same draws as NextRandom's, in a register.
            state ^= Vector.ShiftLeft(state, 13);
            state ^= Vector.ShiftRightLogical(state, 17);
            state ^= Vector.ShiftLeft(state, 5);
            var white = Vector.ConvertToSingle(Vector.AsVectorInt32(state)) * (1f / int.MaxValue);
            var high = white - lowPass - damping * bandPass;
            bandPass += tune * high;
            lowPass += tune * bandPass;
            samples[i] = bandPass * (gain + slope * index);
        }

        for (var lane = 0; lane < voices.Length; lane++)
        {
            var voice = voices[lane];
            (voice.seed, voice.low, voice.band, voice.noiseGain) =
                (state[lane], lowPass[lane], bandPass[lane], voice.noiseLevel);
        }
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

        // Inlined, its constants stay in registers from one wave to the next.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
