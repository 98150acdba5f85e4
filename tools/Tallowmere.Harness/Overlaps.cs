using Tallowmere.Scene.Widgets;

namespace Tallowmere.Harness;

/// <summary>
/// What lies over a visible control. Only a card over its dimmed window, or a veil over the whole window, may cover what
/// is under it; a main panel may hide what lies wholly behind it. Everything may lie over the park.
/// </summary>
public static class Overlaps
{
    /// <summary>Less than this much of an edge is the shadow's and the outline's.</summary>
    private const float Slack = 2;

    /// <param name="hoverLabels">Whether to count the label under a resting pointer, which goes as soon as it moves.</param>
    /// <returns>One line for each control covered: what covers it, and what it is.</returns>
    public static List<string> Of(Stage stage, bool hoverLabels = true)
    {
        var inSight = stage.Root.InSight();
        var order = inSight.Index().ToDictionary(each => each.Item, each => each.Index);
        var park = inSight.FirstOrDefault(widget => widget.Name == "Park");
        // A card over its dimmed window, or a veil over the whole of it, hides what lies below.
        var topCard = inSight.OfType<PanelView>().LastOrDefault(view => view is ModalCard or Fading && !view.Panel.IsHidden);
        // Content that has hidden keeps its last place; a veil on its way out is see-through and takes no clicks.
        var surfaces = inSight.Where(IsSurface).Where(surface => surface.Children[0] is { IsVisible: true, VisibleBounds.IsEmpty: false })
            .Where(surface => surface is not Fading { Panel.IsHidden: true })
            .Where(surface => hoverLabels || surface.Parent is not HoverLabel).ToList();
        List<string> found = [];
        foreach (var control in inSight.Where(IsControl))
        {
            var lineage = control.Lineage().ToList();
            if ((park is not null && lineage.Contains(park)) || (topCard is not null && order[control] < order[topCard]))
                continue;

            var area = control.VisibleBounds;
            foreach (var surface in surfaces)
            {
                var ink = surface.Children[0].VisibleBounds;
                if (order[surface] < order[control] || lineage.Contains(surface) || surface == topCard || surface is ModalCard)
                    continue;

                var overlap = SKRect.Intersect(area, ink);
                if (overlap.Width <= Slack || overlap.Height <= Slack)
                    continue;

                // A main panel is opaque: what lies wholly behind it is out of sight, not covered, and so is what it
                // passes over on its way to or from a place where it would lie wholly behind it, as another sliding out
                // to the window's edge.
                var sweep = ink with { Left = surface.Bounds.Left, Right = Math.Max(surface.Bounds.Right, stage.Size.Width) };
                if (surface is SidePanel && SKRect.Inflate(sweep, Slack, Slack).Contains(area))
                    continue;

                found.Add($"{NameOf(surface)}{Words(surface)} lies over {NameOf(control)} at {Where(overlap)}");
            }
        }

        return found;
    }

    private static bool IsSurface(Widget widget) => widget is PanelView or Anchored && widget.Children.Count > 0;

    private static bool IsControl(Widget widget) =>
        widget is Label { Caption.Length: > 0 } or Picture || widget.IsClickable;

    private static string NameOf(Widget widget) =>
        widget.Lineage().Select(each => each.Name ?? NameOfArrow(each) ?? (each is Label label ? $"\"{label.Caption}\"" : null))
            .FirstOrDefault(name => name is not null) is { } name ? $"{name} ({widget.GetType().Name})" : widget.GetType().Name;

    /// <summary>An arrow by the name of what it points at.</summary>
    private static string? NameOfArrow(Widget widget) =>
        widget is Anchored { Landmark: { } mark, Children: [PointingArrow] }
            ? $"Arrow at {widget.Stage.Landmarks.Find(mark)?.Name ?? mark}"
            : null;

    private static string Words(Widget surface) =>
        surface.Name is null && surface.Showing().OfType<Label>().FirstOrDefault(label => label.Caption.Length > 0) is { } label
            ? $" \"{label.Caption}\""
            : "";

    private static string Where(SKRect area) => FormattableString.Invariant($"{area.Left:0},{area.Top:0} {area.Width:0}x{area.Height:0}");
}
