/*
 * Checks when the guide's hints and comments are spoken, in what order, with which portrait and
 * how often. Many tests share one course: mark all lines as heard but those under test, stop short
 * of the moment and listen to silence, then bring the moment about and wait for the words. The two
 * tables hold those steps as actions, looked up by a hint's words or a comment's number. Marking
 * comes before the trigger, or another line could take the turn of the expected one.
 */
using static Tallowmere.ImprovementCatalogue;

namespace Tallowmere.Tests.Guide;

public sealed class CommentTests
{
    /// <summary>
    /// Almost must leave the guide silent and Reach must make it speak, which pins a threshold from
    /// both sides: cash of 500 is not enough for hint 2, 501 is. OpenTheGates is the trigger of one
    /// entry and the step before the trigger of another.
    /// </summary>
    private static readonly Dictionary<string, (ShownFlag Flag, Action<Player> Almost, Action<Player> Reach)> HintMoments = new()
    {
        ["dodos is already $ 2.00 each"] = (ShownFlag.Comment(14), p => RaiseDodoPrice(p, 2), p => RaiseDodoPrice(p, 3)),
        ["open your park"] = (ShownFlag.Hint(2), p => p.Game.money.cash = 500, p => p.Game.money.cash = 501),
        ["open the trading post"] = (ShownFlag.Hint(3), p => p.Game.money.cash = 200_000, p => p.Game.money.cash = 200_001),
        ["tried the buy multiplier"] = (ShownFlag.Hint(4), p => p.UnlockSpeciesUpTo(4), p => p.Click("Dinos")),
        ["Every 10 achievements"] =
            (ShownFlag.Hint(7), p => p.Game.achievements.achievementCount = 9, p => p.Game.achievements.achievementCount = 12),
        ["checked out the boosts"] = (ShownFlag.Comment(10), p => p.Game.money.science = 10, OpenTheGates),
        ["HQ rooms can be purchased"] = (ShownFlag.Hint(6), OpenTheGates, p => p.UnlockSpeciesUpTo(6)),
    };

    /// <summary>
    /// Each action has to be enough by itself in an open park. The cash amounts lie just over the
    /// sums the comments name, such as 1.01e8 for $100 Million.
    /// </summary>
    private static readonly Dictionary<int, Action<Player>> PeriodicMoments = new()
    {
        [8] = p => p.UnlockSpeciesUpTo(6),
        [11] = p => p.Game.achievements.achievementCount = 10,
        [15] = p => p.Game.money.cash = 100_001,
        [35] = p => p.Game.money.cash = 1.01e8,
        [36] = p => p.Game.money.cash = 1.01e10,
        [23] = p => p.UnlockSpeciesUpTo(8),
        [63] = p => p.UnlockSpeciesUpTo(8),
        [65] = p => p.Game.animal[9].animalsBought = 3,
        [67] = p => p.Game.animal[10].count = 11,
        [69] = p => p.Game.challenge.challengesCompleted = 1,
        [70] = p =>
        {
            // A completed challenge is also the moment of comment 69, which stays out of the way
            // because the test marks it as heard.
            p.Game.challenge.challengesCompleted = 1;
            p.Game.badges.animalBadges[0] = 1;
            p.Click("Dinos");
        },
    };

    /// <summary>
    /// Only the words travel as test data, so a new entry in HintMoments becomes a case by itself.
    /// A new periodic moment needs its own InlineData as well.
    /// </summary>
    public static TheoryData<string> HintWords => [.. HintMoments.Keys];

    [Theory]
    [MemberData(nameof(HintWords))]
    public void A_hint_comes_at_its_moment_and_never_again(string words)
    {
        var (flag, almost, reach) = HintMoments[words];
        using var player = Parks.New();
        // With comments switched off, the lines in the table must still come through.
        player.Game.help.disableComments = true;
        player.HasHeardAllBut(flag);
        almost(player);
        Assert.Empty(player.Listen(20));

        reach(player);
        player.Hear(words, 15);
        AssertCanPressWhatIsNamed(player);
        // The silence after a restart shows that having heard the line outlasts the session.
        player.Restart();
        Assert.Empty(player.Listen(20));
    }

    [Theory]
    [InlineData(8, "even reading any of this", "vev-normal", false)]
    [InlineData(11, "achievement reward waiting", "vev-normal", false)]
    [InlineData(15, "Our park value is already $100.00K", "vev-happy", true)]
    [InlineData(35, "over $100 Million", "vev-normal", false)]
    [InlineData(36, "over $10 Billion", "vev-normal", false)]
    [InlineData(23, "dodos die", "vev-frustrated", true)]
    [InlineData(63, "specific stats for each one", "vev-normal", false)]
    [InlineData(65, "Dino Hospital", "vev-normal", false)]
    [InlineData(67, "Operations Center", "vev-normal", false)]
    [InlineData(69, "A new challenge", "vev-normal", false)]
    [InlineData(70, "orange ribbon", "vev-normal", false)]
    public void A_periodic_comment_waits_for_its_moment(int number, string words, string portrait, bool isSmall)
    {
        using var player = Listening.OpenPark();
        player.HasHeardAllBut(ShownFlag.Comment(number));
        // Brings the next comment six minutes nearer, so that the silence that follows is owed to
        // the missing moment and not to the wait between comments.
        player.Game.periodicComments.nextCommentTime -= TimeSpan.FromMinutes(6);
        Assert.Empty(player.Listen(35));

        PeriodicMoments[number](player);
        player.Hear(words, 35);
        player.AssertSpeaker(portrait, isSmall);
        AssertCanPressWhatIsNamed(player);
    }

    [Fact]
    public void Periodic_comments_come_in_order_six_minutes_apart_unless_switched_off()
    {
        using var player = Listening.OpenPark();
        player.HasHeardAllBut(ShownFlag.Comment(15), ShownFlag.Comment(35), ShownFlag.Comment(36));
        // This much cash meets the moments of all three comments at once, so only their order and
        // the interval keep them apart.
        player.Game.money.cash = 2e10;
        // Hear returns the seconds that went by before the words came: six minutes are 360, with
        // 12 to spare.
        Assert.InRange(player.Hear("hard at work", 400), 360, 372);
        player.Wait(9);
        player.Restart();
        Assert.InRange(player.Hear("over $100 Million", 400), 355, 372);

        player.Wait(10);
        // DisableComments is a switch: this call turns comments off, the next one on again. The
        // interval runs out during the 400 silent seconds, so the comment left over comes within
        // 12.
        player.Game.help.DisableComments();
        Assert.Empty(player.Listen(400));
        player.Game.help.DisableComments();
        player.Hear("over $10 Billion", 12);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(12, false)]
    public void The_dare_pays_only_while_it_is_on_screen(int secondsLater, bool pays)
    {
        using var player = Listening.OpenPark();
        player.HasHeardAllBut(ShownFlag.Comment(8));
        player.UnlockSpeciesUpTo(6);
        player.Game.periodicComments.nextCommentTime -= TimeSpan.FromMinutes(6);
        player.Hear("tap settings");
        Assert.False(player.Sees("Dismiss"));

        player.Wait(secondsLater);
        player.Click("Settings");
        // One press of Settings opens either the gift or the settings, not both. The two cases
        // place the end of the dare between 9 and 12 seconds after its words are heard.
        Assert.Equal((pays, !pays), (player.Game.gifts.freeGiftPanel.IsOpen, player.Game.uiManager.settingsPanel.IsOpen));
    }

    [Theory]
    [InlineData(Bathrooms, 5, "porter john's", "vev-happy")]
    [InlineData(Bathrooms, 25, "lush toilet paper", "vev-happy")]
    [InlineData(Bathrooms, 100, "essentially thrones", "vev-frustrated")]
    [InlineData(BurgerTruck, 1, "grilling area", "vev-happy")]
    [InlineData(BurgerTruck, 25, "try our burgers", "vev-happy")]
    [InlineData(BurgerTruck, 100, "truffle oil", "vev-happy")]
    [InlineData(ForestExhibit, 1, "Upgrading our enclosures", "vev-happy")]
    [InlineData(ForestExhibit, 25, "Dodos appreciate", "vev-happy")]
    [InlineData(ForestExhibit, 100, "beyond extravagant", "vev-happy")]
    public void An_improvement_is_remarked_on_at_its_level(int row, int level, string words, string portrait)
    {
        using var player = Listening.OpenPark();
        // Range(38, 9) leaves comments 38 to 46 unheard, as many as there are cases above.
        player.HasHeardAllBut([.. Enumerable.Range(38, 9).Select(ShownFlag.Comment)]);
        // Comments are off while the earlier rows and levels are bought, so nothing is said on the
        // way; the second call turns them on again.
        player.Game.help.DisableComments();
        for (var earlier = 0; earlier < row; earlier++)
            player.BuyImprovement(earlier);
        // Stops one level short, and the two bought next go past the mark: for level 25, from 24
        // to 26. The remark must not depend on landing exactly on its level.
        player.BuyImprovement(row, level - 1);
        player.Game.help.DisableComments();

        player.BuyImprovement(row, 2);
        Assert.Equal(1, player.Hear(words));
        player.AssertSpeaker(portrait, isSmall: true);
        Assert.Single(player.Listen(20));
    }

    [Fact]
    public void Comments_that_meet_take_turns_except_the_one_on_the_Gallimimus()
    {
        using var player = Listening.OpenPark();
        player.Click("Dinos");
        player.Click("×10");
        player.Click("×100");
        player.UnlockSpeciesUpTo(2);
        player.Game.events.EscapeAnimalStartNew();
        // Collection demands exactly these two lines in this order, so a remark on the species
        // just unlocked would fail the test.
        Assert.Collection(
            player.Listen(40),
            line => Assert.StartsWith("This is the buy multiplier", line),
            line => Assert.StartsWith("A Dodo escaped", line));
    }

    [Fact]
    public void Rising_boost_prices_are_explained_once_from_the_second_purchase()
    {
        using var player = Listening.OpenPark();
        player.HasHeardAllBut(ShownFlag.Comment(53));
        player.Game.help.DisableComments();
        player.UnlockSpeciesUpTo(5);
        player.Game.money.science = 1_000;
        var boosts = player.Game.boosts.all.Where(boost => boost.Definition.IsRemarkedOn).ToList();
        boosts[0].Buy();
        Assert.Empty(player.Listen(5));

        // The second purchase is the trigger. The third, made before listening, shows that the
        // explanation is not repeated.
        boosts[1].Buy();
        boosts[2].Buy();
        Assert.StartsWith("The price of boosts", Assert.Single(player.Listen(30)));
    }

    [Fact]
    public void Sacrificing_the_last_species_is_regretted_once()
    {
        using var player = Parks.Full();
        player.HasHeardAllBut(ShownFlag.Comment(37));
        (player.Game.help.disableComments, player.Game.gemProducer.level) = (false, 10);
        player.Restart();
        player.Click("Dinos");
        player.Click("Sell Dragon");
        Assert.Empty(player.Listen(3));

        // Selling was met with silence while the switch was untouched; after it, three presses
        // must bring one remark, not three.
        player.Click("Sacrifice switch");
        player.Click("Sell Dragon", times: 3);
        Assert.StartsWith("We.... We just sacrificed", Assert.Single(player.Listen(25)));
    }

    /// <summary>The remark on the dodos' price names what one sells for, as the Sell button shows it, not what one costs.</summary>
    [Fact]
    public void The_dodos_price_remark_names_what_one_sells_for()
    {
        using var player = Parks.New();
        player.Game.help.disableComments = true;
        player.HasHeardAllBut(ShownFlag.Comment(14));
        player.Click("Dinos");
        RaiseDodoPrice(player, 4);

        player.Hear("sell price of our dodos", 15);
        // The button's text has parts divided by " | ", the second being the price. Reading it off
        // the screen keeps the test to the same formatting as the remark.
        var price = player.Read("Sell Dodo").Split(" | ")[1];
        Assert.Contains($"already {price} each", player.Words);
        Assert.DoesNotContain(player.Read("Buy Dodo").Split(" | ")[1], player.Words);
    }

    private static void RaiseDodoPrice(Player player, int level)
    {
        // The level is written directly instead of being bought, so the price has to be updated by
        // a call of its own.
        player.Game.animal[0].spBoostLevel = level;
        player.Game.animal[0].AnimalPriceUpdate();
    }

    private static void OpenTheGates(Player player)
    {
        // Sets the cash to exactly the price, then acknowledges the opening notice so that it does
        // not stand in the way of the steps after it.
        player.Game.money.cash = OpenZoo.Price;
        player.Game.openZoo.OpenZooFunction();
        player.Acknowledge("We're open!");
    }

    private static void AssertCanPressWhatIsNamed(Player player)
    {
        // Names is null when a line points at no control, and then there is nothing to check.
        if (player.Game.help.Speech.Names is { } control)
            Assert.True(player.CanClick(control), $"\"{player.Words}\" names {control}, which cannot be pressed");
    }
}
