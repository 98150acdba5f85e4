using Tallowmere.Scene.Sound;

namespace Tallowmere.Tests.Sound;

public sealed class MixerTests
{
    private const string Tune = "music/morning";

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

        var peaks = Enumerable.Range(0, seconds).Select(_ => Peak(Render(mixer, 1))).ToArray();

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

        Assert.InRange(Math.Abs(cut[0] - before[^2]), 0, 0.01);
        Assert.InRange(Peak(Render(mixer, 0.5)), 0, 0.001);
    }

    [Fact]
    public void A_muted_tune_fades_out_and_keeps_its_place()
    {
        var neverMuted = new Mixer();
        var otherMusic = new AudioSource();
        neverMuted.Attach(new AudioSource(), otherMusic);
        otherMusic.Play(Tune);
        music.Play(Tune);

        Render(mixer, 1);
        music.Mute = true;
        Assert.NotEqual(0, Peak(Render(mixer, 0.25)));
        Assert.Equal(0, Peak(Render(mixer, 1)));
        music.Mute = false;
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
        effects.Play("effects/cash");
        Assert.Equal(0, Peak(Render(mixer, 0.5)));

        mixer.Attach(new AudioSource(), music);
        Assert.NotEqual(0, Peak(Render(mixer, 0.5)));
    }

    [Fact]
    public void Rendering_allocates_nothing()
    {
        var buffer = new float[Mixer.SampleRate];
        music.Play(Tune);
        mixer.Render(buffer);
        effects.Play("effects/reward");

        // A collection started by another test's thread can count the unused rest of this thread's allocation block as
        // allocated, so one render may read a few KB; a render that allocates does so every time.
        var least = long.MaxValue;
        for (var attempt = 0; attempt < 3 && least > 0; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            mixer.Render(buffer);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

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

    private static float[] Render(Mixer source, double seconds)
    {
        var samples = new float[2 * (int)(seconds * Mixer.SampleRate)];
        source.Render(samples);
        return samples;
    }

    private static float Peak(float[] samples) => Math.Max(samples.Max(), -samples.Min());
}
