namespace Tallowmere.Scene.Screens;

/// <summary>
/// The guide's place at the lower left. Her box stands beside an open column or card where it fits there;
/// where it does not, they end above it, so that it never lies on a control.
/// </summary>
internal sealed class GuideDock : PanelView
{
    private const float Widest = 716;
    private const float RoomyFrom = 620;
    private const float Clearance = 6;

    /// <summary>Left free above the bottom bar while an arrow points at one of its buttons.</summary>
    private const float ArrowRoom = 52;

    private readonly Game game;
    private (float Right, float Bottom, bool IsBelowPanels) room;

    public GuideDock(Game game, Panel panel, Func<GuideFit, Widget> content)
        : base(panel)
    {
        this.game = game;
        Add(Rebuilt(() => Fit, content));
    }

    protected override bool HasInk => false;

    private GuideFit Fit =>
        Stage.IsNarrow || room.IsBelowPanels ? GuideFit.Tight : room.Right < RoomyFrom ? GuideFit.Upright : GuideFit.Roomy;

    protected override void OnDisappear() => Stage.Floor = float.MaxValue;

    protected override void Poll()
    {
        var card = Stage.Root.Find(widget => widget is ModalCard { Panel.IsHidden: false })?.Children[0];
        var panel = card ?? Stage.Root.Find(widget => widget is SidePanel { Panel.IsHidden: false });
        var free = panel?.Bounds.Left ?? Stage.Size.Width;
        var fitsBeside = !Stage.IsNarrow && free >= Theme.GuideStrip;

        // Behind a card the bottom bar is out of use, so the box may have its place.
        var bar = card is null || fitsBeside ? Stage.Root.Find(widget => widget.Name == BottomBar.Name) : null;
        var bottom = bar is null ? Stage.Size.Height : bar.Bounds.Top - (GuideArrows.PointAtTheBar(game) ? ArrowRoom : 0);
        var latest = (fitsBeside ? free : Stage.Size.Width, bottom, !fitsBeside);
        if (latest != room)
        {
            room = latest;
            Relayout();
        }

        base.Poll();
    }

    protected override void ArrangeContent(SKRect area)
    {
        var box = Children[0];
        var margin = Stage.IsNarrow ? Clearance : 2 * Clearance;
        var width = Math.Min(Widest, room.Right - (2 * margin));
        var height = box.Measure(width).Height;
        var top = float.Lerp(Stage.Size.Height, room.Bottom - margin - Clearance - height, Presence);
        box.Place(SKRect.Create(margin, top, width, height));
        Stage.Floor = room.IsBelowPanels ? top - Clearance : float.MaxValue;
    }
}
