/*
 * Plays the game through its screens and its clock to check how a park is saved, backed up,
 * restored and loaded. A test usually builds a park, makes World.Files refuse reads or writes,
 * lets time pass or leaves the session, and then looks at the files, the screen and the log. The
 * waits are built around an autosave every 40 seconds and an hour between backups, so 41, 81 and
 * 121 seconds lie just past the first, second and third autosave. Restart saves on the way out and
 * Crash does not, so what is there after a Crash was already in the files.
 */
using static Tallowmere.Tests.Persistence.Saves;

namespace Tallowmere.Tests.Persistence;

public sealed class SavingTests
{
    [Theory]
    [InlineData("autosave")]
    [InlineData("minimise")]
    [InlineData("quit")]
    public void AParkWithNoCashIsSaved(string how)
    {
        // The fifty dodos spend the starting cash to the last, so 0 is an ordinary amount here and
        // must come back as such.
        using var player = Parks.New();
        player.Click("Dinos");
        player.Click("Buy Dodo", times: 50);
        Assert.Equal(0, player.Game.money.cash);

        // Nothing is written by 39.9 seconds, and 0.2 more passes the autosave at 40. For the
        // other two ways of leaving, the save can therefore only come from the leaving itself.
        player.Wait(39.9);
        Assert.Empty(player.World.Files.Writes);
        Action leave = how switch
        {
            "autosave" => () => player.Wait(0.2),
            "quit" => player.Session.Quit,
            _ => player.Session.Pause,
        };
        leave();
        // The game in memory is dropped unsaved, so the values below are read back from the file.
        player.Crash();
        Assert.Equal((0, 50), (player.Game.money.cash, player.Game.animal[0].animalsBought));
    }

    [Fact]
    public void AFailedSaveTellsThePlayerAndTheNextOneTriesAgain()
    {
        using var player = Parks.New();
        var before = player.SaveNow();
        player.Game.money.cash = 777;
        // Returning true stands for a disk that refuses the write. The old file must survive the
        // attempt whole, which the comparison with the earlier bytes shows.
        player.World.Files.FailWrites = name => name == Main;
        player.Wait(41);
        Assert.Equal(before, player.World.Files.Contents[Main]);
        Assert.True(player.Sees("Failed to Save"));
        // Escape closes the notice and must stop there, without going on to quit the game.
        player.Escape();
        Assert.False(player.Sees("Failed to Save") || player.Session.HasQuit);

        // The second autosave, at 81 seconds, fails too and brings the notice back, so a closed
        // notice does not silence later failures.
        player.Wait(40);
        Assert.True(player.Sees("Failed to Save"));
        player.World.Files.FailWrites = null;
        // Nobody closes the notice this time: once the third autosave has succeeded it must be
        // gone without a click.
        player.Wait(40);
        Assert.False(player.Sees("Failed to Save"));
        Assert.Equal(777.0, player.Saved()["cash"]);
    }

    /// <summary>
    /// A refused write is reported to the player, but an exception that is no disk error has to
    /// leave the save and surface from whatever set it off, be it the clock or the quit. Either way
    /// the file saved before stays as it was.
    /// </summary>
    [Theory]
    [InlineData("autosave", "in writing")]
    [InlineData("quit", "in writing")]
    [InlineData("autosave", "in the park")]
    [InlineData("quit", "in the park")]
    public void AFaultOfOursInASaveReachesTheErrorHandlerRatherThanPassingForAFullDisk(string how, string where)
    {
        using var player = Parks.New();
        var before = player.SaveNow();
        player.Game.money.cash = 777;
        // The lambda throws instead of returning true, so this fault arises inside the write. The
        // NaN in the other branch is met earlier, when the value is checked, and gives a message
        // that names the member.
        if (where == "in writing")
            player.World.Files.FailWrites = name => name == Main ? throw new InvalidOperationException("a fault of ours") : false;
        else
            player.Game.gemProducer.weight = double.NaN; // no rule makes one: only a fault of ours can
        Action leave = how == "autosave" ? () => player.Wait(41) : player.Session.Quit;

        var fault = Assert.ThrowsAny<Exception>(leave);
        Assert.Equal(where == "in writing" ? "a fault of ours" : "weight holds an impossible value.", fault.Message);
        Assert.Equal(before, player.World.Files.Contents[Main]);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("back key")]
    public void AQuitWhoseSaveFailsKeepsTheWindowOpenToTryAgainOrToQuitAnyway(string how)
    {
        using var player = Parks.HalfBuilt();
        var files = player.World.Files;
        var before = player.SaveNow();
        player.Game.money.science = 77;
        files.FailWrites = _ => true;
        // A single press, as against leave below, which is whatever it takes to reach a save: one
        // press of the close button, but two of the back key.
        Action quit = how == "close button" ? () => player.Session.Quit() : player.Escape;

        // With nothing open the back key asks first, and a second press leaves.
        Action leave = how == "close button" ? quit : () =>
        {
            player.Escape();
            player.Escape();
        };

        leave();
        Assert.False(player.Session.HasQuit);
        Assert.True(player.Sees("quitting now loses what you have done") && player.CanClick("Quit Anyway"), player.Screen);
        // The disk still refuses, so trying again must end at the same panel and neither quit nor
        // lose the button.
        player.Click("Try Again");
        Assert.False(player.Session.HasQuit);
        Assert.True(player.CanClick("Try Again"));

        // Closing the panel goes back to the park, and the next quit asks again.
        player.Escape();
        Assert.False(player.Session.HasQuit || player.Sees("Failed to Save"));
        leave();
        Assert.True(player.CanClick("Try Again"));
        // With the panel open the two ways part. The close button tries to quit again, fails and
        // leaves the panel up, while the back key merely closes it. That is why the back key has
        // to leave once more before Try Again can be clicked below.
        quit();
        Assert.Equal(how == "close button", player.CanClick("Try Again"));
        Assert.False(player.Session.HasQuit);
        if (how == "back key")
            leave();

        files.FailWrites = null;
        player.Click("Try Again");
        Assert.True(player.Session.HasQuit);
        // Reading 77 after a crash proves that Try Again wrote the park before it quit.
        player.Crash();
        Assert.Equal(77, player.Game.money.science);

        // The unsaved 78 is what quitting anyway gives up: the next start must find the 77 of the
        // last good save.
        player.Game.money.science = 78;
        files.FailWrites = _ => true;
        leave();
        player.Click("Quit Anyway");
        Assert.True(player.Session.HasQuit, player.Screen);
        files.FailWrites = null;
        player.Crash();
        Assert.Equal(77, player.Game.money.science);
        Assert.NotEqual(before, files.Contents[Main]);
    }

    /// <summary>
    /// Quit stops at the panel when its save fails, whereas End cannot wait for an answer: it tries
    /// once more and then leaves whatever the outcome.
    /// </summary>
    [Fact]
    public void ASignalQuitsAfterOneTryToSave()
    {
        using var player = Parks.HalfBuilt();
        player.World.Files.FailWrites = _ => true;
        player.Session.Quit();
        // One failed try may log several lines, so they are counted, not assumed. If the first try
        // logged 3, exactly one more try makes 6, and 9 would mean that End had tried twice.
        var failures = player.World.Log.Lines.Count(line => line.StartsWith("Save Failed", StringComparison.Ordinal));

        // As many as the first try had.
        player.Session.End();
        Assert.True(player.Session.HasQuit);
        Assert.Equal(2 * failures, player.World.Log.Lines.Count(line => line.StartsWith("Save Failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheBackupFollowsTheSecondAutosaveAndThenTheHourAndNeverLeavesTheMainFileBehind()
    {
        using var player = Parks.HalfBuilt();
        var files = player.World.Files;
        // The first autosave writes the main file alone, and the second writes both with the same
        // content.
        player.Wait(41);
        Assert.False(files.Exists(Backup));
        player.Wait(40);
        Assert.Equal(files.Contents[Main], files.Contents[Backup]);

        // 55 minutes and 80 seconds fall short of an hour since the first backup, so the two
        // autosaves in that time must leave it alone.
        player.Minimise(TimeSpan.FromMinutes(55));
        player.Wait(80);
        Assert.Single(files.Writes, Backup);

        // With these 5 minutes the hour is over, and the save made on leaving goes to the backup.
        // It has to go to the main file as well: a start reads that one first, and would otherwise
        // bring back an older park than the backup holds.
        player.Minimise(TimeSpan.FromMinutes(5));
        player.Wait(40);
        player.Game.money.science = 4_321;
        player.Restart();
        Assert.Equal((4_321, 4_321), (player.Game.money.science, player.Saved(Backup)["science"]));
    }

    [Fact]
    public void ABackupThatCannotBeWrittenIsNoFailedSaveAndIsTriedAgainAfterTheHour()
    {
        using var player = Parks.HalfBuilt();
        var files = player.World.Files;
        // Only the backup is refused. The main file is written as usual, so the player is told
        // nothing and the failure goes to the log.
        files.FailWrites = name => name == Backup;
        player.Wait(81);
        player.Game.money.science = 4_321;
        player.Wait(40);
        Assert.False(player.Sees("Failed to Save"), player.Screen);
        Assert.Equal(4_321, player.Saved(Main)["science"]);
        Assert.False(files.Exists(Backup));
        Assert.Contains(player.World.Log.Lines, line => line.StartsWith("The backup could not be written", StringComparison.Ordinal));

        files.FailWrites = null;
        // The disk is willing again, yet one more autosave writes no backup: a failed try uses up
        // the hour just as a successful one does.
        player.Wait(40);
        Assert.False(files.Exists(Backup));
        // 61 minutes take the failed try out of the hour, and the 80 seconds after them give the
        // autosaves a chance to write.
        player.Minimise(TimeSpan.FromMinutes(61));
        player.Wait(80);
        Assert.Equal(files.Contents[Main], files.Contents[Backup]);
    }

    [Fact]
    public void AClockThatWasAheadDoesNotHoldUpTheBackupAndThePanelTellsTheFilesOwnDate()
    {
        using var player = Parks.HalfBuilt();
        var (files, clock) = (player.World.Files, player.World.Clock);
        player.Wait(81);
        // The second backup is made with the clock a day ahead. Once the clock is put back,
        // lastBackUpSaveTime lies about 24 hours in the future, and waiting for an hour to pass
        // after it would hold up the next backup for some 25 hours.
        clock.UtcNow += TimeSpan.FromDays(1);
        player.Wait(80);
        clock.UtcNow -= TimeSpan.FromDays(1);
        var backups = files.Writes.Count(name => name == Backup);
        Assert.True(backups == 2 && player.Game.saveLoad.lastBackUpSaveTime > player.Game.engine.Now);

        // 80 seconds are enough all the same, so a last backup that lies in the future must count
        // as due.
        player.Wait(80);
        Assert.Equal(backups + 1, files.Writes.Count(name => name == Backup));
        // The date on the panel is compared with what the file store reports, which after the new
        // write is no longer ahead of the clock.
        var written = files.LastWritten(Backup)!.Value;
        Assert.True(written <= player.Game.engine.Now);
        player.Click("Settings");
        player.Click("Backup");
        Assert.True(player.Sees($"Backup Save Date: {written.UtcDateTime.InPlayerCulture()}"), player.Screen);
    }

    [Fact]
    public void ASmallParkHasNoBackup()
    {
        using var player = Parks.New();
        player.Game.money.cash = 1_000;
        // A half-built park has its backup by 81 seconds, so here it is the smallness of the park
        // that prevents one. The panel then has nothing to offer for restoring or deleting.
        player.Wait(81);
        player.Game.saveLoad.RestoreSavePanelOpen();

        Assert.True(player.Sees("No Backup Save File"));
        Assert.False(player.CanClick("Restore") || player.CanClick("Delete"));
    }

    [Fact]
    public void RestoringGivesTheGameThatAFreshStartFromTheBackupGives()
    {
        // The small park's file is planted as the full park's backup. The two differ so much, 999
        // cash against 40 species, that it is plain at each step which of them is in play.
        using var small = Parks.New();
        small.Game.money.cash = 999;
        var backup = small.SaveNow();
        using var player = Parks.Full();
        player.World.Files.Contents[Backup] = backup;
        player.SaveNow();
        Ask(player, "Restore");
        player.Click("No");
        Assert.Equal(40, player.Game.stats.speciesOwned);

        player.Click("Restore");
        player.Click("Yes");
        Assert.False(player.Session.HasQuit);
        Assert.True(player.Sees("Backup Restored"));
        player.Click("OK");

        // A second game started from the same bytes is the measure: the restored one must match it
        // member by member. Equal live routines show that none of the replaced game's are still
        // running.
        using var fresh = Start(backup);
        fresh.SaveNow();
        Assert.Empty(Differences(fresh.Saved(), player.Saved()));
        Assert.Equal(fresh.Game.engine.LiveRoutines, player.Game.engine.LiveRoutines);

        // The game that was replaced no longer listens to the services.
        player.World.Ads.Raise(AdEvent.RewardedVideoRewarded);
        player.Restart();
        // The reward was raised once and must count once, in the restored game: 0 would mean that
        // it had not been connected to the services.
        Assert.Equal((999, 1), (player.Game.money.cash, player.Game.stats.adsCompleted));
    }

    [Fact]
    public void TheCheaterNoticeShowsAfterARestoreButNotAtAnOrdinaryStart()
    {
        using var player = Parks.New();
        // The clock goes back a minute while the game is closed, which is what marks the player as
        // a time traveller.
        player.Restart(TimeSpan.FromMinutes(-1));
        // Sends the next save to the backup too, so the marked park gets there when the following
        // Restart saves on leaving.
        player.Game.saveLoad.SaveLocationChangeToBackup();
        player.Restart();
        Assert.False(player.Sees("Time traveller!"));

        Ask(player, "Restore");
        player.Click("Yes");
        Assert.True(player.Sees("Time traveller!"));
    }

    [Fact]
    public void LoadingAwardsTheTradesThatAreOwedAndDropsTheAwardsOfSpeciesNeverReached()
    {
        // Neighbours on either side of the limit: with the numbers set below, the species at index
        // 22 counts as reached and keeps its award, and the one at 23 loses it. The trade award
        // goes the other way, since three trades are on record but its flag is false.
        var (reached, beyond) = (HerdAchievements.All[22].Tiers[2], HerdAchievements.All[23].Tiers[2]);
        var trades = GoalAchievements.Trades.Tiers[0];
        using var player = Start(FullParkWith(data =>
        {
            (data["speciesOwned"], data["animalsUnlockedOnce"], data["tradeCountStat"]) = (13, 1, 3);
            (data[reached.SaveName], data[beyond.SaveName], data[trades.SaveName]) = (true, true, false);
        }));

        Assert.Equal([reached, trades], new[] { reached, beyond, trades }.Where(player.Game.achievements.earned.Contains));
    }

    [Fact]
    public void AFailedRestoreLeavesTheGameAsItWas()
    {
        using var player = Parks.HalfBuilt();
        var game = player.Game;
        // Three bytes that are no save record, so the restore fails only after the player has said
        // yes.
        player.World.Files.Contents[Backup] = [1, 2, 3];
        Ask(player, "Restore");
        player.Click("Yes");

        // The same instance must still be there: a restore that fails may not have replaced the
        // running game.
        Assert.Same(game, player.Game);
        Assert.True(player.Sees("your park is as it was"));
        game.money.science = 55;
        player.Restart();
        Assert.Equal(55, player.Game.money.science);
        // The bad backup is moved to a name of its own with its bytes unchanged, so nothing is
        // thrown away.
        Assert.Equal([1, 2, 3], player.World.Files.Contents[$"{Backup}.damaged-1"]);
    }

    [Fact]
    public void TheBackupIsDeletedOnlyAfterAYes()
    {
        using var player = Parks.HalfBuilt();
        player.Game.saveLoad.SaveLocationChangeToBackup();
        player.SaveNow();
        Ask(player, "Delete");
        // Escape answers the question with a no and goes back to the backup page, where the file's
        // date still shows.
        player.Escape();
        Assert.True(player.Sees("Backup Save Date: "));

        // Refusing writes to a name makes its deletion fail as well, and the page has to say so
        // while the file is still there.
        player.World.Files.FailWrites = name => name == Backup;
        player.Click("Delete");
        player.Click("Yes");
        Assert.True(player.Sees("The backup could not be deleted") && player.World.Files.Exists(Backup));

        player.World.Files.FailWrites = null;
        player.Click("Delete");
        player.Click("Yes");
        Assert.True(player.Sees("No Backup Save File"));
        Assert.Equal((true, false), (player.World.Files.Exists(Main), player.World.Files.Exists(Backup)));
    }

    [Fact]
    public void TheBackupStandsInForADamagedOrMissingSave()
    {
        var world = new World();
        world.Files.Contents[Backup] = FullPark();
        // Start puts the one damaged byte in as the main file of a world that already holds a good
        // backup.
        using var player = Start([9], world);

        Assert.Equal(40, player.Game.stats.speciesOwned);
        Assert.True(player.Sees("Backup Restored") && player.Sees($"{Main}.damaged-1") && !player.Sees("Failed to Load"));
        Assert.Equal(
            [
                "Load Exception Error, Attempting to load backup", "Backup Save Loading", "Backup Save Loaded",
                "About to Load Backup Save From Error",
            ],
            world.Log.Lines.Where(line => line.Contains("backup", StringComparison.OrdinalIgnoreCase)));

        // The notice lies above the welcome back.
        player.SaveNow();
        // This time the main file is missing, not damaged, and the backup has to step in just the
        // same.
        player.Crash(TimeSpan.FromHours(1), () => world.Files.Contents.Remove(Main));
        player.Wait(1.1);
        player.Click("OK");
        Assert.True(player.CanClick("Back to the park"));

        // Now both are damaged. The main file becomes damaged-2 because damaged-1 is taken, while
        // the backup is at its first; the last check makes sure that the earlier one was not
        // overwritten.
        player.Crash(whileClosed: () => (world.Files.Contents[Main], world.Files.Contents[Backup]) = ([8], [7]));
        Assert.True(player.Sees($"{Main}.damaged-2 and {Backup}.damaged-1") && !player.Sees("Backup Restored"));
        Assert.Equal([9], world.Files.Contents[$"{Main}.damaged-1"]);
    }

    /// <summary>
    /// A file that the disk will not hand over may be perfectly good, so the game may neither set
    /// it aside nor write anything until it can be read again.
    /// </summary>
    [Theory]
    [InlineData(Main)]
    [InlineData(Backup)]
    [InlineData(StoredSettings.FileName)]
    public void AFileThatCannotBeReadIsLeftAsItIsAndNothingIsSavedOverIt(string unreadable)
    {
        using var player = Parks.HalfBuilt();
        player.Game.saveLoad.SaveLocationChangeToBackup();
        player.SaveNow();
        var files = player.World.Files;

        // The backup is read only when the main file is damaged.
        player.Restart(whileClosed: () =>
        {
            // Set while the game is closed, after the save on leaving and before the next load, so
            // only the load meets the fault.
            files.FailReads = name => name == unreadable;
            if (unreadable == Backup)
                files.Contents[Main] = [9];
        });
        var before = files.Contents.ToDictionary(file => file.Key, file => file.Value);
        Assert.True(player.Sees($"{unreadable} could not be read: The disk refuses {unreadable}."), player.Screen);
        Assert.True(player.Sees(files.Location));

        // One card, not two on top of each other, says what the park on screen is.
        Assert.False(player.Sees("Backup Restored"), player.Screen);
        Assert.Equal(unreadable == Main, player.Sees("What you see is your park's backup, only for now"));
        player.Click("OK");
        Assert.False(player.Sees("could not be read") || player.CanClick("OK"), player.Screen);

        // Changes the park and then goes through two autosaves, a minimise and a restart. None of
        // them may reach the files, nor complain of a failed save.
        player.Game.money.science = 1;
        player.Wait(81);
        player.Minimise(TimeSpan.FromMinutes(1));
        player.Restart();
        Assert.False(player.Sees("Failed to Save"));
        // In the backup case the main file was damaged on purpose, so it is left out on both
        // sides.
        Assert.Equal(
            before.Keys.Where(name => name != Main || unreadable != Backup).Select(name => (name, before[name])),
            files.Contents.Where(file => file.Key != Main || unreadable != Backup).Select(file => (file.Key, file.Value)));

        // Once the game can read it again, the park is as it was.
        files.FailReads = null;
        player.Restart();
        Assert.False(player.Sees("could not be read"));
        // 140 and not 1: the change made while a file was unreadable is gone, and the park from
        // before is back.
        Assert.Equal((12, 140), (player.Game.stats.speciesOwned, player.Game.money.science));
    }

    [Fact]
    public void EveryFileThatCannotBeReadIsNamedWithItsReason()
    {
        using var player = Parks.HalfBuilt();
        player.Game.saveLoad.SaveLocationChangeToBackup();
        player.SaveNow();
        var files = player.World.Files;
        var before = new Dictionary<string, byte[]>();
        string[] unreadable = [Main, Backup, StoredSettings.FileName];
        player.Restart(whileClosed: () =>
        {
            // Copied while the game is closed, so that it includes the save made on leaving.
            before = files.Contents.ToDictionary(file => file.Key, file => file.Value);
            files.FailReads = unreadable.Contains;
        });

        Assert.All(unreadable, file => Assert.True(player.Sees($"{file} could not be read: The disk refuses {file}."), player.Screen));
        Assert.True(player.Sees("They are left as they were") && player.Sees("the new game is only for now"), player.Screen);
        player.Wait(41);
        player.Restart();
        // Comparing the names as well shows that no damaged copy was made of a file that merely
        // could not be read.
        Assert.Equal(before.Keys.Order(), files.Contents.Keys.Order());
        Assert.All(before, file => Assert.Equal(file.Value, files.Contents[file.Key]));

        files.FailReads = null;
        player.Restart();
        Assert.False(player.Sees("could not be read"));
        Assert.Equal(12, player.Game.stats.speciesOwned);
    }

    [Fact]
    public void ABackupThatCannotBeReadWhenRestoringSaysWhyAndTheParkInPlayGoesOnSaving()
    {
        using var player = Parks.HalfBuilt();
        player.Game.saveLoad.SaveLocationChangeToBackup();
        player.SaveNow();
        var files = player.World.Files;
        var backup = files.Contents[Backup];
        // The fault begins in the middle of play, when the park on screen is already loaded from a
        // good main file. Saving therefore goes on, unlike after a start that met an unreadable
        // file.
        files.FailReads = name => name == Backup;
        player.Click("Settings");
        player.Click("Backup");
        player.Click("Restore");
        player.Click("Yes");
        Assert.True(player.Sees($"{Backup} could not be read: The disk refuses {Backup}."), player.Screen);
        Assert.Equal(backup, files.Contents[Backup]);
        Assert.False(files.Exists($"{Backup}.damaged-1"));

        player.Game.money.science = 4242;
        player.Wait(41);
        Assert.False(player.Sees("Failed to Save"));
        player.Crash();
        Assert.Equal(4242, player.Game.money.science);
    }

    /// <summary>
    /// The same three bytes are met twice. While the read is refused their content is unknown and
    /// the file stays put; once they can be read and prove to be no record, they are set aside and
    /// a new game begins.
    /// </summary>
    [Fact]
    public void OnlyAFileWhoseContentIsNotARecordIsSetAside()
    {
        var world = new World();
        world.Files.FailReads = name => name == Main;
        using var player = Start([1, 2, 3], world);
        Assert.False(world.Files.Exists($"{Main}.damaged-1"));

        world.Files.FailReads = null;
        player.Crash();
        Assert.Equal([1, 2, 3], world.Files.Contents[$"{Main}.damaged-1"]);
        Assert.True(player.Sees("a new game has begun"));
    }

    [Fact]
    public void AnExhibitStillCountsForTheSpeciesUnlockedAfterARestart()
    {
        using var player = Parks.HalfBuilt();
        player.Game.improvements.build[9].count = 3;
        player.Restart();

        // 1.331 is 1.1 × 1.1 × 1.1, one factor for each of the three built, and animal 14 must
        // have it after the load. The precision allows for rounding.
        Assert.Equal(1.331, player.Game.animal[14].improvementSellPriceBonus, precision: 4);
    }

    /// <summary>
    /// Clicks through to the button on the backup page and leaves its question open, so the caller
    /// has to answer it with Yes, No or Escape.
    /// </summary>
    private static void Ask(Player player, string what)
    {
        foreach (var control in (string[])["Settings", "Backup", what])
            player.Click(control);
    }
}
