using System.Runtime.InteropServices;

namespace Tallowmere.Desktop;

/// <summary>
/// The system's clock, with timestamps that count the time the machine slept and go on from one run of the game to the
/// next, so that the game can tell a sleep from the clock being set. Without the call, they are the runtime's own.
/// </summary>
internal sealed unsafe class BootClock : TimeProvider
{
    private const int ClockBootTime = 7;

    private readonly nint clockGetTime =
        OperatingSystem.IsLinux()
        && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "clock_gettime", out var address)
            ? address
            : 0;

    public override long TimestampFrequency => clockGetTime != 0 ? TimeSpan.TicksPerSecond : base.TimestampFrequency;

    /// <summary>Names this run of the machine; null where it cannot be told.</summary>
    public string? Boot()
    {
        try
        {
            return clockGetTime != 0 ? File.ReadAllText("/proc/sys/kernel/random/boot_id").Trim() : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public override long GetTimestamp()
    {
        TimeSpec time;
        if (clockGetTime == 0 || ((delegate* unmanaged<int, TimeSpec*, int>)clockGetTime)(ClockBootTime, &time) != 0)
            return base.GetTimestamp();
        return (time.Seconds * TimeSpan.TicksPerSecond) + (time.Nanoseconds / 100);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
