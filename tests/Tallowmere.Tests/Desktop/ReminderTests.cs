/*
 * Checks when scheduled reminders are shown, on a clock moved by hand, and that one is logged when
 * no notification service can be reached.
 */
using Tallowmere.Desktop.Clients;
using Tallowmere.Desktop.Files;

namespace Tallowmere.Tests.Desktop;

public sealed class ReminderTests
{
    private readonly ManualClock clock = new();

    [Fact]
    public void A_reminder_is_shown_once_when_it_falls_due_unless_it_was_cancelled()
    {
        List<string> shown = [];
        var reminders = new Reminders(clock, notification => shown.Add(notification.Text), shown.Clear);
        reminders.Schedule(In(TimeSpan.FromDays(3), "lonely"));
        var idle = reminders.Schedule(In(TimeSpan.FromHours(2), "idle"));
        reminders.Cancel(reminders.Schedule(In(TimeSpan.FromHours(1), "cancelled")));

        // ShowDue returns how long to wait before asking again: one minute although "idle" is two
        // hours off, then 5 seconds once 7,195 of its 7,200 have passed.
        Assert.Equal(TimeSpan.FromMinutes(1), reminders.ShowDue());
        clock.Advance(TimeSpan.FromSeconds(7195));
        Assert.Equal(TimeSpan.FromSeconds(5), reminders.ShowDue());
        Assert.Empty(shown);
        Assert.True(reminders.IsScheduled(idle));

        clock.Advance(TimeSpan.FromSeconds(5));
        reminders.ShowDue();
        reminders.ShowDue();
        Assert.False(reminders.IsScheduled(idle));
        // "lonely" is still waiting for its third day; cancelled here, it must stay silent when
        // four more pass.
        reminders.CancelAllScheduled();
        clock.Advance(TimeSpan.FromDays(4));
        reminders.ShowDue();
        Assert.Equal(["idle"], shown);
    }

    /// <summary>
    /// No bus address, a well-formed one with nothing behind it, and text that is no address.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("unix:path=/nonexistent/bus")]
    [InlineData("nonsense")]
    public async Task Without_a_notification_service_the_reminder_is_logged(string? bus)
    {
        using var disk = new TemporaryFolder();
        var log = new FileLog(disk.Location, clock);

        await new DesktopNotifier(log).ShowAsync(In(TimeSpan.Zero, "lonely"), () => bus);

        Assert.Contains("No notification service took the reminder 'lonely'", File.ReadAllText(log.Location));
    }

    private Notification In(TimeSpan delay, string text) =>
        new("Title", text, clock.GetLocalNow() + delay, "channel", "icon", "group");
}
