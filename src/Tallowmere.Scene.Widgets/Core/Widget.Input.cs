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

    /// <summary>Whether boxes and arrows may lie over it and its children, as over the ground.</summary>
    protected internal virtual bool IsGround => false;

    /// <summary>When false the pointer passes through it and its children.</summary>
    protected virtual bool TakesInput => true;

    /// <summary>The frontmost solid widget at a point.</summary>
    public Widget? HitTest(SKPoint point)
    {
        if (!IsVisible || !TakesInput || !extent.Contains(point))
            return null;

        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].HitTest(point) is { } hit)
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
            landmarks.ForEach(mark => Stage.Landmarks.Remove(mark, this));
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
