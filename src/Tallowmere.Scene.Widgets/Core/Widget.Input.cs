namespace Tallowmere.Scene.Widgets;

public abstract partial class Widget
{
    private readonly List<Action> clickHandlers = [];
    private Button? button;

    public bool IsClickable => button is not null;

    /// <summary>Pressing it does something.</summary>
    public bool IsBound => button?.IsBound == true || Hold is not null;

    /// <summary>The label shown while the pointer rests on it.</summary>
    public Func<string>? HintSource { get; internal set; }

    /// <summary>The hover labels of what is in it show to its left, and not below.</summary>
    public bool HintsAside { get; internal set; }

    /// <summary>Shows beside it after a click, until its time is up or something else is clicked.</summary>
    public Explanation? Explanation { get; set; }

    /// <summary>Its explanation shows elsewhere than beside it.</summary>
    public bool ExplainedInNote { get; set; }

    internal (Action Down, Action Up)? Hold { get; set; }

    internal bool IsHovered { get; set; }

    internal bool IsPressed { get; set; }

    /// <summary>The pointer stops here and does not reach what lies behind.</summary>
    protected virtual bool IsSolid => skin is not null || IsClickable || HintSource is not null || this is IGestureTarget;

    /// <summary>Whether what lies behind it shows through where the pointer stops, as through a dimmed window.</summary>
    protected virtual bool ShowsThrough => false;

    /// <summary>Whether boxes and arrows may lie over it and its children, as over the ground.</summary>
    protected internal virtual bool IsGround => false;

    /// <summary>When false the pointer passes through it and its children.</summary>
    protected virtual bool TakesInput => true;

    /// <summary>The frontmost solid widget at a point.</summary>
    public Widget? HitTest(SKPoint point) => IsVisible && extent.Contains(point) ? HitTest(point, within: null) : null;

    /// <summary>
    /// Whether the frontmost solid widget at a point is this one or one of its children, as <see cref="HitTest(SKPoint)"/>
    /// from the root would find: nothing in front of it takes the pointer there.
    /// </summary>
    /// <param name="cover">Otherwise, what takes the pointer there instead, if anything does.</param>
    public bool IsFrontmostAt(SKPoint point, out Widget? cover)
    {
        var root = this;
        while (root.Parent is { } parent)
            root = parent;
        cover = root.IsVisible && root.extent.Contains(point) ? root.HitTest(point, within: this) : null;
        for (var widget = cover; widget is not null; widget = widget.Parent)
        {
            if (widget == this)
            {
                cover = null;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether, found by <see cref="IsFrontmostAt"/> in front of <paramref name="behind"/> at one point, it lies in front of
    /// it at this one too: it, or a solid widget that it stands in on its side of <paramref name="behind"/>, is solid here and
    /// does not let it show through.
    /// The search for this point meets that widget, or something before it, ahead of anything in
    /// <paramref name="behind"/>: each widget's extent holds its children's and what of it can be seen.
    /// </summary>
    public bool Hides(Widget behind, SKPoint point)
    {
        var solid = false;
        for (var widget = this; widget.Parent is { } parent; widget = parent)
        {
            solid |= widget.IsSolid && !widget.ShowsThrough && widget.VisibleBounds.Contains(point);
            if (parent == behind)
                return false;
            if (!parent.IsAncestorOf(behind))
                continue;

            var toward = behind;
            while (toward.Parent != parent)
                toward = toward.Parent!;
            return solid && parent.children.IndexOf(widget) > parent.children.IndexOf(toward);
        }

        return false;
    }

    // A widget that the point lies in and that is solid there is the answer or holds it, so the search stops at `within`
    // without looking among its children. Asked of every figure in the park on each of its beats: the child's visibility
    // and extent are looked at before it is called.
    private Widget? HitTest(SKPoint point, Widget? within)
    {
        if (!TakesInput)
            return null;
        if (this == within && IsSolid && VisibleBounds.Contains(point))
            return this;

        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.IsVisible && child.extent.Contains(point) && child.HitTest(point, within) is { } hit)
                return hit;
        }

        return IsSolid && VisibleBounds.Contains(point) ? this : null;
    }

    /// <summary>Scrolls every area around it until it can be seen.</summary>
    public void ScrollIntoView()
    {
        foreach (var area in Lineage().Skip(1).OfType<IGestureTarget>())
        {
            area.Reveal(this);
            Stage.Refresh();
        }
    }

    /// <summary>Makes it stand for one of the game's buttons.</summary>
    internal void Bind(Button control)
    {
        if (button is not null)
            throw new InvalidOperationException("The widget has a button already: name the button before its handlers.");

        button = control;
        Show(control);
        EnableWhen(() => control.Interactable);
    }

    internal void AddClickHandlers(Action[] handlers)
    {
        button ??= new Button();
        if (clickHandlers.Count == 0 && handlers.Length > 0)
            button.Clicked += RunClickHandlers;
        clickHandlers.AddRange(handlers);
    }

    internal void Click() => button?.Press();

    /// <summary>Lets go of the game's controls, for a widget that is thrown away.</summary>
    protected internal virtual void Release()
    {
        button?.Clicked -= RunClickHandlers;
        if (isMarked)
        {
            landmarks?.ForEach(mark => Stage.Landmarks.Remove(mark, this));
            isMarked = false;
        }

        foreach (var child in children)
            child.Release();
    }

    private void RunClickHandlers()
    {
        // One button may stand in two places; a click must not run the handlers of both.
        if (Stage.Clicking is { } clicked && clicked != this && clicked.button == button && clicked.clickHandlers.Count > 0)
            return;

        foreach (var handler in clickHandlers)
            Stage.Invoke(handler);
    }
}
