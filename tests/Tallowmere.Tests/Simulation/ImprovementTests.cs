/*
 * Checks the opening of the park and the improvements bought afterwards: when a row appears, what
 * it costs, what it does to visitors, income and selling prices, and whether all that survives a
 * restart. Most tests start from OpenPark, which pays for the gates and then sets the cash, click
 * the rows in catalogue order, since each is offered only after the one before, and compare the
 * text shown on the rows and the visitors tile. Expected prices and totals are written out in
 * full, so a change to the catalogue or to the rounding shows up here.
 */
namespace Tallowmere.Tests.Simulation;

public sealed class ImprovementTests
{
    [Fact]
    public void The_park_opens_for_exactly_its_price_and_shows_the_first_improvement()
    {
        // One cent short of the price of 250: the panel opens, but the gates cannot.
        using var player = Setups.StillPark(cash: 249.99);
        player.Click("Open Park");
        Assert.False(player.CanClick("Open the Gates"));

        player.Game.money.cash = 250;
        player.Click("Open the Gates");
        player.Wait(1);

        // The price takes the entire 250, so what is there now is only what the one visitor has
        // paid at $0.10 a second since the gates opened.
        Assert.InRange(player.Game.money.cash, 0.12, 0.15);
        Assert.Equal("1 | $0.10 /sec", player.Read("Visitors"));
        Assert.Equal("Bathrooms | +5 visitors | Total: + 0 Visitors | Build | $ 50.00", player.Read("Bathrooms row"));
        Assert.False(player.Sees("Open the Gates") || player.Sees("Open Park") || player.Sees("Drinks Stand row"));
        var (name, parameters) = Assert.Single(player.World.Analytics.Events);
        Assert.Equal(("Zoo Opened", 1), (name, (int)parameters["Animals Unlocked Once"]));
    }

    [Fact]
    public void Visitors_grow_with_the_species_and_pay_once_before_and_after_a_restart()
    {
        using var player = OpenPark(species: 10, cash: 0);
        Assert.Equal("339 | $33.90 /sec", player.Read("Visitors"));

        // Income is already running at this point. If this call added a second payment beside the
        // first, ten seconds would bring 678 instead of 339.
        player.Game.visitors.VisitorRestart();
        // The tolerance of 3.4 is one percent, or a tenth of a second of income.
        Assert.Equal(339, EarnedInTenSeconds(), 3.4);
        player.Restart();
        Assert.Equal(339, EarnedInTenSeconds(), 3.4);

        double EarnedInTenSeconds()
        {
            var before = player.Game.money.cash;
            player.Wait(10);
            return player.Game.money.cash - before;
        }
    }

    [Fact]
    public void The_visitors_tile_reads_the_same_after_a_sale_as_after_a_restart()
    {
        using var player = OpenPark(species: 10, cash: 1e9);
        player.Click("Sell Park");
        player.Click("Sell for fossils");
        player.Click("Yes");
        var sold = player.Read("Visitors");
        Assert.StartsWith("2 | $0.", sold);

        player.Restart();
        Assert.Equal(sold, player.Read("Visitors"));
    }

    [Fact]
    public void Prices_are_rounded_from_the_base_price_and_construction_lowers_them()
    {
        // Exactly 50 + 65 + 85, so that three purchases succeed and the fourth, at 110, is out of
        // reach.
        using var player = OpenPark(cash: 200);
        foreach (var price in new[] { "$ 50.00", "$ 65.00", "$ 85.00" })
        {
            Assert.EndsWith(price, player.Read("Build Bathrooms"));
            player.Click("Build Bathrooms");
        }

        Assert.EndsWith("Level 3 | +5 visitors | Total: + 15 Visitors | Improve | $ 110.00", player.Read("Bathrooms row"));
        Assert.False(player.CanClick("Build Bathrooms"));
        // The one visitor of a new park and five for each of the three levels.
        Assert.StartsWith("16 |", player.Read("Visitors"));

        // A benefit of 0.1 takes a tenth off the price: the Drinks Stand falls from 500 to 450.
        player.Game.rareAnimals.currentBenefit[Room.Construction] = 0.1f;
        player.Click("Improve", times: 2);
        Assert.Equal("Build | $ 450.00", player.Read("Build Drinks Stand"));
    }

    [Fact]
    public void Every_row_appears_after_the_one_before_and_does_what_it_says()
    {
        using var player = OpenPark(cash: 1e23);
        var (game, rows) = (player.Game, player.Game.improvements.build);
        foreach (var row in rows)
        {
            // Checked before the purchase, when this row may be on offer but nothing after it.
            Assert.DoesNotContain(rows.Skip(row.row + 1), later => player.Sees($"{later.definition.Name} row"));
            player.Click($"Build {row.definition.Name}");
            // Rows are numbered from zero. The multiplier reads 3 after rows 19 and 20 are bought,
            // and is back at 1 once row 21 is.
            Assert.Equal(row.row is >= 19 and < 21 ? 3 : 1, game.visitors.visitorIncomeMultiplier);
        }

        Assert.False(player.Sees("Next improvement"));
        Assert.Contains("Total: + $ 150.00/ visitor", player.Read("Hotel row"));
        Assert.Contains("Total: + 20,000 %", player.Read("Bunker row"));
        Assert.All(game.animal, herd => Assert.Equal(1.1f, herd.improvementSellPriceBonus));

        player.Restart();
        player.Click("Improve");

        // 26 visitors times a factor of 244, each paying $ 905.04.
        Assert.Equal("6,344 | $5.74M /sec", player.Read("Visitors"));
        Assert.Equal((23, 23), (player.Game.stats.improvementsPurchased, player.Game.stats.improvementsDifferentPurchased));
        // Each row was bought once, at its first price, so the money spent is the sum of the base
        // prices. Around 1e22 neighbouring doubles lie a million or more apart, so the tolerance
        // of 1e7 leaves room for only a few steps of rounding.
        Assert.Equal(rows.Sum(row => row.definition.BaseCost), player.Game.stats.improvementMoneySpent, 1e7);
        foreach (var oneShot in new[] { "RuziRavivo 3000", "Upgrade Chip" })
        {
            Assert.Contains("Purchased", player.Read($"{oneShot} row"));
            Assert.DoesNotContain("Total", player.Read($"{oneShot} row"));
            Assert.False(player.CanClick($"Build {oneShot}"));
        }
    }

    [Fact]
    public void An_exhibit_raises_its_zone_only_including_species_unlocked_after_a_restart()
    {
        using var player = OpenPark(cash: 1e5);
        foreach (var name in new[] { "Bathrooms", "Drinks Stand", "Burger Truck", "Forest Exhibit", "Forest Exhibit" })
            player.Click($"Build {name}");
        Assert.Contains("Total: + 20 %", player.Read("Forest Exhibit row"));

        player.Restart();
        player.Game.animal[0].SetCount(25);
        player.Click("Dinos");
        // Gallimimus joins only now, after the exhibits were bought and the park reloaded, so its
        // price shows whether the bonus reaches a species that comes later.
        player.Click("Unlock species");

        Assert.Equal("Buy | $ 3.63", player.Read("Buy Dodo"));
        Assert.Equal("Buy | $ 12.10", player.Read("Buy Gallimimus"));
        // This species lies outside the exhibit's zone and keeps the neutral factor of 1.
        Assert.Equal(1, player.Game.animal[5].improvementSellPriceBonus);
    }

    // The Hotel is row 13, the Sea Exhibit 20 and the Savannah Exhibit 22. The Sea Exhibit's first price, a tenth of its
    // base price, lasts only until prices are first worked out; the Chip's and the Savannah's are in single precision.
    [Theory]
    [InlineData(ImprovementCatalogue.DrinksStand, 2, "Improve | $ 781.00")]
    [InlineData(13, 1, "Improve | $ 270.00B")]
    [InlineData(ImprovementCatalogue.Robot, 0, "Build | $ 50.00q")]
    [InlineData(20, 0, "Build | $ 5.00Q")]
    [InlineData(20, 1, "Improve | $ 7.50Q")]
    [InlineData(ImprovementCatalogue.Chip, 0, "Build | $ 100.00Q")]
    [InlineData(22, 1, "Improve | $ 15.00s")]
    public void A_row_is_priced_from_its_base_price_and_level_once_it_is_offered(int row, int levels, string price)
    {
        using var player = OpenPark(cash: 1e30);
        var name = ImprovementCatalogue.All[row].Name;
        // Buying each earlier row once is what brings the tested row on offer.
        foreach (var earlier in ImprovementCatalogue.All.Take(row))
            player.Click($"Build {earlier.Name}");
        // With no levels this clicks nothing, and the price read below is that of the first
        // purchase. The Sea Exhibit then costs 5.00Q, and 7.50Q after one level.
        player.Click($"Build {name}", times: levels);

        Assert.Equal(price, player.Read($"Build {name}"));
    }

    [Fact]
    public void A_price_that_falls_on_a_half_is_rounded_to_even()
    {
        using var player = OpenPark(cash: 1e30);
        foreach (var earlier in ImprovementCatalogue.All.Take(12))
            player.Click($"Build {earlier.Name}");

        // 25 billion times 1.5 to the tenth is 1,441,625,976,562.5.
        player.Click("Build Jungle Exhibit", times: 10);

        // The half goes to the even neighbour, 562, where rounding away from zero would give 563.
        Assert.Equal(1_441_625_976_562, player.Game.improvements.build[12].cost);
    }

    [Fact]
    public void Every_row_reads_the_same_after_a_restart_bought_or_not()
    {
        using var player = OpenPark(cash: 1e30);
        player.Click("Improve");
        foreach (var bought in new[] { 12, ImprovementCatalogue.All.Count })
        {
            // Fetched again in each round, because the restart at the end of the last one loads
            // the game anew.
            var build = player.Game.improvements.build;
            // Rows bought in the first round are passed over in the second, so only the first row
            // goes beyond one level.
            foreach (var row in build.Take(bought).Where(row => row.count == 0))
                row.Purchase();
            // One more level for the first row in each round: it has two after the first and three
            // after the second, hence the 15 visitors checked at the end.
            build[0].Purchase();
            var rows = Rows(player);
            // Two spaces in a row, or a percent sign without a number, would betray a figure left
            // blank in the text.
            Assert.All(rows, row => Assert.DoesNotContain("  ", row));
            Assert.DoesNotContain(rows, row => row.Contains("Total: + %", StringComparison.Ordinal));

            player.Restart();
            player.Click("Improve");
            Assert.Equal(rows, Rows(player));
        }

        Assert.DoesNotContain("Total", player.Read("RuziRavivo 3000 row"));
        Assert.Contains("Total: + $ 0.02/ visitor", player.Read("Drinks Stand row"));
        Assert.Contains("Total: + 15 Visitors", player.Read("Bathrooms row"));

        // Rows not yet on offer are left out rather than read, so the lists also differ if a
        // restart shows or hides one.
        static List<string> Rows(Player player) =>
        [
            .. ImprovementCatalogue.All.Select(row => $"{row.Name} row").Where(player.Sees).Select(player.Read),
        ];
    }

    [Fact]
    public void The_robot_keeps_its_price_in_a_save_made_before_the_park_opened()
    {
        // The park is saved with its gates still closed, so the prices have to come through a
        // restart without any improvement having been offered.
        using var player = Setups.StillPark();

        player.Restart();

        Assert.Equal(5e16, player.Game.improvements.build[ImprovementCatalogue.Robot].cost);
        // The price is held in single precision, and 1e20f widened to a double is not equal to
        // 1e20, so the suffix is needed.
        Assert.Equal(1e20f, player.Game.improvements.build[ImprovementCatalogue.Chip].cost);
    }

    /// <summary>
    /// Gives a park with open gates and exactly the cash asked for. The park starts with just the
    /// price of opening, and the cash is set after that is paid, so callers need not allow for it.
    /// The caller disposes of the player.
    /// </summary>
    private static Player OpenPark(double cash, int species = 1)
    {
        var player = Setups.StillPark(species, OpenZoo.Price);
        player.Click("Open Park");
        player.Click("Open the Gates");
        player.Game.money.cash = cash;
        return player;
    }
}
