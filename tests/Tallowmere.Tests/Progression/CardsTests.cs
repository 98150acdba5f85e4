/*
 * Covers drawing cards, levelling them, fitting them into slots and what they do to the park.
 * Parks.New serves the tests of draws and slot prices, and Parks.HalfBuilt those that need herds,
 * income or a card already in place. The tests of effects go through Holding, which hands over a
 * card at a chosen level but leaves it out of the slots, so that a figure can be read before the
 * click that activates it and compared with the one after.
 */
namespace Tallowmere.Tests.Progression;

public sealed class CardsTests
{
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(420, 700)]
    public void The_welcome_gift_buys_the_first_cards_and_a_third_copy_raises_the_level(int width, int height)
    {
        using var player = Parks.New();
        player.Resize(width, height);
        player.Click("Cards");
        Assert.False(player.CanClick("Draw a Card"));
        player.Click("Claim welcome gift");

        // 80 means rare, so the common card and the empty place are drawn again.
        player.World.Random.Script((0, 100), 80, 80, 80);
        // The first draw uses up 2, 20 and 16, and the next two take one 16 each. All three
        // therefore give the same card, and the third copy completes the 3 needed for a level.
        player.World.Random.Script((0, 30), 2, 20, 16, 16, 16);
        player.Click("Draw a Card");
        Assert.True(player.Sees("New Card Discovered") && player.Sees("RARE"));
        Assert.Equal("1/3", player.Read("Copies"));
        player.Escape();
        player.Click("Draw a Card");
        Assert.False(player.Sees("New Card Discovered"));
        player.Escape();
        // The gift pays for two draws and no more; the ten gems added next buy the third.
        Assert.False(player.CanClick("Draw a Card"));

        player.Game.money.AddGems(10);
        player.Click("Draw a Card");
        Assert.True(player.Sees("Card Level Up!") && player.Sees("increase its mating speed by x 2.25"));
        player.Escape();
        player.Click("Special Care card");

        player.Restart();
        player.Click("Cards");
        Assert.Equal("Special Care", player.Read("Slot 1"));
        // Copies start again from zero after a level, and the next one asks for five.
        Assert.Equal("Special Care | 0/5", player.Read("Special Care card"));
        Assert.False(player.Sees("Welcome Gift"));
    }

    [Fact]
    public void Forty_eight_copies_of_each_card_complete_the_collection()
    {
        using var player = Parks.New();
        // 576 draws at 10 gems come to 5,760, and 10 are left over. A further draw could thus be
        // paid for, so the button must be shut because the collection is complete. It also means
        // that no draw may be wasted on a card that is already full.
        player.Game.money.AddGems((12 * 48 * 10) + 10);
        player.Click("Cards");
        for (var draw = 0; draw < 12 * 48; draw++)
        {
            player.Click("Draw a Card");
            player.Escape();
        }

        Assert.True(player.Sees("ALL CARDS MAXED"));
        Assert.False(player.CanClick("ALL CARDS MAXED"));
        Assert.Equal(5, player.PicturesIn("Haggler card").Count(picture => picture == "icons/star-max"));
        Assert.Equal(10, player.Game.money.science);
    }

    [Fact]
    public void Cards_go_into_free_slots_and_come_out_again()
    {
        using var player = Parks.HalfBuilt();
        player.Click("Cards");
        player.Click("Herbology card");
        player.Click("Caverns card");
        Assert.Equal("Herbology", player.Read("Slot 2"));
        Assert.False(player.Sees("Caverns is active"));
        // The log counts slots from zero, so 1 is the slot shown as Slot 2, where Herbology went.
        // Slot 1 was already taken by Biome Cleaning, which is why Caverns is turned away.
        Assert.Equal(["Earliest slot = 1", "Slots Are Full"], player.World.Log.Lines.TakeLast(2));

        // Clicking a filled slot empties it, and the next card takes the earliest free place.
        player.Click("Slot 1");
        player.Click("Caverns card");
        Assert.Equal("Caverns", player.Read("Slot 1"));
        Assert.False(player.Sees("Biome Cleaning is active"));

        // Clicking a card that is already active takes it out.
        player.Click("Herbology card");
        Assert.False(player.Sees("Slot 2"));
    }

    [Fact]
    public void Nine_more_slots_are_sold_at_rising_prices()
    {
        using var player = Parks.New();
        player.Click("Cards");
        foreach (var price in new[] { 25, 50, 100, 150, 200, 250, 300, 375, 500 })
        {
            // One gem short must not be enough, and the exact price must leave nothing. Each round
            // therefore starts from zero gems.
            player.Game.money.AddGems(price - 1);
            Assert.False(player.CanClick("Unlock slot"));
            player.Game.money.AddGems(1);
            player.Click("Unlock slot");
            Assert.Equal(0, player.Game.money.science);
        }

        Assert.False(player.Sees("Unlock slot"));
    }

    [Fact]
    public void A_long_press_shows_the_details_without_moving_the_card_and_retires_its_hint()
    {
        const string Hint = "Press and hold";
        using var player = Parks.HalfBuilt();
        player.Click("Cards");
        Assert.False(player.Sees(Hint));
        player.Click("Cards", times: 2);
        Assert.True(player.Sees(Hint));

        // Too short for a long press, so it counts as a click and puts Caverns into the free
        // second slot. The longer hold below must show the details and leave it there, though a
        // plain click would remove it.
        player.Hold("Caverns card", 0.4);
        player.Wait(1);
        Assert.False(player.Sees("Copies"));

        player.Hold("Slot 2", 0.6);
        Assert.True(player.Sees("Increase mating rate of all water dinos by x 1.4"));
        player.Escape();
        Assert.Equal("Caverns", player.Read("Slot 2"));

        player.Restart();
        player.Click("Cards");
        Assert.False(player.Sees(Hint));
    }

    /// <summary>
    /// The figures are how many times shorter the period gets. Special Care favours herbivores
    /// until told otherwise, so carnivores get 0.75, a period a third longer.
    /// </summary>
    [Theory]
    [InlineData("Herbology", 1.8, 1)]
    [InlineData("Steroids", 1, 1.8)]
    [InlineData("Special Care", 2.5, 0.75)]
    [InlineData("Genetic Experiments", 1.85, 1.85)]
    public void A_mating_card_shortens_the_periods_of_the_types_it_names(string name, double herbivores, double carnivores)
    {
        using var player = Holding(name, level: 3);
        var (herbivore, carnivore) = (First(player, DinoType.Herbivore), First(player, DinoType.Carnivore));
        var before = (herbivore.matingSpeed, carnivore.matingSpeed);

        player.Click($"{name} card");
        // matingSpeed is a period, smaller being faster, so the old value is divided by the new.
        Assert.Equal(herbivores, before.Item1 / herbivore.matingSpeed, 3);
        Assert.Equal(carnivores, before.Item2 / carnivore.matingSpeed, 3);
    }

    [Fact]
    public void Special_care_follows_the_chosen_type()
    {
        using var player = Holding("Special Care", level: 1);
        var carnivore = First(player, DinoType.Carnivore);
        var usual = carnivore.matingSpeed;
        player.Click("Special Care card");
        player.Click("Special Care chip");
        Assert.True(player.Sees("Selected dino type gains x2.00 mating speed. All others lose 25 %"));
        player.Click("Carnivore");
        // Gives the herds time to take up the new choice.
        player.Wait(5);
        Assert.Equal(2, usual / carnivore.matingSpeed, 3);

        player.Restart();
        Assert.Equal(["icons/type-carnivore"], player.PicturesIn("Special Care chip"));
    }

    [Fact]
    public void Marketing_doubles_the_visitors_income_at_level_three()
    {
        using var player = Holding("Marketing Campaign", level: 3);
        var usual = player.Game.visitors.incomePerSec;
        player.Click("Marketing Campaign card");
        Assert.Equal(2, player.Game.visitors.incomePerSec / usual, 1);
    }

    [Fact]
    public void The_logistics_manager_shortens_the_trade_timers_level_by_level()
    {
        using var player = Holding("Logistics Manager", level: 1);
        var cards = player.Game.cards;
        Assert.Equal(14_400, cards.TradeTimeSeconds);

        player.Click("Logistics Manager card");
        // Level 1 takes a fifth off the four hours, and each further level another 576 seconds, or
        // 4%: 14,400 to 11,520, then down to 8,640 at level 6. The level is set just before each
        // reading, with the card left in its slot.
        Assert.Equal([11_520, 10_944, 10_368, 9_792, 9_216, 8_640], Enumerable.Range(1, Card.MaxLevel).Select(level =>
        {
            cards.cardLevel[Card.LogisticsManager] = level;
            return cards.TradeTimeSeconds;
        }));
    }

    /// <summary>
    /// Throws if the park owns no herd of this type, so it suits parks that have both.
    /// </summary>
    private static ItemManager First(Player player, DinoType type) =>
        player.Game.OwnedAnimals.First(herd => herd.definition.AnimalType == type);

    /// <summary>
    /// The card is set before the panel opens, so the panel finds it unlocked. It still has to be
    /// clicked to take effect, and the caller disposes of the player.
    /// </summary>
    private static Player Holding(string name, int level)
    {
        var player = Parks.HalfBuilt();
        var card = Card.All.Single(card => card.CardName == name).Number;
        (player.Game.cards.cardUnlocked[card], player.Game.cards.cardLevel[card]) = (true, level);
        player.Click("Cards");
        return player;
    }
}
