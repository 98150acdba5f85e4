namespace Tallowmere.Scene.Widgets;

/// <summary>A main panel: a column on the right, or the whole width of a narrow window.</summary>
public sealed class SidePanel(Panel panel, Widget content) : SlidingCard(panel, content, Side.Right)
{
    private const float NarrowTop = 4;
    private static readonly Edges WideMargins = new(0, 10, 10, 13);

    // What has given way to the part of the list kept in sight, until it need not, or the window changes.
    private readonly HashSet<IAboveColumns> displaced = [];
    private (Scroller List, Func<float> Depth)? kept;

    /// <summary>How quickly the narrow panel moves into room given or taken: most of the way in three times this.</summary>
    private const float RiseSeconds = 0.05f;

    /// <summary>What moves above the panel by itself, no farther than this in a frame, the panel keeps up with.</summary>
    private const float Follows = 24;

    /// <summary>
    /// Its end follows the room given back below it, which may be most of the window's height, setting off from rest as
    /// slowly as it comes to rest.
    /// </summary>
    private readonly Spring end = new(0.05f);

    private float shownTop = float.NaN;
    private float target;

    /// <summary>
    /// Where it ends: at once higher, as what stands below it needs the room, and lower over a short ease, as that gives
    /// the room back. Under a card's dimmed backdrop it eases both ways.
    /// </summary>
    private float shownBottom = float.NaN;

    private float restBottom;
    private SKSize bottomIn;
    private SKSize risenIn;
    private SKSize keptIn;

    /// <summary>
    /// In a narrow window, keeps this much of the list in sight, from its top: what lies above the panel gives way to it,
    /// what passes first.
    /// </summary>
    /// <param name="depth">0 while nothing need be kept.</param>
    public SidePanel Keeping(Scroller list, Func<float> depth)
    {
        kept = (list, depth);
        return this;
    }

    /// <summary>Where a column begins at rest in a wide window, known before it has first been set out.</summary>
    public static float LeftAtRest(Stage stage) => stage.Size.Width - WideMargins.Right - Theme.ColumnWidth;

    /// <summary>In its place and staying there: in a narrow window it hides all that lies behind it.</summary>
    public bool IsAtRest => Presence >= 1 && !Panel.IsHidden;

    /// <summary>
    /// Whether something may show on this area of a narrow window without lying on a column: each column in sight has
    /// moved down below it.
    /// </summary>
    public static bool HasMadeRoom(Stage stage, SKRect area) =>
        !stage.IsNarrow || stage.ColumnsInSight.All(column => column.Children[0].Bounds is { IsEmpty: false } sheet && sheet.Top >= area.Bottom - 0.5f);

    /// <summary>Whether it has had that give way, which then hides while the panel is in sight.</summary>
    public bool Displaces(IAboveColumns above) => displaced.Contains(above);

    protected override void Poll()
    {
        if (!Stage.IsNarrow)
            displaced.Clear();

        var latest = Stage.IsNarrow
            ? ((float?)null, Align.Stretch, new Edges(3, Rise(Top()), 3, 7))
            : (Theme.ColumnWidth, Align.End, WideMargins);
        if (latest != (FixedWidth, AlignX, Margins))
        {
            (FixedWidth, AlignX, Margins) = latest;
            Relayout();
        }

        // Set out again on a frame with no time gone by too, as after the click that closes a card over it: what stands below
        // it needs the room at once then, and the screen is not at rest until it has it.
        if (!float.IsNaN(shownBottom) && shownBottom != restBottom)
        {
            if (Stage.EaseStep > 0)
                shownBottom = end.Follow(shownBottom, restBottom, Stage.EaseStep);
            if (shownBottom != restBottom)
                Stage.KeepBusy();
            Relayout();
        }

        base.Poll();
    }

    protected override void OnDisappear()
    {
        displaced.Clear();
        (shownTop, shownBottom) = (float.NaN, float.NaN);
    }

    /// <summary>
    /// Where the narrow panel begins. At rest, it moves down into room made for what comes above it, and up into the room
    /// given back, over a short ease; what comes waits until it has room (see <see cref="HasMadeRoom"/>), while it slides in
    /// or out too. It keeps up at once with what slides above it by itself, and while it slides in, with the room given
    /// back, so that the park's chips that move up into that room lie wholly behind it; sliding out it eases up, and the
    /// chips behind it rise no higher than its top.
    /// </summary>
    private float Rise(float top)
    {
        var before = target;
        target = top;
        if (float.IsNaN(shownTop) || (Presence < 1 && !Panel.IsHidden && top < shownTop) || Stage.Size != risenIn || (shownTop == before && Math.Abs(top - before) <= Follows))
        {
            (shownTop, risenIn) = (top, Stage.Size);
            return top;
        }

        // A long way is gone at no more than a frame of what it keeps up with, so that the first frames are no jump either.
        shownTop += Math.Clamp((top - shownTop) * (1 - MathF.Exp(-Stage.EaseStep / RiseSeconds)), -Follows, Follows);
        if (Math.Abs(shownTop - top) < 0.5f)
            shownTop = top;
        else
            Stage.KeepBusy();
        return shownTop;
    }

    // Gifts and banners in a narrow window have no park to lie on, so they take their room from the top of the panel.
    private float Top()
    {
        var depth = kept?.Depth() ?? 0;
        if (depth <= 0 || Stage.Size != keptIn)
            displaced.Clear();
        keptIn = Stage.Size;

        while (true)
        {
            var (top, first) = (NarrowTop, (IAboveColumns?)null);
            foreach (var widget in Stage.Landmarks.All(KitMark.AboveColumns))
            {
                if (widget is not IAboveColumns { Bottom: > 0 } above || displaced.Contains(above))
                    continue;

                top = Math.Max(top, above.Bottom + NarrowTop - (Bounds.Top - Margins.Top));
                if (first is null || (above.IsPassing, above.Bottom).CompareTo((first.IsPassing, first.Bottom)) > 0)
                    first = above;
            }

            // Once a thing has given way it stays away, so that the panel does not move to and fro as it comes and goes.
            if (depth <= 0 || first is null || Bounds.IsEmpty || ListRoom(top) >= depth)
                return top;
            displaced.Add(first);
        }
    }

    /// <summary>How high the kept list would be, were the panel to begin this far down.</summary>
    private float ListRoom(float top)
    {
        var (sheet, list) = (Children[0], kept!.Value.List);
        var height = Math.Min(Bounds.Bottom, Stage.Floor) - (Bounds.Top - Margins.Top + top);
        return height - (sheet.Measure(Bounds.Width).Height - list.Measure(Bounds.Width).Height);
    }

    protected override void ArrangeContent(SKRect area)
    {
        restBottom = Math.Min(area.Bottom, Stage.Floor);
        if (float.IsNaN(shownBottom) || Stage.Size != bottomIn || (restBottom < shownBottom && Stage.OpenCard is null))
        {
            (shownBottom, bottomIn) = (restBottom, Stage.Size);
            end.Stop();
        }
        else if (restBottom != shownBottom)
        {
            Stage.KeepBusy();
        }

        base.ArrangeContent(area with { Bottom = shownBottom });
    }
}
