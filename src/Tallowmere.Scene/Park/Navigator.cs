using System.Numerics;

namespace Tallowmere.Scene.Park;

/// <summary>Steers the game's camera over the map. Points on screen are layout units.</summary>
internal sealed class Navigator(ZooCamera camera, Stage stage)
{
    private const float UnitsAtZoomOne = 0.85f;
    private const float ZoomPerNotch = 1.2f;
    private const float ZoomEasing = 18;

    // The camera stays over this rounded rectangle, which lies just inside the coast.
    private static readonly SKRect Range = new(330, 300, 4170, 2950);

    private (float Zoom, SKPoint About)? zooming;

    public Viewport Viewport
    {
        get
        {
            var origin = Anchor - Times(Focus, Units);
            var pixels = SKRectI.Round(Viewport.Scaled(SKRect.Create(stage.Size), stage.Scale)).Size;
            return new Viewport(SKPointI.Round(Times(origin, stage.Scale)), Units * stage.Scale, pixels);
        }
    }

    // Layout units per map unit.
    private float Units => camera.Scale * UnitsAtZoomOne;

    // Where on screen the camera's focus is shown: clear of the column that the panels take.
    private SKPoint Anchor =>
        new(stage.IsNarrow ? stage.Size.Width / 2 : (stage.Size.Width - Theme.ColumnWidth) * 0.6f, stage.Size.Height * 0.5f);

    // The point of the map that the camera is on.
    private SKPoint Focus
    {
        get => ParkMap.Home + (SKPoint)(camera.Position - ZooCamera.ZooMoveDestination);
        set => camera.MoveTo(ZooCamera.ZooMoveDestination + (Vector2)(WithinRange(value) - ParkMap.Home));
    }

    public void Pan(SKPoint by) => Focus -= Times(by, 1 / Units);

    public void LookAt(SKPoint mapPoint) => Focus = mapPoint;

    public void Pinch(SKPoint centre, float distanceBefore, float distance)
    {
        zooming = null;
        ZoomAbout(centre, () => camera.PinchZoom(distanceBefore, distance));
    }

    public void Wheel(SKPoint at, float notches)
    {
        var wanted = (zooming?.Zoom ?? camera.Scale) * MathF.Pow(ZoomPerNotch, notches);
        zooming = (Math.Clamp(wanted, ZooCamera.MinScale, ZooCamera.MaxScale), at);
    }

    /// <summary>Eases towards the zoom that the wheel asked for.</summary>
    public void Advance()
    {
        if (zooming is not var (zoom, about))
            return;

        var left = (zoom - camera.Scale) * MathF.Exp(-ZoomEasing * stage.Elapsed);
        var arrived = Math.Abs(left) < zoom * 0.004f;
        ZoomAbout(about, () => camera.Scale = arrived ? zoom : zoom - left);
        zooming = arrived ? null : zooming;
        stage.KeepBusy();
    }

    private static SKPoint Times(SKPoint point, float factor) => new(point.X * factor, point.Y * factor);

    private static SKPoint WithinRange(SKPoint point)
    {
        var centre = new SKPoint(Range.MidX, Range.MidY);
        var (x, y) = (2 * (point.X - centre.X) / Range.Width, 2 * (point.Y - centre.Y) / Range.Height);
        var reach = MathF.Cbrt(Math.Abs(x * x * x) + Math.Abs(y * y * y));
        return reach <= 1 ? point : centre + Times(point - centre, 1 / reach);
    }

    private void ZoomAbout(SKPoint point, Action zoom)
    {
        var held = Focus + Times(point - Anchor, 1 / Units);
        zoom();
        Focus = held - Times(point - Anchor, 1 / Units);
    }
}
