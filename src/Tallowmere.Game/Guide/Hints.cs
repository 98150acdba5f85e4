/*
 * Watches the early park and offers each hint once its condition holds. HelpCheck1 waits five
 * seconds, walks All in order, speaks each due hint through Help.Say while the panel is free, and
 * repeats until the player owns 14 species. HelpCheck1Start leaves a running loop alone, while
 * HelpCheck1Restart begins the wait again, as Help does when it opens one of its help boxes. What
 * has been said is kept in Help.shown, which some conditions also read.
 */
using static Tallowmere.Speaker;

namespace Tallowmere;

/// <summary>Early hints about the next thing to try. A hint that finds the panel busy waits for the next pass.</summary>
public sealed class Hints(Game game) : GameComponent(game)
{
    /// <summary>
    /// Also the flag of the explanation EventComments gives when the multiplier is clicked, so
    /// either one settles both. This field and Multiplier must stay above All: static initialisers
    /// run in the order written, and All would otherwise copy their default values.
    /// </summary>
    public static readonly ShownFlag MultiplierExplained = ShownFlag.Hint(4);

    /// <summary>The buy multiplier, at the foot of the Dinos panel once the tutorial has shown it.</summary>
    public static readonly Named Multiplier =
        new(_ => Landmark.Batch(1), game => game.uiManager.animalSummaryPanel.IsOpen && game.tutorial.MultiplierUnlocked);

    /// <summary>In the order each pass tries them.</summary>
    public static readonly IReadOnlyList<Comment> All =
    [
        // What one dodo sells for, as its Sell button shows it, once its price has risen.
        new(game => VevNormal.Says(
            $"Somehow the sell price of our dodos is already {game.animal[0].sellPriceWithoutMult.Dollars()} each. "
            + "Never would have guessed they could be so valuable"), 7)
        {
            // The hint falls due by costWithoutMult, but its words quote sellPriceWithoutMult,
            // read only once the panel has been claimed. The figure is therefore the current one
            // even after a wait.
            Flag = ShownFlag.Comment(14),
            When = game => game.animal[0].costWithoutMult > 3.8f,
            Settle = 0,
        },
        new(VevNormal.Says(
            "You have enough money to open your park. It could be another source of income for us "
            + "\n\nUse the button in the lower left to check it out"), 7)
        {
            Flag = ShownFlag.Hint(2),
            Names = Named.InBottomBar(game => game.uiManager.openZooPanel, game => game.menuButtons.openZooSignButton),
            When = game => game.money.cash > 500 && !game.openZoo.zooIsOpen && game.tutorial.FeaturesUnlocked,
            Settle = 0,
        },
        new(VevNormal.Says(
            "You have enough money to open the trading post. We could sell our dinos in bulk and earn some gems!"), 7)
        {
            Flag = ShownFlag.Hint(3),
            Names = Named.InBottomBar(game => game.uiManager.openTradingPostPanel, game => game.menuButtons.tradePostSignButton),
            When = game => game.money.cash > 200_000 && !game.trader.tradePostOpen,
            Settle = 5,
            Pause = 0,
        },
        new(VevNormal.Says(
            "Have to tried the buy multiplier in the bottom right? \n\nIt allows you to buy or sell many animals at once! "
            + "Try it and see how the prices on your dinos change"), 8)
        {
            Flag = MultiplierExplained,
            Names = Multiplier,
            When = game => game.stats.speciesOwned >= 4 && !game.buyMultiplier.buyMultiplierUsed,
            Settle = 3,
            Pause = 0,
        },
        new(VevNormal.Remarks(
            "Every 10 achievements you will receive gems. Each time you claim your gems, the next reward will be worth one "
            + "additional gem"), 8)
        {
            Flag = ShownFlag.Hint(7),
            When = game => game.achievements.achievementCount >= 12,
            Settle = 3,
            Pause = 0,
        },
        new(VevNormal.Says("You have some gems to spend, have you checked out the boosts?"), 9)
        {
            Flag = ShownFlag.Comment(10),
            Names = Named.InBottomBar(game => game.uiManager.boostsPanel, game => game.menuButtons.boostsButton),
            When = game => game.money.science >= 10 && game.openZoo.zooIsOpen,
            Settle = 3,
            Pause = 0,
        },
        new(VevNormal.Remarks(
            "HQ rooms can be purchased with fossils, which are earned by selling your park. These rooms give huge overarching "
            + "benefits to your park"), 9)
        {
            Flag = ShownFlag.Hint(6),
            Names = Named.InBottomBar(game => game.uiManager.permUpgradePanel, game => game.menuButtons.roomsButton),
            When = game => game.stats.speciesOwned > 5 && game.openZoo.zooIsOpen
                && game.help.shown.Contains(ShownFlag.Comment(10)),
            Settle = 3,
            Pause = 0,
        },
    ];

    /// <summary>With this many species the player needs no more hints.</summary>
    private const int Experienced = 14;

    public void HelpCheck1Start()
    {
        // A second loop would offer the same hints side by side, so a running one is left as it
        // is. From 14 species on, none is started.
        if (game.stats.speciesOwned < Experienced && !IsRunning(nameof(HelpCheck1)))
            StartNamed(HelpCheck1);
    }

    /// <summary>
    /// Does not look at the species count, so a restart at 14 or more still makes one full pass
    /// before the loop ends.
    /// </summary>
    public void HelpCheck1Restart() => RestartNamed(HelpCheck1);

    /// <summary>A hint about to be given was chosen in the old park; the next pass looks at the new one.</summary>
    public void ForgetThePark()
    {
        // Restarting drops the hint in progress along with the rest of the pass. A loop that has
        // already ended is not brought back from here.
        if (IsRunning(nameof(HelpCheck1)))
            HelpCheck1Restart();
    }

    private Routine HelpCheck1()
    {
        // The species count is tested after the pass, so hints that fell due just as the player
        // reached 14 still get one chance.
        do
        {
            yield return Wait.Seconds(5);
            foreach (var hint in All)
            {
                // Both tests are made afresh for each hint, because the one before may have taken
                // many seconds and changed the answer. With six species, an open park and enough
                // gems, the boosts hint records Comment(10), and the HQ rooms hint further down
                // can then follow in the same pass. Testing HelpActive first keeps a hint from
                // queueing behind another dialogue and being said after its moment has gone.
                if (!game.help.HelpActive && hint.IsDue(game))
                    yield return Wait.For(game.help.Say(hint));
            }
        }
        while (game.stats.speciesOwned < Experienced);
    }
}
