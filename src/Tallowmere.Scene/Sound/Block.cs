using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Tallowmere.Scene.Sound;

/// <summary>The short stretch of stereo sound that is synthesised at a time.</summary>
internal sealed class Block
{
    public const int Frames = 128;
    public const float Seconds = Frames / (float)Mixer.SampleRate;

    public float[] Left { get; } = new float[Frames];

    public float[] Right { get; } = new float[Frames];

    /// <summary>What remains, after one block, of something that fades with this half-life.</summary>
    public static float Fade(float halfLife) => MathF.Pow(0.5f, Seconds / halfLife);

    public void Clear()
    {
        Array.Clear(Left);
        Array.Clear(Right);
    }

    /// <summary>
    /// Adds a tone and its noise, which lies a lane of eight apart as <see cref="Voice.AddNoise"/> leaves it, in the same
    /// pass: each sample is the tone's plus the noise's and then weighted, as when the noise is added first.
    /// </summary>
    public void Add(ReadOnlySpan<Vector<float>> tone, ReadOnlySpan<float> noise, float leftGain, float rightGain)
    {
        const int Lanes = 8;
        var left = MemoryMarshal.Cast<float, Vector256<float>>(Left.AsSpan());
        var right = MemoryMarshal.Cast<float, Vector256<float>>(Right.AsSpan());
        var tones = MemoryMarshal.Cast<Vector<float>, Vector256<float>>(tone);
        for (var (i, at) = (0, 0); i < tones.Length; i++, at += Lanes * Lanes)
        {
            var sample = tones[i] + Vector256.Create(
                noise[at], noise[at + Lanes], noise[at + 2 * Lanes], noise[at + 3 * Lanes],
                noise[at + 4 * Lanes], noise[at + 5 * Lanes], noise[at + 6 * Lanes], noise[at + 7 * Lanes]);
            left[i] += sample * leftGain;
            right[i] += sample * rightGain;
        }
    }

    public void Add(ReadOnlySpan<Vector<float>> tone, float leftGain, float rightGain)
    {
        var left = MemoryMarshal.Cast<float, Vector<float>>(Left.AsSpan());
        var right = MemoryMarshal.Cast<float, Vector<float>>(Right.AsSpan());
        for (var i = 0; i < tone.Length; i++)
        {
            left[i] += tone[i] * leftGain;
            right[i] += tone[i] * rightGain;
        }
    }
}
