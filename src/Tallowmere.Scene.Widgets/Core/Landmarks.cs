namespace Tallowmere.Scene.Widgets;

/// <summary>What the kit's own widgets look each other up by.</summary>
public enum KitMark
{
    /// <summary>The layer of the main panels.</summary>
    Columns,

    /// <summary>A layer of cards over a dimmed window; the one made last lies in front.</summary>
    Cards,

    /// <summary>Any panel view, for what must not lie under one.</summary>
    Panel,

    /// <summary>Something that a narrow window's main panel begins below.</summary>
    AboveColumns,
}

/// <summary>
/// The widgets that the stage's overlays, docks and the game look up, by what they mark rather than by their words. A widget
/// joins the first time it is polled and leaves when it is thrown away; it is found only while it is laid out, so a row
/// scrolled away or a panel put away is not.
/// </summary>
public sealed class Landmarks
{
    private readonly Dictionary<object, List<Widget>> marked = [];

    /// <summary>The one of those marked so that is laid out now; of two, the one that showed later.</summary>
    public Widget? Find(object mark)
    {
        if (!marked.TryGetValue(mark, out var widgets))
            return null;

        for (var i = widgets.Count - 1; i >= 0; i--)
        {
            if (widgets[i].IsLaidOut)
                return widgets[i];
        }

        return null;
    }

    /// <summary>Those marked so that are laid out now, in the order they first showed.</summary>
    public IEnumerable<Widget> All(object mark) =>
        marked.TryGetValue(mark, out var widgets) ? widgets.Where(widget => widget.IsLaidOut) : [];

    internal void Add(object mark, Widget widget)
    {
        if (!marked.TryGetValue(mark, out var widgets))
            marked[mark] = widgets = [];
        widgets.Add(widget);
    }

    internal void Remove(object mark, Widget widget)
    {
        if (marked.TryGetValue(mark, out var widgets))
            widgets.Remove(widget);
    }
}
