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
        Add(new Anchored(Words(), _ => shown.Words.Length > 0 && Aside is null ? shown.Beside : null, Side.Below));
        // Beside a row of buttons with others in line before it, it finds room clear of them, or goes below.
        Add(new Anchored(Words(), _ => shown.Words.Length > 0 ? Aside : null, Side.Left).KeepingClear());
    }

    protected override bool TakesInput => false;

    /// <summary>The row beside which the label shows, when it is not below its control.</summary>
    private Widget? Aside => shown.Beside?.Lineage().FirstOrDefault(widget => widget.HintsAside);

    private Label Words() => Kit.Label(() => shown.Words).Small().Pad(10, 6).MaxWidth(280).Background(Theme.Hint);

    protected override void Poll()
    {
        var latest = Stage.Input.Over?.Lineage().FirstOrDefault(widget => widget.HintSource is not null);
        if (latest != owner || latest is { IsPressed: true })
            (owner, since) = (latest, Stage.Time);

        shown = owner is not null && Stage.Time - since >= DelaySeconds ? (owner, owner.HintSource!()) : (null, "");
        if (Stage.LastClicked is { Explanation.Text: { Active: true } text, ExplainedInNote: false } clicked && (shown.Beside ?? clicked) == clicked)
            shown = (clicked, text.Value);
    }
}
