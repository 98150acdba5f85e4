/*
 * Poll puts a widget and its words into shown, which the label's text and the target of its
 * Anchored both read back through callbacks.
 */
namespace Tallowmere.Scene.Widgets;

/// <summary>Shows the hint of the widget under the resting mouse, or the explanation that a click asked for.</summary>
internal sealed class HoverLabel : Box
{
    private const double DelaySeconds = 0.4;

    private Widget? owner;
    private double since;
    private (Widget? Beside, string Words) shown = (null, "");

    public HoverLabel()
    {
        var label = Kit.Label(() => shown.Words).Small().Pad(10, 6).MaxWidth(280).Background(Theme.Hint);
        Add(new Anchored(label, _ => shown.Words.Length > 0 ? shown.Beside : null, Side.Below));
    }

    protected override bool TakesInput => false;

    protected override void Poll()
    {
        var latest = Stage.Input.Over?.Lineage().FirstOrDefault(widget => widget.HintSource is not null);
        // A held button keeps restarting the delay, so a hint comes 0.4 seconds after the release
        // at the earliest.
        if (latest != owner || latest is { IsPressed: true })
            (owner, since) = (latest, Stage.Time);

        shown = owner is not null && Stage.Time - since >= DelaySeconds ? (owner, owner.HintSource!()) : (null, "");
        // An explanation needs no delay, but gives way to a hint already due for another widget.
        if (Stage.LastClicked is { Explanation.text: { Active: true } text } clicked && (shown.Beside ?? clicked) == clicked)
            shown = (clicked, text.Value);
    }
}
