/*
 * Checks the settings pages and what hangs on them: consent, the switches, reminders, links,
 * signing in and the order in which the services start. The tests click controls by the words on
 * them and then read the game's state or the scripted services of World, which record what they
 * were asked to do. Most of them restart the game as well, because a choice has to outlast the
 * session in which it was made. What a page offers depends on the World: its Deployment supplies
 * the addresses and Development opens the developer page.
 */
using System.Text;
using Microsoft.Extensions.Logging;

namespace Tallowmere.Tests.Persistence;

public sealed class SettingsTests
{
    [Fact]
    public void ConsentIsAskedUntilItIsGiven()
    {
        using var player = new Player();
        // The second click takes the first back, so consent is still not given, and neither Escape
        // nor a click beside the panel may get round it.
        player.Click("I agree", times: 2);
        player.Escape();
        player.ClickBackdrop();
        Assert.False(player.CanClick("Play") || player.CanClick("Settings") || player.Session.HasQuit);

        player.Restart();
        player.Click("I agree");
        player.Click("Play");
        player.Restart();
        Assert.False(player.Sees("I agree"));
    }

    /// <summary>
    /// Flips each switch twice with a restart in between, so that both positions are seen to work
    /// and the changed one is seen to be stored.
    /// </summary>
    [Fact]
    public void TheSwitchesWorkAndOutlastARestart()
    {
        using var player = Parks.New();
        Assert.Equal((false, false, false, false, 60, false), State());
        FlipAll();
        Assert.Equal((true, true, true, true, 30, true), State());
        player.Restart();
        Assert.Equal((true, true, true, true, 30, true), State());
        FlipAll();
        Assert.Equal((false, false, false, false, 60, false), State());
        // One name for each flip of the reminders, in order: a restart that loads the switch must
        // not report it again.
        Assert.Equal(["Notifications Yes", "Notifications No"], player.World.Analytics.Names.Where(name => name[0] == 'N'));

        void FlipAll()
        {
            // The first click opens the settings and the others flip. The page has to be closed
            // beforehand, which the restart between the two calls sees to.
            foreach (var name in (string[])["Settings", "Sound", "Music", "Comments", "Notifications", "Battery Saver"])
                player.Click(name);
        }

        (bool, bool, bool, bool, int, bool) State() => (
            player.Game.audioUnit.audioSource.Mute, player.Game.audioUnit.musicSource.Mute, player.Game.help.disableComments,
            player.Game.notifications.notificationsBool, player.Session.TargetFrameRate, player.Look().IsStill);
    }

    [Fact]
    public void RemindersAreScheduledOnLeavingOnlyWhenWantedAndAllowed()
    {
        using var player = Parks.New();
        // Kept for the whole test and read again after each step, so it has to be the list that
        // the service itself changes.
        var scheduled = player.World.Notifications.Scheduled;
        player.Session.Pause();
        Assert.Empty(scheduled);
        player.Session.Resume();

        player.Click("Settings");
        player.Click("Notifications");
        player.Session.Pause();
        // Leaving schedules two reminders, 2 and 72 hours ahead, and coming back cancels both.
        Assert.Equal([2, 72], scheduled.Select(reminder => (reminder.FireTime - player.World.Clock.UtcNow).TotalHours));
        player.Session.Resume();
        Assert.Empty(scheduled);

        // The player's own switch stays on in the save, but the settings file forbids reminders,
        // and that has to win. It is replaced while the game is closed, so the save on leaving
        // cannot overwrite it.
        var forbidden = Encoding.UTF8.GetBytes("""{ "PushNotifications": 0 }""");
        player.Restart(whileClosed: () => player.World.Files.Contents[StoredSettings.FileName] = forbidden);
        player.Session.Pause();
        Assert.Empty(scheduled);
    }

    [Fact]
    public void ATrialReminderIsMovedNotDoubledAndForbiddingRemindersCancelsItForGood()
    {
        using var player = Parks.New(new World { Development = true });
        var scheduled = player.World.Notifications.Scheduled;
        foreach (var name in (string[])["Settings", "Notifications", "Developer", "One in 10 s"])
            player.Click(name);
        // After 3 seconds the first reminder would be due in 7. A single one due in 10 shows that
        // the second click replaced it.
        player.Wait(3);
        player.Click("One in 10 s");
        Assert.Equal(player.Game.engine.Now.AddSeconds(10), Assert.Single(scheduled).FireTime);

        // Clicking the permission off cancels what is already scheduled, and after a restart
        // leaving must still schedule nothing.
        player.Click("Allow reminders");
        Assert.Empty(scheduled);
        player.Restart();
        player.Session.Pause();
        Assert.Empty(scheduled);
    }

    /// <summary>
    /// Walks through pauses, a restart, a welcome back and the sale of the park without any service
    /// connected. Failing to sign in is normal then, so it is logged, but below the level of a
    /// warning.
    /// </summary>
    [Fact]
    public void An_ordinary_session_without_any_service_logs_no_warning_or_error()
    {
        using var player = Parks.HalfBuilt();
        player.Wait(60);
        player.Minimise(TimeSpan.FromHours(1));
        player.Restart(TimeSpan.FromHours(2));
        player.Wait(5);
        player.Click("Superb!");
        player.Wait(60);
        player.Game.money.cash = 1e9;
        player.Click("Sell Park");
        player.Click("Sell for fossils");
        player.Click("Yes");
        player.Wait(60);
        player.Restart();

        Assert.Contains("Not signed in: not connected", player.World.Log.Lines);
        Assert.DoesNotContain(player.World.Log.Entries, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheServicesStartInOrderAndNoneIsWaitedFor()
    {
        var world = new World { Deployment = new() { AttributionKey = "key" } };
        List<string> calls = [];
        // All four clients write to one list, which is what makes their order visible. They are
        // hooked up before the Player exists because the calls come while it starts.
        foreach (var client in (ScriptedClient[])[world.Backend, world.Attribution, world.GamesService, world.Notifications])
            client.Called += calls.Add;
        using var player = new Player(world);

        Assert.Equal(
            [
                "RegisterChannel(default_channel)", "Activate(True)", "Authenticate()", "Initialize(key, 7316648205)", "Start()",
                "LoginWithDeviceId(test-device, True)",
            ],
            calls);
        Assert.Contains("Not signed in: not connected", world.Log.Lines);
        // The consent page is ready although the sign-in came to nothing, so the start does not
        // depend on an answer.
        Assert.True(player.CanClick("I agree"));
    }

    /// <summary>
    /// Escape goes back one layer at a time: the page's words are gone, but the Sound switch behind
    /// it can be clicked, so the settings are still open.
    /// </summary>
    [Theory]
    [InlineData("Help", "Two dinos of a kind")]
    [InlineData("Credits", "thank you for playing")]
    [InlineData("Change Log", "Forty species")]
    [InlineData("Backup", "No Backup Save File")]
    public void EscapeClosesAPageBeforeTheSettings(string page, string words)
    {
        using var player = Parks.New();
        player.Click("Settings");
        player.Click(page);
        Assert.True(player.Sees(words));
        player.Escape();
        Assert.Equal((false, true), (player.Sees(words), player.CanClick("Sound")));
    }

    [Fact]
    public void ALinkWithNoBrowserToOpenItSaysSoWithItsAddress()
    {
        var forum = new Uri("https://example.org/forum");
        var world = new World { Deployment = new() { ForumPage = forum } };
        world.Links.HasBrowser = false;
        using var player = Parks.New(world);
        player.Click("Settings");
        player.Click("Forum");

        Assert.True(player.Sees("Page Not Opened") && player.Sees("https://example.org/forum"), player.Screen);
        player.Click("OK");
        Assert.False(player.Sees("Page Not Opened"));
        // The same link works as soon as there is a browser, so one failure does not disable it.
        world.Links.HasBrowser = true;
        player.Click("Forum");
        Assert.Equal([forum], world.Links.Opened);
        Assert.False(player.Sees("Page Not Opened"));
    }

    [Fact]
    public void OnlyLinksWithAnAddressAreShownAndNothingForDevelopers()
    {
        var forum = new Uri("https://example.org/forum");
        using var player = Parks.New(new World { Deployment = new() { ForumPage = forum } });
        player.Click("Settings");
        player.Click("Forum");

        Assert.Equal([forum], player.World.Links.Opened);
        // Only the forum has an address and Development is off, so none of these labels may appear
        // anywhere on the screen.
        Assert.DoesNotContain(["Chat", "Privacy Policy", "Licence Agreement", "Developer", "Games Service"], player.Sees);
    }

    [Fact]
    public void ADeclinedSignInIsNotAskedAgainUntilThePlayerWantsIt()
    {
        using var player = Parks.New(new World { Development = true });
        var service = player.World.GamesService;
        // An account is available from here on, yet the restart must not sign in with it: that
        // takes a click on Sign In. Signing out then sets the flag that keeps later starts from
        // trying.
        service.Account = "Robin";
        player.Restart();
        player.Click("Settings");
        player.Click("Games Service");
        Assert.True(player.Sees("Not signed in") && !player.CanClick("Online achievements"));

        player.Click("Sign In");
        Assert.True(player.Sees("Signed in as: Robin") && player.CanClick("Online achievements"));
        player.Click("Sign Out");
        Assert.True(player.Sees("Not signed in") && player.Game.onlineServices.gamesServiceNoAutoSignIn);
    }

    [Fact]
    public void TheEarlyPlayersRewardIsPaidOnce()
    {
        var store = new Uri("https://example.org/store");
        using var player = Parks.New(new World { Development = true, Deployment = new() { StorePage = store } });
        foreach (var name in (string[])["Settings", "Developer", "Early-player reward"])
            player.Click(name);
        player.Wait(2.1);
        player.Click("Claim");
        player.Click("Write a Review");
        Assert.Equal([store], player.World.Links.Opened);

        player.Restart();
        // Claims again directly, without the page. Science stays at 50, where a second payment
        // would have raised it, so the claim was remembered across the restart.
        player.Game.settings.BetaRewardClaim();
        Assert.Equal((50, true), (player.Game.money.science, player.Game.questions.userRated));

        // With no store page set the claim still counts as made, but there is nowhere to write a
        // review, so none is asked for.
        using var offline = Parks.New();
        offline.Game.settings.BetaRewardClaim();
        Assert.True(offline.Game.settings.betaRewardClaimedBool);
        Assert.False(offline.Sees("Write a Review"));
    }
}
