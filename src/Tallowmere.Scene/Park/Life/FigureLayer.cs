namespace Tallowmere.Scene.Park;

/// <summary>Draws figures over the scenery. It keeps sprites only for those in and around the window.</summary>
internal sealed class FigureLayer(Drawings drawings) : IDisposable
{
    // In pixels beyond the window: sprites are ordered within the first, and kept within the second.
    private const float OrderedWithin = 70, KeptWithin = 160;

    private readonly Dictionary<(string Picture, float Size, bool Mirrored), Sprite> sprites = [];
    private readonly HashSet<Sprite> wanted = [];
    private readonly List<(Figure Figure, Sprite Sprite, SKRect Pixels)> visible = [];

    public IEnumerable<(Figure Figure, SKRect Pixels)> Painted => visible.Select(shown => (shown.Figure, shown.Pixels));

    /// <summary>The whole pixels that a picture takes.</summary>
    public static SKRect PixelsOf(Prop prop, Viewport view)
    {
        var (bounds, side) = (prop.Bounds, MathF.Round(prop.Size * view.Scale));
        var corner = new SKPoint(MathF.Round(bounds.Left * view.Scale), MathF.Round(bounds.Top * view.Scale));
        return SKRect.Create(corner + view.Origin, new SKSize(side, side));
    }

    /// <summary>Brings the sprites up to the view, and tells whether they are all there and sharp.</summary>
    /// <param name="frames">How many frames of each loop will be played.</param>
    public bool Prepare(Viewport view, IReadOnlyList<Figure> figures, int frames, Pace pace)
    {
        var window = SKRect.Create(view.Pixels);
        wanted.Clear();
        visible.Clear();
        foreach (var figure in figures)
        {
            var pose = figure.Pose;
            var key = (pose.Picture, pose.Size, pose.Mirrored);
            var pixels = PixelsOf(pose, view);
            if (IsWithin(pixels, OrderedWithin))
            {
                if (!sprites.TryGetValue(key, out var sprite))
                    sprites[key] = sprite = new Sprite(drawings, pose.Picture, pose.Mirrored);

                sprite.Order((int)pixels.Width, pace == Pace.Zooming ? 1 : frames, pace);
                if (IsWithin(pixels, 0))
                    visible.Add((figure, sprite, pixels));
            }

            if (IsWithin(pixels, KeptWithin) && sprites.TryGetValue(key, out var kept))
                wanted.Add(kept);
        }

        visible.Sort((one, other) => Depth(one.Figure).CompareTo(Depth(other.Figure)));
        foreach (var (key, sprite) in sprites)
        {
            if (!wanted.Contains(sprite) && sprites.Remove(key))
                sprite.Dispose();
        }

        var missing = visible.Select(shown => shown.Sprite.Still).Where(still => still.Image is null);
        if (pace == Pace.Settled && missing.Any())
            Bake.FinishAll(missing);
        return pace != Pace.Zooming && !missing.Any();

        bool IsWithin(SKRect pixels, float margin) => SKRect.Inflate(window, margin, margin).IntersectsWith(pixels);
    }

    /// <param name="area">In pixels.</param>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        foreach (var (figure, sprite, pixels) in visible)
        {
            if (pixels.IntersectsWith(area))
                sprite.Paint(canvas, pixels, figure.Frame);
        }
    }

    public void Dispose()
    {
        foreach (var sprite in sprites.Values)
            sprite.Dispose();
    }

    private static (float, float) Depth(Figure figure) => (figure.Pose.Foot.Y, figure.Pose.Foot.X);
}
