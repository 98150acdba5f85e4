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
            where SendsSomewhere().IsMatch(text) && comment.Names is null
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

    /// <summary>Checked on every line that a test hears: one that sends the player somewhere names a control that a click
    /// would press now, or that an arrow shows the way to.</summary>
    internal static void AssertTrue(Player player)
    {
        var speech = player.Game.help.Speech;
        if (speech.Names is { } control)
        {
            Assert.True(
                player.CanClick(control) || LeadsTheWay(player), $"Vev says \"{speech.Text}\", but \"{control}\" cannot be pressed.");
        }
        else
            Assert.False(SendsTo().IsMatch(speech.Text), $"\"{speech.Text}\" sends the player to no control by name.");
    }

    private static bool LeadsTheWay(Player player) =>
        player.Look().Root.Showing().Any(arrow => arrow.Name is { } name && name.StartsWith(ArrowAt, StringComparison.Ordinal)
            && arrow.Children[0].IsVisible && player.CanClick(name[ArrowAt.Length..]));

    private const string ArrowAt = "Arrow at ";

    /// <summary>Words that send the player to press something.</summary>
    [GeneratedRegex(
        @"\b(tap|tapping|click|clicking|press|open the\b[^.]*\bpanel|use the|go to the|check(ed)? out|find it)\b",
        RegexOptions.IgnoreCase)]
    private static partial Regex SendsTo();

    [GeneratedRegex(@"\b(button|panel|tap|tapping|click|settings|boosts|HQ|multiplier|ribbon|trading post)\b", RegexOptions.IgnoreCase)]
    private static partial Regex SendsSomewhere();
}
