/*
 * Plays the game through a player's clicks and checks when four hidden achievements are earned.
 * Each test takes a park to the edge of a condition, then reads the Achievements panel through
 * IsRevealed, which counts a mystery as earned once its row shows its name. The last two tests
 * also restart the game and compare achievementCount, because those awards can arrive during a
 * load and must be counted once.
 */
namespace Tallowmere.Tests.Awards;

public sealed class MysteryTests
{
    [Theory]
    [InlineData(999, false)]
    [InlineData(1_000, true)]
    public void A_thousand_dodos_before_the_second_species_are_a_paradise(int dodos, bool earned)
    {
        using var player = Parks.New();
        player.Click("Dinos");
        Unlock(player, herd: dodos);
        Assert.Equal(earned, IsRevealed(player, "Dung Beetle Paradise"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ten_species_without_an_improvement_are_a_zoo_all_to_myself(bool improved)
    {
        using var player = Parks.New();
        var game = player.Game;
        // Unlock sets the cash itself, but only after the improvement has been bought, so the park
        // needs money of its own here.
        game.money.cash = 1e6;
        game.help.disableComments = true;
        if (improved)
        {
            game.openZoo.OpenZooFunction();
            game.improvements.build[0].Purchase();
        }

        player.Click("Dinos");
        // Ends only if each click raises speciesOwned; Unlock refills the cash every time, so a
        // rising price does not stop the loop.
        while (game.stats.speciesOwned < 10)
            Unlock(player, herd: 50);

        Assert.Equal(!improved, IsRevealed(player, "A Zoo All to Myself"));
    }

    [Fact]
    public void The_apocalypse_ends_at_the_first_load_with_dezuv_and_counts_once()
    {
        using var player = Parks.HalfBuilt();
        var before = player.Game.achievements.achievementCount;
        player.Game.gemProducer.StartCthulhu();
        Assert.False(IsRevealed(player, "End the RuziRavivo Apocalypse"));

        player.Restart();
        // Asked before anything is clicked, so the award has to show by itself after the load. The
        // second restart then loads a park that already has it, and the count must still be up by
        // one, not two.
        Assert.True(player.Sees("End the RuziRavivo Apocalypse"));
        player.Restart();
        Assert.True(IsRevealed(player, "End the RuziRavivo Apocalypse"));
        Assert.Equal(before + 1, player.Game.achievements.achievementCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_world_is_conquered_when_the_ending_is_dismissed_or_at_the_next_load(bool dismissed)
    {
        using var player = Parks.Full();
        var game = player.Game;
        (game.gemProducer.level, game.gemProducer.weight) = (GemProducer.MaxLevel - 1, double.MaxValue);
        var before = game.achievements.achievementCount;
        player.Click("Dezuv");
        player.Click("CONQUER");
        Assert.Equal(before, game.achievements.achievementCount);

        if (dismissed)
        {
            player.Escape();
            Assert.Equal("Achievement | Conquer the World", player.Read("Award pop-up"));
        }

        // Both cases restart. The dismissed ending has already given its award and must not give
        // it again; the other gets it only from this load.
        player.Restart();
        Assert.True(IsRevealed(player, "Conquer the World"));
        Assert.Equal(before + 1, player.Game.achievements.achievementCount);
    }

    /// <summary>
    /// Sets the herd of the newest species just before the next one is unlocked, which is the
    /// moment the dodo test depends on: 999 is too few and 1,000 is enough.
    /// </summary>
    private static void Unlock(Player player, int herd)
    {
        (player.Game.animalUnlock.Newest.count, player.Game.money.cash) = (herd, 1e9);
        player.Click("Unlock species");
    }

    private static bool IsRevealed(Player player, string mystery)
    {
        player.Click("Achievements");
        var row = $"{mystery} award";
        var revealed = player.Read(row).Contains(mystery, StringComparison.Ordinal);
        // Name and picture must change together: the row's first picture is the unknown one
        // exactly while the name is hidden.
        Assert.Equal(revealed, player.PicturesIn(row)[0] != Achievements.UnknownPicture);
        return revealed;
    }
}
