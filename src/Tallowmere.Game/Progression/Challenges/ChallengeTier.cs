namespace Tallowmere;

/// <summary>What a challenge pays for a park worth at least <paramref name="From"/>.</summary>
public sealed record ChallengeTier(double From, string ValueText, int Badges, int Fossils)
{
    public static readonly IReadOnlyList<ChallengeTier> All =
    [
        new(double.NegativeInfinity, "$ 0", 0, 0),
        new(1e6, "$ 1 Mil", 1, 0),
        new(1e7, "$ 10 Mil", 1, 5),
        new(1e8, "$ 100 Mil", 2, 5),
        new(1e9, "$ 1 Bil", 2, 10),
        new(1e10, "$ 10 Bil", 3, 10),
        new(1e11, "$ 100 Bil", 3, 15),
        new(1e12, "$ 1 Tri", 4, 15),
        new(1e13, "$ 10 Tri", 4, 20),
        new(1e14, "$ 100 Tri", 5, 25),
        new(1e15, "$ 1 q", 5, 30),
        new(1e16, "$ 10 q", 6, 35),
        new(1e17, "$ 100 q", 6, 40),
        new(1e18, "$ 1 Q", 7, 45),
        new(1e19, "$ 10 Q", 7, 50),
        new(1e20, "$ 100 Q", 8, 55),
        new(1e21, "$ 1 s", 8, 60),
        new(1e22, "$ 10 s", 9, 65),
        new(1e23, "$ 100 s", 9, 70),
        new(1e24, "$ 1 S", 10, 75),
    ];

    /// <summary>What the progress panel shows as the next tier when there is none.</summary>
    public static readonly ChallengeTier BeyondTop = new(double.PositiveInfinity, "$ Max", 10, 80);

    /// <summary>The number of the tier that a park value reaches.</summary>
    public static int Of(double zooValue) => Math.Max(0, All.Count(tier => zooValue >= tier.From) - 1);
}
