namespace Tallowmere.Scene.Widgets;

/// <summary>A bar that fills from the left, with an optional text across it.</summary>
public sealed class ProgressBar : Widget
{
    private readonly Func<double> source;
    private Func<SKColor> colorSource = () => Theme.Green.Fill;
    private (float Share, SKColor Color) shown;

    // What the last repaint drew: the filled part's whole pixels, and its colour.
    private (float Pixels, SKColor Color) drawn;

    public ProgressBar(Func<double> source)
    {
        this.source = source;
        SkinSource = () => Theme.Track;
        Least = new SKSize(60, 14);
    }

    /// <summary>From 0 to 1, as of the last frame.</summary>
    public float Value => shown.Share;

    public ProgressBar Colored(SKColor color) => Colored(() => color);

    public ProgressBar Colored(Func<SKColor> color)
    {
        colorSource = color;
        return this;
    }

    public ProgressBar Captioned(Label caption)
    {
        Add(caption.Small().Bold().Figures().OneLine().Center().Margin(8, 3));
        return this;
    }

    protected override void Poll()
    {
        // Steps too small to see are not worth a repaint.
        // Nor is a bar full until its goal is reached.
        var value = source();
        var share = value > 0 ? MathF.Round((float)Math.Min(value, 1) * 500) / 500 : 0;
        if (value < 1)
            share = Math.Min(share, 0.99f);
        shown = (share, colorSource());

        // Its pixels change only once the fill's end reaches another pixel, as the painting rounds it.
        if ((FilledPixels(shown.Share), shown.Color) is var latest && latest != drawn)
        {
            drawn = latest;
            Repaint();
        }
    }

    // As the painting works it out, to the bit.
    private float FilledPixels(float share)
    {
        var full = Full;
        return MathF.Floor(((full with { Right = full.Left + (full.Width * share) }).Width * Stage.Scale) + 0.5f);
    }

    private SKRect Full => SKRect.Inflate(Bounds, -Theme.Track.OutlineWidth, -Theme.Track.OutlineWidth);

    protected override void PaintContent(Painter painter)
    {
        var full = Full;
        // Every row's bars are painted on each frame of a scroll, so the canvas is restored by its count, with no object.
        var saved = painter.Canvas.Save();
        try
        {
            painter.Canvas.ClipRect(painter.Pixels(full with { Right = full.Left + (full.Width * shown.Share) }));
            painter.Surface(new Skin(shown.Color, 99) { Shine = Theme.Mix(shown.Color, SKColors.White, 0.35f) }, full);
        }
        finally
        {
            painter.Canvas.RestoreToCount(saved);
        }
    }
}
