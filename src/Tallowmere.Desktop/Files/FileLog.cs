using System.Globalization;

namespace Tallowmere.Desktop.Files;

/// <summary>The log: the file being written and the one before it, neither much longer than <see cref="MaxBytes"/>.</summary>
internal sealed class FileLog(string folder, TimeProvider clock) : ILogger
{
    public const int MaxBytes = 256 * 1024;
    private const int LongestEntry = 8 * 1024;

    private readonly Lock writing = new();

    public string Location { get; } = Path.Combine(folder, "tallowmere.log");

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;

        var entry = string.Create(
            CultureInfo.InvariantCulture,
            $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {logLevel}: {formatter(state, exception)}\n{exception}");
        lock (writing)
            Append(entry[..Math.Min(entry.Length, LongestEntry)].TrimEnd() + "\n");
    }

    private void Append(string entry)
    {
        try
        {
            if (new FileInfo(Location) is { Exists: true, Length: >= MaxBytes })
                File.Move(Location, Path.ChangeExtension(Location, "old.log"), overwrite: true);
            File.AppendAllText(Location, entry);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // There is nowhere left to report this, and a full disk must not stop the game.
        }
    }
}
