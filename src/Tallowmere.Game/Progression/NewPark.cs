/*
 * Puts a park's money, statistics, herds and pending offers back to their starting state. Begin
 * resets the totals, then the herds through ResetHerds, then has the other components reset
 * themselves, and only afterwards refreshes the background, the mating boost and the challenge
 * check, so that they run on the new state.
 */
namespace Tallowmere;

/// <summary>Everything that belongs to one park, and so starts again after a sale. What is not here is kept.</summary>
public static class NewPark
{
    public static void Begin(Game game)
    {
        var stats = game.stats;
        stats.currentZooStartDate = game.events.eventStartTime = game.engine.Now;
        stats.totalZooValue = game.money.cash = Money_Class.StartingCash;
        stats.totalAnimalValue = stats.improvementMoneySpent = stats.upgradeMoneySpent = stats.visitorsTotalIncome = 0;
        game.buyMultiplier.buyMultiplier = 1;

        ResetHerds(game);
        game.improvements.Reset();
        game.boosts.ResetForNewPark();
        game.visitors.Reset();
        game.trader.ResetForNewPark();
        game.gifts.ResetForNewPark();
        // An animal still hiding is dropped without its gems. escapedAnimalLastTime stays as it
        // was, so the next escape need not wait a fresh day.
        game.events.escapeAnimalBool = false;
        game.settings.fpsIs60 = false;

        game.zooBackground.AnimalImagesUpdate();
        game.zooBackground.BGZooImagesCheck();
        game.boosts.PermanentMatingBoostSetup();
        game.challenge.ZooChallengeCheckerStart();
    }

    private static void ResetHerds(Game game)
    {
        Array.Clear(game.rareAnimals.cashEarnedFromShinigami);
        game.rareAnimals.cashEarnedFromShinigamiTotal = 0;
        game.stats.speciesOwned = 1;

        foreach (var herd in game.animal)
        {
            herd.SceneObject.Active = herd.animalNumber < ItemManager.AlwaysActive;
            herd.Reset();
            herd.AnimalPriceUpdate();
        }

        // Comes after the loop, so that the first herd's Reset cannot undo the starting count.
        game.animal[0].ChangeCount(game.rareAnimals.StartingHerd);
        game.uiUpdates.EnclosureUpdateAllAnimals();
    }
}
