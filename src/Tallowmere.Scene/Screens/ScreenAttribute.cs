namespace Tallowmere.Scene.Screens;

/// <summary>
/// Marks what makes a panel's screen, a static method of the game that returns it. The window finds every one and puts
/// it in its layer, so a new panel is its file and the panel its component declares, with no list to keep in step.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ScreenAttribute(ScreenLayer layer = ScreenLayer.Panels) : Attribute
{
    public ScreenLayer Layer { get; } = layer;
}

internal enum ScreenLayer
{
    /// <summary>The column between the bars for a main panel, the cards over the dimmed window for the others.</summary>
    Panels,

    /// <summary>Over the guide's box too: what must be read before anything the guide says.</summary>
    OverTheGuide,
}
