using System.Text.RegularExpressions;

namespace Tallowmere.Tests.Guide;

/// <summary>Vev sends the player only to controls that are there to be pressed.</summary>
public sealed partial class NamedControlTests
{
    [Fact]
    public void Every_remark_that_sends_the_player_to_a_control_names_it()
    {
        using var player = Parks.HalfBuilt();
        var unnamed =
            from comment in Hints.All.Concat(PeriodicComments.All)
            let text = comment.Speech(player.Game).Text
            where (SendsSomewhere().IsMatch(text) || GuideWords.SendsSomewhere(text)) && comment.Names is null
            select text;
        Assert.Empty(unnamed);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(420, 700)]
    public void The_multiplier_hint_waits_for_the_Dinos_panel_and_goes_with_it(int width, int height)
    {
        using var player = Parks.New();
        player.Resize(width, height);
        player.Game.help.disableComments = true;
        player.HasHeardAllBut(Hints.MultiplierExplained);
        player.UnlockSpeciesUpTo(4);
        Assert.Empty(player.Listen(30));

        player.Click("Dinos");
        player.Hear("buy multiplier in the bottom right", 15);
        Assert.True(player.CanClick("×1"));
        player.Escape();
        player.Wait(0.1);
        Assert.Equal("", player.Words);
    }

    [Fact]
    public void The_reward_comment_waits_for_the_awards_button()
    {
        using var player = Listening.OpenPark();
        var awards = player.Game.menuButtons.achievementButtonObject;
        awards.Active = false;
        player.HasHeardAllBut(ShownFlag.Comment(11));
        player.Game.achievements.achievementCount = 10;
        player.Game.periodicComments.nextCommentTime -= TimeSpan.FromMinutes(6);
        Assert.Empty(player.Listen(60));

        awards.Active = true;
        player.Hear("Go to the achievements panel", 40);
        Assert.True(player.CanClick("Achievements"));
    }

    /// <summary>Whether a click would press a control is a pass over the whole screen, so it is asked only a few times a second.</summary>
    [Fact]
    public void Words_that_name_a_control_ask_the_screen_about_it_a_few_times_a_second_and_go_with_it()
    {
        using var player = Listening.OpenPark();
        var awards = player.Game.menuButtons.achievementButtonObject;
        player.HasHeardAllBut(ShownFlag.Comment(11));
        player.Game.achievements.achievementCount = 10;
        player.Game.periodicComments.nextCommentTime -= TimeSpan.FromMinutes(6);
        player.Hear("Go to the achievements panel", 40);

        // The panel follows the control, and so does the end of the words; the wait looks at the screen once more at its end.
        var refreshes = player.Session.Stage.Refreshes;
        player.Wait(1);
        Assert.InRange(player.Session.Stage.Refreshes - refreshes, 10, (2 / Help.NamedControlPoll) + 1);
        Assert.Contains("Go to the achievements panel", player.Words);

        awards.Active = false;
        player.Wait(Help.NamedControlPoll);
        Assert.Equal("", player.Words);
        awards.Active = true;
        player.Wait(Help.NamedControlPoll);
        Assert.Equal("", player.Words);
    }

    [Theory]
    [InlineData(1280, 800, true)]
    [InlineData(420, 700, false)]
    public void The_escape_is_told_only_while_its_chip_can_be_pressed(int width, int height, bool isTold)
    {
        using var player = Listening.OpenPark();
        player.Resize(width, height);
        if (!player.Game.uiManager.improvementPanel.IsOpen)
            player.Click("Improve");
        player.Game.events.EscapeAnimalStartNew();

        var said = player.Listen(20);
        Assert.Equal(isTold, said.Any(line => line.Contains("escaped from its enclosure", StringComparison.Ordinal)));
        Assert.Equal(isTold, player.CanClick("Escaped animal chip"));
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(420, 700)]
    public void A_story_line_that_sends_the_player_to_a_control_waits_while_it_is_covered_or_away(int width, int height)
    {
        using var player = Listening.OpenPark();
        player.Resize(width, height);
        player.Game.eggStory.ManualStartCthulhuComments();
        player.Hear("left an egg", 30);
        player.Click("OK");
        player.Click("Dinos");
        player.Click("Dodo details");
        player.Wait(15);
        Assert.DoesNotContain("Tap my new button", player.Words);

        player.Escape();
        player.Hear("Tap my new button", 5);
        player.Click("Dezuv");
        player.Acknowledge("This is my panel");
        player.Hear("The sacrifice toggle", 10);
        player.Click("Dodo details");
        player.Wait(0.1);
        Assert.DoesNotContain("The sacrifice toggle", player.Words);

        player.Escape();
        player.Hear("The sacrifice toggle", 5);

        // Away from the Dinos panel the arrow alone shows the way back, and the words wait there.
        player.Click("Improve");
        player.Wait(0.1);
        Assert.True(player.IsPointedTo("Dinos"));
        Assert.Equal("", player.Words);
        player.Click("Dinos");
        player.Hear("The sacrifice toggle", 1);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(420, 700)]
    public void The_tutorials_line_about_the_upgrade_panel_goes_with_the_Dinos_panel_and_comes_back_with_it(int width, int height)
    {
        using var player = new Player();
        player.Resize(width, height);
        player.Game.settings.GDPRAgree();
        player.Click("Yes");
        player.Hear("buying 20 Dodos");
        player.Click("Buy Dodo", times: 20);
        player.Hear("To help your odds");
        player.Escape();
        player.Wait(0.1);
        Assert.False(player.CanClick("Upgrade Dodo"));
        Assert.Equal("", player.Words);

        // The arrow leads back, and the words come with the control.
        Assert.True(player.IsPointedTo("Dinos"));
        player.Click("Dinos");
        player.Hear("To help your odds", 1);
        player.Click("Upgrade Dodo");
        player.Hear("This is the dino upgrade menu", 1);
    }

    /// <summary>Lines that hint at what to do next without naming a button wait while it cannot be done, and come back with it.</summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(420, 700)]
    public void A_line_that_hints_at_what_to_do_next_is_said_only_while_it_can_be_done(int width, int height)
    {
        // A card over the bottom bar keeps the HQ rooms, where the fossils go, out of reach.
        using (var seller = Listening.OpenPark())
        {
            seller.Resize(width, height);
            seller.SellThePark();
            seller.Hear("Congratulations on selling the park!");
            seller.Game.speciesDetail.AnimalDetailPanelOpen(seller.Game.animal[0]);
            seller.Wait(10);
            Assert.Equal("", seller.Words);
            seller.Escape();
            seller.Hear("go spend the fossils", 1);
            Assert.True(seller.CanClick("HQ"));
        }

        // The lessons on buying and selling Dodos go with the Dinos panel.
        using var player = new Player();
        player.Resize(width, height);
        player.Game.settings.GDPRAgree();
        player.Click("Yes");
        player.Hear("buying 20 Dodos");
        player.Escape();
        player.Wait(0.2);
        Assert.Equal("", player.Words);
        Assert.True(player.IsPointedTo("Dinos"));
        player.Click("Dinos");
        player.Hear("buying 20 Dodos", 1);

        player.Click("Buy Dodo", times: 20);
        player.Hear("upgrade panel");
        player.Click("Upgrade Dodo");
        player.Hear("This is the dino upgrade menu");
        player.Escape();
        player.Escape();
        player.Hear("Now you can sell your dodos", 10);
        Assert.True(player.CanClick("Sell Dodo"));
        player.Escape();
        player.Wait(0.2);
        Assert.Equal("", player.Words);
        player.Click("Dinos");
        player.Acknowledge("Now you can sell your dodos");
        player.Hear("Continue selling dodos", 1);
        Assert.True(player.CanClick("Sell Dodo"));
    }

    /// <summary>
    /// Her answer to a No sends the player to the settings, so it goes while anything lies over them: the leave card, or the
    /// hour of a time warp passing over the whole window; and it comes back with them.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(420, 700)]
    public void Her_answer_to_a_No_goes_while_the_settings_cannot_be_opened(int width, int height)
    {
        using var player = new Player();
        player.Resize(width, height);
        player.Game.settings.GDPRAgree();
        player.Game.money.AddGems(20);
        player.Click("No");
        player.Click("Boosts");
        player.Tap("Use Time Warp");
        var covered = 0;
        for (var frame = 0; frame < 3 * Engine.StepsPerSecond; frame++)
        {
            player.Frame();
            AssertTrue(player);
            covered += player.Sees("An hour flies by") ? 1 : 0;
        }

        Assert.True(covered > 0 && player.Sees("Silly me") && player.CanClick("Settings"), player.Screen);
        player.Escape();
        player.Escape();
        Assert.True(player.Sees("Leave the park?"), player.Screen);
        AssertTrue(player);
    }

    /// <summary>Checked on every line that a test hears.</summary>
    internal static void AssertTrue(Player player)
    {
        if (GuideWords.Untruth(player) is { } untrue)
            Assert.Fail(untrue);
    }

    [GeneratedRegex(@"\b(button|panel|tap|tapping|click|settings|boosts|HQ|multiplier|ribbon|trading post)\b", RegexOptions.IgnoreCase)]
    private static partial Regex SendsSomewhere();
}
