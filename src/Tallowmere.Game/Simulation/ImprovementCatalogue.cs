/*
 * Holds the fixed table from which each Build takes its definition by row index. Position matters:
 * a row is offered only once the row before it has a level, so moving an entry changes the unlock
 * order and shifts the row constants. Improvements prices a repeatable row as base cost times
 * growth to the power of its level, less any construction discount: Bathrooms cost 50 at level 0
 * and 65 at level 1 without one. The amount feeds the calculation while the step feeds the
 * displayed total, so a visitor factor of 0.1 is paired with a step of 10 percent.
 */
using static Tallowmere.ImprovementEffect;

namespace Tallowmere;

/// <summary>The park improvements, in the order they are offered and saved.</summary>
public static class ImprovementCatalogue
{
    // The rows that other rules single out.
    public const int Bathrooms = 0, DrinksStand = 1, BurgerTruck = 2, ForestExhibit = 3, InformationKiosk = 4, SouvenirShop = 5;
    /// <summary>
    /// These must match the positions in All. Build starts the robot story's steps at these rows,
    /// and Robot also bounds the rows that can show banana icons. Buying Chip sets the income
    /// multiplier to 1, replacing the 3 that Robot set.
    /// </summary>
    public const int Robot = 19, Chip = 21;

    // Name in the save file, name, base cost, growth, effect, amount (an exhibit's zone), step of the total shown.
    public static readonly IReadOnlyList<ImprovementDefinition> All =
    [
        new("bathroom", "Bathrooms", 50, 1.3, ImprovementEffect.Visitors, 5, 5),
        new("drinks", "Drinks Stand", 500, 1.25, Income, 0.02f, 0.02f),
        new("burger", "Burger Truck", 2_000, 1.3, ImprovementEffect.Visitors, 20, 20),
        new("bugExhibit", "Forest Exhibit", 10_000, 1.35, Exhibit, 0, 10),
        new("safari", "Information Kiosk", 50_000, 1.4, Income, 0.12f, 0.12f),
        new("improvement4", "Souvenir Shop", 200_000, 1.3, VisitorFactor, 0.1f, 10),
        new("reptileExhibit", "Swamp Exhibit", 1e6, 1.5, Exhibit, 1, 10),
        new("improvement6", "Fossil Museum", 5e6, 1.35, Income, 0.8f, 0.8f),
        new("improvement7", "Viewing Platforms", 2.5e7, 1.3, VisitorFactor, 0.4f, 40),
        new("birdExhibit", "Outback Exhibit", 1.25e8, 1.5, Exhibit, 2, 10),
        new("improvement9", "Biodome", 1e9, 1.35, Income, 4, 4),
        new("improvement10", "Petting Zoo", 5e9, 1.35, VisitorFactor, 2.5f, 250),
        new("reptileExhibit2", "Jungle Exhibit", 2.5e10, 1.5, Exhibit, 3, 10),
        new("improvement12", "Hotel", 2e11, 1.35, Income, 150, 150) { IncomeText = benefit => ((double)benefit).Big() },
        new("improvement13", "Arcade", 1.5e12, 1.5, VisitorFactor, 40, 4_000),
        new("aquarium", "Arctic Exhibit", 1e13, 1.5, Exhibit, 4, 10),
        new("improvement15", "Expeditions", 5e13, 1.4, Income, 750, 750) { IncomeText = benefit => benefit.Grouped() },
        new("improvement16", "Bunker", 3e14, 1.5, VisitorFactor, 200, 20_000),
        new("exhibit6", "Safari Exhibit", 2e15, 1.5, Exhibit, 5, 10),
        new("improvement18", "RuziRavivo 3000", 5e16, 1, IncomeMultiplier, 3, 0)
        {
            Pitch = "A robot monkey that triples visitor income. What could go wrong?",
        },
        new("exhibit7", "Sea Exhibit", 5e18, 1.5, Exhibit, 6, 10) { FirstCost = 5e17 },
        new("improvement20", "Upgrade Chip", 1e20f, 1, IncomeMultiplier, 1, 0)
        {
            Pitch = "Reprograms RuziRavivo, and ends his triple income.",
            IsBuilding = false,
        },
        new("exhibit8", "Savannah Exhibit", 1e22f, 1.5, Exhibit, 7, 10),
    ];
}
