using System.Numerics;

namespace Tallowmere.Scene.Sound;

/// <summary>Plays what one audio source asks for. Only the cue and the source pass between the two threads.</summary>
/// <param name="cutHalfLife">How fast a clip fades when the next one cuts it off.</param>
internal sealed class Channel(int voiceCount, float cutHalfLife, Reverb room)
{
    private const float MuteSeconds = 0.04f;
    private const float EchoSeconds = 3;

    private readonly Dictionary<string, Note[]> loaded = [];
    private volatile AudioSource? source;
    private Note[]? cue;

    private readonly Voice[] voices = [.. Enumerable.Range(0, voiceCount).Select(_ => new Voice())];
    private readonly Voice[] sounding = new Voice[voiceCount];
    private readonly Voice[] noisy = new Voice[voiceCount];
    private readonly float[] noise =
        new float[(voiceCount + Vector<float>.Count - 1) / Vector<float>.Count * Vector<float>.Count * Block.Frames];
    private readonly Block block = new();
    private Note[] notes = [];
    private int nextNote;
    private double time;
    private float silentFor = EchoSeconds;
    private float volume;

    private bool IsIdle => silentFor >= EchoSeconds;

    public void Follow(AudioSource next)
    {
        source?.Played -= Cue;
        source = next;
        next.Played += Cue;
        if (next.Clip is { } clip)
            Cue(clip);
        else
            Volatile.Write(ref cue, []);
    }

    /// <summary>Adds the next block of its sound to interleaved stereo samples.</summary>
    public void AddTo(Span<float> samples)
    {
        var wanted = source is { Mute: false } ? 1 : 0;
        if (IsIdle)
            volume = wanted;

        TakeCue();
        StartDueNotes();
        Synthesise();
        if (IsIdle)
            return;

        room.Apply(block);
        const float MostChange = Block.Seconds / MuteSeconds;
        var change = Math.Clamp(wanted - volume, -MostChange, MostChange);
        var (left, right) = (block.Left, block.Right);
        if (change == 0)
        {
            // Most blocks: the volume holds, at full or at nothing.
            if (volume == 1)
                Interleave(left, right, samples);
            return;
        }

        for (var i = 0; i < left.Length; i++)
        {
            var gain = volume + change * i / Block.Frames;
            samples[2 * i] += left[i] * gain;
            samples[2 * i + 1] += right[i] * gain;
        }

        volume += change;
    }

    private static void Interleave(float[] left, float[] right, Span<float> samples)
    {
        for (var i = 0; i < left.Length; i++)
        {
            samples[2 * i] += left[i];
            samples[2 * i + 1] += right[i];
        }
    }

    private void Cue(string clip)
    {
        if (!loaded.TryGetValue(clip, out var score))
            loaded[clip] = score = Score.Load(clip).Notes;
        Volatile.Write(ref cue, score);
    }

    private void TakeCue()
    {
        if (Interlocked.Exchange(ref cue, null) is not { } score)
            return;

        (notes, nextNote, time) = (score, 0, 0);
        foreach (var voice in voices)
            voice.Damp(cutHalfLife);
    }

    private void StartDueNotes()
    {
        time += Block.Seconds;

        // With every voice busy the note is left out: taking a voice from a sounding one would click.
        for (; nextNote < notes.Length && notes[nextNote].Start < time; nextNote++)
            FreeVoice()?.Start(notes[nextNote]);
    }

    private Voice? FreeVoice()
    {
        foreach (var voice in voices)
        {
            if (!voice.IsSounding)
                return voice;
        }

        return null;
    }

    private void Synthesise()
    {
        block.Clear();
        silentFor += Block.Seconds;
        var (soundingCount, noisyCount) = (0, 0);
        foreach (var voice in voices)
        {
            if (!voice.IsSounding)
                continue;

            voice.Advance();
            sounding[soundingCount++] = voice;
            if (voice.IsNoisy)
                noisy[noisyCount++] = voice;
        }

        var lanes = Vector<float>.Count;
        for (var first = 0; first < noisyCount; first += lanes)
        {
            var at = first * Block.Frames;
            var group = noisy.AsSpan(first, Math.Min(lanes, noisyCount - first));
            Voice.AddNoise(group, noise.AsSpan(at, lanes * Block.Frames), at);
        }

        foreach (var voice in sounding.AsSpan(0, soundingCount))
        {
            voice.AddTo(block, noise);
            silentFor = 0;
        }
    }
}
