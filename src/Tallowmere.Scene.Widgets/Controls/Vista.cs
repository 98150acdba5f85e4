/*
 * Stands a centred row of figures along the bottom of a frame and paints the landscape inside the
 * frame's outline, clipped to its rounded corners.
 */
namespace Tallowmere.Scene.Widgets;

/// <summary>A framed landscape for pictures to stand in. It fills the frame, and loses its top or its sides if it must.</summary>
public sealed class Vista : Box
{
    private const float WidthToHeight = 2;

    private readonly string landscape;

    public Vista(string landscape, params IEnumerable<Widget> figures)
        : base(Row(figures).Gap(0).Justify(Align.Center).Items(Align.End).AlignBottom())
    {
        this.landscape = landscape;
        SkinSource = () => Theme.Frame;
        Padding = new Edges(8, 10, 8, 6);
    }

    protected override void PaintContent(Painter painter)
    {
        var line = Theme.Frame.OutlineWidth;
        var window = painter.Pixels(SKRect.Inflate(Bounds, -line, -line));
        // The larger demand wins, so both sides are covered: a window of 300 by 200 asks for 401.
        // The extra pixel makes up for the cast's rounding down.
        var image = painter.Pictures.Get(landscape, (int)Math.Max(window.Width, window.Height * WidthToHeight) + 1);
        using var corners = new SKRoundRect(window, (Theme.Frame.Radius - line) * painter.Scale);
        using var restore = new SKAutoCanvasRestore(painter.Canvas);
        painter.Canvas.ClipRoundRect(corners, antialias: true);
        // Centred and resting on the bottom edge, so surplus height is lost at the top and surplus
        // width at both sides.
        painter.Canvas.DrawImage(
            image, MathF.Floor(window.MidX - (image.Width / 2f)), window.Bottom - image.Height, SKSamplingOptions.Default);
    }
}
