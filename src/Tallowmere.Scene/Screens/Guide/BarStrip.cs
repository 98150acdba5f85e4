namespace Tallowmere.Scene.Screens;

/// <summary>
/// Room kept free above the bottom bar, which opens and closes over a short ease so that the panels above it shorten and
/// lengthen on every frame rather than jump.
/// </summary>
internal sealed class BarStrip(float height, Func<bool> isOpen) : Widget
{
    private readonly Glide glide = new(0.25);

    protected override bool HasInk => false;

    protected override void OnAppear() => glide.Value = isOpen() ? 1 : 0;

    protected override void Poll()
    {
        if (glide.Follow(isOpen(), Stage))
            Relayout();
    }

    protected override SKSize MeasureContent(float width) => new(0, height * glide.Eased);
}
