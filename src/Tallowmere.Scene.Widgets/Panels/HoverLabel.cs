namespace Tallowmere.Scene.Widgets;

/// <summary>Shows the hint of the widget under the resting mouse, or the explanation that a click asked for.</summary>
internal sealed class HoverLabel : Box
{
    private const double DelaySeconds = 0.4;

    // Where a label is looked under, as a share of its width and height.
    private static readonly float[] Shares = [0.05f, 0.5f, 0.95f];

    private Widget? owner;
    private double since;
    private (Widget? Beside, string Words) shown = (null, "");

    /// <summary>Something of another layer has come under the label, which goes until the mouse rests on something else.</summary>
    private bool isCovered;

    public HoverLabel()
    {
        Add(new Anchored(Words(), _ => shown.Words.Length > 0 && Aside is null ? shown.Beside : null, Side.Below));
        // Beside a row of buttons with others in line before it, it finds room clear of them, or goes below.
        Add(new Anchored(Words(), _ => shown.Words.Length > 0 ? Aside : null, Side.Left).KeepingClear());
    }

    protected override bool TakesInput => false;

    /// <summary>The row beside which the label shows, when it is not below its control.</summary>
    private Widget? Aside => shown.Beside?.Lineage().FirstOrDefault(widget => widget.HintsAside);

    private bool LiesOverAnotherLayer(Widget owner)
    {
        var layer = LayerOf(owner);
        foreach (var anchored in Children)
        {
            var area = anchored.IsVisible && anchored.Children.Count > 0 ? anchored.Children[0].VisibleBounds : default;
            if (area.Width <= 0 || area.Height <= 0)
                continue;

            foreach (var y in Shares)
            {
                foreach (var x in Shares)
                {
                    var hit = Stage.Root.HitTest(new SKPoint(area.Left + (area.Width * x), area.Top + (area.Height * y)));
                    if (hit is { IsGround: false } && LayerOf(hit) != layer)
                        return true;
                }
            }
        }

        return false;
    }

    /// <summary>Of the layers of the window, the one that holds it.</summary>
    private Widget? LayerOf(Widget widget) => widget.Lineage().FirstOrDefault(each => each.Parent?.Parent == Stage.Root);

    private Label Words() => Kit.Label(() => shown.Words).Small().Pad(10, 6).MaxWidth(280).Background(Theme.Hint);

    protected override void Poll()
    {
        var latest = Stage.Input.Over?.Lineage().FirstOrDefault(widget => widget.HintSource is not null);
        if (latest != owner || latest is { IsPressed: true })
            (owner, since, isCovered) = (latest, Stage.Time, false);

        // Looked at again once the frame is set out, as what moves under a resting mouse, like Vev's box rising, may come
        // under the label.
        isCovered = isCovered || (owner is not null && shown.Beside == owner && Stage.Elapsed == 0 && LiesOverAnotherLayer(owner));
        shown = owner is not null && !isCovered && Stage.Time - since >= DelaySeconds ? (owner, owner.HintSource!()) : (null, "");
        if (shown.Beside is not null && Stage.Elapsed > 0)
            Relayout();
        if (Stage.LastClicked is { Explanation.Text: { Active: true } text, ExplainedInNote: false } clicked && (shown.Beside ?? clicked) == clicked)
            shown = (clicked, text.Value);
    }
}
