namespace Tallowmere.Scene.Screens;

/// <summary>
/// Holds the gift cards. A narrow window has no park to spare while a panel is open, so there they come one at a time
/// and lie on the panel's title, clear of its ✕.
/// </summary>
internal sealed class GiftTray : Line
{
    public const float Widest = 340;

    /// <summary>How far the longest chip reaches from the window's left edge.</summary>
    private const float ChipsReach = 230;

    public GiftTray(params SlidingCard[] cards)
        : base(vertical: true, cards)
    {
        (MostWidth, AlignY) = (Widest, Align.Start);
        foreach (var card in cards)
            card.VisibleWhen(() => !Stage.IsNarrow || card == Array.Find(cards, each => each.Panel.Active));
    }

    public bool IsEmpty => Bounds.Height == 0;

    /// <summary>Pushes the chips down while the gifts lie where they would be.</summary>
    public Widget RoomAboveChips() =>
        Rebuilt(() => Bounds.Height, height => Stack().Height(height)).VisibleWhen(() => !IsEmpty && Bounds.Left < ChipsReach);

    protected override void Poll() =>
        (AlignX, Margins) = Stage.IsNarrow ? (Align.Start, new Edges(8, 7, 0, 0)) : (Align.End, new Edges(10, 10, 10, 10));
}
