namespace Tallowmere;

/// <summary>Turns a checked record into a running game.</summary>
public static class Loading
{
    /// <param name="untold">Time away that the record holds the pay for, and that the player has yet to hear of.</param>
    public static void Load(Game game, PlayerData data, Absence untold = default)
    {
        data.ApplyTo(game);
        Repair(game);
        DeriveBenefits(game);
        game.achievements.TradeCountAchievementCheck();
        if (game.gameTime.cheater)
            game.gameTime.CheaterTextActivate();

        // Time away is paid with every bonus in force. It scores a challenge that ran out meanwhile at the challenge's end.
        game.gameTime.IdleStarterFromSaveLoad(untold);
        game.challenge.AfterLoad();
        game.gemProducer.CthulhuLoad();

        game.money.GemUpdate();
        game.money.PrestigePointUpdate();
        game.money.prestigePointsDisplay.Active = game.stats.zoosSold > 0;
        game.settings.ApplyBatterySaver();
        game.zooBackground.BGZooImagesCheck();
        game.questions.PicturesUpdate();
        game.audioUnit.MusicStart();

        game.tutorial.AfterLoad();
        game.hints.HelpCheck1Start();
        game.robotStory.AfterLoad();
        game.eggStory.AfterLoad();
        game.eventComments.AfterLoad();
        if (game.openZoo.zooIsOpen)
            game.visitors.VisitorRestart();
    }

    private static void Repair(Game game)
    {
        var stats = game.stats;
        stats.animalsUnlockedOnce = Math.Max(stats.animalsUnlockedOnce, stats.speciesOwned);
        stats.animalUnlockedOnce[0] = true;
        if (game.visitors.visitorIncomeMultiplier == 0)
            game.visitors.visitorIncomeMultiplier = 1;
        game.species.SpeciesInitialization();
    }

    private static void DeriveBenefits(Game game)
    {
        game.improvements.AfterLoad();
        game.animalUnlock.BeginnerBonusUpdate();
        game.rareAnimals.RareAnimalsInitialization();
        game.boosts.PermanentMatingBoostSetup();
        game.boosts.visitorBoost.Resume();
        game.boosts.animalBoost.Resume();
        game.cards.Initialization();

        foreach (var herd in game.animal)
        {
            herd.SceneObject.Active |= herd.IsOwned;
            herd.AnimalPriceUpdate();
        }
    }
}
