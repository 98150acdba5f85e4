namespace Tallowmere.Scene.Park;

/// <summary>The living map that fills the window behind the panels.</summary>
internal sealed class ParkView : Widget, IGestureTarget, IDisposable
{
    private const double BeatsPerSecond = 7;
    private const double ZoomRestSeconds = 0.08;
    private const double SettleSeconds = 0.5;

    // The least repaint, in pixels, that is worth sharing among threads.
    private const float DirectPixels = 256 * 1024;

    private readonly Game game;
    private readonly Drawings drawings;
    private readonly Cast cast;
    private readonly GroundLayer ground;
    private readonly FigureLayer figures;
    private readonly Coarse coarse = new();
    private readonly SKPixmap window = new();
    private readonly Action<SKCanvas, Viewport, SKRect> paintGround;
    private readonly Action<SKCanvas, Viewport, SKRect, Snapshot> paintSnapshot;
    private readonly Action<SKCanvas, SKRect> paintFigures;

    private Viewport view;
    private Development development;

    // The park's time, in beats, that the figures were last moved to.
    private double beats;

    // The time the figures were last moved to; a frame's later passes, once a label has been laid out anew, find them there.
    private double animatedAt = double.NaN;
    private double changedAt = double.MinValue, zoomedAt = double.MinValue;
    private bool prepared, isRough, wasSharp, wasStill, drewCoarse, loopsHeld;
    private (int Landed, Pace Pace) preparedWith;
    private int landedForStandIns;
    private readonly List<SKRect> landedReaches = [];

    public ParkView(Game game, Drawings drawings)
    {
        (this.game, this.drawings, cast) = (game, drawings, new Cast(game));
        (ground, figures) = (new GroundLayer(drawings), new FigureLayer(drawings));
        (paintGround, paintSnapshot, paintFigures) = (ground.Paint, ground.PaintZooming, figures.Paint);
        AddRange(Hotspot.All(game, cast));
        this.Named("Park").Presents(game.zooBackground.entertainerImage);
    }

    protected override bool IsGround => true;

    /// <summary>How the map lay in the window when it was last painted.</summary>
    internal Viewport View => view;

    /// <summary>Whether something in sight is drawn stretched, or by a stand-in, until its bake lands.</summary>
    internal bool IsRough => isRough;

    /// <summary>Waits for what has been ordered to be baked in the background, as a test does that may not wait for time.</summary>
    internal void AwaitBaking()
    {
        drawings.HoldLoops(false);
        ground.Await();
        figures.Await();
    }

    /// <summary>What its tiles and its figures' frames hold.</summary>
    internal (long Tiles, long Figures) Bytes => (ground.Bytes, figures.Bytes);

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
        coarse.Dispose();
        window.Dispose();
    }

    protected override void Release()
    {
        base.Release();
        Dispose();
    }

    protected override void Poll()
    {
        Navigator.Advance();
        var (latestView, latestDevelopment) = (Navigator.Viewport, Development.Of(game));
        var recast = cast.Refresh();
        var changed = recast || latestView != view || latestDevelopment != development;
        if (changed)
        {
            if (view != default)
                (changedAt, zoomedAt) = (Stage.Time, latestView.Scale != view.Scale ? Stage.Time : zoomedAt);

            // A zoom's snapshot of the ground shows the park as it was built when the zoom began. One painted ahead serves
            // only a zoom that sets off from where it was painted.
            if (latestDevelopment != development && drewCoarse)
                coarse.Forgo();
            var zoomsFromReadied = latestView.Scale != view.Scale && coarse.Readied == view;
            if (!drewCoarse && (latestDevelopment != development || (latestView != view && !zoomsFromReadied)))
                coarse.Unready();
            (view, development) = (latestView, latestDevelopment);
            isRough = true;
            Relayout();
        }

        if (recast)
        {
            foreach (var figure in cast.Figures)
                figure.MoveTo(beats);
        }

        // A rough view is looked at again once something it lacked has been baked, or the pace asks for more; and the first
        // frame after a zoom is all at the window's density.
        var zoomEnded = drewCoarse && Pace != Pace.Zooming;
        if (zoomEnded)
        {
            drewCoarse = false;
            coarse.EndZoom();
        }

        // A dense window keeps the coarse copy's pixels ready for the next zoom while the park is shown.
        if (Pace == Pace.Settled && Stage.Scale >= 2 && view != default)
            coarse.Ahead(view, (int)Stage.Scale);

        // The battery saver draws every figure in its still, wherever it has got to, so all of them change at once.
        var stillChanged = Stage.IsStill != wasStill;
        wasStill = Stage.IsStill;
        if (zoomEnded || stillChanged || (isRough && (changed || Bake.Landed != preparedWith.Landed || Pace != preparedWith.Pace)))
        {
            prepared = false;
            Repaint();
        }

        // A figure painted in its still while its frame was baked is painted again once that frame lands.
        if (figures.HasStandIns && Bake.Landed != landedForStandIns)
        {
            landedForStandIns = Bake.Landed;
            figures.TakeLanded(view, landedReaches);
            foreach (var reach in landedReaches)
                Repaint(SKRect.Intersect(InUnits(reach), Bounds));
            landedReaches.Clear();
        }

        if (Pace != Pace.Settled)
            Stage.KeepBusy();
        if (Stage.IsStill)
            animatedAt = double.NaN;
        else if (changed || recast || stillChanged || Stage.Time != animatedAt)
        {
            animatedAt = Stage.Time;
            Animate(Stage.Time * BeatsPerSecond);
        }
    }

    protected override void ArrangeContent(SKRect area)
    {
        // Every frame of a zoom lays it out again.
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Hotspot { IsVisible: true } hotspot)
                hotspot.Place(InUnits(view.ToPixels(hotspot.Area)));
        }
    }

    protected override void PaintContent(Painter painter)
    {
        // Nothing is baked before it is painted, so a game that is never drawn costs nothing.
        if (!prepared)
        {
            preparedWith = (Bake.Landed, Pace);

            // The very first frame, and a test's at rest, is waited for; a window's is shown rough until the bakes land.
            var wait = Pace == Pace.Settled && (!wasSharp || Stage.AwaitsPictures);
            var sharpGround = ground.Prepare(view, Navigator.ZoomingTo, development, Pace, wait, Pace == Pace.Zooming && coarse.HasSnapshot);
            // The loops of a new size wait for the ground's new tiles, so that the sheet these replace is let go first: the
            // zoom's end bakes both, and the most the park ever holds is their sum at one moment.
            var sharpFigures = figures.Prepare(view, cast.Figures, Stage.IsStill ? 1 : Artwork.Frames, Pace, wait, !sharpGround);

            // Where a collection costs a dense window's zoom a frame, what a zoom out would read is read at rest.
            if (Pace == Pace.Settled && !wait && Stage.Scale >= 2)
                figures.ReadAhead(cast.Figures);

            // The loops ordered only now land after this painting, which is looked at again once they have.
            var loopsFollow = loopsHeld && sharpGround;
            loopsHeld = !sharpGround;
            if (loopsFollow)
                Stage.NoteLetGo();
            (prepared, isRough) = (true, !sharpGround || !sharpFigures || loopsFollow);
            wasSharp |= !isRough;
        }

        var area = SKRect.Intersect(painter.Pixels(painter.Area), SKRect.Create(view.Pixels));

        // While the wheel zooms a dense window, every pixel changes on every frame: the park is painted at the density of a
        // plain one, which the eye takes in as motion, and sharp again once the zoom is over.
        var by = Pace == Pace.Zooming ? (int)Stage.Scale : 1;
        if (by > 1)
        {
            drewCoarse = true;
            coarse.Paint(painter.Canvas, view, by, area, paintGround, paintSnapshot, paintFigures);
            return;
        }

        // A large repaint, as every frame of a pan is, copies the tiles' rows straight into the window's pixels on a few cores. On
        // a machine so busy that the caller would copy them alone, the canvas's own copy is the quicker.
        if (!Bands.AreAlone && area.Width * area.Height >= DirectPixels && painter.Canvas.Surface?.PeekPixels(window) == true)
        {
            using (Nearest.Onto(painter.Canvas, window))
                ground.Paint(painter.Canvas, view, area);
        }
        else
        {
            ground.Paint(painter.Canvas, view, area);
        }

        figures.Paint(painter.Canvas, area);

        // A dense window paints the ground that a zoom from here would begin with while the park rests, once it is sharp.
        if (Pace == Pace.Settled && !isRough && Stage.Scale >= 2)
            coarse.Ready(view, (int)Stage.Scale, paintGround);
    }

    /// <param name="time">In beats.</param>
    private void Animate(double time)
    {
        beats = time;
        var window = SKRect.Create(view.Pixels);
        var all = cast.Figures;
        for (var i = 0; i < all.Count; i++)
        {
            var figure = all[i];
            // Each figure keeps a beat of its own, so that only a few take their next pose on any one frame.
            var now = figure.BeatAt(time);
            var isNewBeat = now != figure.Beat;
            var (from, to) = figure.Leg(now);

            // Out of sight, a swimmer's or a flier's rise and fall waits for the beat, as its frames do. Where it is drawn now is
            // worked out once, for this and for what it moves on from.
            var hovers = figures.Hovers(figure);
            var reached = hovers || isNewBeat;
            var reach = reached ? figures.ReachOf(figure, view) : default;
            hovers = hovers && reach.IntersectsWith(window);
            if (isNewBeat)
            {
                // Moving behind a panel would only have the panel repainted, so it waits there, unseen.
                var range = SKRect.Union(reach, SKRect.Union(RangeOf(figure, from), RangeOf(figure, to)));
                var area = SKRect.Intersect(InUnits(range), Bounds);
                if (!area.IsEmpty && IsCovered(area))
                    figure.Wait(now);
            }

            if (figure.WaitsIn(now) || (!isNewBeat && from.Foot == to.Foot && !hovers))
                continue;

            // Between its beats, one whose whole leg lies beyond the sprites kept around the window travels unseen: it is
            // moved on at its next beat, or as soon as a view brings its leg nearer.
            if (!isNewBeat && IsFarOff(figure, now, from, to, window))
                continue;

            // Whatever travels or rises is drawn wherever it has got to, but repainted only once that is another pixel.
            var (before, frame) = (reached ? reach : figures.ReachOf(figure, view), figure.Frame);
            figure.MoveTo(time);
            var after = figures.ReachOf(figure, view);
            if (after.IntersectsWith(window))
            {
                Stage.Travels(Math.Max(
                    SKPoint.Distance(from.Foot, to.Foot) * view.Scale * (float)BeatsPerSecond,
                    hovers ? figures.BobSpeedOf(figure, view, BeatsPerSecond / Artwork.Frames) : 0));
            }

            if (after == before && figure.Frame == frame)
                continue;

            prepared = false;
            Repaint(SKRect.Intersect(InUnits(SKRect.Union(before, after)), Bounds));
        }
    }

    private bool IsCovered(SKRect area)
    {
        area.Inflate(-1, -1);
        if (IsFrontmostAt(new SKPoint(area.Left, area.Top), out var cover))
            return false;

        // Only what covers all four corners covers what lies between them: the bar over two and a panel over the other two
        // leave a strip of the park in sight between them. A dimmed window's card covers only where its card is.
        return cover is not null && cover.Hides(this, new SKPoint(area.Left, area.Top))
            && cover.Hides(this, new SKPoint(area.Right, area.Top)) && cover.Hides(this, new SKPoint(area.Left, area.Bottom))
            && cover.Hides(this, new SKPoint(area.Right, area.Bottom));
    }

    private SKRect RangeOf(Figure figure, Prop pose) => figures.RangeOf(figure, pose, view);

    // Worked out once a beat of its own and a view: most of the park's walkers are out of sight.
    private bool IsFarOff(Figure figure, long beat, Prop from, Prop to, SKRect window)
    {
        if (figure.FarOff is { } known && known.Beat == beat && known.View == view)
            return known.Far;

        var far = !SKRect.Inflate(window, FigureLayer.KeptWithin, FigureLayer.KeptWithin)
            .IntersectsWith(SKRect.Union(RangeOf(figure, from), RangeOf(figure, to)));
        figure.FarOff = (beat, view, far);
        return far;
    }

    private SKRect InUnits(SKRect pixels) => Viewport.Scaled(pixels, 1 / Stage.Scale);
}
