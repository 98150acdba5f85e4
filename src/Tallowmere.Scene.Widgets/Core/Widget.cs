namespace Tallowmere.Scene.Widgets;

/// <summary>
/// A piece of the interface. Each frame a visible widget polls what it is bound to, and asks for a repaint or a new
/// layout only when that has changed. This file holds the tree and the polling; layout, paint and input have their own.
/// </summary>
public abstract partial class Widget
{
    private readonly List<Widget> children = [];
    private readonly List<SceneObject> controls = [];

    // Most widgets show while the controls they show are active; those are read straight, not through a delegate each. Every
    // visible widget asks them on every frame, after a sleep that has left its memory cold, so the first of each is a field
    // of the widget's own and only the rare further ones cost a list.
    private Conditions<SceneObject> shownWhile;

    // Whether the controls it is shown while were all active, as of that count of the controls' changes.
    private (long Changes, bool Active) shownWhileActive = (-1, false);
    private Conditions<Func<bool>> visibleWhen, enabledWhen;
    private Stage? stage;
    private List<object>? landmarks;
    private bool isInPlace, isMarked;

    protected Widget()
    {
        if (this is IAboveColumns)
            Mark(KitMark.AboveColumns);
    }

    public Widget? Parent { get; private set; }

    /// <summary>The children that are laid out and drawn, back to front.</summary>
    public IReadOnlyList<Widget> Children => children;

    /// <summary>The game's controls that this widget shows.</summary>
    public IReadOnlyList<SceneObject> Controls => controls;

    /// <summary>What tests and overlays know it by.</summary>
    public string? Name { get; internal set; }

    /// <summary>What the game and the overlays look it up by, through <see cref="Stage.Landmarks"/>.</summary>
    public IReadOnlyList<object> MarkedAs => landmarks ?? (IReadOnlyList<object>)[];

    /// <summary>The words it shows, without their colour marks.</summary>
    public virtual string? Caption => null;

    /// <summary>As of the last frame, and regardless of its parents.</summary>
    public bool IsVisible { get; private set; }

    public bool IsEnabled { get; private set; } = true;

    /// <summary>The stage it has been added to.</summary>
    public Stage Stage
    {
        get => stage ??= Parent?.Stage ?? throw new InvalidOperationException("The widget is not on a stage.");
        internal set => stage = value;
    }

    /// <summary>This widget and everything below it, hidden or not. Lists build all their rows for it.</summary>
    public IEnumerable<Widget> Everything() => AllChildren(hiddenToo: true).SelectMany(child => child.Everything()).Prepend(this);

    /// <summary>The widgets that are showing, or would be after scrolling to them.</summary>
    public IEnumerable<Widget> Showing() =>
        WantsToShow() ? AllChildren(hiddenToo: false).SelectMany(child => child.Showing()).Prepend(this) : [];

    /// <summary>The frontmost widget that matches among those laid out.</summary>
    public Widget? Find(Func<Widget, bool> matches)
    {
        if (!IsVisible)
            return null;

        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Find(matches) is { } found)
                return found;
        }

        return matches(this) ? this : null;
    }

    /// <summary>It, and everything it stands in, is showing and set out now.</summary>
    public bool IsLaidOut
    {
        get
        {
            var widget = this;
            for (; widget.Parent is { } parent; widget = parent)
            {
                if (!widget.IsVisible || !widget.isInPlace)
                    return false;
            }

            return widget.IsVisible;
        }
    }

    /// <summary>This widget, its parent, and so on up to the root.</summary>
    public IEnumerable<Widget> Lineage()
    {
        for (var widget = this; widget is not null; widget = widget.Parent)
            yield return widget;
    }

    /// <summary>Whether all it is shown on holds now, which it will next be polled by.</summary>
    public bool WouldShow => WantsToShow();

    internal void ShowWhen(Func<bool> condition) => visibleWhen.Add(condition);

    internal void Mark(object landmark) => (landmarks ??= []).Add(landmark);

    internal void EnableWhen(Func<bool> condition) => enabledWhen.Add(condition);

    /// <summary>Records that this widget shows a control, and hides it while the control is inactive.</summary>
    internal void Show(SceneObject control)
    {
        controls.Add(control);
        shownWhile.Add(control);
        shownWhileActive = (-1, false);
    }

    /// <summary>Records that this widget presents a control in some way of its own.</summary>
    internal void Present(SceneObject control) => controls.Add(control);

    internal void Update()
    {
        var visible = WantsToShow();
        if (visible != IsVisible)
        {
            IsVisible = visible;
            Vacate();
            Relayout();
            if (visible)
                OnAppear();
            else
                OnDisappear();
        }

        if (!visible)
            return;

        if (!isMarked && landmarks is not null)
        {
            landmarks.ForEach(mark => Stage.Landmarks.Add(mark, this));
            isMarked = true;
        }

        var enabled = (Parent?.IsEnabled ?? true) && AllHold(enabledWhen);
        if (enabled != IsEnabled)
        {
            IsEnabled = enabled;
            Repaint();
        }

        PollSkin();
        Poll();
        for (var i = 0; i < children.Count; i++)
            children[i].Update();
        AfterChildrenPolled();
    }

    /// <summary>Reads its bindings and moves its animations. It may run more than once a frame.</summary>
    protected virtual void Poll() { }

    protected virtual void AfterChildrenPolled() { }

    protected virtual void OnAppear() { }

    protected virtual void OnDisappear() { }

    protected virtual IEnumerable<Widget> AllChildren(bool hiddenToo) => children;

    protected void Add(Widget child) => Insert(children.Count, child);

    protected void AddRange(IEnumerable<Widget> widgets)
    {
        foreach (var widget in widgets)
            Add(widget);
    }

    protected void Insert(int index, Widget child)
    {
        children.Insert(index, Adopt(child));
        child.isInPlace = true;
        child.ForgetOrder();
        Relayout();
    }

    /// <summary>Makes a widget this one's own without showing it yet.</summary>
    protected Widget Adopt(Widget child)
    {
        if (child.Parent is not null && child.Parent != this)
            throw new InvalidOperationException("A widget can stand in one place only.");

        child.Parent = this;
        return child;
    }

    protected void Remove(Widget child)
    {
        child.Vacate();
        child.isInPlace = false;
        children.Remove(child);
        Relayout();
    }

    // Every widget asks on every poll, in the order they were given, and no condition once one has failed.
    private static bool AllHold(in Conditions<Func<bool>> conditions)
    {
        if (conditions.First is not { } first)
            return true;
        if (!first())
            return false;
        if (conditions.More is not { } more)
            return true;

        for (var i = 0; i < more.Count; i++)
        {
            if (!more[i]())
                return false;
        }

        return true;
    }

    // A control cannot fail to be asked, so the controls go first: a condition is then asked only if they are all active.
    // Whether they are is read again only once some control somewhere has changed, which at rest is seldom.
    private bool WantsToShow()
    {
        if (shownWhile.First is { } first)
        {
            var changes = SceneObject.Changes;
            if (shownWhileActive.Changes != changes)
                shownWhileActive = (changes, AllActive(first, shownWhile.More));
            if (!shownWhileActive.Active)
                return false;
        }

        return AllHold(visibleWhen);
    }

    private static bool AllActive(SceneObject first, List<SceneObject>? more)
    {
        if (!first.Active)
            return false;
        for (var i = 0; more is not null && i < more.Count; i++)
        {
            if (!more[i].Active)
                return false;
        }

        return true;
    }

    // The first of a widget's conditions, and the rest in the order they came.
    private struct Conditions<T>
        where T : class
    {
        public T? First;
        public List<T>? More;

        public void Add(T condition)
        {
            if (First is null)
                First = condition;
            else
                (More ??= []).Add(condition);
        }
    }
}
