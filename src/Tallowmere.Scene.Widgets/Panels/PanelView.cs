namespace Tallowmere.Scene.Widgets;

/// <summary>Shows one of the game's panels, moving in as it opens and out as it closes.</summary>
public abstract class PanelView : Box
{
    private const double LongestSlideSeconds = 0.25;

    private readonly Glide slide;
    private float floor = float.MaxValue;

    protected PanelView(Panel panel, params IEnumerable<Widget> content)
        : this(panel, panel.SlideSeconds is > 0 and < LongestSlideSeconds ? panel.SlideSeconds : LongestSlideSeconds, content)
    {
    }

    /// <param name="seconds">How long it takes to move in or out.</param>
    protected PanelView(Panel panel, double seconds, params IEnumerable<Widget> content)
        : base(content)
    {
        Panel = panel;
        slide = new Glide(seconds);
        Show(panel);
        Mark(KitMark.Panel);
    }

    public Panel Panel { get; }

    /// <summary>From 0, out of sight, to 1, in place: how far it has moved or faded in.</summary>
    public float Presence => slide.Eased;

    /// <summary>From 0 to 1, how much of its time to move in has gone by, for what eases in its own way.</summary>
    protected float Travelled => slide.Value;

    /// <summary>Whether it is in place or on its way there: as its panel is, unless it has reasons of its own to stay away.</summary>
    protected virtual bool IsShown => !Panel.IsHidden;

    protected override bool TakesInput => IsShown;

    protected override void OnAppear() => slide.Value = 0;

    protected override void Poll()
    {
        if (floor != Stage.Floor)
        {
            floor = Stage.Floor;
            Relayout();
        }

        if (!slide.Follow(IsShown, Stage))
            return;

        Relayout();
        if (HasInk)
            Repaint();
    }
}
