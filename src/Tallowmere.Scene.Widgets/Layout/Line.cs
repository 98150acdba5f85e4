namespace Tallowmere.Scene.Widgets;

/// <summary>A row or a column. Children that grow share the room that the others leave.</summary>
public class Line(bool vertical, params IEnumerable<Widget> children) : Box(children)
{
    private readonly List<Widget> shown = [];
    private readonly List<float> lengths = [];

    internal float Spacing { get; set; } = Theme.Gap;

    /// <summary>Where the children gather when none of them grows.</summary>
    internal Align Along { get; set; }

    internal Align? Across { get; set; }

    protected internal bool IsVertical { get; protected set; } = vertical;

    private float Gaps => Spacing * Math.Max(0, shown.Count - 1);

    protected override SKSize MeasureContent(float width)
    {
        Distribute(width, height: null);
        var breadth = 0f;
        for (var i = 0; i < shown.Count; i++)
            breadth = Math.Max(breadth, IsVertical ? shown[i].Measure(width).Width : shown[i].Measure(lengths[i]).Height);

        var length = lengths.Sum() + Gaps;
        return IsVertical ? new SKSize(breadth, length) : new SKSize(length, breadth);
    }

    protected override void ArrangeContent(SKRect area)
    {
        Distribute(area.Width, area.Height);
        var spare = Math.Max(0, (IsVertical ? area.Height : area.Width) - lengths.Sum() - Gaps);
        var at = (IsVertical ? area.Top : area.Left) + (spare * Share(Along));
        for (var i = 0; i < shown.Count; i++)
        {
            if (IsVertical)
                shown[i].Place(SKRect.Create(area.Left, at, area.Width, lengths[i]), x: Across ?? Align.Stretch);
            else
                shown[i].Place(SKRect.Create(at, area.Top, lengths[i], area.Height), y: Across ?? Align.Center);
            at += lengths[i] + Spacing;
        }
    }

    private void Distribute(float width, float? height)
    {
        shown.Clear();
        lengths.Clear();

        // Each row of a list is set out again on every frame of its scroll, so this leaves no garbage.
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i].IsVisible)
                shown.Add(Children[i]);
        }

        var room = (IsVertical ? height : width) - Gaps;
        var weights = 0f;
        foreach (var child in shown)
        {
            var grows = child.Weight > 0 && room is not null;
            weights += child.Weight;
            lengths.Add(grows ? 0 : IsVertical ? child.Measure(width).Height : child.Measure(width).Width);
        }

        var spare = room - lengths.Sum();
        if (spare < 0 && !IsVertical)
            Squeeze(-spare.Value);

        for (var i = 0; i < shown.Count && spare > 0 && weights > 0; i++)
            lengths[i] += spare.Value * shown[i].Weight / weights;
    }

    // The widest give way first, so a long text wraps before the button beside it is touched.
    private void Squeeze(float excess)
    {
        var flexible = Enumerable.Range(0, shown.Count).Where(i => shown[i].FixedWidth is null).OrderBy(i => lengths[i]).ToList();
        var room = Math.Max(0, flexible.Sum(i => lengths[i]) - excess);
        foreach (var (done, i) in flexible.Index())
        {
            lengths[i] = Math.Min(lengths[i], room / (flexible.Count - done));
            room -= lengths[i];
        }
    }
}
