namespace Tallowmere.Scene.Widgets;

/// <summary>A distance on each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public float Width => Left + Right;

    public float Height => Top + Bottom;

    public SKRect Inside(SKRect rect) => new(rect.Left + Left, rect.Top + Top, rect.Right - Right, rect.Bottom - Bottom);
}
