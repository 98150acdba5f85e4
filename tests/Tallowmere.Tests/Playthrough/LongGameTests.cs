/*
 * Plays one save from the tutorial to the end of the game, at two window sizes, almost wholly
 * through clicks. The single test calls a chain of private steps on one shared player, and each
 * step starts from the parks, gems and open panels the step before it left, so their order can't
 * change. Grant brings in cash, keeper.TakeABreak moves the clock, and the helpers at the bottom
 * turn both into species, improvements and meals.
 */
using Tallowmere.Tests.Guide;

namespace Tallowmere.Tests.Playthrough;

/// <summary>The weeks after the first park. The developer panel's cash and jumps of the clock stand in for the waiting.</summary>
public sealed class LongGameTests : IDisposable
{
    /// <summary>
    /// Grant clicks through the developer panel, so the world is made in development mode.
    /// </summary>
    private readonly Player player = new(new World { Development = true });
    private readonly Keeper keeper;

    /// <summary>
    /// Field initialisers run before this body, so the player already exists. The keeper has to
    /// share it, or its clicks would land in another game.
    /// </summary>
    public LongGameTests() => keeper = new Keeper(player);

    /// <summary>
    /// Looked up on every use, because the breaks restart the game and a stored reference could
    /// outlive its session.
    /// </summary>
    private Game Game => player.Game;

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(420, 700)]
    public void AVeteranGetsFromTheFirstSaleToTheEndOfTheGame(int width, int height)
    {
        player.Resize(width, height);
        SkipsTheTutorialAndSellsAFirstPark();
        WinsBadgesInAChallenge();
        SellsParksUntilThereAreNine();
        UnlocksAllFortySpecies();
        HiresTheRobot();
        UndoesHimWithTheChip();
        HatchesHisEgg();
        FeedsDezuvUpToHisLastLevel();
        ConquersTheWorldAndPlaysOn();
    }

    public void Dispose() => player.Dispose();

    private void SkipsTheTutorialAndSellsAFirstPark()
    {
        player.Click("I agree");
        player.Click("Play");
        player.Click("No");
        Grant("+$1e8");
        player.Click("Open Park");
        player.Click("Open the Gates");
        player.Acknowledge("We're open!");
        UnlockSpecies(upTo: 5);
        Grant("+$1e8");
        keeper.SellThePark();
    }

    /// <summary>
    /// The challenge lasts 24 hours, so a break of 25 carries the game past its finish with the
    /// granted cash already counted.
    /// </summary>
    private void WinsBadgesInAChallenge()
    {
        Grant("+$1e8");
        player.WaitFor("Challenge ready!");
        player.Click("Challenge ready!");
        player.Click("Start Challenge");
        player.Click("Yes");

        // The challenge's panel opens, which in a narrow window covers the chips.
        player.Click("Close");
        Assert.True(player.Sees("Challenge clock"));

        Grant("+$1e17");
        keeper.TakeABreak(TimeSpan.FromHours(25));
        player.Click("Challenge complete!");
        player.Click("Claim Prize");
        // The ceremony is left at 0/6, before any badge has been handed out on screen. The sum of
        // six checked below therefore proves that leaving early loses none.
        player.WaitFor("You earned 6 badges\n0/6");
        player.Escape();

        UnlockSpecies(upTo: 5);
        Assert.Equal(6, Game.badges.animalBadges.Sum());
        Assert.Contains(Game.OwnedAnimals, herd => player.Sees($"{herd.AnimalName} badge"));
    }

    private void SellsParksUntilThereAreNine()
    {
        // Two parks are already gone: the first sale, and the one sold by starting the challenge.
        // Seven rounds, with sold running from 2 to 8, bring the total to nine.
        for (var sold = 2; sold < 9; sold++)
        {
            Grant("+$1e17");
            keeper.SellThePark();
            keeper.TakeABreak(TimeSpan.FromDays(1));
        }

        Assert.Equal(9, Game.stats.zoosSold);
    }

    private void UnlocksAllFortySpecies()
    {
        Grant("+$1e29");
        UnlockSpecies(upTo: SpeciesCatalogue.Count);

        Assert.True(player.CanClick("Buy Dragon"));
        Assert.False(player.Sees("Unlock species"));
    }

    private void HiresTheRobot()
    {
        // All rows before the robot are built first, and Linger clears the guide's backlog, so
        // that old speeches don't mix with the robot's own lines.
        BuildUpTo(ImprovementCatalogue.Robot - 1);
        Linger(minutes: 2);
        BuildUpTo(ImprovementCatalogue.Robot);
        player.Acknowledge("I am RuziRavivo 3000", "bundles of bananas", "I'm Vev", "Farewell");

        player.Wait(120);
        player.Acknowledge("I demanded", "I did my best", "OVERLORD", "a minute ago", "NO QUESTIONS", "has locked me up");
        // The banana picture marks the robot's reign. The chip step checks the same row again to
        // show that it has ended.
        Assert.Contains("icons/banana", player.PicturesIn("Bathrooms row"));
    }

    private void UndoesHimWithTheChip()
    {
        BuildUpTo(ImprovementCatalogue.Chip);
        player.Acknowledge("A chip?", "power surging", "it's over");
        // Heard but not acknowledged here. HatchesHisEgg opens by answering this same speech, so
        // the two steps must stay adjacent.
        player.Hear("left an egg behind");
        Assert.DoesNotContain("icons/banana", player.PicturesIn("Bathrooms row"));
    }

    private void HatchesHisEgg()
    {
        player.Acknowledge("left an egg behind");
        player.Hear("I am Cthulhu");
        player.Click("Dezuv");
        player.Acknowledge("This is my panel");
        player.Hear("The sacrifice toggle");
        player.Click("Sacrifice switch");
        player.Acknowledge("only small animals");
    }

    private void FeedsDezuvUpToHisLastLevel()
    {
        // Nine rounds take him from level 1 to level 10. The meal at level 10 is left to the next
        // step, where it leads to CONQUER.
        for (var level = 1; level < 10; level++)
        {
            FeedHimHisFill();
            player.Click("Level Up");
            Assert.True(player.Sees($"Level {level + 1} Dezuv URuz"));

            keeper.TakeABreak(TimeSpan.FromDays(1));
            // Gems are kept in money.science. The figure is read after the break and before Claim,
            // so the rise can come from the claim alone.
            var gems = Game.money.science;
            keeper.Open("Dezuv");
            player.Click("Claim");
            Assert.True(Game.money.science > gems);
            player.Escape();
        }
    }

    private void ConquersTheWorldAndPlaysOn()
    {
        FeedHimHisFill();
        player.Click("CONQUER");
        Assert.True(player.Sees("The World Is Yours"));
        player.Click("Keep Playing");
        Assert.Contains(Mystery.ConquerWorld.Achievement, Game.achievements.earned);

        // One more restart shows that the level and species are kept while the ending doesn't
        // appear a second time.
        keeper.TakeABreak(TimeSpan.FromDays(1));
        Assert.Equal((GemProducer.MaxLevel, SpeciesCatalogue.Count), (Game.gemProducer.level, Game.stats.speciesOwned));
        Assert.False(player.Sees("The World Is Yours"));
        keeper.Open("Dinos");
        Assert.False(player.Sees("Sacrifice"));
    }

    /// <summary>
    /// Two panels are opened, one from the other, so it takes two escapes to get back to the park.
    /// </summary>
    private void Grant(string amount)
    {
        player.Click("Settings");
        player.Click("Developer");
        player.Click(amount);
        player.Escape();
        player.Escape();
    }

    /// <summary>
    /// BuyUpTo gives up quietly when cash or room runs out, so callers grant enough beforehand.
    /// Batches of ten may overshoot: a herd of 95 that needs 100 ends at 105.
    /// </summary>
    private void UnlockSpecies(int upTo)
    {
        while (Game.stats.speciesOwned < upTo)
        {
            keeper.BuyUpTo(Game.animalUnlock.Newest, Game.animalUnlock.PopRequirement, batch: 10);
            keeper.UnlockSpecies();
        }
    }

    /// <summary>
    /// The row counts from zero and is included, hence row + 1. Rows that already have a count are
    /// skipped, so a later call with a higher row builds just the new ones.
    /// </summary>
    private void BuildUpTo(int row)
    {
        foreach (var improvement in Game.improvements.build.Take(row + 1).Where(each => each.count == 0))
            keeper.Build(improvement);
    }

    /// <summary>Lets the guide say all that has piled up.</summary>
    private void Linger(int minutes)
    {
        for (var seconds = 0; seconds < minutes * 60; seconds += 10)
        {
            player.Wait(10);
            keeper.AnswerTheGuide();
        }
    }

    /// <summary>
    /// Selling is what feeds him once the sacrifice switch is on, so a meal is a batch bought and
    /// sold again. Leaves his panel open, ready for the caller's Level Up or CONQUER.
    /// </summary>
    private void FeedHimHisFill()
    {
        const int Batch = 1000;
        var producer = Game.gemProducer;
        var meal = Game.animal.Single(herd => herd.definition == producer.BestMeal);
        // BuyUpTo needs room for a whole batch on top of the herd. With 999 animals, one more
        // batch makes 1,999, which still fits in 2,000.
        keeper.MakeRoom(meal, 2 * Batch);
        // Stops as soon as he can level up. The limit of three keeps a meal that doesn't count
        // from looping for ever.
        for (var helping = 0; helping < 3 && !producer.CanLevelUp; helping++)
        {
            keeper.BuyUpTo(meal, Batch, Batch);
            keeper.SellDownTo(meal, 0, Batch);
        }

        keeper.Open("Dezuv");
    }
}
