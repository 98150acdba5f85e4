namespace Tallowmere.Desktop;

/// <summary>The runtime reads the local time zone once, but a game left open for days may travel.</summary>
internal sealed class TimeZoneWatch
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(30);

    private DateTime lastRead = DateTime.UtcNow;

    public void Refresh()
    {
        if ((DateTime.UtcNow - lastRead).Duration() < Period)
            return;

        lastRead = DateTime.UtcNow;
        TimeZoneInfo.ClearCachedData();
    }
}
