/*
 * Plays the playlist through a test player and checks when each tune starts, then checks that both
 * mute settings survive a restart.
 */
namespace Tallowmere.Tests.Ui;

public sealed class AudioUnitTests
{
    [Fact]
    public void The_playlist_goes_round_with_its_gaps_also_while_muted()
    {
        using var player = Parks.New();
        var audio = player.Game.audioUnit;
        List<(string, double)> heard = [];
        var start = player.Game.engine.Now;
        audio.musicSource.Played += tune => heard.Add((tune, Math.Round((player.Game.engine.Now - start).TotalSeconds)));
        player.World.Random.Script(1);

        // The new game has a playlist running already, which this one has to replace.
        audio.MusicStart();
        player.Wait(100);
        audio.MusicMute();
        player.Wait(200);
        audio.MusicMute();
        player.Wait(340);

        // Each start is the last one plus a tune and its gap: 168 + 3 gives 171, 232 + 3 more
        // gives 406, and 230 + 2 more gives 638. The waits add up to 640, just past the fourth
        // start.
        Assert.Equal([("music/meadow", 0), ("music/lanterns", 171), ("music/morning", 406), ("music/meadow", 638)], heard);
    }

    [Fact]
    public void Both_mutes_are_saved_and_unmuting_starts_the_music()
    {
        using var player = Parks.New();
        player.Click("Settings");
        player.Click("Music");
        player.Click("Sound");
        player.Restart();
        var audio = player.Game.audioUnit;
        Assert.Equal((true, true, null), (audio.audioSource.Mute, audio.musicSource.Mute, audio.musicSource.Clip));

        player.Click("Settings");
        player.Click("Music");
        // Only Music was clicked again, so the sound effects must still be muted.
        Assert.Equal((true, false), (audio.audioSource.Mute, audio.musicSource.Mute));
        Assert.NotNull(audio.musicSource.Clip);
    }
}
