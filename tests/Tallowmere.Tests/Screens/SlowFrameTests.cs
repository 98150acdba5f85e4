using SkiaSharp;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Screens;

/// <summary>The layout's eases after a slow frame, as a collection, a window dragged or a busy machine gives, drawn frame by frame.</summary>
public sealed class SlowFrameTests
{
    /// <summary>
    /// Each motion of the layout is drawn first in ordinary frames, then again with one frame of 100 ms or 500 ms early in
    /// it, in the middle or late. With the slow frame nothing that eases (a panel's slide and fade, a column's ends, Vev's
    /// box, the chips, the bottom bar, the gift cards, the award banner, a card) moves farther in one frame than it does in a
    /// frame and a half of the ordinary run, and each comes to rest where it does there, no later than the slow frame
    /// delayed it; on no frame does anything jump or lie over a control.
    /// </summary>
    [Theory]
    [InlineData(420, 700, 1)]
    [InlineData(760, 700, 1)]
    [InlineData(1280, 800, 1)]
    [InlineData(1280, 800, 2)]
    public void After_a_slow_frame_nothing_eases_farther_in_a_frame_than_in_a_frame_and_a_half(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        var game = player.Game;
        var gifts = game.gifts;
        game.events.eventBoostText.Active = game.cards.cardActive[Card.SpecialCare] = true;
        player.Wait(1);

        // Only the gifts the motions bring come: one offered by chance in a slow run, and not in the ordinary one, would
        // count as a step of the motion.
        (gifts.eventFreeGiftStartTime, gifts.eventFreeAdGiftStartTime, gifts.eventDailyGiftStartTime) =
            (game.engine.Now.AddDays(1), game.engine.Now.AddDays(1), game.engine.Now);
        var motion = new Motion();
        var found = new List<string>();
        var escape = () => player.Session.KeyDown(Key.Escape);
        (string Name, Action Before, Action There, Action Back, Action After)[] motions =
        [
            ("Dinos", Nothing, () => player.Tap("Dinos"), () => player.Tap("Close"), Nothing),
            ("Dezuv's panel, which takes the bottom bar away", Nothing, () => player.Tap("Dezuv"), () => player.Tap("Close"), Nothing),
            ("A line", Nothing, () => Line(player), () => player.Tap("OK"), Nothing),
            ("A chip beside a line", () => Line(player), () => game.boosts.animalBoost.boostDisplay.Active = true,
                () => game.boosts.animalBoost.boostDisplay.Active = false, () => player.Tap("OK")),
            ("Dinos under a line", () => Line(player), () => player.Tap("Dinos"), () => player.Tap("Close"), () => player.Tap("OK")),
            ("The daily gift", Nothing, gifts.dailyGiftPanel.Show, gifts.dailyGiftPanel.HideAtOnce, Nothing),
            ("The gem gift above the daily gift", gifts.dailyGiftPanel.Show, () => gifts.OfferGems(2), gifts.freeGiftPanel.HideAtOnce,
                gifts.dailyGiftPanel.HideAtOnce),
            ("The daily gift beside Dinos", () => player.Tap("Dinos"), gifts.dailyGiftPanel.Show, gifts.dailyGiftPanel.HideAtOnce,
                () => player.Tap("Close")),
            ("The award banner", Nothing, () => game.awardPopUp.Announce("Achievement", "Purchase 2 HQ Rooms", "goals/rooms"),
                () => player.Tap("Award pop-up"), Nothing),
            ("A card", Nothing, () => game.speciesDetail.AnimalDetailPanelOpen(game.animal[0]), escape, Nothing),
        ];
        foreach (var (name, before, there, back, after) in motions)
        {
            before();
            Record(player, motion, $"Before {name}", slowAt: -1, TimeSpan.Zero);
            foreach (var (way, act) in new[] { ("coming", there), ("going", back) })
            {
                act();
                var ordinary = Record(player, motion, $"{name} {way}", slowAt: -1, TimeSpan.Zero);
                foreach (var slow in new[] { 100, 500 })
                {
                    foreach (var at in new[] { 0, 3, 8 })
                    {
                        // Back to where it set off from, in ordinary frames as it came there, and over again.
                        (way == "coming" ? back : there)();
                        Record(player, motion, $"{name} {way} again", slowAt: -1, TimeSpan.Zero);
                        act();
                        var moment = $"{name} {way} with a frame of {slow} ms at frame {at}";
                        var seen = Record(player, motion, moment, at, TimeSpan.FromMilliseconds(slow));
                        found.AddRange(seen.Against(ordinary, moment, slow / 1000.0));
                    }
                }
            }

            after();
            Record(player, motion, $"After {name}", slowAt: -1, TimeSpan.Zero);
        }

        var faults = found.Concat(motion.Found).ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Take(20))}");
    }

    private static void Nothing()
    {
    }

    /// <summary>A line that stays until OK is pressed.</summary>
    private static void Line(Player player) => player.Game.help.OpenTraderHelp();

    /// <summary>Draws frames until nothing moves, one of them after a long wait, and keeps where each thing that eases was.</summary>
    /// <param name="slowAt">The frame that comes after the long wait, or none.</param>
    private static Run Record(Player player, Motion motion, string moment, int slowAt, TimeSpan slow)
    {
        // Where it sets off from, as the action has laid it out; then frames for a while, for what the rules show a step later.
        var run = new Run();
        run.Frames.Add(Eases(player.Session.Stage));
        var began = player.Session.Stage.Time;
        for (var frame = 0; frame < Engine.StepsPerSecond / 2 || player.Session.IsBusy || frame <= slowAt; frame++)
        {
            var stage = frame == slowAt ? player.Frame(slow) : player.Frame();
            motion.Look(stage, $"{moment}, frame {frame}");
            run.Frames.Add(Eases(stage));
            if (run.Frames[^1].Except(run.Frames[^2], Same.Places).Select(thing => thing.Value.Name).FirstOrDefault() is { } moved)
                (run.Seconds, run.Last) = (stage.Time - began, moved);
            Assert.True(frame < 600, $"{moment}: the screen is still busy");
        }

        motion.Settle($"{moment}, at rest");
        return run;
    }

    /// <summary>
    /// Where each thing that eases is drawn, in layout units: each panel's place, its sheet's and how far it has come in (a
    /// hundredth of the way a unit); each chip; the bottom bar.
    /// </summary>
    private static Dictionary<Widget, (string Name, float[] Place)> Eases(Stage stage)
    {
        var things = new Dictionary<Widget, (string, float[])>();
        foreach (var view in stage.Root.Showing().OfType<PanelView>())
        {
            var sheet = view.Children.Count > 0 ? view.Children[0].Bounds : view.Bounds;
            things[view] = ($"{view.GetType().Name} {view.Name}", [.. Edges(view.Bounds), .. Edges(sheet), view.Presence * 100]);
        }

        if (stage.Landmarks.Find(Landmark.Chips) is { IsLaidOut: true } chips)
        {
            foreach (var chip in chips.Children.Where(chip => chip.IsVisible && chip.Bounds is { Width: > 0, Height: > 0 }))
                things[chip] = ($"The chip {chip.Name ?? chip.Showing().OfType<Label>().FirstOrDefault()?.Caption}", Edges(chip.Bounds));
        }

        if (stage.Landmarks.Find(Landmark.BottomBar) is { IsLaidOut: true } bar)
            things[bar] = ("The bottom bar", Edges(bar.Bounds));
        return things;

        static float[] Edges(SKRect area) => [area.Left, area.Top, area.Right, area.Bottom];
    }

    /// <summary>Two frames' things in the same places.</summary>
    private sealed class Same : IEqualityComparer<KeyValuePair<Widget, (string Name, float[] Place)>>
    {
        public static Same Places { get; } = new();

        public bool Equals(KeyValuePair<Widget, (string Name, float[] Place)> x, KeyValuePair<Widget, (string Name, float[] Place)> y) =>
            x.Key == y.Key && x.Value.Place.SequenceEqual(y.Value.Place);

        public int GetHashCode(KeyValuePair<Widget, (string Name, float[] Place)> obj) => obj.Key.GetHashCode();
    }

    /// <summary>The frames of one motion.</summary>
    private sealed class Run
    {
        public List<Dictionary<Widget, (string Name, float[] Place)>> Frames { get; } = [];

        /// <summary>From the action to the last frame that moved anything.</summary>
        public double Seconds { get; set; }

        /// <summary>What moved on that frame.</summary>
        public string Last { get; set; } = "";

        /// <summary>What this run, with its slow frame, did that the ordinary run did not.</summary>
        public IEnumerable<string> Against(Run ordinary, string moment, double slow)
        {
            var most = ordinary.MostSteps();
            for (var frame = 1; frame < Frames.Count; frame++)
            {
                foreach (var (widget, (name, place)) in Frames[frame])
                {
                    if (Frames[frame - 1].TryGetValue(widget, out var before) && Step(before.Place, place) is var step
                        && step > (1.5f * most.GetValueOrDefault(widget)) + 1)
                        yield return $"{moment}: {name} moved {step:0.#} in frame {frame}, in an ordinary frame {most.GetValueOrDefault(widget):0.#} at most";
                }
            }

            // It falls behind by no more than the slow frame held it back, and ends where it would have.
            if (Seconds > ordinary.Seconds + slow + (1.5 / Engine.StepsPerSecond))
                yield return $"{moment}: at rest after {Seconds:0.000} s ({Last} last), against {ordinary.Seconds:0.000} s in ordinary frames ({ordinary.Last})";
            foreach (var (widget, (name, place)) in ordinary.Frames[^1])
            {
                if (Frames[^1].TryGetValue(widget, out var end) && Step(end.Place, place) > 0.5f)
                    yield return $"{moment}: {name} came to rest at {string.Join(',', end.Place)}, in ordinary frames at {string.Join(',', place)}";
            }
        }

        private static float Step(float[] from, float[] to) => from.Zip(to, (a, b) => Math.Abs(a - b)).Max();

        private Dictionary<Widget, float> MostSteps()
        {
            var most = new Dictionary<Widget, float>();
            for (var frame = 1; frame < Frames.Count; frame++)
            {
                foreach (var (widget, (_, place)) in Frames[frame])
                {
                    if (Frames[frame - 1].TryGetValue(widget, out var before))
                        most[widget] = Math.Max(most.GetValueOrDefault(widget), Step(before.Place, place));
                }
            }

            return most;
        }
    }
}
