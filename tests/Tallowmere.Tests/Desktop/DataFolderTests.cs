/*
 * Tests DataFolder against a real temporary directory: replacing a file by way of a .tmp file,
 * reporting failures, and holding the lock that keeps two copies of the game from writing to one
 * folder. Failures are provoked by putting a directory where a file is expected. The tests look at
 * the disk directly as well as through the folder, to see what is really left there.
 */
using Tallowmere.Desktop;
using Tallowmere.Desktop.Files;

namespace Tallowmere.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own
    /// folder.
    /// </summary>
    private readonly TemporaryFolder disk = new();

    public void Dispose() => disk.Dispose();

    [Fact]
    public void A_write_replaces_the_file_and_whatever_a_kill_left_behind()
    {
        File.WriteAllText(disk["park"], "old park");
        // Longer than the new content, so a write that reused this file without cutting it short
        // would leave its tail behind.
        File.WriteAllText(disk["park.tmp"], "half of a much longer park");
        using var folder = DataFolder.Open(disk.Location);
        Assert.Equal("old park"u8, folder.Read("park", 8));

        folder.Write("park", "new"u8);

        Assert.Equal("new"u8, folder.Read("park", 8));
        Assert.Equal(["park", FolderLock.FileName], disk.Files.Select(file => file.Name));

        // The file's own date, which the backup panel shows.
        File.SetLastWriteTimeUtc(disk["park"], new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc));
        Assert.Equal(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero), folder.LastWritten("park"));
        Assert.Null(folder.LastWritten("missing"));
    }

    [Fact]
    public void Every_failure_is_an_IOException_but_a_file_too_long_and_leaves_the_files_as_they_were()
    {
        using var folder = DataFolder.Open(disk.Location);
        folder.Write("park", "old"u8);
        folder.Write("backup", "older"u8);
        // Blocks the temporary file that a write needs, and also serves below as something that
        // can be neither read nor deleted as a file.
        Directory.CreateDirectory(disk["park.tmp"]);

        Action[] failures =
        [
            () => folder.Write("park", "new"u8),
            () => folder.Read("missing", 8),
            () => folder.Read("park.tmp", 8),
            () => folder.Rename("park", "backup"),
            () => folder.Delete("park.tmp"),
        ];

        // ThrowsAny accepts subclasses such as FileNotFoundException. InvalidDataException,
        // expected below, is not an IOException, so callers can tell the two apart.
        Assert.All(failures, failure => Assert.ThrowsAny<IOException>(failure));

        // What it holds is not what was asked for: that is no failure of the disk.
        Assert.Throws<InvalidDataException>(() => folder.Read("park", maxBytes: 2));
        Assert.Equal("old"u8, folder.Read("park", 8));
        Assert.Equal("older"u8, folder.Read("backup", 8));
    }

    [Fact]
    public void A_failed_write_leaves_no_temporary_file()
    {
        using var folder = DataFolder.Open(disk.Location);
        // With a directory under the final name, the temporary file cannot take its place, so the
        // write fails and has to clean up after itself.
        Directory.CreateDirectory(disk["park"]);

        Assert.ThrowsAny<IOException>(() => folder.Write("park", "new"u8));
        Assert.False(File.Exists(disk["park.tmp"]));
    }

    [Fact]
    public void A_folder_removed_under_the_running_game_is_made_and_locked_again()
    {
        using var folder = DataFolder.Open(disk["a/b"]);
        Directory.Delete(disk["a"], recursive: true);
        Assert.False(folder.Exists("park"));
        // Deleting what is not there passes quietly, even with the whole folder gone.
        folder.Delete("park");

        folder.Write("park", "new"u8);

        Assert.True(folder.Exists("park"));
        // Being refused a second opening shows that the write took the lock again and did not
        // merely make the folder.
        Assert.Throws<FatalException>(() => DataFolder.Open(disk["a/b"]));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_still_opens_and_never_writes_beside_another_copy()
    {
        // Permissions do not stop a test run as root; a folder in the lock's place stops anyone.
        Directory.CreateDirectory(disk[FolderLock.FileName]);
        File.WriteAllText(disk["park"], "old");
        using var folder = DataFolder.Open(disk.Location);
        Assert.Equal("old"u8, folder.Read("park", 8));
        Assert.ThrowsAny<IOException>(() => folder.Write("park", "new"u8));

        Directory.Delete(disk[FolderLock.FileName]);
        // The obstacle is gone, but now another copy holds the lock, so the first must still not
        // write. Once that copy is disposed, the next write succeeds without the folder being
        // reopened.
        using (DataFolder.Open(disk.Location))
            Assert.ThrowsAny<IOException>(() => folder.Write("park", "new"u8));

        folder.Write("park", "new"u8);
        Assert.Equal("new"u8, folder.Read("park", 8));
    }
}
