namespace Tallowmere;

/// <summary>What the park produces while nobody is watching.</summary>
public static class OfflinePass
{
    /// <summary>The share of the full rate that a time away earns.</summary>
    public static float IdleReducer(double seconds) => seconds switch { <= 45 => 1, < 600 => 0.7f, _ => 0.55f };

    /// <returns>All the cash it paid: the visitors, and the Fossil Center for the dead.</returns>
    public static double IdleCalculations(Game game, double seconds, float idleReducer)
    {
        var cashBefore = game.money.cash;
        game.speedControl.gameSpeed = 1;
        game.cards.CalculateBenefits();
        game.gemProducer.CatchUp();

        // A clock set back earns nothing, and takes nothing away.
        var counted = (float)Math.Clamp(seconds, 0, game.gameTime.MaxIdleTime);
        foreach (var herd in game.OwnedAnimals.Where(herd => herd.count >= 2))
            Breed(game, herd, counted, idleReducer);

        var visitorIdleIncome = game.openZoo.zooIsOpen ? game.visitors.incomePerSec * counted.Rounded() * idleReducer : 0;
        game.visitors.Earn(visitorIdleIncome);
        return game.money.cash - cashBefore;
    }

    private static void Breed(Game game, ItemManager herd, float seconds, float idleReducer)
    {
        var pace = 1 - herd.matingSpeed + 1;
        var bornWhileAwayPerSec = pace * (herd.birthRate / 100);
        var deadWhileAwayPerSec = herd.deathRate / 100 * pace;
        var popPerSec = bornWhileAwayPerSec - deadWhileAwayPerSec;

        var dead = Total(deadWhileAwayPerSec);
        herd.animalsBorn.Add(Total(bornWhileAwayPerSec));
        herd.animalsDead.Add(dead);
        game.rareAnimals.PayForDeaths(herd, dead);

        // A herd that was already above its capacity is not cut for that.
        var room = Math.Max(0, herd.maxCount - herd.count);
        herd.ChangeCount(Math.Clamp(Total(popPerSec), -herd.count, room));

        int Total(float perSecond) => (perSecond * seconds * idleReducer).Rounded();
    }
}
