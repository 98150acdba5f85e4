namespace Tallowmere.Scene.Widgets;

/// <summary>A bar that fills from the left, with an optional text across it.</summary>
public sealed class ProgressBar : Widget
{
    private readonly Func<double> source;
    private Func<SKColor> colorSource = () => Theme.Green.Fill;
    private (float Share, SKColor Color) shown;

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
        if ((share, colorSource()) is var latest && latest != shown)
        {
            shown = latest;
            Repaint();
        }
    }

    protected override void PaintContent(Painter painter)
    {
        var full = SKRect.Inflate(Bounds, -Theme.Track.OutlineWidth, -Theme.Track.OutlineWidth);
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
