namespace Tallowmere.Scene.Screens;

/// <summary>
/// Holds the gift cards. A narrow window has no park to spare while a panel is open, so there they come one at a time, or
/// wait while the panel needs the room. A card comes once the panel below it, or the chips it pushes down, have moved out of
/// its way.
/// </summary>
internal sealed class GiftTray : Line, IAboveColumns
{
    public const float Widest = 340;

    /// <summary>How far a counter's note, which heads the chips and is wider than any chip, reaches from the window's left edge.</summary>
    public const float ChipsReach = 10 + CounterNote.Widest;

    private readonly EasedPlaces eased = new(0.05f, across: false);

    public GiftTray(params GiftCard[] cards)
        : base(vertical: true, cards)
    {
        (MostWidth, AlignY) = (Widest, Align.Start);
        foreach (var card in cards)
        {
            card.VisibleWhen(() => !Stage.IsNarrow || !IsBesidePanel || (card == Array.Find(cards, each => each.Panel.Active) && !IsDisplaced));
            card.HasRoom = area => eased.IsSettled && Widgets.SidePanel.HasMadeRoom(Stage, area) && (!IsPushingChips || ChipsHaveMadeRoom(area))
                && !IsBesideColumnGoing;
        }
    }

    public bool IsEmpty => Bounds.Height == 0;

    /// <summary>Whether a card is set out and waits for the room to be made.</summary>
    public bool IsWaiting => Children.Any(card => card is GiftCard { IsWaiting: true });

    /// <summary>The award banner, which hangs below the gifts.</summary>
    public AwardBanner? Banner { get; set; }

    /// <summary>The chips down the park's left edge, which move down out of the gifts' way.</summary>
    public ChipColumns? Chips { get; set; }

    float IAboveColumns.Bottom => Stage.IsNarrow && !IsEmpty ? Bounds.Bottom : 0;

    /// <summary>
    /// How far down the gifts, and the banner below them where it reaches over the chips, reach: the banner where it eases
    /// to, so that the chips move with it rather than after it.
    /// </summary>
    private float Reach =>
        Banner?.Area is { Bottom: > 0 } banner && (Stage.IsNarrow || banner.Left < ChipsReach)
            ? Math.Max(banner.Bottom + Banner.StillToGo - Bounds.Top, Bounds.Height)
            : Bounds.Height;

    // Until a panel on its way out has gone, the gifts that would push it down wait.
    private bool IsBesidePanel => Stage.HasColumnInSight;

    // In a wide window a card set out beside a column on its way out would slide in against its edge going the other way.
    private bool IsBesideColumnGoing => !Stage.IsNarrow && Stage.ColumnsInSight.Any(column => column.Panel.IsHidden);

    private bool IsDisplaced => Stage.ColumnsInSight.Any(column => column.Displaces(this));

    // An empty banner's area, which has no place, does not count.
    private bool IsPushingChips =>
        Reach > 0 && Math.Min(Bounds.Left, Banner?.Area is { IsEmpty: false } banner ? banner.Left : float.MaxValue) < ChipsReach;

    /// <summary>
    /// Whether the gifts keep their place while a column comes or goes in a wide window, which then passes over them:
    /// going along with its edge they would come over the chips before the chips could move out of their way. Set out
    /// anew beside the column, they wait for the chips and slide in from under it.
    /// </summary>
    public bool KeepsPlace() =>
        !Stage.IsNarrow && !IsEmpty && Stage.ColumnsInSight.Any(column => !column.IsAtRest)
        && Widgets.SidePanel.LeftAtRest(Stage) - Margins.Right - Bounds.Width < ChipsReach;

    /// <summary>Has each card in sight come again, as it does when it is set out.</summary>
    public void ComeAgain()
    {
        foreach (var card in Children.OfType<GiftCard>())
            card.ComeAgain();
    }

    // The chips they push down must have gone below all the rows from the card down to the end of the gifts, not only from
    // under the card: a card coming above another pushes that one down, and the chips move as one below the gifts.
    private bool ChipsHaveMadeRoom(SKRect area)
    {
        var rows = new SKRect(0, area.Top, Math.Max(area.Right, ChipsReach), Math.Max(area.Bottom, Bounds.Top + Reach));
        return Chips is not { } chips || (chips.IsSettled && chips.IsClearOf(rows));
    }

    /// <summary>Pushes the chips down while the gifts lie where they would be.</summary>
    public Widget RoomAboveChips() => Rebuilt(() => Reach, height => Stack().Height(height)).VisibleWhen(() => IsPushingChips);

    // In a wide window they are as wide beside a column as on the bare park, so that no card sets its words out anew
    // while the room beside a column changes.
    protected override void Poll()
    {
        var latest = Stage.IsNarrow
            ? (Align.Start, new Edges(8, 7, 0, 0), Widest)
            : (Align.End, new Edges(10, 10, 10, 10), Math.Min(Widest, Widgets.SidePanel.LeftAtRest(Stage) - 20));
        if (latest != (AlignX, Margins, MostWidth))
        {
            (AlignX, Margins, MostWidth) = latest;
            Relayout();
        }

        if (eased.Poll(Stage))
            Relayout();
    }

    // A card that comes above another, or goes, moves the others down or up over the chips' own ease, so that they keep
    // their distance from the chips and nothing jumps. In a wide window they line up on the window's edge, so that a
    // wider card coming or going moves none of the others sideways.
    protected override void ArrangeContent(SKRect area)
    {
        base.ArrangeContent(area);
        var laidOut = Children.Where(card => card.IsVisible).Select(card => (card, Stage.IsNarrow ? card.Bounds : Right(card))).ToList();
        eased.SetOut(Stage, laidOut, 0, mayEaseDown: true, makesWay: true);

        SKRect Right(Widget card) => card.Bounds with { Left = Math.Max(card.Bounds.Left, area.Right - card.Measure(area.Width).Width) };
    }
}
