namespace Tallowmere.Scene.Widgets;

/// <summary>How a picture is treated as it is baked. The default leaves it as drawn.</summary>
/// <param name="Tint">One flat colour for the whole shape: a coloured glyph, or a silhouette.</param>
/// <param name="Greyed">Faded, for what is locked or disabled.</param>
public readonly record struct Finish(SKColor? Tint = null, bool Greyed = false, bool Mirrored = false)
{
    private static readonly float[] Faded =
    [
        0.30f, 0.42f, 0.08f, 0, 0.18f,
        0.22f, 0.50f, 0.08f, 0, 0.15f,
        0.22f, 0.42f, 0.16f, 0, 0.10f,
        0, 0, 0, 0.8f, 0,
    ];

    public SKColorFilter? CreateFilter() =>
        Tint is { } tint ? SKColorFilter.CreateBlendMode(tint, SKBlendMode.SrcIn)
        : Greyed ? SKColorFilter.CreateColorMatrix(Faded)
        : null;
}
