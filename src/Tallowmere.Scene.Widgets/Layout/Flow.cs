/*
 * Breaks the visible children into lines and places them line by line, in place of the single run
 * that Line lays out. Measuring and arranging each ask Lines for the breaks at their own width, so
 * no result is kept between them. Spacing serves as the gap both between cells and between lines.
 */
namespace Tallowmere.Scene.Widgets;

/// <summary>Children in lines that break at the edge: at their own widths, or as a grid of equal cells.</summary>
/// <param name="leastCellWidth">Makes it a grid, with as many columns as fit.</param>
public sealed class Flow(float? leastCellWidth, IEnumerable<Widget> children) : Line(vertical: false, children)
{
    protected override SKSize MeasureContent(float width)
    {
        var lines = Lines(width);
        return lines.Count == 0
            ? SKSize.Empty
            : new SKSize(lines.Max(line => line.Width), lines.Sum(line => line.Height + Spacing) - Spacing);
    }

    protected override void ArrangeContent(SKRect area)
    {
        var top = area.Top;
        foreach (var (cells, width, height) in Lines(area.Width))
        {
            var spare = Math.Max(0, area.Width - width);
            var weights = cells.Sum(cell => cell.Child.Weight);
            // Children with weight take up a line's spare room, so Along shifts only a line that
            // has none.
            var left = area.Left + (weights > 0 ? 0 : spare * Share(Along));
            foreach (var (child, ownWidth) in cells)
            {
                var cellWidth = ownWidth + (weights > 0 ? spare * child.Weight / weights : 0);
                var across = Across ?? (leastCellWidth is null ? Align.Center : Align.Stretch);
                child.Place(SKRect.Create(left, top, cellWidth, height), y: across);
                left += cellWidth + Spacing;
            }

            top += height + Spacing;
        }
    }

    private List<(List<(Widget Child, float Width)> Cells, float Width, float Height)> Lines(float width)
    {
        // At 300 wide with gaps of 10 and a least width of 90, 310 / 100 gives 3 columns, each 310
        // / 3 - 10 = 93.3 wide.
        var columns = Math.Max(1, MathF.Floor((width + Spacing) / ((leastCellWidth ?? width) + Spacing)));
        var lines = new List<(List<(Widget, float)> Cells, float Width, float Height)>();
        foreach (var child in Children.Where(child => child.IsVisible))
        {
            var cell = leastCellWidth is null ? child.Measure(width).Width : ((width + Spacing) / columns) - Spacing;
            // The half pixel keeps rounding from pushing a full line's last cell down. A line
            // starts at -Spacing to cancel the gap before its first cell.
            if (lines.Count == 0 || lines[^1].Width + Spacing + cell > width + 0.5f)
                lines.Add(([], -Spacing, 0));

            var line = lines[^1];
            line.Cells.Add((child, cell));
            lines[^1] = (line.Cells, line.Width + Spacing + cell, Math.Max(line.Height, child.Measure(cell).Height));
        }

        return lines;
    }
}
