namespace Tallowmere;

/// <summary>One of the herds that the last donation filled.</summary>
public sealed class Donation
{
    public int Species { get; set; }

    public Text CountDisplay { get; } = new();
}
