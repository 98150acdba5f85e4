namespace Tallowmere.Harness;

/// <summary>A clock that moves only when it is told to. It begins at noon on a Monday, in UTC.</summary>
public sealed class ManualClock : TimeProvider
{
    private long ticksPassed;

    /// <summary>Setting it is the player changing the system's clock: no time passes.</summary>
    public DateTimeOffset UtcNow { get; set; } = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public override long GetTimestamp() => ticksPassed;

    public void Advance(TimeSpan time)
    {
        UtcNow += time;
        ticksPassed += time.Ticks;
    }

    public void MoveToZone(double hoursFromUtc) =>
        Zone = TimeZoneInfo.CreateCustomTimeZone("Elsewhere", TimeSpan.FromHours(hoursFromUtc), "Elsewhere", "Elsewhere");
}
