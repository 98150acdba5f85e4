namespace Tallowmere.Scene.Screens;

/// <summary>How the guide's box is set out in the room that it has.</summary>
/// <param name="RemarkFace">The portrait's size for a passing remark.</param>
/// <param name="IsUpright">The portrait stands above the words.</param>
internal sealed record GuideFit(float Face, float RemarkFace, float Letters, float Illustration, float Padding, bool IsUpright)
{
    public static readonly GuideFit Roomy = new(164, 120, 18, 96, 18, IsUpright: false);

    /// <summary>In the strip beside a card or a column.</summary>
    public static readonly GuideFit Upright = new(124, 96, 16, 52, 13, IsUpright: true);

    /// <summary>Where every line is taken from the open panel.</summary>
    public static readonly GuideFit Tight = new(72, 72, 14, 52, 11, IsUpright: false);
}
