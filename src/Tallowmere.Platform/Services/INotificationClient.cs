namespace Tallowmere.Platform;

/// <summary>The system's notifications, scheduled ahead of time.</summary>
public interface INotificationClient
{
    void RegisterChannel(NotificationChannel channel);

    /// <returns>The notification's id.</returns>
    int Schedule(Notification notification);

    /// <summary>It has been neither shown nor cancelled.</summary>
    bool IsScheduled(int id);

    void Cancel(int id);

    void CancelAllScheduled();

    void RemoveAllDisplayed();
}

public sealed record NotificationChannel(string Id, string Name, string Description, bool HighImportance);

public sealed record Notification(string Title, string Text, DateTimeOffset FireTime, string Channel, string Icon, string Group);
