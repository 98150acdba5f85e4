namespace Tallowmere.Scene.Screens;

/// <summary>
/// The bottom bar's place, which the bar slides down out of and back up into over a short ease as it hides and returns, so
/// that the panels, the chips and Vev's box above it lengthen and shorten on every frame rather than jump.
/// </summary>
internal sealed class BarSlide : Box
{
    private readonly Glide glide = new(0.25);
    private readonly Func<bool> isShown;

    public BarSlide(Widget bar, Func<bool> isShown)
        : base(bar)
    {
        this.isShown = isShown;
        bar.VisibleWhen(() => glide.Value > 0);
    }

    protected override void OnAppear() => glide.Value = isShown() ? 1 : 0;

    protected override void Poll()
    {
        if (glide.Follow(isShown(), Stage))
            Relayout();
    }

    protected override SKSize MeasureContent(float width)
    {
        var bar = Children[0];
        return bar.IsVisible ? bar.Measure(width) with { Height = bar.Measure(width).Height * Eased } : SKSize.Empty;
    }

    // Whole, from the top of its place down, so that it is cut by the window's edge as it goes.
    protected override void ArrangeContent(SKRect area)
    {
        var bar = Children[0];
        if (bar.IsVisible)
            bar.Place(area with { Bottom = area.Top + bar.Measure(area.Width).Height });
    }

    private float Eased => glide.Value * glide.Value * (3 - (2 * glide.Value));
}
