namespace Tallowmere.Scene.Widgets;

/// <summary>The rounded surface behind a widget.</summary>
public sealed record Skin(SKColor Fill, float Radius)
{
    public SKColor Outline { get; init; } = Theme.Ink;

    public float OutlineWidth { get; init; }

    /// <summary>The height of the darker edge below the face. A pressed widget sinks into it.</summary>
    public float Lip { get; init; }

    public SKColor LipColor { get; init; }

    /// <summary>How far its shadow falls.</summary>
    public float Shadow { get; init; }

    /// <summary>The colour of a shine along the top of the face.</summary>
    public SKColor? Shine { get; init; }

    /// <summary>Text on it is light.</summary>
    public bool IsDark { get; init; }

    /// <summary>Its lower corners are square, as for a band across the top of a card.</summary>
    public bool FlatBottom { get; init; }
}
