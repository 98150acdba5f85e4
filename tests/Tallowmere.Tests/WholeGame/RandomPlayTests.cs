/*
 * Plays seeded random actions against a park, then replays particular situations as short scripts
 * of their own. A seed that fails can be run again by its number.
 */
using Tallowmere.Harness.Soak;

namespace Tallowmere.Tests.WholeGame;

/// <summary>A short stretch of what the <c>soak</c> tool does at length, and the cases that it has found.</summary>
public sealed class RandomPlayTests
{
    /// <summary>Eight seeds in a row cover each kind of park, with and without the developer panel.</summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 8)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_breaks_nothing(int seed)
    {
        var coverage = new Coverage();
        using var player = new RandomPlayer(seed, coverage) { ChecksOverlaps = true };

        player.Play(actions: 600);

        // A run that got stuck early would break nothing either, so it must also have pressed more
        // than 30 things.
        Assert.True(coverage.Pressed.Count > 30, $"It got no further than {string.Join(", ", coverage.Pressed)}.");
    }

    [Fact]
    public void A_main_panel_replaces_the_last_even_while_the_welcome_back_card_is_on_its_way()
    {
        using var player = Parks.Full();
        player.WaitFor("Challenge ready!");
        player.Click("Challenge ready!");
        player.Minimise(TimeSpan.FromHours(1));

        // Clicked with no wait after the return, so that the card has not yet settled what is
        // open.
        player.Click("Dinos");

        Assert.True(player.Game.uiManager.animalSummaryPanel.IsOpen);
        Assert.False(player.Game.challenge.challengeStartPanel.IsOpen);
    }

    [Fact]
    public void A_shrinking_herd_shows_its_loss_in_short_form()
    {
        using var player = Parks.Full();
        var herd = player.Game.animal[^1];
        // The change is relative: a herd of 500 gets -498, which leaves two.
        herd.ChangeCount(2 - herd.count);
        player.Click("Dinos");

        player.Click($"{herd.AnimalName} picture");

        // The letter after the decimals is the short form: $-3.20K matches, $-3200.00 does not.
        Assert.Matches(@"Val / Sec:? \| \$-\d+\.\d\d[A-Za-z]", player.Read("Herd figures"));
    }

    [Fact]
    public void Opening_the_park_keeps_a_visitor_boost_that_is_running()
    {
        using var player = Parks.New();
        var game = player.Game;
        game.money.cash = OpenZoo.Price;
        // The boost has to come before the opening, which must leave its four visitors alone.
        game.boosts.VisitorsBoostFromCommercial();

        game.openZoo.OpenZooFunction();

        Assert.Equal(4, game.visitors.visitors);
    }
}
