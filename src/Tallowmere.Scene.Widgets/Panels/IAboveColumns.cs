namespace Tallowmere.Scene.Widgets;

/// <summary>
/// Something at the top of a narrow window that a main panel begins below, rather than lie under it. It marks itself with
/// <see cref="KitMark.AboveColumns"/> so that the panels find it.
/// </summary>
public interface IAboveColumns
{
    /// <summary>Where it ends in the window; 0 while it takes no room.</summary>
    float Bottom { get; }
}
