using System.Numerics;

namespace Tallowmere.Scene.Park;

/// <summary>
/// Steers the game's camera over the map, and shows it. Where the camera sets off by itself, the view glides after it on
/// every frame, from rest to rest, while the player's hand moves the view at once. Points on screen are layout units.
/// </summary>
internal sealed class Navigator(ZooCamera camera, Stage stage)
{
    private const float UnitsAtZoomOne = 0.85f;
    private const float ZoomPerNotch = 1.2f;
    private const float ZoomEasing = 18;
    private const double GlideSeconds = 0.6;

    // The camera stays over this rounded rectangle, which lies just inside the coast.
    private static readonly SKRect Range = new(330, 300, 4170, 2950);

    private (float Zoom, SKPoint About)? zooming;
    private Glide? glide;

    // The zoom that the view was last brought to, so that a change made by a button is eased like the wheel's.
    private float zoomed = camera.Scale;

    // Where the camera was last seen to be headed, which is what the view shows once any glide has arrived.
    private SKPoint? headedFor;

    public Viewport Viewport
    {
        get
        {
            var origin = Anchor - Times(Shown, Units);
            var pixels = SKRectI.Round(Viewport.Scaled(SKRect.Create(stage.Size), stage.Scale)).Size;
            return new Viewport(SKPointI.Round(Times(origin, stage.Scale)), Units * stage.Scale, pixels);
        }
    }

    /// <summary>How the map will lie once the wheel's zoom comes to rest, while it eases there.</summary>
    public Viewport? ZoomingTo
    {
        get
        {
            if (zooming is not var (zoom, about))
                return null;

            // The point under the pointer stays there.
            var held = Focus + Times(about - Anchor, 1 / Units);
            var origin = about - Times(held, zoom * UnitsAtZoomOne);
            return Viewport with { Origin = SKPointI.Round(Times(origin, stage.Scale)), Scale = zoom * UnitsAtZoomOne * stage.Scale };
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

    // Where the camera is going: the end of its glide, if it is on one.
    private SKPoint Heading => ParkMap.Home + (SKPoint)(camera.Heading - ZooCamera.ZooMoveDestination);

    // The point of the map that the view is on.
    private SKPoint Shown => glide?.Point ?? headedFor ?? Heading;

    // Pixels per map unit.
    private float Pixels => Units * stage.Scale;

    public void Pan(SKPoint by)
    {
        TakeOver();
        Focus -= Times(by, 1 / Units);
        Settle();
    }

    public void LookAt(SKPoint mapPoint)
    {
        TakeOver();
        Focus = mapPoint;
        Settle();
    }

    public void Pinch(SKPoint centre, float distanceBefore, float distance)
    {
        zooming = null;
        TakeOver();
        var held = Holding(centre);
        camera.PinchZoom(distanceBefore, distance);
        Hold(centre, held);
    }

    public void Wheel(SKPoint at, float notches)
    {
        TakeOver();
        var wanted = (zooming?.Zoom ?? camera.Scale) * MathF.Pow(ZoomPerNotch, notches);
        zooming = (Math.Clamp(wanted, ZooCamera.MinScale, ZooCamera.MaxScale), at);
    }

    /// <summary>Follows the camera for this frame: eases towards the zoom that the wheel asked for, and glides.</summary>
    public void Advance()
    {
        if (camera.Scale != zoomed)
        {
            var wanted = (zooming?.Zoom ?? zoomed) + camera.Scale - zoomed;
            camera.Scale = zoomed;
            zooming = (Math.Clamp(wanted, ZooCamera.MinScale, ZooCamera.MaxScale), zooming?.About ?? Anchor);
        }

        Zoom();
        if (Heading is var heading && heading != headedFor)
        {
            glide = Glide.From(Shown, heading, Pixels);
            headedFor = heading;
        }

        if (glide is null)
            return;

        glide.Advance(stage.EaseStep, GlideSeconds);
        if (glide.HasArrived)
            glide = null;
        stage.KeepBusy();
    }

    private void Zoom()
    {
        if (zooming is not var (zoom, about))
            return;

        // It arrives once what is left would move no part of the window by half a pixel, or the last frame would jump.
        var left = (zoom - camera.Scale) * MathF.Exp(-ZoomEasing * stage.EaseStep);
        var size = stage.Size;
        var farthest = float.Hypot(Math.Max(about.X, size.Width - about.X), Math.Max(about.Y, size.Height - about.Y));
        var arrived = Math.Abs(left) / zoom * farthest * stage.Scale < 0.5f;
        var held = Holding(about);
        camera.Scale = arrived ? zoom : zoom - left;
        Hold(about, held);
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

    // A zoom about a point keeps the map's point under it where it was: the point before the zoom, and after it.
    private SKPoint Holding(SKPoint point) => Focus + Times(point - Anchor, 1 / Units);

    private void Hold(SKPoint point, SKPoint held)
    {
        zoomed = camera.Scale;
        Focus = held - Times(point - Anchor, 1 / Units);
        Settle();
    }

    // The hand takes the view from wherever it is shown, which also ends the camera's glide.
    private void TakeOver()
    {
        if (Shown != Focus)
            Focus = Shown;
        Settle();
    }

    private void Settle() => (glide, headedFor) = (null, Heading);

    /// <summary>A glide along a straight line, in map units.</summary>
    private sealed class Glide(SKPoint from, SKPoint to, float leastStep)
    {
        // Of the glide's time, what its frames have shown.
        private double elapsed;

        public SKPoint Point => from + Times(to - from, Along);

        public bool HasArrived => Along >= 1;

        private float Along { get; set; }

        /// <summary>None at all if it would not move the view by a pixel.</summary>
        public static Glide? From(SKPoint from, SKPoint to, float pixels)
        {
            var longest = Math.Max(Math.Abs(to.X - from.X), Math.Abs(to.Y - from.Y)) * pixels;
            return longest < 1 ? null : new Glide(from, to, 1 / longest);
        }

        /// <param name="step">The frame's step of the stage's eases, which a slow frame holds back.</param>
        public void Advance(float step, double seconds)
        {
            if (step == 0)
                return;

            // Speed rises from rest and falls to rest; but every frame moves a pixel at least, or it would seem to stop.
            elapsed += step;
            var t = (float)Math.Clamp(elapsed / seconds, 0, 1);
            Along = Math.Min(1, Math.Max(t * t * (3 - (2 * t)), Along + leastStep));
        }
    }
}
