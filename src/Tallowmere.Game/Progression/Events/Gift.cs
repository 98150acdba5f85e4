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

    /// <summary>It was bought or earned, where a cash gift is only offered, so it must never be lost.</summary>
    public bool IsOwed => Kind != GiftKind.Cash;

    public int Gems => IsGems ? Amount.Rounded() : 0;

    public double Cash => IsGems ? 0 : Amount;

    public string Sound => IsGems ? Clip.Reward : Clip.Cash;

    public string AmountText => IsGems ? $"x {Gems}" : Amount.Dollars();
}
