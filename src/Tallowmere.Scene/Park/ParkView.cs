namespace Tallowmere.Scene.Park;

/// <summary>The living map that fills the window behind the panels.</summary>
internal sealed class ParkView : Widget, IGestureTarget, IDisposable
{
    private const double BeatsPerSecond = 7;
    private const double ZoomRestSeconds = 0.08;
    private const double SettleSeconds = 0.5;

    private readonly Game game;
    private readonly Cast cast;
    private readonly GroundLayer ground;
    private readonly FigureLayer figures;

    private Viewport view;
    private Development development;
    private long beat;
    private double changedAt = double.MinValue, zoomedAt = double.MinValue;
    private bool prepared, isRough;

    public ParkView(Game game, Drawings drawings)
    {
        (this.game, cast, ground, figures) = (game, new Cast(game), new GroundLayer(drawings), new FigureLayer(drawings));
        AddRange(Hotspot.All(game, cast));
        this.Named("Park").Presents(game.zooBackground.entertainerImage);
    }

    /// <summary>How the map lay in the window when it was last painted.</summary>
    internal Viewport View => view;

    /// <summary>The figures as they were last painted, in whole pixels.</summary>
    internal IEnumerable<(Figure Figure, SKRect Pixels)> Figures => figures.Painted;

    private Navigator Navigator => field ??= new Navigator(game.zooCamera, Stage);

    private Pace Pace =>
        Stage.Time - zoomedAt < ZoomRestSeconds ? Pace.Zooming
        : Stage.Time - changedAt < SettleSeconds ? Pace.Moving
        : Pace.Settled;

    public void DragStart(SKPoint from) { }

    public void Drag(SKPoint by) => Navigator.Pan(by);

    public void Wheel(SKPoint at, float notches) => Navigator.Wheel(at, notches);

    public void Pinch(SKPoint centre, float distanceBefore, float distance) => Navigator.Pinch(centre, distanceBefore, distance);

    public void Reveal(Widget widget)
    {
        if (widget is Hotspot { Area: var area, Bounds: var at } && Stage.Root.HitTest(new SKPoint(at.MidX, at.MidY)) != widget)
            Navigator.LookAt(new SKPoint(area.MidX, area.MidY));
    }

    public void Dispose()
    {
        ground.Dispose();
        figures.Dispose();
    }

    protected internal override void Release()
    {
        base.Release();
        Dispose();
    }

    protected override void Poll()
    {
        Navigator.Advance();
        var (latestView, latestDevelopment) = (Navigator.Viewport, Development.Of(game));
        var recast = cast.Refresh();
        if (recast || latestView != view || latestDevelopment != development)
        {
            // The very first frame is waited for rather than shown rough.
            if (view != default)
                (changedAt, zoomedAt) = (Stage.Time, latestView.Scale != view.Scale ? Stage.Time : zoomedAt);
            (view, development) = (latestView, latestDevelopment);
            isRough = true;
            Relayout();
        }

        if (recast)
        {
            foreach (var figure in cast.Figures)
                figure.MoveTo(beat);
        }

        if (isRough)
        {
            prepared = false;
            Repaint();
        }

        if (Pace != Pace.Settled)
            Stage.KeepBusy();
        if (!Stage.IsStill)
            Animate(Stage.Time * BeatsPerSecond);
    }

    protected override void ArrangeContent(SKRect area)
    {
        foreach (var hotspot in Children.Cast<Hotspot>().Where(hotspot => hotspot.IsVisible))
            hotspot.Place(InUnits(view.ToPixels(hotspot.Area)));
    }

    protected override void PaintContent(Painter painter)
    {
        // Nothing is baked before it is painted, so a game that is never drawn costs nothing.
        if (!prepared)
        {
            var sharpGround = ground.Prepare(view, development, Pace);
            var sharpFigures = figures.Prepare(view, cast.Figures, Stage.IsStill ? 1 : Artwork.Frames, Pace);
            (prepared, isRough) = (true, !sharpGround || !sharpFigures);
        }

        var area = SKRect.Intersect(painter.Pixels(painter.Area), SKRect.Create(view.Pixels));
        ground.Paint(painter.Canvas, view, area);
        figures.Paint(painter.Canvas, area);
    }

    /// <param name="time">In beats.</param>
    private void Animate(double time)
    {
        var now = (long)Math.Floor(time);
        var isNewBeat = now != beat;
        beat = now;
        foreach (var figure in cast.Figures)
        {
            var (from, to) = figure.Leg(now);
            if (isNewBeat)
            {
                // Moving behind a panel would only have the panel repainted, so it waits there, unseen.
                var reach = SKRect.Union(PixelsOf(figure.Pose), SKRect.Union(PixelsOf(from), PixelsOf(to)));
                var area = SKRect.Intersect(InUnits(reach), Bounds);
                if (!area.IsEmpty && IsCovered(area))
                    figure.Wait(now);
            }

            if (figure.Waits || (!isNewBeat && from.Foot == to.Foot))
                continue;

            // Whatever travels is drawn wherever it has got to, but repainted only once that is another pixel.
            var (before, frame) = (PixelsOf(figure.Pose), figure.Frame);
            figure.MoveTo(time);
            var after = PixelsOf(figure.Pose);
            if (after.IntersectsWith(SKRect.Create(view.Pixels)))
                Stage.Travels(SKPoint.Distance(from.Foot, to.Foot) * view.Scale * (float)BeatsPerSecond);
            if (after == before && figure.Frame == frame)
                continue;

            prepared = false;
            Repaint(SKRect.Intersect(InUnits(SKRect.Union(before, after)), Bounds));
        }
    }

    private bool IsCovered(SKRect area)
    {
        area.Inflate(-1, -1);
        return IsCoveredAt(area.Left, area.Top) && IsCoveredAt(area.Right, area.Top)
            && IsCoveredAt(area.Left, area.Bottom) && IsCoveredAt(area.Right, area.Bottom);

        bool IsCoveredAt(float x, float y) => Stage.Root.HitTest(new SKPoint(x, y)) is not (ParkView or Hotspot);
    }

    private SKRect PixelsOf(Prop pose) => FigureLayer.PixelsOf(pose, view);

    private SKRect InUnits(SKRect pixels) => Viewport.Scaled(pixels, 1 / Stage.Scale);
}
