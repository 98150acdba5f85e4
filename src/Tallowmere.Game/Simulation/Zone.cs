namespace Tallowmere;

/// <summary>Five species that share a stretch of the island, its statue and its exhibit.</summary>
/// <param name="DifficultyDivisor">Its species breed less and die more by their number over this, in points.</param>
public sealed record Zone(string Name, float DifficultyDivisor);
