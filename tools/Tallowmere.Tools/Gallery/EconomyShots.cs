/*
 * Poses the screens where the park's money is made and spent: improvements, statistics, species
 * variants and trades, and the top bar at its widest. Most poses only click through to a screen,
 * while others first write to the game's money, visitors or trades. Statistics, TwoFreshOffers and
 * Details hold the opening clicks that several shots share, and leave their screen open for the
 * clicks that follow.
 */
namespace Tallowmere.Tools.Gallery;

internal sealed class EconomyShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("improvements-sign", () => Parks.New(), player => player.Click("Open Park")),
        new("improvements-half-built", () => Parks.HalfBuilt(), player =>
        {
            // The drink question is marked as shown and its pictures updated before Improve opens,
            // so the screen is built with that already in place.
            player.Game.help.shown.Add(Question.Drink.Flag);
            player.Game.questions.PicturesUpdate();
            player.Click("Improve");
            player.Click("Build Drinks Stand");
        }),
        new("improvements-next", () => Parks.HalfBuilt(), player =>
        {
            player.Click("Improve");
            player.Find("Next improvement");
        }),
        new("improvements-robot", () => Parks.HalfBuilt(), player =>
        {
            // The cash is set before the purchases that draw on it. Only rows with a count of zero
            // are bought, so improvements the park already has keep their counts.
            player.Game.money.cash = 1e16;
            foreach (var row in player.Game.improvements.build.Where(row => row.count == 0))
                row.Purchase();
            player.Game.uiManager.GoToZooImprovement(ImprovementCatalogue.Robot);
        }),
        new("improvements-full", () => Parks.Full(), player =>
        {
            player.Click("Improve");
            player.Find("Sea Exhibit row");
        }),
        new("top-bar-largest", () => Parks.HalfBuilt(), player =>
        {
            // The widest figures: the last unit's, and the most gems, fossils and visitors.
            var (money, visitors) = (player.Game.money, player.Game.visitors);
            // Adds just the difference, so the total lands on the largest int and does not
            // overflow: from 500 gems it adds 2,147,483,147 to reach 2,147,483,647. The fossils
            // below are topped up the same way.
            money.AddGems(int.MaxValue - money.science);
            money.AddFossils(int.MaxValue - money.prestigePoints);
            (visitors.visitorsMultiplyBonus, visitors.visitorIncome) = (1e11f, 9.99e80 / 1e15);
            // The visitor figures were assigned straight to their fields, so their display is
            // updated by hand.
            visitors.VisitorUIUpdate();
            money.cash = 9.99e80;
            player.Wait(0.1);
        }),
        new("statistics-park", () => Parks.HalfBuilt(), player => player.Click("Statistics")),
        new("statistics-coming-up", () => Parks.Full(), player =>
        {
            player.Click("Statistics");
            player.Find("Coming Up statistics");
        }),
        new("statistics-legacy", () => Parks.Full(), player => Statistics(player, "Legacy")),
        new("statistics-past-parks", () => Parks.Full(), player => Statistics(player, "Past Parks")),
        new("variants-introduction", () => Parks.New(), player => player.Click("Dinos")),
        new("variants-gift", () => Parks.New(), player =>
        {
            Details(player, "Dodo");
            player.Wait(1.1);
        }),
        new("variants-locked", () => Parks.HalfBuilt(), player => Details(player, "Velociraptor")),
        new("variants-unlock", () => Parks.HalfBuilt(), player =>
        {
            Details(player, "Triceratops");
            player.Click("Legendary look");
        }),
        new("variants-badge", () => Parks.Full(), player => Details(player, "Stygimoloch")),
        new("variants-none", () => Parks.Full(), player => Details(player, "Dragon")),
        new("trades-sign", () => Parks.New(), player => player.Click("Trade")),
        new("trades-half-built", () => Parks.HalfBuilt(), player =>
        {
            TwoFreshOffers(player);
            player.Click("Cancel trade 2");
            player.Wait(75);
        }),
        new("trades-full", () => Parks.Full(), player =>
        {
            TwoFreshOffers(player);
            player.Click("Unlock trade 3");
            player.Click("Trade bonus");
        }),
    ];

    private static void Statistics(Player player, string tab)
    {
        player.Click("Statistics");
        player.Click(tab);
    }

    private static void TwoFreshOffers(Player player)
    {
        // The first slot is marked inactive before Trade opens, and the second trade is then
        // unlocked from the screen. Callers go on to click trade controls, so the screen must
        // still be open when this returns.
        player.Game.trader.slots[0].tradeActive = false;
        player.Click("Trade");
        player.Click("Unlock trade 2");
    }

    private static void Details(Player player, string species)
    {
        player.Click("Dinos");
        player.Click($"{species} details");
    }
}
