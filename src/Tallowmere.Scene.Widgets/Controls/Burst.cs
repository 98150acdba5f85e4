/*
 * Draws the burst picture turned about the centre of its bounds, at an angle that Poll sets before
 * it asks for a repaint.
 */
namespace Tallowmere.Scene.Widgets;

/// <summary>Turning rays, to stand behind something that has just been won.</summary>
public sealed class Burst : Widget
{
    private const double DegreesPerSecond = 60;

    private float turn;

    protected override void Poll()
    {
        if (Stage.IsStill)
            return;

        // Taken from the clock rather than added up per frame, so speed doesn't depend on frame
        // rate: 7.5 seconds gives 450, which wraps to 90 degrees.
        turn = (float)(Stage.Time * DegreesPerSecond % 360);
        Repaint();
    }

    protected override void PaintContent(Painter painter)
    {
        var area = painter.Pixels(Bounds);
        using var restore = new SKAutoCanvasRestore(painter.Canvas);
        painter.Canvas.RotateDegrees(turn, area.MidX, area.MidY);
        painter.Picture("icons/burst", Bounds);
    }
}
