/*
 * Schedules, replaces and cancels notifications through the client, as long as a stored switch
 * allows it. Init registers the channel they use and reads the switch, so it has to run before the
 * first one is scheduled: until then the switch is false, unless it was set by hand, and
 * scheduling returns NotSent without calling the client.
 */
namespace Tallowmere;

/// <summary>The system's notifications, behind the stored setting that allows them.</summary>
public sealed class NotificationManager(Game game)
{
    /// <summary>The id of a notification that was not sent.</summary>
    public const int NotSent = -1;

    private const string EnabledKey = "PushNotifications";
    private const string DefaultChannel = "default_channel", Icon = "_default_profile", Group = "Tallowmere";

    private bool initialized;
    private bool pushNotificationEnabled;

    public bool PushNotificationEnabled
    {
        get => pushNotificationEnabled;
        set
        {
            // Turning the switch off also drops what is already scheduled, and turning it on again
            // does not bring that back.
            pushNotificationEnabled = value;
            if (!value)
                CancelAllNotifications();
            StoreEnabled();
        }
    }

    private INotificationClient Client => game.services.Notifications;

    public void Init()
    {
        if (initialized)
            return;

        Client.RegisterChannel(
            new NotificationChannel(DefaultChannel, "Default Channel", "Ostrell Notifications", HighImportance: true));
        // With nothing stored the fallback of 1 means on, and a stored number other than 1 means
        // off. The field is set, not the property, so reading the setting neither cancels nor
        // stores anything.
        pushNotificationEnabled = game.storedSettings.GetInt(EnabledKey, fallback: 1) == 1;
        initialized = true;
    }

    /// <returns>Its id, or <see cref="NotSent"/>.</returns>
    public int ScheduleNotification(DateTimeOffset deliveryTime, string title, string text) =>
        pushNotificationEnabled
            ? Client.Schedule(new Notification(title, text, deliveryTime, DefaultChannel, Icon, Group))
            : NotSent;

    public int ScheduleNotification(double seconds, string title, string text) =>
        ScheduleNotification(game.engine.Now.AddSeconds(seconds), title, text);

    /// <returns>The id of the notification that takes its place.</returns>
    public int UpdateNotification(int notificationID, DateTimeOffset deliveryTime, string title, string text)
    {
        if (Client.IsScheduled(notificationID))
            Client.Cancel(notificationID);
        // The old id is spent by now, so callers must keep this one, which is NotSent while the
        // switch is off.
        return ScheduleNotification(deliveryTime, title, text);
    }

    public void CancelAllNotifications() => Client.CancelAllScheduled();

    public void RemoveDisplayedNotifications() => Client.RemoveAllDisplayed();

    private void StoreEnabled()
    {
        try
        {
            game.storedSettings.Set((EnabledKey, pushNotificationEnabled ? 1 : 0));
        }
        catch (IOException error)
        {
            // It holds for this run, and the next save writes it.
            game.services.Log.LogWarning("The notification setting could not be stored: {Reason}", error.Message);
        }
    }
}
