/*
 * Puts a game into its first-time state by writing straight into the game passed in: back-dated
 * times first, then what is unlocked, then the start of the park, the displays, the music and the
 * hints.
 */
namespace Tallowmere;

/// <summary>The state that a first-time player starts from, where it differs from the components' own defaults.</summary>
public static class NewGame
{
    public static void Reset(Game game)
    {
        var now = game.engine.Now;
        game.stats.zooStart = game.gifts.eventFreeAdGiftStartTime = game.gifts.eventDailyGiftStartTime = now;
        // Any wait measured from these times starts with 100 hours already behind it.
        game.challenge.lastChallengeStartedTime = game.challenge.lastChallengeFinishedTime = now.AddHours(-100);
        game.events.escapedAnimalLastTime = now.AddHours(-24);

        // The count and the flag at index 0 must agree: one species unlocked.
        game.stats.animalsUnlockedOnce = 1;
        game.stats.animalUnlockedOnce[0] = true;
        game.animalUnlock.BeginnerBonusUpdate();
        game.species.SpeciesInitialization();
        game.rareAnimals.RareAnimalsInitialization();

        NewPark.Begin(game);
        game.cards.Initialization();
        game.money.GemUpdate();
        game.money.PrestigePointUpdate();
        game.audioUnit.MusicStart();

        game.tutorial.ResetPanelsDefault();
        game.hints.HelpCheck1Start();
        game.periodicComments.NoteCommentTime();
    }
}
