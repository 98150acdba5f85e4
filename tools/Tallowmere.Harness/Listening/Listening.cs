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

    /// <summary>
    /// Three minutes of a tune in the 10 ms chunks a device asks for, handed to <paramref name="heard"/> one by one: with
    /// every effect in turn each 3 s but for 12 s without, long enough for them to fall idle; the music muted for 2 s and
    /// the effects for 7 s; and the next tune cutting in 20 s before the end.
    /// </summary>
    public static void Evening(string tune, string next, bool withEffects, Action<ReadOnlySpan<float>> heard)
    {
        const int ChunksASecond = 100;
        AudioSource effects = new(), music = new();
        var mixer = new Mixer();
        mixer.Attach(effects, music);
        string[] clips = [.. Score.Clips.Where(clip => clip.StartsWith("effects/", StringComparison.Ordinal))];
        var chunk = new float[2 * Mixer.SampleRate / ChunksASecond];

        music.Play(tune);
        for (var at = 0; at < 180 * ChunksASecond; at++)
        {
            var second = at / ChunksASecond;
            if (withEffects && at % (3 * ChunksASecond) == 0 && second is < 60 or >= 72)
                effects.Play(clips[at / (3 * ChunksASecond) % clips.Length]);
            music.Mute = second is >= 100 and < 102;
            effects.Mute = second is >= 110 and < 117;
            if (at == 160 * ChunksASecond)
                music.Play(next);

            mixer.Render(chunk);
            heard(chunk);
        }
    }
}
