/*
 * Checks that Rehearsal.Save leaves no mark on the game it is given, and that the first real save
 * after it compiles no method on its thread. For the first, two equal parks are played side by
 * side, one rehearsed and one not, and what they leave behind is compared. For the second, the
 * test runs this same assembly as a child process, with Child, the flag and the path of a park
 * file as arguments. CountFirstSave does the child's work: it prints the count, which the parent
 * parses, and gives 0 only when the saves succeeded.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using static Tallowmere.Tests.Persistence.Saves;

namespace Tallowmere.Tests.Persistence;

public sealed class RehearsalTests
{
    public const string Child = "first-save";

    [Fact]
    public void TheRehearsalSavesAParkOfItsOwnAndThePlayersGoesOnAsIfItHadNotRun()
    {
        using var rehearsed = Parks.Full();
        using var alone = Parks.Full();
        // Taken before the rehearsal, so that whatever was written while the park was set up does
        // not count against it.
        var writes = rehearsed.World.Files.Writes.Count;
        Assert.True(Rehearsal.Save(rehearsed.Game.services));
        Assert.Equal(writes, rehearsed.World.Files.Writes.Count);

        // An autosave falls due after 40 seconds, so 41 gives both parks a real save to compare.
        foreach (var player in (Player[])[rehearsed, alone])
            player.Wait(41);
        Assert.Equal(alone.World.Files.Contents[Main], rehearsed.World.Files.Contents[Main]);
        Assert.Equal(alone.World.Files.Contents[StoredSettings.FileName], rehearsed.World.Files.Contents[StoredSettings.FileName]);
        Assert.Equal(alone.World.Files.Writes, rehearsed.World.Files.Writes);
        Assert.Equal(alone.World.Log.Lines, rehearsed.World.Log.Lines);
        Assert.Equal(alone.World.Analytics.Names, rehearsed.World.Analytics.Names);
        Assert.Equal(alone.World.Notifications.Scheduled.Count, rehearsed.World.Notifications.Scheduled.Count);
        // Had the rehearsal drawn from the park's generator, the two sequences would be out of
        // step by now.
        Assert.Equal(alone.World.Random.Next(1000), rehearsed.World.Random.Next(1000));
    }

    // Only a process in which nothing has saved yet can tell what a first save compiles, so each case runs in one of its own.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTheRehearsalTheFirstSaveCompilesNothingOnItsThread(bool rehearsed)
    {
        var park = Path.GetTempFileName();
        File.WriteAllBytes(park, FullPark());
        var start = new ProcessStartInfo(
            "dotnet", ["exec", typeof(RehearsalTests).Assembly.Location, Child, $"{rehearsed}", park])
        {
            RedirectStandardOutput = true,
        };
        using var child = Process.Start(start)!;
        // Read to the end before waiting: a child that fills the pipe while nobody reads it would
        // never exit.
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        File.Delete(park);
        Assert.Equal(0, child.ExitCode);

        var compiled = int.Parse(output.Trim(), CultureInfo.InvariantCulture);
        // The case without a rehearsal is the control. It proves that the counter sees a first
        // save at all, without which a 0 would mean nothing.
        if (rehearsed)
            Assert.Equal(0, compiled);
        else
            Assert.InRange(compiled, 100, int.MaxValue);
    }

    /// <summary>The child's part: a full park loaded and saved for the first time, the methods compiled on the way counted.</summary>
    public static int CountFirstSave(bool rehearsed, string park)
    {
        using var player = Start(File.ReadAllBytes(park));
        player.Wait(1);
        var rehearsedWell = true;
        if (rehearsed)
        {
            // Joined before the counting starts, so rehearsedWell is set by the time it is read
            // and nothing the rehearsal compiles falls into the count.
            var rehearsal = new Thread(() => rehearsedWell = Rehearsal.Save(player.Game.services));
            rehearsal.Start();
            rehearsal.Join();
        }

        // The harness's folder is not the game's: its first write is no part of the count.
        player.World.Files.Write("warm", []);
        player.World.Files.Delete("warm");

        // Counting this thread alone leaves out methods that the runtime compiles in the
        // background meanwhile.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var saved = player.Game.saveLoad.SaveNow();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Console.WriteLine(compiled);
        return saved && rehearsedWell ? 0 : 1;
    }
}
