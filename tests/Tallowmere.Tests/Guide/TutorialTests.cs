/*
 * Tests the opening tutorial by playing it as a list of steps that share one player. At gives
 * consent and plays the first steps, so a test can start at any point, and Play runs a further
 * range from there. Tests then quit, close panels, run out of money or open the park early, and
 * check that the lessons pick up where they should. AssertFinished closes the full runs: it checks
 * that the controls held back are free and that the tutorial stays finished after a restart.
 */
namespace Tallowmere.Tests.Guide;

public sealed class TutorialTests
{
    private const string Question = "Would you like me to guide you with a brief tutorial?";

    /// <summary>
    /// Names of controls that must not be pressable when the closing words begin and must all be
    /// pressable once the tutorial is finished.
    /// </summary>
    private static readonly string[] HeldBack = ["Open Park", "Boosts", "HQ", "Trade", "Cards", "Achievements", "Statistics"];

    /// <summary>
    /// A step relies on the state left by the one before it, so the order matters. The index
    /// doubles as the count of steps done: At(3) has played 0 to 2 and stops with the upgrade menu
    /// just explained. Inserting a step shifts the numbers in the tests below.
    /// </summary>
    private static readonly Action<Player>[] Steps =
    [
        player =>
        {
            player.Click("Yes");
            player.Hear("Lets start by buying 20 Dodos");
            Assert.True(player.IsPointedTo("Buy Dodo"));
            Assert.False(player.CanClick("Upgrade Dodo") || player.Sees("Gems"));
        },
        player =>
        {
            player.Click("Buy Dodo", times: 20);
            player.Hear("their birth rate has increased");
            Assert.False(player.IsPointedTo("Buy Dodo"));
            Assert.Equal(8, player.Hear("To help your odds"));
            Assert.True(player.IsPointedTo("Upgrade Dodo"));
        },
        player =>
        {
            player.Click("Upgrade Dodo");
            player.Hear("This is the dino upgrade menu");
            Assert.True(player.IsPointedTo("Upgrade Birth Rate"));
        },
        player =>
        {
            player.Click("Upgrade Birth Rate");
            Assert.False(player.IsPointedTo("Upgrade Birth Rate"));
            // One line is allowed in 20 seconds while the upgrade menu stays open; the selling
            // lesson is looked for after Escape has closed it.
            Assert.Single(player.Listen(20));
            player.Escape();
            player.Hear("Now you can sell your dodos");
            Assert.False(player.Sees("Unlock species"));
        },
        player =>
        {
            player.Click("Sell Dodo");
            player.Acknowledge("Now you can sell your dodos", "It helps to increase the sell price");
        },
        player =>
        {
            player.WaitUntil(() => player.Game.animalUnlock.unlockButton.Interactable);
            player.Click("Unlock species");
            player.Hear("Do people actually like Gallimimus?");
            player.Click("Buy Gallimimus", times: 4);
        },
        player =>
        {
            player.Hear("you've got the hang of things");
            // CanClick serves as the predicate, so this fails if even one of the held back
            // controls can be pressed.
            Assert.DoesNotContain(HeldBack, player.CanClick);
            player.Acknowledge("you've got the hang of things");
        },
        player => player.Acknowledge("But only for 2 hours", "your main goal"),
    ];

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(800, 700)]
    [InlineData(420, 700)]
    public void The_tutorial_leads_from_the_first_Dodo_to_the_whole_game(int width, int height)
    {
        using var player = At(0);
        player.Resize(width, height);
        Play(player, 0, Steps.Length);
        AssertFinished(player);
    }

    /// <summary>
    /// Quitting does not always resume at the same step. After 1 step the question is asked again
    /// and play starts at 0, after 3 the untouched upgrade is passed over for the selling lesson at
    /// 4, and after 7 the closing words start over from 6.
    /// </summary>
    [Theory]
    [InlineData(0, Question, 0)]
    [InlineData(1, Question, 0)]
    [InlineData(3, "Now you can sell your dodos", 4)]
    [InlineData(4, "Now you can sell your dodos", 4)]
    [InlineData(5, null, 5)]
    [InlineData(6, null, 6)]
    [InlineData(7, null, 6)]
    [InlineData(8, null, 8)]
    public void A_quit_at_any_step_resumes_and_ends_once(int stepsDone, string? shown, int resumeAt)
    {
        using var player = At(stepsDone);
        player.Restart();
        if (shown is not null)
            player.WaitFor(shown, 5);
        // When play resumes at 0 the question is still up, and it blocks the Dinos button, so
        // there is no panel to open yet.
        if (resumeAt > 0)
        {
            // The lesson on selling opens the panel with the Dodos' row itself.
            if (!player.Game.uiManager.animalSummaryPanel.IsOpen)
                player.Click("Dinos");

            // The batch sizes come back with the lesson on selling behind.
            Assert.Equal(stepsDone >= 5, player.Sees("×10"));
        }

        Play(player, resumeAt, Steps.Length);
        AssertFinished(player);
    }

    [Fact]
    public void The_question_follows_the_consent_and_has_to_be_answered()
    {
        using var player = new Player();
        Assert.False(player.Sees(Question));

        player.Game.settings.GDPRAgree();
        // Neither Escape nor a click beside the question may dismiss it or quit the game; only an
        // answer will do.
        player.Escape();
        player.ClickBackdrop();
        player.Wait(7);
        Assert.True(player.Sees(Question));
        Assert.False(player.Sees("Award pop-up"));
        Assert.False(player.Session.HasQuit || player.CanClick("Dinos"));
    }

    /// <summary>
    /// With 2 steps done the player had said Yes and bought the Dodos before quitting, and the
    /// question still comes back with No as a valid answer.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void No_opens_everything_at_once_even_after_an_abandoned_Yes(int stepsDone)
    {
        using var player = At(stepsDone);
        player.Restart();
        player.Click("No");
        Assert.True(player.Sees("Silly me"));
        NamedControlTests.AssertTrue(player);
        player.Click("Dinos");
        Assert.True(player.Sees("Unlock species") && player.CanClick("Upgrade Dodo") && player.CanClick("×10"));

        player.UnlockSpeciesUpTo(2);
        player.Click("Buy Gallimimus", times: 4);
        // The remark about the second species belongs to the tutorial's own steps too, but after a
        // No it still comes, as the one line in 40 seconds.
        Assert.StartsWith("Do people actually like", Assert.Single(player.Listen(40)));
        Assert.False(player.Sees("Silly me"));
        AssertFinished(player);
    }

    [Fact]
    public void Yes_with_twenty_Dodos_in_hand_skips_the_buying()
    {
        // The restart asks the question again but keeps the twenty Dodos, so Yes leads past the
        // buying lesson.
        using var player = At(2);
        player.Restart();
        player.Click("Yes");
        Assert.StartsWith("Now that you have some dodos", Assert.Single(player.Listen(5)));
    }

    /// <summary>
    /// After 3 steps the upgrade menu lies over the Dinos panel, so the loop below may need more
    /// than one Escape. The way back then leads to the button that opens the menu.
    /// </summary>
    [Theory]
    [InlineData(1, "Buy Dodo")]
    [InlineData(2, "Upgrade Dodo")]
    [InlineData(3, "Upgrade Dodo")]
    public void Arrows_show_the_way_back_from_a_closed_panel(int stepsDone, string control)
    {
        using var player = At(stepsDone);
        player.Resize(420, 700);
        while (player.Game.uiManager.animalSummaryPanel.IsOpen)
            player.Escape();

        Assert.True(player.IsPointedTo("Dinos"));
        // In the narrow window the arrow must not overlap the guide's own box.
        Assert.False(player.ArrowAt("Dinos").Bounds.IntersectsWith(player.Find("Guide").Bounds));
        player.Click("Dinos");
        Assert.True(player.IsPointedTo(control));
        Assert.False(player.IsPointedTo("Dinos"));
    }

    [Fact]
    public void In_a_narrow_window_an_award_leaves_the_open_panel_and_the_menu_free_while_the_wallet_is_alone()
    {
        using var player = new Player();
        player.Resize(420, 700);
        player.Game.settings.GDPRAgree();
        // Five steps end after the selling lesson, with the tutorial unfinished, which is why the
        // gems are still hidden below.
        Play(player, 0, 5);
        player.WaitUntil(() => player.Sees("Award pop-up"));

        Assert.False(player.Sees("Gems"));
        var popUp = player.Find("Award pop-up").Bounds;
        Assert.All(["Close", "Settings"], control => Assert.False(popUp.IntersectsWith(player.Find(control).Bounds), control));
    }

    [Fact]
    public void The_open_upgrade_menu_is_noticed_at_the_next_half_second()
    {
        using var player = At(2);
        // At(2) returns as soon as the line is heard, so this is the moment from which the half
        // second is counted.
        var asked = player.Game.engine.Now;
        player.Wait(0.2);
        player.Click("Upgrade Dodo");
        Assert.Contains("To help your odds", player.Words);

        player.Hear("This is the dino upgrade menu");
        // The menu was opened 0.2 seconds in but is noticed at 0.5 from the start of the line.
        // Counting from the click would give 0.7, outside the tolerance of 0.02.
        Assert.Equal(0.5, (player.Game.engine.Now - asked).TotalSeconds, 0.02);
    }

    [Fact]
    public void The_upgrade_menu_is_open_while_it_is_explained_even_if_it_was_found_early()
    {
        using var player = At(1);
        player.Click("Buy Dodo", times: 20);
        player.Hear("their birth rate has increased");
        // Opens and closes the menu while she is still on the earlier line. When its explanation
        // comes, the menu has to be open again, or the arrow would have no button to point to.
        player.Click("Upgrade Dodo");
        player.Escape();

        player.Hear("This is the dino upgrade menu");
        Assert.True(player.IsPointedTo("Upgrade Birth Rate"));

        // Closed before she is done, the menu takes her words about its buttons with it.
        player.Escape();
        Assert.False(player.Game.upgradeManager2.upgradePanel.IsOpen);
        player.Wait(0.1);
        Assert.False(player.Game.help.helpPanel.IsOpen, player.Game.help.Speech.Text);
    }

    [Fact]
    public void A_beginner_with_nothing_left_is_given_a_new_start()
    {
        using var player = At(1);
        // Buying and selling back loses money in each round, so the loop ends when a Dodo can no
        // longer be paid for, with none left in the park.
        while (player.CanClick("Buy Dodo"))
        {
            player.Click("Buy Dodo");
            player.Click("Sell Dodo");
        }

        player.Hear("No dinos and no money?");
        // No purchase follows, so what she gives must by itself bring the lesson on to the line
        // that normally comes after buying 20 Dodos.
        player.Hear("their birth rate has increased", 120);
    }

    [Fact]
    public void The_multiplier_is_held_back_although_the_Dinos_panel_is_open()
    {
        using var player = At(1);
        Assert.True(player.CanClick("Buy Dodo"));
        Assert.False(player.CanClick("×10"));
    }

    [Fact]
    public void The_resumed_selling_lesson_holds_the_panel_even_past_an_early_unlock()
    {
        using var player = At(4);
        player.Restart();
        // Sets off a comment on the multiplier, unlocks the second species and hands over ten of
        // them, all of which could bring other lines. The selling lesson must remain the only one
        // heard for 40 seconds.
        player.Game.eventComments.LargeBuyMultiplierCommentStart();
        player.UnlockSpeciesUpTo(2);
        player.Game.animal[1].count = 10;
        Assert.StartsWith("Now you can sell", Assert.Single(player.Listen(40)));

        player.Acknowledge("Now you can sell your dodos", "It helps to increase the sell price");
        // Step 5, unlocking and buying Gallimimus, is skipped because the species and its count
        // were set directly above.
        Play(player, 6, Steps.Length);
        AssertFinished(player);
    }

    [Fact]
    public void The_closing_words_come_back_after_the_park_is_opened_in_the_middle_of_them()
    {
        // Seven steps leave the first of the closing lines read and two to come. Opening the park
        // cuts in with its own line, after which those two must follow and complete the tutorial.
        using var player = At(7);
        player.Game.money.cash = OpenZoo.Price;
        player.Game.openZoo.OpenZooFunction();
        player.Acknowledge("We're open!", "But only for 2 hours", "your main goal");
        Assert.True(player.Game.tutorial.tutorialCompleted);
    }

    /// <summary>
    /// Consent comes first because the question does not appear without it. The caller disposes of
    /// the player.
    /// </summary>
    private static Player At(int stepsDone)
    {
        var player = new Player();
        player.Game.settings.GDPRAgree();
        Play(player, 0, stepsDone);
        return player;
    }

    /// <summary>
    /// The range takes in from and leaves out to, so Play(player, 0, 0) does nothing, and
    /// Steps.Length as the end plays to the last step.
    /// </summary>
    private static void Play(Player player, int from, int to)
    {
        foreach (var step in Steps[from..to])
            step(player);
    }

    /// <summary>
    /// Listens for 40 seconds for closing words that come twice, then restarts to show that the
    /// finished state was saved. The player is left in the restarted game.
    /// </summary>
    private static void AssertFinished(Player player)
    {
        Assert.DoesNotContain(player.Listen(40), line => line.Contains("hang of things", StringComparison.Ordinal));
        Assert.All(HeldBack, name => Assert.True(player.CanClick(name), name));
        Assert.True(player.Sees("Gems"));
        player.Restart();
        Assert.False(player.Sees(Question));
        Assert.All(HeldBack, name => Assert.True(player.CanClick(name), name));
    }
}
