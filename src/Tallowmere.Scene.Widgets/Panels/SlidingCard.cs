namespace Tallowmere.Scene.Widgets;

/// <summary>Content that slides to its place from an edge of the window and blocks nothing around it.</summary>
public class SlidingCard(Panel panel, Widget content, Side from) : PanelView(panel, content)
{
    private const float ShadowRoom = 8;

    protected override void ArrangeContent(SKRect area)
    {
        var away = 1 - Presence;
        area.Offset(from switch
        {
            Side.Left => new SKPoint(-(area.Right + ShadowRoom) * away, 0),
            Side.Right => new SKPoint((Stage.Size.Width - area.Left + ShadowRoom) * away, 0),
            Side.Above => new SKPoint(0, -(area.Bottom + ShadowRoom) * away),
            _ => new SKPoint(0, (Stage.Size.Height - area.Top + ShadowRoom) * away),
        });
        base.ArrangeContent(area);
    }
}
