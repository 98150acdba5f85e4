namespace Tallowmere.Scene.Park;

/// <summary>The scenery at one scale, cut into tiles. It holds only those in and around the window.</summary>
internal sealed class TileSheet(Scenery scenery, float scale) : IDisposable
{
    private const int Side = 256;

    private readonly Dictionary<SKPointI, Bake> tiles = [];
    private SKRectI held;

    public Scenery Scenery => scenery;

    /// <summary>Pixels per map unit.</summary>
    public float Scale => scale;

    /// <summary>
    /// Orders the tiles over a part of the map, then those that a pan would need next, and drops the rest. A sheet made
    /// while the wheel turns orders none beyond the window: it gives way to another before anyone pans.
    /// </summary>
    public void Cover(SKRect area, Pace pace)
    {
        var margin = pace == Pace.Zooming ? 0 : Side * 0.6f / scale;
        var wanted = Cells(SKRect.Inflate(area, margin, margin));
        if (wanted == held)
            return;

        Keep(wanted);
        foreach (var cell in Each(Cells(area)).Concat(Each(wanted)).Where(cell => !tiles.ContainsKey(cell)))
        {
            var pixels = SKRectI.Create(cell.X * Side, cell.Y * Side, Side, Side);
            tiles[cell] = new Bake(Bake.Soon, () => scenery.Bake(pixels, scale));
        }
    }

    /// <summary>Drops the tiles that lie beyond a part of the map, and orders none.</summary>
    public void Keep(SKRect area) => Keep(Cells(area));

    public bool IsReady(SKRect area) => Each(Cells(area)).All(cell => tiles.GetValueOrDefault(cell)?.Image is not null);

    /// <summary>Waits for the tiles over a part that has been covered.</summary>
    public void Finish(SKRect area) => Bake.FinishAll(Each(Cells(area)).Select(cell => tiles[cell]));

    /// <summary>The tiles over a part of the map, with the pixels that each takes. One that is not ready has no image.</summary>
    public IEnumerable<(SKImage? Image, SKRect Pixels)> Tiles(Viewport view, SKRect area)
    {
        // Neighbours round their shared edge alike, so stretching leaves no seams.
        var side = Side * (view.Scale / scale);
        return Each(Cells(area)).Select(cell => (
            tiles.GetValueOrDefault(cell)?.Image,
            new SKRect(X(cell.X), Y(cell.Y), X(cell.X + 1), Y(cell.Y + 1))));

        float X(int column) => view.Origin.X + MathF.Round(column * side);

        float Y(int row) => view.Origin.Y + MathF.Round(row * side);
    }

    public void Dispose()
    {
        foreach (var tile in tiles.Values)
            tile.Dispose();
    }

    private void Keep(SKRectI cells)
    {
        held = cells;
        foreach (var (cell, tile) in tiles)
        {
            if (!cells.Contains(cell) && tiles.Remove(cell))
                tile.Dispose();
        }
    }

    private static IEnumerable<SKPointI> Each(SKRectI cells)
    {
        for (var row = cells.Top; row < cells.Bottom; row++)
        {
            for (var column = cells.Left; column < cells.Right; column++)
                yield return new SKPointI(column, row);
        }
    }

    private SKRectI Cells(SKRect area) => SKRectI.Ceiling(Viewport.Scaled(area, scale / Side), outwards: true);
}
