/*
 * Keeps each message with its level, whatever the level, until someone clears Entries.
 */
using Microsoft.Extensions.Logging;

namespace Tallowmere.Harness;

public sealed class RecordingLog : ILogger
{
    public List<(LogLevel Level, string Message)> Entries { get; } = [];

    public IEnumerable<string> Lines => Entries.Select(entry => entry.Message);

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// The exception itself is not kept; it shows only as far as the formatter puts it into the
    /// text.
    /// </summary>
    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Entries.Add((logLevel, formatter(state, exception)));
}
