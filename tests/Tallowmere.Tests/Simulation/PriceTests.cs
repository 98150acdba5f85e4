/*
 * Checks that a price can be paid with exactly the amount its button shows, even where the
 * underlying figure is a little higher. The tests read the caption, set the balance to that figure
 * or just beside it, and then ask the button whether it can be clicked. Shown and Figure turn a
 * caption back into a number for this. Paying must never leave a balance below zero.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tallowmere.Tests.Simulation;

public sealed partial class PriceTests
{
    public enum Purse { Cash, Gems, Fossils }

    /// <summary>
    /// Each row holds a name for the failure message, the controls to click on the way, the button
    /// to test and the balance it draws on. The first row buys one enclosure on the way, so that
    /// the second is the one priced.
    /// </summary>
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
        // Sixty is more than the 25 that the second species asks for, and leaves room in the
        // enclosure to buy one more.
        player.Game.animal[0].SetCount(60);
        foreach (var control in way)
            player.Click(control);

        var price = Shown(player.Read(button));
        switch (purse)
        {
            case Purse.Cash: money.cash = price; break;
            // Adds the signed difference, so the balance lands on the price whether it was above
            // or below it.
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

    /// <summary>
    /// 999,996 is 999.996K and rounds to 1000.00K, which is the same amount as $ 1.00M though the
    /// two texts differ.
    /// </summary>
    [Theory]
    [InlineData(2, 999_996.0, "$ 1000.00K", "$ 1.00M")]
    [InlineData(3, 999_999_997.0, "$ 1000.00M", "$ 1.00B")]
    public void Cash_just_below_a_unit_pays_the_price_it_reads_as(int slot, double cash, string held, string price)
    {
        using var player = Setups.StillPark(cash: 2e9);
        player.Click("Trade");
        player.Click("Open the Trading Post");
        // Slots open in order: slot 2 needs nothing before it, slot 3 needs slot 2 bought first.
        for (var earlier = 2; earlier < slot; earlier++)
            player.Click($"Unlock trade {earlier}");
        var money = player.Game.money;
        money.cash = cash;
        player.Wait(0.1);

        var button = $"Unlock trade {slot}";
        Assert.Equal((held, $"Unlock | {price}"), (player.Read("Cash"), player.Read(button)));
        Assert.True(player.CanClick(button), $"{price} is refused with {held}");
        player.Click(button);
        // The cash was 4 or 3 short of the price, so a plain subtraction would end below zero.
        Assert.Equal(0, money.cash);
    }

    [Theory]
    [InlineData("Open Park", "Open the Gates")]
    [InlineData("Trade", "Open the Trading Post")]
    public void A_sign_counts_down_only_while_its_price_cannot_be_paid(string sign, string button)
    {
        using var player = Setups.StillPark(cash: 1e6);
        player.Click(sign);
        var price = Shown(player.Read(button));
        var money = player.Game.money;

        money.cash = price * 0.9;
        player.Look();
        Assert.True(player.Sees($"{(price * 0.1).Dollars()} to go") && !player.CanClick(button), player.Screen);

        // Short of it by less than a cent, the cash reads as the price.
        money.cash = price - 0.004;
        player.Look();
        Assert.False(player.Sees("to go"), player.Screen);
        Assert.True(player.CanClick(button));
    }

    /// <summary>The last figure of a caption, as it reads.</summary>
    private static double Shown(string caption)
    {
        // Takes the last match because the price stands at the end of a caption.
        var figure = Figure().Matches(caption)[^1];
        var number = double.Parse(figure.Groups[1].Value.Replace(",", "", StringComparison.Ordinal), CultureInfo.InvariantCulture);
        // The switch binds tighter than the product, so 1.00 with K gives 1000. Other captions
        // count as plain units, which keeps this helper to prices below a billion.
        return number * figure.Groups[2].Value switch { "K" => 1e3, "M" => 1e6, _ => 1 };
    }

    [GeneratedRegex(@"([\d,]+(?:\.\d+)?)([KM]?)")]
    private static partial Regex Figure();
}
