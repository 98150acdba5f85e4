using System.Runtime.InteropServices;

namespace Tallowmere.Scene.Park;

/// <summary>Draws figures over the scenery. It keeps sprites only for those in and around the window.</summary>
internal sealed class FigureLayer(Drawings drawings) : IDisposable
{
    // In pixels beyond the window: sprites are ordered within the first, and kept within the second.
    private const float OrderedWithin = 70;
    public const float KeptWithin = 160;

    // A figure this much smaller than another of its picture, or less, is drawn from that one's loop, shrunk: a herd's mate
    // holds no loop of its own, which at the closest zoom at twice the density is 6 to 8 MB a herd.
    private const float SharedDownTo = 0.8f;

    private readonly Dictionary<(string Picture, float Size), Sprite> sprites = [];
    private readonly Dictionary<(string Picture, float Size), float> bakedAt = [];

    // Each preparing's own number, which marks the sprites it wants on the sprites themselves.
    private int preparing;

    // The sprites in or near the window asked for on this frame, in the order first asked, each with its side, how many
    // frames are played, and whether every figure drawn from it waits behind a panel.
    private readonly List<Sprite> orders = [];

    // Freeing a sprite hands its frames' pixels back to the system, a millisecond or more for the large ones that a zoom in
    // leaves beyond the window: they are let go in the background.
    private readonly List<Sprite> leaving = [];
    // In the order they are painted, each beside where it stands, which they are sorted by.
    private readonly List<(Figure Figure, Sprite Sprite, SKRect Pixels, float Drop, bool Shrunk)> visible = [];
    private readonly List<Depth> depths = [];

    // Counts the times that a sprite a figure knows may have gone, or another may have taken its place: the sprites that
    // figures were drawn from are then looked up again, by their picture's name.
    private int generation;
    private IReadOnlyList<Figure>? sharedAmong, readFor;
    private readonly HashSet<string> readAhead = [];
    // Those last painted in their still for a frame of their loop not yet baked, with that frame.
    private readonly List<(Figure Figure, Sprite Sprite, int Frame)> standingIn = [];
    private readonly Func<string, Hover?> lookUpHover = drawings.HoverOf;
    // Whether the loops play, which the park asks before the first paint too: a still park does not ask.
    private bool playing = true;

    /// <summary>Where each one's body was drawn.</summary>
    public IEnumerable<(Figure Figure, SKRect Pixels)> Painted => visible.Select(shown => (shown.Figure, Lowered(shown.Pixels, shown.Drop)));

    /// <summary>What the frames of its sprites hold.</summary>
    public long Bytes => sprites.Values.Sum(sprite => sprite.Bytes);

    /// <summary>The whole pixels that a picture takes.</summary>
    public static SKRect PixelsOf(Prop prop, Viewport view)
    {
        var (bounds, side) = (prop.Bounds, MathF.Round(prop.Size * view.Scale));
        var (left, top) = (MathF.Round(bounds.Left * view.Scale) + view.Origin.X, MathF.Round(bounds.Top * view.Scale) + view.Origin.Y);
        return new SKRect(left, top, left + side, top + side);
    }

    /// <summary>Whether its body rises and falls between the beats.</summary>
    public bool Hovers(Figure figure) => HoverOf(figure) is not null;

    /// <summary>How many whole pixels below where it stands its body is drawn now.</summary>
    public float DropOf(Figure figure, Viewport view) =>
        HoverOf(figure) is { } hover ? MathF.Round(figure.DropIn(hover) * figure.Pose.Size * view.Scale) : 0;

    /// <summary>How many pixels a second its body rises or falls at the most.</summary>
    public float BobSpeedOf(Figure figure, Viewport view, double loopsPerSecond) =>
        HoverOf(figure) is { } hover ? hover.Bob * figure.Pose.Size * view.Scale * (float)(Math.Tau * loopsPerSecond) : 0;

    /// <summary>The whole pixels that its body and its shadow take now.</summary>
    public SKRect ReachOf(Figure figure, Viewport view) => ReachOf(PixelsOf(figure.Pose, view), DropOf(figure, view));

    /// <summary>The whole pixels that a pose of it may take, however high its body is.</summary>
    public SKRect RangeOf(Figure figure, Prop pose, Viewport view)
    {
        var stand = PixelsOf(pose, view);
        var bob = HoverOf(figure, pose) is { } hover ? MathF.Ceiling(hover.Bob * pose.Size * view.Scale) : 0;
        return SKRect.Inflate(stand, 0, bob);
    }

    /// <summary>Brings the sprites up to the view, and tells whether they are all there and sharp.</summary>
    /// <param name="frames">How many frames of each loop will be played.</param>
    /// <param name="wait">Whether to bake the missing stills now rather than leave their figures out.</param>
    /// <param name="stillsAlone">Whether to order only the stills of sizes not yet baked, and their loops later.</param>
    public bool Prepare(Viewport view, IReadOnlyList<Figure> figures, int frames, Pace pace, bool wait, bool stillsAlone = false)
    {
        var window = SKRect.Create(view.Pixels);
        playing = frames > 1;
        preparing++;
        visible.Clear();
        depths.Clear();
        Share(figures);
        for (var i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            var pose = figure.Pose;
            var (pixels, drop) = (PixelsOf(pose, view), DropOf(figure, view));
            var reach = ReachOf(pixels, drop);
            if (!IsWithin(reach, KeptWithin))
                continue;

            var ordered = IsWithin(reach, OrderedWithin);
            if (SpriteOf(figure, pose, make: ordered) is not ({ } sprite, var size))
                continue;

            sprite.WantedIn = preparing;
            if (ordered)
            {
                var side = (int)(size == pose.Size ? pixels.Width : MathF.Round(size * view.Scale));
                var hidden = figure.WaitsIn(figure.Beat);
                if (sprite.OrderedIn == preparing)
                {
                    sprite.Asked = (side, sprite.Asked.Frames, sprite.Asked.Hidden && hidden);
                }
                else
                {
                    (sprite.OrderedIn, sprite.Asked) = (preparing, (side, pace == Pace.Zooming || stillsAlone ? 1 : frames, hidden));
                    orders.Add(sprite);
                }

                if (IsWithin(reach, 0))
                {
                    depths.Add(new Depth(pixels.Top + (pixels.Height * Prop.GroundLine), pixels.MidX, visible.Count));
                    visible.Add((figure, sprite, pixels, drop, size != pose.Size && pace != Pace.Zooming));
                }
            }
        }

        // A figure that waits behind a panel shows no frame of its loop, so a loop that only such figures play keeps its
        // still alone until one of them comes out: at the closest zoom at twice the density, half the loops lie under the
        // Dinos panel. The still stands in for the frames while they are baked again, as it does for a loop not yet baked.
        foreach (var sprite in orders)
        {
            var (side, count, hidden) = sprite.Asked;
            sprite.Order(side, count, pace, stillAlone: hidden && count > 1);
        }

        orders.Clear();

        // By where they stand.
        CollectionsMarshal.AsSpan(depths).Sort(CollectionsMarshal.AsSpan(visible));
        foreach (var (key, sprite) in sprites)
        {
            if (sprite.WantedIn != preparing && sprites.Remove(key))
                leaving.Add(sprite);
        }

        if (leaving.Count > 0)
        {
            generation++;
            DisposeLater([.. leaving]);
            leaving.Clear();
        }

        // Every frame of a pan comes here, so it leaves no garbage but when it waits.
        if (wait && Missing() > 0)
            Bake.FinishAll(visible.Select(shown => shown.Sprite.Still).Where(still => still.Image is null));
        return pace != Pace.Zooming && Missing() == 0;

        bool IsWithin(SKRect pixels, float margin) => SKRect.Inflate(window, margin, margin).IntersectsWith(pixels);

        int Missing()
        {
            var count = 0;
            foreach (var shown in visible)
                count += shown.Sprite.Still.Image is null ? 1 : 0;
            return count;
        }
    }

    /// <summary>
    /// Has the stills of the figures out of sight read while the park is at rest, as a zoom out brings them into sight: a
    /// swimmer's or a flier's is a picture of its own, without its rise and fall, that nothing else reads.
    /// </summary>
    public void ReadAhead(IReadOnlyList<Figure> figures)
    {
        if (ReferenceEquals(figures, readFor))
            return;

        readFor = figures;
        var stills = new List<(string, bool)>();
        foreach (var figure in figures)
        {
            var picture = figure.Pose.Picture;
            if (readAhead.Add(picture))
                stills.Add((picture, drawings.HoverOf(picture) is null));
        }

        if (stills.Count > 0)
            drawings.ReadAhead(stills);
    }

    /// <param name="area">In pixels.</param>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        foreach (var (figure, sprite, pixels, drop, shrunk) in visible)
        {
            if (SKRect.Inflate(pixels, 0, Math.Abs(drop)).IntersectsWith(area)
                && sprite.Paint(canvas, pixels, figure.Frame, figure.Pose.Mirrored, drop, shrunk)
                && !standingIn.Contains((figure, sprite, figure.Frame)))
                standingIn.Add((figure, sprite, figure.Frame));
        }
    }

    /// <summary>Whether a figure was painted in its still for a frame of its loop not yet baked.</summary>
    public bool HasStandIns => standingIn.Count > 0;

    /// <summary>
    /// Where those painted in their still now have their frame, to be painted again: nothing else repaints a figure until
    /// its next beat. One that has taken another frame since is repainted by its beat.
    /// </summary>
    public void TakeLanded(Viewport view, List<SKRect> reaches)
    {
        for (var i = standingIn.Count - 1; i >= 0; i--)
        {
            var (figure, sprite, frame) = standingIn[i];
            if (figure.Frame == frame && !sprite.Has(frame))
                continue;
            if (figure.Frame == frame)
                reaches.Add(ReachOf(figure, view));
            standingIn.RemoveAt(i);
        }
    }

    /// <summary>Waits for everything ordered to be baked in the background.</summary>
    public void Await()
    {
        foreach (var sprite in sprites.Values)
            sprite.Await();
    }

    public void Dispose()
    {
        foreach (var sprite in sprites.Values)
            sprite.Dispose();
    }

    // Apart, as a lambda's captures are made on entering the method that declares them, and a zoom prepares every frame.
    private static void DisposeLater(Sprite[] gone) => Task.Run(() => Array.ForEach(gone, sprite => sprite.Dispose()));

    // Which sizes of a picture are drawn from a larger one's loop, worked out again only when the cast changes.
    private void Share(IReadOnlyList<Figure> figures)
    {
        if (ReferenceEquals(figures, sharedAmong))
            return;

        sharedAmong = figures;
        generation++;
        bakedAt.Clear();
        foreach (var sizes in figures.Select(figure => figure.Pose).GroupBy(pose => pose.Picture, pose => pose.Size))
        {
            var largest = float.NaN;
            foreach (var size in sizes.Distinct().OrderDescending())
            {
                if (size >= largest * SharedDownTo)
                    bakedAt[(sizes.Key, size)] = largest;
                else
                    largest = size;
            }
        }
    }

    // A still park keeps its swimmers and fliers at rest, as their loops.
    // Asked for both ends of every figure's leg on each of its beats: a pose in the picture that the figure wears now is
    // known by the figure, without a look-up by name.
    private Hover? HoverOf(Figure figure, Prop pose) =>
        !playing ? null
        : ReferenceEquals(pose.Picture, figure.Pose.Picture) ? figure.HoverOf(lookUpHover)
        : drawings.HoverOf(pose.Picture);

    private Hover? HoverOf(Figure figure) => playing ? figure.HoverOf(lookUpHover) : null;

    private static SKRect ReachOf(SKRect stand, float drop) => drop == 0 ? stand : SKRect.Union(stand, Lowered(stand, drop));

    private static SKRect Lowered(SKRect pixels, float by) => SKRect.Create(pixels.Left, pixels.Top + by, pixels.Width, pixels.Height);

    // Every figure in and around the window comes here on every frame that one of them moves: one that has worn the same
    // picture at the same size since the sprites last changed finds its sprite without a look-up by name.
    /// <param name="make">Whether to make the sprite if there is none yet.</param>
    private (Sprite? Sprite, float Size) SpriteOf(Figure figure, Prop pose, bool make)
    {
        if (figure.Drawn is { } known && known.Layer == this && known.Generation == generation
            && ReferenceEquals(known.Picture, pose.Picture) && known.Size == pose.Size)
            return (known.Sprite, known.BakedAt);

        var size = bakedAt.GetValueOrDefault((pose.Picture, pose.Size), pose.Size);
        var key = (pose.Picture, size);
        if (!sprites.TryGetValue(key, out var sprite))
        {
            if (!make)
                return (null, size);
            sprites[key] = sprite = new Sprite(drawings, pose.Picture);
        }

        figure.Drawn = (this, generation, pose.Picture, pose.Size, sprite, size);
        return (sprite, size);
    }

    /// <summary>
    /// Where a figure stands in whole pixels, as it is drawn: one that moves by less than a pixel is not repainted, and must not
    /// pass in front of another then. Two on the same pixel keep their order in the cast.
    /// </summary>
    private readonly record struct Depth(float Foot, float Middle, int Order) : IComparable<Depth>
    {
        public int CompareTo(Depth other) =>
            Foot != other.Foot ? Foot.CompareTo(other.Foot)
            : Middle != other.Middle ? Middle.CompareTo(other.Middle)
            : Order.CompareTo(other.Order);
    }
}
