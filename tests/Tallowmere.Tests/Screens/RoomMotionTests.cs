using SkiaSharp;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Screens;

/// <summary>A column that gives room to what comes and goes around it, drawn frame by frame.</summary>
public sealed class RoomMotionTests
{
    /// <summary>
    /// The most a column's top or bottom may move between two drawn frames: the fastest frame of the box's own ease over
    /// the narrow window's rise, never a snap.
    /// </summary>
    private const float Step = 30;

    /// <summary>
    /// The tutorial opens the Dinos panel, Vev's box rises below it and the strip for the bar's arrow opens above the bar;
    /// then each Dodo bought, and each line that gives way to the next: the column's ends ease on every frame.
    /// </summary>
    [Theory]
    [InlineData(420, 700)]
    [InlineData(760, 700)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void A_column_shortens_and_lengthens_over_an_ease_as_the_guide_takes_and_gives_back_its_room(int width, int height)
    {
        using var player = new Player();
        player.Resize(width, height);
        player.Game.settings.GDPRAgree();
        player.Look();
        var seen = new Seen();

        player.Tap("Yes");
        Record(player, seen, "Yes to the tutorial", 2);
        for (var dodo = 1; dodo <= 20; dodo++)
        {
            player.Tap("Buy Dodo");
            Record(player, seen, $"Dodo {dodo} bought", dodo == 20 ? 3 : 0);
        }

        seen.AssertNone();
    }

    /// <summary>
    /// Gift cards, the award banner and a counter's note come and go while a column is open, as a player meets them: each
    /// is collected, declined, taken away, clicked away or times out. In a narrow window the column eases down to make room before what comes above it
    /// arrives, and eases up into the room it gives back, while the park's chips stay out of the gap; in a wide one the
    /// gifts come beside the column. On no frame does a column or a control jump, nor one lie over another.
    /// </summary>
    [Theory]
    [InlineData(420, 700, 1)]
    [InlineData(760, 700, 1)]
    [InlineData(933, 700, 1)]
    [InlineData(1243, 700, 1)]
    [InlineData(1280, 800, 1)]
    [InlineData(1920, 1080, 1)]
    [InlineData(420, 700, 2)]
    [InlineData(1280, 800, 2)]
    public void What_comes_and_goes_above_a_column_makes_room_first_and_nothing_jumps_overlaps_or_shows_in_the_gap(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        var game = player.Game;
        var gifts = game.gifts;
        game.events.eventBoostText.Active = game.rareAnimals.nightBadge.Active = game.cards.cardActive[Card.SpecialCare] = true;
        var seen = new Seen();
        foreach (var column in new[] { "the bare park", "Dinos", "Settings" })
        {
            if (column != "the bare park")
                player.Click(column);
            (string Name, Action Arrive, Action Leave)[] moments =
            [
                ("The daily gift", gifts.dailyGiftPanel.Show, () => player.Tap("Collect daily gift")),
                ("The video gift", VideoGift, () => player.Tap("Decline")),
                ("The gem gift", () => gifts.OfferGems(2), () => player.Tap("Collect gift")),
                ("The video gift collected", VideoGift, () =>
                {
                    player.Tap("Accept");
                    player.Tap("Collect video gift");
                }),
                ("The daily gift again", gifts.dailyGiftPanel.Show, gifts.dailyGiftPanel.HideAtOnce),
                ("The award banner", () => game.awardPopUp.Announce("Achievement", "Purchase 2 HQ Rooms", "goals/rooms"),
                    () => player.Tap("Award pop-up")),
            ];
            foreach (var (name, arrive, leave) in moments)
            {
                arrive();
                Record(player, seen, $"{name} coming by {column}", 1);
                leave();
                Record(player, seen, $"{name} going by {column}", 1);

                // A gift collected builds a statue's step, whose card opens over it.
                if (game.statues.statuePanel.IsOpen)
                {
                    player.Escape();
                    Record(player, seen, $"The statues closing after {name} by {column}", 1);
                }
            }

            // The note goes by itself after a few seconds.
            player.Tap("Cash");
            Record(player, seen, $"The cash note coming and going by {column}", 6);
            if (column != "the bare park")
                player.Click("Close");
            player.Wait(1);
        }

        // All three gifts lie on the bare park; in a narrow window one at a time above a panel, in a wider one beside it.
        gifts.OfferGems(2);
        gifts.dailyGiftPanel.Show();
        gifts.freeGiftPanelAd.Show();
        Record(player, seen, "Three gifts coming on the bare park", 1);
        player.Tap("Dinos");
        Record(player, seen, "Dinos opening under three gifts", 1);
        player.Tap("Close");
        Record(player, seen, "Dinos closing under three gifts", 1);

        seen.AssertNone();

        // Accepting with none on the screen takes back the last one's acceptance.
        void VideoGift()
        {
            gifts.FreeGiftAdSignChange();
            gifts.freeGiftPanelAd.Show();
        }
    }

    /// <summary>
    /// A gift comes a few frames into a column's slide in or out, or is there already as the column opens beside or under
    /// it, and one comes above another on the bare park: in a narrow window the sliding panel eases down to make room
    /// before the card comes, in a wider one the chips move out of the way of where the gifts will rest beside the column,
    /// and a card below the one that comes moves down with the chips. On no frame does anything jump or lie over another.
    /// </summary>
    [Theory]
    [InlineData(420, 700, 1)]
    [InlineData(760, 700, 1)]
    [InlineData(933, 700, 1)]
    [InlineData(1280, 800, 1)]
    [InlineData(1920, 1080, 1)]
    [InlineData(420, 700, 2)]
    public void A_gift_coming_while_a_column_slides_or_above_another_makes_room_first_and_nothing_jumps(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        var game = player.Game;
        var seen = new Seen();
        (string Name, Action Arrive, Action Leave)[] gifts =
        [
            ("The daily gift", game.gifts.dailyGiftPanel.Show, game.gifts.dailyGiftPanel.HideAtOnce),
            ("The gem gift", () => game.gifts.OfferGems(2), game.gifts.freeGiftPanel.HideAtOnce),
        ];
        foreach (var (name, arrive, leave) in gifts)
        {
            foreach (var opening in new[] { true, false })
            {
                foreach (var frames in new[] { 1, 3, 6, 10 })
                {
                    var moment = $"{name} coming {frames} frames into Dinos {(opening ? "opening" : "closing")}";
                    if (!opening)
                        player.Click("Dinos");
                    player.Tap(opening ? "Dinos" : "Close");
                    for (var frame = 0; frame < frames; frame++)
                        seen.Look(player.Frame(), $"{moment}, frame {frame}");
                    arrive();
                    Record(player, seen, moment, 1);
                    leave();
                    Record(player, seen, $"{moment}, gone", 1);
                    if (opening)
                        player.Tap("Close");
                    Record(player, seen, $"{moment}, closed", 1);
                }
            }
        }

        // With chips beside the panel, each gift taken away on the frame the panel starts to close, and each there beside
        // the panel as it closes.
        game.events.eventBoostText.Active = game.rareAnimals.nightBadge.Active = game.cards.cardActive[Card.SpecialCare] = true;
        player.Wait(1);
        foreach (var (name, arrive, leave) in gifts)
        {
            player.Tap("Dinos");
            arrive();
            Record(player, seen, $"{name} coming by Dinos", 1);
            player.Tap("Close");
            leave();
            Record(player, seen, $"{name} going as Dinos closes", 1);
            player.Tap("Dinos");
            arrive();
            Record(player, seen, $"{name} coming by Dinos again", 1);
            player.Tap("Close");
            Record(player, seen, $"Dinos closing beside {name}", 1);
            leave();
            Record(player, seen, $"{name} going on the bare park", 1);
        }

        game.gifts.dailyGiftPanel.Show();
        Record(player, seen, "The daily gift coming on the bare park", 1);
        player.Tap("Dinos");
        Record(player, seen, "Dinos opening beside the daily gift", 1);
        player.Tap("Close");
        Record(player, seen, "Dinos closing beside the daily gift", 1);
        game.gifts.OfferGems(2);
        Record(player, seen, "The gem gift coming above the daily gift", 1);
        seen.AssertNone();
    }

    /// <summary>
    /// The award banner hangs below the gifts: it comes out from under them and goes back under them, and a gift that
    /// comes above it or goes moves it down or up over the cards' own ease, with the chips below it; a wider card moves
    /// none sideways. On no frame does anything jump or lie over another.
    /// </summary>
    [Theory]
    [InlineData(420, 700, 1)]
    [InlineData(760, 700, 1)]
    [InlineData(933, 700, 1)]
    [InlineData(1280, 800, 1)]
    [InlineData(1920, 1080, 1)]
    [InlineData(1280, 800, 2)]
    public void The_award_banner_comes_from_under_the_gifts_and_moves_with_them(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        var game = player.Game;
        game.events.eventBoostText.Active = game.rareAnimals.nightBadge.Active = game.cards.cardActive[Card.SpecialCare] = true;
        var seen = new Seen();
        game.gifts.dailyGiftPanel.Show();
        Record(player, seen, "The daily gift coming", 1);

        // A wider card below leaves the one above where it is.
        game.gifts.freeGiftPanelAd.Show();
        Record(player, seen, "The video gift coming below the daily gift", 1);
        game.awardPopUp.Announce("Achievement", "Purchase 2 HQ Rooms", "goals/rooms");
        Record(player, seen, "The banner coming below the gifts", 0);
        game.gifts.OfferGems(2);
        Record(player, seen, "A gift coming above the banner", 0);
        game.gifts.freeGiftPanel.HideAtOnce();
        Record(player, seen, "A gift above the banner taken away", 0);
        player.Tap("Collect daily gift");
        Record(player, seen, "A gift above the banner collected", 0);
        Assert.True(player.Sees("Award pop-up"), player.Screen);
        Record(player, seen, "The banner going under the gifts", 6);
        Assert.False(player.Sees("Award pop-up"));

        // A gift and the banner coming together: the chips make room for both before either lies over them.
        game.gifts.OfferGems(2);
        game.awardPopUp.Announce("Achievement", "Purchase 2 HQ Rooms", "goals/rooms");
        Record(player, seen, "A gift and the banner coming together", 1);
        seen.AssertNone();
    }

    /// <summary>
    /// The daily gift and the award banner, or the banner alone, lie on the bare park beside the chips, and a main column
    /// opens beside them and closes: the chips, the gift and the banner make way over an ease. On no frame does anything jump or lie over
    /// another.
    /// </summary>
    [Theory]
    [InlineData(420, 700, 1)]
    [InlineData(760, 700, 1)]
    [InlineData(933, 700, 1)]
    [InlineData(1243, 700, 1)]
    [InlineData(1280, 800, 1)]
    [InlineData(1920, 1080, 1)]
    [InlineData(420, 700, 2)]
    public void A_column_opening_beside_a_gift_and_the_award_banner_moves_the_chips_over_an_ease(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        var game = player.Game;
        player.WaitFor("Challenge ready!");
        game.events.eventBoostText.Active = game.rareAnimals.nightBadge.Active = game.cards.cardActive[Card.SpecialCare] = true;
        var seen = new Seen();
        foreach (var (column, gift) in new[] { ("Sell Park", true), ("Dinos", true), ("Settings", true), ("Sell Park", false) })
        {
            var beside = gift ? "the daily gift and the banner" : "the banner";
            if (gift)
                game.gifts.dailyGiftPanel.Show();
            game.awardPopUp.Announce("Achievement", "Purchase 2 HQ Rooms", "goals/rooms");
            Record(player, seen, $"{beside} coming before {column}", 1);
            Assert.True(player.Sees("Award pop-up"), player.Screen);
            player.Tap(column);
            Record(player, seen, $"{column} opening beside {beside}", 0);
            player.Tap("Close");
            Record(player, seen, $"{column} closing beside {beside}", 0);
            player.Tap("Award pop-up");
            Record(player, seen, $"The banner going after {column}", 1);
            if (!gift)
                continue;
            player.Tap("Collect daily gift");
            Record(player, seen, $"The daily gift going after {column}", 1);
            if (game.statues.statuePanel.IsOpen)
            {
                player.Escape();
                Record(player, seen, $"The statues closing after {column}", 1);
            }
        }

        seen.AssertNone();
    }

    /// <summary>
    /// Every chip the park shows lies beside Dinos, bare, under a line, below one gift or three, under a line and three gifts,
    /// or beside a counter's note; then Dinos closes, at rest or a few frames into its slide in, and what lay beside it goes
    /// after it or on the frame it starts to close. No chip holds still in the middle of its glide, nor jumps, nor lies
    /// over a control.
    /// </summary>
    [Theory]
    [InlineData(420, 700)]
    [InlineData(760, 700)]
    [InlineData(933, 700)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void Chips_beside_a_panel_sliding_out_glide_on_every_frame_until_they_rest(int width, int height)
    {
        using var player = Parks.Full();
        player.Resize(width, height);
        var game = player.Game;
        var gifts = game.gifts;
        player.WaitFor("Challenge ready!");
        game.boosts.VisitorsBoostFromCommercial();
        game.events.escapeAnimalBool = game.boosts.animalBoost.boostDisplay.Active = true;
        game.events.eventBoostText.Active = game.rareAnimals.nightBadge.Active = game.cards.cardActive[Card.SpecialCare] = true;
        var motion = new Motion();
        (string Name, Action Arrive, Action Leave)[] beside =
        [
            ("nothing else", () => { }, () => { }),
            ("a line", player.Game.help.OpenTraderHelp, () => player.Tap("OK")),
            ("the daily gift", gifts.dailyGiftPanel.Show, gifts.dailyGiftPanel.HideAtOnce),
            ("three gifts", ThreeGifts, NoGifts),
            ("a line and three gifts", () =>
                {
                    player.Game.help.OpenTraderHelp();
                    ThreeGifts();
                },
                () =>
                {
                    player.Tap("OK");
                    NoGifts();
                }),
            ("the cash note", () => player.Tap("Cash"), () => player.Wait(6)),
        ];
        foreach (var (name, arrive, leave) in beside)
        {
            // It goes after the panel, or on the frame the panel starts to close.
            foreach (var (frames, going) in new[] { (0, false), (4, false), (8, false), (0, true) })
            {
                arrive();
                Watch(player, motion, $"The chips beside {name}", 1);
                player.Tap("Dinos");
                for (var frame = 0; frame < frames || (frames == 0 && player.Session.IsBusy); frame++)
                    motion.Look(player.Frame(), $"Dinos opening beside the chips and {name}, frame {frame}");
                player.Tap("Close");
                if (going)
                    leave();
                Watch(player, motion, $"Dinos closing {(frames == 0 ? "at rest" : $"{frames} frames into its slide")} beside the chips and {name}{(going ? ", which goes" : "")}", 1);
                if (!going)
                    leave();
                Watch(player, motion, $"{name} going from beside the chips", 1);
            }
        }

        Assert.True(motion.Found.Count == 0, $"{motion.Found.Count} faults:\n{string.Join('\n', motion.Found.Take(20))}");

        void ThreeGifts()
        {
            gifts.OfferGems(2);
            gifts.dailyGiftPanel.Show();
            gifts.freeGiftPanelAd.Show();
        }

        void NoGifts()
        {
            gifts.freeGiftPanel.HideAtOnce();
            gifts.dailyGiftPanel.HideAtOnce();
            gifts.freeGiftPanelAd.HideAtOnce();
        }
    }

    /// <summary>
    /// The trading post and the settings close at once, not sliding: what lies beside them takes the room they give back
    /// over an ease that sets off slowly, here a gift that came while Vev spoke, after the panel was opened, closed and
    /// opened again inside its slide. On no frame does anything jump or lie over another.
    /// </summary>
    [Theory]
    [InlineData(760, 700, 1)]
    [InlineData(1280, 800, 1)]
    [InlineData(1920, 1080, 1)]
    [InlineData(1280, 800, 2)]
    public void A_gift_beside_a_column_that_closes_at_once_takes_back_its_room_over_an_ease(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        var game = player.Game;
        foreach (var panel in new[] { "Trade", "Settings" })
        {
            var seen = new Seen();
            game.help.OpenTraderHelp();
            Record(player, seen, $"A line before {panel}", 1);
            player.Tap(panel);
            seen.Look(player.Frame(), $"{panel} opening, frame 0");
            seen.Look(player.Frame(), $"{panel} opening, frame 1");
            player.Tap("Close");
            seen.Look(player.Frame(), $"{panel} closing inside its slide, frame 0");
            seen.Look(player.Frame(), $"{panel} closing inside its slide, frame 1");
            player.Tap(panel);
            Record(player, seen, $"{panel} opening again", 1);
            game.gifts.dailyGiftPanel.Show();
            Record(player, seen, $"The daily gift coming beside {panel}", 1);
            player.Tap("Close");
            Record(player, seen, $"{panel} closing beside the daily gift", 1);
            seen.AssertNone();
            game.gifts.dailyGiftPanel.HideAtOnce();
            player.Click("OK");
            player.Wait(1);
        }
    }

    /// <summary>Draws frames for a time and on until nothing moves, and looks at each for what moves wrong.</summary>
    private static void Watch(Player player, Motion motion, string moment, int seconds)
    {
        var frame = 0;
        for (; frame < seconds * Engine.StepsPerSecond || player.Session.IsBusy; frame++)
        {
            motion.Look(player.Frame(), $"{moment}, frame {frame}");
            Assert.True(frame < 600, $"{moment}: the screen is still busy");
        }

        motion.Settle($"{moment}, frame {frame}");
    }

    /// <summary>
    /// Draws frames for a time, for what comes a moment later, and on until nothing moves. Notes each step of the open
    /// column's ends that is too long, each control that moves up or down farther than that in a frame, what lies over a
    /// control, and, in a narrow window, a chip of the park that shows beside a column at rest, which covers them.
    /// </summary>
    private static void Record(Player player, Seen seen, string moment, int seconds)
    {
        var frame = 0;
        for (; frame == 0 || frame < seconds * Engine.StepsPerSecond || player.Session.IsBusy; frame++)
        {
            seen.Look(player.Frame(), $"{moment}, frame {frame}");
            Assert.True(frame < 600, $"{moment}: the screen is still busy");
        }

        seen.Settle($"{moment}, frame {frame}");
    }

    /// <summary>What the frames drawn so far showed, and what was wrong in them.</summary>
    private sealed class Seen
    {
        private readonly List<string> found = [];
        private readonly Motion motion = new();
        private Dictionary<Widget, float> tops = [];
        private SKRect? column;

        public void Look(Stage stage, string moment)
        {
            var open = stage.ColumnsInSight.SingleOrDefault();
            var sheet = open?.Children[0].Bounds;
            if (sheet is { } now && column is { } before
                && (Math.Abs(now.Top - before.Top) > Step || Math.Abs(now.Bottom - before.Bottom) > Step))
                found.Add($"{moment}: the column went from {before} to {now}");

            // Overlaps, and the jumps of Vev's box, the chips and the bar within their eases.
            motion.Look(stage, moment);
            if (stage.IsNarrow && sheet is { } resting && resting.Left == column?.Left && !open!.Panel.IsHidden
                && stage.Landmarks.Find(Landmark.Chips) is { } chips)
            {
                foreach (var chip in chips.Children.Where(chip => chip is { IsVisible: true, Name: not (null or "Counter note") }))
                {
                    if (!chip.VisibleBounds.IsEmpty && !SKRect.Inflate(resting, 2, 2).Contains(chip.VisibleBounds))
                        found.Add($"{moment}: {chip.Name} shows at {chip.VisibleBounds} beside the column at {resting}");
                }
            }

            // What lies wholly behind the column is out of sight, wherever it goes.
            Dictionary<Widget, float> latest = [];
            foreach (var control in stage.Root.Showing().Where(IsControl))
            {
                var area = control.VisibleBounds;
                if (area.IsEmpty || (sheet is { } cover && !control.Lineage().Contains(open) && SKRect.Inflate(cover, 2, 2).Contains(area)))
                    continue;

                latest[control] = area.Top;
                if (tops.TryGetValue(control, out var top) && Math.Abs(area.Top - top) > Step)
                    found.Add($"{moment}: {control.Name ?? control.Caption ?? control.GetType().Name} went from {top:0} to {area.Top:0}");
            }

            (tops, column) = (latest, sheet);
        }

        /// <summary>Once the screen is at rest: what eases in was not first seen where it rests.</summary>
        public void Settle(string moment) => motion.Settle(moment);

        /// <summary>The first fault of each moment that has one, and how many it has.</summary>
        public void AssertNone() =>
            Assert.True(found.Count + motion.Found.Count == 0, string.Join('\n', found.Concat(motion.Found).GroupBy(line => line[..line.IndexOf(", frame ", StringComparison.Ordinal)])
                .Select(moment => $"{moment.Count()} faults. {moment.First()}")));

        private static bool IsControl(Widget widget) =>
            widget.IsVisible && (widget.IsClickable || widget is Label { Caption.Length: > 0 });
    }
}
