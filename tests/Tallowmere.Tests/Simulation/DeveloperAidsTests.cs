/*
 * Checks the two ways of granting oneself wealth: codes typed into a field that five clicks on the
 * version reveal, and the Developer panel of a development world. Both tests work through the
 * settings as a player would, then compare the game's cash, gems, fossils and parks sold with
 * fixed totals, so changing a grant means changing those totals.
 */
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Simulation;

public sealed class DeveloperAidsTests
{
    [Fact]
    public void EachCodeWorksOnceAndNothingElseDoes()
    {
        using var player = Parks.New();
        player.Click("Settings");
        player.Click("Version", times: 4);
        Assert.False(player.Sees("Enter a code"));
        player.Click("Version");
        Enter("4821", "48213 ", "hello");
        Assert.Equal((150, 0, 0, 0), Wealth());

        string[] codes = [.. CodeField.Codes.Select(code => code.Text).Distinct()];
        Enter(codes);
        var granted = Wealth();
        Assert.Equal(33, codes.Length);
        // The tolerance is a millionth of the sum, enough for the rounding of doubles of this
        // size.
        Assert.Equal(1.001001e29, granted.Cash, tolerance: 1e23);
        Assert.Equal((9_425, 9_420, 8), (granted.Gems, granted.Fossils, granted.Parks));

        player.Restart();
        player.Click("Settings");
        player.Click("Version", times: 5);
        // The used codes must be remembered in the save, so after the restart none grants anything
        // again, in whatever order they come.
        Enter([.. codes.Reverse()]);
        Assert.Equal(granted, Wealth());

        void Enter(params string[] texts)
        {
            foreach (var text in texts)
            {
                // Emptied first, so that a text left from the entry before cannot run into the
                // next one.
                player.Game.codeField.inputField.Value = "";
                player.Type("Enter a code", text);
                player.Press(Key.Enter);
            }
        }

        (double Cash, int Gems, int Fossils, int Parks) Wealth() =>
            (player.Game.money.cash, player.Game.money.science, player.Game.money.prestigePoints, player.Game.stats.zoosSold);
    }

    [Fact]
    public void TheDeveloperPanelGrantsAndSpeedsUp()
    {
        using var player = Parks.New(new World { Development = true });
        var game = player.Game;
        // Read before the speed is raised, as the measure for both the quartered period and its
        // return to normal.
        var period = game.animal[0].matingSpeed;
        string[] controls =
        [
            "Settings", "Developer", "+$1e11", "+100 gems", "+50 gems, once", "+1,000", "198 parks sold", "+1 park sold",
            "Speed ×4", "Hatch", "+1e6", "Free visitor boost", "Offer one now", "Back up at next save",
        ];
        foreach (var control in controls)
            player.Click(control);

        Assert.Equal((99_999_998_102, 150, 1_000), (game.money.cash, game.money.science, game.money.prestigePoints));
        Assert.Equal((199, 1_000_010, period / 4), (game.stats.zoosSold, game.gemProducer.weight, game.animal[0].matingSpeed));
        Assert.True(game.boosts.visitorBoost.active && game.challenge.challengeStartUpperButtonObject.Active);
        Assert.False(player.CanClick("+50 gems, once"));

        // Minimising saves the park, which writes the backup asked for above, and it also ends the
        // raised speed.
        player.Minimise(TimeSpan.Zero);
        Assert.Equal(period, game.animal[0].matingSpeed);
        Assert.True(player.World.Files.Exists(SaveFile.BackupName));
    }
}
