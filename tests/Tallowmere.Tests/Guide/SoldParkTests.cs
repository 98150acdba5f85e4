using static Tallowmere.ImprovementCatalogue;

namespace Tallowmere.Tests.Guide;

/// <summary>A sale ends one park in the middle of whatever the guide was saying, or meant to say, about it.</summary>
public sealed class SoldParkTests
{
    public static TheoryData<string, bool> Pending
    {
        get
        {
            TheoryData<string, bool> cases = [];
            string[] pending =
                ["robot's greeting", "robot in charge", "drinks question", "trading post box", "escaped dino", "bathrooms", "rating"];
            foreach (var words in pending)
            {
                cases.Add(words, false);
                cases.Add(words, true);
            }

            return cases;
        }
    }

    /// <param name="restarts">The game is quit and started again just after the sale.</param>
    [Theory]
    [MemberData(nameof(Pending))]
    public void Nothing_the_guide_had_pending_speaks_in_the_next_park(string pending, bool restarts)
    {
        using var player = Listening.OpenPark();
        var game = player.Game;
        string[] oldWords = Begin(player, pending);

        game.money.cash += 1e9;
        player.Click("Sell Park");
        player.Click("Sell for fossils");
        player.Click("Yes");
        Assert.Equal(1, game.stats.zoosSold);
        game.help.disableComments = false;
        game.challenge.challengesCompleted = 1;
        player.HasHeardAllBut(ShownFlag.Comment(69), Question.Drink.Flag);
        if (restarts)
        {
            player.Restart();
            game = player.Game;
        }

        var said = player.Listen(7 * 60);
        Assert.StartsWith("Congratulations on selling the park!", said[0]);
        Assert.DoesNotContain(said, line => oldWords.Any(old => line.Contains(old, StringComparison.Ordinal)));
        Assert.Contains("A new challenge will be available", said[^1]);
        Assert.False(game.robotStory.monkeyApocalypse);
        Assert.Equal("improvements/bathrooms", game.improvements.build[Bathrooms].Picture);

        // What the old park set going comes again once its own condition holds in the new one.
        if (pending.StartsWith("robot", StringComparison.Ordinal))
        {
            player.UnlockSpeciesUpTo(5);
            for (var row = 0; row <= Robot; row++)
                player.BuyImprovement(row);
            player.Hear("Greetings", 20);
        }
        else if (pending == "drinks question")
        {
            player.BuyImprovement(Bathrooms);
            player.BuyImprovement(DrinksStand, 4);
            Assert.Empty(player.Listen(5));
            player.BuyImprovement(DrinksStand);
            player.Hear("new flavour", 20);
        }
    }

    /// <summary>
    /// The game is left at a moment of the words that the first sale owes: before they come, as they come, while they are
    /// read. Quit saves; a kill keeps only an earlier save, here one made by minimising at that moment. The clock may
    /// have been put back since the sale.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(4.9, false)]
    [InlineData(6.9, false)]
    [InlineData(7.1, false)]
    [InlineData(12, false)]
    [InlineData(30, false)]
    [InlineData(1, true)]
    [InlineData(6.9, true)]
    [InlineData(7.1, true)]
    [InlineData(12, true)]
    [InlineData(7.1, false, true)]
    [InlineData(30, true, true)]
    public void The_first_sale_is_congratulated_once_whenever_the_game_is_left(double after, bool killed, bool clockPutBack = false)
    {
        using var player = Listening.OpenPark();
        var game = player.Game;
        RobotBought(player);
        player.Hear("Greetings");

        game.money.cash += 1e9;
        player.Click("Sell Park");
        player.Click("Sell for fossils");
        player.Click("Yes");
        if (clockPutBack)
            player.World.Clock.UtcNow -= TimeSpan.FromHours(1);
        var said = player.Listen(after);
        if (killed)
        {
            player.Minimise(TimeSpan.FromSeconds(1));
            // The words on show before the minimise are still the same showing after it.
            said.AddRange(player.Listen(9).SkipWhile(line => line == said.LastOrDefault()));
            player.Crash(TimeSpan.FromMinutes(2));
        }
        else
        {
            player.Restart(TimeSpan.FromMinutes(2));
        }

        said.AddRange(player.Listen(7 * 60));
        Assert.Single(said, line => line.StartsWith("Congratulations on selling the park!", StringComparison.Ordinal));
        Assert.Single(said, line => line.StartsWith("The park is open right from the beginning", StringComparison.Ordinal));
        Assert.DoesNotContain(said, line => line.Contains("bananas", StringComparison.Ordinal));
        Assert.False(player.Game.robotStory.monkeyApocalypse);

        // Said, and not owed again by the next start.
        player.Restart();
        Assert.Empty(player.Listen(60));
    }

    /// <returns>Words of the old park that must not be heard in the next one.</returns>
    private static string[] Begin(Player player, string pending)
    {
        var game = player.Game;
        switch (pending)
        {
            case "robot's greeting":
                RobotBought(player);
                player.Hear("Greetings");
                return ["Greetings", "bananas", "one THOUSAND", "locked me up"];
            case "robot in charge":
                RobotBought(player);
                player.Acknowledge("Greetings", "bundles of bananas", "I'm Vev", "Farewell");
                player.Hear("one THOUSAND", 200);
                player.Acknowledge("one THOUSAND", "I did my best", "4000 OVERLORD", "Weren't you", "NO QUESTIONS");
                player.Hear("locked me up");
                Assert.Equal("icons/banana", game.improvements.build[Bathrooms].Picture);
                return ["locked me up", "Park efficiency", "reclining chair"];
            case "drinks question":
                player.HasHeardAllBut(Question.Drink.Flag);
                player.BuyImprovement(Bathrooms);
                player.BuyImprovement(DrinksStand, 5);
                player.Hear("new flavour");
                return ["new flavour", "refreshing new drink"];
            case "trading post box":
                game.money.cash = 1e6;
                game.trader.OpenTradePost();
                player.Hear("Welcome to the trading post!");
                return ["Welcome to the trading post!"];
            case "escaped dino":
                game.help.disableComments = false;
                game.events.EscapeAnimalStartNew();
                return ["escaped from its enclosure"];
            case "bathrooms":
                game.help.disableComments = false;
                player.HasHeardAllBut(ShownFlag.Comment(38));
                player.BuyImprovement(Bathrooms, 5);
                return ["porter john's"];
            default:
                game.help.disableComments = true;
                player.UnlockSpeciesUpTo(10);
                player.Hear("Are you enjoying Tallowmere?");
                return ["Are you enjoying Tallowmere?"];
        }
    }

    private static void RobotBought(Player player)
    {
        player.Game.help.disableComments = true;
        player.UnlockSpeciesUpTo(5);
        for (var row = 0; row <= Robot; row++)
            player.BuyImprovement(row);
    }
}
