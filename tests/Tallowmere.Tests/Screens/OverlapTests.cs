using SkiaSharp;
using Tallowmere.Harness.Soak;
using Tallowmere.Scene.Widgets;
using Tallowmere.Tests.Guide;
using Tallowmere.Tests.Simulation;

namespace Tallowmere.Tests.Screens;

/// <summary>No two visible controls overlap, unless one is a card over a dimmed window.</summary>
public sealed class OverlapTests
{
    private static readonly string[] Columns =
        ["Dinos", "Improve", "Boosts", "HQ", "Trade", "Cards", "Dezuv", "Sell Park", "Achievements", "Statistics", "Settings"];

    private static readonly Dictionary<string, string> Explanations = new()
    {
        ["Cash"] = "Cash buys dinos",
        ["Visitors"] = "Visitors pay every second",
        ["Gems"] = "Gems buy boosts",
        ["Fossils"] = "Fossils build and level",
    };

    /// <summary>
    /// The narrowest, the narrowest that is not narrow, a low one (an 800x600 window lays out as tall as the least and
    /// draws smaller), the usual, the widest, and the usual at scale 2.
    /// </summary>
    public static TheoryData<int, int, float> Windows =>
        new() { { 420, 700, 1 }, { 760, 700, 1 }, { 933, 700, 600 / 700f }, { 1280, 800, 1 }, { 1920, 1080, 1 }, { 1280, 800, 2 } };

    /// <summary>Each gift alone, as it most often comes, and all three at once, with the banner below them.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Gifts_and_the_award_banner_lie_over_nothing_on_the_park_or_beside_any_panel(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        var gifts = player.Game.gifts;
        (string Name, Panel[] Cards)[] arrivals =
        [
            ("The free gift", [gifts.freeGiftPanel]),
            ("The daily gift", [gifts.dailyGiftPanel]),
            ("The video gift", [gifts.freeGiftPanelAd]),
            ("All three gifts", [gifts.freeGiftPanel, gifts.dailyGiftPanel, gifts.freeGiftPanelAd]),
        ];
        List<string> found = [];
        foreach (var (name, cards) in arrivals)
        {
            foreach (var card in cards)
                card.Show();
            Announce(player);
            found.AddRange(Overlaps.Of(player.Look()).Select(line => $"{name} on the park: {line}"));
            Assert.True(cards.Length == 1 || (player.Sees("Free gift") && player.Sees("Daily gift") && player.Sees("Video gift")), player.Screen);

            foreach (var column in Columns)
            {
                player.Click(column);
                Announce(player);
                found.AddRange(Overlaps.Of(player.Look()).Select(line => $"{name} with {column} open: {line}"));
                player.Click("Close");
            }

            foreach (var card in cards)
                card.HideAtOnce();
        }

        AssertNone(found);
    }

    /// <summary>
    /// Whatever arrives on the park while a panel slides in or out finds its place on that frame: a gift card, the award
    /// banner or the escaped animal's chip lies over nothing on any frame, wherever the panel then is.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void What_arrives_on_any_frame_of_a_panels_slide_lies_over_nothing(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        var game = player.Game;

        // The park's own escapes wait, so that the chip comes only when this test has it come.
        (game.events.escapeAnimalBool, game.events.escapedAnimalLastTime) = (false, player.World.Clock.UtcNow);
        (string Name, Action Arrive, Action Leave)[] arrivals =
        [
            ("The video gift", game.gifts.freeGiftPanelAd.Show, game.gifts.freeGiftPanelAd.HideAtOnce),
            ("The gem gift", game.gifts.freeGiftPanel.Show, game.gifts.freeGiftPanel.HideAtOnce),
            ("The daily gift", game.gifts.dailyGiftPanel.Show, game.gifts.dailyGiftPanel.HideAtOnce),
            ("The award banner", () => game.awardPopUp.Announce("Achievement", "Purchase 2 HQ Rooms", "goals/rooms"),
                game.awardPopUp.achievementDisplayPanel.HideAtOnce),

            // Only the chip: what Vev says of it comes in the guide's box.
            ("The escaped animal's chip", () => game.events.escapeAnimalBool = true, () => game.events.escapeAnimalBool = false),
        ];
        var slide = (int)Math.Ceiling(game.uiManager.animalSummaryPanel.SlideSeconds * Engine.StepsPerSecond);
        List<string> found = [];
        foreach (var (name, arrive, leave) in arrivals)
        {
            foreach (var opening in new[] { true, false })
            {
                for (var arrival = 0; arrival <= slide; arrival++)
                {
                    if (!opening)
                        player.Click("Dinos");
                    player.Tap(opening ? "Dinos" : "Close");
                    for (var frame = 0; frame <= arrival || player.Session.IsBusy; frame++)
                    {
                        if (frame == arrival)
                            arrive();
                        var stage = player.Frame();
                        var moment = $"{name}, arriving {arrival} frames into the Dinos panel's {(opening ? "opening" : "closing")}, at frame {frame}";
                        found.AddRange(Overlaps.Of(stage).Select(line => $"{moment}: {line}"));
                        Assert.True(frame < 300, $"{moment} the screen is still busy");
                    }

                    if (opening)
                        player.Click("Close");
                    leave();
                    player.Look();
                }
            }
        }

        AssertNone(found);
    }

    /// <summary>
    /// A narrow window has no park beside a panel, so the gifts wait there one at a time above it; on the bare park, and
    /// once the panel has gone, they are all shown. The panel neither jumps as it slides out nor starts anywhere but below
    /// the gift it shows.
    /// </summary>
    [Fact]
    public void In_a_narrow_window_the_gifts_come_one_at_a_time_beside_a_panel_and_all_together_on_the_bare_park()
    {
        using var player = Parks.Full();
        player.Resize(420, 700);
        var gifts = player.Game.gifts;
        gifts.OfferGems(2);
        gifts.dailyGiftPanel.Show();
        gifts.freeGiftPanelAd.Show();
        string[] all = ["Free gift", "Daily gift", "Video gift"];
        string[] Shown() => [.. all.Where(player.Sees)];
        SKRect Panel() => player.Session.Stage.Root
            .Find(widget => widget is SidePanel view && view.Panel == player.Game.uiManager.animalSummaryPanel)?.Children[0].Bounds ?? default;
        Assert.Equal(all, Shown());
        AssertNone(Overlaps.Of(player.Look()));

        player.Click("Dinos");
        Assert.Equal(["Free gift"], Shown());
        Assert.True(player.Find("Free gift").Bounds.Bottom <= Panel().Top);
        player.Click("Collect gift");
        player.Wait(0.5);
        Assert.True(player.Sees("Your gift builds one step. Pick a statue!"));
        player.Escape();
        Assert.Equal(["Daily gift"], Shown());
        Assert.True(player.CanClick("Collect daily gift") && player.CanClick("Close"));

        var top = Panel().Top;
        List<string> found = [];
        player.Tap("Close");
        for (var frame = 0; player.Session.IsBusy || frame == 0; frame++)
        {
            var stage = player.Frame();
            var panel = Panel();
            if (!panel.IsEmpty && panel.Left < stage.Size.Width && panel.Top != top)
                found.Add($"At frame {frame} of its slide out the panel is at {panel.Top:0}, not {top:0}");
            found.AddRange(Overlaps.Of(stage).Select(line => $"At frame {frame} of its slide out: {line}"));
        }

        Assert.Equal(["Daily gift", "Video gift"], Shown());
        AssertNone(found);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_top_bars_hover_labels_and_explanations_lie_over_no_panel(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        List<string> found = [];
        foreach (var column in new[] { "Dinos", "Settings" })
        {
            player.Click(column);
            foreach (var button in new[] { "Achievements", "Statistics", "Settings" })
            {
                player.Hover(button);
                found.AddRange(Overlaps.Of(player.Look()).Select(line => $"{button}'s label with {column} open: {line}"));
            }

            foreach (var counter in new[] { "Cash", "Visitors", "Gems", "Fossils" })
            {
                // A player's pointer goes to the tile before it clicks, which moves its hover label away.
                player.Hover(counter);
                player.Click(counter);
                Assert.True(player.Sees(Explanations[counter]), $"{counter} with {column} open: {player.Screen}");
                found.AddRange(Overlaps.Of(player.Look()).Select(line => $"{counter}'s explanation with {column} open: {line}"));
            }
        }

        AssertNone(found);
    }

    /// <summary>
    /// A counter's note takes the first place among the chips, wider than any chip: the banner and the gifts, coming before
    /// it or after, push it down with the chips wherever they reach as far as it could, in a window between the usual ones too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    [InlineData(1080, 800, 1f)]
    public void The_banner_and_the_gifts_lie_over_no_counters_note(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        List<string> found = [];
        foreach (var column in new[] { "", "Dinos", "Achievements" })
        {
            if (column.Length > 0)
                player.Click(column);
            foreach (var counter in new[] { "Fossils", "Cash" })
            {
                foreach (var noteFirst in new[] { true, false })
                {
                    if (noteFirst)
                        Explain(counter);
                    player.Game.gifts.dailyGiftPanel.Show();
                    player.Game.awardPopUp.Announce("Achievement", "Sold a Zoo", "goals/rooms");
                    player.WaitFor("Award pop-up", 10);
                    if (!noteFirst)
                        Explain(counter);
                    var moment = $"{counter}'s note {(noteFirst ? "before" : "after")} the banner{(column.Length > 0 ? $" with {column} open" : "")}";
                    found.AddRange(Overlaps.Of(player.Look(), hoverLabels: false).Select(line => $"{moment}: {line}"));
                    player.Click("Award pop-up");
                    player.Game.gifts.dailyGiftPanel.HideAtOnce();
                    player.Game.toolTips.fossils.ToolTipTimerStop();
                    player.Game.toolTips.cash.ToolTipTimerStop();
                }
            }

            if (column.Length > 0)
                player.Click("Close");
        }

        AssertNone(found);

        void Explain(string counter)
        {
            player.Hover(counter);
            player.Click(counter);
            Assert.True(player.Sees(Explanations[counter]), $"{counter}: {player.Screen}");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_way_to_the_free_variant_and_the_guide_lie_over_nothing(int width, int height, float scale)
    {
        using var player = Setups.StillPark(species: 2);
        player.Resize(width, height, scale);
        player.Game.animal[0].SetCount(100);
        player.Click("Dinos");
        List<string> found = [];
        for (var moment = 0; moment < 8; moment++)
        {
            player.Wait(0.1);
            Assert.True(player.IsPointedTo("Dodo details"));
            foreach (var rate in new[] { "birth rate", "death rate" })
                found.AddRange(Broken(player, $"Dodo {rate}"));
            found.AddRange(Overlaps.Of(player.Look()).Select(line => $"The arrow at Dodo details: {line}"));
        }

        player.Click("Dodo details");
        player.WaitUntil(() => player.Game.species.IsUnlocked(player.Game.animal[0], Look.Rare));
        found.AddRange(WhileBobbing(player, "Rare look"));
        player.Click("Next species");
        found.AddRange(WhileBobbing(player, "Previous species"));
        player.Click("Close");

        player.Game.help.OpenTraderHelp();
        found.AddRange(Overlaps.Of(player.Look()).Select(line => $"The guide: {line}"));
        AssertNone(found);
    }

    /// <summary>
    /// The arrows into the Dodos' row keep the room they bob in, below a panel made taller by the sacrifice switch (hatched
    /// early from the developer panel): the list shows more than the row, and in a narrow window a counter's note or a gift
    /// gives way to them, on the frame it comes, and is back once no arrow leads into the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    [InlineData(759, 700, 1f)]
    [InlineData(420, 700, 2f)]
    public void The_tutorials_arrows_lie_over_nothing_they_do_not_point_at(int width, int height, float scale)
    {
        using var player = new Player(new World { Development = true });
        player.Resize(width, height, scale);
        player.Game.settings.GDPRAgree();
        player.Click("Yes");
        player.WaitFor("buying 20 Dodos");
        List<string> found = [.. Crowded(player, "Buy Dodo")];

        foreach (var control in new[] { "Settings", "Developer", "Hatch", "Close", "Close", "Dinos" })
            player.Click(control);
        Assert.True(player.CanClick("Sacrifice switch"));
        found.AddRange(Crowded(player, "Buy Dodo"));
        player.Click("Buy Dodo", times: 20);
        player.WaitFor("Notice that they're starting to mate");
        player.Game.gifts.OfferGems(2);
        player.Click("Cash");
        Assert.True(player.Sees("Cash buys dinos") && player.Sees("Free gift"), player.Screen);
        player.Game.gifts.freeGiftPanel.HideAtOnce();

        player.WaitFor("upgrade panel");
        found.AddRange(Crowded(player, "Upgrade Dodo"));
        player.Click("Upgrade Dodo");
        player.WaitFor("upgrade menu");
        found.AddRange(WhileBobbing(player, "Upgrade Birth Rate"));
        AssertNone(found);
    }

    /// <summary>
    /// An arrow into the Dodos' row with nothing above the panel, under each counter's note that can be clicked, under a
    /// gift, and under both, from the frame each comes on.
    /// </summary>
    private static List<string> Crowded(Player player, string control)
    {
        var gifts = player.Game.gifts;
        var counters = Explanations.Keys.Where(player.CanClick).ToList();
        Assert.NotEmpty(counters);
        (string Name, Action Come)[] crowds =
        [
            ("nothing", () => { }),
            .. counters.Select(counter => ($"the note on {counter}", (Action)(() => player.Tap(counter)))),
            ("a gift", () => gifts.OfferGems(2)),
            ("a gift and the note on Cash", () =>
            {
                gifts.OfferGems(2);
                player.Tap("Cash");
            }),
        ];
        List<string> found = [];
        foreach (var (name, come) in crowds)
        {
            come();
            for (var frame = 0; frame < 30; frame++)
                found.AddRange(Overlaps.Of(player.Frame()).Select(line => $"{name}, frame {frame}: {line}"));

            for (var moment = 0; moment < 8; moment++)
            {
                player.Wait(0.1);
                if (!player.IsPointedTo(control))
                {
                    found.Add($"No arrow points at {control} under {name}");
                    continue;
                }

                found.AddRange(Overlaps.Of(player.Look()).Select(line => $"The arrow at {control} under {name}: {line}"));
                var row = player.Find("Dodo row");
                var list = row.Lineage().OfType<Scroller>().First().VisibleBounds;
                if (list.Height <= row.Bounds.Height || !list.Contains(player.ArrowAt(control).Bounds))
                    found.Add($"Under {name} the list is {list.Height:0} high, the row {row.Bounds.Height:0}, and the arrow at {control} leaves it");
            }

            // Until every note has gone by itself.
            gifts.freeGiftPanel.HideAtOnce();
            player.Wait(6);
        }

        return found;
    }

    /// <summary>
    /// What must be read before anything the guide says lies over all that floats beside a control, on every frame of its
    /// coming and going: the veil of a time warp and a card of that layer over the herd figures' box.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_herd_figures_lie_under_what_lies_over_the_guide_as_it_comes_and_goes(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        var game = player.Game;
        player.Click("Dinos");
        player.Click($"{game.OwnedAnimals.First().AnimalName} picture");
        List<string> found = [];
        foreach (var (name, over) in new[] { ("The time warp", game.boosts.timeWarpObject), ("The consent card", game.settings.GDPRPanel) })
        {
            foreach (var coming in new[] { true, false })
            {
                if (coming)
                    over.Show();
                else
                    over.Hide();
                for (var frame = 0; frame == 0 || player.Session.IsBusy; frame++)
                {
                    found.AddRange(Overlaps.Of(player.Frame()).Select(line => $"{name} {(coming ? "coming" : "going")}, frame {frame}: {line}"));
                    Assert.True(frame < 300, $"{name} is still moving");
                }
            }

            Assert.True(player.Sees("Herd figures"), $"After {name}: {player.Screen}");
        }

        AssertNone(found);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_herd_figures_lie_beside_their_picture_over_nothing(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        player.Click("Dinos");
        var herds = player.Game.OwnedAnimals.ToList();
        List<string> found = [];
        foreach (var crowded in new[] { false, true })
        {
            if (crowded)
                Gifts(player);

            foreach (var herd in new[] { herds[0], herds[herds.Count / 2], herds[^1] })
            {
                player.Click($"{herd.AnimalName} picture");
                var box = player.Find("Herd figures");
                Assert.Contains(herd.AnimalName, player.Read("Herd figures"));
                found.AddRange(Overlaps.Of(player.Look()).Select(line => $"{herd.AnimalName}'s figures{(crowded ? " among gifts" : "")}: {line}"));

                // Only where the park has no room for it is it a card.
                var isCard = box.Lineage().Any(widget => widget is ModalCard);
                if (width < Theme.NarrowWidth)
                    Assert.True(isCard, $"{herd.AnimalName}'s figures lie over the narrow panel");
                else if (!crowded && width >= 1280)
                    Assert.False(isCard, $"{herd.AnimalName}'s figures are a card beside a roomy park");
                player.Click("Herd figures");
                Assert.False(player.Sees("Herd figures"));
            }
        }

        AssertNone(found);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_banner_lies_over_no_card_and_no_chip(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        player.WaitFor("Challenge ready!");
        Announce(player);
        List<string> found = [.. Overlaps.Of(player.Look()).Select(line => $"Over the chips: {line}")];
        player.Click("Dinos");
        player.Click($"{player.Game.animal[0].AnimalName} details");
        Announce(player);
        found.AddRange(Overlaps.Of(player.Look()).Select(line => $"Over a card: {line}"));
        AssertNone(found);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_guides_box_leaves_the_bar_that_a_closed_card_uncovers(int width, int height, float scale)
    {
        using var player = Parks.HalfBuilt();
        player.Resize(width, height, scale);
        player.Click("Dinos");
        player.Click("Dodo details");
        player.Game.robotStory.RobotMonkeyStart();
        player.WaitFor("Greetings");
        player.Click("Close");
        player.Wait(1);
        Assert.True(player.Sees("Greetings"));
        AssertNone(Overlaps.Of(player.Look()));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Dezuvs_arrows_lie_over_nothing_they_do_not_point_at(int width, int height, float scale)
    {
        using var player = Parks.HalfBuilt();
        player.Resize(width, height, scale);
        player.Game.eggStory.ManualStartCthulhuComments();
        player.Acknowledge("left an egg behind");
        player.Hear("I am Cthulhu");
        List<string> found = [.. WhileBobbing(player, "Dezuv")];

        // An arrow at a button of the bottom bar has its room above the bar, where an open panel would have its foot.
        player.Click("Dinos");
        found.AddRange(WhileBobbing(player, "Dezuv"));
        player.Click("Dezuv");
        player.Hear("one gem every 24 hours");
        player.Click("OK");
        player.Hear("The sacrifice toggle");
        player.Click("Improve");
        found.AddRange(WhileBobbing(player, "Dinos"));
        player.Click("Dinos");
        found.AddRange(WhileBobbing(player, "Sacrifice switch"));
        AssertNone(found);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_guides_box_stays_below_the_chips_beside_a_panel_or_on_the_park(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        player.WaitFor("Challenge ready!");
        player.Game.boosts.VisitorsBoostFromCommercial();
        player.Game.events.EscapeAnimalStartNew();
        player.Game.gifts.freeGiftPanelAd.Show();
        player.Game.robotStory.RobotMonkeyStart();
        List<string> found = [];
        foreach (var column in new[] { "Improve", "Dinos", "" })
        {
            if (column.Length > 0)
                player.Click(column);
            else if (player.CanClick("Close"))
                player.Click("Close");

            player.Hear(column switch { "Improve" => "Greetings", "Dinos" => "No need to thank me", _ => "Hi! I'm Vev" });
            player.Wait(1);
            found.AddRange(Overlaps.Of(player.Look()).Select(line => $"{(column.Length > 0 ? $"Beside {column}" : "On the park")}: {line}"));
            player.Click("OK");
        }

        AssertNone(found);
    }

    /// <summary>
    /// Beside each main panel, chips come while the pointer rests on Vev's OK, so that her box holds still and those that
    /// would reach it wrap beside: none lies under the panel, and every one that gave way is back once the panel has gone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void No_chip_lies_under_a_panel_and_those_that_give_way_come_back(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        var game = player.Game;
        player.WaitFor("Challenge ready!");
        List<string> found = [];
        foreach (var column in Columns)
        {
            Chips(false);
            player.Click(column);
            game.help.OpenTraderHelp();
            player.Wait(1);
            player.Hover("OK");
            Chips(true);
            var beside = ChipsInSight();
            found.AddRange(Overlaps.Of(player.Look(), hoverLabels: false).Select(line => $"Beside {column}: {line}"));
            player.Click("OK");
            player.Click("Close");
            player.Wait(1);
            if (ChipsInSight() is var back && !beside.All(back.Contains))
                found.Add($"After {column}: {string.Join(", ", back)} for {string.Join(", ", beside)}");
            if (column == Columns[0])
                Assert.True(back.Count >= 5, string.Join(", ", back));
        }

        AssertNone(found);

        void Chips(bool on)
        {
            if (on)
            {
                game.boosts.VisitorsBoostFromCommercial();
                game.events.EscapeAnimalStartNew();
            }

            game.events.eventBoostText.Active = game.rareAnimals.nightBadge.Active = game.cards.cardActive[Card.SpecialCare] = on;
        }

        List<string> ChipsInSight() =>
            [.. player.Look().Landmarks.Find(Landmark.Chips)!.Showing().Where(chip => chip.Name?.Length > 0).Select(chip => chip.Name!)];
    }

    /// <summary>
    /// The bottom bar goes while Dezuv's panel is open and comes back after: Vev's box, which stayed up meanwhile, takes its
    /// place above the bar, not one worked out before the bar had a place, and nothing drawn is left of an older frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_guides_box_stays_in_the_window_when_the_bar_comes_back_and_no_repaint_leaves_a_stale_pixel(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        using var display = new Display(player.Session);

        // What loops is baked in the background, so a repaint can be told from a whole one only while nothing does.
        player.Game.zooBackground.animationsDisabledBool = true;
        player.Game.help.OpenTraderHelp();
        List<string> found = [];
        foreach (var step in new[] { "Dezuv", "Achievements", "Statistics" })
        {
            player.Hover(step);
            player.Click(step);
            for (var frame = 0; frame == 0 || player.Session.IsBusy; frame++)
            {
                player.Frame();
                display.Draw();
            }

            var box = player.Find("Guide").Bounds;
            var floor = player.Session.Stage.Landmarks.Find(Landmark.BottomBar)?.Bounds.Top ?? height;
            if (box.Top < 0 || box.Bottom > floor)
                found.Add($"After {step}: the box at {box} for the bar at {floor}");
            try
            {
                display.CheckAgainstFullRepaint();
            }
            catch (SoakException stale)
            {
                found.Add($"After {step}: {stale.Message}");
            }
        }

        AssertNone(found);
    }

    /// <summary>An arrow bobs, so it is looked at through its swing.</summary>
    private static List<string> WhileBobbing(Player player, string control)
    {
        List<string> found = [];
        for (var moment = 0; moment < 8; moment++)
        {
            player.Wait(0.1);
            Assert.True(player.IsPointedTo(control), $"No arrow at {control}");
            found.AddRange(Overlaps.Of(player.Look()).Select(line => $"The arrow at {control}: {line}"));
        }

        return found;
    }

    /// <summary>A figure beside the arrow stays on one line: it may shrink, but not wrap.</summary>
    private static IEnumerable<string> Broken(Player player, string name)
    {
        var figure = player.Find(name).Showing().OfType<Label>().First();
        if (figure.Bounds.Height > MathF.Round(Theme.BodyText * 1.28f) + 0.5f)
            yield return $"{name} \"{figure.Caption}\" wraps, {figure.Bounds.Height:0} high";
    }

    private static void Gifts(Player player)
    {
        var gifts = player.Game.gifts;
        foreach (var panel in new[] { gifts.freeGiftPanel, gifts.dailyGiftPanel, gifts.freeGiftPanelAd })
            panel.Show();
        Announce(player);
    }

    private static void Announce(Player player)
    {
        player.Game.awardPopUp.Announce("Achievement", "Purchase 2 HQ Rooms", "goals/rooms");
        player.Wait(1.1);
        Assert.True(player.Sees("Award pop-up"));
    }

    private static void AssertNone(IEnumerable<string> found)
    {
        var list = string.Join('\n', found.Distinct());
        Assert.True(list.Length == 0, list);
    }
}
