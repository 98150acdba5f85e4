using Tallowmere.Scene.Sound;

namespace Tallowmere.Harness;

/// <summary>Effects and tunes as the game plays them, rendered without a device.</summary>
public static class Listening
{
    /// <summary>Interleaved stereo from the first sample, for the whole score or only its first seconds.</summary>
    public static float[] Render(string clip, double? seconds = null)
    {
        AudioSource effects = new(), music = new();
        var mixer = new Mixer();
        mixer.Attach(effects, music);
        (clip.StartsWith("music/", StringComparison.Ordinal) ? music : effects).Play(clip);

        var samples = new float[2 * (int)((seconds ?? Score.Load(clip).Seconds) * Mixer.SampleRate)];
        mixer.Render(samples);
        return samples;
    }
}
