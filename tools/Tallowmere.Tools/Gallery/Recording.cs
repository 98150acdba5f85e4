using Tallowmere.Platform;
using Tallowmere.Scene.Sound;

namespace Tallowmere.Tools.Gallery;

/// <summary>An effect or a tune as the game plays it, written as a 16-bit stereo WAV file.</summary>
internal static class Recording
{
    private const short Channels = 2;
    private const short BytesPerFrame = Channels * sizeof(short);

    public static void Write(string clip, string path)
    {
        var samples = Render(clip);
        var dataBytes = samples.Length * sizeof(short);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16); // the length of the format
        file.Write((short)1); // plain PCM
        file.Write(Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * BytesPerFrame);
        file.Write(BytesPerFrame);
        file.Write((short)16); // bits in a sample
        file.Write("data"u8);
        file.Write(dataBytes);
        foreach (var sample in samples)
            file.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }

    /// <summary>Interleaved stereo, from the first sample to the end of the score.</summary>
    public static float[] Render(string clip)
    {
        AudioSource effects = new(), music = new();
        var mixer = new Mixer();
        mixer.Attach(effects, music);
        (clip.StartsWith("music/", StringComparison.Ordinal) ? music : effects).Play(clip);

        var samples = new float[Channels * (int)(Score.Load(clip).Seconds * Mixer.SampleRate)];
        mixer.Render(samples);
        return samples;
    }
}
