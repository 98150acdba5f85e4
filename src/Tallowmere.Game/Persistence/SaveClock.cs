using System.Globalization;
using System.Text.Json.Nodes;

namespace Tallowmere;

/// <summary>
/// When the park in the folder was saved, and how the file's dates are read. The file holds wall-clock time, so without
/// this a journey or the end of summer time would pay for time away and move every deadline.
/// </summary>
/// <remarks>
/// The time of a save goes into the settings before its park file is written, so a kill or a full disk can leave the
/// new time beside the old park. The settings therefore also keep the time of the park before, and a fingerprint of
/// each park file: the park that is found is paid from its own time, neither from a later one nor from an earlier one.
/// </remarks>
public sealed class SaveClock(Game game)
{
    /// <summary>The stored settings that hold the time of the last save in UTC, and its zone in minutes from UTC.</summary>
    public const string TimeKey = "sysString", OffsetKey = "sysOffset";

    private const string UntoldSecondsKey = "untoldSeconds", UntoldIncomeKey = "untoldIncome", ParkKey = "sysPark",
        BootKey = "sysBoot";

    /// <summary>Statue steps that the player had earned and not yet built. The park's file has no member for them.</summary>
    private const string StepsKey = "statueSteps";

    /// <summary>Marks the keys of the park that the last save may not have replaced.</summary>
    private const string Before = "Before";

    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;
    private const int WidestOffsetMinutes = 14 * 60;
    private static readonly DateTime LastDate = new(9_000, 1, 1, 0, 0, 0, DateTimeKind.Local);

    private TimeSpan? zoneChange;

    /// <summary>The save that this run goes on from.</summary>
    private Stamp? loaded;

    /// <summary>The save whose park file is in the folder, as far as this run knows; and the one being written.</summary>
    private Stamp? inFolder, writing;

    /// <summary>When the loaded park was saved. Null when the setting is missing or unreadable.</summary>
    public DateTimeOffset? LastSave =>
        long.TryParse(Loaded.Time, CultureInfo.InvariantCulture, out var stored) && (stored & TicksMask) <= LastDate.Ticks
            ? new DateTimeOffset(stored & TicksMask, TimeSpan.Zero)
            : null;

    /// <summary>The machine's uptime when the loaded park was saved, if the machine has not been restarted since.</summary>
    public TimeSpan? LastUptime =>
        Loaded.Boot is { } stored && stored.LastIndexOf(' ') is > 0 and var gap && stored[..gap] == game.services.Boot
        && long.TryParse(stored[(gap + 1)..], CultureInfo.InvariantCulture, out var uptime)
            ? TimeSpan.FromTicks(uptime)
            : null;

    /// <summary>The time away that the loaded park holds the pay for, if the player had not been told of it by then.</summary>
    public Absence Untold => Loaded.Untold;

    /// <summary>The statue steps that the loaded park had waiting.</summary>
    public int StatueSteps => Loaded.Steps;

    private Stamp Loaded => loaded ??= Stored("");

    private TimeZoneInfo Zone => game.services.Clock.LocalTimeZone;

    /// <summary>The nearest date that a file may hold: one to which days can still be added.</summary>
    public static DateTime Limit(DateTime date) => date > LastDate ? LastDate : date;

    public static string Fingerprint(ReadOnlySpan<byte> park) => Convert.ToHexString(Sha256.HashData(park));

    /// <summary>Picks the save that wrote this park file, before anything of it is read.</summary>
    public void Found(string park)
    {
        var (latest, before) = (Stored(""), Stored(Before));
        loaded = latest.Park != park && before.Park == park ? before : latest;
        inFolder = loaded with { Park = park };
    }

    /// <summary>Notes the time of a save, and keeps that of the park still in the folder until the new one is in.</summary>
    /// <exception cref="IOException">The settings could not be written.</exception>
    public void NoteSaveTime(string park)
    {
        var now = game.engine.Now;

        // The top bit marks a local time.
        var boot = game.services.Boot is { } named ? $"{named} {game.engine.Uptime.Ticks}" : "";
        writing = new Stamp(
            (now.UtcTicks | long.MinValue).ToString(CultureInfo.InvariantCulture), game.gameTime.Untold, park, boot,
            game.statues.StepsToKeep);
        var kept = inFolder ?? new Stamp("", default, "", "", 0);
        game.storedSettings.Set(
            [(OffsetKey, (int)Zone.GetUtcOffset(now).TotalMinutes), .. writing.Settings(""), .. kept.Settings(Before)]);
    }

    /// <summary>The park file of the save just noted is in the folder.</summary>
    public void ParkWritten() => inFolder = writing;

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

    private Stamp Stored(string suffix)
    {
        var settings = game.storedSettings;
        var untold = new Absence(settings.GetAmount(UntoldSecondsKey + suffix), settings.GetAmount(UntoldIncomeKey + suffix));
        return new Stamp(
            settings.GetString(TimeKey + suffix), untold, settings.GetString(ParkKey + suffix), settings.GetString(BootKey + suffix),
            settings.GetInt(StepsKey + suffix, fallback: 0));
    }

    /// <summary>How far this zone's clocks are ahead of those in the zone of the last save.</summary>
    private TimeSpan ZoneChange() =>
        LastSave is { } saved
        && game.storedSettings.GetInt(OffsetKey, int.MaxValue) is >= -WidestOffsetMinutes and <= WidestOffsetMinutes and var then
            ? Zone.GetUtcOffset(saved) - TimeSpan.FromMinutes(then)
            : TimeSpan.Zero;

    /// <summary>
    /// What the settings hold of one save: its time, what it had paid untold, its park file's fingerprint, the machine's
    /// run and uptime, and the statue steps it had waiting.
    /// </summary>
    private sealed record Stamp(string? Time, Absence Untold, string? Park, string? Boot, int Steps)
    {
        public (string, JsonNode)[] Settings(string suffix) =>
        [
            (TimeKey + suffix, Time ?? ""), (UntoldSecondsKey + suffix, Untold.Seconds),
            (UntoldIncomeKey + suffix, Untold.Income), (ParkKey + suffix, Park ?? ""), (BootKey + suffix, Boot ?? ""),
            (StepsKey + suffix, Steps),
        ];
    }
}
