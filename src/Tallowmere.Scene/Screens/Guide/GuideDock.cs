namespace Tallowmere.Scene.Screens;

/// <summary>
/// The guide's place at the lower left, below the chips. Her box stands beside an open column or card where it fits there;
/// where it does not, they end above it, so that it never lies on a control. A line too tall for the room below the chips
/// is set out lower, and then below the panels. It keeps the place it took for as long as one line shows, so that a click
/// aimed at an answer lands there: a card or a column that opens later ends above it, or, while the mouse is away from
/// the box, has the box make room. A box at rest that must change its place or its fit goes down behind the bar and rises
/// again in the new one, rather than jump there.
/// </summary>
internal sealed class GuideDock : PanelView
{
    private const float Widest = 716;
    private const float RoomyFrom = 620;
    private const float Clearance = 6;

    /// <summary>How near the mouse may come before the box holds still for the player aiming at it.</summary>
    private const float Reach = 48;

    private readonly Game game;
    private readonly Func<object> line;
    private (float Right, float Bottom, bool IsBelowPanels) room;

    /// <summary>The room that the open panels leave now, which may be less than the box holds.</summary>
    private (float Right, float Bottom, bool IsBelowPanels) left;

    private (object? Line, SKSize Window) placedFor;
    private bool isSettled;

    /// <summary>How far the box has gone down out of sight to be set out again, which it does on the way down and back up.</summary>
    private readonly Glide dip = new(0.2);

    /// <summary>The box at rest is to be set out afresh, in the room left now, once it has gone down out of sight.</summary>
    private bool redo;

    /// <summary>The box is being set out for a new line or window in this frame, before anything is drawn.</summary>
    private bool isFresh;

    /// <summary>How far this line has been squeezed to stay below the chips: set out lower, then below the panels.</summary>
    private Squeeze squeeze;

    /// <summary>The lowest the chips reach, where the box may begin.</summary>
    private float ceiling;

    private bool isOverChips;

    /// <summary>The box can go no lower, or holds still under the pointer, so the chips that would reach it wrap beside.</summary>
    private bool chipsAside;

    private enum Squeeze
    {
        None,
        Lower,
        BelowPanels,
    }

    /// <param name="line">What is being said: the box moves only between lines.</param>
    public GuideDock(Game game, Panel panel, Func<object> line, Func<GuideFit, Widget> content)
        : base(panel)
    {
        (this.game, this.line) = (game, line);
        Add(Rebuilt(() => Fit, content));
    }

    protected override bool HasInk => false;

    /// <summary>
    /// The control that the words send the player to: they go while a click would not press it, as under a card or the
    /// time warp's hour over the whole window.
    /// </summary>
    public object? SendsTo { get; init; }

    /// <summary>Whether a click would press what the words send the player to, as of this frame's poll.</summary>
    private bool canGo;

    protected override bool IsShown => base.IsShown && (SendsTo is null || canGo);

    private GuideFit Fit =>
        Stage.IsNarrow || room.IsBelowPanels || squeeze > Squeeze.None ? GuideFit.Tight
        : room.Right < RoomyFrom ? GuideFit.Upright : GuideFit.Roomy;

    protected override void OnDisappear() => (Stage.Floor, Stage.EdgeFloor) = (float.MaxValue, float.MaxValue);

    protected override void Poll()
    {
        // Asked before the box takes part in the screen's answer, which hit-tests the box too.
        canGo = SendsTo is not null && Stage.OpenCard is null && Stage.CouldPress(SendsTo);
        var card = Stage.OpenCard?.Children[0];
        var free = card?.Bounds.Left ?? Stage.Size.Width;

        // A column counts by its place at rest from the moment it starts in until it has gone out, so that the box neither
        // follows it across nor lies where it still passes.
        foreach (var side in card is null ? Stage.ColumnsInSight : [])
            free = Math.Min(free, Math.Min(side.Bounds.Left, side.Children[0].Bounds.Left));
        var fitsBeside = !Stage.IsNarrow && free >= Theme.GuideStrip && squeeze < Squeeze.BelowPanels;
        var now = (Line: IsShown ? line() : null, Window: Stage.Size);

        // On its way out it goes down from where it was, whatever opens meanwhile.
        var isLeaving = now.Line is null && Presence > 0 && now.Window == placedFor.Window;
        var isNew = !isLeaving && (!Equals(now.Line, placedFor.Line) || now.Window != placedFor.Window);

        // Set out for a new line or window, it may move until that frame is drawn; once in sight, it moves only to make room,
        // and then by going down and rising again.
        isFresh = isNew || (isFresh && Stage.Elapsed == 0);
        var inSight = !isFresh && !isLeaving && now.Line is not null && Presence > 0;

        // Above the bar even while a card covers it, so that the box need not leave the bar's place when the card closes.
        var bar = Stage.Landmarks.Find(Landmark.BottomBar);
        var bottom = bar is null or { IsPlaced: false } ? Stage.Size.Height : bar.Bounds.Top - (GuideArrows.PointAtTheBar(game) ? GuideArrows.BarRoom : 0);
        // What has only just appeared has no place yet: the room it leaves is known once it has been set out.
        var unplaced = card is { IsPlaced: false } || bar is { IsPlaced: false }
            || (card is null && Stage.ColumnsInSight.Any(side => !side.Children[0].IsPlaced));
        var latest = unplaced && left != default ? left : (fitsBeside ? free : Stage.Size.Width, bottom, !fitsBeside);
        var moves = !isLeaving && (now.Line is null || isNew || (!isSettled && !inSight) || (IsCrowding(latest) && !IsAimedAt()));
        if (!isLeaving)
            placedFor = now;
        // A new line is set out afresh; while one shows, chips that come, or a pointer that leaves the box over them, may
        // need it set out lower, but it never grows back under the pointer.
        var chips = Stage.Landmarks.Find(Landmark.Chips) is { IsVisible: true } column ? column.Bounds.Bottom + Clearance : 0;
        if (isNew)
            (squeeze, chipsAside, redo, dip.Value) = (Squeeze.None, false, false, 0);
        if (isNew || (!isLeaving && (chips != ceiling || (CanSqueeze && !IsAimedAt()))))
        {
            ceiling = chips;
            Relayout();
        }

        // A place taken while the box was still coming in may have been taken before the bars were set out.
        if (moves)
            isSettled = Presence >= 1;
        if (latest != left || (moves && latest != room))
        {
            left = latest;
            if (moves && latest != room)
            {
                // A bar or strip rising below it, it rises with.
                if (redo || (inSight && (latest.Item1, latest.Item3) != (room.Right, room.IsBelowPanels)))
                    redo = true;
                else
                    room = latest;
            }

            Relayout();
        }

        if (dip.Follow(redo, Stage))
            Relayout();
        if (redo && dip.Value >= 1)
        {
            (room, redo) = (left, false);
            Relayout();
        }

        base.Poll();
    }

    /// <summary>Whether the box, where it is, takes room from what has opened since, or from the bar a closed card uncovered.</summary>
    private bool IsCrowding((float Right, float Bottom, bool IsBelowPanels) free) =>
        free != room && (free.IsBelowPanels || free.Right < Children[0].Bounds.Right + Margin || free.Bottom < room.Bottom);

    private bool HeadingClears(float top) =>
        Stage.Landmarks.Find(Landmark.Chips) is not ChipColumns { IsVisible: true } chips || chips.HeadingBottom + Clearance <= top;

    private bool CanSqueeze => isOverChips && squeeze < Squeeze.BelowPanels && !Stage.IsNarrow;

    private bool IsAimedAt() =>
        Stage.Input.Position is { } pointer && SKRect.Inflate(Children[0].Bounds, Reach, Reach).Contains(pointer);

    private float Margin => Stage.IsNarrow ? Clearance : 2 * Clearance;

    protected override void ArrangeContent(SKRect area)
    {
        var box = Children[0];
        var margin = Margin;
        var width = Math.Min(Widest, room.Right - (2 * margin));
        var height = box.Measure(width).Height;
        var rest = room.Bottom - margin - Clearance - height;
        isOverChips = rest < ceiling;
        if (CanSqueeze && !(isSettled && IsAimedAt()) && Presence > 0 && !isFresh && dip.Value < 1 && HeadingClears(rest))
        {
            // In sight, it goes down first; meanwhile the chips wrap beside. What heads them cannot, so that it does not
            // lie on the box, the box makes room for it at once.
            redo = true;
            chipsAside = true;
        }
        else if (CanSqueeze && !(isSettled && IsAimedAt()))
        {
            // Set out again in the next pass, before anything is drawn.
            squeeze++;
            Relayout();
        }
        else if (isOverChips)
        {
            chipsAside = true;
        }

        // It rises from behind the bottom bar, never across it. Over the strip kept for an arrow it starts from the bar, out of
        // sight, so that a column it shortens begins to move from where it ends rather than jump there.
        var from = room.Bottom + (room.IsBelowPanels && GuideArrows.PointAtTheBar(game) ? GuideArrows.BarRoom : 0);
        // It sets off slowly too, since what lies above it, as a column's end, goes along with it.
        var (down, up) = (Smooth(dip.Value), Smooth(Travelled));
        var top = float.Lerp(Math.Min(from, Stage.Size.Height), rest, up * (1 - down));
        box.Place(SKRect.Create(margin, top, width, height));
        Stage.Floor = room.IsBelowPanels || IsCrowding(left) ? top - Clearance : float.MaxValue;

        // From where it comes to rest, so that the chips wrap once, before it rises, and come back only once it has gone.
        // While it goes down to be set out again, the chips keep clear of where it was, and then of where it rises to.
        Stage.EdgeFloor = (chipsAside || redo || dip.Value > 0) && Presence > 0 ? rest - Clearance : float.MaxValue;
    }

    private static float Smooth(float value) => value * value * (3 - (2 * value));

    protected override SKRect ChildClip => SKRect.Intersect(Clip, Bounds with { Bottom = Math.Min(Bounds.Bottom, room.Bottom) });

    // Where an arrow keeps the strip above the bar, the line it rises from is in the park, so it fades in as it rises.
    protected override bool IsSeeThrough => Presence < 1;

    protected override void PaintChildren(Painter painter)
    {
        using var fade = new SKPaint { Color = SKColors.Black.WithAlpha((byte)(byte.MaxValue * Presence)) };
        var layered = Presence < 1;
        var depth = layered ? painter.OpenLayer(fade) : painter.Canvas.Save();
        painter.Canvas.ClipRect(painter.Pixels(ChildClip));
        base.PaintChildren(painter);
        if (layered)
            painter.CloseLayer(depth);
        else
            painter.Canvas.RestoreToCount(depth);
    }
}
