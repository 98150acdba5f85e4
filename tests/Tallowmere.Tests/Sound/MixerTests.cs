/*
 * Runs the mixer without a sound device: sources are attached, clips are played, and the rendered
 * samples are measured. The first tests check levels, endings, muting and the handover to new
 * sources. The take-back tests render ahead, withdraw the frames not yet heard and render them
 * again, then compare the result bit for bit with a second mixer that was asked at the right block
 * from the start. The rest checks that rendering does not allocate and that a faulty score is
 * explained.
 */
using Tallowmere.Scene.Sound;

namespace Tallowmere.Tests.Sound;

public sealed class MixerTests
{
    private const string Tune = "music/morning";
    /// <summary>
    /// Requests take effect at the edges of blocks this long, so the expected positions below are
    /// rounded up to a multiple of it. It has to agree with the mixer's own block length.
    /// </summary>
    private const int BlockFrames = 128;

    /// <summary>
    /// xUnit makes a new instance for each case, so no sound carries over from one to the next.
    /// </summary>
    private readonly AudioSource effects = new();
    private readonly AudioSource music = new();
    private readonly Mixer mixer = new();

    public MixerTests() => mixer.Attach(effects, music);

    public static TheoryData<string> Effects =>
        [.. Score.Clips.Where(clip => clip.StartsWith("effects/", StringComparison.Ordinal))];

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_heard_and_dies_away(string clip)
    {
        effects.Play(clip);

        // Renders exactly the length of the clip, so the next tenth of a second must be all but
        // silent.
        Assert.InRange(Peak(Render(mixer, Score.Load(clip).Seconds)), 0.08, 0.89);
        Assert.InRange(Peak(Render(mixer, 0.1)), 0, 0.002);
    }

    [Theory]
    [InlineData("music/morning", 230)]
    [InlineData("music/meadow", 168)]
    [InlineData("music/lanterns", 232)]
    public void A_tune_fills_its_place_in_the_playlist_quietly_and_then_ends(string clip, int seconds)
    {
        music.Play(clip);

        // Each render moves the mixer on by a second. ToArray runs them once and in order; a lazy
        // sequence would render further each time it was read.
        var peaks = Enumerable.Range(0, seconds).Select(_ => Peak(Render(mixer, 1))).ToArray();

        // The last five seconds are spared the lower limit because the tune is fading there.
        Assert.All(peaks[..^5], peak => Assert.InRange(peak, 0.02, 0.45));
        Assert.InRange(peaks[^1], 0, 0.005);
    }

    [Fact]
    public void A_new_clip_cuts_off_the_last_without_a_click()
    {
        music.Play(Tune);
        var before = Render(mixer, 1.5);
        music.Play("effects/click");
        var cut = Render(mixer, 0.002);
        Render(mixer, 2.5);

        // Compares the left sample of the first new frame with that of the last old one, which
        // stands second from the end.
        Assert.InRange(Math.Abs(cut[0] - before[^2]), 0, 0.01);
        // By now the click has died away too, so sound here could only come from the tune that was
        // cut off.
        Assert.InRange(Peak(Render(mixer, 0.5)), 0, 0.001);
    }

    [Fact]
    public void A_muted_tune_fades_out_and_keeps_its_place()
    {
        // A second mixer plays the same tune unmuted, to show where it should be when the mute
        // ends.
        var neverMuted = new Mixer();
        var otherMusic = new AudioSource();
        neverMuted.Attach(new AudioSource(), otherMusic);
        otherMusic.Play(Tune);
        music.Play(Tune);

        Render(mixer, 1);
        music.Mute = true;
        // The first quarter of a second still holds the fade, after which the samples must be
        // exactly zero.
        Assert.NotEqual(0, Peak(Render(mixer, 0.25)));
        Assert.Equal(0, Peak(Render(mixer, 1)));
        music.Mute = false;
        // Lets the fade back in finish. Both mixers then stand at 2.5 seconds, and the next
        // stretch must match sample for sample, so the tune has run on while muted.
        Render(mixer, 0.25);

        Render(neverMuted, 2.5);
        Assert.Equal(Render(neverMuted, 0.25), Render(mixer, 0.25));
    }

    [Fact]
    public void A_replacement_game_takes_over_with_the_clip_it_already_plays()
    {
        music.Play(Tune);
        Render(mixer, 1);
        mixer.Attach(new AudioSource(), new AudioSource());
        Render(mixer, 5);
        // This source is no longer attached, so its effect must not be heard.
        effects.Play("effects/cash");
        Assert.Equal(0, Peak(Render(mixer, 0.5)));

        mixer.Attach(new AudioSource(), music);
        Assert.NotEqual(0, Peak(Render(mixer, 0.5)));
    }

    /// <summary>
    /// Requests by name, since the name is what the theory passes and shows. Each takes the mixer
    /// and its sources as arguments because it is run on two mixers, the one under test and the one
    /// that gives the expected sound.
    /// </summary>
    private static readonly Dictionary<string, Action<Mixer, AudioSource, AudioSource>> Asked = new()
    {
        ["an effect"] = (_, effects, _) => effects.Play("effects/reward"),
        ["the music muted"] = (_, _, music) => music.Mute = true,
        ["the music heard again"] = (_, _, music) => music.Mute = false,
        ["a new tune"] = (_, _, music) => music.Play("music/meadow"),
        ["a new tune, muted, and an effect"] = (_, effects, music) =>
        {
            music.Play("music/lanterns");
            music.Mute = true;
            effects.Play("effects/click");
        },
        ["a new park"] = (mixer, _, _) =>
        {
            // Leaves the sources it was given and attaches a new pair that is already playing.
            var (effects, music) = (new AudioSource(), new AudioSource());
            music.Play("music/lanterns");
            effects.Play("effects/cash");
            mixer.Attach(effects, music);
        },
    };

    public static TheoryData<string, int, bool> AskedIntoADeepQueue()
    {
        var cases = new TheoryData<string, int, bool>();
        foreach (var asked in Asked.Keys)
        {
            // Nothing taken, one frame, both sides of the first two block edges, the middle, and
            // the last frame and the end of the queue.
            foreach (var taken in new[] { 0, 1, 31, 127, 128, 129, 6000, 12_287, 12_288 })
                cases.Add(asked, taken, false);
            foreach (var taken in new[] { 0, 200, 12_288 })
                cases.Add(asked, taken, true);
        }

        return cases;
    }

    /// <summary>
    /// A queue a quarter of a second deep, rendered after an effect has died away, the device some way into it when
    /// something is asked of the sound, or asked while the queue was written and left waiting: what the device has not
    /// taken is taken back and written again, and what it hears is, to the bit, what it would have heard had that been
    /// asked just before the first block it had not begun.
    /// </summary>
    [Theory]
    [MemberData(nameof(AskedIntoADeepQueue))]
    public void What_is_asked_into_a_deep_queue_sounds_as_though_asked_at_the_device(string asked, int taken, bool whileWritten)
    {
        // 96 whole blocks. The lead before it ends inside a block, so the queue's own ends do not
        // fall on block edges.
        const int Queued = 12_288;
        // Ending a mute changes something only if the tune was muted to begin with, so that case
        // starts muted.
        var heard = Lead(mixer, effects, music, muted: asked == "the music heard again");
        var queue = new float[2 * Queued];
        if (whileWritten)
        {
            Asked[asked](mixer, effects, music);
            // While this is set, a request stays waiting through the render. It is cleared again
            // before the take-back, so that the request can be taken up when the frames are
            // written anew.
            mixer.Holding = true;
        }

        mixer.Render(queue);
        mixer.Holding = false;
        if (!whileWritten)
            Asked[asked](mixer, effects, music);
        Assert.True(mixer.Waiting);
        // The part that the device has not taken must still be within the mixer's reach.
        Assert.InRange(Queued - taken, 0, mixer.Retractable);
        Assert.True(mixer.TakeBack(Queued - taken));
        // Keeps only what the device took, two samples a frame; the render that follows supplies
        // the rest from that point.
        heard.AddRange(queue[..(2 * taken)]);
        heard.AddRange(Render(mixer, 2));

        var (straight, straightEffects, straightMusic) = (new Mixer(), new AudioSource(), new AudioSource());
        straight.Attach(straightEffects, straightMusic);
        var expected = Lead(straight, straightEffects, straightMusic, muted: asked == "the music heard again");
        var device = expected.Count / 2 + taken;
        // Rounds up to a block edge: 1 to 128 give 128, and 129 gives 256. A block already begun
        // is finished as it was.
        var unbegun = (device + BlockFrames - 1) / BlockFrames * BlockFrames;
        expected.AddRange(RenderFrames(straight, unbegun - expected.Count / 2));
        Asked[asked](straight, straightEffects, straightMusic);
        expected.AddRange(RenderFrames(straight, (heard.Count - expected.Count) / 2));

        Assert.Equal(expected.Count, heard.Count);
        // The message counts equal samples from the start and halves them, which names the first
        // frame that differs.
        Assert.True(expected.SequenceEqual(heard), $"differs from frame {expected.Zip(heard).TakeWhile(p => p.First == p.Second).Count() / 2}");
    }

    /// <summary>
    /// A tune taken by a block that is then taken back, for an effect cued after it, starts again from the first block not
    /// begun; a mute and its end in blocks before that are played again as they were.
    /// </summary>
    [Theory]
    [InlineData(false, 5270)]
    [InlineData(true, 2000)]
    public void A_tune_or_a_mute_in_blocks_taken_back_is_heard_as_it_was_asked(bool mute, int takenBack)
    {
        var heard = Lead(mixer, effects, music);
        // Worked out before the list grows: the lead, plus the 0.11 seconds rendered below, less
        // what is taken back, up to the next block edge.
        var unbegun = (heard.Count / 2 + Mixer.SampleRate * 11 / 100 - takenBack + BlockFrames - 1) / BlockFrames * BlockFrames;
        // The tune case takes back nearly all of those 0.11 seconds, including the tune's start.
        // The mute case takes back only a later part, so the mute and its end stay in what was
        // heard.
        if (mute)
            music.Mute = true;
        else
            music.Play("music/meadow");
        heard.AddRange(Render(mixer, 0.01));
        if (mute)
            music.Mute = false;
        heard.AddRange(Render(mixer, 0.1));
        effects.Play("effects/click");
        Assert.True(mixer.TakeBack(takenBack));
        heard.RemoveRange(heard.Count - 2 * takenBack, 2 * takenBack);
        heard.AddRange(Render(mixer, 2));

        var (straight, straightEffects, straightMusic) = (new Mixer(), new AudioSource(), new AudioSource());
        straight.Attach(straightEffects, straightMusic);
        var expected = Lead(straight, straightEffects, straightMusic);
        // The mute is repeated at the same moments as above, because the blocks that hold it were
        // not withdrawn.
        if (mute)
        {
            straightMusic.Mute = true;
            expected.AddRange(Render(straight, 0.01));
            straightMusic.Mute = false;
        }

        expected.AddRange(RenderFrames(straight, unbegun - expected.Count / 2));
        // The tune's first start was withdrawn, so it begins here, in the same block as the click.
        if (!mute)
            straightMusic.Play("music/meadow");
        straightEffects.Play("effects/click");
        expected.AddRange(RenderFrames(straight, (heard.Count - expected.Count) / 2));

        Assert.True(expected.SequenceEqual(heard), $"differs from frame {expected.Zip(heard).TakeWhile(p => p.First == p.Second).Count() / 2}");
    }

    [Fact]
    public void A_second_effect_close_behind_the_first_is_not_taken_back_but_follows_what_is_queued()
    {
        var heard = Lead(mixer, effects, music);
        heard.AddRange(Render(mixer, 0.256));
        // Asking for one frame more than can be taken back is refused and changes nothing, as the
        // take-back after it shows.
        Assert.False(mixer.TakeBack(mixer.Retractable + 1));
        effects.Play("effects/click");
        Assert.True(mixer.TakeBack(6000));
        heard.RemoveRange(heard.Count - 12_000, 12_000);
        heard.AddRange(Render(mixer, 0.1));
        effects.Play("effects/reward");
        // Less than one block can be withdrawn so soon after the first effect, so the 2400 frames
        // are refused and what was heard stays whole.
        Assert.InRange(mixer.Retractable, 0, BlockFrames - 1);
        Assert.False(mixer.TakeBack(2400));
        heard.AddRange(Render(mixer, 2));

        var (straight, straightEffects, straightMusic) = (new Mixer(), new AudioSource(), new AudioSource());
        straight.Attach(straightEffects, straightMusic);
        var expected = Lead(straight, straightEffects, straightMusic);
        // The click starts at the first block edge after the 6000 frames were withdrawn.
        var first = (expected.Count / 2 + Mixer.SampleRate * 256 / 1000 - 6000 + BlockFrames - 1) / BlockFrames * BlockFrames;
        expected.AddRange(RenderFrames(straight, first - expected.Count / 2));
        straightEffects.Play("effects/click");
        // The reward was asked for just before the final two seconds, so it starts at the next
        // block edge from there, behind all that was queued.
        var second = (heard.Count / 2 - 2 * Mixer.SampleRate + BlockFrames - 1) / BlockFrames * BlockFrames;
        expected.AddRange(RenderFrames(straight, second - expected.Count / 2));
        straightEffects.Play("effects/reward");
        expected.AddRange(RenderFrames(straight, (heard.Count - expected.Count) / 2));

        Assert.True(expected.SequenceEqual(heard));
    }

    /// <summary>A tune with an effect at its start, which has died away by the end, not on a block's edge.</summary>
    private static List<float> Lead(Mixer mixer, AudioSource effects, AudioSource music, bool muted = false)
    {
        // Set before the tune starts, so that a muted lead has no fade at its beginning.
        music.Mute = muted;
        music.Play(Tune);
        effects.Play("effects/reward");
        return [.. Render(mixer, 6.002)];
    }

    [Fact]
    public void Rendering_allocates_nothing()
    {
        var buffer = new float[Mixer.SampleRate];
        music.Play(Tune);
        // Rendered once before measuring, so that work done only the first time is not counted.
        mixer.Render(buffer);
        effects.Play("effects/reward");

        // A collection started by another test's thread can count the unused rest of this thread's allocation block as
        // allocated, so one render may read a few KB; a render that allocates does so every time.
        var least = long.MaxValue;
        // Stops at the first render that reads zero, and fails only if three in a row allocate.
        for (var attempt = 0; attempt < 3 && least > 0; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            mixer.Render(buffer);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    /// <summary>
    /// Each row is a score with one slip, put after a valid header: a bar with three steps, a note
    /// that does not exist, chord degrees without chords, an unknown line, two bars over three
    /// chords, and a tempo so slow that the line outlasts the length of 9.
    /// </summary>
    [Theory]
    [InlineData("line a = C4 - -", "has 3 steps")]
    [InlineData("line a = C4 H4\nplay lead:a", "'H4'")]
    [InlineData("line a = 1 2\nplay lead:a", "'1'")]
    [InlineData("play lead:b", "'b' is not defined")]
    [InlineData("chords c = C | G | C\nline a = 1 2 | 3 4\nplay over c lead:a", "does not fit")]
    [InlineData("tempo 1\nline a = C4 -\nplay lead:a", "more than its length")]
    public void A_slip_in_a_score_is_pointed_out(string statements, string complaint)
    {
        var error = Assert.Throws<FormatException>(
            () => Score.Parse($"length 9\nbar 2 beat 1\npart lead flute level 0.1 pan 0\n{statements}"));

        Assert.Contains(complaint, error.Message);
    }

    /// <summary>
    /// Counts in frames, for positions that must fall exactly on a block edge, where a length in
    /// seconds could be cut short.
    /// </summary>
    private static float[] RenderFrames(Mixer source, int frames)
    {
        var samples = new float[2 * frames];
        source.Render(samples);
        return samples;
    }

    private static float[] Render(Mixer source, double seconds)
    {
        var samples = new float[2 * (int)(seconds * Mixer.SampleRate)];
        source.Render(samples);
        return samples;
    }

    /// <summary>
    /// The largest distance from zero on either side, so a wave that leans below zero is measured
    /// as well.
    /// </summary>
    private static float Peak(float[] samples) => Math.Max(samples.Max(), -samples.Min());
}
