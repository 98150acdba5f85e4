namespace Tallowmere.Scene.Screens;

/// <summary>
/// The pop-up of an award or a zoo event. A click anywhere on it puts it away. It hangs below the gifts; a narrow window
/// has no park to spare, so there it is a strip across the window, and an open panel begins below it.
/// </summary>
internal sealed class AwardBanner : SlidingCard, IAboveColumns
{
    /// <summary>As the gifts' cards ease, and at most as far in a frame, so that it follows them and the chips.</summary>
    private const float EaseSeconds = 0.05f, MostStep = 24;

    private readonly GiftTray gifts;

    /// <summary>How far below the top of its room it hangs now, and where it hung when the frame began.</summary>
    private float below = float.NaN, belowBefore;

    private float step;
    private long refresh = -1;
    private SKSize size;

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

    /// <summary>How much farther down it is still to go, as it eases after the gifts above it; less than 0 on its way up.</summary>
    public float StillToGo { get; private set; }

    /// <summary>
    /// Set out anew beside a column that has come to rest in a wide window, it comes down again from under the gifts, so
    /// that the chips move down with it as when it first came, rather than at once under it.
    /// </summary>
    public static Widget Build(Game game, GiftTray gifts)
    {
        var banner = new AwardBanner(game, gifts);
        return new BesideColumn(banner.AlignTop()) { KeepsPlace = banner.KeepsPlace, SetOutAnew = banner.ComeAgain };
    }

    // Going along with a coming column's edge it would come over the chips before they could move out of its way.
    private bool KeepsPlace() =>
        !Stage.IsNarrow && Presence > 0 && Stage.ColumnsInSight.Any(column => !column.IsAtRest)
        && Widgets.SidePanel.LeftAtRest(Stage) - Margins.Right - Children[0].Bounds.Width < GiftTray.ChipsReach;

    private void ComeAgain()
    {
        if (IsVisible && !Panel.IsHidden)
            OnAppear();
    }

    protected override void Poll()
    {
        // The gifts share its room between the bars.
        var top = Parent!.Bounds.Top;
        var place = Eased(Stage.IsNarrow
            ? (gifts.IsEmpty ? gifts.Bounds.Top : gifts.Bounds.Bottom + Theme.Gap) - top
            : gifts.Bounds.Bottom + (gifts.IsEmpty ? 0 : Theme.Gap) - top);
        var latest = Stage.IsNarrow
            ? (float.MaxValue, Align.Stretch, new Edges(3, place, 3, 0))
            : (GiftTray.Widest, Align.End, new Edges(10, place, 10, 0));
        if (latest != (MostWidth, AlignX, Margins))
        {
            (MostWidth, AlignX, Margins) = latest;
            Relayout();
        }

        base.Poll();
    }

    // It comes once a gift that came with it has found room, so that the chips make way for the gift before it comes
    // down over them.
    protected override bool IsShown => base.IsShown && (Presence > 0 || !gifts.IsWaiting);

    // It comes out from under the gifts and goes back under them, rather than slide across them.
    protected override SKRect ChildClip => Clip with { Top = Math.Max(Clip.Top, Bounds.Top) };

    protected override void PaintChildren(Painter painter)
    {
        using (new SKAutoCanvasRestore(painter.Canvas))
        {
            painter.Canvas.ClipRect(painter.Pixels(ChildClip));
            base.PaintChildren(painter);
        }
    }

    // A gift that comes above it or goes moves it over the ease of the cards and chips around it, not in one frame. Out of
    // sight, or in a window of a new size, it takes its place at once.
    private float Eased(float place)
    {
        if (Stage.Refreshes != refresh)
            (refresh, belowBefore, step) = (Stage.Refreshes, below, 1 - MathF.Exp(-Stage.FollowStep / EaseSeconds));
        if (Presence == 0 || float.IsNaN(belowBefore) || Stage.Size != size)
            (belowBefore, size) = (place, Stage.Size);

        var next = belowBefore + Math.Clamp((place - belowBefore) * step, -MostStep, MostStep);
        below = Math.Abs(place - next) < 0.5f ? place : next;
        StillToGo = place - below;
        if (StillToGo != 0)
            Stage.KeepBusy();
        return below;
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
