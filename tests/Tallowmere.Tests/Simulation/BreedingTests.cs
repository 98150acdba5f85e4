/*
 * Checks how a herd's birth and death rates, its mating period and its draws follow from its
 * count, the events, cards and rooms in force, and the parks sold. Most tests set the count or a
 * factor directly on a still park, then either read the rate from the Dinos panel or script the
 * random draw and call BirthDeath themselves. The period, matingSpeed, is the time between two
 * draws, so a larger value means slower breeding. Values written straight into a field take effect
 * only once something works the rates or the period out again, which is why the order of the steps
 * matters.
 */
namespace Tallowmere.Tests.Simulation;

public sealed class BreedingTests
{
    [Theory]
    [InlineData(0, 0, "0 %", "0 %")]
    [InlineData(0, 1, "0 %", "0.13 %")]
    [InlineData(0, 120, "50.00 %", "12.12 %")]
    [InlineData(5, 800, "49.38 %", "33.96 %")]
    [InlineData(20, 7_560, "43.94 %", "44.24 %")]
    [InlineData(39, 100, "0 %", "32.52 %")]
    public void Rates_rise_with_the_herd_and_later_species_are_handicapped(int species, int count, string births, string deaths)
    {
        // The species is an index from zero while the park takes a number of species, so index 39
        // needs a park of 40.
        using var player = Setups.StillPark(species + 1);
        var herd = player.Game.animal[species];
        herd.SetCount(count);

        player.Click("Dinos");

        Assert.Equal(births, player.Read($"{herd.AnimalName} birth rate"));
        Assert.Equal(deaths, player.Read($"{herd.AnimalName} death rate"));
    }

    // The row shows the rate as it was last worked out, capped without decimals, and follows it while the panel is open.
    [Theory]
    [InlineData(200, false, "100 %")]
    [InlineData(0, true, "100 %")]
    [InlineData(-200, false, "0 %")]
    [InlineData(0, false, "50.00 %")]
    public void A_capped_rate_shows_no_decimals_and_the_row_follows_each_refresh(float eventBoost, bool boosted, string births)
    {
        using var player = Setups.StillPark();
        var (game, dodos) = (player.Game, player.Game.animal[0]);
        dodos.SetCount(100);
        player.Click("Dinos");
        Assert.Equal("45.45 %", player.Read("Dodo birth rate"));

        // These fields are only written here, and nothing has worked the rate out since, so the
        // row must still read the old 45.45 %.
        dodos.birthRateEventBoost = eventBoost;
        (game.boosts.animalBoost.active, game.boosts.animalBoostAnimal) = (boosted, 0);
        Assert.Equal("45.45 %", player.Read("Dodo birth rate"));
        // Setting the count works the rate out again. It goes to 120 rather than staying at 100 so
        // that the case without any boost changes too, from 45.45 % to 50.00 %.
        dodos.SetCount(120);
        player.Look();
        Assert.Equal(births, player.Read("Dodo birth rate"));

        (dodos.birthRateEventBoost, game.boosts.animalBoost.active) = (0, false);
        dodos.SetCount(100);
        player.Look();
        Assert.Equal("45.45 %", player.Read("Dodo birth rate"));
    }

    // Fifty Dodos are born at 29 % and die at 6 %; an event's points shift the latter. The Fossil Center pays for a death
    // only while the death rate, as the draw has left it, is still above the draw.
    [Theory]
    [InlineData(50, 0, 20, 51, 1, 0, 0)]
    [InlineData(50, 0, 3, 50, 1, 1, 1)]
    [InlineData(50, 0, 90, 50, 0, 0, 0)]
    [InlineData(50, 60, 40, 49, 0, 1, 1)]
    [InlineData(100, 0, 20, 100, 0, 0, 0)]
    [InlineData(100, 60, 50, 99, 0, 1, 1)]
    [InlineData(1, 0, 0, 1, 0, 1, 1)]
    [InlineData(1, 60, 40, 0, 0, 1, 0)]
    [InlineData(0, 60, 0, 0, 0, 0, 0)]
    public void A_draw_moves_at_most_one_animal_and_counts_at_most_one_death(
        int count, float disease, int draw, int countAfter, int born, int dead, int paid)
    {
        using var player = Setups.StillPark();
        var (game, dodos) = (player.Game, player.Game.animal[0]);
        // Exactly the room's price in fossils, so that it can be added.
        game.money.prestigePoints = RoomCatalogue.Numbered(Room.FossilCenter).PurchaseCost;
        game.rareAnimals.Add(RoomCatalogue.Numbered(Room.FossilCenter));
        dodos.deathRateEventBoost = disease;
        dodos.SetCount(count);

        // One draw settles both birth and death. For fifty Dodos without disease, 20 lies below
        // the birth rate only and gives 51; 3 lies below both, so one is born, one dies and the
        // count stays 50; 90 lies above both and changes nothing.
        player.World.Random.Script(draw);
        dodos.BirthDeath();

        Assert.Equal((countAfter, born, dead), (dodos.count, dodos.animalsBorn, dodos.animalsDead));
        var share = game.rareAnimals.currentBenefit[Room.FossilCenter];
        // With a share of zero the expected payment would be zero in every case, and the check
        // below would prove nothing.
        Assert.True(share > 0);
        var payment = paid * dodos.sellPriceWithoutMult * share;
        Assert.Equal((payment, payment), (game.money.cash, game.rareAnimals.cashEarnedFromShinigami[0]));
    }

    [Theory]
    [InlineData(4, 6, 1.2f)]
    [InlineData(5, 1, 1.2f)]
    [InlineData(5, 3, 1.3f)]
    [InlineData(5, 6, 1.5f)]
    public void Parks_sold_slow_breeding_from_the_fifth_species_on(int species, int parksSold, float reduction)
    {
        using var player = Setups.StillPark(species);
        var gallimimus = player.Game.animal[1];
        player.Game.stats.zoosSold = parksSold;

        // The number of parks sold is written directly, so the park needs time to work the period
        // out again.
        player.Wait(2.1);

        Assert.Equal(reduction / gallimimus.matingSpeedVisible, gallimimus.matingSpeed, 1e-5);
    }

    [Theory]
    [InlineData(1.99f, 1.99f)]
    [InlineData(2.01f, 2.3115f)]
    [InlineData(9f, 13.05f)]
    [InlineData(60f, 108f)]
    public void Long_periods_are_stretched_further(float unslowed, float period)
    {
        using var player = Setups.StillPark(4);
        var (game, herd) = (player.Game, player.Game.animal[1]);

        // The period is divided by the game speed, so this speed brings it to the wanted value
        // before any stretching. A period of 1.5 and a wanted 60 give a speed of 0.025, and 1.5 /
        // 0.025 is 60.
        game.speedControl.gameSpeed = herd.matingSpeed / unslowed;
        herd.MatingSpeedCalc();

        // The cases show a stretch that begins above 2 and grows: none at 1.99, then a factor of
        // 1.15 at 2.01, 1.45 at 9 and 1.8 at 60.
        Assert.Equal(period, herd.matingSpeed, 1e-3);
    }

    [Fact]
    public void A_herd_draws_once_every_period()
    {
        using var player = Setups.StillPark(4);
        var herd = player.Game.animal[2];
        herd.SetCount(50);
        player.Wait(1);
        // Only draws with an upper bound of 101, those for births and deaths, are forced to 0.
        // That lies below both rates, so each draw brings a birth.
        player.World.Random.Rule = (_, max) => max == 101 ? 0 : null;

        player.Wait(10);

        // The wait may begin anywhere within a period, so the number of draws can be one off in
        // either direction.
        Assert.InRange(herd.animalsBorn, (10 / herd.matingSpeed) - 1, (10 / herd.matingSpeed) + 1);
    }

    [Fact]
    public void Genetic_experiments_speed_up_mating_as_well_as_raising_deaths()
    {
        using var player = Setups.StillPark();
        var (game, dodos) = (player.Game, player.Game.animal[0]);
        dodos.SetCount(50);
        var (period, deaths) = (dodos.matingSpeed, dodos.deathRate);

        game.Slot(Card.GeneticExperiments);

        Assert.Equal(deaths + 30, dodos.deathRate, 1e-4);
        // The old period is divided by the new one, since faster mating means a shorter period.
        Assert.Equal(game.cards.Value(Card.GeneticExperiments), period / dodos.matingSpeed, 1e-4);
    }

    [Fact]
    public void A_herd_above_a_shrunken_capacity_stays_but_cannot_grow()
    {
        using var player = Setups.StillPark(cash: 100);
        var (game, dodos) = (player.Game, player.Game.animal[0]);
        game.Slot(Card.TerrainSculpting);
        dodos.SetCount(dodos.maxCount);
        var crowd = dodos.count;

        game.cards.Remove(Card.TerrainSculpting);
        // A draw of 20 gives a birth in a herd that has room, so an unchanged count shows that the
        // capacity held it back.
        player.World.Random.Script(20);
        dodos.BirthDeath();
        player.Click("Dinos");

        // Makes sure that the card had raised the capacity above 100; otherwise the herd would not
        // be crowded at all.
        Assert.True(crowd > 100);
        Assert.Equal($"{crowd} / 100", player.Read("Dodo count"));
        Assert.False(player.CanClick("Buy Dodo"));
    }

    [Fact]
    public void Counters_stop_at_their_maximum()
    {
        using var player = Setups.StillPark(cash: 100);
        var (game, dodos) = (player.Game, player.Game.animal[0]);
        // Three below the maximum, so that a purchase of ten would overshoot it by seven and wrap
        // to a negative number if added plainly.
        dodos.animalsBought = game.stats.accumulatedAnimalsBought = int.MaxValue - 3;

        player.Click("Dinos");
        player.Click("×10");
        player.Click("Buy Dodo");
        game.stats.AnimalsSoldSellZooCalc();

        Assert.Equal((int.MaxValue, int.MaxValue), (dodos.animalsBought, game.stats.accumulatedAnimalsBought));
    }
}
