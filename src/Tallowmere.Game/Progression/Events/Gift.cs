namespace Tallowmere;

public enum GiftKind
{
    Cash,
    Gems,

    /// <summary>Cash bought with gems. It counts as no gift and builds no statue.</summary>
    Windfall,
}

/// <summary>A gift carries its own amount, so that it pays what it showed whatever is offered meanwhile.</summary>
public sealed record Gift(GiftKind Kind, double Amount)
{
    public bool IsGems => Kind == GiftKind.Gems;

    public string AmountText => IsGems ? $"x {Amount.Rounded()}" : Amount.Dollars();
}
