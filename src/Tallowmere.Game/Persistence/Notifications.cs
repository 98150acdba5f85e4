namespace Tallowmere;

/// <summary>The two reminders that call the player back.</summary>
public sealed class Notifications(Game game)
{
    /// <summary>The stored setting that forbids reminders when it is not 1.</summary>
    public const string AllowedKey = "PushNotifications";

    private const string Channel = "default_channel";

    /// <summary>The player wants reminders.</summary>
    public bool notificationsBool;

    private bool pushNotificationEnabled;

    private INotificationClient Client => game.services.Notifications;

    public void InitializeNotifications()
    {
        Client.RegisterChannel(
            new NotificationChannel(Channel, "Default Channel", "Ostrell Notifications", HighImportance: true));
        pushNotificationEnabled = game.storedSettings.GetInt(AllowedKey, fallback: 1) == 1;
    }

    public void NotificationsToggleFunction()
    {
        notificationsBool = !notificationsBool;
        game.analytics.NotificationsAnalytic(notificationsBool);
    }

    public void PushNotifications()
    {
        if (!notificationsBool || !pushNotificationEnabled)
            return;

        ScheduleNotification(game.gameTime.MaxIdleTime, "Max idle time reached! Your dinos have stopped mating");
        ScheduleNotification(259_200, "Your dinos are starting to get lonely.");
    }

    public void CancelNotifications()
    {
        try
        {
            Client.CancelAllScheduled();
        }
        catch (Exception error)
        {
            // This runs in the middle of loading, which no outside service may break.
            game.services.Log.LogWarning(error, "Notifications Cancel Fail");
        }
    }

    private void ScheduleNotification(int seconds, string text) => Client.Schedule(new Notification(
        "Brindlewick", text, game.engine.Now.AddSeconds(seconds), Channel, Icon: "_default_profile", Group: "Tallowmere"));
}
