namespace Tallowmere.Scene.Screens;

/// <summary>
/// What a click on a counter of the top bar explains. Below the counters lie the chips, and in a narrow window the open
/// panel, so it takes the first place among the chips, and a narrow panel begins below it, unless the panel needs the room.
/// It keeps its room from the moment it comes, but its words wait until the chips and the panel have moved out of the way.
/// </summary>
internal sealed class CounterNote : Box, IAboveColumns
{
    /// <summary>As wide as the park beside the column of the narrowest wide window leaves it.</summary>
    public const float Widest = 250;

    /// <summary>Past this it shows all the same, rather than wait on something that is not moving away.</summary>
    private const float LongestWait = 0.5f;

    private readonly ToolTip[] tips;
    private bool mayShow;
    private float waited;

    public CounterNote(Game game)
    {
        var all = game.toolTips;
        tips = [all.cash, all.visitors, all.gems, all.fossils];
        Add(Kit.Label(() => Shown?.Value ?? "").Small().Pad(10, 6).MaxWidth(Widest).Background(Theme.Hint));
        this.VisibleWhen(() => Shown is not null && !Stage.ColumnsInSight.Any(column => column.Displaces(this))).Named("Counter note");
    }

    /// <summary>Whether it has its room and its words wait for the chips and the panel to move out of it.</summary>
    public bool IsWaiting => IsVisible && !mayShow;

    float IAboveColumns.Bottom => Stage.IsNarrow && IsVisible ? Bounds.Bottom : 0;

    bool IAboveColumns.IsPassing => true;

    private Text? Shown => Array.Find(tips, tip => tip.text.Active)?.text;

    protected override bool TakesInput => false;

    protected override void OnAppear() => (mayShow, waited) = (false, 0);

    protected override void Poll()
    {
        if (mayShow)
            return;

        waited += Stage.EaseStep;
        mayShow = waited >= LongestWait
            || (IsPlaced && Widgets.SidePanel.HasMadeRoom(Stage, Bounds) && (Parent as ChipColumns)?.IsClearOf(Bounds) != false);
        if (mayShow)
        {
            Relayout();
            Repaint();
        }
        else
        {
            Stage.KeepBusy();
        }
    }

    // The words take their room while they wait, out of sight.
    protected override SKRect ChildClip => mayShow ? base.ChildClip : SKRect.Empty;

    protected override void PaintChildren(Painter painter)
    {
        if (mayShow)
            base.PaintChildren(painter);
    }
}
