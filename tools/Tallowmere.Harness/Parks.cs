namespace Tallowmere.Harness;

/// <summary>Players at three stages of the game, each with no panel open unless asked for.</summary>
public static class Parks
{
    /// <summary>A first launch, with consent given and the tutorial declined.</summary>
    public static Player New(World? world = null)
    {
        var player = new Player(world);
        var game = player.Game;
        game.settings.GDPRAgree();
        game.tutorial.StartGameNoTutorial();
        game.tutorial.welcomePanel.HideAtOnce();
        player.Look();
        return player;
    }

    /// <summary>A second park, with twelve species, a trading post, two rooms and a few cards. Comments are off.</summary>
    public static Player HalfBuilt(World? world = null) => Grown(world, game =>
    {
        Stock(game, species: 12, enclosureLevel: 5, improvements: 8);
        Equip(game, parksSold: 1, rooms: 2, cards: 5, statues: 2);
        Backdate(game, trades: 4, fossilsEarned: 125);
        (game.money.cash, game.money.science, game.money.prestigePoints) = (2_400_000, 140, 85);
    });

    /// <summary>
    /// The full park in a window of 1280x800, or the size given, at the scale given, the Dinos panel opened first where
    /// asked, with its ground and figures baked: where the tests that hold each frame to a fresh painting begin.
    /// </summary>
    public static Player FullBaked(float scale, bool dinos, int width = 1280, int height = 800)
    {
        var player = Full();
        try
        {
            player.Resize(width, height, scale);
            if (dinos)
                player.Click("Dinos");
            player.LetParkBake();
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    /// <summary>Every species, room, card, statue and improvement, and Dezuv. Comments are off.</summary>
    public static Player Full(World? world = null) => Grown(world, game =>
    {
        Stock(game, SpeciesCatalogue.Count, enclosureLevel: 36, improvements: game.improvements.build.Count);
        Equip(game, parksSold: 9, rooms: Room.TotalAvailable, cards: Card.All.Count, statues: Statues.Count);
        Backdate(game, trades: 64, fossilsEarned: 61_400);
        foreach (var herd in game.animal.Where(herd => herd.animalNumber % 2 == 1 && herd.definition.Variants.Length > 0))
            game.species.Grant(herd, herd.definition.Variants[^1]);

        game.gemProducer.level = 6;
        game.gemProducer.weight = game.gemProducer.Settings.WeightMax * 0.6;
        game.gemProducer.StartCthulhu();
        game.money.cash = game.animal[^1].definition.UnlockPrice;
        (game.money.science, game.money.prestigePoints) = (1_250, 48_200);
    });

    /// <summary>
    /// Builds enclosures in order until the park holds this many species, each on a full herd of the one before and paid
    /// for exactly. The cash is left as it was.
    /// </summary>
    public static void BuildEnclosures(Game game, int species)
    {
        var cash = game.money.cash;
        while (game.stats.speciesOwned < species)
        {
            game.money.cash = game.animalUnlock.Next!.definition.UnlockPrice;
            game.animalUnlock.Newest.count = game.animalUnlock.PopRequirement;
            game.animalUnlock.Unlock();
        }

        game.money.cash = cash;
    }

    // The park is saved and loaded again, so that everything derived from it is as in a real game.
    private static Player Grown(World? world, Action<Game> grow)
    {
        var player = New(world);
        player.Game.help.disableComments = true;
        player.Game.speciesDetail.skinsTutorialCompleteBool = true;
        grow(player.Game);
        player.Restart();
        player.Wait(12);
        player.Restart();
        foreach (var panel in player.Game.closeChain.Panels)
            panel.HideAtOnce();
        player.Wait(0.1);
        return player;
    }

    private static void Stock(Game game, int species, int enclosureLevel, int improvements)
    {
        game.money.cash = 1e60;
        game.openZoo.OpenZooFunction();
        game.trader.OpenTradePost();
        BuildEnclosures(game, species);

        // The older a herd, the further it has come.
        foreach (var herd in game.OwnedAnimals)
        {
            var age = species - herd.animalNumber;
            herd.brBoostLevel = herd.drBoostLevel = herd.spBoostLevel = Math.Min(SpeciesUpgrade.MaxLevel, age + (species / 2));
            herd.encBoostLevel = enclosureLevel * (age + species) / (2 * species);
            game.stats.upgradesPurchased += (3 * herd.brBoostLevel) + herd.encBoostLevel;
            game.uiUpdates.EnclosureUpdateSingleAnimal(herd);
            herd.count = herd.maxCount * (35 + (herd.animalNumber * 37 % 60)) / 100;
            (herd.animalsBought, herd.animalsSold, herd.animalsDead) = (40, herd.count * 2, herd.count / 3);
            herd.animalsBorn = herd.count + herd.animalsSold + herd.animalsDead - herd.animalsBought;
        }

        game.achievements.UpgradeCountAchievementCheck();

        foreach (var build in game.improvements.build.Take(improvements))
        {
            for (var level = 0; level < improvements - build.row; level++)
                build.Purchase();
        }
    }

    // The records that a player would have set on the way here.
    private static void Backdate(Game game, int trades, int fossilsEarned)
    {
        var stats = game.stats;
        stats.currentZooStartDate = game.engine.Now - new TimeSpan(21, 37, 0);
        stats.zooStart = game.engine.Now - new TimeSpan(stats.zoosSold + 1, 3, 14, 0);
        stats.upgradeMoneySpent = stats.improvementMoneySpent * 0.7;
        stats.visitorsTotalIncome = stats.improvementMoneySpent * 0.4;
        (stats.tradeCount, stats.tradeCash) = (trades, stats.improvementMoneySpent * 0.3);
        game.rareAnimals.totalFossilsEarned = fossilsEarned;
    }

    private static void Equip(Game game, int parksSold, int rooms, int cards, int statues)
    {
        for (var sale = 0; sale < parksSold; sale++)
        {
            game.stats.pastZooValue[sale] = 1.6e8 * Math.Pow(37, sale);
            game.stats.pastZooSellDate[sale] = game.engine.Now.AddDays(sale - parksSold);
            game.badges.animalBadges[1 + (sale * 3)] = 1 + (sale % 3);
        }

        game.stats.zoosSold = parksSold;
        game.achievements.SellZooAchievementCheck();
        game.roomOffers.maxRareAnimals = Math.Min(rooms + 1, Room.TotalAvailable);
        game.money.prestigePoints = int.MaxValue;
        for (var room = 0; room < rooms; room++)
            game.roomOffers.PurchaseRareAnimal(0);

        foreach (var (index, card) in Card.All.Take(cards).Index())
        {
            for (var copy = 0; copy <= index * 5 % 9; copy++)
                game.cards.Add(card);
        }

        game.cardShop.cardFirstOpenBool = true;
        game.cards.slotsUnlocked = 1 + (cards / 3);
        game.cards.Place(Card.BiomeCleaning);
        for (var biome = 0; biome < statues; biome++)
            game.statues.statueLevel[biome] = Math.Min(Statues.MaxLevel, statues - biome);
    }
}
