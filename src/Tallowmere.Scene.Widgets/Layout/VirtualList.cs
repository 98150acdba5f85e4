namespace Tallowmere.Scene.Widgets;

/// <summary>
/// A long list that builds a row when it first comes near the view, and polls only the rows in and near it: a row is
/// ready, its pictures baked, by the time it scrolls in.
/// </summary>
public sealed class VirtualList(int count, Func<int, Widget> build, Func<int, bool>? isShown, ScrollView? view) : Scroller(view)
{
    private readonly Widget?[] rows = new Widget?[count];
    private readonly bool[] shown = new bool[count];

    // With the gap below. A row that has never been in view is taken to be like the first that was.
    private readonly float?[] heights = new float?[count];
    private float? usualHeight;

    public override void Reveal(Widget widget)
    {
        var row = widget.Lineage().First(ancestor => ancestor.Parent == this);
        if (!Children.Contains(row))
        {
            JumpTo(TopOf(Array.IndexOf(rows, row)));
            Stage.Refresh();
        }

        base.Reveal(widget);
    }

    protected override void Poll()
    {
        for (var i = 0; i < count; i++)
        {
            if (shown[i] != (isShown?.Invoke(i) ?? true))
            {
                shown[i] = !shown[i];
                Relayout();
            }
        }

        base.Poll();
    }

    protected override float TopOf(int row)
    {
        var top = 0f;
        for (var i = 0; i < Math.Min(row, count); i++)
            top += HeightOf(i);
        return top;
    }

    protected override IEnumerable<Widget> AllChildren(bool hiddenToo) =>
        Enumerable.Range(0, count).Where(i => hiddenToo || (isShown?.Invoke(i) ?? true)).Select(RowAt);

    protected override SKSize MeasureContent(float width) => new(width, Math.Max(0, TopOf(count) - Theme.Gap));

    protected override void ArrangeContent(SKRect area)
    {
        // Measuring the rows that come into view changes the height, which may move the view again.
        do
        {
            PlaceRows(area);
            ContentHeight = TopOf(count) - Theme.Gap;
        }
        while (KeepInRange());
    }

    private Widget RowAt(int index) => rows[index] ??= Adopt(build(index));

    private float HeightOf(int index) => shown[index] ? heights[index] ?? usualHeight ?? 100 : 0;

    private void PlaceRows(SKRect area)
    {
        var (top, near) = (0f, Bounds.Height / 2);
        for (var i = 0; i < count; i++)
        {
            var y = area.Top + top - Offset;
            if (shown[i] && y <= Bounds.Bottom + near && y + HeightOf(i) >= Bounds.Top - near)
            {
                var row = RowAt(i);
                var (isNew, expected) = (!Children.Contains(row), HeightOf(i));
                if (isNew)
                {
                    Insert(Children.Count(child => Array.IndexOf(rows, child) < i), row);
                    row.Update();
                }

                var height = row.IsVisible ? row.Measure(area.Width).Height : -Theme.Gap;
                heights[i] = height + Theme.Gap;
                usualHeight ??= heights[i];
                if (isNew && top < Offset)
                    Shift(HeightOf(i) - expected);
                if (row.IsVisible)
                    row.Place(SKRect.Create(area.Left, area.Top + top - Offset, area.Width, height));
            }
            else if (rows[i] is { } row && Children.Contains(row))
            {
                Remove(row);
            }

            top += HeightOf(i);
        }
    }
}
