/*
 * Plays effects on one source and an endless playlist on another, so that each mutes by itself.
 * The playlist is one named routine, which waits out each tune before it plays the next. Its name
 * is how the music methods find or stop it.
 */
namespace Tallowmere;

/// <summary>The sound effects.</summary>
public static class Clip
{
    public const string Click = "effects/click";
    public const string Close = "effects/close";
    public const string Open = "effects/open";
    public const string Cash = "effects/cash";
    public const string Reward = "effects/reward";
    public const string LevelUp = "effects/level-up";
    public const string Gift = "effects/gift";
}

/// <summary>Plays the effects and the endless playlist.</summary>
public sealed class AudioUnit(Game game) : GameComponent(game)
{
    private static readonly (string Clip, int Seconds, int Gap)[] Playlist =
        [("music/morning", 230, 2), ("music/meadow", 168, 3), ("music/lanterns", 232, 3)];

    public readonly AudioSource audioSource = new();
    public readonly AudioSource musicSource = new();

    public void Play(string clip) => audioSource.Play(clip);

    public void SoundMute() => audioSource.Mute = !audioSource.Mute;

    public void MusicMute()
    {
        musicSource.Mute = !musicSource.Mute;
        // Muting leaves a running playlist turning over in silence. One that is not running, as
        // after a MusicStart while muted, starts here on unmuting.
        if (!IsRunning(nameof(PlayMusic)))
            MusicStart();
    }

    /// <summary>Starts the playlist afresh at a random tune, unless the music is muted.</summary>
    public void MusicStart()
    {
        StopNamed(nameof(PlayMusic));
        if (!musicSource.Mute)
            StartNamed(PlayMusic);
    }

    private Routine PlayMusic()
    {
        for (var track = RandomIn(0, Playlist.Length); ; track = (track + 1) % Playlist.Length)
        {
            musicSource.Play(Playlist[track].Clip);
            // For the first tune this is 230 + 2 = 232 seconds.
            yield return Wait.Seconds(Playlist[track].Seconds + Playlist[track].Gap);
        }
    }
}
