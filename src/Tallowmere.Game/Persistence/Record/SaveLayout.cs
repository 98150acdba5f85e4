/*
 * Builds the one ordered table of save members that PlayerData walks to capture, check, repair and
 * apply a game. Each entry ties a name in the file to a live field through a lambda that takes the
 * game, so the same table serves any Game instance. On a load the gates are applied first and then
 * the rest, both in table order, and each condition is asked just before its member is applied. A
 * condition may therefore rely on gates that stand earlier, and a gate only on gates before it.
 * Names must be distinct, because PlayerData keys its values by them.
 */
using static Tallowmere.Members;

namespace Tallowmere;

/// <summary>The members of the save record, in the order of the file. Names, types and order are fixed for good.</summary>
public static class SaveLayout
{
    /// <summary>
    /// Must stay above All. Static fields are initialised in the order of the text, and the
    /// builders that All runs read this one: declared below, it would still be 0 and give empty
    /// arrays and limits of 0.
    /// </summary>
    private static readonly int Animals = SpeciesCatalogue.Count;

    /// <summary>Beyond this a level's price is no longer a number.</summary>
    private const int HighestLevel = 1_000;

    /// <summary>
    /// The order of these groups, and of the members within each, is the order of the file, so
    /// moving a call moves its members in the record. The table is built once, when the class is
    /// first used. Two members with one name would pass here and fail later, when PlayerData makes
    /// its dictionary.
    /// </summary>
    public static readonly IReadOnlyList<SaveMember> All =
    [
        .. Basics(), .. Guide(), .. Park(), .. Boosts(), .. Trades(), .. Counters(), .. Awards(), .. LongGame(),
        .. Rooms(), .. ChallengesAndEvents(), .. VariantsAndCards(),
    ];

    /// <summary>
    /// yesSaveFile is written like any other member, but its load condition is always false, so a
    /// load never brings it back. speciesOwned and zooIsOpen are gates because the conditions of
    /// the awards and of the park's members read them. With a minimum of 1, a speciesOwned of 0
    /// counts as out of range.
    /// </summary>
    private static SaveMember[] Basics() =>
    [
        Flag("yesSaveFile", g => ref g.saveLoad.yesSaveFile).LoadedWhen(_ => false),
        Flag("welcomeScreenDone", g => ref g.openZoo.welcomeScreenDone),
        Amount("cash", g => ref g.money.cash, owed: gifts => gifts.OwedCash),
        Total("science", g => ref g.money.science, owed: gifts => gifts.OwedGems),
        Total("prestigePoints", g => ref g.money.prestigePoints),
        Count("speciesOwned", g => ref g.stats.speciesOwned, min: 1, max: Animals).Gate(),
        Flag("zooIsOpen", g => ref g.openZoo.zooIsOpen).Gate(),
        Flag("buyMultiplierUsed", g => ref g.buyMultiplier.buyMultiplierUsed),
    ];

    /// <summary>
    /// The hint flags are numbered from 1 to ShownFlag.Hints and the comment flags from 1 to
    /// ShownFlag.Comments, all hints ahead of all comments. They have no fields of their own: each
    /// stands for one entry in the shared help.shown. Raising Hints puts new members in the middle
    /// of the record, ahead of the comments.
    /// </summary>
    private static SaveMember[] Guide() =>
    [
        Flag("disableComments", g => ref g.help.disableComments),
        .. Enumerable.Range(1, ShownFlag.Hints).Select(ShownFlag.Hint)
            .Concat(Enumerable.Range(1, ShownFlag.Comments).Select(ShownFlag.Comment))
            .Select(flag => Flag(flag.SaveName, g => g.help.shown, flag)),
        Members.Text("costumeChoice", g => ref g.questions.costumeChoice),
        Flag("llamaPicked", g => ref g.questions.llamaPicked),
        Members.Text("commercialChoice1", g => ref g.questions.commercialChoice1),
        Date("nextCommentTime", g => ref g.periodicComments.nextCommentTime),
        Members.Text("drinkChoice", g => ref g.questions.drinkChoice),
        Flag("tutorialEnable", g => ref g.tutorial.tutorialEnable),
        Flag("tutorialDecisionClicked", g => ref g.tutorial.tutorialDecisionClicked),
        Flag("tutorial1Complete", g => ref g.tutorial.tutorial1Complete),
        Flag("tutorial2Complete", g => ref g.tutorial.tutorial2Complete),
        Flag("tutorial3Complete", g => ref g.tutorial.tutorial3Complete),
        Flag("tutorialSkipped", g => ref g.tutorial.tutorialSkipped),
        Flag("tutorialCompleted", g => ref g.tutorial.tutorialCompleted),
        Flag("userRated", g => ref g.questions.userRated),
        Flag("batterySaver", g => ref g.settings.batterySaver),
    ];

    /// <summary>
    /// Two kinds of condition meet here. The visitor figures under LoadedWhen are saved even from a
    /// closed zoo, and only their loading waits for an open one. The improvements under When are
    /// saved as zeros while the zoo is closed, and the load then skips them, so those zeros do not
    /// overwrite the new game's costs. Check looks at members whatever their condition, so zero
    /// must be a possible value for anything under When. animCost has no live field and only keeps
    /// its place.
    /// </summary>
    private static SaveMember[] Park() =>
    [
        Amount("visitorIncome", g => ref g.visitors.visitorIncome).LoadedWhen(IsOpen),
        Factor("visitorsBoost", g => ref g.visitors.visitorsBoost).LoadedWhen(IsOpen),
        Factor("visitorsBonus", g => ref g.visitors.visitorsBonus).LoadedWhen(IsOpen),
        Factor("visitorIncomeBonus", g => ref g.visitors.visitorIncomeBonus).LoadedWhen(IsOpen),
        Factor("visitorsMultiplyBonus", g => ref g.visitors.visitorsMultiplyBonus),
        Factor("visitorIncomeMultiplier", g => ref g.visitors.visitorIncomeMultiplier),
        HerdCounts("animCount", herd => ref herd.count),
        HerdFactors("animBR", herd => ref herd.br),
        HerdFactors("animDR", herd => ref herd.dr),
        Unused<float>("animCost", Animals),
        HerdCounts("animbrBoostLevel", herd => ref herd.brBoostLevel, max: SpeciesUpgrade.MaxLevel),
        HerdCounts("animdrBoostLevel", herd => ref herd.drBoostLevel, max: SpeciesUpgrade.MaxLevel),
        HerdCounts("animspBoostLevel", herd => ref herd.spBoostLevel, max: SpeciesUpgrade.MaxLevel),
        HerdCounts("animencBoostLevel", herd => ref herd.encBoostLevel, max: HighestLevel),
        HerdCounts("animBorn", herd => ref herd.animalsBorn),
        HerdCounts("animDead", herd => ref herd.animalsDead),
        HerdCounts("animBought", herd => ref herd.animalsBought),
        HerdCounts("animSold", herd => ref herd.animalsSold),
        HerdFactors("animImprovementSellPriceBonus", herd => ref herd.improvementSellPriceBonus),
        HerdCounts("animMaxCount", herd => ref herd.maxCount),
        .. ImprovementCatalogue.All.SelectMany(Improvement).Select(member => member.When(IsOpen)),
    ];

    /// <summary>
    /// The row is the improvement's position in ImprovementCatalogue.All, handed over by
    /// SelectMany, and is used as the index into improvements.build. Both must keep the same order:
    /// the third in the catalogue is saved under its own UpgradeName but read from build[2], so a
    /// mismatch would store one improvement's figures under another's name.
    /// </summary>
    private static SaveMember[] Improvement(ImprovementDefinition improvement, int row) =>
    [
        Amount($"{improvement.UpgradeName}Cost", g => ref g.improvements.build[row].cost),
        Factor($"{improvement.UpgradeName}Benefit", g => ref g.improvements.build[row].benefit),
        Count($"{improvement.UpgradeName}Count", g => ref g.improvements.build[row].count, max: HighestLevel),
    ];

    /// <summary>
    /// The mating boost has fields of its own, while the others sit in boosts.all at their position
    /// in BoostDefinition.All, so those two must stay in step. The definitions are walked three
    /// times because the file groups by kind: total counts, then counts for this zoo, then gems.
    /// gemsSpentBoost1 belongs to the mating boost, so no definition may have the Number 1, or two
    /// members would share a name.
    /// </summary>
    private static SaveMember[] Boosts() =>
    [
        Date("matingBoostEventEndTime", g => ref g.boosts.matingBoostEventEndTime),
        Date("visitorBoostEventEndTime", g => ref g.boosts.visitorBoost.endTime),
        Date("animalBoostEventEndTime", g => ref g.boosts.animalBoost.endTime),
        Flag("matingBoostActive", g => ref g.boosts.matingBoostActive),
        Flag("visitorBoostActive", g => ref g.boosts.visitorBoost.active),
        Flag("animalBoostActive", g => ref g.boosts.animalBoost.active),
        Choice("animalBoostAnimal", g => ref g.boosts.animalBoostAnimal, Animals),
        Total("matingBoostTotalCount", g => ref g.boosts.matingBoostTotalCount),
        .. BoostDefinition.All.Select((boost, i) => Total($"{boost.SaveName}TotalCount", g => ref g.boosts.all[i].totalCount)),
        Total("matingBoostCountThisZoo", g => ref g.boosts.matingBoostCountThisZoo),
        .. BoostDefinition.All.Select((boost, i) =>
            Total($"{boost.SaveName}CountThisZoo", g => ref g.boosts.all[i].countThisZoo)),
        Total("gemsSpentBoost1", g => ref g.boosts.gemsSpentBoost1),
        .. BoostDefinition.All.Select((boost, i) => Total($"gemsSpentBoost{boost.Number}", g => ref g.boosts.all[i].gemsSpent)),
    ];

    /// <summary>
    /// tradePostOpen is a gate and stands ahead of the slots, so on a load it is in the game before
    /// the unlock flags, which are gates too, have their conditions asked. Slots are numbered from
    /// 1 to 3 in the names.
    /// </summary>
    private static SaveMember[] Trades() =>
    [
        Flag("tradePostOpen", g => ref g.trader.tradePostOpen).Gate(),
        .. Enumerable.Range(1, 3).SelectMany(Trade),
        Total("cancelledTradeCount", g => ref g.trader.cancelledTradeCount),
    ];

    /// <summary>
    /// Gives nine members for each slot, though not the same nine. Slot 1 has tradeCount, the
    /// post's counter, as its third member; slot 2 has trade2Unlocked as its seventh, after
    /// randomDif2.
    /// </summary>
    private static IEnumerable<SaveMember> Trade(int number)
    {
        // The first slot has no unlock flag; the post's own counter stands among its members instead.
        SaveMember[] postCounter = number == 1 ? [Total("tradeCount", g => ref g.trader.tradeCount)] : [];
        // Gate() makes a load apply this flag before the slot's other members, whose condition is
        // asked only afterwards. Slot 1 gets an empty array, which adds nothing when it is spread
        // below.
        SaveMember[] unlockFlag = number == 1 ? [] : [Flag($"trade{number}Unlocked", g => ref Slot(g).tradeUnlocked).Gate()];
        // The two optional arrays are spread at the places that their members have in the file, so
        // neither can be moved to the end for tidiness. The post's tradeCount and the slot's own
        // tradeCount1 are different members with different fields.
        SaveMember[] members =
        [
            Flag($"tradeActive{number}", g => ref Slot(g).tradeActive),
            Choice($"randomTradeAnimal{number}", g => ref Slot(g).randomAnimal, Animals),
            .. postCounter,
            Count($"tradeCount{number}", g => ref Slot(g).tradeCount),
            Date($"tradeStartTime{number}", g => ref Slot(g).tradeStartTime),
            Flag($"tradeTimerActive{number}", g => ref Slot(g).tradeTimerActive),
            Count($"randomDif{number}", g => ref Slot(g).randomDif),
            .. unlockFlag,
            Amount($"cashReward{number}", g => ref Slot(g).cashReward),
            Factor($"gemReward{number}", g => ref Slot(g).scienceReward),
        ];
        // The unlock flag is held to IsReached and the rest of the slot to IsOpen; where the
        // answer is false, zero is saved and the load leaves the field alone. IsGate is read from
        // the member as it was before When, so Gate() has to be called earlier, as it is on the
        // unlock flag. The post's tradeCount follows slot 1's condition as well.
        return members.Select(member => member.When(g => member.IsGate ? Slot(g).IsReached : Slot(g).IsOpen));

        // Names count slots from 1 and the list from 0, so trade 3 is slots[2]. The slot is looked
        // up in whichever game is passed in, at each access. TradeSlot must remain a class, since
        // the lambdas above return references to its fields.
        TradeSlot Slot(Game game) => game.trader.slots[number - 1];
    }

    /// <summary>
    /// The mutes are given as a getter and a setter because they are properties of the audio
    /// sources, and a property of that kind cannot be handed out by reference as the fields are.
    /// tradeCountStat is named apart from the trading post's tradeCount, which is saved from
    /// another field.
    /// </summary>
    private static SaveMember[] Counters() =>
    [
        Flag("soundEffectMute", g => g.audioUnit.audioSource.Mute, (g, mute) => g.audioUnit.audioSource.Mute = mute),
        Flag("musicMute", g => g.audioUnit.musicSource.Mute, (g, mute) => g.audioUnit.musicSource.Mute = mute),
        Date("zooStart", g => ref g.stats.zooStart),
        Date("eventFreeAdGiftStartTime", g => ref g.gifts.eventFreeAdGiftStartTime),
        Date("eventDailyGiftStartTime", g => ref g.gifts.eventDailyGiftStartTime),
        Date("eventFreeGiftStartTime", g => ref g.gifts.eventFreeGiftStartTime),
        Date("eventStartTime", g => ref g.events.eventStartTime),
        Total("freeGiftCount", g => ref g.gifts.freeGiftCount, owed: gifts => gifts.OwedGifts),
        Amount("freeGiftTotalValue", g => ref g.gifts.freeGiftTotalValue, owed: gifts => gifts.OwedGiftCash),
        Total("freeGiftTotalValueGem", g => ref g.gifts.freeGiftTotalValueGem, owed: gifts => gifts.OwedGems),
        Total("tradeCountStat", g => ref g.stats.tradeCount),
        Amount("tradeCash", g => ref g.stats.tradeCash),
        Total("tradeGems", g => ref g.stats.tradeGems),
        Amount("improvementMoneySpent", g => ref g.stats.improvementMoneySpent),
        Amount("upgradeMoneySpent", g => ref g.stats.upgradeMoneySpent),
        Amount("visitorsTotalIncome", g => ref g.stats.visitorsTotalIncome),
        Total("boostCount", g => ref g.stats.boostCount),
        Total("animalUpgradeCount", g => ref g.stats.upgradesPurchased),
        Total("improvementCount", g => ref g.stats.improvementsPurchased),
        Count("improvementsDifferentPurchased", g => ref g.stats.improvementsDifferentPurchased, max: HighestLevel)
            .When(IsOpen),
        Total("animalsBought", g => ref g.stats.animalsBought),
        Total("animalsSold", g => ref g.stats.animalsSold),
        Total("adsCompleted", g => ref g.stats.adsCompleted),
    ];

    /// <summary>
    /// Each achievement in the catalogue becomes one flag, in catalogue order, and all of them are
    /// backed by achievements.earned. Reordering the catalogue would therefore reorder the file.
    /// </summary>
    private static SaveMember[] Awards() =>
    [
        Count("achievementCount", g => ref g.achievements.achievementCount),
        Count("rewardsClaimed", g => ref g.achievements.rewardsClaimed),
        .. AchievementCatalogue.All.Select(Award),
    ];

    /// <summary>The awards of a group of species are loaded only once the first of the group has been unlocked.</summary>
    private static SaveMember Award(Achievement achievement)
    {
        // Looked up once, when the table is built, and then kept by the condition. It is compared
        // as an index from 0 against a count: for a group that starts at species 5, a count of 5
        // leaves the award alone and 6 loads it. Either count is enough, and both are gates, so
        // the condition sees the values from the file.
        var firstOfGroup = HerdAchievements.FirstOfGroup(achievement);
        return Flag(achievement.SaveName, g => g.achievements.earned, achievement)
            .LoadedWhen(g => Math.Max(g.stats.animalsUnlockedOnce, g.stats.speciesOwned) > firstOfGroup);
    }

    /// <summary>
    /// cthulhuActive and animalsUnlockedOnce stand among or after members that depend on them,
    /// which is harmless because gates are applied first. level has a minimum of 1, so it can take
    /// LoadedWhen but not When: the zero that When saves would be refused by Check.
    /// timeUntilNextGem is saved from the property and loaded into the field. weightMax only holds
    /// its place in the record.
    /// </summary>
    private static SaveMember[] LongGame() =>
    [
        Count("zoosSold", g => ref g.stats.zoosSold),
        Date("currentZooStartDate", g => ref g.stats.currentZooStartDate),
        Amounts("pastZooValue", Stats.HistoryLength, g => g.stats.pastZooValue),
        Dates("pastZooSellDate", Stats.HistoryLength, g => g.stats.pastZooSellDate),
        Flag("cthulhuActive", g => ref g.gemProducer.cthulhuActive).Gate(),
        Amount("weight", g => ref g.gemProducer.weight).LoadedWhen(HasHatched),
        Unused<double>("weightMax"),
        Total("level", g => ref g.gemProducer.level, min: 1, max: GemProducer.MaxLevel).LoadedWhen(HasHatched),
        Flag("sacrificeToggleOn", g => ref g.gemProducer.sacrificeToggleOn).LoadedWhen(HasHatched),
        Date("gemTimeStart", g => ref g.gemProducer.gemTimeStart).LoadedWhen(HasHatched),
        Total("cthulhuGemsAvailable", g => ref g.gemProducer.cthulhuGemsAvailable).LoadedWhen(HasHatched),
        Span("timeUntilNextGem", g => ref g.gemProducer.timeUntilNextGem, saved: g => g.gemProducer.TimeUntilNextGem)
            .LoadedWhen(HasHatched),
        Flag("cthulhuPostMonkeyApocalypseStarted", g => ref g.eggStory.cthulhuPostMonkeyApocalypseStarted),
        Flag("beatGame", g => ref g.gemProducer.beatGame),
        Amount("gemProductionRate", g => ref g.gemProducer.gemProductionRate).LoadedWhen(HasHatched),
        Flag("cheater", g => ref g.gameTime.cheater),
        Flags("animalUnlockedOnce", Animals, g => g.stats.animalUnlockedOnce),
        Count("animalsUnlockedOnce", g => ref g.stats.animalsUnlockedOnce, max: Animals).Gate(),
        Flag("fpsIs60", g => ref g.settings.fpsIs60),
        Flag("free250GemsUsed", g => ref g.developerGrants.free250GemsUsed),
        Total("accumulatedAnimalsSold", g => ref g.stats.accumulatedAnimalsSold),
        Total("accumulatedAnimalsBought", g => ref g.stats.accumulatedAnimalsBought),
        Total("accumulatedAnimalsBorn", g => ref g.stats.accumulatedAnimalsBorn),
        Total("accumulatedAnimalsDead", g => ref g.stats.accumulatedAnimalsDead),
        Flag("gamesServiceNoAutoSignIn", g => ref g.onlineServices.gamesServiceNoAutoSignIn),
        Date("lastBackupSaveTime", g => ref g.saveLoad.lastBackUpSaveTime),
        Flag("backupSaveExists", g => ref g.saveLoad.backupSaveExists),
        Flag("bottomPanelLargeActive", g => ref g.buyMultiplier.bottomPanelLargeActive),
    ];

    /// <summary>
    /// versionNumber is a gate so that conditions on it see the file's version rather than the new
    /// game's. A record of version 29 leaves cheatUsedBool as the new game has it, and one of
    /// version 30 loads it. TrexUnlocked has no live field behind it.
    /// </summary>
    private static SaveMember[] Rooms() =>
    [
        Choices("pickRareAnimalInt", RoomOffers.Slots, g => g.roomOffers.pickRareAnimalInt, Room.TotalAvailable),
        Count("rareAnimalsOwned", g => ref g.rareAnimals.rareAnimalsOwned, max: Room.TableSize),
        Flags("animalUnlockedBool", Room.TableSize, g => g.rareAnimals.animalUnlockedBool),
        Counts("rareAnimalLevel", Room.TableSize, g => g.rareAnimals.level, max: HighestLevel),
        Total("rareAnimalUpgradesPurchased", g => ref g.rareAnimals.rareAnimalUpgradesPurchased),
        HerdAmounts("cashEarnedFromShinigami", g => g.rareAnimals.cashEarnedFromShinigami),
        Amount("cashEarnedFromShinigamiTotal", g => ref g.rareAnimals.cashEarnedFromShinigamiTotal),
        Total("rerollCount", g => ref g.roomOffers.rerollCount),
        Total("totalFossilsSpent", g => ref g.rareAnimals.totalFossilsSpent),
        Total("totalFossilsEarned", g => ref g.rareAnimals.totalFossilsEarned),
        Unused<bool>("TrexUnlocked"),
        Count("maxRareAnimals", g => ref g.roomOffers.maxRareAnimals, max: HighestLevel),
        Flag("notificationsBool", g => ref g.notifications.notificationsBool),
        Total("tradeGemsForFossilsCount", g => ref g.zooSale.tradeGemsForFossilsCount),
        Total("tradeGemsForFossilsAmount", g => ref g.zooSale.tradeGemsForFossilsAmount),
        Flag("animalToolTipBool", g => ref g.animalToolTips.animalToolTipBool),
        Count("versionNumber", g => ref g.saveLoad.versionNumber).Gate(),
        Flags("cheatUsedBool", CodeField.Flags, g => g.codeField.cheatUsedBool).LoadedWhen(g => g.saveLoad.versionNumber > 29),
    ];

    /// <summary>
    /// bestChallengeTier is an index into ChallengeTier.All and its maximum is itself allowed,
    /// hence the count less one: with five tiers the highest is 4. The animal and the hiding spot
    /// are given the number of choices instead.
    /// </summary>
    private static SaveMember[] ChallengesAndEvents() =>
    [
        Counts("animalBadges", Animals, g => g.badges.animalBadges),
        Total("challengesCompleted", g => ref g.challenge.challengesCompleted),
        Flag("challengeActiveBool", g => ref g.challenge.challengeActiveBool),
        Flag("challengeRewardReady", g => ref g.challenge.challengeRewardReady),
        Count("bestChallengeTier", g => ref g.challenge.bestChallengeTier, max: ChallengeTier.All.Count - 1),
        Date("challengeEndTime", g => ref g.challenge.challengeEndTime),
        Date("lastChallengeStartedTime", g => ref g.challenge.lastChallengeStartedTime),
        Date("lastChallengeFinishedTime", g => ref g.challenge.lastChallengeFinishedTime),
        Amount("challengeEndZooValue", g => ref g.challenge.endZooValue),
        Date("escapedAnimalLastTime", g => ref g.events.escapedAnimalLastTime),
        Total("escapedAnimalsFoundCount", g => ref g.events.escapedAnimalsFoundCount),
        Choice("escapeAnimalSpeciesRandomInt", g => ref g.events.escapeAnimalSpeciesRandomInt, Animals),
        Choice("escapeAnimalRandomInt", g => ref g.events.escapeAnimalRandomInt, Events.HidingSpots),
        Flag("escapeAnimalBool", g => ref g.events.escapeAnimalBool),
        Counts("statueLevel", Statues.Count, g => g.statues.statueLevel, max: Statues.MaxLevel),
        Counts("statueProgress", Statues.Count, g => g.statues.statueProgress, max: HighestLevel),
    ];

    /// <summary>
    /// speciesUnlocked is a two-dimensional array, animals by looks, while animalSpeciesInt holds
    /// one look for each animal. The version condition is put on the card members as a group, so a
    /// record of version 89 or lower leaves the new game's cards alone. lastInterstitialDate
    /// follows them in the file but is loaded from any version.
    /// </summary>
    private static SaveMember[] VariantsAndCards() =>
    [
        Grid("speciesUnlocked", Animals, Species.Looks, g => g.species.speciesUnlocked),
        Choices("animalSpeciesInt", Animals, g => g.species.animalSpeciesInt, Species.Looks),
        Total("gemsSpentOnSpecies", g => ref g.species.gemsSpentOnSpecies),
        Flag("animalDetailPanelOpenedOnceBool", g => ref g.speciesDetail.animalDetailPanelOpenedOnceBool),
        Flag("skinsTutorialCompleteBool", g => ref g.speciesDetail.skinsTutorialCompleteBool),
        Flag("betaRewardClaimedBool", g => ref g.settings.betaRewardClaimedBool),
        Flag("GDPRbool", g => ref g.settings.GDPRBool),
        .. CardMembers().Select(member => member.LoadedWhen(g => g.saveLoad.versionNumber > 89)),
        Date("lastInterstitialDate", g => ref g.adRunner.lastInterstitialDate),
    ];

    /// <summary>
    /// A new member added here takes on the version condition that the caller sets. slotsUnlocked
    /// has the lowest int as its minimum, so no negative value is out of range, and only more than
    /// Cards.Slots is. Adding one to DinoType.Air turns the enum's value into a number of choices
    /// that still includes Air.
    /// </summary>
    private static SaveMember[] CardMembers() =>
    [
        Counts("cardLevel", Card.TableSize, g => g.cards.cardLevel),
        Counts("cardCount", Card.TableSize, g => g.cards.cardCount),
        Flags("cardUnlocked", Card.TableSize, g => g.cards.cardUnlocked),
        Flags("cardActive", Card.TableSize, g => g.cards.cardActive),
        Count("slotsUnlocked", g => ref g.cards.slotsUnlocked, min: int.MinValue, max: Cards.Slots),
        Flags("slotCardAssignedBool", Cards.Slots, g => g.cards.slotCardAssignedBool),
        Choices("slotCardInt", Cards.Slots, g => g.cards.slotCardInt, Card.TableSize),
        Flag("cardFirstOpenBool", g => ref g.cardShop.cardFirstOpenBool),
        Total("cardPanelOpenCount", g => ref g.cardShop.cardPanelOpenCount),
        Flag("cardTapAndHoldTip", g => ref g.cardShop.cardTapAndHoldTip),
        Choice("specialCarePickInt", g => ref g.cards.specialCarePickInt, (int)DinoType.Air + 1),
    ];

    /// <summary>
    /// While saving this reads the live zoo. While loading it reads the value just taken from the
    /// record, which holds only as long as zooIsOpen remains a gate.
    /// </summary>
    private static bool IsOpen(Game game) => game.openZoo.zooIsOpen;

    /// <summary>
    /// Used only as a load condition, so the members that wait for it are saved with their real
    /// values even before it is true. It depends on cthulhuActive being a gate.
    /// </summary>
    private static bool HasHatched(Game game) => game.gemProducer.cthulhuActive;
}
