/*
 * Paints the flat ground in two ways: the sea afresh for each part asked for, and the island
 * whole, which Scenery records once and plays back over the sea. On the island later layers cover
 * earlier ones, so the order of calls is part of the picture: shore, grounds, ponds, rivers,
 * trails, boardwalks. One random sequence runs through the grounds and then the trails. Plots
 * borrows the pond and the marks for its enclosures.
 */
namespace Tallowmere.Scene.Park;

/// <summary>Paints what lies flat: sea, shore, each biome's ground, water and trails.</summary>
internal static class Terrain
{
    public static readonly SKColor OpenSea = 0xff4aa3cc;

    private const float WaveSpacing = 170;
    private const float ShoreWidth = 76;
    private const float PlankWidth = 14;

    private static readonly SKColor Foam = 0xffe6f7fc;
    private static readonly SKColor Gravel = 0xfff3e0b0;
    private static readonly SKColor Verge = 0xffc9a56c;
    private static readonly SKColor Paving = 0xffe3c994;
    private static readonly SKColor Plank = 0xffcf9a62;
    /// <summary>
    /// Both curves are centred on zero, from -24 to 24 and from -12 to 12, so a stamp lies evenly
    /// about its point.
    /// </summary>
    private static readonly SKPath Wave = SKPath.ParseSvgPathData("M-24 0q8 8 16 0q8 8 16 0q8 8 16 0");
    private static readonly SKPath Ripple = SKPath.ParseSvgPathData("M-12 0q6 5 12 0q6 5 12 0");

    /// <summary>The sea has no edge, so its waves are worked out for whichever part is asked for.</summary>
    public static void PaintSea(SKCanvas canvas, SKRect area)
    {
        canvas.Clear(OpenSea);
        using var pen = Brush.Pen(0xff7cc4e2, 3.5f);
        // Starts a row early and ends a row late, as drift can carry a neighbour's wave into the
        // part. With a top of 500, 500 / 170 rounds down to 2, and the first row is 1, at 170.
        for (var row = MathF.Floor(area.Top / WaveSpacing) - 1; row * WaveSpacing < area.Bottom + WaveSpacing; row++)
        {
            for (var column = MathF.Floor(area.Left / WaveSpacing) - 1; column * WaveSpacing < area.Right + WaveSpacing; column++)
            {
                // Depends on row and column alone, so tiles baked apart agree on a wave that
                // crosses their shared edge.
                var drift = new SKPoint(60 * MathF.Sin((row * 7.3f) + (column * 2.1f)), 55 * MathF.Sin((column * 5.7f) + row));
                canvas.Stamp(Wave, new SKPoint(column * WaveSpacing, row * WaveSpacing) + drift, pen);
            }
        }
    }

    public static void PaintIsland(SKCanvas canvas)
    {
        // The fixed seed gives the same island on every run. One more draw anywhere shifts all the
        // scatter that comes after it, down to the stones on the trails.
        var random = new Random(3);
        // Widest first: each stroke covers the middle of the last. Foam reaches 47 from the coast
        // and shore 38, which leaves 9 of foam showing.
        canvas.Stroke(ParkMap.Coast, 0xff5ab1d6, 330);
        canvas.Stroke(ParkMap.Coast, ParkMap.FreshWater, 200);
        canvas.Stroke(ParkMap.Coast, Foam, ShoreWidth + 18);
        canvas.Stroke(ParkMap.Coast, Biomes.Lawn.Shore, ShoreWidth);
        // Recolours the shore zone by zone; the lawn's colour stays where no zone's region
        // reaches.
        using (canvas.Within(ParkMap.Coast.Widened(ShoreWidth)))
        {
            foreach (var zone in Biomes.Zones)
                canvas.Fill(zone.Region, zone.Shore);
        }

        // The clip keeps stray specks out of the sea and halves the ink line, so that only the 4
        // inside the coast show. The rivers' verges end here too, while their water is painted
        // later, unclipped.
        using (canvas.Within(ParkMap.Coast))
        {
            foreach (var biome in Biomes.All)
                PaintGround(canvas, biome, random);
            canvas.Stroke(ParkMap.Coast, Theme.Ink.WithAlpha(40), 8);
            foreach (var river in ParkMap.Rivers)
                canvas.Stroke(river, Verge, ParkMap.RiverWidth + 16);
        }

        foreach (var biome in Biomes.All)
        {
            foreach (var pond in biome.Ponds)
                PaintPond(canvas, pond, biome);
        }

        PaintRivers(canvas);
        PaintTrails(canvas, random);
        PaintBoardwalks(canvas);
    }

    public static void PaintPond(SKCanvas canvas, SKRect pond, Biome biome)
    {
        var centre = new SKPoint(pond.MidX, pond.MidY);
        using var edge = Curves.Blob(centre, pond.Width / 2, pond.Height / 2, unevenness: 0.07f);
        using var deep = Curves.Blob(centre + new SKPoint(0, 4), pond.Width * 0.38f, pond.Height * 0.34f);
        // The fill hides the inner half of this stroke, leaving a bank 7 wide.
        canvas.Stroke(edge, Theme.Mix(biome.Shore, biome.Shade, 0.45f), 14);
        canvas.Fill(edge, biome.Water);
        canvas.Fill(deep, Theme.Mix(biome.Water, Theme.DeepTeal, 0.13f));
        canvas.Stroke(edge, Theme.Mix(biome.Water, Foam, 0.55f), 4);

        using var pen = Brush.Pen(Theme.Mix(biome.Water, Foam, 0.6f), 2.5f);
        foreach (var point in deep.Every(95))
            canvas.Stamp(Ripple, point, pen);
    }

    public static void PaintMarks(SKCanvas canvas, Biome biome, IEnumerable<SKPoint> points, SKColor color)
    {
        using var mark = SKPath.ParseSvgPathData(biome.Mark);
        using var pen = Brush.Pen(color, 2.4f);
        foreach (var point in points)
            canvas.Stamp(mark, point, pen);
    }

    private static void PaintGround(SKCanvas canvas, Biome biome, Random random)
    {
        // Half of this stroke stays visible outside the region, a faint rim 23 wide over grounds
        // already painted. Biomes later in the list cover it in turn.
        canvas.Stroke(biome.Region, biome.Ground.WithAlpha(110), 46);
        canvas.Fill(biome.Region, biome.Ground);

        // Specks of it stray over the border, so that one ground fades into the next.
        foreach (var point in biome.Region.Every(46))
        {
            var radius = 11 + random.Spread(6);
            canvas.Oval(point + new SKPoint(random.Spread(48), random.Spread(48)), radius, radius * 0.6f, biome.Ground);
        }

        foreach (var point in Spots(190))
        {
            using var patch = Curves.Blob(point, 62 + random.Spread(24), 30 + random.Spread(10), unevenness: 0.25f);
            // Next(3) gives 0, 1 or 2, so about two patches in three are dark and the rest light.
            canvas.Fill(patch, random.Next(3) > 0 ? biome.Shade.WithAlpha(60) : Theme.Cream.WithAlpha(36));
        }

        PaintMarks(canvas, biome, Spots(84), biome.Shade);

        // Scatter fills the bounding rectangle, so points outside the region's real shape are
        // dropped.
        IEnumerable<SKPoint> Spots(float spacing) =>
            Planting.Scatter(biome.Region.Bounds, spacing, random).Where(point => biome.Region.Contains(point.X, point.Y));
    }

    private static void PaintRivers(SKCanvas canvas)
    {
        using var pen = Brush.Pen(Theme.Mix(ParkMap.FreshWater, Foam, 0.6f), 2.5f);
        foreach (var river in ParkMap.Rivers)
        {
            canvas.Stroke(river, ParkMap.FreshWater, ParkMap.RiverWidth);
            // The sway comes from the point's own height, not from the random sequence, which the
            // trails go on using.
            foreach (var point in river.Every(85))
                canvas.Stamp(Ripple, point + new SKPoint(8 * MathF.Sin(point.Y), 0), pen);
        }
    }

    private static void PaintTrails(SKCanvas canvas, Random random)
    {
        var squares = ParkMap.Squares;
        // All the verges go down before any gravel, so no verge line cuts across a junction.
        // Squares need only a thin stroke, as they are filled below: 10 wide under 2 leaves 4 of
        // verge outside, the same as a trail's.
        foreach (var (color, extra) in new[] { (Verge, 8), (Gravel, 0) })
        {
            foreach (var trail in ParkMap.Trails.Concat(squares))
                canvas.Stroke(trail, color, (squares.Contains(trail) ? 2 : ParkMap.TrailWidth) + extra);
        }

        foreach (var point in ParkMap.Trails.SelectMany(trail => trail.Every(30)))
            canvas.Oval(point + new SKPoint(random.Spread(14), random.Spread(14)), 4.5f + random.Spread(2), 2.6f, Paving);

        // Filled after the trails' stones, to cover those that run into a square.
        foreach (var square in squares)
            canvas.Fill(square, Gravel);
        var gate = ParkMap.Forecourt.TightBounds;
        foreach (var ring in new[] { 22, 50, 78, 106 })
        {
            foreach (var point in Curves.Blob(new SKPoint(gate.MidX, gate.MidY), ring * 1.15f, ring, unevenness: 0).Every(30))
                canvas.Oval(point, 9, 5.5f, Paving);
        }

        // Largest first, so each oval leaves a rim of the one before: 300 under 288 shows 12 of
        // paving. The rings of stones below, from 196 to 264, fall on the gravel between 170 and
        // 288.
        foreach (var (radius, color) in new[] { (300, Paving), (288, Gravel), (170, 0xffec8d6b), (158, Paving) })
            canvas.Oval(ParkMap.PlazaCentre, radius, radius * 0.57f, color);
        foreach (var ring in new[] { 196, 230, 264 })
        {
            foreach (var point in Curves.Blob(ParkMap.PlazaCentre, ring, ring * 0.57f, unevenness: 0).Every(34))
                canvas.Oval(point, 11, 6, Paving);
        }
    }

    // A trail turns to planks wherever it crosses a river or the beach.
    private static void PaintBoardwalks(SKCanvas canvas)
    {
        // The band reaches 30 past the water on either side, so planks begin on dry ground.
        foreach (var banks in ParkMap.Rivers.Select(river => river.Widened(ParkMap.RiverWidth + 60)))
        {
            foreach (var trail in ParkMap.Trails)
                PaintBoardwalk(canvas, trail, across: banks, ParkMap.TrailWidth + 12);
        }

        PaintBoardwalk(canvas, ParkMap.RingTrail, across: ParkMap.Dunes, ParkMap.TrailWidth + 10);
        // The pier is tested against a narrow band round itself, which holds its own points, so it
        // is planked all along.
        PaintBoardwalk(canvas, ParkMap.Pier, across: ParkMap.Pier.Widened(1), ParkMap.TrailWidth + 30);
    }

    private static void PaintBoardwalk(SKCanvas canvas, SKPath trail, SKPath across, float width)
    {
        using var outline = Brush.Pen(Theme.DarkWood, 1.8f);
        using var wood = new SKPaint { IsAntialias = true };
        var points = trail.Every(PlankWidth);
        // Each point is paired with the next for its direction, so the last gets no plank. The
        // index counts skipped points as well, which ties the pattern to the trail and not to the
        // crossing.
        foreach (var (index, (at, next)) in points.Zip(points.Skip(1)).Index())
        {
            if (!across.Contains(at.X, at.Y))
                continue;

            using var restore = new SKAutoCanvasRestore(canvas);
            // The sideways shift runs -1, 0, 1 and the tint below 0, 0.3, 0.15, both repeating
            // every three planks. A plank is 15 long on a spacing of 14, so neighbours overlap by
            // 1 and leave no gap.
            var plank = Curves.Around(new SKPoint(0, index * 7 % 3 - 1), (PlankWidth / 2) + 0.5f, width / 2);
            wood.Color = Theme.Mix(Plank, Gravel, index * 5 % 3 * 0.15f);
            // Moved before it is turned, so that the plank turns about its own point and not about
            // the map's origin.
            canvas.Translate(at);
            canvas.RotateRadians(MathF.Atan2(next.Y - at.Y, next.X - at.X));
            canvas.DrawRoundRect(plank, 3, 3, wood);
            canvas.DrawRoundRect(plank, 3, 3, outline);
        }
    }
}
