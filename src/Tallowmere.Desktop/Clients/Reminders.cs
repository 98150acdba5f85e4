namespace Tallowmere.Desktop.Clients;

/// <summary>Keeps notifications until they fall due, since a desktop cannot be handed one ahead of time.</summary>
internal sealed class Reminders(TimeProvider clock, Action<Notification> show) : INotificationClient
{
    // A wait does not count the time that the machine sleeps, so it is kept short and the clock asked again.
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(1);

    private readonly PriorityQueue<Notification, DateTimeOffset> scheduled = new();
    private int lastId;

    // Desktop notifications have no channels.
    public void RegisterChannel(NotificationChannel channel) { }

    public int Schedule(Notification notification)
    {
        scheduled.Enqueue(notification, notification.FireTime);
        return ++lastId;
    }

    public void CancelAllScheduled() => scheduled.Clear();

    /// <returns>How long to wait before calling again.</returns>
    public TimeSpan ShowDue()
    {
        var now = clock.GetUtcNow();
        while (scheduled.TryPeek(out _, out var due))
        {
            if (due > now)
                return due - now < LongestWait ? due - now : LongestWait;

            show(scheduled.Dequeue());
        }

        return LongestWait;
    }
}
