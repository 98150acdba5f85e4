namespace Tallowmere;

/// <summary>An HQ room: a lasting upgrade that is bought and levelled with fossils.</summary>
/// <param name="Number">Its place in the save file's table.</param>
/// <param name="Tier">1 to 3, which sets its prices.</param>
/// <param name="BaseBenefit">Its benefit at level 1.</param>
/// <param name="Step">What each further level adds.</param>
/// <param name="Neutral">Its benefit while it is not owned.</param>
public sealed record Room(int Number, string Name, int Tier, int MaxLevel, float BaseBenefit, float Step, float Neutral)
{
    public const int TableSize = 20;

    /// <summary>The rooms numbered below this are the ones that come up on offer.</summary>
    public const int TotalAvailable = 13;

    public const int FertilityClinic = 0, DinoHospital = 1, DiseaseResearch = 2, SalesDepartment = 3, GeneticsLab = 4;
    public const int Construction = 5, MarketResearch = 6, OperationsCenter = 7, FossilCenter = 8, RecyclingCenter = 9;
    public const int Engineering = 10, InnovationCenter = 11, ExpeditionCenter = 12, AdvancedGenetics = 18, AdvancedFossils = 19;

    public string Picture { get; init; } = $"rooms/{Name.ToLowerInvariant().Replace(' ', '-')}";

    public required string OfferText { get; init; }

    public required string PerUpgradeText { get; init; }

    public required string Description { get; init; }

    /// <summary>How the list words a benefit.</summary>
    public required Func<float, string> ListText { get; init; }

    /// <summary>How the list words it right after an upgrade.</summary>
    public Func<float, string> UpgradedText { get => field ?? ListText; init; }

    /// <summary>How the detail panel words it.</summary>
    public Func<float, string> DetailText { get => field ?? UpgradedText; init; }

    /// <summary>Recomputes what a change in its benefit affects.</summary>
    public Action<Game>? FollowUp { get; init; }

    public string TierText => $"Tier {Tier}";

    public int PurchaseCost => Tier switch { 1 => 20, 2 => 100, _ => 500 };

    public int BaseUpgradeCost => PurchaseCost / 2;

    public float Benefit(int level) => BaseBenefit + (Step * (level - 1));

    public int UpgradeCost(int level) => (BaseUpgradeCost * Arithmetic.Pow(1.2f, level - 1)).Rounded();
}
