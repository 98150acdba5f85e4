using System.Globalization;

namespace Tallowmere;

/// <summary>
/// When the game was last saved, and how the file's dates are read. The file holds wall-clock time, so without this a
/// journey or the end of summer time would pay for time away and move every deadline.
/// </summary>
public sealed class SaveClock(Game game)
{
    /// <summary>The stored settings that hold the time of the last save in UTC, and its zone in minutes from UTC.</summary>
    public const string TimeKey = "sysString", OffsetKey = "sysOffset";

    private const string UntoldSecondsKey = "untoldSeconds", UntoldIncomeKey = "untoldIncome";
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;
    private const int WidestOffsetMinutes = 14 * 60;
    private static readonly DateTime LastDate = new(9_000, 1, 1, 0, 0, 0, DateTimeKind.Local);

    private TimeSpan? zoneChange;

    /// <summary>Null when the setting is missing or unreadable.</summary>
    public DateTimeOffset? LastSave =>
        long.TryParse(game.storedSettings.GetString(TimeKey), CultureInfo.InvariantCulture, out var stored)
        && (stored & TicksMask) <= LastDate.Ticks
            ? new DateTimeOffset(stored & TicksMask, TimeSpan.Zero)
            : null;

    /// <summary>The time away that the last save holds the pay for, if the player had not been told of it by then.</summary>
    public Absence Untold =>
        new(game.storedSettings.GetAmount(UntoldSecondsKey), game.storedSettings.GetAmount(UntoldIncomeKey));

    private TimeZoneInfo Zone => game.services.Clock.LocalTimeZone;

    /// <summary>The nearest date that a file may hold: one to which days can still be added.</summary>
    public static DateTime Limit(DateTime date) => date > LastDate ? LastDate : date;

    /// <exception cref="IOException">The settings could not be written.</exception>
    public void NoteSaveTime()
    {
        var (now, untold) = (game.engine.Now, game.gameTime.Untold);

        // The top bit marks a local time.
        game.storedSettings.Set(
            (TimeKey, (now.UtcTicks | long.MinValue).ToString(CultureInfo.InvariantCulture)),
            (OffsetKey, (int)Zone.GetUtcOffset(now).TotalMinutes),
            (UntoldSecondsKey, untold.Seconds),
            (UntoldIncomeKey, untold.Income));
    }

    /// <summary>The zero date stands for "never". The hour that comes twice in autumn can only be told apart in UTC.</summary>
    public DateTime ToFile(DateTimeOffset date) =>
        date == default ? default
        : Zone.IsAmbiguousTime(date) ? date.UtcDateTime
        : DateTime.SpecifyKind(TimeZoneInfo.ConvertTime(date, Zone).DateTime, DateTimeKind.Local);

    public DateTimeOffset FromFile(DateTime date)
    {
        if (date.Year == 1)
            return default;

        var wallClock = DateTime.SpecifyKind(date, DateTimeKind.Unspecified);
        var moment = date.Kind == DateTimeKind.Utc
            ? new DateTimeOffset(date)
            : new DateTimeOffset(wallClock, Zone.GetUtcOffset(wallClock)) + (zoneChange ??= ZoneChange());
        return TimeZoneInfo.ConvertTime(moment, Zone);
    }

    /// <summary>How far this zone's clocks are ahead of those in the zone of the last save.</summary>
    private TimeSpan ZoneChange() =>
        LastSave is { } saved
        && game.storedSettings.GetInt(OffsetKey, int.MaxValue) is >= -WidestOffsetMinutes and <= WidestOffsetMinutes and var then
            ? Zone.GetUtcOffset(saved) - TimeSpan.FromMinutes(then)
            : TimeSpan.Zero;
}
