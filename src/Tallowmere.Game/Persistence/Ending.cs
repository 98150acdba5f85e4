namespace Tallowmere;

/// <summary>What changes the park until a set time, and ends it. Time away is paid in parts, one up to each of them.</summary>
public sealed record Ending(DateTimeOffset At, Action Settle);
