namespace Tallowmere.Scene.Screens;

/// <summary>
/// Holds the gift cards. A narrow window has no park to spare while a panel is open, so there they come one at a time.
/// </summary>
internal sealed class GiftTray : Line, IAboveColumns
{
    public const float Widest = 340;

    /// <summary>How far the longest chip reaches from the window's left edge.</summary>
    private const float ChipsReach = 230;

    public GiftTray(params SlidingCard[] cards)
        : base(vertical: true, cards)
    {
        (MostWidth, AlignY) = (Widest, Align.Start);
        foreach (var card in cards)
            card.VisibleWhen(() => !Stage.IsNarrow || !IsBesidePanel || card == Array.Find(cards, each => each.Panel.Active));
    }

    public bool IsEmpty => Bounds.Height == 0;

    /// <summary>The award banner, which hangs below the gifts.</summary>
    public IAboveColumns? Banner { get; set; }

    float IAboveColumns.Bottom => Stage.IsNarrow && !IsEmpty ? Bounds.Bottom : 0;

    /// <summary>How far down the gifts, and in a narrow window the banner below them, reach.</summary>
    private float Reach => Stage.IsNarrow && Banner is { Bottom: > 0 } banner ? banner.Bottom - Bounds.Top : Bounds.Height;

    private bool IsBesidePanel => Stage.Root.Find(widget => widget is SidePanel { Panel.IsHidden: false }) is not null;

    /// <summary>Pushes the chips down while the gifts lie where they would be.</summary>
    public Widget RoomAboveChips() =>
        Rebuilt(() => Reach, height => Stack().Height(height)).VisibleWhen(() => Reach > 0 && Bounds.Left < ChipsReach);

    protected override void Poll() =>
        (AlignX, Margins) = Stage.IsNarrow ? (Align.Start, new Edges(8, 7, 0, 0)) : (Align.End, new Edges(10, 10, 10, 10));
}
