/*
 * Holds the fixed catalogue of cards and turns a card's level into a value and its wording. Value
 * picks the number for a level, CardBenefitString writes it with the card's own ValueText, and
 * Cards passes that text to Describe for the full description. Nothing here changes during play:
 * the player's levels and copies sit in arrays of Cards indexed by Number, so Number is what ties
 * a card to its progress.
 */
namespace Tallowmere;

public enum Rarity
{
    Common,
    Rare,
}

/// <summary>A collectible card.</summary>
/// <param name="Number">Its place in the save file's table, most of which is empty.</param>
/// <param name="Values">What it gives at levels 1 to 6.</param>
/// <param name="ValueText">How such a value is written.</param>
/// <param name="Describe">Its description, given the text of its current value.</param>
public sealed record Card(
    int Number, string CardName, Rarity Rarity, float[] Values, Func<float, string> ValueText, Func<string, string> Describe)
{
    /// <summary>
    /// Cards sizes its arrays by this and CardShop draws numbers below it, so a card's Number must
    /// lie from 0 to 29 to be found.
    /// </summary>
    public const int TableSize = 30;
    /// <summary>
    /// Values needs one entry for each level up to this one, or Value would index past its end.
    /// </summary>
    public const int MaxLevel = 6;

    public const int BiomeCleaning = 4, DiseasePrevention = 5, TerrainSculpting = 6, MarketingCampaign = 7, Haggler = 8;
    public const int GeneticExperiments = 15, SpecialCare = 16, LogisticsManager = 17;

    /// <summary>
    /// Units differ by card: most values are factors, Biome Cleaning and Disease Prevention hold
    /// percent figures, and Logistics Manager holds a fraction, so 0.2 is written as 20%.
    /// </summary>
    public static readonly IReadOnlyList<Card> All =
    [
        TypeCard(DinoType.Herbivore, "Herbology", "herbivores"),
        TypeCard(DinoType.Carnivore, "Steroids", "carnivores"),
        TypeCard(DinoType.Water, "Caverns", "water dinos"),
        TypeCard(DinoType.Air, "Perches", "air dinos"),
        new(BiomeCleaning, "Biome Cleaning", Rarity.Common, [2, 2.3f, 2.6f, 2.9f, 3.2f, 3.5f],
            value => $"+ {value.Fixed(2)}", text => $"Increase birth rate of all dinos by {text}%"),
        new(DiseasePrevention, "Disease Prevention", Rarity.Common, [2.25f, 2.6f, 2.9f, 3.3f, 3.75f, 4.5f],
            value => $"- {value.Fixed(2)}", text => $"Decrease death rate of all dinos by {text}%"),
        new(TerrainSculpting, "Terrain Sculpting", Rarity.Common, [1.5f, 1.75f, 2, 2.25f, 2.5f, 2.75f],
            Times(decimals: 2), text => $"Increase all dino enclosure sizes by {text}"),
        new(MarketingCampaign, "Marketing Campaign", Rarity.Common, [1.5f, 1.75f, 2, 2.25f, 2.5f, 2.75f],
            Times(decimals: 2), text => $"Increase visitor income by {text}"),
        new(Haggler, "Haggler", Rarity.Common, [2, 2.4f, 2.8f, 3.2f, 3.6f, 4],
            Times(decimals: 1), text => $"Increase future cash trade values by {text}"),
        new(GeneticExperiments, "Genetic Experiments", Rarity.Rare, [1.5f, 1.7f, 1.85f, 2, 2.15f, 2.3f],
            Times(decimals: 2), text => $"Increase all dino death rate by 30%, increase all mating rates by {text}"),
        new(SpecialCare, "Special Care", Rarity.Rare, [2, 2.25f, 2.5f, 2.75f, 3, 3.25f],
            value => $"x {value.Fixed(value == 2 ? 1 : 2)}",
            text => $"Choose a dino type, increase its mating speed by {text}, reduce others by 25%"),
        new(LogisticsManager, "Logistics Manager", Rarity.Rare, [0.2f, 0.24f, 0.28f, 0.32f, 0.36f, 0.4f],
            value => $"{(value * 100).Fixed(0)}%", text => $"All future trade timers are reduced by {text}"),
    ];

    /// <summary>
    /// Must stay below All, because static initialisers run in the order they are written and this
    /// one reads All.
    /// </summary>
    private static readonly Card?[] Table =
        [.. Enumerable.Range(0, TableSize).Select(number => All.FirstOrDefault(card => card.Number == number))];

    /// <summary>
    /// Derived from the name, so renaming a card also changes its picture path: "Biome Cleaning"
    /// gives "cards/biome-cleaning".
    /// </summary>
    public string Picture { get; } = $"cards/{CardName.ToLowerInvariant().Replace(' ', '-')}";

    public string RarityText => Rarity.ToString().ToUpperInvariant();

    /// <summary>Null for a place in the table that holds no card.</summary>
    public static Card? Numbered(int number) => Table[number];

    /// <summary>
    /// Level 0, a card not yet found, is clamped to 1 and so shows the first value instead of
    /// failing.
    /// </summary>
    public float Value(int level) => Values[Math.Clamp(level, 1, MaxLevel) - 1];

    public string CardBenefitString(int level) => ValueText(Value(level));

    /// <summary>
    /// The type's enum value becomes the card's number, so those values must not collide with the
    /// constants above.
    /// </summary>
    private static Card TypeCard(DinoType type, string name, string plural) =>
        new((int)type, name, Rarity.Common, [1.4f, 1.6f, 1.8f, 2, 2.2f, 2.4f],
            Times(decimals: 1), text => $"Increase mating rate of all {plural} by {text}");

    private static Func<float, string> Times(int decimals) => value => $"x {value.Fixed(decimals)}";
}
