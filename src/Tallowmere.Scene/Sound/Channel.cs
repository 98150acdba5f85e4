using System.Numerics;

namespace Tallowmere.Scene.Sound;

/// <summary>Plays what one audio source asks for. Only the cue and the source pass between the two threads.</summary>
/// <param name="cutHalfLife">How fast a clip fades when the next one cuts it off.</param>
internal sealed class Channel(int voiceCount, float cutHalfLife, Reverb room)
{
    private const float MuteSeconds = 0.04f;
    private const float EchoSeconds = 3;

    private readonly Reverb room = room;
    private readonly Dictionary<string, Note[]> loaded = [];
    private volatile AudioSource? source;
    private Note[]? cue;
    private Note[] taken = [];

    private readonly Voice[] voices = [.. Enumerable.Range(0, voiceCount).Select(_ => new Voice())];

    // A bit for each voice that sounds, so that a block looks at those alone, in the voices' order: 64 voices at most.
    private ulong sounding = voiceCount <= 64 ? 0ul : throw new ArgumentOutOfRangeException(nameof(voiceCount));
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

    /// <summary>Whether a clip has been cued that no block has taken yet.</summary>
    public bool Cued => Volatile.Read(ref cue) is not null;

    /// <summary>
    /// Idle with nothing left to start: nothing of it then moves from block to block but its clock, which a cue sets
    /// back, so a cue taken at any block of a rest sounds as it would at any other.
    /// </summary>
    public bool Rests => IsIdle && sounding == 0 && nextNote >= notes.Length;

    /// <summary>The volume its source asks for now: 1, or 0 when muted.</summary>
    public int Wanted => source is { Mute: false } ? 1 : 0;

    public void Follow(AudioSource next)
    {
        source?.Played -= Cue;
        source?.MuteChanged -= Changing;
        source = next;
        next.Played += Cue;
        next.MuteChanged += Changing;
        if (next.Clip is { } clip)
            Cue(clip);
        else
        {
            Volatile.Write(ref cue, []);
            Changing();
        }
    }

    /// <summary>A channel of the same shape, to hold a copy of this one's state.</summary>
    public Channel Twin() => new(voices.Length, cutHalfLife, room.Twin());

    /// <summary>
    /// Takes on another channel's state, which must be of the same shape, so that it plays on from there as that one
    /// would: not its source, nor a cue waiting.
    /// </summary>
    public void CopyFrom(Channel other)
    {
        for (var i = 0; i < voices.Length; i++)
            voices[i].CopyFrom(other.voices[i]);
        (sounding, notes, nextNote, time, silentFor, volume) =
            (other.sounding, other.notes, other.nextNote, other.time, other.silentFor, other.volume);
        room.CopyFrom(other.room);
    }

    /// <summary>
    /// Adds the next block of its sound to interleaved stereo samples, at the volume given, taking a cue waiting or
    /// leaving it.
    /// </summary>
    /// <returns>Whether it took a cue.</returns>
    public bool AddTo(Span<float> samples, int wanted, bool takeCue)
    {
        if (IsIdle)
            volume = wanted;

        var took = takeCue && TakeCue();
        StartDueNotes();
        // Idle, with nothing to start, it has nothing to add: its echoes have died away.
        if (IsIdle && sounding == 0)
            return took;

        Synthesise();
        if (IsIdle)
            return took;

        const float MostChange = Block.Seconds / MuteSeconds;
        var change = Math.Clamp(wanted - volume, -MostChange, MostChange);
        if (change == 0)
        {
            // Most blocks: the volume holds, at full or at nothing.
            room.Apply(block, volume == 1 ? samples : default);
            return took;
        }

        room.Apply(block);
        var (left, right) = (block.Left, block.Right);
        for (var i = 0; i < left.Length; i++)
        {
            var gain = volume + change * i / Block.Frames;
            samples[2 * i] += left[i] * gain;
            samples[2 * i + 1] += right[i] * gain;
        }

        volume += change;
        return took;
    }

    /// <summary>Cues again the last clip taken, unless another is waiting.</summary>
    public void Recue() => Interlocked.CompareExchange(ref cue, taken, null);

    /// <summary>Told of each clip cued and each change of its source's mute, on the thread that makes it.</summary>
    public event Action? Changed;

    private void Changing() => Changed?.Invoke();

    private void Cue(string clip)
    {
        if (!loaded.TryGetValue(clip, out var score))
            loaded[clip] = score = Score.Load(clip).Notes;
        Volatile.Write(ref cue, score);
        Changing();
    }

    private bool TakeCue()
    {
        if (Interlocked.Exchange(ref cue, null) is not { } score)
            return false;

        (notes, nextNote, time, taken) = (score, 0, 0, score);
        foreach (var voice in voices)
            voice.Damp(cutHalfLife);
        return true;
    }

    private void StartDueNotes()
    {
        time += Block.Seconds;

        // With every voice busy the note is left out: taking a voice from a sounding one would click.
        for (; nextNote < notes.Length && notes[nextNote].Start < time; nextNote++)
        {
            var free = BitOperations.TrailingZeroCount(~sounding);
            if (free >= voices.Length)
                continue;

            voices[free].Start(notes[nextNote]);
            if (voices[free].IsSounding)
                sounding |= 1ul << free;
        }
    }

    private void Synthesise()
    {
        block.Clear();
        silentFor += Block.Seconds;
        var noisyCount = 0;
        for (var rest = sounding; rest != 0; rest &= rest - 1)
        {
            var voice = voices[BitOperations.TrailingZeroCount(rest)];
            voice.Advance();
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

        for (var rest = sounding; rest != 0; rest &= rest - 1)
        {
            var at = BitOperations.TrailingZeroCount(rest);
            voices[at].AddTo(block, noise);
            if (!voices[at].IsSounding)
                sounding &= ~(1ul << at);
            silentFor = 0;
        }
    }
}
