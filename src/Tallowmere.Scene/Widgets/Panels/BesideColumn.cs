namespace Tallowmere.Scene.Widgets;

/// <summary>Gives its content the part of a wide window that an open side panel leaves free.</summary>
public sealed class BesideColumn(Widget content) : Box(content)
{
    private float covered;

    protected override void Poll()
    {
        var column = Stage.IsNarrow ? null : Stage.Root.Find(widget => widget is SidePanel { Panel.IsHidden: false });
        var latest = column is null ? 0 : Math.Max(0, Stage.Size.Width - column.Children[0].Bounds.Left);
        if (latest != covered)
        {
            Padding = new Edges(0, 0, covered = latest, 0);
            Relayout();
        }
    }
}
