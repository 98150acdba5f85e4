namespace Tallowmere.Scene.Widgets;

/// <summary>Shows the hint of the widget on which the mouse has come to rest.</summary>
internal sealed class HoverLabel : Box
{
    private const double DelaySeconds = 0.4;

    private Widget? owner;
    private double since;

    public HoverLabel()
    {
        var label = Kit.Label(() => owner?.HintSource?.Invoke() ?? "").Small().Pad(10, 6).MaxWidth(280).Background(Theme.Hint);
        Add(new Anchored(label, stage => stage.Time - since >= DelaySeconds && label.Caption != "" ? owner : null, Side.Below));
    }

    protected override bool TakesInput => false;

    protected override void Poll()
    {
        var latest = Stage.Input.Over?.Lineage().FirstOrDefault(widget => widget.HintSource is not null);
        if (latest != owner || latest is { IsPressed: true })
            (owner, since) = (latest, Stage.Time);
    }
}
