namespace Tallowmere.Tests.Progression;

/// <summary>A closed park of empty enclosures and no cash, in which nothing happens but what luck brings.</summary>
internal static class EmptyPark
{
    /// <param name="luck">What every percentage draw gives, unless it is scripted.</param>
    public static Player With(int species, int luck)
    {
        var player = Parks.New();
        player.Game.help.disableComments = true;
        player.World.Random.Rule = (_, max) => max == 101 ? luck : null;
        Unlock(player.Game, species);
        return player;
    }

    public static void Unlock(Game game, int species)
    {
        game.money.cash = 1e60;
        while (game.stats.speciesOwned < species)
        {
            var herd = game.animalUnlock.Newest;
            herd.count = game.animalUnlock.PopRequirement;
            game.animalUnlock.Unlock();
            herd.count = game.animalUnlock.Newest.count = 0;
        }

        game.money.cash = 0;
    }
}
