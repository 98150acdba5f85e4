namespace Tallowmere;

/// <param name="BaseBR">The herd size at which the birth chance is half way to 100 %.</param>
/// <param name="BaseDR">The herd size at which the death chance is a third.</param>
/// <param name="Growth">The factor by which each level of an upgrade, and of the enclosure, raises its price.</param>
/// <param name="Variants">The looks that exist besides the base one.</param>
/// <param name="Awards">How its three achievements name it.</param>
public sealed record SpeciesDefinition(
    string AnimalName,
    DinoType AnimalType,
    double BaseCost,
    float BaseBR,
    float BaseDR,
    double UnlockPrice,
    (float Usual, float Enclosure) Growth,
    Look[] Variants,
    HerdWords Awards)
{
    public string Picture { get; } = $"species/{AnimalName.ToLowerInvariant()}";

    public string PictureOf(Look look) => Variants.Contains(look) ? $"{Picture}#{look.ToString().ToLowerInvariant()}" : Picture;
}

/// <summary>The first four cards are numbered like the types they help.</summary>
public enum DinoType
{
    Herbivore,
    Carnivore,
    Water,
    Air,
}

public enum Look
{
    Base,
    Rare,
    Epic,
    Legendary,
}

public static class DinoTypes
{
    private static readonly (string Label, string Picture)[] Rows =
    [
        ("Herbivore", "icons/type-herbivore"),
        ("Carnivore", "icons/type-carnivore"),
        ("Water Dino", "icons/type-water"),
        ("Air Dino", "icons/type-air"),
    ];

    public static string Label(this DinoType type) => Rows[(int)type].Label;

    public static string Picture(this DinoType type) => Rows[(int)type].Picture;
}
