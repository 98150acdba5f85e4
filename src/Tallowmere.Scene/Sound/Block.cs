using System.Numerics;
using System.Runtime.InteropServices;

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
