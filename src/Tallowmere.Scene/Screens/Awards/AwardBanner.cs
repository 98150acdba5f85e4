namespace Tallowmere.Scene.Screens;

/// <summary>
/// The pop-up of an award or a zoo event. A click anywhere on it puts it away. It hangs below the gifts; a narrow window
/// has no park to spare, so there it is a strip across the window, and an open panel begins below it.
/// </summary>
internal sealed class AwardBanner : SlidingCard, IAboveColumns
{
    private readonly GiftTray gifts;

    private AwardBanner(Game game, GiftTray gifts)
        : base(game.awardPopUp.achievementDisplayPanel, Content(game), Side.Above)
    {
        this.gifts = gifts;
        gifts.Banner = this;
        this.VisibleWhen(() => !Stage.ColumnsInSight.Any(column => column.Displaces(this)));
    }

    // Where it is as it slides in and out, so that a narrow panel follows it up as it goes rather than rise under it.
    float IAboveColumns.Bottom => Stage.IsNarrow && IsVisible ? Children[0].Bounds.Bottom : 0;

    bool IAboveColumns.IsPassing => true;

    /// <summary>Where it lies in the window as it slides; empty while it is away.</summary>
    public SKRect Area => IsVisible ? Children[0].Bounds : SKRect.Empty;

    public static Widget Build(Game game, GiftTray gifts) => new BesideColumn(new AwardBanner(game, gifts).AlignTop());

    protected override void Poll()
    {
        // The gifts share its room between the bars.
        var top = Parent!.Bounds.Top;
        var below = (gifts.IsEmpty ? gifts.Bounds.Top : gifts.Bounds.Bottom + Theme.Gap) - top;
        var latest = Stage.IsNarrow
            ? (float.MaxValue, Align.Stretch, new Edges(3, below, 3, 0))
            : (GiftTray.Widest, Align.End, new Edges(10, gifts.Bounds.Bottom + (gifts.IsEmpty ? 0 : Theme.Gap) - top, 10, 0));
        if (latest != (MostWidth, AlignX, Margins))
        {
            (MostWidth, AlignX, Margins) = latest;
            Relayout();
        }

        base.Poll();
    }

    private static Box Content(Game game) =>
        Stack(
            Words(game, picture: 60, Theme.BodyText).Pad(10, 6, 12, 6).WhenWide(),
            Words(game, picture: 36, Theme.SmallText).Pad(10, 4, 12, 1).WhenNarrow())
        .Background(Theme.AwardBanner).Named("Award pop-up").OnClick(game.awardPopUp.AchievementDisplayStopBegin);

    private static Line Words(Game game, float picture, float letters) =>
        Row(
            Picture(game.awardPopUp.achievementImage).Size(picture),
            Column(
                Label(game.awardPopUp.achievementTitleDisplay).Small().Bold().OneLine().Toned(Tone.Highlight),
                Label(game.awardPopUp.achievementDescriptionDisplay).FontSize(letters).Bold())
            .Gap(-1).Grow(),
            Picture("glyphs/close").Size(12).AlignTop().Margin(0, 5, 0, 0));
}
