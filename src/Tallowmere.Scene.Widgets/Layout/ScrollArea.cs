namespace Tallowmere.Scene.Widgets;

/// <summary>Scrolls one widget, all of which is built and polled. The rows that the game asks for are its children.</summary>
public sealed class ScrollArea : Scroller
{
    private readonly Widget content;

    public ScrollArea(Widget content, ScrollView? view)
        : base(view) => Add(this.content = content);

    protected override float TopOf(int row) =>
        content.Children.ElementAtOrDefault(row) is { IsVisible: true } child ? child.Bounds.Top - content.Bounds.Top : Offset;

    protected override void ArrangeContent(SKRect area)
    {
        ContentHeight = content.IsVisible ? content.Measure(area.Width).Height : 0;
        KeepInRange();
        if (content.IsVisible)
            content.Place(SKRect.Create(area.Left, area.Top - Offset, area.Width, Math.Max(ContentHeight, area.Height)));
    }
}
