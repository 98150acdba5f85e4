namespace Tallowmere;

/// <summary>Achievements that compare one value with rising thresholds.</summary>
public sealed class AchievementFamily
{
    public required string Name { get; init; }

    /// <summary>What to do to earn them.</summary>
    public required string Hint { get; init; }

    public required Func<Game, double> Value { get; init; }

    /// <summary>The value as the window writes it, given the number of tiers earned.</summary>
    public Func<double, int, string> ValueText { get; init; } = (value, _) => value.Fixed(0);

    /// <summary>The window shows no progress before the first tier is earned.</summary>
    public bool ShowsZeroUntilEarned { get; init; }

    public required IReadOnlyList<Achievement> Tiers { get; init; }
}
