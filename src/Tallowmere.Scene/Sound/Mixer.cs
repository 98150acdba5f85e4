using System.Numerics;
using System.Runtime.InteropServices;

namespace Tallowmere.Scene.Sound;

/// <summary>Synthesises whatever a game's two audio sources are playing.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;

    private const float Knee = 0.7f;

    /// <summary>The blocks last mixed that are kept, so that what the device has not taken of them can be written again.</summary>
    public const int KeptBlocks = 128;

    /// <summary>The frames of the blocks kept.</summary>
    public const int KeptFrames = KeptBlocks * Block.Frames;

    // A copy of the music's state is taken every so many blocks, and after each block that took a tune, so that the music
    // can be played again from the last copy before any block kept.
    private const int MarkBlocks = 32;
    private const int Marks = 8;
    private const int WantedBlocks = 256;

    private readonly Channel effectsChannel = new(voiceCount: 32, cutHalfLife: 0.006f, new Reverb(seconds: 0.6f, wet: 0.1f));
    private readonly Channel musicChannel = new(voiceCount: 64, cutHalfLife: 0.06f, new Reverb(seconds: 1.9f, wet: 0.16f));
    private readonly float[] mixed = new float[Block.Frames * 2];
    private readonly float[] unheard = new float[Block.Frames * 2];
    private int unread;

    // Each block as it was written, and the music's volume asked for in it.
    private readonly float[] kept = new float[KeptBlocks * Block.Frames * 2];
    private readonly byte[] musicWanted = new byte[WantedBlocks];
    private readonly Channel[] marks;
    private readonly long[] markedAt = new long[Marks];
    private int newestMark = -1;
    private int markCount;
    private bool markNext = true;
    private long blocks;
    private long musicCuedAt = -1;

    // The first of the blocks up to now in which the effects rested, both before the block and after it.
    private long restingSince;
    private bool effectsRested = true;

    public Mixer() => marks = [.. Enumerable.Range(0, Marks).Select(_ => musicChannel.Twin())];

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

    /// <summary>The most frames <see cref="TakeBack"/> can take back now.</summary>
    public int Retractable
    {
        get
        {
            var written = blocks * Block.Frames - unread / 2;
            var oldest = Math.Max(restingSince, blocks - KeptBlocks + 1);
            oldest = Math.Min(Math.Max(oldest, OldestMark()), blocks);
            return (int)Math.Max(0, written - Math.Max(0, oldest * Block.Frames - (Block.Frames - 1)));
        }
    }

    /// <summary>
    /// Whether something has been asked for that no block has taken yet: an effect or a tune cued, the music muted or
    /// heard again.
    /// </summary>
    public bool Waiting => effectsChannel.Cued || musicChannel.Cued
        || (blocks > 0 && musicChannel.Wanted != musicWanted[(blocks - 1) % WantedBlocks]);

    /// <summary>
    /// While set, the blocks mixed leave what is asked for waiting, as though asked for later: the caller takes them back
    /// to write them again with it.
    /// </summary>
    public bool Holding { get; set; }

    /// <summary>Whether the effects rested in the last block mixed, with nothing asked for since.</summary>
    public bool EffectsRest => effectsRested && !Waiting;

    /// <summary>Told of each clip cued and each mute or its end, on the thread that asks for it.</summary>
    public event Action? Changed
    {
        add
        {
            effectsChannel.Changed += value;
            musicChannel.Changed += value;
        }
        remove
        {
            effectsChannel.Changed -= value;
            musicChannel.Changed -= value;
        }
    }

    /// <summary>
    /// Takes back the last frames written, which the device has not taken, to write them again with whatever has been
    /// asked for since, as though asked for just before the first block the device has not begun; the block it is in is
    /// written as it was.
    /// </summary>
    /// <returns>False, with nothing taken back, unless the effects rested in every block from there on.</returns>
    public bool TakeBack(int frames)
    {
        if (frames < 0 || frames > Retractable)
            return false;

        var back = 2 * frames - (mixed.Length - unread);
        if (back < 0)
        {
            // Within the last block mixed: the next is not mixed yet.
            unread += 2 * frames;
            return true;
        }

        var device = blocks * Block.Frames - unread / 2 - frames;
        var unbegun = (device + Block.Frames - 1) / Block.Frames;
        var mark = newestMark;
        while (markedAt[mark] > unbegun)
            mark = (mark + Marks - 1) % Marks;

        // The music is played again from the copy, as it was heard, up to the first block not begun.
        musicChannel.CopyFrom(marks[mark]);
        for (var at = markedAt[mark]; at < unbegun; at++)
        {
            Array.Clear(unheard);
            musicChannel.AddTo(unheard, musicWanted[at % WantedBlocks], takeCue: false);
        }

        // A tune taken back is cued again, unless another has been cued since.
        if (musicCuedAt >= unbegun)
            musicChannel.Recue();

        // The copies ahead of it are of music that will now be played otherwise.
        for (; markCount > 0 && markedAt[newestMark] > unbegun; markCount--)
            newestMark = (newestMark + Marks - 1) % Marks;
        markNext &= unbegun == blocks;

        unread = 2 * (int)(unbegun * Block.Frames - device);
        if (unread > 0)
            kept.AsSpan((int)((unbegun - 1) % KeptBlocks) * mixed.Length, mixed.Length).CopyTo(mixed);
        (blocks, effectsRested) = (unbegun, true);
        return true;
    }

    /// <summary>The block of the oldest copy of the music that can be played on from, or none.</summary>
    private long OldestMark()
    {
        var oldest = long.MaxValue;
        for (var (i, mark) = (0, newestMark); i < markCount && markedAt[mark] >= blocks - WantedBlocks; i++)
        {
            oldest = markedAt[mark];
            mark = (mark + Marks - 1) % Marks;
        }

        return oldest;
    }

    private void MixBlock()
    {
        if (markNext || markCount == 0 || blocks - markedAt[newestMark] >= MarkBlocks)
            Mark();

        var (hold, wanted) = (Holding && blocks > 0, musicChannel.Wanted);
        if (hold)
            wanted = musicWanted[(blocks - 1) % WantedBlocks];
        Array.Clear(mixed);
        effectsChannel.AddTo(mixed, effectsChannel.Wanted, takeCue: !hold);
        markNext = musicChannel.AddTo(mixed, wanted, takeCue: !hold);
        musicWanted[blocks % WantedBlocks] = (byte)wanted;
        if (markNext)
            musicCuedAt = blocks;

        var rests = effectsChannel.Rests;
        if (!(effectsRested && rests))
            restingSince = blocks + 1;
        effectsRested = rests;

        Bend();
        mixed.CopyTo(kept.AsSpan((int)(blocks % KeptBlocks) * mixed.Length, mixed.Length));
        blocks++;
        unread = mixed.Length;
    }

    private void Mark()
    {
        newestMark = (newestMark + 1) % Marks;
        markCount = Math.Min(markCount + 1, Marks);
        marks[newestMark].CopyFrom(musicChannel);
        markedAt[newestMark] = blocks;
        markNext = false;
    }

    private void Bend()
    {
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
