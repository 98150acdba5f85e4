namespace Tallowmere;

/// <summary>All 215 achievements: three for each species, seven for each of thirteen goals, and four mysteries.</summary>
public static class AchievementCatalogue
{
    /// <summary>In the order of the save file.</summary>
    public static readonly IReadOnlyList<Achievement> All =
    [
        .. HerdAchievements.All.SelectMany(family => family.Tiers),
        .. GoalAchievements.InSaveOrder.SelectMany(family => family.Tiers),
        .. Mystery.All.Select(mystery => mystery.Achievement),
    ];
}
