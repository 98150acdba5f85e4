namespace Tallowmere.Scene.Widgets;

/// <summary>What a click on a widget brings up beside it while its text is active, and how another click sends it away.</summary>
public sealed record Explanation(Text Text, Action Dismiss);
