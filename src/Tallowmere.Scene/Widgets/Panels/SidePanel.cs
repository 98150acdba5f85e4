namespace Tallowmere.Scene.Widgets;

/// <summary>A main panel: a column on the right, or the whole width of a narrow window.</summary>
public sealed class SidePanel(Panel panel, Widget content) : SlidingCard(panel, content, Side.Right)
{
    protected override void Poll()
    {
        (FixedWidth, AlignX, Margins) = Stage.IsNarrow
            ? ((float?)null, Align.Stretch, new Edges(3, 4, 3, 7))
            : (Theme.ColumnWidth, Align.End, new Edges(0, 10, 10, 13));
        base.Poll();
    }

    protected override void ArrangeContent(SKRect area) =>
        base.ArrangeContent(area with { Bottom = Math.Min(area.Bottom, Stage.Floor) });
}
