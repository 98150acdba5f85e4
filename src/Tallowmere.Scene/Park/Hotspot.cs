/*
 * Lays unpainted click areas over the enclosures, the buildings and the escaped animal, each
 * leading into the game's own handlers. All yields them in that order, one at a time as the caller
 * enumerates. Areas are delegates, so Area works out its rectangle afresh on each read.
 */
namespace Tallowmere.Scene.Park;

/// <summary>A part of the map that can be clicked.</summary>
/// <param name="area">In map units.</param>
internal sealed class Hotspot(Func<SKRect> area) : Widget
{
    public SKRect Area => area();

    protected override bool HasInk => false;

    protected override bool GlowsWhenHovered => false;

    public static IEnumerable<Hotspot> All(Game game, Cast cast)
    {
        foreach (var enclosure in Sites.Enclosures)
        {
            var name = enclosure.Definition.AnimalName;
            // Reaches 24 map units above the enclosure's bounds. Species count from 0, so with 3
            // owned, 0 to 2 show and 3 stays hidden.
            yield return new Hotspot(() => enclosure.Bounds with { Top = enclosure.Bounds.Top - 24 })
                .Named($"{name} enclosure").Hint(name)
                .VisibleWhen(() => enclosure.Species < game.stats.speciesOwned)
                .Presents(game.zooBackground.animalImage[enclosure.Species])
                .OnClick(() => game.uiManager.GoToUIAnimal(enclosure.Species));
        }

        foreach (var (row, building) in Sites.Buildings)
        {
            var name = ImprovementCatalogue.All[row].Name;
            yield return new Hotspot(() => building.Body)
                .Named($"{name} building").Hint(name)
                .VisibleWhen(game.zooBackground.buildingImage[row])
                .OnClick(() => game.uiManager.GoToZooImprovement(row));
        }

        // With nobody escaped the area is an empty rectangle at the origin.
        yield return new Hotspot(() => cast.Fugitive?.Bounds ?? default)
            .Named("Hiding dino").Hint("An escaped dino! Click to catch it.")
            .VisibleWhen(() => game.events.escapeAnimalBool)
            .OnClick(game.events.EscapeAnimalRewardPopUp);
    }
}
