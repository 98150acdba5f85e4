/*
 * Checks how widgets are placed, shown and repainted, by building small trees on a test stage and
 * reading back their bounds, captions and landmarks. Most trees read captured variables through
 * callbacks: a test changes the variable, runs a frame, and looks at what the stage made of it.
 * Where a widget is updated in place, it is compared with one built fresh or checked for stale
 * pixels, so that a saving in work can't change what is seen.
 */
using SkiaSharp;
using Tallowmere.Scene.Widgets;
using static Tallowmere.Scene.Widgets.Kit;

namespace Tallowmere.Tests.Widgets;

public sealed class LayoutTests
{
    /// <summary>
    /// Too long for one line of the 400 wide window, and with a colour tag inside, which must not
    /// turn up in the caption.
    /// </summary>
    private const string Long =
        "A herd <color=#ffa500ff>grows</color> for as long as more of its animals are born than die of old age.";

    [Fact]
    public void A_long_text_wraps_and_leaves_the_button_beside_it_whole()
    {
        using var test = new TestStage(_ => Column(
            Row(Label(Long).Named("text"), Button("Buy more").Named("crowded")),
            Row(Button("Buy more").Named("alone"))));

        // The button alone in its row gives the size that the crowded one must keep, so all the
        // squeezing falls to the text.
        Assert.Equal(test["alone"].Bounds.Size, test["crowded"].Bounds.Size);
        Assert.InRange(test["crowded"].Bounds.Right, test["text"].Bounds.Right, 400);
        Assert.InRange(test["text"].Bounds.Height, 2 * Theme.BodyText, 4 * Theme.BodyText);
        Assert.StartsWith("A herd grows for", test["text"].Caption);
    }

    [Fact]
    public void A_list_builds_only_what_it_shows_and_goes_to_the_row_asked_for()
    {
        var (view, built) = (new ScrollView(), 0);
        // Rows are 40, 55 or 70 high by turns and odd ones are filtered out, so where row 600
        // stands can't be had by multiplying one height.
        var list = ListOf(1000, i => Label($"{built++}").Height(40 + (i % 3 * 15)).Named($"{i}"), i => i % 2 == 0, view);
        using var test = new TestStage(_ => list);

        view.ScrollTo(600);
        test.Frame();

        // Counts every call of the builder, those before the jump included; building all that pass
        // the filter would make it 500.
        Assert.InRange(built, 8, 20);
        Assert.Equal(10, test["600"].Bounds.Top);
        Assert.All(list.Children, row => Assert.Contains(row.Name![^1], "02468"));
    }

    [Fact]
    public void An_overlay_stays_in_the_window_and_goes_when_its_target_scrolls_away()
    {
        using var test = new TestStage(_ => Stack(
            ListOf(50, i => Button("Row").Named($"{i}").Marks(i).AlignRight()),
            Beside(() => 0, Side.Above, Label(Long).Width(200).Named("tip"))));
        var tip = test["tip"];

        Assert.True(SKRect.Create(400, 300).Contains(tip.Bounds));
        // The tip asks to stand above, but the first row leaves no room there, so it has to go
        // below the row to stay in the window.
        Assert.True(tip.Bounds.Top >= test["0"].Bounds.Bottom);

        test["30"].ScrollIntoView();
        // With row 30 in view the first row is out of it, so its landmark is gone and the tip has
        // nothing to stand beside.
        Assert.False(tip.IsVisible);
        Assert.Null(test.Stage.Landmarks.Find(0));

        // The row comes back as it was, and so does what stands beside it.
        test["0"].ScrollIntoView();
        test.Frame();
        Assert.True(tip.IsVisible && tip.Bounds.Top >= test["0"].Bounds.Bottom);
    }

    [Fact]
    public void A_landmark_goes_with_its_widget_when_it_is_hidden_or_built_anew()
    {
        var (page, shown) = (0, true);
        using var test = new TestStage(_ => Stack(
            Rebuilt(() => page, built => Button($"Page {built}").Named("page").Marks("next")),
            Button("Hidden").Marks("next").VisibleWhen(() => !shown)));

        // The loop counts with the very variable that the stage reads, so each turn has the page
        // built anew on the next frame.
        for (page = 1; page < 4; page++)
        {
            test.Frame();
            Assert.Same(test["page"], test.Stage.Landmarks.Find("next"));
            // The button of the page before must have given up its mark, or two would be listed
            // here.
            Assert.Single(test.Stage.Landmarks.All("next"));
        }

        // Of two that show, the one that showed last is found.
        shown = false;
        // The loop left the page at 4 with no frame since, so this one frame both builds Page 4
        // and shows the second button.
        test.Frame();
        Assert.Equal(["Page 4", "Hidden"], test.Stage.Landmarks.All("next").Select(widget => widget.Caption));
        Assert.Equal("Hidden", test.Stage.Landmarks.Find("next")?.Caption);
    }

    [Theory]
    [InlineData(400f, false)]
    [InlineData(90f, false)]
    [InlineData(40f, false)]
    [InlineData(40f, true)]
    public void A_ticking_count_is_set_out_and_drawn_as_a_fresh_one_would_be(float width, bool cutShort)
    {
        // With room to spare, shrunk to fit, wrapped at the smallest size, and cut short.
        string[] ticks = ["1,204 / 5,000", "1,219 / 5,000", "8,888 / 5,000", "1,111 / 5,000", "12,345 / 5,000", "9 / 5,000"];
        var count = ticks[0];
        // This stage lives through all the ticks and may carry something over from one to the
        // next; the fresh one in the loop has nothing to carry.
        using var ticking = Counting(() => count);
        foreach (var tick in ticks)
        {
            count = tick;
            ticking.Frame();
            using var fresh = Counting(() => tick);
            fresh.Frame();
            // The bounds of the name beside the count are compared too, as a count that changes
            // its width may move its neighbour.
            Assert.Equal(Placed(fresh), Placed(ticking));
            Assert.Equal(((Label)fresh["count"]).Drawn, ((Label)ticking["count"]).Drawn);
            Assert.Equal(0, ticking.StalePixels());
        }

        TestStage Counting(Func<string> text)
        {
            var label = Label(text).Bold().Figures().Named("count");
            // A text set by OneLine may still wrap once it has shrunk as far as it can; NeverWraps
            // has it cut short instead, which is the last case.
            var fitted = cutShort ? label.NeverWraps() : label.OneLine();
            return new TestStage(_ => Row(fitted, Label("Dodo").Named("name")).Width(width + 40).AlignLeft());
        }

        static string Placed(TestStage test) => string.Join(" ", test.Stage.Root.Showing().Select(widget => widget.Bounds));
    }

    [Fact]
    public void A_widget_shows_on_the_frame_that_all_its_controls_and_conditions_hold_and_asks_them_in_turn()
    {
        // A label that stands for a button, shows while a second control is active too, and while a condition holds.
        var (button, control, elsewhere, open, asked) = (new Button(), new SceneObject(), new SceneObject(), true, 0);
        using var test = new TestStage(_ => Label("Buy").Named("buy").Clickable(button).VisibleWhen(control).VisibleWhen(() =>
        {
            asked++;
            return open;
        }));
        var label = test.Stage.Root.Everything().Single(widget => widget.Name == "buy");

        (Action Change, bool Shows, bool Asked)[] steps =
        [
            (() => { }, true, true),
            (() => button.Active = false, false, false),
            (() => control.Active = false, false, false),
            (() => button.Active = true, false, false),
            (() => control.Active = true, true, true),
            (() => elsewhere.Active = false, true, true),
            (() => open = false, false, true),
            (() => open = true, true, true),
            (() => (button.Active, control.Active) = (false, true), false, false),
            (() => button.Active = true, true, true),
        ];
        // The condition is asked just when both controls are active. At step 3 the button is back
        // but the second control is still off, so the label stays hidden and nothing is asked; at
        // step 6 both hold, so it is asked and its answer hides the label.
        foreach (var (step, (change, shows, wasAsked)) in steps.Index())
        {
            change();
            // Set back after the change and before the frame, so that only this frame's asking is
            // counted.
            asked = 0;
            test.Frame();
            Assert.True(label.IsVisible == shows, $"step {step}: {(shows ? "hidden" : "shown")}");
            Assert.True(asked > 0 == wasAsked, $"step {step}: the condition asked {asked} times");
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void Only_what_changed_is_repainted_and_nothing_stale_is_left(float scale)
    {
        var (cash, panel) = (new Text("$ 1"), default(Panel)!);
        using var test = new TestStage(
            engine => Stack(
                Column(Card(Label(cash), Button("Buy").Named("buy")).AlignLeft(), ListOf(30, i => Card(Label($"Row {i}")))),
                new SlidingCard(panel = new Panel(engine, 0.5), Card(Label("A gift")), Side.Right).AlignRight().AlignBottom()),
            scale);
        test.Frame();
        // A frame with nothing changed since the last must give no areas at all.
        Assert.Empty(test.Frame());

        cash.Value = "$ 2";
        // Areas are in the surface's pixels, so the limit grows with the square of the scale: 2500
        // at 1, 5625 at 1.5. The lower bound makes sure that the new text was painted.
        Assert.InRange(test.Frame().Sum(area => area.Width * area.Height), 1, 2500 * scale * scale);

        // The panel's methods are bound as this array is made, so it has to come after the stage
        // has been built and the panel assigned.
        Action[] changes =
        [
            () => cash.Value = Long,
            () => cash.Active = false,
            () => test.Stage.Input.Move(test.Middle("buy")),
            () => test.Stage.Input.Down(test.Middle("buy")),
            test.Stage.Input.Cancel,
            () => test.Stage.Input.Wheel(new SKPoint(200, 200), -3),
            panel.Show,
            () => cash.Active = true,
            panel.HideAtOnce,
        ];
        // Each change starts from what the one before left, so their order counts: the cancel
        // needs the press before it, and the cash stays hidden from the second change until the
        // eighth.
        foreach (var change in changes)
        {
            change();
            test.Frame();
            test.Frame();
            Assert.Equal(0, test.StalePixels());
        }
    }
}
