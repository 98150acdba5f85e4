using System.Numerics;
using System.Runtime.InteropServices;

namespace Tallowmere.Scene.Sound;

/// <summary>Synthesises whatever a game's two audio sources are playing.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;

    private const float Knee = 0.7f;

    private readonly Channel effectsChannel = new(voiceCount: 32, cutHalfLife: 0.006f, new Reverb(seconds: 0.6f, wet: 0.1f));
    private readonly Channel musicChannel = new(voiceCount: 64, cutHalfLife: 0.06f, new Reverb(seconds: 1.9f, wet: 0.16f));
    private readonly float[] mixed = new float[Block.Frames * 2];
    private int unread;

    /// <summary>Follows these sources from now on, in place of any others, starting with the clips they hold.</summary>
    public void Attach(AudioSource effects, AudioSource music)
    {
        effectsChannel.Follow(effects);
        musicChannel.Follow(music);
    }

    /// <summary>
    /// Plays a moment of a tune and an effect on a mixer of its own, so that the first sound the audio device asks for
    /// does not wait for the synthesiser's code to be compiled.
    /// </summary>
    public static void Rehearse()
    {
        AudioSource effects = new(), music = new();
        var mixer = new Mixer();
        mixer.Attach(effects, music);
        music.Play(Score.Clips.First(clip => clip.StartsWith("music/", StringComparison.Ordinal)));
        effects.Play(Score.Clips.First());
        mixer.Render(new float[4 * Block.Frames]);
    }

    /// <summary>Writes the next samples. It neither allocates nor locks, so the audio thread may call it.</summary>
    public void Render(Span<float> interleavedStereo)
    {
        while (!interleavedStereo.IsEmpty)
        {
            if (unread == 0)
                MixBlock();

            var count = Math.Min(unread, interleavedStereo.Length);
            mixed.AsSpan(mixed.Length - unread, count).CopyTo(interleavedStereo);
            interleavedStereo = interleavedStereo[count..];
            unread -= count;
        }
    }

    private void MixBlock()
    {
        Array.Clear(mixed);
        effectsChannel.AddTo(mixed);
        musicChannel.AddTo(mixed);
        // Only a block that reaches the knee is bent: most never do.
        var knee = new Vector<float>(Knee);
        foreach (var part in MemoryMarshal.Cast<float, Vector<float>>(mixed.AsSpan()))
        {
            if (Vector.GreaterThanAny(Vector.Abs(part), knee))
            {
                foreach (ref var sample in mixed.AsSpan())
                    sample = Ceiling(sample);
                break;
            }
        }

        unread = mixed.Length;
    }

    /// <summary>
    /// Leaves the sound as it is up to a knee, and bends what is louder smoothly under 1 dB below full scale, so that an
    /// effect over the loudest bar of a tune never clips.
    /// </summary>
    private static float Ceiling(float sample)
    {
        const float Most = 0.89f;
        var size = MathF.Abs(sample);
        return size <= Knee ? sample : MathF.CopySign(Knee + (Most - Knee) * MathF.Tanh((size - Knee) / (Most - Knee)), sample);
    }
}
