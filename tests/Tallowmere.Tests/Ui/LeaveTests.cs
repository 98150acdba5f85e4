using Tallowmere.Tests.Guide;

namespace Tallowmere.Tests.Ui;

public sealed class LeaveTests
{
    private const string Question = "Leave the park? It is saved.";

    public static TheoryData<int, int> Windows => new() { { 420, 700 }, { 1280, 800 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Escape_with_nothing_open_asks_and_a_second_Escape_or_Leave_leaves_with_the_park_saved(int width, int height)
    {
        using var player = Parks.New();
        player.Resize(width, height);
        player.Click("Dinos");
        player.Click("Buy Dodo");
        player.Escape();
        Assert.False(player.Sees(Question));

        player.Escape();
        Assert.True(player.Sees(Question));
        Assert.False(player.CanClick("Dinos"));
        player.Click("Stay");
        Assert.False(player.Sees(Question));
        player.Escape();
        player.ClickBackdrop();
        Assert.False(player.Sees(Question) || player.Session.HasQuit);

        player.Escape();
        player.Escape();
        Assert.True(player.Session.HasQuit);
        player.Crash();
        Assert.Equal(1, player.Game.animal[0].animalsBought);

        player.Resize(width, height);
        player.Escape();
        player.Click("Leave");
        Assert.True(player.Session.HasQuit);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void What_comes_while_it_asks_leaves_the_question_to_be_answered(int width, int height)
    {
        using var player = Guide.Listening.OpenPark();
        player.Resize(width, height);
        player.Click("Close");
        player.Escape();

        // A gift, an award and Vev arrive.
        player.Game.gifts.dailyGiftPanel.Show();
        player.Game.awardPopUp.Announce("Achievement", "Purchase 2 HQ Rooms", "goals/rooms");
        player.Wait(1.1);
        // The award waits under the dimmed window, where it covers nothing.
        Assert.True(player.Sees("Award pop-up") && !player.CanClick("Award pop-up"));
        player.Game.robotStory.RobotMonkeyStart();
        player.Hear("Greetings");
        var question = player.Find("Leave question").Children[0].Bounds;
        Assert.False(player.Find("Guide").Bounds.IntersectsWith(question));
        Assert.True(player.CanClick("Stay") && player.CanClick("Leave"));
        Assert.False(player.CanClick("Collect daily gift"));

        // A card that comes after it lies over it, and is closed first.
        player.Game.achievements.achievementRewardPanel.Show();
        player.Escape();
        Assert.True(player.Sees(Question));
        player.Minimise(TimeSpan.FromMinutes(10));
        player.Wait(1.1);
        Assert.True(player.Sees("Welcome Back!"));
        player.Escape();
        player.Wait(0.6);
        Assert.False(player.Session.HasQuit || player.Sees("Welcome Back!"));

        player.Escape();
        Assert.True(player.Session.HasQuit);
    }

    /// <summary>
    /// Escape answers whatever lies on top: a card that came over the question is closed first, in whichever layer it is,
    /// and the question stays to be answered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Escape_closes_a_card_that_came_over_the_question_before_it_leaves(int width, int height)
    {
        using var player = Parks.HalfBuilt();
        player.Resize(width, height);
        player.Escape();
        Assert.True(player.Sees(Question));

        // A save fails while it asks.
        player.World.Files.FailWrites = _ => true;
        player.Wait(41);
        Assert.True(player.Sees("Failed to Save"));
        player.Escape();
        Assert.False(player.Sees("Failed to Save") || player.Session.HasQuit);
        Assert.True(player.Sees(Question) && player.CanClick("Leave"));

        player.World.Files.FailWrites = null;
        player.Escape();
        Assert.True(player.Session.HasQuit);
    }

    /// <summary>Escape goes by what the player sees at the moment it is pressed, not by where a slide has got to.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Escape_during_a_panels_slide_closes_it_or_asks_as_if_it_had_arrived(int width, int height)
    {
        using var player = Parks.HalfBuilt();
        player.Resize(width, height);

        // Pressed as the panel comes in, it sends it back.
        player.Tap("Dinos");
        player.Frame();
        player.Escape();
        Assert.False(player.Game.uiManager.animalSummaryPanel.IsOpen || player.Sees(Question));

        // Pressed as it goes, it asks, and the question waits while the panel slides away under it.
        player.Click("Dinos");
        player.Tap("Close");
        player.Frame();
        player.Escape();
        for (var frame = 0; player.Session.IsBusy; frame++)
        {
            player.Frame();
            Assert.True(frame < 300);
        }

        Assert.True(player.Sees(Question) && player.CanClick("Stay") && !player.Session.HasQuit);
        player.Escape();
        Assert.True(player.Session.HasQuit);
    }

    /// <summary>Just after a sale Escape asks about the new park, and leaving saves it.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Escape_just_after_a_sale_asks_and_leaving_saves_the_new_park(int width, int height)
    {
        using var player = Parks.New();
        player.Resize(width, height);
        player.Game.money.cash = 1e8;
        player.Click("Sell Park");
        player.Click("Sell for fossils");
        player.Click("Yes");
        player.Frame();

        // The sale panel is on its way out, so nothing is left for Escape to close.
        player.Escape();
        Assert.True(player.Sees(Question) && player.Sees("Sold a Zoo"));
        player.Escape();
        Assert.True(player.Session.HasQuit);
        player.Crash();
        Assert.Equal((1, 40, 150), (player.Game.stats.zoosSold, player.Game.money.prestigePoints, player.Game.money.cash));
        Assert.False(player.Sees(Question));
    }

    /// <summary>The window's close button and a signal quit at once, question or not, and the park is saved.</summary>
    [Theory]
    [InlineData("close button")]
    [InlineData("signal")]
    public void The_close_button_and_a_signal_leave_at_once_while_it_asks(string how)
    {
        using var player = Parks.New();
        player.Click("Dinos");
        player.Click("Buy Dodo");
        player.Click("Close");
        player.Escape();
        Assert.True(player.Sees(Question));
        if (how == "close button")
            player.Session.Quit();
        else
            player.Session.End();

        Assert.True(player.Session.HasQuit);
        player.Crash();
        Assert.Equal(1, player.Game.animal[0].animalsBought);
    }

    /// <summary>
    /// While the game cannot read a file of the park it saves nothing, so that nothing is written over it: the question says
    /// so, and leaving writes nothing. Once the file can be read, it says the park is saved again.
    /// </summary>
    [Theory]
    [InlineData(SaveFile.MainName)]
    [InlineData(StoredSettings.FileName)]
    public void While_a_file_cannot_be_read_the_question_does_not_say_the_park_is_saved(string unreadable)
    {
        using var player = Parks.HalfBuilt();
        player.Game.saveLoad.Save();
        var files = player.World.Files;
        player.Restart(whileClosed: () => files.FailReads = name => name == unreadable);
        player.Click("OK");
        if (unreadable == SaveFile.MainName)
        {
            // The park it cannot read stays where it is, and a new game is played for now.
            player.Click("I agree");
            player.Click("Play");
            player.Click("No");
        }

        var before = files.Contents.ToDictionary(file => file.Key, file => file.Value);

        player.Escape();
        Assert.False(player.Sees(Question), player.Screen);
        Assert.True(player.Sees("Leave the park? It cannot be saved"), player.Screen);
        player.Click("Leave");
        Assert.True(player.Session.HasQuit);
        Assert.Equal(before, files.Contents);

        files.FailReads = null;
        player.Crash();
        player.Escape();
        Assert.True(player.Sees(Question), player.Screen);
    }
}
