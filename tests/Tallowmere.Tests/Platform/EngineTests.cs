/*
 * Exercises the engine's lifecycle hooks, routines, pauses and panels on a clock that moves only
 * by hand. Pass advances the clock and runs the loop once, which stands for one frame. Probes
 * write their hooks into the shared events list, where the engine's error handler also puts its
 * messages, so a test can compare the whole order of happenings. The test framework creates a new
 * instance for each test, so clock and list start afresh.
 */
using Routine = System.Collections.Generic.IEnumerable<Tallowmere.Platform.Wait>;

namespace Tallowmere.Tests.Platform;

public sealed class EngineTests
{
    private readonly ManualClock clock = new();
    private readonly List<string> events = [];
    private readonly Engine engine;
    private readonly GameLoop loop;

    public EngineTests()
    {
        engine = new Engine(clock, error => events.Add(error.Message));
        loop = new GameLoop(engine);
    }

    [Fact]
    public void Everything_is_enabled_before_anything_starts_and_a_late_object_starts_once()
    {
        var probes = new[] { new Probe(this, "a"), new Probe(this, "late", active: false), new Probe(this, "b") };
        engine.Start();
        probes[1].SceneObject.Active = true;
        engine.Step();
        // A second step would show a second start, if the late object were started on each step.
        engine.Step();

        Assert.Equal(["enable a", "enable b", "start a", "start b", "enable late", "start late"], events);
    }

    /// <summary>
    /// 60 seconds with a period of 0.1 make 600 passes, even in frames of 250 ms that each hold
    /// several. A period of 0.001 is held to 60 passes a second, hence 3,600 and not 60,000.
    /// </summary>
    [Theory]
    [InlineData(0.1, 7, 600)]
    [InlineData(0.1, 250, 600)]
    [InlineData(0.025, 16, 2400)]
    [InlineData(0.001, 16, 3600)]
    public void A_loop_neither_drifts_nor_outruns_the_steps_at_any_frame_rate(double period, int frameMs, int passes)
    {
        var probe = new Probe(this) { Period = period };
        probe.Count();
        // The last frame is cut to what is left: 7 ms frames end with one of 3 ms, so the total is
        // exactly a minute.
        for (var left = 60_000; left > 0; left -= frameMs)
            Pass(Math.Min(left, frameMs) / 1000.0);

        // The extra one is the pass made at once when counting starts.
        Assert.Equal(1 + passes, probe.Passes);
    }

    [Fact]
    public void A_stop_by_name_ends_every_copy_and_deactivating_ends_the_rest()
    {
        var probe = new Probe(this);
        probe.Count();
        probe.Count();
        probe.Later(5, () => events.Add("too late"));
        probe.StopCounting();
        // Both counting copies are gone, and the delayed action is the one left.
        Assert.Equal(1, engine.LiveRoutines);

        probe.SceneObject.Active = false;
        Pass(10);
        Assert.Equal(2, probe.Passes);
        Assert.Empty(events);
    }

    // A routine that has run out makes room for the next; one stopped in its wait is never run again, whatever is started
    // after it, and the others end in the order they are due.
    [Fact]
    public void Routines_that_end_make_room_for_the_next_without_waking_a_stopped_one()
    {
        var (first, second) = (new Probe(this), new Probe(this));
        first.Count();
        first.StopCounting();
        events.Clear();
        for (var round = 0; round < 3; round++)
        {
            // The loop variable is shared by the closures, so each round needs its own copy to
            // report its number.
            var at = round;
            second.Later(0.5, () => events.Add($"second {at}"));
            first.Later(0.25, () => events.Add($"first {at}"));
            // Both delays run out within this single frame, and the shorter must still come first
            // although it was started second.
            Pass(0.75);
        }

        Pass(2);
        Assert.Equal(["first 0", "second 0", "first 1", "second 1", "first 2", "second 2"], events);
        Assert.Equal(1, first.Passes);
        Assert.Equal(0, engine.LiveRoutines);
    }

    [Fact]
    public void A_failure_ends_only_its_own_routine()
    {
        var probe = new Probe(this);
        probe.Count();
        probe.Later(1, () => throw new InvalidOperationException("broken"));
        Pass(3);

        Assert.Equal(["broken"], events);
        // The counts fall at 0, 1, 2 and 3 seconds, so counting goes on past the failure at 1.
        Assert.Equal(4, probe.Passes);
    }

    [Fact]
    public void Time_is_either_stepped_or_spent_paused()
    {
        var probe = new Probe(this);
        probe.Count();
        Pass(2);
        // A gap this long is taken as an absence: the pause is stamped with the last frame's time,
        // the resume with the present, and no passes are made up.
        Pass(3600);
        loop.Pause();
        Pass(30);
        loop.Quit();

        Assert.Equal(3, probe.Passes);
        Assert.Equal(["pause 12:00:02", "resume 13:00:02", "pause 13:00:02", "resume 13:00:32", "quit"], events);
    }

    [Fact]
    public void Showing_a_panel_that_is_sliding_out_keeps_it()
    {
        var panel = new Panel(engine, slideSeconds: 0.5);
        panel.Show();
        panel.Hide();
        // 0.3 of the 0.5 seconds have passed, so the panel no longer counts as open but is still
        // active.
        Pass(0.3);
        Assert.True(panel is { Active: true, IsOpen: false });

        panel.Show();
        // Longer than a whole slide, so a hide that was not cancelled would have deactivated the
        // panel by now.
        Pass(1);
        Assert.True(panel.Active);

        panel.Hide();
        Pass(0.5);
        Assert.False(panel.Active);
    }

    private void Pass(double seconds)
    {
        // Rounding to whole milliseconds keeps fractions from adding up over thousands of frames.
        // The clock must move first, because the loop finds the elapsed time from it.
        clock.Advance(TimeSpan.FromMilliseconds(Math.Round(seconds * 1000)));
        loop.Advance();
    }

    private sealed class Probe(EngineTests test, string name = "", bool active = true)
        : Component(test.engine, new SceneObject(active))
    {
        public double Period { get; init; } = 1;

        public int Passes { get; private set; }

        public void Count() => StartNamed(Counting);

        /// <summary>
        /// Stopping goes by the method's name, so it reaches every routine that StartNamed began
        /// from Counting.
        /// </summary>
        public void StopCounting() => StopNamed(nameof(Counting));

        public void Later(double seconds, Action action) => StartRoutine(After(seconds, action));

        protected override void OnEnable() => test.events.Add($"enable {name}");

        protected override void Start() => test.events.Add($"start {name}");

        protected override void OnPause() => test.events.Add($"pause {Engine.Now.TimeOfDay}");

        protected override void OnResume() => test.events.Add($"resume {Engine.Now.TimeOfDay}");

        protected override void OnQuit() => test.events.Add("quit");

        private Routine Counting() => Every(Period, () => Passes++);
    }
}
