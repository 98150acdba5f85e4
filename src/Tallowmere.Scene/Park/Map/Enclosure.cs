namespace Tallowmere.Scene.Park;

/// <summary>One species' plot, and where its animals and furniture stand in it.</summary>
internal sealed class Enclosure(int species, EnclosureSite site)
{
    public const float RadiusX = 156;
    public const float RadiusY = 112;

    // The first animal, its mate further back, and their young.
    private static readonly (float X, float Y, float Scale, bool Mirrored)[] Herd =
        [(-56, 60, 1, false), (72, -2, 0.86f, true), (56, 80, 0.54f, true)];

    /// <summary>The most animals that a herd shows.</summary>
    public static int HerdSize => Herd.Length;

    public int Species => species;

    public SKPoint Centre => site.Centre;

    public SpeciesDefinition Definition => SpeciesCatalogue.All[species];

    public Biome Biome => Biomes.Zones[species / SpeciesCatalogue.PerZone];

    public SKRect Bounds => Curves.Around(Centre, RadiusX, RadiusY);

    public SKPath Outline { get; } = Curves.Blob(site.Centre, RadiusX, RadiusY, unevenness: 0.09f);

    public bool HasPool => Definition.AnimalType == DinoType.Water;

    public IEnumerable<Prop> Animals => Herd.Select(place =>
        new Prop(Definition.Picture, At(place.X, place.Y), AnimalSize * place.Scale, place.Mirrored != Flipped));

    /// <summary>What stands in it once it is built.</summary>
    public IEnumerable<Prop> Furniture => Definition.AnimalType switch
    {
        DinoType.Water => [Put(Biome.Afloat, -56, -44, 40)],
        DinoType.Air => [Put(Biome.Crag, -52, -48, 112), Plant(-116, -6), Plant(8, -78)],
        DinoType.Carnivore => [Put("bones", -52, -52, 62), Plant(-112, -14), Plant(-4, -76)],
        _ => [Put("trough", -20, -62, 54), Put("nest", -92, -36, 40), Plant(-124, 12)],
    };

    /// <summary>What stands in it until then.</summary>
    public IEnumerable<Prop> Vacancy =>
        HasPool ? [Put("plot-sign", -116, -48, 70), Put(Biome.Afloat, 30, 10, 44)]
        : [Put("plot-sign", 0, 26, 76), Plant(-84, -20), Plant(76, 48), Plant(62, -44)];

    // Neighbours face different ways.
    private bool Flipped => species % 2 == 1;

    private float AnimalSize => site.AnimalSize;

    private SKPoint At(float x, float y) => Centre + new SKPoint(Flipped ? -x : x, y);

    private Prop Put(string name, float x, float y, float size) => new($"park/{name}", At(x, y), size);

    private Prop Plant(int x, int y)
    {
        var (name, size) = Biome.Undergrowth[(species + Math.Abs(x)) % Biome.Undergrowth.Length];
        return Put(name, x, y, size * 0.85f);
    }
}

/// <summary>Where a species' plot lies on the map, and how big its animals are drawn.</summary>
internal sealed record EnclosureSite(string Species, float X, float Y, float AnimalSize)
{
    public SKPoint Centre => new(X, Y);
}
