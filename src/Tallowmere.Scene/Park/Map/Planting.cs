namespace Tallowmere.Scene.Park;

/// <summary>Fills the free ground with each biome's plants and rocks, the same way in every game.</summary>
internal static class Planting
{
    private const float ThicketSize = 104;

    private static readonly SKColor Solid = SKColors.Black;

    /// <summary>Everything that stands on the island whatever the player has built.</summary>
    public static List<Prop> Grow()
    {
        var random = new Random(7);
        List<Prop> props = [.. Sites.Landmarks, .. Sites.Signboards, .. Sites.HidingSpots.Select(Thicket)];
        var taken = new Area(canvas => Reserve(canvas, props));
        var wet = new Area(Flood);

        // Far more places are tried than can be used, so that trees find the narrow gaps between the enclosures too.
        List<SKPoint> trunks = [];
        foreach (var foot in Scatter(ParkMap.Coast.Bounds, 24, random))
        {
            if (wet.Contains(foot) || taken.Touches(Curves.Around(foot - new SKPoint(0, 30), 24, 34)))
                continue;

            var biome = BiomeAt(foot);
            if (IsClearOf(trunks, foot, biome.TreeSpacing * Clumping(foot)) && Plant(biome.Trees, foot))
                trunks.Add(foot);
        }

        var shaded = new Area(canvas => props.ForEach(prop => Cover(canvas, prop.Body)));
        foreach (var foot in Scatter(ParkMap.Coast.Bounds, 54, random))
        {
            if (!wet.Contains(foot) && !shaded.Contains(foot) && random.NextSingle() < 0.6f)
                Plant(BiomeAt(foot).Undergrowth, foot);
        }

        props.AddRange(Biomes.All.SelectMany(biome => biome.Ponds.SelectMany(pond => Afloat(biome, pond))));
        return props;

        bool Plant((string Name, float Size)[] kinds, SKPoint foot)
        {
            // The kind goes with the neighbourhood; drawn afresh at each try, the smallest would take every gap.
            var (name, size) = kinds[(((int)(foot.X / 53) * 7) + ((int)(foot.Y / 47) * 11)) % kinds.Length];
            var prop = Prop.Of(name, foot.X, foot.Y, size * (1 + random.Spread(0.12f)));
            var fits = !taken.Touches(SKRect.Inflate(prop.Body, -size * 0.1f, 0));
            if (fits)
                props.Add(prop);
            return fits;
        }
    }

    /// <summary>The thicket at a hiding spot.</summary>
    public static Prop Thicket(SKPoint spot) => Prop.Of(BiomeAt(spot).Thicket, spot.X, spot.Y, ThicketSize);

    /// <summary>Points about this far apart, in no visible order.</summary>
    public static IEnumerable<SKPoint> Scatter(SKRect area, float spacing, Random random)
    {
        var jitter = spacing * 0.3f;
        for (var row = 0; row * spacing < area.Height; row++)
        {
            for (var x = area.Left + (row % 2 * spacing / 2); x < area.Right; x += spacing)
                yield return new SKPoint(x + random.Spread(jitter), area.Top + (row * spacing) + random.Spread(jitter));
        }
    }

    private static Biome BiomeAt(SKPoint point) =>
        Biomes.Zones.LastOrDefault(zone => zone.Region.Contains(point.X, point.Y), Biomes.Lawn);

    // The trunks were planted from north to south, so only the last ones can be near.
    private static bool IsClearOf(List<SKPoint> trunks, SKPoint foot, float distance)
    {
        for (var i = trunks.Count - 1; i >= 0 && trunks[i].Y > foot.Y - distance - 20; i--)
        {
            if (SKPoint.Distance(trunks[i], foot) < distance)
                return false;
        }

        return true;
    }

    // Trees gather in copses and leave glades.
    private static float Clumping(SKPoint at) => 1 + (0.3f * MathF.Sin(at.X / 130) * MathF.Cos(at.Y / 110));

    private static IEnumerable<Prop> Afloat(Biome biome, SKRect pond) =>
    [
        Prop.Of(biome.Afloat, pond.MidX - (pond.Width * 0.26f), pond.MidY + (pond.Height * 0.1f), 40),
        Prop.Of(biome.Afloat, pond.MidX + (pond.Width * 0.2f), pond.MidY + (pond.Height * 0.22f), 34),
    ];

    // What no plant may hide.
    private static void Reserve(SKCanvas canvas, List<Prop> props)
    {
        foreach (var trail in ParkMap.Trails)
            canvas.Stroke(trail, Solid, ParkMap.TrailWidth);
        foreach (var paved in Sites.Enclosures.Select(enclosure => enclosure.Outline).Concat(ParkMap.Squares))
        {
            canvas.Fill(paved, Solid);
            canvas.Stroke(paved, Solid, 10);
        }

        foreach (var prop in props)
            Cover(canvas, prop.Body);
        foreach (var site in Sites.Statues.Concat(Sites.Buildings.Select(building => building.Prop)))
            Cover(canvas, site.Bounds);
        foreach (var pond in Biomes.All.SelectMany(biome => biome.Ponds))
            canvas.Oval(new SKPoint(pond.MidX, pond.MidY), pond.Width * 0.45f, pond.Height * 0.4f, Solid);
        Cover(canvas, Curves.Around(Sites.Entertainer, 40, 80));
        foreach (var spot in Sites.HidingSpots)
            Cover(canvas, Curves.Around(spot - new SKPoint(0, 40), 60, 55));
    }

    // Where nothing takes root.
    private static void Flood(SKCanvas canvas)
    {
        using var sea = new SKPath(ParkMap.Coast) { FillType = SKPathFillType.InverseWinding };
        canvas.Fill(sea, Solid);
        canvas.Stroke(ParkMap.Coast, Solid, 40);
        foreach (var river in ParkMap.Rivers)
            canvas.Stroke(river, Solid, ParkMap.RiverWidth + 44);
        foreach (var pond in Biomes.All.SelectMany(biome => biome.Ponds))
            canvas.Oval(new SKPoint(pond.MidX, pond.MidY), (pond.Width * 0.56f) + 10, (pond.Height * 0.56f) + 10, Solid);
    }

    private static void Cover(SKCanvas canvas, SKRect rect)
    {
        using var paint = new SKPaint();
        canvas.DrawRect(rect, paint);
    }
}
