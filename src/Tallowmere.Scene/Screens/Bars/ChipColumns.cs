namespace Tallowmere.Scene.Screens;

/// <summary>
/// The chips down the park's left edge, one under another below what heads them. Those that would reach the stage's edge
/// floor go on in a column beside, which begins where the chips begin.
/// </summary>
internal sealed class ChipColumns : Box
{
    private const float Gap = 6;

    private readonly int heading;
    private float floor = float.MaxValue;
    private float top;

    public ChipColumns(IReadOnlyList<Widget> heading, IEnumerable<Widget> chips)
        : base([.. heading, .. chips]) => this.heading = heading.Count;

    protected override void Poll()
    {
        if (floor != Stage.EdgeFloor)
        {
            floor = Stage.EdgeFloor;
            Relayout();
        }
    }

    protected override SKSize MeasureContent(float width)
    {
        var size = SKSize.Empty;
        foreach (var (_, place) in Places(width, default))
            size = new SKSize(Math.Max(size.Width, place.Right), Math.Max(size.Height, place.Bottom));
        return size;
    }

    protected override void ArrangeContent(SKRect area)
    {
        if (area.Top != top)
        {
            // The room down to the floor depends on where it begins.
            top = area.Top;
            Relayout();
        }

        foreach (var (child, place) in Places(area.Width, area.Location))
            child.Place(place, Align.Start, Align.Start);
    }

    private IEnumerable<(Widget Child, SKRect Place)> Places(float width, SKPoint origin)
    {
        var room = floor - top;
        var (x, y, start, widest) = (0f, 0f, 0f, 0f);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!child.IsVisible)
                continue;

            var size = child.Measure(width - x);
            if (i >= heading && y > start && y + size.Height > room && x + widest + Gap + size.Width <= width)
                (x, y, widest) = (x + widest + Gap, start, 0);

            yield return (child, SKRect.Create(origin.X + x, origin.Y + y, size.Width, size.Height));
            (y, widest) = (y + size.Height + Gap, Math.Max(widest, size.Width));
            if (i < heading)
                start = y;
        }
    }
}
