using Tallowmere.Scene.Sound;

namespace Tallowmere.Tools.Gallery;

/// <summary>An effect or a tune as the game plays it, written as a 16-bit stereo WAV file.</summary>
internal static class Recording
{
    private const short Channels = 2;
    private const short BytesPerFrame = Channels * sizeof(short);

    public static void Write(string clip, string path)
    {
        var samples = Listening.Render(clip);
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
}
