namespace Tallowmere;

/// <summary>A headed group of lines on a tab of the statistics.</summary>
public sealed record StatGroup(StatsTab Tab, string Heading, string Picture, IReadOnlyList<StatLine> Lines);
