namespace Tallowmere;

/// <summary>The two reminders that call the player back.</summary>
public sealed class Notifications(Game game)
{
    public const int TrialSeconds = 10;

    private const string Title = "Brindlewick";
    private const string LonelyText = "Your dinos are starting to get lonely.";
    private const int ThreeDaysInSeconds = 259_200;

    /// <summary>The player wants reminders.</summary>
    public bool notificationsBool;

    private int trialId = NotificationManager.NotSent;

    private NotificationManager Manager => game.notificationManager;

    public void InitializeNotifications() => Manager.Init();

    public void NotificationsToggleFunction()
    {
        notificationsBool = !notificationsBool;
        game.analytics.NotificationsAnalytic(notificationsBool);
    }

    /// <summary>For when the park stops earning.</summary>
    public void NewPushNotificationScheduled()
    {
        if (notificationsBool)
        {
            Manager.ScheduleNotification(
                game.gameTime.MaxIdleTime, Title, "Max idle time reached! Your dinos have stopped mating");
        }
    }

    public void NewPushNotificationScheduledExtended()
    {
        if (notificationsBool)
            Manager.ScheduleNotification(ThreeDaysInSeconds, Title, LonelyText);
    }

    /// <summary>Lets a developer see a reminder without the wait. Asking again moves it.</summary>
    public void ScheduleTrial() =>
        trialId = Manager.UpdateNotification(trialId, game.engine.Now.AddSeconds(TrialSeconds), Title, LonelyText);

    public void CancelNotifications() => Manager.CancelAllNotifications();
}
