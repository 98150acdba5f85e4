namespace Tallowmere.Tests.Screens;

public sealed class TopBarTests
{
    [Theory]
    [InlineData(420, 700)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void Every_tile_keeps_one_line_at_any_amount(int width, int height)
    {
        using var player = Parks.HalfBuilt();
        player.Resize(width, height);
        string[] tiles = ["Cash", "Visitors", "Gems", "Fossils"];
        var usual = tiles.Select(tile => player.Find(tile).Bounds.Height).ToList();

        var game = player.Game;
        game.money.cash = 1e300;
        game.money.AddGems(int.MaxValue - game.money.science);
        game.money.AddFossils(int.MaxValue - game.money.prestigePoints);
        game.visitors.visitors = float.MaxValue;
        game.visitors.VisitorUIUpdate();
        player.Wait(0.1);

        Assert.Equal(usual, tiles.Select(tile => player.Find(tile).Bounds.Height));
        Assert.StartsWith("$ 10000", player.Read("Cash"));
        var bounds = tiles.Select(tile => player.Find(tile).Bounds).ToList();
        Assert.All(bounds, tile => Assert.InRange(tile.Right, 0, width));
        Assert.All(bounds.SelectMany((one, i) => bounds.Skip(i + 1), (one, other) => one.IntersectsWith(other)), Assert.False);
    }
}
