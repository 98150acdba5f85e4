namespace Tallowmere.Scene.Widgets;

/// <summary>
/// Something at the top of a narrow window that a main panel begins below, rather than lie under it. It marks itself with
/// <see cref="KitMark.AboveColumns"/> so that the panels find it. A panel that must keep part of its list in sight may have
/// it give way: it then hides while <see cref="SidePanel.Displaces"/> says so.
/// </summary>
public interface IAboveColumns
{
    /// <summary>Where it ends in the window; 0 while it takes no room.</summary>
    float Bottom { get; }

    /// <summary>It goes by itself in a few seconds, so it gives way before what stays.</summary>
    bool IsPassing => false;
}
