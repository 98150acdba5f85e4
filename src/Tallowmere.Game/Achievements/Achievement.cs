namespace Tallowmere;

/// <param name="SaveName">Its flag's name in the save file.</param>
/// <param name="Threshold">The value that earns it; the mysteries have none.</param>
public sealed record Achievement(string SaveName, string Text, string Picture, double Threshold = 0)
{
    /// <summary>What the window shows after the value while this is the next tier.</summary>
    public string TargetText { get; init; } = "";
}

/// <summary>Achievements that compare one value with rising thresholds.</summary>
/// <param name="Hint">What to do to earn them.</param>
/// <param name="ValueText">The value as the window writes it, given the number of tiers earned.</param>
public sealed record AchievementFamily(
    string Name, string Hint, Func<Game, double> Value, Func<double, int, string> ValueText, IReadOnlyList<Achievement> Tiers);

/// <summary>An achievement that keeps its name to itself until it is earned.</summary>
/// <param name="Clue">What its tooltip gives away.</param>
/// <param name="Deed">What was done to earn it.</param>
public sealed record Mystery(Achievement Achievement, string Clue, string Deed);
