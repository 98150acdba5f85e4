namespace Tallowmere.Tests.Playthrough;

/// <summary>
/// A sensible way to play without help: live off the newest herds, take the upgrades and improvements that are cheap,
/// and put the rest towards the next species.
/// </summary>
internal sealed class Strategy(Player player, Keeper keeper)
{
    private const int SecondsBetweenRounds = 30;
    private const int HerdsTended = 4;

    /// <summary>Later species die faster than they breed until far more is spent on them than a first park earns.</summary>
    private const int SpeciesWanted = 10;

    /// <summary>The share of the cash in hand that one upgrade or improvement may cost.</summary>
    private const double Cheap = 0.15;

    private Game Game => player.Game;

    private int Batch => Game.tutorial.FeaturesUnlocked ? 10 : 1;

    /// <summary>Does the rounds until a goal is reached, and fails if that takes too long.</summary>
    public void PlayUntil(Func<bool> goal, int mostMinutes)
    {
        for (var seconds = 0; !goal(); seconds += SecondsBetweenRounds)
        {
            Assert.True(seconds < mostMinutes * 60, $"No luck in {mostMinutes} minutes. On screen: {player.Screen}");
            Spend();
            player.Wait(SecondsBetweenRounds);
            Earn();
        }
    }

    /// <summary>Gathers what a buyer has ordered, with some to spare for deaths.</summary>
    public void Gather(TradeSlot order) =>
        PlayUntil(
            () =>
            {
                keeper.MakeRoom(order.Herd, order.tradeCount + 100);
                keeper.BuyUpTo(order.Herd, order.tradeCount, batch: 100);
                return order.CanFulfil;
            },
            mostMinutes: 30);

    private void Earn()
    {
        keeper.AnswerTheGuide();
        keeper.CollectGifts();
        foreach (var herd in Game.OwnedAnimals.TakeLast(HerdsTended))
            keeper.SellDownTo(herd, herd.maxCount * 3 / 4, Batch);
    }

    private void Spend()
    {
        var unlock = Game.animalUnlock;
        if (unlock.unlockButton.Interactable && Game.stats.speciesOwned < SpeciesWanted)
            keeper.UnlockSpecies();

        keeper.BuyUpTo(unlock.Newest, unlock.PopRequirement, Batch);
        foreach (var herd in Game.OwnedAnimals.TakeLast(HerdsTended))
            keeper.Upgrade(herd, SpeciesUpgrade.All, each => IsCheap(each.Price(herd, 0)));

        while (Game.improvements.build.LastOrDefault(each => each.button.Interactable && IsCheap(each.cost)) is { } improvement)
            keeper.Build(improvement);
    }

    private bool IsCheap(double price) => price <= Cheap * Game.money.cash;
}
