/*
 * Checks the variants of a species: buying a look with gems, wearing it, the mating bonus that
 * stays, and the free one that the introduction gives. Most tests open the details card of a
 * species and read its texts and pictures. Details skips the introduction first, while the two
 * tests about the free variant start from StillPark and leave it on. The growth test uses the same
 * card to check the herd's rates.
 */
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Simulation;

public sealed class VariantTests
{
    private const string Invitation = "A free variant is waiting!";

    private static readonly string[] DodoRates = ["Dodo birth rate", "Dodo death rate"];

    [Theory]
    [InlineData(1, Look.Rare, 100, 2.5f)]
    [InlineData(2, Look.Epic, 200, 5)]
    [InlineData(5, Look.Legendary, 400, 10)]
    public void A_variant_costs_its_gems_once_is_worn_and_speeds_up_mating_for_good(int species, Look look, int gems, float bonus)
    {
        using var player = Details(species, owned: 6);
        var (game, herd) = (player.Game, player.Game.animal[species]);
        // matingSpeed is a period that shrinks as mating gets faster, so the bonus is the old
        // value divided by the new one.
        var period = herd.matingSpeed;
        game.money.science = gems - 1;
        player.Click($"{look} look");
        Assert.Equal($"Unlock | x {gems}", player.Read("Unlock variant"));
        Assert.False(player.CanClick("Unlock variant"));

        game.money.science = gems;
        player.Click("Unlock variant");
        Assert.Equal((0, gems), (game.money.science, game.species.gemsSpentOnSpecies));
        Assert.Equal([herd.definition.PictureOf(look)], player.PicturesIn("Worn look"));
        Assert.Equal($"{look} Species Unlocked", player.World.Analytics.Names.Last());

        // Calls the unlock again with enough gems in hand: a variant already owned must cost
        // nothing.
        game.money.science = gems;
        game.speciesDetail.SpeciesUnlock();
        Assert.Equal(gems, game.money.science);

        player.Restart();
        player.Click("Dinos");
        Assert.Equal([herd.definition.PictureOf(look)], player.PicturesIn($"{herd.AnimalName} picture"));
        player.Click($"{herd.AnimalName} details");
        // Goes back to the base look before the speed is measured, which shows that the bonus
        // comes from owning the variant and not from wearing it.
        player.Click("Base look");
        Assert.Equal([herd.definition.Picture], player.PicturesIn("Worn look"));
        Assert.Equal(bonus, period / player.Game.animal[species].matingSpeed, 1e-4);
    }

    [Fact]
    public void The_arrows_go_round_the_owned_species_and_Escape_closes_one_card_at_a_time()
    {
        using var player = Details(0, owned: 14);

        // From the first species the arrow wraps round to the last one owned, number 13 when
        // counted from zero.
        player.Click("Previous species");
        Assert.Equal(["species/pterodactyl"], player.PicturesIn("Worn look"));
        Assert.True(player.Sees("it has no variants") && player.Sees("Zone 3") && !player.Sees("Base look"));
        player.Click("Next species");
        Assert.True(player.Sees("Total: x 5.00") && !player.Sees("Legendary look"));

        player.Click("Rare look");
        Assert.True(player.Sees("×5 → ×7.5"));
        // The first Escape closes the look's card and leaves the species card open; the second
        // closes that one.
        player.Escape();
        Assert.True(player.CanClick("Epic look"));
        player.Escape();
        Assert.True(player.CanClick("Dodo details"));
    }

    [Fact]
    public void Growth_counts_badges_once_and_a_loss_is_written_as_briefly_as_a_gain()
    {
        using var player = Details(0, owned: 1);
        var (game, dodos) = (player.Game, player.Game.animal[0]);
        game.badges.animalBadges[0] = 5;
        dodos.SetCount(120);
        player.Wait(3.1);

        // 13 doubled by the badges, times 50 % less 12.12 %.
        Assert.Equal("Mating Speed | 26.00/s", player.Read("Species Mating Speed"));
        Assert.Equal("Growth | 9.85/s", player.Read("Species Growth"));

        (dodos.deathRateEventBoost, dodos.improvementSellPriceBonus) = (60, 1e6f);
        // The price has to be worked out again before the new bonus shows in it.
        dodos.AnimalPriceUpdate();
        player.Wait(1);
        // The boost adds 60 points to the 12.12 % death rate, so 26 × (50 % − 72.12 %) loses about
        // 5.75 dinos a second, at about 1.5 million each.
        Assert.Equal("Value Growth | $-8.63M/s", player.Read("Species Value Growth"));
    }

    [Fact]
    public void The_introduction_gives_one_variant_once_and_lasts_until_a_look_is_chosen()
    {
        using var player = Setups.StillPark();
        // The second round restarts with the gift taken but no look chosen: the invitation must
        // return, and the count of 4 must not grow.
        for (var run = 0; run < 2; run++)
        {
            player.Restart();
            player.Click("Dinos");
            Assert.True(player.Sees(Invitation));
            player.Click("Dodo details");
            player.Wait(3);
            // The rare look adds 2.5 to the Dodo's 5, which makes 7.50.
            Assert.True(player.Sees("Total: x 7.50") && !player.Sees(Invitation));
            Assert.Equal(4, player.Game.species.SpeciesUnlockedCountTotal);
        }

        player.Click("Rare look");
        Assert.False(player.Game.speciesDetail.tutorialArrow2.Active);
        player.Restart();
        player.Click("Dinos");

        Assert.False(player.Sees(Invitation));
        Assert.Equal(["species/dodo#rare"], player.PicturesIn("Dodo picture"));
    }

    [Fact]
    public void In_a_narrow_window_the_way_to_the_free_variant_hides_neither_of_the_Dodo_rates()
    {
        using var player = Setups.StillPark();
        player.Resize(420, 700);
        player.Game.animal[0].SetCount(100);
        player.Click("Dinos");
        var rates = DodoRates.SelectMany(rate => player.Find(rate).Showing().OfType<Label>()).ToList();

        // Looks at eight moments a tenth of a second apart, so that a place the arrow holds only
        // for an instant is not the one judged.
        for (var moment = 0; moment < 8; moment++)
        {
            player.Wait(0.1);
            var arrow = player.ArrowAt("Dodo details").Bounds;
            // An empty rectangle intersects nothing, so without this an arrow that is not drawn
            // would pass.
            Assert.False(arrow.IsEmpty);
            Assert.DoesNotContain(rates, rate => rate.Bounds.IntersectsWith(arrow));
        }
    }

    private static Player Details(int species, int owned)
    {
        var player = Setups.StillPark(owned);
        // Set before the first click, so that neither the invitation nor its free variant gets
        // into the figures. The species must be below the number owned, and the caller disposes of
        // the player.
        player.Game.speciesDetail.skinsTutorialCompleteBool = true;
        player.Click("Dinos");
        player.Click($"{player.Game.animal[species].AnimalName} details");
        return player;
    }
}
