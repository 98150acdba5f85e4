/*
 * Covers the unlocking of species: the herd and cash each one asks for, the beginner's bonus, the
 * analytics events, and what a new enclosure starts with. Most tests set the herd of the newest
 * species and the cash directly, then unlock through the button or through animalUnlock. What was
 * ever unlocked is counted apart from what the present park owns, so a sale resets one and not the
 * other.
 */
namespace Tallowmere.Tests.Simulation;

public sealed class UnlockTests
{
    [Fact]
    public void All_forty_unlock_in_order_each_for_its_price_and_a_herd_of_the_one_before()
    {
        using var player = Setups.StillPark();
        var game = player.Game;
        List<float> beginnerBonuses = [];
        player.Click("Dinos");

        // Pairs each species with the one after it, so the last has no turn as the one before.
        foreach (var (before, next) in game.animal.Zip(game.animal.Skip(1)))
        {
            var herd = next.animalNumber switch { 1 => 25, 2 => 30, 3 => 40, _ => 50 };
            Assert.True(player.Sees($"Build {next.AnimalName} Enclosure"));
            Assert.False(Unlockable(herd - 1, next.definition.UnlockPrice));
            // Cash that reads less than the price is refused; cash that reads as much is enough.
            Assert.False(Unlockable(herd, 0.99 * next.definition.UnlockPrice));
            // The largest double below the price still reads as the price, so it must be enough.
            Assert.True(Unlockable(herd, Math.BitDecrement(next.definition.UnlockPrice)));
            // Must stay the last of these calls: it leaves the herd and the exact price in place
            // for the click that follows.
            Assert.True(Unlockable(herd, next.definition.UnlockPrice));

            player.Click("Unlock species");
            Assert.Equal((next.animalNumber + 1, 0), (game.stats.speciesOwned, game.money.cash));
            beginnerBonuses.Add(game.animalUnlock.matingSpeedBonusAtGameStart);

            bool Unlockable(int count, double cash)
            {
                (before.count, game.money.cash) = (count, cash);
                return player.CanClick("Unlock species");
            }
        }

        Assert.Equal([0.6f, 0.3f, 0, 0], beginnerBonuses.Take(4));
        // 1e11 held in single precision becomes this number.
        Assert.Equal(99_999_997_952, game.animal[19].definition.UnlockPrice);
        // Unlocks 1 to 10 are reported, then the even ones from 12 to 38, and last 39.
        int[] reported = [.. Enumerable.Range(1, 10), .. Enumerable.Range(6, 14).Select(half => half * 2), 39];
        Assert.Equal(reported.Select(number => $"Animal {number} Unlocked"), player.World.Analytics.Names);

        player.Restart();
        player.Click("Dinos");
        Assert.Equal("0 / 100", player.Read("Dragon count"));
    }

    [Fact]
    public void Only_the_first_unlock_ever_is_reported_with_the_age_that_the_statistics_last_showed()
    {
        using var player = Setups.StillPark(2);
        var (game, events) = (player.Game, player.World.Analytics.Events);
        // Building the second enclosure in the setup has already reported one event, at age zero.
        Assert.Equal(TimeSpan.Zero, events.Single().Parameters["Total Game Time"]);

        player.World.Clock.Advance(TimeSpan.FromHours(3));
        player.Click("Statistics");
        UnlockNext();
        Assert.Equal("Animal 2 Unlocked", events[^1].Name);
        Assert.Equal(3, (double)events[^1].Parameters["Total Game Hours"], 1e-3);

        game.SellPark();
        // Emptied so that the check below sees only what the new park reports: species 1 and 2
        // were unlocked before the sale and must stay silent.
        events.Clear();
        UnlockNext();

        // The beginner's bonus follows what was ever unlocked, not this park.
        Assert.Equal(0.3f, game.animalUnlock.matingSpeedBonusAtGameStart);
        UnlockNext();
        Assert.Empty(events);
        Assert.Equal((3, 3), (game.stats.speciesOwned, game.stats.animalsUnlockedOnce));

        // Skips the screen. Fifty is the largest herd that an unlock asks for, and 100 covers the
        // early prices used here.
        void UnlockNext()
        {
            (game.animalUnlock.Newest.count, game.money.cash) = (50, 100);
            game.animalUnlock.Unlock();
        }
    }

    [Fact]
    public void The_tenth_species_award_waits_for_the_question_that_the_same_unlock_brings()
    {
        using var player = Setups.StillPark(9, cash: 1e6);
        player.Wait(20);
        // StillPark marks the game as rated, which would keep the question from coming.
        player.Game.questions.userRated = false;
        player.Game.animalUnlock.Newest.count = 50;

        player.Click("Dinos");
        player.Click("Unlock species");
        Assert.False(player.Sees("Award pop-up"));

        player.WaitFor("Are you enjoying Tallowmere?");
        player.Click("No");
        player.WaitFor("Award pop-up");
    }

    /// <summary>
    /// Rounding halves away from zero would give 3 for the first row; both rows together tell the
    /// two ways apart.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2 / 100")]
    [InlineData(3.5f, "4 / 100")]
    public void The_recycling_center_stocks_a_new_enclosure_rounding_halves_to_even(float benefit, string count)
    {
        using var player = Setups.StillPark(cash: 30);
        player.Game.animal[0].SetCount(25);
        player.Game.rareAnimals.currentBenefit[Room.RecyclingCenter] = benefit;

        player.Click("Dinos");
        player.Click("Unlock species");

        Assert.Equal(count, player.Read("Gallimimus count"));
    }
}
