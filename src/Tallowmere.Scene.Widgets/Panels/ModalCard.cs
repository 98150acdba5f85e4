namespace Tallowmere.Scene.Widgets;

/// <summary>A card in the middle of a dimmed window. A click beside the card closes it.</summary>
public sealed class ModalCard : PanelView, IGestureTarget
{
    private const float Rise = 36;

    private readonly Widget card;
    private readonly Action? close;
    private float floorOnOpening = float.MaxValue;

    /// <param name="close">Null for a card that has to be answered.</param>
    public ModalCard(Panel panel, Widget card, Action? close)
        : base(panel, card)
    {
        (this.card, this.close) = (card, close);
        Padding = new Edges(10, 14, 10, 18);
        card.MaxWidth(440);
    }

    /// <summary>What Escape does in place of the game's back key while this is the top card.</summary>
    public Action? Escape { get; private set; }

    protected override bool HasInk => true;

    // The park goes on beneath the dimming, in sight.
    protected override bool ShowsThrough => true;

    /// <summary>For a card that the game's back key does not know: Escape runs its close, if it has one.</summary>
    public ModalCard ClosesOnEscape()
    {
        Escape = () => close?.Invoke();
        return this;
    }

    /// <summary>For a card that Escape answers, whatever else is open behind it.</summary>
    public ModalCard OnEscape(Action escape)
    {
        Escape = escape;
        return this;
    }

    /// <summary>The card's width where the window allows it; 440 unless set.</summary>
    public ModalCard CardWidth(float width)
    {
        card.MaxWidth(width);
        return this;
    }

    void IGestureTarget.Tap(SKPoint at)
    {
        if (!card.Bounds.Contains(at))
            close?.Invoke();
    }

    void IGestureTarget.DragStart(SKPoint from) { }

    void IGestureTarget.Drag(SKPoint by) { }

    void IGestureTarget.Wheel(SKPoint at, float notches) { }

    protected override void ArrangeContent(SKRect area)
    {
        // Once it is open the player may be clicking on it, so a rising floor shortens it but never moves it.
        if (Presence < 1 && !Panel.IsHidden)
            floorOnOpening = Stage.Floor;

        var size = card.Measure(area.Width);
        var top = Math.Max(area.Top, Math.Min(area.MidY + (size.Height / 2), floorOnOpening) - size.Height);
        (area.Top, area.Bottom) = (top, Math.Min(top + size.Height, Math.Min(area.Bottom, Stage.Floor)));

        // For the same reason a wide window keeps the guide's strip free before she comes.
        var width = Math.Min(card.MostWidth, area.Width);
        var isOnTheStrip = area.MidX - (width / 2) < Theme.GuideStrip && Theme.GuideStrip + width <= area.Right;
        if (isOnTheStrip && !Stage.IsNarrow && close is not null)
            (area.Left, area.Right) = (Theme.GuideStrip, Theme.GuideStrip + width);

        // It rises into place from no lower than the floor, which may stand on what lies below it.
        area.Offset(0, Presence > 0 ? Math.Clamp(Stage.Floor - area.Bottom, 0, Rise * (1 - Presence)) : Stage.Size.Height);
        card.Place(area);
    }

    protected override void PaintContent(Painter painter) =>
        painter.Fill(Bounds, Theme.Backdrop.WithAlpha((byte)(Theme.Backdrop.Alpha * Presence)));
}
