using Tallowmere.Scene.Widgets;

namespace Tallowmere.Harness.Soak;

/// <summary>What is on the screen this very frame, without scrolling or waiting for anything to come to rest.</summary>
internal static class Sight
{
    // The middle of a control may be taken by a smaller one that lies on it.
    private static readonly float[] Spots = [0.5f, 0.1f, 0.9f];

    extension(Widget widget)
    {
        public List<Widget> InSight()
        {
            List<Widget> found = [];
            Collect(widget, found);
            return found;
        }

        /// <summary>Where a click would press it; null when it is disabled or covered.</summary>
        public SKPoint? Spot()
        {
            var area = widget.VisibleBounds;
            if (!widget.IsClickable || !widget.IsEnabled || area.IsEmpty)
                return null;

            foreach (var share in Spots)
            {
                var point = area.Location + new SKPoint(area.Width * share, area.Height * share);
                if (widget.Stage.Root.HitTest(point)?.Lineage().FirstOrDefault(each => each.IsClickable) == widget)
                    return point;
            }

            return null;
        }
    }

    /// <summary>The open panels of one kind, from the back to the front.</summary>
    public static List<T> Open<T>(this IEnumerable<Widget> widgets)
        where T : PanelView => [.. widgets.OfType<T>().Where(view => !view.Panel.IsHidden)];

    private static void Collect(Widget widget, List<Widget> found)
    {
        if (!widget.IsVisible)
            return;

        found.Add(widget);
        for (var i = 0; i < widget.Children.Count; i++)
            Collect(widget.Children[i], found);
    }
}
