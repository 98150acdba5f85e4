namespace Tallowmere.Tests.Guide;

/// <summary>Vev's box, drawn frame by frame while it and everything around it moves.</summary>
public sealed class GuideMotionTests
{
    /// <summary>
    /// The narrowest, three where a column leaves too little room beside it, what the window is laid out at on two common
    /// screens, the usual, the widest, and the narrowest and the usual at scale 2; bare and with chips.
    /// </summary>
    public static TheoryData<int, int, float, bool> Windows()
    {
        var data = new TheoryData<int, int, float, bool>();
        foreach (var (width, height, scale) in new[] { (420, 700, 1), (760, 700, 1), (933, 700, 1), (1000, 700, 1), (1243, 700, 1), (1280, 800, 1), (1920, 1080, 1), (420, 700, 2), (1280, 800, 2f) })
        {
            data.Add(width, height, scale, false);
            data.Add(width, height, scale, true);
        }

        return data;
    }

    /// <summary>
    /// The box comes and goes, a column slides in and out under a line or as a line comes and goes, Dezuv's panel takes the
    /// bottom bar away and gives it back, a card opens over the park or a column, gifts come and are collected or sent
    /// away, and the window changes size: on no frame
    /// does anything jump, nor the box lie over a control, nor anything over the box's own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void On_no_frame_of_any_motion_does_anything_jump_or_lie_over_a_control(int width, int height, float scale, bool chips)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        var game = player.Game;
        if (chips)
        {
            player.WaitFor("Challenge ready!");
            game.boosts.VisitorsBoostFromCommercial();
            game.events.escapeAnimalBool = true;
            game.boosts.animalBoost.boostDisplay.Active = true;
            game.events.eventBoostText.Active = true;
            game.rareAnimals.nightBadge.Active = true;
            game.cards.cardActive[Card.SpecialCare] = true;
            game.gifts.dailyGiftPanel.Show();
            player.Click("Cash");
        }

        var motion = new Motion();

        Line(player);
        Record(player, motion, "A line arriving on the park");
        player.Tap("OK");
        Record(player, motion, "A line leaving the park");

        player.Click("Dinos");
        Line(player);
        Record(player, motion, "A line arriving beside Dinos");
        player.Tap("OK");
        Record(player, motion, "A line leaving Dinos");
        player.Click("Close");

        Line(player);
        Record(player, motion, "A line arriving on the park again");
        player.Tap("Dinos");
        Record(player, motion, "Dinos opening under a line");
        player.Tap("Close");
        Record(player, motion, "Dinos closing under a line");

        // The bottom bar goes under Dezuv's panel, which may take the place of another.
        player.Tap("Dezuv");
        Record(player, motion, "Dezuv opening under a line");
        player.Tap("Close");
        Record(player, motion, "Dezuv closing under a line");
        player.Click("Dinos");
        player.Tap("Dezuv");
        Record(player, motion, "Dezuv taking the place of Dinos under a line");
        player.Tap("Close");
        Record(player, motion, "Dezuv closing under a line after Dinos");

        // While the pointer rests on OK, OK stays under it.
        player.Hover("OK");
        motion.Aim = player.Aim("OK");
        game.uiManager.AnimalSummaryOpen();
        Record(player, motion, "Dinos opening under a line aimed at");
        game.speciesDetail.AnimalDetailPanelOpen(game.animal[0]);
        Record(player, motion, "A card opening under a line aimed at");
        player.Escape();
        Record(player, motion, "A card closing under a line aimed at");
        game.uiManager.AnimalSummaryOpen();
        Record(player, motion, "Dinos closing under a line aimed at");
        motion.Aim = null;
        player.Tap("OK");
        Record(player, motion, "A line aimed at leaving");

        // A card over the bare park, and one over a column, while the pointer is away.
        Line(player);
        Record(player, motion, "A line arriving before a card");
        game.speciesDetail.AnimalDetailPanelOpen(game.animal[0]);
        Record(player, motion, "A card opening over the park under a line");
        player.Escape();
        Record(player, motion, "A card closing over the park under a line");
        player.Click("Dinos");
        game.speciesDetail.AnimalDetailPanelOpen(game.animal[0]);
        Record(player, motion, "A card opening over Dinos under a line");
        player.Escape();
        Record(player, motion, "A card closing over Dinos under a line");

        // A line that comes while a card is open, which then closes.
        player.Tap("OK");
        Record(player, motion, "A line going before a card");
        game.speciesDetail.AnimalDetailPanelOpen(game.animal[0]);
        Record(player, motion, "A card opening before a line");
        Line(player);
        Record(player, motion, "A line arriving under a card");
        player.Escape();
        Record(player, motion, "A card closing under a line that came after it");

        // The line goes as a panel opens, and comes as one closes.
        player.Tap("Close");
        player.Tap("OK");
        Record(player, motion, "A line going as Dinos closes");
        Line(player);
        motion.Look(player.Frame(), "A line's first frame, frame 0");
        player.Tap("Dinos");
        Record(player, motion, "A line's first frame as Dinos opens");
        player.Tap("OK");
        player.Tap("Close");
        Record(player, motion, "A line that came as Dinos opened going as it closes");

        // Gifts come and are collected or sent away under a line, on the bare park and beside Dinos, and Dinos opens and
        // closes beside one.
        var gifts = game.gifts;
        (string Name, Action Arrive, Action Leave)[] presents =
        [
            ("The daily gift", gifts.dailyGiftPanel.Show, () => player.Tap("Collect daily gift")),
            ("The gem gift", () => gifts.OfferGems(2), () => player.Tap("Collect gift")),
            ("The video gift sent away", VideoGift, () => player.Tap("Decline")),
            ("The video gift", VideoGift, () =>
            {
                player.Tap("Accept");
                player.Tap("Collect video gift");
            }),
        ];
        Line(player);
        Record(player, motion, "A line arriving before the gifts");
        foreach (var place in new[] { "the park", "Dinos" })
        {
            if (place == "Dinos")
                player.Click("Dinos");
            foreach (var (name, arrive, leave) in presents)
            {
                arrive();
                Record(player, motion, $"{name} arriving on {place} under a line");
                leave();
                Record(player, motion, $"{name} going from {place} under a line");

                // A gift collected may build a statue's step, whose card opens over it.
                if (game.statues.statuePanel.IsOpen)
                {
                    player.Escape();
                    Record(player, motion, $"The statues closing after {name} on {place} under a line");
                }
            }
        }

        player.Tap("Close");
        Record(player, motion, "Dinos closing after the gifts under a line");
        gifts.OfferGems(2);
        Record(player, motion, "The gem gift arriving before Dinos under a line");
        player.Tap("Dinos");
        Record(player, motion, "Dinos opening beside the gem gift under a line");
        player.Tap("Close");
        Record(player, motion, "Dinos closing beside the gem gift under a line");
        player.Tap("Collect gift");
        Record(player, motion, "The gem gift going from beside the line");
        player.Escape();
        Record(player, motion, "The statues closing after the gem gift under a line");
        player.Tap("OK");
        Record(player, motion, "The line going after the gifts");

        var slide = (int)Math.Ceiling(game.uiManager.animalSummaryPanel.SlideSeconds * Engine.StepsPerSecond);
        foreach (var opening in new[] { true, false })
        {
            for (var arrival = 0; arrival <= slide; arrival++)
            {
                if (!opening)
                    player.Click("Dinos");
                player.Tap(opening ? "Dinos" : "Close");
                for (var frame = 0; frame < arrival; frame++)
                    motion.Look(player.Frame(), $"Dinos {(opening ? "opening" : "closing")}, {arrival}, frame {frame}");
                Line(player);
                Record(player, motion, $"A line arriving {arrival} frames into Dinos {(opening ? "opening" : "closing")}");
                if (opening)
                    player.Tap("Close");
                player.Tap("OK");
                Record(player, motion, $"A line going {arrival} frames into Dinos {(opening ? "opening" : "closing")}");
            }
        }

        Line(player);
        Record(player, motion, "A line arriving for the resizes");
        foreach (var (w, h) in new[] { (420, 700), (760, 700), (1280, 800), (1920, 1080), (width, height) })
        {
            player.Session.Resize((int)(w * scale), (int)(h * scale), scale);
            motion.Forget();
            Record(player, motion, $"The window becoming {w}x{h} under a line");
        }

        AssertNone(motion.Found);

        // Accepting with none on the screen takes back the last one's acceptance.
        void VideoGift()
        {
            gifts.FreeGiftAdSignChange();
            gifts.freeGiftPanelAd.Show();
        }
    }

    /// <summary>
    /// Chips arrive one by one and go again under a line, on the bare park and beside Dinos: as they wrap into a column
    /// beside and back, and as the box takes room and gives it back, nothing jumps or lies over a control.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Chips_wrap_and_unwrap_under_a_line_without_a_jump(int width, int height, float scale, bool dinos)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        var game = player.Game;
        player.WaitFor("Challenge ready!");
        (game.events.escapeAnimalBool, game.events.escapedAnimalLastTime) = (false, player.World.Clock.UtcNow);
        (string Name, Action<bool> Set)[] chips =
        [
            ("the commercial's", on => game.boosts.VisitorsBoostFromCommercial()),
            ("the escaped dino's", on => game.events.escapeAnimalBool = on),
            ("the birth boost's", on => game.boosts.animalBoost.boostDisplay.Active = on),
            ("the event's", on => game.events.eventBoostText.Active = on),
            ("the night's", on => game.rareAnimals.nightBadge.Active = on),
            ("special care's", on => game.cards.cardActive[Card.SpecialCare] = on),
        ];
        if (dinos)
            player.Click("Dinos");
        var motion = new Motion();
        Line(player);
        Record(player, motion, "A line arriving");
        foreach (var (name, set) in chips)
        {
            set(true);
            Record(player, motion, $"{name} chip arriving");
        }

        player.Tap("OK");
        Record(player, motion, "The line going from beside the chips");
        Line(player);
        Record(player, motion, "A line arriving beside the chips");
        foreach (var (name, set) in chips.Skip(1).Reverse())
        {
            set(false);
            Record(player, motion, $"{name} chip going");
        }

        AssertNone(motion.Found);
    }

    /// <summary>
    /// A remark that goes by itself shows on the park beside the chips, and a column opens and closes beside it: the box
    /// keeps its fit and place, or goes down and rises again, rather than shrink to a smaller fit in one frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void A_remark_beside_the_chips_keeps_its_fit_as_a_column_opens(int width, int height, float scale, bool gifts)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        var game = player.Game;
        player.WaitFor("Challenge ready!");
        (game.events.escapeAnimalBool, game.events.eventBoostText.Active, game.cards.cardActive[Card.SpecialCare]) = (true, true, true);
        if (gifts)
        {
            game.gifts.dailyGiftPanel.Show();
            game.gifts.freeGiftPanelAd.Show();
        }

        game.help.disableComments = false;
        var motion = new Motion();
        foreach (var column in new[] { "Dinos", "Boosts" })
        {
            game.eventComments.EscapeAnimalCommentStart();
            player.WaitUntil(() => game.help.CanDismiss);
            Record(player, motion, $"A remark arriving before {column}");
            Assert.True(game.help.CanDismiss);
            player.Tap(column);
            Record(player, motion, $"{column} opening beside a remark");
            player.Tap("Close");
            Record(player, motion, $"{column} closing beside a remark");
            if (game.help.CanDismiss)
                player.Tap("Dismiss");
            Record(player, motion, $"A remark going after {column}");
            player.WaitUntil(() => !game.help.HelpActive);
        }

        AssertNone(motion.Found);
    }

    /// <summary>A line that stays until OK is pressed.</summary>
    private static void Line(Player player) => player.Game.help.OpenTraderHelp();

    /// <summary>Draws frames until nothing moves, and looks at each.</summary>
    private static void Record(Player player, Motion motion, string moment)
    {
        var frame = 0;
        for (; frame == 0 || player.Session.IsBusy; frame++)
        {
            motion.Look(player.Frame(), $"{moment}, frame {frame}");
            Assert.True(frame < 300, $"{moment}: the screen is still busy");
        }

        motion.Settle($"{moment}, frame {frame}");
    }

    /// <summary>The first frame of each moment that has one, and how many have.</summary>
    private static void AssertNone(List<string> found)
    {
        var moments = found.GroupBy(line => line[..line.IndexOf(", frame ", StringComparison.Ordinal)])
            .Select(moment => $"{moment.Count()} faults. {moment.First().ReplaceLineEndings(" ")}");
        Assert.True(found.Count == 0, string.Join('\n', moments));
    }
}
