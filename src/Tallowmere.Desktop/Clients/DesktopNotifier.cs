using Tmds.DBus.Protocol;
using Notification = Tallowmere.Platform.Notification;

namespace Tallowmere.Desktop.Clients;

/// <summary>Shows notifications through the freedesktop notification service on the session bus.</summary>
internal sealed class DesktopNotifier(ILogger log)
{
    private const string Service = "org.freedesktop.Notifications";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Returns at once: a service that hangs must not hold up the window.</summary>
    public void Show(Notification notification) => Task.Run(() => ShowAsync(notification, () => DBusAddress.Session));

    /// <summary>Never fails. What came of it is logged.</summary>
    internal async Task ShowAsync(Notification notification, Func<string?> findBus)
    {
        try
        {
            using var bus = new DBusConnection(findBus() ?? throw new IOException("There is no session bus."));
            await bus.ConnectAsync().AsTask().WaitAsync(Patience);
            await bus.CallMethodAsync(NotifyCall(bus, notification)).WaitAsync(Patience);
            log.LogInformation("Reminder shown: {Text}", notification.Text);
        }
        catch (Exception error)
        {
            log.LogWarning("No notification service took the reminder '{Text}': {Reason}", notification.Text, error.Message);
        }
    }

    private static MessageBuffer NotifyCall(DBusConnection bus, Notification notification)
    {
        const uint ReplacesNone = 0;
        const int UsualTimeout = -1;

        using var call = bus.GetMessageWriter();
        call.WriteMethodCallHeader(Service, "/org/freedesktop/Notifications", Service, "Notify", "susssasa{sv}i");
        call.WriteString(notification.Group);
        call.WriteUInt32(ReplacesNone);
        call.WriteString("applications-games"); // an icon that every theme has
        call.WriteString(notification.Title);
        call.WriteString(notification.Text);
        call.WriteArray(Array.Empty<string>()); // actions
        call.WriteDictionary(new Dictionary<string, VariantValue>()); // hints
        call.WriteInt32(UsualTimeout);
        return call.CreateMessage();
    }
}
