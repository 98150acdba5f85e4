using Tallowmere.Scene.Widgets;

namespace Tallowmere.Harness;

/// <summary>
/// What lies over a visible control. Only a card, over its dimmed window, may cover what is under it; a main panel may
/// hide what lies wholly behind it. Everything may lie over the park.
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
        var topCard = inSight.Open<ModalCard>().LastOrDefault();
        var surfaces = inSight.Where(IsSurface).Where(surface => !surface.Children[0].VisibleBounds.IsEmpty)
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
                if (order[surface] < order[control] || lineage.Contains(surface) || surface is ModalCard)
                    continue;

                var overlap = SKRect.Intersect(area, ink);
                if (overlap.Width <= Slack || overlap.Height <= Slack)
                    continue;

                // A main panel is opaque: what lies wholly behind it is out of sight, not covered.
                if (surface is SidePanel && SKRect.Inflate(ink, Slack, Slack).Contains(area))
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
        widget.Lineage().Select(each => each.Name ?? (each is Label label ? $"\"{label.Caption}\"" : null)).FirstOrDefault(name => name is not null)
            is { } name ? $"{name} ({widget.GetType().Name})" : widget.GetType().Name;

    private static string Words(Widget surface) =>
        surface.Name is null && surface.Showing().OfType<Label>().FirstOrDefault(label => label.Caption.Length > 0) is { } label
            ? $" \"{label.Caption}\""
            : "";

    private static string Where(SKRect area) => FormattableString.Invariant($"{area.Left:0},{area.Top:0} {area.Width:0}x{area.Height:0}");
}
