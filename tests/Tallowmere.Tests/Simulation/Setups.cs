namespace Tallowmere.Tests.Simulation;

/// <summary>Short cuts to the state that an economy test starts from.</summary>
internal static class Setups
{
    /// <summary>A new park with a silent guide, in which nothing is born and nothing dies.</summary>
    public static Player StillPark(int species = 1, double cash = 0)
    {
        var world = new World();
        world.Random.Rule = (min, max) => (min, max) == (0, 101) ? 100 : null;
        var player = Parks.New(world);
        var game = player.Game;
        game.help.disableComments = game.questions.userRated = true;
        Parks.BuildEnclosures(game, species);
        game.money.cash = cash;
        return player;
    }

    public static void SetCount(this ItemManager herd, int count) => herd.ChangeCount(count - herd.count);

    /// <summary>Sells the park whatever it is worth.</summary>
    public static void SellPark(this Game game)
    {
        game.zooSale.SellZooCalc();
        Assert.True(game.zooSale.SellZoo());
    }

    /// <summary>Puts a first-level card into a slot of its own.</summary>
    public static void Slot(this Game game, int card)
    {
        game.cards.slotsUnlocked++;
        game.cards.Add(Card.Numbered(card)!);
        game.cards.Place(card);
    }
}
