namespace Tallowmere.Scene.Widgets;

/// <summary>The arrow of an <see cref="Anchored"/>, turned to face the target from whichever side it is on.</summary>
public sealed class PointingArrow : Widget
{
    protected override void PaintContent(Painter painter)
    {
        var side = Lineage().OfType<Anchored>().First().Side;
        var area = painter.Pixels(Bounds);
        using var restore = new SKAutoCanvasRestore(painter.Canvas);
        var turn = side switch { Side.Below => 180, Side.Left => -90, Side.Right => 90, _ => 0 };
        painter.Canvas.RotateDegrees(turn, area.MidX, area.MidY);
        painter.Picture("icons/arrow", Bounds);
    }
}
