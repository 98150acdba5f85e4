namespace Tallowmere;

/// <summary>Which herds and buildings stand in the picture of the park.</summary>
public sealed class ZooBackground(Game game) : GameComponent(game)
{
    /// <summary>A species gains one more animal in the picture at each of these head counts.</summary>
    public static readonly IReadOnlyList<int> PictureThresholds = [1, 100, 1_000];

    /// <summary>By species, one object for each threshold.</summary>
    public readonly IReadOnlyList<IReadOnlyList<SceneObject>> animalImage =
        [.. SpeciesCatalogue.All.Select(_ => PictureThresholds.Select(_ => new SceneObject(active: false)).ToArray())];

    /// <summary>By improvement row, for the rows that are buildings.</summary>
    public readonly IReadOnlyDictionary<int, SceneObject> buildingImage = ImprovementCatalogue.All.Index()
        .Where(row => row.Item.IsBuilding)
        .ToDictionary(row => row.Index, _ => new SceneObject(active: false));

    /// <summary>Vizo, who works beside the information kiosk.</summary>
    public readonly Image entertainerImage = new(Questions.CostumePicture(Questions.FirstCostume));

    /// <summary>The battery saver holds every animal still.</summary>
    public bool animationsDisabledBool;

    /// <summary>Shows the buildings in purchase order, as far as they have been bought.</summary>
    public void BGZooImagesCheck()
    {
        var built = true;
        foreach (var build in game.improvements.build.Where(build => build.definition.IsBuilding))
            buildingImage[build.row].Active = built &= build.count >= 1;
    }

    public void AnimalImagesUpdate()
    {
        foreach (var herd in game.animal)
        {
            for (var picture = 0; picture < PictureThresholds.Count; picture++)
                animalImage[herd.animalNumber][picture].Active = herd.count >= PictureThresholds[picture];
        }
    }

    public void EntertainerBGImageChange()
    {
        if (game.improvements.build[ImprovementCatalogue.InformationKiosk].count > 0)
            entertainerImage.Picture = game.questions.EntertainerPicture;
    }

    protected override void Start() => StartRoutine(ZooBGMethod());

    private Routine ZooBGMethod() => Every(2, AnimalImagesUpdate);
}
