/*
 * Plays random park events through the screen: mating seasons, outbreaks and escaped animals. Each
 * test builds a park with EmptyPark, where one fixed luck value answers the percentage draws, so
 * an event comes or stays away by choice. Waiting then moves game time to just before and just
 * after the expected moment.
 */
namespace Tallowmere.Tests.Progression;

public sealed class EventsTests
{
    [Theory]
    [InlineData(2, 26, false)]
    [InlineData(3, 26, true)]
    [InlineData(3, 27, false)]
    [InlineData(24, 26, true)]
    [InlineData(25, 26, false)]
    public void Mating_seasons_come_by_chance_to_parks_of_3_to_24_species(int species, int luck, bool comes)
    {
        using var player = EmptyPark.With(species, luck);
        // Marks an escape as just past, because draws of 26 and 27 are low enough to let an animal
        // out as well.
        player.Game.events.escapedAnimalLastTime = player.Game.engine.Now;
        player.Wait(239);
        Assert.DoesNotContain(player.Game.animal, herd => herd.birthRateEventBoost > 0);

        player.Wait(55);
        Assert.Equal(comes ? 1 : 0, player.Game.animal.Count(herd => herd.birthRateEventBoost == 5));
        Assert.False(player.Sees("Outbreak chip"));
    }

    [Fact]
    public void An_outbreak_raises_one_herds_death_rate_for_two_minutes()
    {
        using var player = EmptyPark.With(species: 3, luck: 20);
        var herd = player.Game.animal[1];
        // Makes the draw between 0 and 3 give 1, which picks animal[1], the Gallimimus.
        player.World.Random.Script((0, 3), 1);
        player.WaitFor("Gallimimus outbreak", mostSeconds: 300);
        player.Click("Outbreak chip");
        Assert.True(player.Sees("It passes in two minutes"));
        player.Click("Dinos");
        Assert.EndsWith("+ 5 %", player.Read("Gallimimus death rate"));

        player.Wait(118);
        Assert.Equal(5, herd.deathRateEventBoost);
        player.Wait(18);
        Assert.False(player.Sees("Outbreak chip") || player.Sees("+ 5 %"));
        Assert.Equal((1, 1), (herd.birthRateEventBoost, herd.deathRateEventBoost));
    }

    [Theory]
    [InlineData(4, 69)]
    [InlineData(5, 70)]
    public void No_animal_escapes_from_a_small_park_or_on_a_high_draw(int species, int luck)
    {
        // Each case misses one condition only: five species with a draw of 69 do get an escape, as
        // the next test shows.
        using var player = EmptyPark.With(species, luck);
        player.Wait(70);
        Assert.False(player.Sees("Escaped animal chip"));
    }

    [Fact]
    public void An_escaped_animal_hides_through_a_restart_and_pays_two_gems_once_a_day()
    {
        using var player = EmptyPark.With(species: 5, luck: 69);
        player.World.Random.Script((0, 4), 1);
        player.WaitFor("Escaped animal chip", mostSeconds: 12);
        player.Restart();
        Assert.Equal("Gallimimus escaped!", player.Read("Escaped animal chip"));

        var gems = player.Game.money.science;
        player.Click("Escaped animal chip");
        Assert.Contains("x 2", player.Read("Free gift"));
        player.Click("Collect gift");
        Assert.Equal((gems + 2, 1), (player.Game.money.science, player.Game.events.escapedAnimalsFoundCount));

        // The absence and the 119 seconds after it add up to one second less than a day.
        player.Restart(TimeSpan.FromHours(24) - TimeSpan.FromMinutes(2));
        player.Wait(119);
        Assert.False(player.Sees("Escaped animal chip"));
        player.WaitFor("Escaped animal chip", mostSeconds: 55);
    }
}
