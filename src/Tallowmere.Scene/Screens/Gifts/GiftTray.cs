namespace Tallowmere.Scene.Screens;

/// <summary>
/// Holds the gift cards. A narrow window has no park to spare while a panel is open, so there they come one at a time
/// and lie on the panel's title, clear of its ✕.
/// </summary>
internal sealed class GiftTray : Line
{
    public GiftTray(params SlidingCard[] cards)
        : base(vertical: true, cards)
    {
        (MostWidth, AlignY) = (340, Align.Start);
        foreach (var card in cards)
            card.VisibleWhen(() => !Stage.IsNarrow || card == Array.Find(cards, each => each.Panel.Active));
    }

    protected override void Poll() =>
        (AlignX, Margins) = Stage.IsNarrow ? (Align.Start, new Edges(8, 7, 0, 0)) : (Align.End, new Edges(10, 10, 10, 10));
}
