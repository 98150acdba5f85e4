namespace Tallowmere.Scene.Park;

/// <summary>The scenery at one scale, cut into tiles. It holds only those in and around the window.</summary>
internal sealed class TileSheet(Scenery scenery, float scale) : IDisposable
{
    private const int Side = 256;

    private readonly Dictionary<SKPointI, Bake> tiles = new(Places.Instance);

    // Freeing a tile hands its pixels back to the system, which takes a frame a millisecond for the column of them that a pan
    // leaves behind: those baked are let go in the background.
    private readonly List<Bake> leaving = [];
    private SKRectI held;

    public Scenery Scenery => scenery;

    /// <summary>Pixels per map unit.</summary>
    public float Scale => scale;

    /// <summary>
    /// Orders the tiles over a part of the map, those in the window first, then those that a pan would need next, and drops
    /// the rest. A sheet made while the wheel turns orders none beyond the part: it gives way to another before anyone pans.
    /// </summary>
    /// <param name="first">The part in the window now.</param>
    public void Cover(SKRect area, Pace pace, SKRect first)
    {
        var margin = pace == Pace.Zooming ? 0 : Side * 0.3f / scale;
        var wanted = Cells(SKRect.Inflate(area, margin, margin));
        if (wanted == held)
            return;

        // A zoom covers another part on nearly every frame, so this leaves no garbage but the bakes it orders.
        Keep(wanted);
        // Grown by half again at least, as a zoom out widens the part a little on every frame.
        if (wanted.Width * wanted.Height is var needed && needed > tiles.EnsureCapacity(0))
            tiles.EnsureCapacity(Math.Max(needed, tiles.EnsureCapacity(0) * 3 / 2));
        var now = SKRect.Intersect(area, first);
        if (!now.IsEmpty)
            Order(Cells(now));
        Order(Cells(area));
        Order(wanted);
    }

    /// <summary>What its tiles that are ready hold.</summary>
    public long Bytes => tiles.Values.Sum(tile => tile.Image?.Info.BytesSize64 ?? 0);

    /// <summary>How many of its tiles are ready.</summary>
    public int Baked => tiles.Values.Count(tile => tile.Image is not null);

    /// <summary>
    /// Drops the tiles that are not ready, those beyond a part of the map and those that newer sheets have ready, for a sheet
    /// that is only drawn where the newer ones have nothing yet.
    /// </summary>
    /// <param name="newer">The sheets drawn before it: the first <paramref name="count"/> of these.</param>
    public void KeepShowing(SKRect area, List<TileSheet> newer, int count)
    {
        held = default;
        foreach (var (cell, tile) in tiles)
        {
            var map = SKRect.Intersect(Viewport.Scaled(SKRect.Create(cell.X, cell.Y, 1, 1), Side / scale), area);
            if (tile.Image is null || map.IsEmpty || IsReadyIn(map))
                Drop(cell, tile);
        }

        LetGo();

        bool IsReadyIn(SKRect map)
        {
            for (var i = 0; i < count; i++)
            {
                if (newer[i].IsReady(map))
                    return true;
            }

            return false;
        }
    }

    // These two and the tiles are asked for on every frame of a zoom, so they leave no garbage.
    public bool HasAny(SKRect area) => Count(area, ready: true, stopAt: 1) > 0;

    public bool IsReady(SKRect area) => Count(area, ready: false, stopAt: 1) == 0;

    /// <summary>Waits for everything ordered to be baked in the background.</summary>
    public void Await()
    {
        foreach (var tile in tiles.Values)
            tile.Await();
    }

    /// <summary>Waits for the tiles over a part that has been covered.</summary>
    public void Finish(SKRect area) => Bake.FinishAll(Each(Cells(area)).Select(cell => tiles[cell]));

    /// <summary>A tile, and the pixels that it takes. One that is not ready has no image.</summary>
    /// <param name="cell">One of the <see cref="Cells"/> over a part of the map.</param>
    public SKImage? Tile(SKPointI cell, Viewport view, out SKRect pixels)
    {
        // Neighbours round their shared edge alike, so stretching leaves no seams.
        var side = Side * (view.Scale / scale);
        pixels = new SKRect(At(view.Origin.X, cell.X, side), At(view.Origin.Y, cell.Y, side), At(view.Origin.X, cell.X + 1, side),
            At(view.Origin.Y, cell.Y + 1, side));
        return tiles.GetValueOrDefault(cell)?.Image;
    }

    /// <summary>The cells of the tiles over a part of the map.</summary>
    public SKRectI Cells(SKRect area) => SKRectI.Ceiling(Viewport.Scaled(area, scale / Side), outwards: true);

    public void Dispose()
    {
        foreach (var tile in tiles.Values)
            tile.Dispose();
    }

    private void Order(SKRectI cells)
    {
        for (var row = cells.Top; row < cells.Bottom; row++)
        {
            for (var column = cells.Left; column < cells.Right; column++)
            {
                var cell = new SKPointI(column, row);
                if (!tiles.ContainsKey(cell))
                    tiles[cell] = Ordered(cell);
            }
        }
    }

    private Piece Ordered(SKPointI cell) => new(scenery, SKRectI.Create(cell.X * Side, cell.Y * Side, Side, Side), scale);

    private void Keep(SKRectI cells)
    {
        held = cells;
        foreach (var (cell, tile) in tiles)
        {
            if (!cells.Contains(cell))
                Drop(cell, tile);
        }

        LetGo();
    }

    // One not yet baked is dropped at once, so that it is not baked at all.
    private void Drop(SKPointI cell, Bake tile)
    {
        if (!tiles.Remove(cell))
            return;
        if (tile.Image is null)
            tile.Dispose();
        else
            leaving.Add(tile);
    }

    private void LetGo()
    {
        if (leaving.Count == 0)
            return;

        DisposeLater(leaving.ToArray());
        leaving.Clear();
    }

    // Apart, as a lambda's captures are made on entering the method that declares them, and this is asked on every frame.
    private static void DisposeLater(Bake[] gone) => Task.Run(() => Array.ForEach(gone, tile => tile.Dispose()));

    private static float At(float origin, int cell, float side) => origin + MathF.Round(cell * side);

    // How many tiles over a part are ready, or are not, counting no further than a number.
    private int Count(SKRect area, bool ready, int stopAt)
    {
        var (cells, found) = (Cells(area), 0);
        for (var row = cells.Top; row < cells.Bottom && found < stopAt; row++)
        {
            for (var column = cells.Left; column < cells.Right && found < stopAt; column++)
            {
                if (tiles.GetValueOrDefault(new SKPointI(column, row))?.Image is not null == ready)
                    found++;
            }
        }

        return found;
    }

    private static IEnumerable<SKPointI> Each(SKRectI cells)
    {
        for (var row = cells.Top; row < cells.Bottom; row++)
        {
            for (var column = cells.Left; column < cells.Right; column++)
                yield return new SKPointI(column, row);
        }
    }

    /// <summary>A tile is its own order, as a zoom orders dozens a frame.</summary>
    private sealed class Piece : Bake
    {
        private readonly Scenery scenery;
        private readonly SKRectI pixels;
        private readonly float scale;

        public Piece(Scenery scenery, SKRectI pixels, float scale)
        {
            (this.scenery, this.pixels, this.scale) = (scenery, pixels, scale);
            Order(Soon);
        }

        protected override SKImage Make() => scenery.Bake(pixels, scale);
    }

    /// <summary>
    /// Tiles by their place. SkiaSharp's own hash of a point seeds itself from the system's cryptography library, which
    /// would then stay mapped for the rest of the run.
    /// </summary>
    private sealed class Places : IEqualityComparer<SKPointI>
    {
        public static readonly Places Instance = new();

        public bool Equals(SKPointI one, SKPointI other) => one == other;

        public int GetHashCode(SKPointI cell) => HashCode.Combine(cell.X, cell.Y);
    }
}
