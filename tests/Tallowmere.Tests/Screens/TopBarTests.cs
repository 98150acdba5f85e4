namespace Tallowmere.Tests.Screens;

public sealed class TopBarTests
{
    private static readonly double[] Amounts =
        [0, 999.5, 1_234_567, 999_999_999_999, 1e72, 1e80, 9.99e80, 1e81, 1e200, double.MaxValue, double.PositiveInfinity];

    [Theory]
    [InlineData(420, 700, 1)]
    [InlineData(1280, 800, 1)]
    [InlineData(1920, 1080, 1)]
    [InlineData(420, 700, 2)]
    [InlineData(1920, 1080, 2)]
    public void Every_tile_shows_its_whole_figure_on_one_line_at_any_amount(int width, int height, float scale)
    {
        using var player = Parks.HalfBuilt();
        player.Resize(width, height, scale);
        string[] tiles = ["Cash", "Visitors", "Gems", "Fossils"];
        var usual = tiles.Select(tile => player.Find(tile).Bounds.Height).ToList();

        var game = player.Game;
        game.money.AddGems(int.MaxValue - game.money.science);
        game.money.AddFossils(int.MaxValue - game.money.prestigePoints);
        // As many visitors as the save keeps factors for, paying nothing while the cash is at the amount, then the amount each.
        game.visitors.visitorsMultiplyBonus = 1e11f;
        foreach (var (amount, isIncome) in Amounts.SelectMany(amount => new[] { (amount, false), (amount, true) }))
        {
            game.money.cash = isIncome ? 0 : amount;
            (game.visitors.visitorIncome, game.visitors.visitorIncomeBonus, game.visitors.visitorIncomeMultiplier) =
                isIncome ? (amount, 0, 1) : (0, 0, 0);
            game.visitors.VisitorUIUpdate();
            player.Wait(0.1);

            Assert.Equal(usual, tiles.Select(tile => player.Find(tile).Bounds.Height));
            // The herds earn a little meanwhile.
            Assert.Equal(game.money.cash.Dollars(), player.Read("Cash"));
            Assert.True(isIncome || game.money.cash.AsRead() == amount.AsRead() || amount < 1e6, player.Read("Cash"));
            Assert.All(tiles, tile => Assert.Empty(player.NotWholeOnOneLine(tile)));

            var bounds = tiles.Select(tile => player.Find(tile).Bounds).ToList();
            Assert.All(bounds, tile => Assert.InRange(tile.Right, 0, width));
            Assert.All(bounds.SelectMany((one, i) => bounds.Skip(i + 1), (one, other) => one.IntersectsWith(other)), Assert.False);
        }
    }

    /// <summary>
    /// In a narrow window the visitors, gems and fossils share a row below the cash while they fit: a figure ticking through
    /// narrow and wide digits leaves the bar one height at every width, so that the row does not break and everything below
    /// the bar does not jump.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_figure_ticking_through_narrow_and_wide_digits_leaves_a_narrow_top_bar_one_height(float scale)
    {
        using var player = Parks.Full();
        var game = player.Game;
        List<string> found = [];
        for (var width = 420; width < 760; width += 2)
        {
            player.Resize(width, 700, scale);
            HashSet<float> heights = [];
            foreach (var (gems, fossils) in new[] { (1_111, 11_111), (8_888, 88_888), (1_181, 18_181) })
            {
                game.money.AddGems(gems - game.money.science);
                game.money.AddFossils(fossils - game.money.prestigePoints);
                heights.Add(player.Look().Landmarks.Find(Landmark.Chips)!.Parent!.Bounds.Top);
            }

            if (heights.Count > 1)
                found.Add($"{width}: {string.Join(", ", heights)}");
        }

        Assert.True(found.Count == 0, "The bar's bottom moved at " + string.Join("; ", found));
    }

    /// <summary>
    /// In a narrow window a figure that gains a character can break the row of visitors, gems and fossils in two, or one
    /// that loses one can join it again: the bar then grows or shrinks over an ease, and what lies below it moves no
    /// farther in a frame than an ease does.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_figure_gaining_a_character_moves_what_lies_below_a_narrow_top_bar_over_an_ease(float scale)
    {
        using var player = Parks.Full();
        var (game, visitors) = (player.Game, player.Game.visitors);
        (string Tile, Action Before, Action After)[] steps =
        [
            ("Gems", () => Gems(9_999), () => Gems(10_000)),
            ("Fossils", () => Fossils(99_999), () => Fossils(100_000)),
            ("Visitors", () => Income(999.5), () => Income(1_000.5)),
            ("Visitors", () => Count(990), () => Count(1_010)),
        ];
        List<string> found = [];
        var moved = 0;

        // Figures short enough to share a row in some narrow windows, each a step from gaining a character.
        foreach (var step in steps)
            step.Before();
        for (var width = 420; width < 760; width += 2)
        {
            player.Resize(width, 700, scale);
            foreach (var (tile, before, after) in steps.Concat(steps.Select(step => (step.Tile, step.After, step.Before))))
            {
                before();
                var top = Settled($"{width}, {tile} before");
                var was = player.Read(tile);
                after();

                // Frames as a window draws them, and nothing else between them.
                var (start, jumps) = (top, new List<string>());
                for (var frame = 0; frame == 0 || player.Session.IsBusy; frame++)
                {
                    var now = Below(player.Frame());
                    if (Math.Abs(now - top) > 30)
                        jumps.Add($"from {top} to {now} at frame {frame}");
                    top = now;
                    Assert.True(frame < 600, "The screen is still busy");
                }

                var reads = player.Read(tile);
                Assert.NotEqual(was.Length, reads.Length);
                found.AddRange(jumps.Select(jump => $"{width} at scale {scale}: {was} to {reads} moved what lies below the bar {jump}"));
                moved += top != start ? 1 : 0;
            }
        }

        // The steps do break and join the row somewhere: else this would measure nothing.
        Assert.True(moved > 0);
        Assert.True(found.Count == 0, $"{found.Count} jumps of {moved} moves. " + string.Join("; ", found.Take(10)));

        float Settled(string moment)
        {
            var stage = player.Frame();
            for (var frame = 0; player.Session.IsBusy; frame++)
            {
                stage = player.Frame();
                Assert.True(frame < 600, $"{moment}: the screen is still busy");
            }

            return Below(stage);
        }

        static float Below(Scene.Widgets.Stage stage) => stage.Landmarks.Find(Landmark.Chips)!.Parent!.Bounds.Top;

        void Gems(int gems) => game.money.AddGems(gems - game.money.science);

        void Fossils(int fossils) => game.money.AddFossils(fossils - game.money.prestigePoints);

        // What the visitors pay a second, all told; and how many there are, with their pay as it was.
        void Income(double perSecond)
        {
            (visitors.visitorIncomeBonus, visitors.visitorIncomeMultiplier) = (0, 1);
            visitors.visitorIncome = perSecond / visitors.visitors / game.rareAnimals.currentBenefit[Room.ExpeditionCenter];
            visitors.VisitorUIUpdate();
        }

        void Count(float count)
        {
            (visitors.visitorsBoost, visitors.visitorsMultiplyBonus) = (1, 1);
            visitors.visitorsBonus = (count / game.cards.VisitorBonus) - Arithmetic.Pow(game.stats.speciesOwned, 2.53f);
            visitors.VisitorUIUpdate();
        }
    }
}
