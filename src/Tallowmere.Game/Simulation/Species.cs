namespace Tallowmere;

/// <summary>The species' variants. Owning one speeds up breeding; wearing one only changes the picture.</summary>
public sealed class Species(Game game) : GameComponent(game)
{
    public const int Looks = 4;

    private static readonly (int Animal, Look Look)[] StartingVariants = [(0, Look.Epic), (3, Look.Epic), (15, Look.Legendary)];

    public readonly bool[,] speciesUnlocked = new bool[SpeciesCatalogue.Count, Looks];

    /// <summary>The <see cref="Look"/> that each species wears.</summary>
    public readonly int[] animalSpeciesInt = new int[SpeciesCatalogue.Count];

    public int gemsSpentOnSpecies;

    public int SpeciesUnlockedCountTotal => speciesUnlocked.Cast<bool>().Count(unlocked => unlocked);

    public static int UnlockCost(Look look) => look switch { Look.Rare => 100, Look.Epic => 200, _ => 400 };

    public static float Bonus(Look look) => look switch { Look.Rare => 2.5f, Look.Epic => 5, Look.Legendary => 10, _ => 0 };

    public bool IsUnlocked(ItemManager herd, Look look) => look == Look.Base || speciesUnlocked[herd.animalNumber, (int)look];

    public Look Worn(ItemManager herd) => (Look)animalSpeciesInt[herd.animalNumber];

    /// <summary>The species in the look it wears.</summary>
    public string Picture(ItemManager herd) => herd.definition.PictureOf(Worn(herd));

    /// <summary>What divides its mating period: the sum over its unlocked variants, and 1 without any.</summary>
    /// <param name="with">A variant to count as if it were unlocked.</param>
    public float SpeciesBonusTotal(ItemManager herd, Look with = Look.Base)
    {
        float total = 0;
        for (var look = Look.Legendary; look > Look.Base; look--)
            total += look == with || IsUnlocked(herd, look) ? Bonus(look) : 0;
        return Math.Max(total, 1);
    }

    public void Wear(ItemManager herd, Look look) => animalSpeciesInt[herd.animalNumber] = (int)look;

    public void Grant(ItemManager herd, Look look)
    {
        speciesUnlocked[herd.animalNumber, (int)look] = true;
        herd.MatingSpeedCalc();
    }

    /// <summary>Marks the variants that every player owns. The base look is never marked.</summary>
    public void SpeciesInitialization()
    {
        for (var animal = 0; animal < SpeciesCatalogue.Count; animal++)
            speciesUnlocked[animal, (int)Look.Base] = false;
        foreach (var (animal, look) in StartingVariants)
            speciesUnlocked[animal, (int)look] = true;
    }

    protected override void Start() => game.boosts.MatingSpeedCalc();
}
