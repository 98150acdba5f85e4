namespace Tallowmere.Scene.Screens;

/// <summary>
/// What a click on a counter of the top bar explains. Below the counters lie the chips, and in a narrow window the open
/// panel, so it takes the first place among the chips, and a narrow panel begins below it, unless the panel needs the room.
/// </summary>
internal sealed class CounterNote : Box, IAboveColumns
{
    /// <summary>As wide as the park beside the column of the narrowest wide window leaves it.</summary>
    private const float Widest = 250;

    private readonly ToolTip[] tips;

    public CounterNote(Game game)
    {
        var all = game.toolTips;
        tips = [all.cash, all.visitors, all.gems, all.fossils];
        Add(Kit.Label(() => Shown?.Value ?? "").Small().Pad(10, 6).MaxWidth(Widest).Background(Theme.Hint));
        this.VisibleWhen(() => Shown is not null && !Stage.ColumnsInSight.Any(column => column.Displaces(this))).Named("Counter note");
    }

    float IAboveColumns.Bottom => Stage.IsNarrow && IsVisible ? Bounds.Bottom : 0;

    bool IAboveColumns.IsPassing => true;

    private Text? Shown => Array.Find(tips, tip => tip.text.Active)?.text;

    protected override bool TakesInput => false;
}
