/*
 * Sets up a herd with fixed rates and a scripted draw, triggers one round of births and deaths,
 * and checks the colour of its count while the flash lasts and after it ends.
 */
namespace Tallowmere.Tests.Ui;

public sealed class CountFlashTests
{
    [Theory]
    [InlineData(60, 10, false, Tone.Good)]
    [InlineData(60, 60, false, Tone.Bad)]
    [InlineData(60, 60, true, Tone.Special)]
    public void A_count_flashes_for_half_a_second(float birthRate, float deathRate, bool paidForDeaths, Tone flash)
    {
        using var player = paidForDeaths ? Parks.Full() : Parks.New();
        player.World.Random.Rule = (_, max) => max - 1;
        player.Wait(1);
        var herd = Flash(player, animal: 0, birthRate, deathRate);

        // Looks at 0.4 and then 0.6 seconds, either side of the half second.
        player.Wait(0.4);
        Assert.Equal(flash, herd.countDisplay.Tone);
        player.Wait(0.2);
        Assert.Equal(Tone.Normal, herd.countDisplay.Tone);
    }

    [Fact]
    public void A_herd_that_goes_in_mid_flash_does_not_keep_the_colour()
    {
        using var player = Parks.HalfBuilt();
        var herd = Flash(player, animal: 5, birthRate: 60, deathRate: 10);
        // No time passes before the check, so the colour must be reset by the deactivation itself.
        herd.SceneObject.Active = false;
        Assert.Equal(Tone.Normal, herd.countDisplay.Tone);
    }

    private static ItemManager Flash(Player player, int animal, float birthRate, float deathRate)
    {
        var herd = player.Game.animal[animal];
        (herd.count, herd.birthRate, herd.deathRate) = (10, birthRate, deathRate);
        // A draw of 30 is under a rate of 60 but over one of 10.
        player.World.Random.Script(30);
        herd.BirthDeath();
        return herd;
    }
}
