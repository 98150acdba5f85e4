/*
 * Plays one park through its milestones by clicking, closes a second park under a clock set back,
 * and checks the analytics reports both have sent. The table of reports pairs a name pattern with
 * the parameter keys and types that go with it. Each report sent has to match one row, and each
 * row has to be matched by some report, so a new or renamed report needs its row here as well as
 * the clicks that bring it about.
 */
using System.Text.RegularExpressions;

namespace Tallowmere.Tests.Simulation;

public sealed class AnalyticsTests
{
    private const string Age = "Total Game Time", Hours = "Total Game Hours", Unlocked = "Animals Unlocked Once";

    private static readonly (string, Type) Aged = (Age, typeof(TimeSpan)), InHours = (Hours, typeof(double));
    private static readonly (string, Type) Species = (Unlocked, typeof(int));

    // Every report the game sends, and what it carries.
    private static readonly (string Name, (string Key, Type Type)[] Parameters)[] Reports =
    [
        ("Animal ([1-9]|10|[1-3][02468]|39) Unlocked", [Aged, InHours]),
        ("Zoo Opened", [Species]),
        ("(Rare|Epic|Legendary) Species Unlocked", [Species]),
        ("Cheater", [Species]),
        ("Notifications (Yes|No)", [Species]),
        ("Boost [2-6] Purchase", [("Best Animal", typeof(int))]),
        ("Rare Animal ([0-9]|1[0-2]) Unlocked", [Aged, InHours]),
        ("Max Rare Animals Increased ([3-9]|1[0-3])", [InHours]),
        ("(1st|2nd|3rd|4th|5th) Zoo Sold", [Aged, InHours, ("Fossils Earned This Zoo", typeof(int))]),
        ("Doubled Fossils", [("Fossils Earned", typeof(float))]),
        ("Cthulhu Start", [Aged, InHours]),
    ];

    [Fact]
    public void Every_milestone_goes_out_under_its_own_name_with_exactly_its_parameters()
    {
        using var player = Parks.HalfBuilt();
        var game = player.Game;
        game.money.AddGems(100_000);
        game.money.AddFossils(1_000_000);

        // Reports carry the park's age as the statistics last worked it out.
        player.Click("Statistics");
        player.Escape();

        player.Click("Boosts");
        foreach (var boost in (string[])["Visitor Boost", "Birth Rate Boost", "Cash Windfall", "Time Warp"])
            player.Click($"Use {boost}");
        // The donation is not ready at once like the other boosts, so time runs until its button
        // can be clicked.
        player.WaitUntil(() => player.CanClick("Use Dino Donation"));
        player.Click("Use Dino Donation");
        player.Click("Thank You!");

        player.Click("HQ");
        player.Click("Build a Room");
        player.Click("Increase Max");
        player.Click("Build offer 1");
        player.Escape();

        player.Click("Dinos");
        player.Click("Triceratops details");
        player.Click("Legendary look");
        player.Click("Unlock variant");
        player.Escape();

        player.Click("Settings");
        player.Click("Notifications", times: 2);
        game.gemProducer.StartCthulhu();

        player.Click("Sell Park");
        player.Click("Double Fossils");
        player.Click("Yes");

        // Only a closed park notices a clock set back.
        using var cheat = Parks.New();
        cheat.Restart(TimeSpan.FromSeconds(-10));

        var sent = player.World.Analytics.Events.Concat(cheat.World.Analytics.Events).ToList();
        // The anchors make a pattern cover the whole name, and Assert.Single fails on a name that
        // fits no row or two. The rows found stay in the order of the reports, which the Zip below
        // relies on.
        var heard = sent.Select(report => Assert.Single(Reports, row => Regex.IsMatch(report.Name, $"^{row.Name}$"))).ToList();
        // Several reports may share a row, such as two species unlocked, so duplicates are
        // dropped. What remains must be the entire table: a row that no report matched fails here.
        Assert.Equal(Reports, heard.Distinct().OrderBy(row => Array.IndexOf(Reports, row)));
        foreach (var ((_, parameters), row) in sent.Zip(heard))
        {
            // Both sides are sorted by key, so the order in which a report adds its parameters
            // does not matter, but a missing, extra or differently typed one does.
            Assert.Equal(
                row.Parameters.OrderBy(pair => pair.Key, StringComparer.Ordinal),
                parameters.Select(pair => (pair.Key, pair.Value.GetType())).OrderBy(pair => pair.Key, StringComparer.Ordinal));
            if (parameters.TryGetValue(Age, out var age))
                Assert.Equal(((TimeSpan)age).TotalHours, parameters[Hours]);
        }

        // An age of zero would pass the comparison of hours above, so one report has to carry an
        // age that was really worked out.
        Assert.Contains(sent, report => report.Name == "Cthulhu Start" && (double)report.Parameters[Hours] > 1);
    }
}
