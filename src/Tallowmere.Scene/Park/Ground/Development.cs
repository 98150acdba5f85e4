namespace Tallowmere.Scene.Park;

/// <summary>What the player has built so far: all that the still picture of the park depends on.</summary>
/// <param name="Buildings">A bit for each improvement row.</param>
/// <param name="StatueLevels">Four bits for each zone, holding its statue's level.</param>
internal readonly record struct Development(int Enclosures, int Buildings, int StatueLevels)
{
    public static Development Of(Game game)
    {
        var (buildings, statues) = (0, 0);
        foreach (var (row, picture) in game.zooBackground.buildingImage)
            buildings |= (picture.Active ? 1 : 0) << row;
        for (var zone = 0; zone < Sites.Statues.Count; zone++)
            statues |= game.statues.statueLevel[zone] << (4 * zone);
        return new Development(game.stats.speciesOwned, buildings, statues);
    }

    /// <summary>The buildings and statues, with a flower bed on every site still empty.</summary>
    public IEnumerable<Prop> Props()
    {
        foreach (var (row, building) in Sites.Buildings)
            yield return (Buildings >> row & 1) == 1 ? building : FlowerBed(building);

        foreach (var (zone, statue) in Sites.Statues.Index())
        {
            var level = StatueLevels >> (4 * zone) & 0xf;
            yield return level > 0 ? statue with { Picture = Statues.Picture(zone, level) } : FlowerBed(statue);
        }

        foreach (var enclosure in Sites.Enclosures)
        {
            foreach (var prop in enclosure.Species < Enclosures ? enclosure.Furniture : enclosure.Vacancy)
                yield return prop;
        }
    }

    private static Prop FlowerBed(Prop site) =>
        Prop.Of("flower-bed", site.Foot.X, site.Foot.Y - (site.Size * 0.12f), site.Size * 0.6f);
}
