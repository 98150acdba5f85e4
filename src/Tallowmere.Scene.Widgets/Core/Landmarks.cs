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
    // The kit's own marks are looked up on every poll: each boxed once, rather than on every look-up.
    private static readonly object[] KitMarks = [.. Enum.GetValues<KitMark>().Select(mark => (object)mark)];

    private readonly Dictionary<object, List<Widget>> marked = [];

    /// <inheritdoc cref="Find(object)"/>
    public Widget? Find(KitMark mark) => Find(KitMarks[(int)mark]);

    /// <inheritdoc cref="All(object)"/>
    public IEnumerable<Widget> All(KitMark mark) => All(KitMarks[(int)mark]);

    /// <summary>Whether any of those marked so that are laid out now matches, asked in the order they first showed.</summary>
    public bool Any(KitMark mark, Func<Widget, bool> matches)
    {
        if (!marked.TryGetValue(KitMarks[(int)mark], out var widgets))
            return false;

        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i].IsLaidOut && matches(widgets[i]))
                return true;
        }

        return false;
    }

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
