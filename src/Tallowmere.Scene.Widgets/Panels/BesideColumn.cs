namespace Tallowmere.Scene.Widgets;

/// <summary>Gives its content the part of a wide window that an open side panel leaves free.</summary>
public sealed class BesideColumn(Widget content) : Box(content)
{
    private float covered;

    // What slides in from the right comes out from under the column, not across it.
    protected override SKRect ChildClip => SKRect.Intersect(Clip, Inner);

    protected override void Poll()
    {
        // A column on its way out still covers what it passes over, so its edge is followed out as it was in.
        var latest = 0f;
        foreach (var column in Stage.IsNarrow ? [] : Stage.ColumnsInSight)
            latest = Math.Max(latest, Stage.Size.Width - column.Children[0].Bounds.Left);

        if (latest != covered)
        {
            Padding = new Edges(0, 0, covered = latest, 0);
            Relayout();
        }
    }

    protected override void PaintChildren(Painter painter)
    {
        using (new SKAutoCanvasRestore(painter.Canvas))
        {
            painter.Canvas.ClipRect(painter.Pixels(Inner));
            base.PaintChildren(painter);
        }
    }
}
