namespace Tallowmere.Scene.Widgets;

/// <summary>A main panel: a column on the right, or the whole width of a narrow window.</summary>
public sealed class SidePanel(Panel panel, Widget content) : SlidingCard(panel, content, Side.Right)
{
    private const float NarrowTop = 4;

    protected override void Poll()
    {
        var latest = Stage.IsNarrow
            ? ((float?)null, Align.Stretch, new Edges(3, Top(), 3, 7))
            : (Theme.ColumnWidth, Align.End, new Edges(0, 10, 10, 13));
        if (latest != (FixedWidth, AlignX, Margins))
        {
            (FixedWidth, AlignX, Margins) = latest;
            Relayout();
        }

        base.Poll();
    }

    // Gifts and banners in a narrow window have no park to lie on, so they take their room from the top of the panel.
    private float Top()
    {
        var top = NarrowTop;
        foreach (var widget in Stage.Landmarks.All(KitMark.AboveColumns))
        {
            if (widget is IAboveColumns { Bottom: > 0 } above)
                top = Math.Max(top, above.Bottom + NarrowTop - (Bounds.Top - Margins.Top));
        }

        return top;
    }

    protected override void ArrangeContent(SKRect area) =>
        base.ArrangeContent(area with { Bottom = Math.Min(area.Bottom, Stage.Floor) });
}
