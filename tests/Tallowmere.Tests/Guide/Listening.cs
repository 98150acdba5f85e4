namespace Tallowmere.Tests.Guide;

/// <summary>What a player does with the guide's box.</summary>
internal static class Listening
{
    /// <summary>The steps between two frames while a line is awaited.</summary>
    private const int FrameSteps = 6;

    extension(Player player)
    {
        /// <summary>The words in the box; empty while it is away.</summary>
        public string Words => player.Game.help.helpPanel.IsOpen ? player.Read("Guide's words") : "";

        /// <summary>Waits for the box to show these words, and tells how many seconds that took.</summary>
        public double Hear(string words, double mostSeconds = 60)
        {
            var (help, began, steps) = (player.Game.help, player.Game.engine.Now, 0);

            // A line that names a control waits for it to come into place, so the screen moves on as in a window.
            player.WaitUntil(
                () => (++steps % FrameSteps != 0 || player.Look() is not null)
                    && help.helpPanel.IsOpen && help.Speech.Text.Contains(words, StringComparison.Ordinal),
                mostSeconds);
            Assert.Contains(words, player.Words);
            NamedControlTests.AssertTrue(player);
            return Math.Round((player.Game.engine.Now - began).TotalSeconds, 1);
        }

        /// <summary>Presses OK under each of these lines in turn.</summary>
        public void Acknowledge(params string[] lines)
        {
            foreach (var line in lines)
            {
                player.Hear(line);
                player.WaitUntil(() => player.Game.help.Speech.Answers.Count > 0, 10);
                player.Click("OK");
            }

            player.Wait(0.1);
        }

        /// <summary>Everything that is said in a stretch of time, in order.</summary>
        public List<string> Listen(double seconds)
        {
            var (help, end, steps) = (player.Game.help, player.Game.engine.Now.AddSeconds(seconds), 0);
            List<string> said = [];
            string? showing = null;
            player.WaitUntil(
                () =>
                {
                    // As in a window, the screen moves on: a panel that the game opens comes into place.
                    if (++steps % FrameSteps == 0)
                        player.Look();
                    var latest = help.helpPanel.IsOpen ? help.Speech.Text : null;
                    if (latest is not null && latest != showing)
                        said.Add(latest);
                    showing = latest;
                    return player.Game.engine.Now >= end;
                },
                seconds + 1);
            return said;
        }

        public void AssertSpeaker(string portrait, bool isSmall = false) =>
            Assert.Equal(($"characters/{portrait}", isSmall), (player.PicturesIn("Guide")[0], player.Game.help.Speech.IsSmall));

        public void BuyImprovement(int row, int levels = 1)
        {
            var (build, money) = (player.Game.improvements.build[row], player.Game.money);
            for (var level = 0; level < levels; level++)
            {
                money.cash += 2 * build.cost;
                build.Purchase();
            }
        }

        public void UnlockSpeciesUpTo(int owned) => Parks.BuildEnclosures(player.Game, owned);

        public void SellThePark()
        {
            player.Game.zooSale.SellZooCalc();
            player.Game.zooSale.SellZoo();
        }

        /// <summary>Marks every one-time remark as made, except these, and keeps the animals from escaping.</summary>
        public void HasHeardAllBut(params ShownFlag[] fresh)
        {
            var shown = player.Game.help.shown;
            shown.UnionWith(Enumerable.Range(1, ShownFlag.Hints).Select(ShownFlag.Hint));
            shown.UnionWith(Enumerable.Range(1, ShownFlag.Comments).Select(ShownFlag.Comment));
            shown.ExceptWith(fresh);
            player.Game.events.escapedAnimalLastTime = player.Game.engine.Now;
        }
    }

    /// <summary>A first park, open to visitors, whose guide has nothing left to say of her own accord.</summary>
    public static Player OpenPark(World? world = null)
    {
        var player = Parks.New(world);
        player.HasHeardAllBut();
        player.Game.money.cash = OpenZoo.Price;
        player.Game.openZoo.OpenZooFunction();
        player.Acknowledge("We're open!");
        return player;
    }
}
