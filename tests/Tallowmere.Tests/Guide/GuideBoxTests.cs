/*
 * Plays the game through a simulated player and checks where the guide's box lies against columns,
 * cards and buttons, and how one line gives way to the next. The layout tests take a position
 * before the box or a card appears, change the screen, then compare against that position. The
 * dialogue tests start from Listening.OpenPark, where one-time remarks are already marked as made,
 * so that what is heard comes from the test's own calls. Each test creates and disposes its own
 * player, so no state passes between them.
 */
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Guide;

public sealed class GuideBoxTests
{
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(900, 700)]
    [InlineData(780, 700)]
    [InlineData(420, 700)]
    public void The_box_covers_no_column_and_no_card_and_gives_their_room_back(int width, int height)
    {
        using var player = Parks.HalfBuilt();
        player.Resize(width, height);
        player.Click("Dinos");
        // Taken with the column open and no box showing, as the reference for the last assertion.
        var footer = player.Find("Multiplier").Bounds;

        player.Game.help.OpenTraderHelp();
        Assert.False(player.Find("Guide").Bounds.IntersectsWith(player.Find("Multiplier").Bounds));
        Assert.True(player.CanClick("Sell Park"));

        player.Click("Upgrade Dodo");
        Assert.False(player.Find("Guide").Bounds.IntersectsWith(player.Find("Upgrade Enclosure").VisibleBounds));
        player.Acknowledge("Welcome to the trading post");
        player.Escape();
        // The column needs time to settle after the line and the card have gone, since the
        // comparison below is exact.
        player.Wait(1);
        Assert.Equal(footer, player.Find("Multiplier").Bounds);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(900, 700)]
    [InlineData(760, 700)]
    [InlineData(420, 700)]
    public void The_box_moves_no_button_of_an_open_card(int width, int height)
    {
        using var player = Parks.HalfBuilt();
        player.Resize(width, height);
        player.Click("Dinos");
        player.Click("Upgrade Dodo");
        var button = player.Find("Upgrade Birth Rate").VisibleBounds;

        player.Game.help.OpenTraderHelp();

        // Without this check the equality below would also hold if the box had never appeared.
        Assert.True(player.Sees("Welcome to the trading post"));
        Assert.Equal(button, player.Find("Upgrade Birth Rate").VisibleBounds);
    }

    /// <summary>
    /// A taller line takes the place of a remark while a card lies over an open column, and the card closes: the column
    /// ends above the box, and the screen is not at rest until it does, on both sides of the width where the box leaves
    /// the column's side for below it.
    /// </summary>
    [Theory]
    [InlineData(420, 700)]
    [InlineData(758, 700)]
    [InlineData(759, 700)]
    [InlineData(760, 700)]
    [InlineData(761, 700)]
    [InlineData(1280, 800)]
    public void A_taller_line_that_comes_under_a_card_leaves_the_column_ending_above_the_box(int width, int height)
    {
        using var player = Parks.HalfBuilt(new World { Development = true });
        player.Resize(width, height);
        var help = player.Game.help;
        player.Click("Settings");
        help.disableComments = false;
        player.Game.eventComments.EscapeAnimalCommentStart();
        // The remark must be up before the card opens, or the trader's line would have nothing to
        // replace.
        player.WaitUntil(() => help.CanDismiss);
        player.Click("Games Service");

        // The box takes its new place at once, the column under the card sets off for the room left on the next frame,
        // and the card closes on a click that comes with no time gone by.
        help.OpenTraderHelp();
        player.Frame();
        player.Frame();
        player.Tap("Close");
        var stage = player.Frame(TimeSpan.Zero);

        // An overlap is accepted here only while the session still reports movement; a screen that
        // claims to be at rest must have none.
        Assert.True(player.Session.IsBusy || Overlaps.Of(stage).Count == 0, string.Join('\n', Overlaps.Of(stage)));
        Assert.True(player.Sees("Welcome to the trading post"), player.Screen);
        Assert.Empty(Overlaps.Of(player.Look()));
    }

    public static TheoryData<int, int, string> CardsOverTheBox()
    {
        var data = new TheoryData<int, int, string>();
        // Four window sizes with three cards each give 12 cases.
        foreach (var (width, height) in new[] { (420, 700), (800, 700), (1280, 800), (1920, 1080) })
        {
            foreach (var card in new[] { "badges", "species", "side panel" })
                data.Add(width, height, card);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(CardsOverTheBox))]
    public void A_card_that_opens_or_closes_under_a_line_leaves_its_OK_where_the_player_aims(
        int width, int height, string card)
    {
        using var player = Listening.OpenPark();
        player.Resize(width, height);
        var game = player.Game;
        game.robotStory.RobotMonkeyStart();
        player.Hear("Greetings");
        // The words can show before the answers do, and OK can be aimed at only once there is an
        // answer.
        player.WaitUntil(() => game.help.Speech.Answers.Count > 0, 10);
        player.Wait(1);
        player.Hover("OK");
        // This one point serves every later check, so OK may shift or resize as long as it still
        // covers the point.
        var aim = player.Aim("OK");
        // The side panel is the default arm, so a misspelt card name would open it too rather than
        // fail.
        Action open = card switch
        {
            "badges" => game.badges.ChallengeBadgePanelOpen,
            "species" => () => game.speciesDetail.AnimalDetailPanelOpen(game.animal[0]),
            _ => game.uiManager.AnimalSummaryOpen,
        };

        open();
        player.Wait(1);
        Assert.True(player.Find("OK").Bounds.Contains(aim), $"OK left {aim} for {player.Find("OK").Bounds}");
        var opened = player.Look().Root.Find(widget => widget is ModalCard { Panel.IsHidden: false } or SidePanel { Panel.IsHidden: false });
        Assert.NotNull(opened);
        var body = opened.Children[0];
        Assert.False(player.Find("Guide").Bounds.IntersectsWith(body.VisibleBounds), $"{player.Find("Guide").Bounds} on {body.VisibleBounds}");

        player.Escape();
        player.Wait(1);
        Assert.True(player.Find("OK").Bounds.Contains(aim));
        // Clicks the saved point rather than finding OK by name; hearing the next line proves that
        // the press landed.
        player.ClickAt(aim);
        player.Hear("a small token");
    }

    [Fact]
    public void A_dismissed_comment_leaves_the_next_dialogue_alone()
    {
        using var player = Listening.OpenPark();
        player.Game.eventComments.LargeBuyMultiplierCommentStart();
        player.Hear("too many dinos to count");
        player.Click("Dismiss");
        Assert.Equal("", player.Words);

        player.Game.robotStory.RobotMonkeyStart();
        player.Hear("Greetings");
        player.ClickAt(player.Find("Guide's words").Bounds.Location);
        player.Wait(20);
        Assert.False(player.Sees("Dismiss"));
        // Acknowledge hears each line before pressing OK, so this also requires Greetings to be
        // still showing after the 20 seconds.
        player.Acknowledge("Greetings", "a small token");
    }

    [Fact]
    public void A_static_box_replaces_a_comment_and_outlasts_it()
    {
        using var player = Listening.OpenPark();
        player.Game.eventComments.LargeBuyMultiplierCommentStart();
        player.Hear("too many dinos to count");

        player.Game.money.cash = 1e6;
        player.Game.trader.OpenTradePost();
        // Listen adds an entry when the shown text changes, so a single entry means that the
        // comment did not return within 30 seconds.
        Assert.StartsWith("Welcome to the trading post", Assert.Single(player.Listen(30)));
        player.Click("OK");
        player.Wait(0.1);
        Assert.False(player.Game.help.HelpActive);
    }

    [Fact]
    public void A_question_ends_with_its_park_and_the_first_sale_is_then_applauded()
    {
        using var player = Listening.OpenPark();
        player.Game.questions.RateUs1Start();
        player.Hear("Are you enjoying");
        player.SellThePark();
        Assert.Equal("", player.Words);
        // Hear returns the game seconds from its own call, rounded to one decimal. The second
        // line's 9 therefore count from this one's arrival, about 16 after the sale.
        Assert.Equal(7, player.Hear("Congratulations on selling the park!"));
        player.AssertSpeaker("vev-happy");
        Assert.False(player.Sees("Dismiss"));
        Assert.Equal(9, player.Hear("The park is open right from the beginning"));

        // Listen starts with nothing noted as showing, so a line still in the box would count as
        // said; the last one has to be gone first.
        player.Wait(12);
        player.SellThePark();
        Assert.Empty(player.Listen(30));
    }
}
