/*
 * Moves time, restarts the game, spoils its files and hands out fortune, between the random
 * player's ordinary input. Most of it goes through the Player and its World, while the lucky
 * strokes change the Game directly. Act checks the log after every move, so a move that provokes
 * errors on purpose has to clear the entries before it returns.
 */
namespace Tallowmere.Harness.Soak;

// What happens around the game: time, the machine, and luck.
public sealed partial class RandomPlayer
{
    /// <summary>
    /// The whole wait is one frame, up to 59 seconds long.
    /// </summary>
    private void Linger() => Pass(Pick([2, 3, 5, 10, 30, 59]));

    private void Minimise() => player.Minimise(Absence());

    private void Sleep() => player.Sleep(Absence());

    /// <summary>
    /// Only the wall clock jumps, forwards or back; the timestamp that measures elapsed time stays
    /// put.
    /// </summary>
    private void SetClock() => Clock.UtcNow += Chance(0.5) ? Absence() : -Absence();

    private void Travel() => Clock.MoveToZone(Pick([-12, -5, 0, 5.75, 14]));

    private void Restart()
    {
        PlayerData? saved = null;
        // The save is read while the game is closed, so that it can be compared with what the new
        // start loads.
        player.Restart(whileClosed: () => saved = NrbfReader.Read(player.World.Files.Contents[SaveFile.MainName]));
        Invariants.CheckLoaded(Game, saved!);
    }

    private void RestartLater() => player.Restart(whileClosed: SetClock);

    private void Crash() => player.Crash(Absence());

    private void JamDisk()
    {
        player.World.Files.FailWrites = _ => true;
        Minimise();
        // Writes must work again before the next move.
        player.World.Files.FailWrites = null;
        player.World.Log.Entries.Clear();
    }

    private void DamageSave()
    {
        var files = player.World.Files.Contents;
        // Keeps only the first 0 to 999 bytes of the main save.
        player.Restart(whileClosed: () => files[SaveFile.MainName] = files[SaveFile.MainName][..random.Next(1_000)]);
        player.World.Log.Entries.Clear();
    }

    /// <summary>Stands in for hours of play, so that a few thousand actions get deep into the game.</summary>
    private void StrikeLucky()
    {
        var (money, newest) = (Game.money, Game.animalUnlock.Newest);
        // One of eight equal chances, two of them BuildNext. Fossils come to 0 until a zoo has
        // been sold.
        Pick<Action>(
        [
            () => money.cash += (newest.definition.UnlockPrice * Pick([10, 1e3, 1e6])) + 1e4,
            () => newest.ChangeCount(Math.Max(0, Game.animalUnlock.PopRequirement - newest.count)),
            () => money.AddGems(Pick([5, 50, 1_000])),
            () => money.AddFossils(Game.stats.zoosSold > 0 ? Pick([5, 500, 50_000]) : 0),
            () => Game.gemProducer.Feed(Game.gemProducer.cthulhuActive ? Game.gemProducer.Settings.WeightMax : 0),
            UnlockNext, BuildNext, BuildNext,
        ])();
    }

    private void UnlockNext()
    {
        var unlock = Game.animalUnlock;
        // A player unlocks from the locked row, which stays hidden until the tutorial is answered.
        if (unlock.Next is not { } next || Game.tutorial.tutorialEnable || !unlock.lockedRow.Active)
            return;

        Game.money.cash += next.definition.UnlockPrice;
        // Tops the newest species up to the requirement: with 10 of 25 it adds 15, and with 30 it
        // adds nothing.
        unlock.Newest.ChangeCount(Math.Max(0, unlock.PopRequirement - unlock.Newest.count));
        unlock.Unlock();
    }

    /// <summary>The stories begin with the last improvements.</summary>
    private void BuildNext()
    {
        if (Game.improvements.build.FirstOrDefault(row => row.count == 0) is not { } next)
            return;

        // Pays in the exact cost first, so the purchase does not depend on the cash at hand.
        Game.money.cash += next.cost;
        next.Purchase();
    }

    private void HearFromOutside()
    {
        if (Chance(0.8))
            player.World.Ads.Raise(Pick(Enum.GetValues<AdEvent>()));
        else
            player.World.OfferWall.SendBalance("Gems", 20);
    }

    /// <summary>
    /// Evenly spread below a ceiling that is itself drawn, so short absences stay common beside
    /// ones of up to 347 days.
    /// </summary>
    private TimeSpan Absence() =>
        TimeSpan.FromSeconds(random.NextDouble() * Pick([0, 10, 100, 1_000, 10_000, 100_000, 100_000, 1e6, 3e7]));
}
