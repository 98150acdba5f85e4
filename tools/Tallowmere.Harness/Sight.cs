using Tallowmere.Scene.Widgets;

namespace Tallowmere.Harness;

/// <summary>What is on the screen this very frame, without scrolling or waiting for anything to come to rest.</summary>
internal static class Sight
{
    // The middle of a control may be taken by a smaller one that lies on it.
    private static readonly float[] Shares = [0.5f, 0.15f, 0.85f];
    private static readonly (float X, float Y)[] Spots = [.. Shares.SelectMany(y => Shares.Select(x => (x, y)))];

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

            foreach (var (x, y) in Spots)
            {
                var point = area.Location + new SKPoint(area.Width * x, area.Height * y);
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
