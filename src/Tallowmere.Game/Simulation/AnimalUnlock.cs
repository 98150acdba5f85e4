namespace Tallowmere;

/// <summary>Unlocks the species strictly in order. Each needs its price and a big enough herd of the one before.</summary>
public sealed class AnimalUnlock
{
    /// <summary>The next species' locked row. The tutorial keeps it back for a while.</summary>
    public readonly SceneObject lockedRow = new(active: false);

    public readonly Button unlockButton;

    /// <summary>The beginner bonus: the share taken off every mating period in a player's first minutes.</summary>
    public float matingSpeedBonusAtGameStart;

    private readonly Game game;

    public AnimalUnlock(Game game)
    {
        this.game = game;
        unlockButton = new Button(() => CanUnlock);
    }

    /// <summary>Null once all forty are owned.</summary>
    public ItemManager? Next => game.animal.ElementAtOrDefault(game.stats.speciesOwned);

    /// <summary>The species whose herd must reach <see cref="PopRequirement"/>.</summary>
    public ItemManager Newest => game.animal[game.stats.speciesOwned - 1];

    public int PopRequirement => game.stats.speciesOwned switch { 1 => 25, 2 => 30, 3 => 40, _ => 50 };

    public string AnimalUnlockName => $"Build {Next?.AnimalName} Enclosure";

    private bool CanUnlock =>
        Next is { } next && game.money.CanPay(next.definition.UnlockPrice) && Newest.count >= PopRequirement;

    public void Unlock()
    {
        if (!CanUnlock || Next is not { } herd)
            return;

        game.money.Pay(herd.definition.UnlockPrice);
        if (herd.animalNumber >= ItemManager.AlwaysActive)
        {
            herd.SceneObject.Active = true;
            herd.StartMyMethod();
        }

        herd.count = game.rareAnimals.StartingHerd;
        RecordFirstUnlock(herd);
        game.uiUpdates.EnclosureUpdateSingleAnimal(herd);

        // Before the awards, so that their pop-up waits for what the guide has to say.
        TellTheGuide(herd.animalNumber, firstPark: game.stats.zoosSold == 0);

        game.stats.speciesOwned++;
        game.visitors.VisitorUIUpdate();
        BeginnerBonusUpdate();
        game.boosts.MatingSpeedCalc();
        herd.RatesUpdate();
        herd.AnimalPriceUpdate();

        game.achievements.SpeciesOwnedAchievementCheck();
        AwardMysteries();
    }

    public void BeginnerBonusUpdate() =>
        matingSpeedBonusAtGameStart = game.stats.animalsUnlockedOnce switch { 1 => 0.7f, 2 => 0.6f, 3 => 0.3f, _ => 0 };

    private void RecordFirstUnlock(ItemManager herd)
    {
        var stats = game.stats;
        if (stats.animalUnlockedOnce[herd.animalNumber])
            return;

        stats.animalUnlockedOnce[herd.animalNumber] = true;
        stats.animalsUnlockedOnce = Math.Min(stats.animalsUnlockedOnce + 1, SpeciesCatalogue.Count);
        game.analytics.AnimalUnlocked(herd.animalNumber);
    }

    private void AwardMysteries()
    {
        if (game.stats.speciesOwned == 2 && game.animal[0].count >= 1_000)
            game.achievements.DungBeetleParadiseAchievement();
        if (game.stats.speciesOwned == 10 && game.stats.improvementsDifferentPurchased == 0)
            game.achievements.NoVisitorsAchievement();
    }

    /// <summary>
    /// By how far the player has come, not by which species it is: species unlock in order, so the second one unlocked is
    /// always number 1.
    /// </summary>
    private void TellTheGuide(int animalNumber, bool firstPark)
    {
        switch (animalNumber)
        {
            case 1 when firstPark:
                game.eventComments.HelpSpiderStart();
                game.tutorial.TutorialEndStart();
                break;
            case 2 when firstPark:
                game.hints.HelpCheck1Start();
                break;
            case 9 or 25:
                game.questions.RateUs1Start();
                break;
        }
    }
}
