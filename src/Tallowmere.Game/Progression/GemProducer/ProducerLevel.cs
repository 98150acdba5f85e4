namespace Tallowmere;

/// <summary>One of the gem producer's levels.</summary>
/// <param name="WeightMax">The weight it must have eaten to leave this level.</param>
/// <param name="Store">The most gems it holds.</param>
public sealed record ProducerLevel(double WeightMax, int HoursPerGem, int Store)
{
    public static readonly IReadOnlyList<ProducerLevel> All =
    [
        new(1e5, 24, 2),
        new(5e6, 16, 2),
        new(5e8, 12, 2),
        new(5e10, 10, 3),
        new(5e12, 8, 4),
        new(5e14, 7, 5),
        new(5e16f, 6, 5),
        new(1e19f, 5, 7),
        new(5e21f, 4, 8),
        new(5e24f, 3, 10),
        new(5e30f, 2, 15),
    ];

    public TimeSpan Interval => TimeSpan.FromHours(HoursPerGem);
}
