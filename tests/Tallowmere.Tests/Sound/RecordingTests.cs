using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Tallowmere.Scene.Sound;

namespace Tallowmere.Tests.Sound;

/// <summary>
/// SHA-256 of the samples' bytes when they were last listened to. Making the synthesis faster must leave every one as it
/// is; a change meant to be heard changes them: listen to the gallery's recordings, then put the new ones here. Another
/// system's mathematics library may round a power or a sine differently in the last place.
/// </summary>
public sealed class RecordingTests
{
    [Theory]
    [InlineData("music/lanterns", "music/meadow", true,
        "412d918bfd47ec33cfe3a200d65088d8c5bf2fc74e1703353d513103fb673d2e")]
    [InlineData("music/meadow", "music/morning", true,
        "ffd049b690071bd95ebd34ed431d2b250655aced58ed32427f6f4167a966b827")]
    [InlineData("music/morning", "music/lanterns", true,
        "efea189cea6f98f42858d42c4f39f4ac511228e973fae9ff21797159113aa07e")]
    [InlineData("music/lanterns", "music/meadow", false,
        "e1fe464db145904a300f4e1ab26c53a9afb8ed56dc3be7671450e3fe47fb0aff")]
    [InlineData("music/meadow", "music/morning", false,
        "e7b4182f325005166f3008a42d2f0ddcd0f3c027972452080c44f0e552365924")]
    [InlineData("music/morning", "music/lanterns", false,
        "181c851c79caf7b34fd6bd5c5d1d8a85305e0472110c277c037ccacc370786f8")]
    public void A_tune_sounds_to_the_bit_as_it_did_with_every_effect_the_mutes_and_the_next_tune(
        string tune, string next, bool withEffects, string fingerprint)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Listening.Evening(tune, next, withEffects, chunk => hash.AppendData(MemoryMarshal.AsBytes(chunk)));

        Assert.Equal(fingerprint, Convert.ToHexStringLower(hash.GetHashAndReset()));
    }

    /// <summary>
    /// A tune played to its end and through the playlist's silence before the next, as the game plays them, in the 10 ms
    /// chunks a device asks for, with an effect just before the end, one in the silence and one as the next tune starts.
    /// </summary>
    [Theory]
    [InlineData("music/morning", 230, 2, "music/meadow",
        "fb7392718d88e8c575f9c8a06938c61766ec8e54a54e949d244f9284a38576b6")]
    [InlineData("music/meadow", 168, 3, "music/lanterns",
        "b19ec02bede590665b242aeb14150e9ac0679cf11f85269af4a8416cfa89c848")]
    [InlineData("music/lanterns", 232, 3, "music/morning",
        "20838319fdea441943c7650b4faa2033f9243208812895321a27b9ddc9e4e000")]
    public void A_tune_sounds_to_the_bit_as_it_did_to_its_end_through_the_silence_and_into_the_next(
        string tune, int seconds, int gap, string next, string fingerprint)
    {
        AudioSource effects = new(), music = new();
        var mixer = new Mixer();
        mixer.Attach(effects, music);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var chunk = new float[2 * Mixer.SampleRate / 100];
        music.Play(tune);
        for (var at = 0; at < (seconds + gap + 6) * 100; at++)
        {
            if (at == (seconds + gap) * 100)
                music.Play(next);
            if (at == (seconds - 1) * 100 || at == (seconds + 1) * 100 || at == (seconds + gap) * 100)
                effects.Play("effects/reward");
            mixer.Render(chunk);
            hash.AppendData(MemoryMarshal.AsBytes(chunk.AsSpan()));
        }

        Assert.Equal(fingerprint, Convert.ToHexStringLower(hash.GetHashAndReset()));
    }

    [Fact]
    public void Every_effect_sounds_to_the_bit_as_it_did()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var clip in Score.Clips.Where(clip => clip.StartsWith("effects/", StringComparison.Ordinal)))
            hash.AppendData(MemoryMarshal.AsBytes<float>(Listening.Render(clip)));

        Assert.Equal(
            "189b408289957e5f0964096d87ce9de71466c2a34ce30cd2331bc612065315fb",
            Convert.ToHexStringLower(hash.GetHashAndReset()));
    }
}
