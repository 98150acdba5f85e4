using System.Globalization;
using System.Text.RegularExpressions;

namespace Tallowmere.Tests.Simulation;

public sealed partial class PriceTests
{
    public enum Purse { Cash, Gems, Fossils }

    public static TheoryData<string, string[], string, Purse> Purchases => new()
    {
        // Single precision makes this one 48.0000007.
        { "the Dodo's second enclosure", ["Dinos", "Upgrade Dodo", "Upgrade Enclosure"], "Upgrade Enclosure", Purse.Cash },
        { "a Dodo", ["Dinos"], "Buy Dodo", Purse.Cash },
        { "a birth rate level", ["Dinos", "Upgrade Dodo"], "Upgrade Birth Rate", Purse.Cash },
        { "the next species", ["Dinos"], "Unlock species", Purse.Cash },
        { "the gates", ["Open Park"], "Open the Gates", Purse.Cash },
        { "the trading post", ["Trade"], "Open the Trading Post", Purse.Cash },
        { "a card", ["Cards"], "Draw a Card", Purse.Gems },
        { "a boost", ["Boosts"], "Use Time Warp", Purse.Gems },
        { "an HQ room", ["HQ", "Build a Room"], "Build offer 1", Purse.Fossils },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_price_that_reads_as_the_money_held_is_paid_and_leaves_nothing_below_zero(
        string what, string[] way, string button, Purse purse)
    {
        using var player = Setups.StillPark(cash: 1e6);
        var money = player.Game.money;
        money.AddGems(1_000);
        money.AddFossils(1_000);
        player.Game.animal[0].SetCount(60);
        foreach (var control in way)
            player.Click(control);

        var price = Shown(player.Read(button));
        switch (purse)
        {
            case Purse.Cash: money.cash = price; break;
            case Purse.Gems: money.AddGems((int)price - money.science); break;
            default: money.AddFossils((int)price - money.prestigePoints); break;
        }

        player.Look();
        Assert.True(player.CanClick(button), $"{what} at {price} is refused: {player.Read(button)}");
        player.Click(button);
        var left = purse switch
        {
            Purse.Cash => money.cash,
            Purse.Gems => money.science,
            _ => money.prestigePoints,
        };

        // The open gates let the first visitors in at once.
        Assert.InRange(left, 0, price / 100);
    }

    /// <summary>The last figure of a caption, as it reads.</summary>
    private static double Shown(string caption)
    {
        var figure = Figure().Matches(caption)[^1];
        var number = double.Parse(figure.Groups[1].Value.Replace(",", "", StringComparison.Ordinal), CultureInfo.InvariantCulture);
        return number * figure.Groups[2].Value switch { "K" => 1e3, "M" => 1e6, _ => 1 };
    }

    [GeneratedRegex(@"([\d,]+(?:\.\d+)?)([KM]?)")]
    private static partial Regex Figure();
}
