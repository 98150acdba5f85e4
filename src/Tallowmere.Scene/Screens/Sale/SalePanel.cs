/*
 * Shows the park's value and its price in fossils, and asks for confirmation before a sale. Build
 * makes the main panel, whose two buttons call into ZooSale; SaleQuestion and
 * DoubleFossilsQuestion are separate screens on panels of their own. In this class a sale is made
 * only by the Yes of a question, through ConfirmSale, and the flag passed there is what tells the
 * two sales apart. The figures are read from ZooSale, which does the pricing.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>What the park would fetch, and what selling it keeps and gives up.</summary>
internal static class SalePanel
{
    /// <summary>
    /// This list and the next are only text for the player and do not steer the sale. Whoever
    /// changes what a sale resets must move the entry here by hand.
    /// </summary>
    private static readonly (string Icon, string Name)[] Kept =
    [
        ("icons/gem", "Gems and fossils"), ("icons/hq", "HQ rooms"), ("icons/cards", "Cards and variants"),
        ("icons/badge", "Badges and statues"), ("icons/awards", "Achievements"),
    ];

    private static readonly (string Icon, string Name)[] Lost =
    [
        ("icons/cash", "Cash"), ("icons/dinos", "Dinos and upgrades"), ("icons/improve", "Improvements"),
        ("icons/boosts", "Timed boosts"), ("icons/trade", "Trading post"),
    ];

    [Screen]
    public static Widget Build(Game game)
    {
        var sale = game.zooSale;
        // Mind the handler names: the one ending in 2 belongs to the plain Sell, and the one
        // without a number to Double Fossils. The plain button shows the fossils gained, whereas
        // the other shows its cost in gems.
        return game.SidePanel(
            sale.sellZooPanel, "icons/sell-park", "Sell Park",
            Scroll(Column(
                Value(sale),
                SalePrice.Build(sale),
                Label("Fossils build HQ rooms, which help every later park.").Small().Muted().Center(),
                Row(Inventory("You keep", Tone.Good, Kept), Inventory("Starts over", Tone.Bad, Lost)).Items(Align.Stretch)))
            .Pad(12),
            Footer(
                Obstacles(game),
                Buttons(
                    Button("Sell", sale.sellButton).Style(Theme.Red).Price(() => $"{sale.ZooTotalSellPrice} fossils")
                        .Named("Sell for fossils").OnClick(sale.FossilsAmountTextFunction2),
                    Button("Double Fossils", sale.doubleFossilsButton).Style(Theme.Purple)
                        .Price(() => $"{ZooSale.DoubleGems}", "icons/gem").OnClick(sale.FossilsAmountTextFunction))));
    }

    [Screen]
    public static Widget SaleQuestion(Game game) =>
        Confirmation.Build(
            game, game.zooSale.sellZooAreYouSurePanel, "icons/sell-park", "Sell your park?",
            Label(game.zooSale.sellConfirmationText),
            Button("Yes").Style(Theme.Red).OnClick(() => game.zooSale.ConfirmSale(doubleFossils: false)));

    /// <summary>
    /// Differs from the plain question in its panel, its text and the true passed to ConfirmSale.
    /// Passing false here would run the plain sale under a question about doubling.
    /// </summary>
    [Screen]
    public static Widget DoubleFossilsQuestion(Game game) =>
        Confirmation.Build(
            game, game.zooSale.doubleFossilsAreYouSurePanel, "icons/fossil", "Double fossils?",
            Label(game.zooSale.doubleConfirmationText),
            Button("Yes").Style(Theme.Purple).OnClick(() => game.zooSale.ConfirmSale(doubleFossils: true)));

    /// <summary>
    /// The bar is the priced value over the start of the next band: $250,000 towards $1,000,000
    /// fills 0.25. With no next band the divisor falls back to 1 and the caption says that no park
    /// fetches more. The colour follows IsAllowed, not how full the bar is.
    /// </summary>
    private static Line Value(ZooSale sale) =>
        Card(Row(
            Picture("goals/value").Size(52),
            Column(
                Row(Label("Park value").Muted().Grow(), Label(() => $"${sale.PricedValue.Big()}").Title().Named("Park value")),
                Bar(() => sale.PricedValue / (sale.NextBand?.From ?? 1))
                    .Colored(() => sale.IsAllowed ? Theme.Green.Fill : Theme.Gold.Fill)
                    .Captioned(Label(() => NextPrice(sale))).Named("Progress to the next price"))
            .Gap(4).Grow()).Gap(12));

    // Some bounds lie a hair below their power of ten, and would read as "1000.00" of the unit before.
    private static string NextPrice(ZooSale sale) =>
        sale.NextBand is var (from, fossils) ? $"{fossils} fossils at ${(from * 1.000001).Big()}" : "No park fetches more";

    private static Line Inventory(string title, Tone tone, IEnumerable<(string Icon, string Name)> things) =>
        Card(
            Label(title).Bold().Toned(tone),
            Column(things.Select(thing => Row(Picture(thing.Icon).Size(22), Label(thing.Name).Small().OneLine()).Gap(6))).Gap(1))
        .Gap(4).Pad(10, 8).Grow();

    /// <summary>
    /// Shows only while the sale is not allowed, and can give two reasons at once. The challenge
    /// line needs IsUnderway, and challengeRewardReady merely picks its wording, so a prize still
    /// to be claimed counts as underway. The second line shows with requirementText, whatever the
    /// challenge does.
    /// </summary>
    private static Line Obstacles(Game game) =>
        Row(
            Picture("icons/warning").Size(26),
            Column(
                Label(() => game.challenge.challengeRewardReady
                        ? "Your challenge prize is waiting. Claim it first."
                        : "A challenge is underway. The park can be sold once it is over and its prize claimed.")
                    .Small().Bold().Toned(Tone.Bad).VisibleWhen(() => game.challenge.IsUnderway),
                Label(game.zooSale.requirementText).Small().Bold().VisibleWhen(game.zooSale.requirementText))
            .Gap(0).Grow())
        .VisibleWhen(() => !game.zooSale.IsAllowed);
}
