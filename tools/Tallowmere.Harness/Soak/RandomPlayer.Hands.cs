/*
 * Turns chance into input: clicks, drags, touches, wheel, keys and window sizes, handed to the
 * Session as a person's would be. Targets are found in stage units, and InPixels scales them just
 * before they reach the Session. A press on a control goes through Aim, which notes it and counts
 * it, and ByCuriosity reads those counts to order the next candidates. The choices come from the
 * one seeded random, so adding, removing or reordering a draw changes what a seed plays from there
 * on.
 */
using Tallowmere.Scene;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Harness.Soak;

public sealed partial class RandomPlayer
{
    private void ClickControl() => Click(AimAtControl());

    /// <summary>Scrolls or pans to a control that is out of sight.</summary>
    private void ClickFarControl()
    {
        // The frontmost modal card comes first, then the frontmost side panel, and only without
        // either the whole stage.
        var inSight = Stage.Root.InSight();
        var area = inSight.Open<ModalCard>().LastOrDefault() ?? inSight.Open<SidePanel>().LastOrDefault() ?? Stage.Root;
        if (ByCuriosity(area.Showing().Where(widget => widget.IsClickable)).FirstOrDefault() is not { } control)
            return;

        // Scrolling has to come before Aim, which accepts only a point that hits the control as it
        // lies now.
        control.ScrollIntoView();
        if (Aim(control) is { } point)
            Click(point);
    }

    private void ClickAnywhere() => Click(Anywhere());

    /// <summary>A double click or more, which lands on whatever the first one left under the pointer.</summary>
    private void ClickRepeatedly()
    {
        // Aimed once, so the presses are counted as one however many clicks follow. A click may
        // quit the game, hence the test before each round.
        var point = AimAtControl();
        for (var clicks = Pick([2, 2, 2, 3, 6]); clicks > 0 && !Session.HasQuit; clicks--)
        {
            Click(point);
            if (Chance(0.5))
                Pass(0.1);
        }
    }

    private void Hold()
    {
        // The button stays down for a single frame of up to two seconds.
        var point = InPixels(AimAtControl());
        Session.PointerDown(point);
        Pass(random.NextDouble() * 2);
        Session.PointerUp(point);
    }

    private void Hover()
    {
        // The fallback to the top left corner belongs to the second choice alone. Hovering passes
        // isPress as false so that it does not count as a press.
        Session.PointerMove(InPixels(Chance(0.5) ? Anywhere() : AimAtControl(Stage.Root, isPress: false) ?? default));
        Pass(0.8);
        if (Chance(0.2))
            Session.PointerLeave();
    }

    private void Drag()
    {
        var point = InPixels(Anywhere());
        Session.PointerDown(point);
        for (var moved = random.Next(1, 4); moved > 0; moved--)
        {
            // The point moves along with the pointer, so the release comes where the last of one
            // to three moves ended.
            Session.PointerMove(point += Nudge());
            Pass(0.04);
        }

        Session.PointerUp(point);
    }

    private void Wheel() => Session.Wheel(InPixels(Anywhere()), Pick([-30, -5, -3, -1, -0.2f, 0, 1, 3, 30]));

    private void Tap()
    {
        var point = InPixels(AimAtControl());
        Session.TouchDown(1, point);
        Session.TouchUp(1, point);
    }

    private void Pinch()
    {
        var start = InPixels(Anywhere());
        // Two or three fingers, some of them starting on the very same point.
        var fingers = Enumerable.Range(0, random.Next(2, 4)).Select(_ => Chance(0.2) ? start : start + Nudge()).ToArray();
        foreach (var (id, point) in fingers.Index())
            Session.TouchDown(id, point);
        // Four moves shared at random between fingers 0 and 1, which exist in either case; a third
        // finger stays still.
        foreach (var id in random.GetItems([0, 1], 4))
        {
            Session.TouchMove(id, fingers[id] += Nudge());
            Pass(0.02);
        }

        // Fingers lift in random order, each from where it last moved to.
        foreach (var (id, point) in fingers.Index().OrderBy(_ => random.Next()))
            Session.TouchUp(id, point);
    }

    /// <summary>Something else happens between a press and its release.</summary>
    private void PressAndInterrupt()
    {
        var point = InPixels(AimAtControl());
        Session.PointerDown(point);
        // Escape can quit the game here, and then there is no session left to take the release.
        Pick<Action>([Escape, Wheel, Tap, Minimise, Linger, Session.PointerLeave])();
        if (!Session.HasQuit)
            Session.PointerUp(point);
    }

    private void Type()
    {
        // Without a field in reach the keys are sent all the same.
        if (Stage.Root.InSight().OfType<TextField>().FirstOrDefault() is { } field && Aim(field) is { } point)
            Click(point);
        for (var letters = Pick([0, 1, 40]); letters > 0; letters--)
            Session.KeyDown(Key.Backspace);
        // Drawn even when a code is typed instead, so both cases use up this draw.
        var nonsense = Pick(["", " ", "é\t恐竜🦕", "<b>{0}", new('W', 50)]);
        Session.TextInput(Chance(0.6) ? Pick([.. CodeField.Codes]).Text : nonsense);
        Session.KeyDown(Key.Enter);
    }

    private void Escape()
    {
        // Only the question that it asks with nothing else open lets it quit, and starting again is slow.
        var isAsked = Stage.Root.InSight().Open<ModalCard>().LastOrDefault()?.Panel == Game.uiManager.leavePanel;
        if (!isAsked || Chance(0.02))
            Session.KeyDown(Key.Escape);
        // Uses the answer from before the key press, since the press itself may open or close the
        // question.
        SoakException.ThrowIf(!isAsked && Session.HasQuit, "Escape quit the game without asking first.");
    }

    private void Resize()
    {
        // The upper bounds are exclusive: 420 to 1499 wide and 700 to 999 high. It is drawn every
        // time but used about once in seven.
        var any = (random.Next(420, 1500), random.Next(700, 1000));
        var (width, height) = Pick([(420, 700), (1280, 800), (759, 700), (760, 700), (800, 700), (1920, 1080), any]);
        player.Resize(width, height, Pick([1, 1, 1, 1.25f, 1.5f, 2]));
    }

    /// <summary>
    /// Takes stage units, and lets no frame pass between move, press and release.
    /// </summary>
    private void Click(SKPoint point)
    {
        Session.PointerMove(InPixels(point));
        Session.PointerDown(InPixels(point));
        Session.PointerUp(InPixels(point));
    }

    private SKPoint AimAtControl() => AimAtControl(Stage.Root) ?? Anywhere();

    /// <summary>
    /// Evaluated lazily: Aim runs down the shuffled controls and stops at the first that gives a
    /// point, so only that one is recorded as pressed. Null means that none can be pressed.
    /// </summary>
    private SKPoint? AimAtControl(Widget area, bool isPress = true) =>
        ByCuriosity(area.InSight().Where(each => each is { IsClickable: true, IsEnabled: true, VisibleBounds.IsEmpty: false }))
            .Select(control => isPress ? Aim(control) : control.Spot()).FirstOrDefault(point => point is not null);

    /// <summary>Shuffles controls so that those seldom pressed tend to come first.</summary>
    private IEnumerable<Widget> ByCuriosity(IEnumerable<Widget> controls) =>
        controls.OrderBy(control =>
            -Math.Log(1 - random.NextDouble()) * Math.Sqrt(1 + presses.GetValueOrDefault(NameOf(control))));

    /// <summary>
    /// Has side effects, so call it only for a press that will follow. A covered, disabled or
    /// refused control gives null and leaves no trace.
    /// </summary>
    private SKPoint? Aim(Widget control)
    {
        if (control.Spot() is not { } point || (keepsPark && WouldEndThePark(control)))
            return null;

        Note($"  {NameOf(control)}");
        // ByCuriosity multiplies a random key by the root of one plus this count. After 8 presses
        // the factor is 3, and the control comes before an unpressed one about one time in four.
        presses[NameOf(control)] = presses.GetValueOrDefault(NameOf(control)) + 1;
        coverage.NotePress(Game, control);
        return point;
    }

    private bool WouldEndThePark(Widget control)
    {
        Panel[] questions =
        [
            Game.zooSale.sellZooAreYouSurePanel, Game.zooSale.doubleFossilsAreYouSurePanel,
            Game.challenge.challengeStartAreYouSurePanel, Game.challenge.doubleFossilsPanel,
        ];
        // Close stays allowed, or a player who keeps the park could not leave these questions.
        return control.Name != "Close" && control.Lineage().OfType<PanelView>().Any(view => questions.Contains(view.Panel));
    }

    private string NameOf(Widget control) => coverage.NameOf(Game, control);

    private SKPoint Anywhere() => new(random.NextSingle() * Stage.Size.Width, random.NextSingle() * Stage.Size.Height);

    /// <summary>
    /// Up to 300 pixels either way on each axis, already in pixels, so it is added after InPixels.
    /// </summary>
    private SKPoint Nudge() => new(random.Next(-300, 301), random.Next(-300, 301));

    /// <summary>
    /// At a scale of 1.5, the stage point (100, 40) becomes the pixel (150, 60).
    /// </summary>
    private SKPoint InPixels(SKPoint point) => new(point.X * Stage.Scale, point.Y * Stage.Scale);
}
