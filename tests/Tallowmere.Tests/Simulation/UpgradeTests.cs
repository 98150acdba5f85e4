/*
 * Checks the four upgrades of a species: what each level costs, what it changes, where it ends and
 * what a restart keeps. The first two tests buy through the screen, the last asks SpeciesUpgrade
 * for prices directly. A price is the base cost times a growth factor raised to the level, with
 * the enclosure ten times dearer and growing faster.
 */
namespace Tallowmere.Tests.Simulation;

public sealed class UpgradeTests
{
    [Fact]
    public void Each_upgrade_takes_its_growing_price_changes_its_figure_and_survives_a_restart()
    {
        // The six purchases cost 3 + 4.50 for births, 3 for deaths, 3 for the sell price and 30 +
        // 48 for enclosures, 91.50 in all. The ten cents left cannot pay for another death rate
        // level.
        using var player = Setups.StillPark(cash: 91.6);
        player.Game.animal[0].SetCount(100);
        player.Click("Dinos");
        player.Click("Upgrade Dodo");

        player.Click("Upgrade Birth Rate");
        Assert.Equal("Upgrade | $ 4.50", player.Read("Upgrade Birth Rate"));
        player.Click("Upgrade Birth Rate");
        player.Click("Upgrade Death Rate");
        player.Click("Upgrade Sell Price");
        Assert.Equal(("Buy | $ 3.30", "Sell | $ 1.65"), (player.Read("Buy Dodo"), player.Read("Sell Dodo")));
        player.Click("Upgrade Enclosure");
        Assert.Equal("Upgrade | $ 48.00", player.Read("Upgrade Enclosure"));
        player.Click("Upgrade Enclosure");
        Assert.False(player.CanClick("Upgrade Death Rate"));

        player.Restart();
        player.Click("Dinos");
        Assert.Equal("Dodo | 100 / 400 | 50.71 % | 9.76 % | Buy | $ 3.30 | Sell | $ 1.65 | Upgrade", player.Read("Dodo row"));
        Assert.Equal(6, player.Game.stats.upgradesPurchased);
        Assert.Equal(91.5, player.Game.stats.upgradeMoneySpent, 1e-4);
    }

    [Fact]
    public void Three_upgrades_end_at_level_twenty_and_the_enclosure_does_not()
    {
        using var player = Setups.StillPark(cash: 1e9);
        player.Click("Dinos");
        player.Click("Upgrade Dodo");

        foreach (var upgrade in SpeciesUpgrade.All)
            player.Click($"Upgrade {upgrade.Name}", times: 20);

        Assert.Equal([false, false, false, true], SpeciesUpgrade.All.Select(each => player.CanClick($"Upgrade {each.Name}")));
        Assert.Equal("Upgrade | Max", player.Read("Upgrade Sell Price"));
        // Level n adds 100 × n places to the first 100: two levels give 400, as above, and twenty
        // give 100 + 100 × 210.
        Assert.Equal(21_100, player.Game.animal[0].maxCount);
    }

    [Theory]
    [InlineData(3, 0, 1.50)]
    [InlineData(4, 0, 1.53)]
    [InlineData(18, 0.25f, 1.62)]
    [InlineData(19, 0, 1.65)]
    [InlineData(39, 0.5f, 1.75)]
    public void Later_species_have_steeper_prices_and_the_lab_takes_its_share_off(int species, float discount, double growth)
    {
        using var player = Setups.StillPark();
        var herd = player.Game.animal[species];
        // Both levels are set to 3 without buying, so the growth factor appears cubed: 1.50 gives
        // 3.375, and the enclosure's 1.60 gives 10 × 4.096.
        herd.drBoostLevel = herd.encBoostLevel = 3;
        // Dividing by the discounted base leaves only the growth, so one expected formula serves
        // rows with and without a discount.
        var unit = herd.definition.BaseCost * (1 - discount);

        Assert.Equal(Math.Pow(growth, 3), SpeciesUpgrade.DeathRate.Price(herd, discount) / unit, 1e-4);
        Assert.Equal(10 * Math.Pow(growth + 0.1, 3), SpeciesUpgrade.Enclosure.Price(herd, discount) / unit, 1e-4);
    }
}
