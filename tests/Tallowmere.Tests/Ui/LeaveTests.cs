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
        Assert.True(player.CanClick("Award pop-up"));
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
}
