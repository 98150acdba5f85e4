/*
 * Covers the rooms of the HQ panel: drawing three offers, building, rerolling, raising the cap and
 * upgrading. Fossils, held in prestigePoints, pay for rooms and upgrades, while gems pay for
 * rerolls and a higher cap. AtTheOffers opens a new park at the offers with a given purse, and
 * Owning goes on to build one chosen room. Draws are scripted where a test depends on which rooms
 * appear, and figures are often read again after a restart to check that they were saved.
 */
namespace Tallowmere.Tests.Progression;

public sealed class RoomTests
{
    /// <summary>
    /// The range of the draw that picks a room; Random.Script answers draws of this range with the
    /// listed numbers, in order.
    /// </summary>
    private static readonly (int, int) RoomDraw = (0, Room.TotalAvailable);

    [Fact]
    public void Rooms_are_built_up_to_the_cap_which_gems_raise()
    {
        using var player = AtTheOffers(fossils: 60, gems: 59);
        Assert.Equal("Owned: 2 | Max: 4", player.Read("Places"));
        Assert.Equal("Dino Hosptial | +6% Birth Rate for All Animals | Tier 1 | Build |  x 20", player.Read("Offer 2"));
        Assert.False(player.CanClick("Build offer 3"));

        // A room that is owned, or already on offer, is drawn again.
        player.World.Random.Script(RoomDraw, 0, 3, 3, 12, 7);
        player.Click("Build offer 1");
        Assert.True(player.Sees("Burst"));
        Assert.StartsWith("x1.25 mating speed for all dinos | Tier 1", player.Read("Room facts"));
        // Five draws leave three offers: 0 is dropped as owned and the second 3 as already on
        // offer.
        Assert.Equal([3, 12, 7], player.Game.roomOffers.pickRareAnimalInt);
        player.Escape();
        player.Click("Fertility Clinic picture");
        // The burst belongs to the moment of building, so looking at the room later must not show
        // it.
        Assert.False(player.Sees("Burst"));
        player.ClickBackdrop();

        player.World.Random.Script(RoomDraw, 1, 2, 4);
        player.Click("Build a Room");
        player.Click("Build offer 3");
        player.Restart();
        OpenOffers(player);
        Assert.Equal("Owned: 4 | Max: 4", player.Read("Places"));
        // The remaining fossils do cover this offer, as the build below shows, so only the cap of
        // 4 blocks it.
        Assert.False(player.CanClick("Build offer 1"));

        player.Click("Increase Max");
        // Raising the cap cost 20 of the 59 gems, and the next raise costs more than the 39 left.
        Assert.False(player.CanClick("Increase Max"));
        player.Click("Build offer 1");
        Assert.Equal((0, 39), (player.Game.money.prestigePoints, player.Game.money.science));
        Assert.Equal(60, player.Game.rareAnimals.totalFossilsSpent);
        Assert.Contains("Max Rare Animals Increased 3", player.World.Analytics.Names);
    }

    [Fact]
    public void A_reroll_costs_twenty_gems()
    {
        using var player = AtTheOffers(fossils: 0, gems: 39);
        player.World.Random.Script(RoomDraw, 12, 5, 9);
        player.Click("Reroll");

        Assert.Equal("Expedition Center | 15x Visitor Income | Tier 3 | Build |  x 500", player.Read("Offer 1"));
        Assert.False(player.CanClick("Reroll"));
        // Calls the reroll past its disabled button: with 19 gems it must refuse by itself and
        // leave gems and count alone.
        player.Game.roomOffers.RareAnimalsReroll();
        Assert.Equal((19, 1), (player.Game.money.science, player.Game.roomOffers.rerollCount));
    }

    [Fact]
    public void The_offers_dwindle_until_every_room_is_built()
    {
        using var player = AtTheOffers(fossils: 1_060, gems: 3_000);
        // Eleven raises reach the highest cap and cost 2,335 gems in all.
        player.Click("Increase Max", times: 11);
        Assert.Equal(3_000 - 2_335, player.Game.money.science);
        Assert.True(player.Sees("Max Reached"));
        Assert.False(player.CanClick("Max Reached"));

        for (var left = Room.TotalAvailable; left > 0; left--)
        {
            // With three rooms or fewer left they are all on offer already, so a reroll could
            // bring nothing new.
            Assert.Equal(left > 3, player.CanClick("Reroll"));
            Assert.Equal((left > 2, left > 1), (player.Sees("Offer 3"), player.Sees("Offer 2")));
            player.Click("Build offer 1");
            player.Escape();
            player.Click("Build a Room");
        }

        Assert.True(player.Sees("No rooms are left"));
        Assert.False(player.Sees("Offer 1"));
        // The 1,060 fossils are exactly the price of all the rooms together.
        Assert.Equal(0, player.Game.money.prestigePoints);
    }

    /// <summary>
    /// The price is that of the next upgrade at the given level. The last value is the text after a
    /// restart where it differs, as +9.0% becomes +9%; null means that it stays the same.
    /// </summary>
    [Theory]
    [InlineData(Room.FertilityClinic, 2, 12, "x1.30 mating speed for all dinos", null)]
    [InlineData(Room.DinoHospital, 3, 14, "+9.0% birth rate for all dinos", "+9% birth rate for all dinos")]
    [InlineData(Room.DiseaseResearch, 4, 17, "-10.5% death rate for all dinos", null)]
    [InlineData(Room.MarketResearch, 2, 12, "+150.00% per trade", "+150% cash per trade")]
    [InlineData(Room.FossilCenter, 4, 86, "Each time a dino dies, collect 55% of its sell price in cash", null)]
    [InlineData(Room.ExpeditionCenter, 5, 518, "x27 visitor income", null)]
    public void Levels_raise_a_rooms_benefit_and_its_price(int number, int level, int price, string benefit, string? afterLoad)
    {
        using var player = Owning(number);
        var room = RoomCatalogue.Numbered(number);
        // Building gives level 1, so reaching a level takes one click fewer than its number.
        player.Click($"Upgrade {room.Name}", times: level - 1);
        Assert.Equal(RowReading(benefit), player.Read($"{room.Name} row"));

        // One fossil short of the price, so the upgrade must be disabled after loading.
        player.Game.money.prestigePoints = price - 1;
        player.Restart();
        player.Click("HQ");
        Assert.Equal(RowReading(afterLoad ?? benefit), player.Read($"{room.Name} row"));
        Assert.False(player.CanClick($"Upgrade {room.Name}"));

        string RowReading(string text) => $"{room.Name} | {text} | Lv {level} | {room.TierText} | Upgrade |  x {price}";
    }

    /// <summary>
    /// Each factor is the level 2 figure over the level 1 figure. The decimal points in 10_800.0
    /// and 4.0 matter: dividing whole numbers would give 1.
    /// </summary>
    [Theory]
    [InlineData(Room.FertilityClinic, 1.3 / 1.25)]
    [InlineData(Room.SalesDepartment, 0.595 / 0.58)]
    [InlineData(Room.OperationsCenter, 11_700 / 10_800.0)]
    [InlineData(Room.Engineering, 5 / 4.0)]
    [InlineData(Room.ExpeditionCenter, 18 / 15.0)]
    public void An_upgrade_reaches_the_park_at_once(int number, double factor)
    {
        using var player = Owning(number);
        var game = player.Game;
        // Figure reads the game anew on each call, so this value stays as it was before the
        // upgrade.
        var before = Figure();
        player.Click($"Upgrade {RoomCatalogue.Numbered(number).Name}");
        Assert.Equal(factor, Figure() / before, precision: 4);

        double Figure() => number switch
        {
            Room.FertilityClinic => game.animal[0].matingSpeedVisible,
            Room.SalesDepartment => game.animal[0].sellPrice,
            Room.OperationsCenter => game.gameTime.MaxIdleTime,
            Room.Engineering => game.animal[0].maxCount,
            _ => game.visitors.incomePerSec,
        };
    }

    [Fact]
    public void A_room_stops_at_its_last_level()
    {
        using var player = Owning(Room.OperationsCenter);
        player.Click("Upgrade Operations Center", times: 49);

        Assert.Equal("Upgrade |   Max", player.Read("Upgrade Operations Center"));
        Assert.False(player.CanClick("Upgrade Operations Center"));
        Assert.False(player.CanClick("Upgrade Advanced Fossils"));
        // The first level gives 10,800 and each of the 49 upgrades adds 900, which makes 54,900.
        Assert.Equal(54_900, player.Game.gameTime.MaxIdleTime);
    }

    [Fact]
    public void The_innovation_center_works_by_the_players_own_night()
    {
        using var player = Owning(Room.InnovationCenter);
        player.Click("Upgrade Innovation Center", times: 2);
        var dodos = player.Game.animal[0];
        var byDay = dodos.matingSpeedVisible;
        Assert.False(player.Sees("Night bonus"));

        // Changes the player's time zone so that the local time falls in the night; the wait gives
        // the game time to notice.
        player.World.Clock.MoveToZone(6);
        player.Wait(53);
        Assert.Equal("Mating x2.0", player.Read("Night bonus"));
        Assert.True(player.Sees("x1.8 mating speed for all dinos between 6PM and 6AM"));
        Assert.Equal(2, dodos.matingSpeedVisible / byDay, precision: 4);
        player.Click("Night bonus");
        Assert.True(player.Sees("Innovation Center active, mating rate x2.0"));

        player.World.Clock.MoveToZone(-6);
        player.Wait(53);
        Assert.False(player.Sees("Night bonus"));
        // Compared without tolerance: the bonus must leave nothing behind when it ends.
        Assert.Equal(byDay, dodos.matingSpeedVisible);
    }

    [Fact]
    public void A_file_without_a_cap_gets_one_that_fits_its_rooms()
    {
        using var player = Parks.HalfBuilt();
        // Zero stands for a cap that was never stored. Loading must replace it with one that
        // leaves space above the four rooms owned, here 6.
        player.Game.roomOffers.maxRareAnimals = 0;
        player.Restart();
        player.Click("HQ");
        Assert.Equal("Owned: 4 | Max: 6", player.Read("Places"));
    }

    private static Player AtTheOffers(int fossils, int gems)
    {
        var player = Parks.New();
        // The purse is filled before the offers open, so the panel shows at once what can be paid
        // for.
        player.Game.money.AddFossils(fossils);
        player.Game.money.AddGems(gems);
        OpenOffers(player);
        return player;
    }

    private static void OpenOffers(Player player)
    {
        player.Click("HQ");
        player.Click("Build a Room");
    }

    /// <summary>A new park with one room built, looking at the HQ panel.</summary>
    private static Player Owning(int room)
    {
        var player = AtTheOffers(fossils: 1_000_000, gems: 0);
        // Replaces the first offer while the panel is open; the build reads this array when the
        // button is clicked.
        player.Game.roomOffers.pickRareAnimalInt[0] = room;
        player.Click("Build offer 1");
        player.Escape();
        return player;
    }
}
