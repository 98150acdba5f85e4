using System.Globalization;
using Tallowmere.Desktop.Window;
using Tallowmere.Scene.Sound;

namespace Tallowmere.Tests.Desktop;

/// <summary>
/// The sound's feeder, driven by its schedule, against audio devices simulated on a clock of the test's: each device
/// takes its periods at its own pace, the feeder wakes a little late and now and then a lot, and rendering takes time.
/// </summary>
public sealed class FeedScheduleTests
{
    private const long Ms = 1_000_000;
    private const long Second = 1_000 * Ms;
    private const long TroubleAt = 10 * Second;
    private const long End = 40 * Second;

    // Past the first seconds' cushion, and past what a trouble upsets.
    private const long SettledAt = 5 * Second;
    private const long Upset = 2 * Second;

    private const long MostAhead = 50 * Ms;
    // About a tenth of a second, and a device's own lateness.
    private const long LongestWait = 120 * Ms;
    private const double MostWakesASecond = 25;
    private const int MostWakesInOneSecond = 40;

    private static readonly Dictionary<string, Func<Device>> Devices = new()
    {
        ["5.3 ms"] = () => Device.Regular(256),
        ["10.7 ms"] = () => Device.Regular(512),
        ["21.3 ms"] = () => Device.Regular(1024),
        ["42.7 ms"] = () => Device.Regular(2048),
        ["1024 frames at 44.1 kHz"] = () => new(1024 * 48_000.0 / 44_100, (_, _) => 1024 * Second / 44_100),
        // As SDL's disk driver does, which waits whole milliseconds.
        ["5.3 ms taken every 5 ms"] = () => new(256, (_, _) => 5 * Ms),
        ["5.3 ms taken irregularly"] = () => Device.Irregular(256),
        ["21.3 ms taken irregularly"] = () => Device.Irregular(1024),
        ["21.3 ms taken in pairs"] = () => new(1024, (take, _) => Device.Nanoseconds(1024) * (take % 2 == 0 ? 1 : 19) / 10),
    };

    private static readonly Dictionary<string, Action<Simulation>> Troubles = new()
    {
        ["nothing"] = _ => { },
        ["a late wake of 20 ms, every 50th"] = run => run.LateEvery = 50,
        ["a start on a busy machine"] = run => run.BusyStart = true,
        ["a stall of a second"] = run => run.At(TroubleAt, () => run.Stall(Second)),
        ["the wall clock set back a second"] = run => run.At(TroubleAt, () => run.SetWallClock(-Second)),
        ["the wall clock set on a second"] = run => run.At(TroubleAt, () => run.SetWallClock(Second)),
        ["the wall clock set back 30 ms"] = run => run.At(TroubleAt, () => run.SetWallClock(-30 * Ms)),
        ["the wall clock set on 30 ms"] = run => run.At(TroubleAt, () => run.SetWallClock(30 * Ms)),
        ["the machine asleep for 5 s"] = run => run.At(TroubleAt, () => run.Suspend(5 * Second, steadyCounts: false)),
        ["the machine asleep for 5 s, counted"] = run => run.At(TroubleAt, () => run.Suspend(5 * Second, steadyCounts: true)),
        ["a new device of 5.3 ms"] = run => run.At(TroubleAt, () => run.Replace(Device.Regular(256))),
        ["a new device of 42.7 ms"] = run => run.At(TroubleAt, () => run.Replace(Device.Regular(2048))),
        ["minimised for 10 s"] = run => run.At(TroubleAt, () => run.Minimise(10 * Second)),
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var device in Devices.Keys)
        {
            foreach (var trouble in Troubles.Keys)
                cases.Add(device, trouble);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_device_never_runs_dry_an_effect_waits_little_and_the_feeder_wakes_seldom(string device, string trouble)
    {
        var run = new Simulation(Devices[device](), seed: 14);
        Troubles[trouble](run);
        run.Play(End);

        Assert.True(run.Dry.Count == 0, $"dry at {string.Join(", ", run.Dry.Select(Seconds))} s");

        // An effect is rendered at the next fill, behind what is queued then: both are bounded, and so is its whole wait
        // when it is cued just after a fill.
        var fills = run.Fills.Zip(run.Fills.Skip(1), (last, next) => (next.At, next.Ahead, Wait: next.At - last.At + next.Ahead))
            .Where(fill => Settled(fill.At, run.Troubled)).ToList();
        Assert.NotEmpty(fills);
        var deepest = fills.MaxBy(fill => fill.Ahead);
        Assert.True(deepest.Ahead <= MostAhead, $"{Milliseconds(deepest.Ahead)} ms queued at {Seconds(deepest.At)} s");
        var longest = fills.MaxBy(fill => fill.Wait);
        Assert.True(longest.Wait <= LongestWait, $"{Milliseconds(longest.Wait)} ms for an effect at {Seconds(longest.At)} s");

        var awake = run.Wakes.Where(at => at >= SettledAt).ToList();
        var seconds = (End - SettledAt - run.Away) / (double)Second;
        Assert.True(awake.Count / seconds <= MostWakesASecond, $"{awake.Count / seconds:f1} wakes a second");
        var busiest = awake.GroupBy(at => at / Second).MaxBy(second => second.Count())!;
        Assert.True(busiest.Count() <= MostWakesInOneSecond, $"{busiest.Count()} wakes in second {busiest.Key}");

        // Closed, as when the window is minimised, the feeder fades out and waits for that to be heard.
        Assert.True(run.LeftUnplayed <= 0, $"{run.LeftUnplayed} frames unplayed");
    }

    public static TheoryData<string, string> DeepCases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var device in Devices.Keys)
        {
            foreach (var trouble in new[] { "nothing", "a late wake of 20 ms, every 50th", "a stall of a second",
                "the wall clock set back a second", "a new device of 5.3 ms", "a new device of 42.7 ms", "minimised for 10 s" })
                cases.Add(device, trouble);
        }

        return cases;
    }

    /// <summary>
    /// The effects at rest, the feeder queues deep and wakes seldom, and whatever is asked of the sound, an effect now and
    /// then and two close together, wakes it to take back what is queued: it waits for what the device holds and no more.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeepCases))]
    public void Deep_the_device_never_runs_dry_what_is_asked_waits_little_and_the_feeder_wakes_seldomer(string device, string trouble)
    {
        var run = new Simulation(Devices[device](), seed: 14) { Deep = true };
        Troubles[trouble](run);
        for (var at = 6 * Second + 37 * Ms; at < End; at += 1_300 * Ms)
        {
            run.Ask(at);
            if (at % 3 == 0)
                run.Ask(at + 7 * Ms);
        }

        run.Play(End);

        Assert.True(run.Dry.Count == 0, $"dry at {string.Join(", ", run.Dry.Select(Seconds))} s");
        var waits = run.Waits.Where(wait => Settled(wait.At, run.Troubled)).ToList();
        Assert.NotEmpty(waits);
        // The device's next take, a period away at most, and the writing.
        var longest = waits.MaxBy(wait => wait.Wait - wait.Period);
        Assert.True(longest.Wait <= 2 * longest.Period + 2 * Ms,
            $"{Milliseconds(longest.Wait)} ms for an effect at {Seconds(longest.At)} s");

        var awake = run.Wakes.Where(at => at >= SettledAt).ToList();
        var seconds = (End - SettledAt - run.Away) / (double)Second;
        Assert.True(awake.Count / seconds <= MostWakesASecond / 2, $"{awake.Count / seconds:f1} wakes a second");
        Assert.True(run.LeftUnplayed <= 0, $"{run.LeftUnplayed} frames unplayed");
    }

    private static bool Settled(long at, (long From, long To)? troubled) =>
        at >= SettledAt && (troubled is not { } trouble || at < trouble.From || at >= trouble.To);

    private static string Seconds(long at) => (at / (double)Second).ToString("f3", CultureInfo.InvariantCulture);

    private static string Milliseconds(long nanoseconds) => (nanoseconds / (double)Ms).ToString("f1", CultureInfo.InvariantCulture);

    /// <summary>A device that takes <paramref name="Frames"/> at a time (at the mixer's rate), the gaps as given.</summary>
    internal sealed record Device(double Frames, Func<int, Random, long> Gap)
    {
        public int Period => (int)Math.Ceiling(Frames);

        public static Device Regular(int frames) => new(frames, (_, _) => Nanoseconds(frames));

        /// <summary>Takes on a steady clock, each up to a period late: its thread wakes when it can.</summary>
        public static Device Irregular(int frames)
        {
            var late = 0L;
            return new(frames, (_, draw) =>
            {
                var next = (long)(draw.NextDouble() * Nanoseconds(frames));
                var gap = Nanoseconds(frames) + next - late;
                late = next;
                return gap;
            });
        }

        public static long Nanoseconds(int frames) => frames * Second / Mixer.SampleRate;
    }

    /// <summary>The feeder and the device on one clock, event by event, as the audio device's code drives them.</summary>
    internal sealed class Simulation(Device device, int seed)
    {
        private const long RenderShare = 50;
        private const long WallStart = 1_767_139_200 * Second;
        private const long Never = long.MaxValue;
        private const int FadeFrames = Mixer.SampleRate / 100;

        private readonly Random draw = new(seed);
        private readonly List<(long At, Action Act)> troubles = [];
        private FeedSchedule schedule = new();
        private long now;
        private long wallOffset = WallStart;
        private int queued;
        private double owed;
        private int takes;
        private bool unseenDevice;
        private long takenWall;
        private long nextTake = Never;
        private long nextWake = Never;
        private long rendered = Never;
        private int rendering;
        private bool closing;
        private bool fading;
        private long gone = Never;
        private long back = Never;
        private readonly List<long> asks = [];
        private readonly List<long> asked = [];
        private List<long> writing = [];
        private int ahead = -1;
        private List<long> heading = [];

        public List<long> Dry { get; } = [];
        public List<long> Wakes { get; } = [];
        public List<(long At, long Ahead)> Fills { get; } = [];
        public (long From, long To)? Troubled { get; private set; }
        public long Away { get; private set; }
        public int LeftUnplayed { get; private set; } = -1;
        public int LateEvery { get; set; }

        /// <summary>Queues deep, as the feeder does while the effects rest, and takes back at once for what is asked.</summary>
        public bool Deep { get; set; }

        /// <summary>Each thing asked of the sound, and how long it waited for the device to take its first frame.</summary>
        public List<(long At, long Wait, long Period)> Waits { get; } = [];

        public void Ask(long at) => asks.Add(at);
        public bool BusyStart { get; set; }

        public void At(long at, Action act) => troubles.Add((at, act));

        public void Play(long end)
        {
            Start();
            while (true)
            {
                var trouble = troubles.Count > 0 ? troubles.Min(t => t.At) : Never;
                var ask = asks.Count > 0 ? asks.Min() : Never;
                var next = new[] { trouble, ask, nextTake, rendered, nextWake, gone, back }.Min();
                Assert.True(Wakes.Count < 100_000, "the feeder spins");
                if (next >= end)
                    break;

                now = next;
                if (next == trouble)
                {
                    var due = troubles.First(t => t.At == trouble);
                    troubles.Remove(due);
                    Troubled = (now, now + Upset);
                    due.Act();
                }
                else if (next == ask)
                {
                    asks.Remove(ask);
                    asked.Add(now);
                    // The cue wakes a sleeping feeder; one at work looks again once it is done.
                    if (nextWake != Never)
                        nextWake = now;
                }
                else if (next == nextTake)
                    Take();
                else if (next == rendered)
                    Rendered();
                else if (next == nextWake)
                    Wake();
                else if (next == gone)
                    Gone();
                else
                    Back();
            }
        }

        public void Stall(long length) => nextTake = now + length;

        public void SetWallClock(long by) => wallOffset += by;

        public void Suspend(long length, bool steadyCounts)
        {
            // Every sleep measured on a clock that stops while the machine sleeps is that much longer.
            nextTake = Later(nextTake, length, steadyCounts);
            nextWake = Later(nextWake, length, steadyCounts);
            rendered = Later(rendered, length, steadyCounts);
            Troubled = (now, now + length + Upset);
            Away += length;
        }

        public void Replace(Device replacement)
        {
            // A device that takes more at once than is queued cannot be helped until the feeder wakes to see it.
            unseenDevice = replacement.Period > device.Period;
            device = replacement;
            owed = 0;
            nextTake = now + 5 * Ms;
        }

        public void Minimise(long length)
        {
            closing = true;
            back = now + length;
            Troubled = (now, now + length + SettledAt);
            Away += length;
        }

        private long Later(long at, long by, bool steadyCounts) =>
            at == Never ? Never : steadyCounts ? Math.Max(at, now + by) : at + by;

        private DeviceSight Sight => new(now + wallOffset, takenWall, queued, device.Period);

        private void Start()
        {
            Render(schedule.Start());
        }

        private void Render(int frames)
        {
            rendering = frames;
            rendered = now + Device.Nanoseconds(frames) / RenderShare;
        }

        private void Rendered()
        {
            rendered = Never;
            queued += rendering;
            writing = [];
            if (fading)
            {
                gone = now + FeedSchedule.Drain(queued, device.Period);
                return;
            }

            unseenDevice = false;

            // The cushion is queued before the device starts, and the feeder looks again at once.
            if (nextTake == Never)
            {
                nextTake = now;
                Wake();
                return;
            }

            var sleep = schedule.Sleep(Sight);
            Assert.True(sleep >= 0);
            nextWake = asked.Count > 0 && !closing ? now : now + sleep + Lateness();
        }

        private void Wake()
        {
            nextWake = Never;
            Wakes.Add(now);
            if (closing)
            {
                // Deep, what is queued is taken back, and the fade is written from the device.
                if (Deep)
                    queued = 0;
                fading = true;
                Render(FadeFrames);
                return;
            }

            if (asked.Count > 0)
            {
                // Taken back, the first frame written with it goes to the device next, and the device waits for the
                // stream while it is written.
                (writing, heading, ahead) = ([.. asked], [.. asked], 0);
                asked.Clear();
                queued = 0;
                schedule.Deep = false;
                Render(schedule.Fill(Sight));
                return;
            }

            schedule.Deep = Deep;
            var frames = schedule.Fill(Sight);
            if (frames > 0)
                Fills.Add((now, Device.Nanoseconds(queued)));
            Render(frames);
        }

        private void Take()
        {
            if (writing.Count > 0)
            {
                nextTake = rendered + 1;
                return;
            }

            if (ahead == 0)
            {
                foreach (var at in heading)
                    Waits.Add((at, now - at, Device.Nanoseconds(device.Period)));
                ahead = -1;
            }

            var frames = (int)(owed + device.Frames);
            owed += device.Frames - frames;
            // Once faded out, silence is what is meant.
            if (queued < frames && !unseenDevice && !fading)
                Dry.Add(now);
            queued = Math.Max(0, queued - frames);
            takenWall = now + wallOffset;
            nextTake = now + device.Gap(takes, draw);
            takes++;
        }

        private void Gone()
        {
            gone = Never;
            LeftUnplayed = queued;
            nextTake = Never;
            queued = 0;
            takenWall = 0;
        }

        private void Back()
        {
            back = Never;
            closing = fading = false;
            schedule = new FeedSchedule();
            Start();
        }

        private long Lateness()
        {
            if (BusyStart && now < 3 * Second)
                return (long)(draw.NextDouble() * 150 * Ms);
            return LateEvery > 0 && Wakes.Count % LateEvery == 0 ? 20 * Ms : (long)(draw.NextDouble() * Ms);
        }
    }
}
