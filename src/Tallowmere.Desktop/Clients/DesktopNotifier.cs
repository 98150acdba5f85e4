using System.Collections.Concurrent;
using Tmds.DBus.Protocol;
using Notification = Tallowmere.Platform.Notification;

namespace Tallowmere.Desktop.Clients;

/// <summary>Shows notifications through the freedesktop notification service on the session bus.</summary>
internal sealed class DesktopNotifier(ILogger log)
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ConcurrentQueue<uint> shownIds = new();

    /// <summary>Only the free desktops have this service; elsewhere a reminder that falls due is logged and no more.</summary>
    public static Reminders Reminders(ILogger log)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var notifier = new DesktopNotifier(log);
            return new Reminders(TimeProvider.System, notifier.Show, notifier.RemoveShown);
        }

        return new Reminders(TimeProvider.System, n => log.LogInformation("Reminder not shown: {Text}", n.Text), () => { });
    }

    /// <summary>Returns at once: a service that hangs must not hold up the window.</summary>
    public void Show(Notification notification) => Task.Run(() => ShowAsync(notification, () => DBusAddress.Session));

    public void RemoveShown() => Task.Run(RemoveShownAsync);

    /// <summary>Never fails. What came of it is logged.</summary>
    internal async Task ShowAsync(Notification notification, Func<string?> findBus)
    {
        try
        {
            using var bus = BusAt(findBus());
            await bus.ConnectAsync().AsTask().WaitAsync(Patience);
            var id = bus.CallMethodAsync(NotifyCall(bus, notification), (reply, _) => reply.GetBodyReader().ReadUInt32());
            shownIds.Enqueue(await id.WaitAsync(Patience));
            log.LogInformation("Reminder shown: {Text}", notification.Text);
        }
        catch (Exception error) when (IsServiceFailure(error))
        {
            log.LogWarning("No notification service took the reminder '{Text}': {Reason}", notification.Text, error.Message);
        }
        catch (Exception error)
        {
            // Nobody waits for this task, so a fault of ours is logged whole or never seen.
            log.LogError(error, "No notification service took the reminder '{Text}'", notification.Text);
        }
    }

    private async Task RemoveShownAsync()
    {
        try
        {
            using var bus = BusAt(DBusAddress.Session);
            await bus.ConnectAsync().AsTask().WaitAsync(Patience);

            // All are sent before any answer is read: a service may refuse one that the player has closed already.
            List<Task> calls = [];
            while (shownIds.TryDequeue(out var id))
                calls.Add(bus.CallMethodAsync(CloseCall(bus, id)));
            await Task.WhenAll(calls).WaitAsync(Patience);
        }
        catch (Exception error) when (IsServiceFailure(error))
        {
            log.LogWarning("Not every reminder could be removed: {Reason}", error.Message);
        }
        catch (Exception error)
        {
            log.LogError(error, "Not every reminder could be removed");
        }
    }

    /// <summary>No bus, no service on it, a refusal or a service that does not answer in time.</summary>
    private static bool IsServiceFailure(Exception error) =>
        error is DBusErrorReplyException or DBusConnectionException or DBusMessageException or IOException or TimeoutException or System.Net.Sockets.SocketException;

    private static DBusConnection BusAt(string? address) => new(address ?? throw new IOException("There is no session bus."));

    private static MessageBuffer CloseCall(DBusConnection bus, uint id)
    {
        using var call = bus.GetMessageWriter();
        call.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u");
        call.WriteUInt32(id);
        return call.CreateMessage();
    }

    private static MessageBuffer NotifyCall(DBusConnection bus, Notification notification)
    {
        const uint ReplacesNone = 0;
        const int UsualTimeout = -1;

        using var call = bus.GetMessageWriter();
        call.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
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
