namespace Tallowmere;

public enum ImprovementEffect
{
    /// <summary>Adds visitors.</summary>
    Visitors,

    /// <summary>Adds to what each visitor pays.</summary>
    Income,

    /// <summary>Adds to the factor on the visitor count.</summary>
    VisitorFactor,

    /// <summary>Raises the prices of one zone's species.</summary>
    Exhibit,

    /// <summary>Bought once; sets the multiplier on visitor income.</summary>
    IncomeMultiplier,
}

/// <param name="UpgradeName">Its name in the save file.</param>
/// <param name="Growth">The factor on its price with every level.</param>
/// <param name="Amount">What a level gives; for an exhibit, its zone counted from 0.</param>
/// <param name="BenefitStep">What a level adds to the total that its row shows.</param>
public sealed record ImprovementDefinition(
    string UpgradeName, string Name, double BaseCost, double Growth, ImprovementEffect Effect, float Amount, float BenefitStep)
{
    public string Picture { get; } = $"improvements/{Name.ToLowerInvariant().Replace(' ', '-')}";

    /// <summary>Its price at the start of a park, until prices are first worked out.</summary>
    public double FirstCost { get; init; } = BaseCost;

    /// <summary>How an income row writes its total after a purchase.</summary>
    public Func<float, string> IncomeText { get; init; } = benefit => benefit.Fixed(2);

    /// <summary>A one-shot's words in place of what a level does.</summary>
    public string? Pitch { get; init; }

    /// <summary>It stands in the park once bought.</summary>
    public bool IsBuilding { get; init; } = Effect != ImprovementEffect.Exhibit;

    public bool IsOneShot => Effect == ImprovementEffect.IncomeMultiplier;

    public bool IsExhibit => Effect == ImprovementEffect.Exhibit;

    public int ExhibitZone => (int)Amount;

    public string Description => Pitch ?? Effect switch
    {
        ImprovementEffect.Visitors => $"+{Amount.Plain()} visitors",
        ImprovementEffect.Income => $"+${((double)Amount).GroupedCents()} a second from each visitor",
        ImprovementEffect.VisitorFactor => $"+{BenefitStep.Grouped()}% visitors",
        _ => $"+10% value for {SpeciesCatalogue.Zones[ExhibitZone].Name} dinos",
    };
}
