/*
 * Turns the game's state into the figures that the park draws. Refresh takes a snapshot into herds
 * and others, and only if it differs from the last are Herds and Others run to build a new list.
 * Both read that snapshot, so it must be stored before they run.
 */
namespace Tallowmere.Scene.Park;

/// <summary>Who is in the park: the herds, the visitors, the entertainer and an escaped animal.</summary>
internal sealed class Cast(Game game)
{
    private const float EntertainerSize = 84;
    private const float FugitiveSize = 112;

    private readonly (int Animals, Look Look)[] herds = new (int, Look)[SpeciesCatalogue.Count];
    private (int Visitors, string? Entertainer, Prop? Fugitive) others;

    /// <summary>
    /// The same list object stays until something changes: FigureLayer compares it by reference to
    /// skip work.
    /// </summary>
    public IReadOnlyList<Figure> Figures { get; private set; } = [];

    /// <summary>The escaped animal, looking over the thicket that it hides behind.</summary>
    public Prop? Fugitive => game.events.escapeAnimalBool
        ? new Prop(game.events.EscapedSpecies.Picture, HidingSpot + new SKPoint(0, -8), FugitiveSize)
        : null;

    private SKPoint HidingSpot => Sites.HidingSpots[game.events.escapeAnimalRandomInt];

    /// <summary>Follows the game, and tells whether anyone has come, gone or changed.</summary>
    public bool Refresh()
    {
        var background = game.zooBackground;
        var hasKiosk = background.buildingImage[ImprovementCatalogue.InformationKiosk].Active;
        // Compared by value, as Fugitive makes a new Prop on each read. Owning 5 species in an
        // open zoo gives 4 + 15 / 2 = 11 visitors.
        var latest = (
            game.openZoo.zooIsOpen ? Crowd.SizeFor(game.stats.speciesOwned) : 0,
            hasKiosk ? background.entertainerImage.Picture : null,
            Fugitive);
        var changed = latest != others;
        others = latest;

        for (var species = 0; species < herds.Length; species++)
        {
            var herd = (CountActive(background.animalImage[species]), game.species.Worn(game.animal[species]));
            changed |= herd != herds[species];
            herds[species] = herd;
        }

        // A rebuild replaces every figure, so waits and remembered sprites start over.
        if (changed)
            Figures = [.. Herds(), .. Others()];
        return changed;
    }

    /// <summary>
    /// Counts only the unbroken run from the start: active, active, inactive, active gives 2.
    /// </summary>
    private static int CountActive(IReadOnlyList<SceneObject> pictures)
    {
        var count = 0;
        while (count < pictures.Count && pictures[count].Active)
            count++;
        return count;
    }

    /// <summary>
    /// Phases keep mates out of step: animal 1 of species 2 starts 2 * 5 + 1 * 3 = 13 frames ahead.
    /// </summary>
    private IEnumerable<Figure> Herds() =>
        from enclosure in Sites.Enclosures.Take(game.stats.speciesOwned)
        let herd = herds[enclosure.Species]
        from animal in enclosure.Animals.Take(herd.Animals).Index()
        select new Figure(
            animal.Item with { Picture = enclosure.Definition.PictureOf(herd.Look) },
            phase: (enclosure.Species * 5) + (animal.Index * 3),
            lead: Figure.LeadOf((enclosure.Species * Enclosure.HerdSize) + animal.Index));

    private IEnumerable<Figure> Others()
    {
        // Numbered after every herd's animals and every visitor.
        var number = (SpeciesCatalogue.Count * Enclosure.HerdSize) + Crowd.Most;
        if (others.Entertainer is { } costume)
            yield return new Figure(new Prop(costume, Sites.Entertainer, EntertainerSize), lead: Figure.LeadOf(number));

        if (others.Fugitive is { } fugitive)
        {
            // Turns round every 12 beats: as posed for beats 0 to 11, mirrored for 12 to 23.
            yield return new Figure(beat => fugitive with { Mirrored = beat / 12 % 2 == 1 }, lead: Figure.LeadOf(number + 1));
            yield return new Figure(Planting.Thicket(HidingSpot), lead: Figure.LeadOf(number + 2));
            // Hops every 3 beats, between 104 and 110 map units above the hiding spot.
            yield return new Figure(
                beat => new Prop("icons/alert", HidingSpot + new SKPoint(0, -104 - (beat / 3 % 2 * 6)), 40),
                lead: Figure.LeadOf(number + 3));
        }

        foreach (var visitor in Crowd.Visitors.Take(others.Visitors))
            yield return visitor;
    }
}
