/*
 * Plays one continuous game from the first agreement to a second park, as a series of chapters in
 * a single test. Each chapter starts from the state the one before it left, so their order cannot
 * be changed. They share the player, who clicks and reads the screen, the keeper, who handles
 * errands such as breaks and selling, and the strategy, which plays on until a condition holds.
 */
using Tallowmere.Tests.Guide;
using Xunit.Abstractions;

namespace Tallowmere.Tests.Playthrough;

/// <summary>A stranger's first day, by clicks alone.</summary>
public sealed class FirstParkTests : IDisposable
{
    private readonly Player player = new();
    private readonly Keeper keeper;
    private readonly Strategy strategy;
    private readonly ITestOutputHelper diary;
    private readonly DateTimeOffset began;
    /// <summary>
    /// Set when the room is built and read in the last chapter, which looks for the same room
    /// again.
    /// </summary>
    private string room = "";

    public FirstParkTests(ITestOutputHelper diary)
    {
        this.diary = diary;
        keeper = new Keeper(player);
        strategy = new Strategy(player, keeper);
        began = Game.engine.Now;
    }

    /// <summary>
    /// Looked up through the player on each use, so that chapters after a restart see the game that
    /// is running now.
    /// </summary>
    private Game Game => player.Game;

    [Fact]
    public void ANewPlayerGetsFromTheFirstDodoToAnHqRoom()
    {
        Live(AgreesAndAsksForTheTutorial);
        Live(BuysAndUpgradesDodos);
        Live(QuitsMidLessonAndTakesItUpAgain);
        Live(UnlocksASecondSpecies);
        Live(FinishesTheTutorial);
        Live(OpensThePark);
        Live(GrowsToFiveSpecies);
        Live(GoesToLunch);
        Live(OpensTheTradingPost);
        Live(FillsAnOrder);
        Live(GrowsAParkWorthSelling);
        Live(SellsIt);
        Live(BuildsARoom);
        Live(ComesBackNextDayToASecondPark);
    }

    public void Dispose() => player.Dispose();

    /// <summary>Plays one chapter, and notes in the test's output how long the game has lasted by its end.</summary>
    private void Live(Action chapter)
    {
        chapter();
        // The time is the game's own, not how long the test took. The name comes from the
        // delegate, so chapters should be passed as named methods for the diary to be readable.
        diary.WriteLine($"{(Game.engine.Now - began).Clock()} {chapter.Method.Name}, with {Game.stats.speciesOwned} species");
    }

    private void AgreesAndAsksForTheTutorial()
    {
        // Play has to stay blocked until the terms are agreed to.
        Assert.False(player.CanClick("Play"));
        player.Click("I agree");
        player.Click("Play");
        player.Click("Yes");
    }

    private void BuysAndUpgradesDodos()
    {
        player.Hear("buying 20 Dodos");
        Assert.True(player.IsPointedTo("Buy Dodo"));
        player.Click("Buy Dodo", times: 20);

        player.Hear("upgrade panel");
        player.Click("Upgrade Dodo");
        player.Hear("Buy a few birth rate upgrades");
        player.Click("Upgrade Birth Rate", times: 3);
        player.Escape();
        player.Hear("Now you can sell your dodos");
    }

    private void QuitsMidLessonAndTakesItUpAgain()
    {
        // The restart falls between hearing a line of the lesson and acknowledging it, so the same
        // line must be waiting afterwards. The agreement and the three upgrades must have been
        // kept as well.
        player.Restart(TimeSpan.FromSeconds(20));

        Assert.False(player.Sees("I agree"));
        Assert.Equal(3, Game.animal[0].brBoostLevel);
        player.Acknowledge("Now you can sell your dodos", "until you're ready to build a new enclosure");
    }

    private void UnlocksASecondSpecies() => strategy.PlayUntil(() => player.Sees("Gallimimus row"), mostMinutes: 5);

    private void FinishesTheTutorial()
    {
        strategy.PlayUntil(() => Game.tutorial.tutorialCompleted, mostMinutes: 5);
        // The tutorial's end has to leave all these buttons open, as later chapters depend on
        // several of them.
        Assert.All(["Open Park", "Boosts", "HQ", "Trade", "Cards", "Statistics"], button => Assert.True(player.CanClick(button)));
    }

    private void OpensThePark()
    {
        strategy.PlayUntil(() => Game.money.cash >= OpenZoo.Price, mostMinutes: 10);
        player.Click("Open Park");
        player.Click("Open the Gates");
        player.Acknowledge("We're open!");
        Assert.True(player.Sees("Visitors"));
    }

    private void GrowsToFiveSpecies() => strategy.PlayUntil(() => Game.stats.speciesOwned == 5, mostMinutes: 30);

    private void GoesToLunch()
    {
        var cash = Game.money.cash;
        // An hour away must leave the five species in place and still bring in money.
        keeper.TakeABreak(TimeSpan.FromHours(1));

        Assert.Equal(5, Game.stats.speciesOwned);
        Assert.True(Game.money.cash > cash);
    }

    private void OpensTheTradingPost()
    {
        strategy.PlayUntil(() => Game.money.cash >= Trader.Price, mostMinutes: 60);
        keeper.Open("Trade");
        player.Click("Open the Trading Post");
        player.Acknowledge("Welcome to the trading post");
    }

    private void FillsAnOrder()
    {
        // Slot 0 is the one shown on screen as Trade 1.
        var order = Game.trader.slots[0];
        Assert.Contains($"{order.Herd.AnimalName} wanted", player.Read("Trade 1"));
        strategy.Gather(order);

        // Gems are held in money.science. The amount is noted after gathering, so the rise below
        // comes from the trade.
        var gems = Game.money.science;
        keeper.Open("Trade");
        player.Click("Trade 1 for gems");

        Assert.True(Game.money.science > gems);
        Assert.Contains("The next offer arrives in", player.Read("Trade 1"));
    }

    private void GrowsAParkWorthSelling()
    {
        // Without this check the wait that follows could succeed at once and prove nothing about
        // growth.
        Assert.False(HasABuyer());
        strategy.PlayUntil(HasABuyer, mostMinutes: 240);

        // Asks the screen and not the game, by opening the panel and looking at its button. It
        // closes the panel before returning, because the strategy calls it repeatedly and needs
        // the park free for its own clicks.
        bool HasABuyer()
        {
            player.Click("Sell Park");
            var hasOne = player.CanClick("Sell for fossils");
            player.Escape();
            return hasOne;
        }
    }

    private void SellsIt()
    {
        keeper.SellThePark();
        // The restart makes the following checks apply to the saved sale and not just to what was
        // in memory.
        player.Restart();

        // One park has been sold, and the new one is back to a single species.
        Assert.Equal((1, 1), (Game.stats.zoosSold, Game.stats.speciesOwned));
        Assert.True(Game.money.prestigePoints >= 20);
        Assert.Equal($"{Game.money.prestigePoints}", player.Read("Fossils"));
    }

    private void BuildsARoom()
    {
        player.Click("HQ");
        player.Click("Build a Room");
        // Takes the first offer that can be clicked, and throws if there is none. Offers count
        // from 1 on screen but from 0 in the game, hence the subtraction below.
        var offer = Enumerable.Range(1, RoomOffers.Slots).First(each => player.CanClick($"Build offer {each}"));
        // The name is read before the click, while the offer still stands.
        room = Game.roomOffers.Offer(offer - 1).Name;
        player.Click($"Build offer {offer}");
        Assert.True(player.Sees("New room!"));
    }

    private void ComesBackNextDayToASecondPark()
    {
        keeper.TakeABreak(TimeSpan.FromHours(14));
        strategy.PlayUntil(() => Game.stats.speciesOwned == 3, mostMinutes: 10);

        player.Click("HQ");
        // The room must have outlasted both the night away and the play that followed it.
        Assert.True(player.Sees($"{room} row"));
    }
}
