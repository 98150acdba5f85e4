/*
 * Plays through the two linked stories of the robot and the egg by listening for their lines,
 * acknowledging them and checking what the park shows. The robot greets the player, goes away and
 * takes over, which cages Vev and swaps the bathrooms' picture, until a chip undoes it. The end of
 * his story leaves the egg, which hatches into Dezuv and brings the sacrifice switch. The helpers
 * at the end build the starting states: ParkWithEgg builds on ParkWithRobot and BuyChip. Restarts,
 * crashes and minimising in between check that the saved story resumes at the right place.
 */
using static Tallowmere.ImprovementCatalogue;

namespace Tallowmere.Tests.Guide;

public sealed class StoryTests
{
    [Fact]
    public void The_robot_takes_over_gloats_and_is_undone_by_the_chip()
    {
        using var player = ParkWithRobot();
        var bathrooms = player.Game.improvements.build[Bathrooms];
        Assert.Equal(5, player.Hear("Greetings"));
        player.AssertSpeaker("ruziravivo-good");
        player.Acknowledge("Greetings", "bundles of bananas", "I'm Vev", "Farewell");

        // The takeover is due 120 to 140 seconds after the farewell; the 200 is only the limit for
        // listening.
        Assert.InRange(player.Hear("one THOUSAND", 200), 120, 140);
        player.Acknowledge("one THOUSAND", "I did my best", "4000 OVERLORD", "Weren't you", "NO QUESTIONS");
        player.Hear("locked me up");
        player.AssertSpeaker("vev-caged");
        Assert.Equal("icons/banana", bathrooms.Picture);
        player.Acknowledge("locked me up");

        // Vev has a comment due, but she is in a cage, and a minimised window does not let her out.
        player.HasHeardAllBut([ShownFlag.Comment(15), .. RobotStory.Gloated]);
        // ParkWithRobot switched comments off, so they are switched on here. Comment 15 and the
        // gloats are the flags left unheard, which leaves both speakers something to say.
        player.Game.help.disableComments = false;
        Assert.InRange(player.Hear("Park efficiency", 400), 300, 340);
        player.AssertSpeaker("ruziravivo-bad");
        player.Minimise(TimeSpan.FromMinutes(25));
        player.Game.gameTime.idlePanel.HideAtOnce();
        // The collection must match exactly three lines in this order, so a word from the caged
        // Vev would fail it.
        Assert.Collection(
            player.Listen(60),
            line => Assert.StartsWith("Park efficiency", line),
            line => Assert.Contains("reclining chair", line),
            line => Assert.Contains("billionaire", line));

        BuyChip(player);
        player.Acknowledge("A chip?", "Ooh ooh", "janitor duty");
        player.Hear("left an egg behind", 120);
        Assert.Equal("improvements/bathrooms", bathrooms.Picture);
        // The comment that was held back in the cage has been shown by now, so the cage delays it
        // and does not lose it.
        Assert.Contains(ShownFlag.Comment(15), player.Game.help.shown);
    }

    [Fact]
    public void A_comment_that_was_already_looking_for_a_subject_is_silenced_by_the_cage()
    {
        using var player = ParkWithRobot();
        player.Game.help.disableComments = false;
        // Moving the due time back six minutes sets the comment going before the takeover, unlike
        // the test above, where comments stay off until Vev is caged.
        player.Game.periodicComments.nextCommentTime -= TimeSpan.FromMinutes(6);
        player.Acknowledge("Greetings", "bundles of bananas", "I'm Vev", "Farewell");
        player.Hear("one THOUSAND", 200);
        player.Acknowledge("one THOUSAND", "I did my best", "4000 OVERLORD", "Weren't you", "NO QUESTIONS", "locked me up");

        // The gloats are left unheard too, but the first is not expected until 300 seconds or
        // more, so 60 seconds of silence is a test of comment 15.
        player.HasHeardAllBut([ShownFlag.Comment(15), .. RobotStory.Gloated]);
        Assert.Empty(player.Listen(60));
    }

    [Fact]
    public void A_chip_bought_while_he_is_away_for_bananas_prevents_the_takeover()
    {
        using var player = ParkWithRobot();
        BuyChip(player);
        // The chip was bought before the greeting was read, so his farewell still comes first and
        // the chip's lines follow it.
        player.Acknowledge("Greetings", "bundles of bananas", "I'm Vev", "Farewell", "A chip?", "Ooh ooh", "janitor duty");
        // The 200 seconds reach past the 120 to 140 in which he would have taken over, and the egg
        // is the one line heard.
        Assert.Contains("left an egg", Assert.Single(player.Listen(200)));
        Assert.False(player.Game.robotStory.monkeyApocalypse);
    }

    [Theory]
    [InlineData(1280, 800, false)]
    [InlineData(420, 700, false)]
    [InlineData(420, 700, true)]
    public void The_egg_hatches_into_a_gem_producer_who_takes_sacrifices(int width, int height, bool leavesByEscape)
    {
        using var player = ParkWithEgg();
        player.Resize(width, height);
        Assert.Equal(13, player.Hear("left an egg behind"));
        Assert.Contains("characters/egg", player.PicturesIn("Guide"));
        Assert.False(player.Sees("Dezuv"));
        player.Acknowledge("left an egg behind");

        player.Hear("I am Cthulhu");
        Assert.True(player.IsPointedTo("Dezuv"));
        player.Click("Dezuv");
        player.Hear("one gem every 24 hours");
        // The panel cannot be closed by its own button while it is being explained. Once the
        // lesson is over, the last line of this test expects Close to work.
        Assert.False(player.CanClick("Close"));
        if (leavesByEscape)
            player.Escape();
        else
            player.Click("OK");

        player.Hear("The sacrifice toggle");
        player.AssertSpeaker("dezuv-1", isSmall: true);
        // The panel is already open, so this click shuts it and the arrow must lead back to Dinos.
        // The second click opens it again and the arrow moves to the switch.
        player.Click("Dinos");
        Assert.True(player.IsPointedTo("Dinos"));
        player.Click("Dinos");
        Assert.True(player.IsPointedTo("Sacrifice switch"));
        var arrow = player.ArrowAt("Sacrifice switch").Bounds;
        // The arrow may not cover the visible part of any dino row, found here by names that end
        // in " row".
        Assert.DoesNotContain(
            player.Look().Root.Showing(), row => row.Name?.EndsWith(" row", StringComparison.Ordinal) == true && row.VisibleBounds.IntersectsWith(arrow));
        player.Click("Sacrifice switch");
        player.Acknowledge("ADOPT... is the Velociraptor");

        // Escape was one way out of the explained panel, and it must not have counted as leaving
        // the game.
        Assert.False(player.Session.HasQuit || player.Game.help.HelpActive);
        // The switch changes the sale of the Velociraptor alone; the Parasaur beside it is still
        // sold.
        Assert.StartsWith("Sacrifice", player.Read("Sell Velociraptor"));
        Assert.StartsWith("Sell", player.Read("Sell Parasaur"));
        player.Click("Dezuv");
        Assert.True(player.CanClick("Close"));
    }

    /// <summary>A quit or a kill at each stage of the robot's story: what was owed comes once, and nothing twice.</summary>
    [Theory]
    [InlineData("greeting", false)]
    [InlineData("greeting", true)]
    [InlineData("greeted", true)]
    [InlineData("away", false)]
    [InlineData("away", true)]
    [InlineData("in charge", false)]
    [InlineData("in charge", true)]
    public void A_restart_takes_the_robot_story_up_where_it_was(string stage, bool killed)
    {
        using var player = ParkWithRobot();
        player.Acknowledge("Greetings", "bundles of bananas");
        if (stage == "greeted")
        {
            // Saved while he still talks, and killed once he has gone.
            player.Minimise(TimeSpan.FromSeconds(1));
            player.Acknowledge("I'm Vev", "Farewell");
            player.Crash();
            // Although the save was made in the middle of his talk, the takeover is expected at
            // its usual time and the greeting is not told again. In the "greeting" stage, where
            // the kill comes before the farewell, it is told from the start.
            Assert.InRange(player.Hear("one THOUSAND", 200), 120, 140);
            Assert.DoesNotContain(player.Listen(30), line => line.Contains("Greetings", StringComparison.Ordinal));
            return;
        }

        if (stage != "greeting")
        {
            player.Acknowledge("I'm Vev", "Farewell");
            // These 30 seconds and the minute spent away do not shorten the wait: after the
            // restart the "away" case still expects the full 120 to 140.
            player.Wait(30);
        }

        if (stage == "in charge")
        {
            player.Hear("one THOUSAND", 200);
            player.Acknowledge("one THOUSAND", "I did my best", "4000 OVERLORD", "Weren't you", "NO QUESTIONS", "locked me up");
            player.HasHeardAllBut([ShownFlag.Comment(15), .. RobotStory.Gloated]);
            player.Game.help.disableComments = false;
            player.Hear("Park efficiency", 400);
            player.Wait(10);
        }

        // A kill keeps the save that minimising made.
        if (killed)
        {
            player.Minimise(TimeSpan.FromSeconds(1));
            player.Crash(TimeSpan.FromMinutes(1));
        }
        else
        {
            player.Restart(TimeSpan.FromMinutes(1));
        }

        var game = player.Game;
        switch (stage)
        {
            case "greeting":
                player.Acknowledge("Greetings", "bundles of bananas", "I'm Vev", "Farewell");
                Assert.InRange(player.Hear("one THOUSAND", 200), 120, 140);
                break;
            case "away":
                Assert.InRange(player.Hear("one THOUSAND", 200), 120, 140);
                break;
            default:
                Assert.True(game.robotStory.monkeyApocalypse);
                Assert.Equal("icons/banana", game.improvements.build[Bathrooms].Picture);
                // The first gloat was heard before the restart, so it must not return. In 16
                // minutes only the second one comes, and the third not yet.
                Assert.Contains("reclining chair", Assert.Single(player.Listen(16 * 60)));
                BuyChip(player);
                player.Acknowledge("A chip?", "Ooh ooh", "janitor duty");
                player.Wait(2);
                Assert.Equal("improvements/bathrooms", game.improvements.build[Bathrooms].Picture);
                break;
        }

        Assert.DoesNotContain(player.Listen(30), line => line.Contains("Greetings", StringComparison.Ordinal));
    }

    [Fact]
    public void A_quit_brings_the_egg_back_until_it_has_hatched_and_the_toggle_afterwards()
    {
        using var player = ParkWithEgg();
        player.Hear("left an egg behind");
        // The park is sold while the egg is still unhatched, so the egg's story has to survive
        // both the sale and the restart.
        player.SellThePark();
        player.Restart();
        player.Acknowledge("left an egg behind");
        player.Hear("I am Cthulhu");

        player.Restart();
        // Once hatched, nothing is told again; only the switch and Dezuv remain, and they need the
        // Dinos panel open.
        Assert.Empty(player.Listen(20));
        player.Click("Dinos");
        Assert.True(player.CanClick("Sacrifice switch") && player.CanClick("Dezuv"));
    }

    /// <summary>
    /// Comments are off so that tests hear the story and not chance remarks. The rows up to and
    /// including the robot get one level apiece, and his greeting is then due.
    /// </summary>
    private static Player ParkWithRobot()
    {
        var player = Listening.OpenPark();
        player.Game.help.disableComments = true;
        player.UnlockSpeciesUpTo(5);
        for (var row = 0; row <= Robot; row++)
            player.BuyImprovement(row);
        return player;
    }

    // The player quit between buying the chip and the end of the robot's story, which is told after the restart.
    private static Player ParkWithEgg()
    {
        var player = ParkWithRobot();
        BuyChip(player);
        player.Restart();
        player.Acknowledge("A chip?", "Ooh ooh", "janitor duty");
        // Returning at the moment the egg's story starts gives callers a fixed point to time from,
        // such as the 13 seconds until the egg is mentioned.
        player.WaitUntil(() => player.Game.eggStory.cthulhuPostMonkeyApocalypseStarted, 5);
        return player;
    }

    /// <summary>
    /// The row after the robot comes first, carrying on from where ParkWithRobot stopped, and then
    /// the chip.
    /// </summary>
    private static void BuyChip(Player player)
    {
        player.BuyImprovement(Robot + 1);
        player.BuyImprovement(Chip);
    }
}
