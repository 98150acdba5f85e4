/*
 * Tests the file log in a real temporary folder: how large its files may grow together, which
 * entry the current one ends with, and how it recovers after a failed write.
 */
using Microsoft.Extensions.Logging;
using Tallowmere.Desktop.Files;

namespace Tallowmere.Tests.Desktop;

public sealed class FileLogTests
{
    [Fact]
    public void The_log_stays_small_and_keeps_the_latest_entries()
    {
        using var disk = new TemporaryFolder();
        var log = new FileLog(disk.Location, TimeProvider.System);

        for (var i = 0; i < 200; i++)
            log.LogInformation("{Text}", new string('x', 100_000));
        log.LogError(new InvalidOperationException("the cause"), "The last entry");

        Assert.InRange(disk.Files.Sum(file => file.Length), FileLog.MaxBytes, 2.1 * FileLog.MaxBytes);
        Assert.EndsWith("Error: The last entry\nSystem.InvalidOperationException: the cause\n", File.ReadAllText(log.Location));
    }

    [Fact]
    public void A_log_that_cannot_be_written_stops_nothing_and_recovers()
    {
        using var disk = new TemporaryFolder();
        var log = new FileLog(disk.Location, TimeProvider.System);

        // A directory at the log's own path makes opening it as a file fail, so "Lost" goes
        // nowhere without an exception; once it is deleted, the same log object has to write
        // again.
        Directory.CreateDirectory(log.Location);
        log.LogInformation("Lost");
        Directory.Delete(log.Location);
        log.LogInformation("Kept");

        Assert.EndsWith("Kept", Assert.Single(File.ReadAllLines(log.Location)));
    }
}
