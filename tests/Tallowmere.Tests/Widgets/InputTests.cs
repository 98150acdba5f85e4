/*
 * Sends pointer and touch input to a widget stage and checks which handlers it sets off. Handlers
 * made by Note write a word to a shared list, which a test compares with what its clicks or drag
 * should cause. The pinch test reads its result from a small gesture target of its own instead.
 */
using SkiaSharp;
using Tallowmere.Scene.Widgets;
using static Tallowmere.Scene.Widgets.Kit;

namespace Tallowmere.Tests.Widgets;

public sealed class InputTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list begins empty every time.
    /// </summary>
    private readonly List<string> events = [];

    [Fact]
    public void A_drag_scrolls_the_list_and_ends_the_hold_but_is_no_click()
    {
        var list = ListOf(50, i => Button($"{i}").Named($"{i}").OnHold(Note("down"), Note("up")).OnClick(Note("click")));
        using var test = new TestStage(_ => list);
        var start = test.Middle("3");

        test.Stage.Input.Down(start);
        test.Stage.Input.Move(start - new SKPoint(0, 60));
        test.Frame(1);
        test.Stage.Input.Up(start - new SKPoint(0, 60));
        // The list moved up 60 with the pointer, so the release is still over row 3, and yet no
        // click is noted.
        Assert.Equal(["down", "up"], events);
        Assert.Equal(60, list.Offset);

        test.Click(test.Middle("3"));
        Assert.Equal("click", events[^1]);
    }

    [Fact]
    public void A_button_that_stands_in_two_places_runs_once_and_only_while_it_can()
    {
        var control = new Button();
        using var test = new TestStage(_ => Column(Each(2, i => Button("Go", control).Named($"{i}").OnClick(Note($"{i}")))));
        var point = test.Middle("1");

        test.Click(point);
        control.Interactable = false;
        test.Click(point);
        (control.Interactable, control.Active) = (true, false);
        test.Click(point);

        // One entry shows that the other place's handler stayed out of it and that the two later
        // clicks did nothing.
        Assert.Equal(["1"], events);
    }

    [Fact]
    public void The_card_opened_last_is_on_top_and_its_backdrop_closes_only_that_one()
    {
        var panels = new List<Panel>();
        using var test = new TestStage(engine =>
        {
            panels.AddRange([new Panel(engine, 0.5), new Panel(engine, 0.5)]);
            var cards = panels.Select(panel => Dialog(panel, null, Label("Card"), panel.Hide, Label("Words")));
            return Stack(Stack().OnClick(Note("behind")), new PanelLayer(cards));
        });
        // Opened against their order in the list, so the card on top has to follow from the order
        // of opening.
        panels[1].Show();
        test.Frame(1);
        panels[0].Show();
        test.Frame(1);

        test.Click(new SKPoint(200, 150));
        Assert.True(panels[0].IsOpen);
        test.Click(new SKPoint(2, 2));
        Assert.Equal([false, true], panels.Select(panel => panel.IsOpen));
        test.Click(new SKPoint(2, 2));
        Assert.Empty(events);
        test.Click(new SKPoint(2, 2));
        Assert.Equal(["behind"], events);
    }

    [Fact]
    public void Two_fingers_pinch_and_never_tap()
    {
        var map = new Map();
        using var test = new TestStage(_ => map);
        var input = test.Stage.Input;

        input.TouchDown(1, new(100, 100));
        input.TouchDown(2, new(150, 100));
        input.TouchMove(2, new(200, 100));
        input.TouchUp(2, new(200, 100));
        input.TouchUp(1, new(100, 100));

        // The fingers go from 50 apart to 100, so 1 * 100 / 50 gives 2. The first finger never
        // moved, and its release still counts as no tap.
        Assert.Equal((2, 0), (map.Zoom, map.Taps));
    }

    private Action Note(string what) => () => events.Add(what);

    private sealed class Map : Widget, IGestureTarget
    {
        public float Zoom { get; private set; } = 1;

        public int Taps { get; private set; }

        public void Pinch(SKPoint centre, float distanceBefore, float distance) => Zoom *= distance / distanceBefore;

        public void Tap(SKPoint at) => Taps++;

        public void DragStart(SKPoint from) { }

        public void Drag(SKPoint by) { }

        public void Wheel(SKPoint at, float notches) { }
    }
}
