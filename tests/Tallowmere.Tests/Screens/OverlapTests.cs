using Tallowmere.Scene.Widgets;
using Tallowmere.Tests.Simulation;

namespace Tallowmere.Tests.Screens;

/// <summary>No two visible controls overlap, unless one is a card over a dimmed window.</summary>
public sealed class OverlapTests
{
    private static readonly string[] Columns =
        ["Dinos", "Improve", "Boosts", "HQ", "Trade", "Cards", "Dezuv", "Sell Park", "Achievements", "Statistics", "Settings"];

    private static readonly Dictionary<string, string> Explanations = new()
    {
        ["Cash"] = "Cash buys dinos",
        ["Visitors"] = "Visitors pay every second",
        ["Gems"] = "Gems buy boosts",
        ["Fossils"] = "Fossils build and level",
    };

    public static TheoryData<int, int> Windows => new() { { 420, 700 }, { 1280, 800 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Gifts_and_the_award_banner_lie_over_nothing_on_the_park_or_beside_any_panel(int width, int height)
    {
        using var player = Parks.Full();
        player.Resize(width, height);
        Gifts(player);
        List<string> found = [.. Overlaps.Of(player.Look()).Select(line => $"On the park: {line}")];
        Assert.True(player.Sees("Free gift") && player.Sees("Daily gift") && player.Sees("Video gift"), player.Screen);

        foreach (var column in Columns)
        {
            player.Click(column);
            Announce(player);
            found.AddRange(Overlaps.Of(player.Look()).Select(line => $"With {column} open: {line}"));
            player.Click("Close");
        }

        AssertNone(found);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_top_bars_hover_labels_and_explanations_lie_over_no_panel(int width, int height)
    {
        using var player = Parks.Full();
        player.Resize(width, height);
        List<string> found = [];
        foreach (var column in new[] { "Dinos", "Settings" })
        {
            player.Click(column);
            foreach (var button in new[] { "Achievements", "Statistics", "Settings" })
            {
                player.Hover(button);
                found.AddRange(Overlaps.Of(player.Look()).Select(line => $"{button}'s label with {column} open: {line}"));
            }

            foreach (var counter in new[] { "Cash", "Visitors", "Gems", "Fossils" })
            {
                // A player's pointer goes to the tile before it clicks, which moves its hover label away.
                player.Hover(counter);
                player.Click(counter);
                Assert.True(player.Sees(Explanations[counter]), $"{counter} with {column} open: {player.Screen}");
                found.AddRange(Overlaps.Of(player.Look()).Select(line => $"{counter}'s explanation with {column} open: {line}"));
            }
        }

        AssertNone(found);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_way_to_the_free_variant_and_the_guide_lie_over_nothing(int width, int height)
    {
        using var player = Setups.StillPark();
        player.Resize(width, height);
        player.Game.animal[0].SetCount(100);
        player.Click("Dinos");
        List<string> found = [];
        for (var moment = 0; moment < 8; moment++)
        {
            player.Wait(0.1);
            Assert.True(player.Sees("Arrow at Dodo details"));
            foreach (var rate in new[] { "birth rate", "death rate" })
                found.AddRange(Broken(player, $"Dodo {rate}"));
            found.AddRange(Overlaps.Of(player.Look()).Select(line => $"The arrow at Dodo details: {line}"));
        }

        player.Game.help.OpenTraderHelp();
        found.AddRange(Overlaps.Of(player.Look()).Select(line => $"The guide: {line}"));
        AssertNone(found);
    }

    /// <summary>A figure beside the arrow stays on one line: it may shrink, but not wrap.</summary>
    private static IEnumerable<string> Broken(Player player, string name)
    {
        var figure = player.Find(name).Showing().OfType<Label>().First();
        if (figure.Bounds.Height > MathF.Round(Theme.BodyText * 1.28f) + 0.5f)
            yield return $"{name} \"{figure.Caption}\" wraps, {figure.Bounds.Height:0} high";
    }

    private static void Gifts(Player player)
    {
        var gifts = player.Game.gifts;
        foreach (var panel in new[] { gifts.freeGiftPanel, gifts.dailyGiftPanel, gifts.freeGiftPanelAd })
            panel.Show();
        Announce(player);
    }

    private static void Announce(Player player)
    {
        player.Game.awardPopUp.Announce("Achievement", "Purchase 2 HQ Rooms", "goals/rooms");
        player.Wait(1.1);
        Assert.True(player.Sees("Award pop-up"));
    }

    private static void AssertNone(IEnumerable<string> found)
    {
        var list = string.Join('\n', found.Distinct());
        Assert.True(list.Length == 0, list);
    }
}
