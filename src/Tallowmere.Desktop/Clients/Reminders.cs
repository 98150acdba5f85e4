namespace Tallowmere.Desktop.Clients;

/// <summary>Keeps notifications until they fall due, since a desktop cannot be handed one ahead of time.</summary>
internal sealed class Reminders(TimeProvider clock, Action<Notification> show, Action removeShown) : INotificationClient
{
    // A wait does not count the time that the machine sleeps, so it is kept short and the clock asked again.
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(1);

    private readonly Dictionary<int, Notification> scheduled = [];
    private int lastId;

    // Desktop notifications have no channels.
    public void RegisterChannel(NotificationChannel channel) { }

    public int Schedule(Notification notification)
    {
        scheduled[++lastId] = notification;
        return lastId;
    }

    public bool IsScheduled(int id) => scheduled.ContainsKey(id);

    public void Cancel(int id) => scheduled.Remove(id);

    public void CancelAllScheduled() => scheduled.Clear();

    public void RemoveAllDisplayed() => removeShown();

    /// <returns>How long to wait before calling again.</returns>
    public TimeSpan ShowDue()
    {
        var now = clock.GetUtcNow();
        foreach (var (id, notification) in scheduled.OrderBy(entry => entry.Value.FireTime).ToList())
        {
            var wait = notification.FireTime - now;
            if (wait > TimeSpan.Zero)
                return wait < LongestWait ? wait : LongestWait;

            scheduled.Remove(id);
            show(notification);
        }

        return LongestWait;
    }
}
