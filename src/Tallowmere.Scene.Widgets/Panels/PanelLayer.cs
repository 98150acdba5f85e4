/*
 * Each poll moves a child that has just opened to the end of the children, and remembers it as
 * open so that it moves once per opening.
 */
namespace Tallowmere.Scene.Widgets;

/// <summary>Panels that share a place. The one opened last lies on top.</summary>
public sealed class PanelLayer(params IEnumerable<Widget> panels) : Box(panels)
{
    private readonly HashSet<Widget> open = [];

    protected override void Poll()
    {
        for (var i = 0; i < Children.Count; i++)
        {
            var panel = Children[i];
            if (!IsOpen(panel))
            {
                open.Remove(panel);
            }
            else if (open.Add(panel))
            {
                Remove(panel);
                Add(panel);
                // The removal shifted the next child down into this index.
                i--;
            }
        }
    }

    private static bool IsOpen(Widget widget) =>
        widget is PanelView view ? view.Panel is { Active: true, IsHidden: false } && view.IsVisible : widget.IsVisible;
}
