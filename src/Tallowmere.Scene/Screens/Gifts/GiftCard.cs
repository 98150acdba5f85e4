namespace Tallowmere.Scene.Screens;

/// <summary>
/// A gift's card. Once set out it waits, off to the side, until what would lie under it has made room, then slides in, so
/// that it lies over nothing on any frame; once it has slid out, it gives its room back.
/// </summary>
internal sealed class GiftCard : SlidingCard
{
    /// <summary>Past this it comes all the same, rather than wait on something that is not moving away.</summary>
    private const float LongestWait = 0.5f;

    private bool mayCome;

    /// <summary>
    /// Where it was when it was to come again, which counts only once it has left it and been in its new place since the
    /// frame before, so that what is to make room for it there has been told.
    /// </summary>
    private SKRect? leaving;
    private SKRect polledAt;
    private long placedIn;
    private float waited;

    // Once it has slid out it gives back its room, though its panel is not yet done with it.
    public GiftCard(Panel panel, Widget content)
        : base(panel, content, Side.Right) => this.VisibleWhen(() => !Panel.IsHidden || Presence > 0);

    /// <summary>Whether nothing that is to make room for it still lies where it is set out.</summary>
    public Func<SKRect, bool> HasRoom { get; set; } = _ => true;

    /// <summary>Whether it is set out and waiting for room.</summary>
    public bool IsWaiting => IsVisible && !Panel.IsHidden && !mayCome;

    protected override bool IsShown => base.IsShown && mayCome;

    /// <summary>Once set out in another place out of sight, it waits for room there and slides in again.</summary>
    public void ComeAgain()
    {
        if (IsVisible && !Panel.IsHidden)
        {
            OnAppear();
            leaving = Bounds;
        }
    }

    protected override void OnAppear()
    {
        base.OnAppear();
        (mayCome, waited, leaving) = (false, 0, null);
    }

    protected override void Poll()
    {
        if (Bounds != polledAt)
            (polledAt, placedIn) = (Bounds, Stage.Refreshes);
        if (Panel.IsHidden)
        {
            (mayCome, waited, leaving) = (Presence > 0, 0, null);
        }
        else if (!mayCome)
        {
            waited += Stage.EaseStep;
            var isSetOut = leaving is null || (Bounds != leaving && Stage.Refreshes > placedIn);
            mayCome = Presence > 0 || waited >= LongestWait || (IsPlaced && isSetOut && HasRoom(Bounds));
            if (!mayCome)
                Stage.KeepBusy();
        }

        base.Poll();
    }
}
