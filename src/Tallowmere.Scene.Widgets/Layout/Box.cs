namespace Tallowmere.Scene.Widgets;

/// <summary>Children on top of each other, the first at the back.</summary>
public class Box : Widget
{
    public Box(params IEnumerable<Widget> children) => AddRange(children);

    protected override bool HasInk => false;
}
