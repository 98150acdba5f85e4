namespace Tallowmere.Scene.Widgets;

/// <summary>Runs a tree of widgets in a window: its time, its layout, its repainting and its input.</summary>
public sealed class Stage : IDisposable
{
    // An overlay follows its target, and a list its rows, one pass after they have moved; a card follows the floor Vev's
    // box sets once the box has been set out again lower, so that it ends above the box on the box's first frame.
    private const int MostPasses = 6;

    // Only a large change is worth cutting round what hides it, and only a large cover worth cutting round.
    private const int MostPixelsUncut = 160 * 160;

    private readonly Engine engine;
    private readonly Painter painter;
    private readonly Damage damage = new();
    private readonly Shades shades = new();
    private readonly Beneath beneath = new();
    private readonly List<(Widget Widget, SKRectI Pixels)> covers = [];
    private readonly List<SKRectI> pieces = [], uncovered = [], shared = [];
    private SKRectI window;
    private int drawn;

    public Stage(Engine engine, IPictures pictures, Widget content)
    {
        this.engine = engine;
        painter = new Painter(pictures);
        Input = new PointerInput(this);
        Root = Stack(content, new HoverLabel());
        Root.Stage = this;
    }

    public Widget Root { get; }

    public PointerInput Input { get; }

    public Landmarks Landmarks { get; } = new();

    /// <summary>The main panels that are open, or on their way out and not yet gone from the window.</summary>
    public IEnumerable<SidePanel> ColumnsInSight =>
        Landmarks.Find(KitMark.Columns)?.Children.OfType<SidePanel>().Where(IsInSight) ?? [];

    /// <summary>Whether any column is in sight. Asked on every poll, so it leaves no garbage.</summary>
    public bool HasColumnInSight
    {
        get
        {
            var layer = Landmarks.Find(KitMark.Columns);
            for (var i = 0; i < (layer?.Children.Count ?? 0); i++)
            {
                if (layer!.Children[i] is SidePanel column && IsInSight(column))
                    return true;
            }

            return false;
        }
    }

    /// <summary>
    /// How far into the window from its right the columns in sight reach, and 0 for none. Asked on every poll, so it leaves
    /// no garbage.
    /// </summary>
    /// <param name="placedOnly">Whether to leave out a column that has only just opened and has no place yet.</param>
    public float ColumnsReach(bool placedOnly)
    {
        var (layer, reach) = (Landmarks.Find(KitMark.Columns), 0f);
        for (var i = 0; i < (layer?.Children.Count ?? 0); i++)
        {
            if (layer!.Children[i] is SidePanel column && IsInSight(column) && (!placedOnly || column.Children[0].IsPlaced))
                reach = Math.Max(reach, Size.Width - column.Children[0].Bounds.Left);
        }

        return reach;
    }

    private bool IsInSight(SidePanel column) => IsOpen(column) || (column.IsVisible && column.Children[0].Bounds.Left < Size.Width);

    /// <summary>The frontmost card that is open and not on its way out.</summary>
    public ModalCard? OpenCard
    {
        get
        {
            ModalCard? card = null;
            foreach (var layer in Landmarks.All(KitMark.Cards))
                card = layer.Children.OfType<ModalCard>().LastOrDefault(IsOpen) ?? card;
            return card;
        }
    }

    /// <summary>The window, in layout units.</summary>
    public SKSize Size { get; private set; }

    /// <summary>Pixels per layout unit.</summary>
    public float Scale { get; private set; } = 1;

    public bool IsNarrow => Size.Width < Theme.NarrowWidth;

    /// <summary>Columns and cards end above this line, while something stands below it that must not cover them.</summary>
    public float Floor { get; set; } = float.MaxValue;

    /// <summary>
    /// What runs down the left edge of the window wraps into a column beside before it reaches this line, while something
    /// stands below it that can go no lower.
    /// </summary>
    public float EdgeFloor { get; set; } = float.MaxValue;

    /// <summary>Seconds since it was made.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds since the last poll: 0 when a frame polls again.</summary>
    public float Elapsed { get; private set; }

    /// <summary>
    /// Seconds by which what eases on screen moves on in this frame: 0 when a frame polls again. After a slow frame (a
    /// collection, a window dragged, a busy machine) it is a frame and a half at most, so that nothing jumps, and an ease
    /// ends later by no more than the frame held it back; after a frame of <see cref="AwaySeconds"/> it is the whole time.
    /// Only what is drawn goes by it: the rules keep their own time.
    /// </summary>
    public float EaseStep { get; private set; }

    /// <summary>
    /// The step of what follows another ease, as chips follow the panel above them: no more than an ordinary frame, since what
    /// it follows has taken its frame and a half already, and both together would go farther.
    /// </summary>
    public float FollowStep => EaseStep >= AwaySeconds ? EaseStep : Math.Min(EaseStep, 1f / engine.TargetFrameRate);

    /// <summary>Decoration stands still, to save power.</summary>
    public bool IsStill { get; set; }

    /// <summary>
    /// Once a view has come to rest, a frame bakes what it still lacks there and then, rather than draw it rough until the
    /// background is done: for a test or a screenshot, which looks at one frame. A window never waits.
    /// </summary>
    public bool AwaitsPictures { get; set; }

    /// <summary>Something moves that needs every frame.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>
    /// Pixels a second of the fastest thing in sight that travels by itself. It needs every frame once fewer would step it by
    /// more than a layout unit, but the frames are not busy: the heap can still be tidied between them.
    /// </summary>
    public float Travel { get; private set; }

    /// <summary>The field that typing goes to.</summary>
    public TextField? Focus { get; internal set; }

    internal Fonts Fonts { get; } = new();

    internal IPictures Pictures => painter.Pictures;

    internal Widget? Clicking { get; set; }

    internal Widget? LastClicked { get; set; }

    public void Resize(int pixelWidth, int pixelHeight, float scale)
    {
        (window, Scale) = (SKRectI.Create(pixelWidth, pixelHeight), scale);
        Size = new SKSize(pixelWidth / scale, pixelHeight / scale);
        Root.Relayout();
        RepaintAll();
    }

    /// <summary>
    /// A frame at least this long counts whole for the eases too: away so long, as when minimised, what moved would have
    /// arrived meanwhile. It is longer than any ease of the layout.
    /// </summary>
    public const double AwaySeconds = 1;

    /// <summary>How many frames it has been brought to.</summary>
    public long Frames { get; private set; }

    public void Advance(double seconds)
    {
        Frames++;
        Time += seconds;
        Elapsed = (float)seconds;
        EaseStep = (float)Ease(seconds);
        (IsBusy, Travel) = (Input.IsDragging, 0);
        Refresh();
    }

    // Away so long, what moved would have arrived; a slow frame, a frame and a half of what moves gives no jump.
    private double Ease(double seconds) => seconds >= AwaySeconds ? seconds : Math.Min(seconds, 1.5 / engine.TargetFrameRate);

    /// <summary>How many times the widgets have been brought up to date: once a frame, and again after each click.</summary>
    public long Refreshes { get; private set; }

    /// <summary>Polls and lays out until the widgets agree with the game.</summary>
    public void Refresh()
    {
        Refreshes++;
        for (var pass = 0; pass < MostPasses && !window.IsEmpty; pass++)
        {
            Root.Update();
            (Elapsed, EaseStep) = (0, 0);
            if (!Root.NeedsLayout)
                break;
            Root.Place(SKRect.Create(Size));
        }

        Input.Refresh();
        if (Focus?.Lineage().All(widget => widget.IsVisible) == false)
            Focus = null;
    }

    private static bool IsOpen(Widget panel) => panel is PanelView { Panel.IsHidden: false, IsVisible: true };

    /// <summary>Repaints what has changed since the last call, and tells where.</summary>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas)
    {
        beneath.Sort(damage, shades, canvas);
        shades.Sort(damage, canvas);
        var areas = damage.Take();
        var over = beneath.Over;
        if (areas.Length == 0 && over.Count == 0)
            return shades.Finish(areas);

        covers.Clear();
        Root.FindCovers(covers, Scale, ++drawn, 0, canSink: false);
        shared.Clear();
        foreach (var area in areas)
        {
            // A list that scrolls repaints the panel's edges too, which its cover leaves out: what the cover hides is painted
            // apart, from the cover up, rather than all that lies beneath it.
            var hider = Hider(area);
            if (hider.Widget is null)
            {
                if (CoverOf(area) is null && shared.Count < Painter.MostShared)
                    shared.Add(area);
                else
                    Paint(canvas, area);
                continue;
            }

            Paint(canvas, SKRectI.Intersect(area, hider.Pixels));
            uncovered.Clear();
            uncovered.Add(area);
            Damage.Cut(uncovered, hider.Pixels);
            foreach (var piece in uncovered)
                Paint(canvas, piece);
        }

        PaintShared(canvas);
        if (over.Count == 0)
            return shades.Finish(areas);

        // What lies beneath a widget that changed alone is painted once and kept; then it, and all that comes after it, is
        // painted over a copy of that.
        var shown = new SKRectI[areas.Length + over.Count];
        areas.CopyTo(shown, 0);
        for (var i = 0; i < over.Count; i++)
        {
            var (by, area, pixels) = over[i];
            shades.ForgetTouching(area);
            shown[areas.Length + i] = area;
            if (pixels is not null)
            {
                beneath.PutBack(area, pixels);
                RepaintedOver++;
            }
            else if (Paint(canvas, area, stopAt: by))
            {
                beneath.Keep(by, area);
            }
            else
            {
                // Beneath a layer, as under a fading panel, it is blended otherwise than on what lies beneath.
                beneath.Forget(by);
                Paint(canvas, area);
                continue;
            }

            Paint(canvas, area, from: by);
        }

        return shades.Finish(shown);
    }

    // The frontmost cover that hides most of a large area, but not all of it.
    private (Widget? Widget, SKRectI Pixels) Hider(SKRectI area)
    {
        var pixels = area.Width * area.Height;
        if (pixels < MostPixelsUncut)
            return default;

        for (var i = covers.Count - 1; i >= 0; i--)
        {
            var hides = SKRectI.Intersect(area, covers[i].Pixels);
            if (hides == area)
                return default;
            if (hides.Width * hides.Height * 4 >= pixels * 3)
                return covers[i];
        }

        return default;
    }

    // The areas that no cover hides are painted in one walk of the tree, rather than a walk each: most of a frame at rest,
    // the figures that moved and the counts that ticked.
    private void PaintShared(SKCanvas canvas)
    {
        if (shared.Count <= 1)
        {
            if (shared.Count == 1)
                Paint(canvas, shared[0]);
            return;
        }

        var saved = canvas.Save();
        try
        {
            painter.BeginShared(canvas, Scale, shared);
            Root.Paint(painter);
        }
        finally
        {
            painter.EndShared();
            canvas.RestoreToCount(saved);
        }
    }

    private Widget? CoverOf(SKRectI area)
    {
        for (var i = covers.Count - 1; i >= 0; i--)
        {
            if (covers[i].Pixels.Contains(area))
                return covers[i].Widget;
        }

        return null;
    }

    // Each area of every frame comes here, so it leaves no garbage: no predicate, and the canvas restored by count.
    /// <param name="stopAt">The widget before which the painting stops: it and all that comes after it are left out.</param>
    /// <param name="from">The widget from which the painting begins, over what lies beneath it already.</param>
    /// <returns>Whether the painting met no layer on its way to where it stopped.</returns>
    private bool Paint(SKCanvas canvas, SKRectI area, Widget? stopAt = null, Widget? from = null)
    {
        var saved = canvas.Save();
        try
        {
            canvas.ClipRect(area);
            painter.Begin(canvas, Scale, area, stopAt);
            painter.Cover = from ?? CoverOf(area);

            Root.Paint(painter);
            return painter.StoppedBare;
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Asks for the next frame to come at the full rate.</summary>
    public void KeepBusy() => IsBusy = true;

    /// <summary>
    /// Counts the moments at which the screen has let go of much that it no longer shows, and is about to make much anew: a
    /// host whose memory keeps what was freed hands it back then, before the new is made beside it.
    /// </summary>
    public int LetGo { get; private set; }

    public void NoteLetGo() => LetGo++;

    /// <param name="pixelsPerSecond">How fast something on screen travels this frame.</param>
    public void Travels(float pixelsPerSecond) => Travel = Math.Max(Travel, pixelsPerSecond);

    /// <summary>Whether a click would press the control of this landmark now: it is shown, enabled and not covered.</summary>
    public bool CanPress(object landmark)
    {
        // The game may ask between two frames.
        Refresh();
        return CouldPress(landmark);
    }

    /// <summary>Like <see cref="CanPress"/>, as the screen was last set out: for a widget to ask while the frame is under way.</summary>
    public bool CouldPress(object landmark) =>
        Landmarks.Find(landmark) is { IsClickable: true, IsEnabled: true, VisibleBounds: { IsEmpty: false } seen } widget
        && Root.HitTest(new SKPoint(seen.MidX, seen.MidY))?.Lineage().FirstOrDefault(each => each.IsClickable) == widget;

    /// <summary>Runs a handler so that its failure ends nothing but itself.</summary>
    public void Invoke(Action handler) => engine.Invoke(handler);

    public void RepaintAll() => damage.Add(window);

    /// <summary>How many widgets have been repainted over a copy of what lies beneath them.</summary>
    internal long RepaintedOver { get; private set; }

    /// <summary>
    /// Paints the whole window as it is now on another canvas, leaving the damage and the pixels kept for copies as they
    /// are: for a test to compare each frame with a fresh painting of it.
    /// </summary>
    internal void PaintWhole(SKCanvas canvas)
    {
        covers.Clear();
        Root.FindCovers(covers, Scale, ++drawn, 0, canSink: false);
        Paint(canvas, window);
    }

    /// <summary>Has areas of the window's pixels painted again on the next draw, as a test paints one moment twice.</summary>
    internal void RepaintPixels(IEnumerable<SKRectI> areas)
    {
        foreach (var area in areas)
            damage.Add(area);
    }

    public void Dispose()
    {
        shades.Dispose();
        beneath.Dispose();
        Root.Release();
        painter.Dispose();
        Fonts.Dispose();
    }

    /// <param name="by">What changed, when what is painted after it may hide some of the change.</param>
    internal void Repaint(SKRect area, Widget? by = null)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var whole = Whole(area);
        if (by is null)
        {
            damage.Add(whole);
            return;
        }

        foreach (var piece in InSight(whole, by))
            damage.Add(piece);
    }

    /// <summary>
    /// Only this widget has changed in its area, to a shade that it may take again: one in sight whole is copied from when
    /// it was last painted, if nothing else has been repainted there since.
    /// </summary>
    internal void RepaintShade(SKRect area, Widget by, float shade)
    {
        var (whole, alone) = Alone(area, by, Shades.Fits);
        if (alone)
            shades.Ask(by, whole, shade);
        else if (!whole.IsEmpty)
            shades.Forget(by);
    }

    internal void ForgetShades(Widget by) => shades.Forget(by);

    /// <summary>
    /// Only this widget has changed, in the place it had: what lies beneath it is kept once painted and copied back, if it
    /// is in sight whole and nothing else has been repainted there since.
    /// </summary>
    internal void RepaintOver(SKRect area, Widget by)
    {
        var (whole, alone) = Alone(area, by, Beneath.Fits);
        if (alone)
            beneath.Ask(by, whole);
        else if (!whole.IsEmpty)
            beneath.Forget(by);
    }

    // Whether a widget's area is in the window whole, uncovered and small enough to be copied; where it is not, what is in
    // sight of it is damage. An area out of the window comes back empty.
    private (SKRectI Whole, bool Alone) Alone(SKRect area, Widget by, Func<SKRectI, bool> fits)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return default;

        var whole = Whole(area);
        if (whole.IsEmpty)
            return default;

        var inSight = InSight(whole, by);
        if (inSight.Count == 1 && inSight[0] == whole && fits(whole))
            return (whole, true);

        foreach (var piece in inSight)
            damage.Add(piece);
        return (whole, false);
    }

    private SKRectI Whole(SKRect area)
    {
        var pixels = new SKRect(area.Left * Scale, area.Top * Scale, area.Right * Scale, area.Bottom * Scale);
        return SKRectI.Intersect(window, SKRectI.Inflate(SKRectI.Ceiling(pixels, outwards: true), 1, 1));
    }

    // The park behind an open panel need not be painted while it pans.
    private List<SKRectI> InSight(SKRectI whole, Widget by)
    {
        pieces.Clear();
        pieces.Add(whole);
        var isLarge = whole.Width * whole.Height >= MostPixelsUncut;
        foreach (var (cover, hides) in covers)
        {
            if ((hides.Contains(whole) || (isLarge && hides.Width * hides.Height >= MostPixelsUncut))
                && cover.IsPaintedAfter(by, drawn))
                Damage.Cut(pieces, hides);
            else if (!isLarge && pieces.Count == 1 && Trimmed(pieces[0], hides) is var trimmed && trimmed != pieces[0]
                && cover.IsPaintedAfter(by, drawn))
            {
                if (trimmed.Width > 0 && trimmed.Height > 0)
                    pieces[0] = trimmed;
                else
                    pieces.Clear();
            }
        }

        return pieces;
    }

    // A small change that a cover hides right across one side, as the top bar does a walker's head, is repainted only
    // where it shows: the rest is the cover's own, which has not changed. One reaching past a corner is left whole, as its
    // pieces would each be painted apart.
    private static SKRectI Trimmed(SKRectI area, SKRectI hides)
    {
        if (!area.IntersectsWith(hides))
            return area;

        if (hides.Left <= area.Left && hides.Right >= area.Right)
        {
            if (hides.Top <= area.Top)
                return area with { Top = hides.Bottom };
            if (hides.Bottom >= area.Bottom)
                return area with { Bottom = hides.Top };
        }
        else if (hides.Top <= area.Top && hides.Bottom >= area.Bottom)
        {
            if (hides.Left <= area.Left)
                return area with { Left = hides.Right };
            if (hides.Right >= area.Right)
                return area with { Right = hides.Left };
        }

        return area;
    }
}
