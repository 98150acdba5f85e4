/*
 * Plays the park screen as a user would and checks what can be clicked, where the camera ends up
 * and which pixels get painted. Every test builds its own player from Parks in a bare, half-built
 * or full state and disposes it at the end, so no test sees another's park. Input goes through the
 * player or straight to its session, and results are read from hit tests, widget bounds, camera
 * values or drawn pictures. Picture comparisons go through PixelsOf, which also switches the
 * park's animations off and leaves them off, so that two pictures differ by the change under test
 * and not by a figure's step.
 */
using SkiaSharp;
using Tallowmere.Harness.Soak;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Park;

public sealed class ParkTests
{
    /// <summary>
    /// Starts at the origin; the size is written again as 1280 and 800 in the grid scan and the
    /// repaint counts below, so they must change together.
    /// </summary>
    private static readonly SKRect Window = SKRect.Create(1280, 800);
    private static readonly SKPoint Middle = new(640, 400);

    [Fact]
    public void A_herd_gains_an_animal_at_1_100_and_1000_head_and_wears_its_look()
    {
        using var player = Parks.New();
        var dodo = player.Game.animal[0];
        int[] counts = [0, 1, 99, 100, 999, 1_000];
        // ToList runs the query once. Left lazy, it would set the counts and draw again each time
        // it was read.
        var pictures = counts.Select(count =>
        {
            dodo.count = count;
            player.Game.zooBackground.AnimalImagesUpdate();
            return PixelsOf(player, "Dodo enclosure");
        }).ToList();

        // Each picture is replaced by the index of the first one equal to it: 99 head matches the
        // picture for 1, so it gives 1, and 999 matches the picture for 100, so it gives 3. Four
        // different pictures therefore come from six counts.
        Assert.Equal([0, 1, 1, 3, 3, 5], pictures.Select(picture => pictures.FindIndex(picture.SequenceEqual)));

        player.Game.species.Grant(dodo, Look.Rare);
        player.Game.species.Wear(dodo, Look.Rare);
        // The last picture was taken at 1,000 head and the count has not changed since, so only
        // the look can make the difference.
        Assert.NotEqual(pictures[^1], PixelsOf(player, "Dodo enclosure"));
    }

    [Fact]
    public void Only_what_the_player_owns_can_be_clicked_and_it_leads_to_its_panel()
    {
        using var player = Parks.HalfBuilt();
        var ui = player.Game.uiManager;
        Assert.False(player.Sees("Dilophosaurus enclosure") || player.Sees("Viewing Platforms building"));

        player.Hover("Liopleurodon enclosure");
        Assert.Contains("Liopleurodon", player.Texts);
        player.Click("Liopleurodon enclosure");
        Assert.True(ui.animalSummaryPanel.IsOpen);
        // Being in the tree is not enough: some part of the row must be visible in the panel that
        // the click opened.
        Assert.Contains(player.Look().Root.Showing(), row => row.Name == "Liopleurodon row" && !row.VisibleBounds.IsEmpty);

        player.Click("Fossil Museum building");
        Assert.True(ui.improvementPanel.IsOpen);
    }

    [Fact]
    public void A_building_rises_when_it_is_bought()
    {
        using var player = Parks.HalfBuilt();
        // Taken before the purchase, and with the animations stopped from here on, so that walking
        // figures cannot account for the change.
        var before = PixelsOf(player, "Park");
        player.Game.money.cash = 1e9;
        player.Game.improvements.build[8].Purchase();

        Assert.NotEqual(before, PixelsOf(player, "Park"));
        Assert.True(player.CanClick("Viewing Platforms building"));
    }

    [Fact]
    public void Every_enclosure_building_and_hiding_spot_is_within_reach()
    {
        using var player = Parks.Full();
        Assert.All(SpeciesCatalogue.All, species => Assert.True(player.CanClick($"{species.AnimalName} enclosure")));
        // Checked both ways: a row that is a building must be clickable, and a row that is not
        // must offer nothing to click under that name.
        Assert.All(ImprovementCatalogue.All, row => Assert.Equal(row.IsBuilding, player.CanClick($"{row.Name} building")));

        var events = player.Game.events;
        events.EscapeAnimalStartNew();
        for (var spot = 0; spot < Events.HidingSpots; spot++)
        {
            // The spot is set by hand instead of left to chance, so that each one is tried with a
            // single escaped animal.
            events.escapeAnimalRandomInt = spot;
            Assert.True(player.CanClick("Hiding dino"));
        }

        // The animal still sits in the last spot of the loop, and the one click must both count it
        // and take it off the map.
        player.Click("Hiding dino");
        Assert.Equal(1, events.escapedAnimalsFoundCount);
        Assert.False(player.Sees("Hiding dino"));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 1)]
    [InlineData(-1, -1)]
    [InlineData(0, 1)]
    public void The_map_follows_a_drag_but_cannot_be_dragged_out_of_sight(int x, int y)
    {
        using var player = Parks.Full();
        var dodo = player.Find("Dodo enclosure");
        // A copy of the point, while the widget is kept and its bounds are read again after the
        // drag.
        var start = dodo.Bounds.Location;
        player.Drag(Middle, Middle + new SKPoint(60 * x, 60 * y));
        Assert.InRange(SKPoint.Distance(start + new SKPoint(60 * x, 60 * y), dodo.Bounds.Location), 0, 1.5);

        // Thirty drags of 300 add up to 9,000 along an axis, several times the window's width, so
        // the map must have met its limit.
        for (var i = 0; i < 30; i++)
            player.Drag(Middle, Middle + new SKPoint(300 * x, 300 * y));
        Assert.Contains(player.Find("Park").Children, place => place.Bounds.IntersectsWith(Window));
        // The drags began and ended over the map, and none of them may have counted as a click on
        // an enclosure.
        Assert.False(player.Game.uiManager.animalSummaryPanel.IsOpen);
    }

    [Theory]
    [InlineData(30, ZooCamera.MaxScale)]
    [InlineData(-30, ZooCamera.MinScale)]
    public void Wheel_and_pinch_zoom_about_the_pointer_up_to_a_limit(int notches, float limit)
    {
        using var player = Parks.New();
        var dodo = player.Find("Dodo enclosure");
        // The pointer is put on the enclosure's corner, so zooming about the pointer must leave
        // that corner where it was, within 3.
        var corner = dodo.Bounds.Location;
        player.Wheel(corner, notches);
        Assert.Equal(limit, player.Game.zooCamera.Scale);
        Assert.InRange(SKPoint.Distance(corner, dodo.Bounds.Location), 0, 3);

        player.Game.zooCamera.Scale = 1;
        player.Session.TouchDown(1, new SKPoint(300, 400));
        player.Session.TouchDown(2, new SKPoint(750, 400));
        // The fingers start 450 apart. With 30 the second goes to 1170, making 870; with -30 it
        // goes to 330, making 30. Either way the scale must stop exactly at its limit.
        player.Session.TouchMove(2, new SKPoint(750 + (notches * 14), 400));
        Assert.Equal(limit, player.Game.zooCamera.Scale);
    }

    [Fact]
    public void A_third_finger_stops_the_pinch_and_the_last_one_left_pans_again()
    {
        using var player = Parks.New();
        var (session, camera) = (player.Session, player.Game.zooCamera);
        var before = (camera.Position, camera.Scale);
        for (var finger = 1; finger <= 3; finger++)
            session.TouchDown(finger, new SKPoint(200 * finger, 400));
        // With three fingers down, moving one must neither pan nor zoom.
        session.TouchMove(3, new SKPoint(700, 400));
        Assert.Equal(before, (camera.Position, camera.Scale));

        session.TouchUp(3, new SKPoint(700, 400));
        session.TouchUp(2, new SKPoint(400, 400));
        // The first finger went down at 200 and has not moved until now; going left to 150 pulls
        // the map left, so the camera's X must grow.
        session.TouchMove(1, new SKPoint(150, 400));
        Assert.True(camera.Position.X > before.Position.X);
    }

    [Theory]
    [InlineData("bare")]
    [InlineData("Dinos open")]
    [InlineData("Dinos closing")]
    [InlineData("a card")]
    public void The_park_tells_where_it_lies_in_front_as_a_click_finds_it(string state)
    {
        using var player = Parks.Full();
        switch (state)
        {
            case "Dinos open":
                player.Click("Dinos");
                break;
            case "Dinos closing":
                // On its way out the panel is drawn but lets the pointer through.
                player.Click("Dinos");
                // Two frames after the key the panel is still closing, which is the state wanted
                // here.
                player.Session.KeyDown(Key.Escape);
                player.Frame();
                player.Frame();
                break;
            case "a card":
                player.Click("HQ");
                player.Click("Dino Hosptial picture");
                break;
        }

        // And what covers it at one point covers it at another only where a click there finds no part of the park either.
        var stage = player.Session.Stage;
        var park = stage.Root.Find(widget => widget.Name == "Park")!;
        var (covers, hides) = (0, 0);
        for (var x = 1f; x < 1280; x += 7)
        {
            for (var y = 1f; y < 800; y += 7)
            {
                var point = new SKPoint(x, y);
                var hit = stage.Root.HitTest(point);
                // The "is true" binds tighter than "==", so the park's own answer is compared with
                // whether the hit lies within the park, and a point that hits nothing counts as
                // false.
                Assert.True(
                    park.IsFrontmostAt(point, out var cover) == hit?.Lineage().Contains(park) is true,
                    $"{state}: at {point} the hit is {hit?.Name ?? hit?.GetType().Name}");
                if (cover is null)
                    continue;

                covers++;
                foreach (var other in (SKPoint[])[new(x + 50, y), new(x, y + 50), new(x + 50, y + 50), new(x - 20, y + 70)])
                {
                    // Only a claim to hide the park is put to the test. A cover may decline
                    // without failing here, so the counts after the scan make sure that enough
                    // claims were made.
                    if (!cover.Hides(park, other))
                        continue;

                    hides++;
                    var there = stage.Root.HitTest(other);
                    Assert.False(there?.Lineage().Contains(park) is true, $"{state}: {cover.Name ?? cover.GetType().Name} at {point} hides {other}");
                }
            }
        }

        // A card's dimming takes the clicks on the whole window, but the park shows through it beside the card.
        Assert.True(state == "bare" || hides > (state == "a card" ? covers / 4 : covers), $"{state}: {hides} of {covers * 4}");
        // Four points are asked for each cover, so with 10,000 covers a card must hide more than
        // 2,500 and fewer than 10,000 of the 40,000.
        if (state == "a card")
            Assert.True(hides < covers, $"{state}: {hides} of {covers * 4}, the park hidden beside the card");
    }

    [Theory]
    [InlineData(ZooCamera.MinScale)]
    [InlineData(ZooCamera.MaxScale)]
    public void The_dinos_button_brings_the_first_zone_beside_the_column(float zoom)
    {
        using var player = Parks.HalfBuilt();
        var dodo = player.Find("Dodo enclosure");
        player.Game.zooCamera.Scale = zoom;
        // Carries the map far to the left and down first, so that the button has to bring the zone
        // back.
        player.Drag(new SKPoint(1200, 100), new SKPoint(10, 700));
        player.Click("Dinos");
        player.Wait(1);

        // The hit must be the enclosure itself at its centre, which fails if the panel lies over
        // it or it is out of the window.
        Assert.Same(dodo, player.Look().Root.HitTest(new SKPoint(dodo.Bounds.MidX, dodo.Bounds.MidY)));
    }

    [Fact]
    public void Only_what_moves_is_repainted_and_the_battery_saver_stops_it()
    {
        using var player = Parks.Full();
        using var surface = SKSurface.Create(new SKImageInfo(1280, 800));
        // The first drawing paints the whole window; the next must paint something, but at most
        // half of it.
        Assert.Equal(1280 * 800, Repainted());
        Assert.InRange(Repainted(), 1, 1280 * 800 / 2);

        player.Game.zooBackground.animationsDisabledBool = true;
        // The drawing right after the switch may still repaint, so its area is ignored and only
        // the one after it must be zero.
        Repainted();
        Assert.Equal(0, Repainted());

        // Only the screen's time passes, so that the figures in the bars hold still.
        int Repainted()
        {
            player.Look().Advance(1);
            return player.Session.Draw(surface.Canvas).Sum(area => area.Width * area.Height);
        }
    }

    /// <summary>
    /// The battery saver draws each figure in its still where it stands, so the switch repaints them all: a repaint after it
    /// leaves what a whole one does, in a window that keeps its pixels from frame to frame.
    /// </summary>
    [Theory]
    [InlineData(420, 700, 1f)]
    [InlineData(1280, 800, 1f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 800, 2f)]
    public void The_battery_saver_switch_repaints_the_figures_it_stops(int width, int height, float scale)
    {
        using var player = Parks.Full();
        player.Resize(width, height, scale);
        using var display = new Display(player.Session);
        player.Click("Settings");
        List<string> found = [];
        for (var round = 0; round < 4; round++)
        {
            // Walking a while, as a window draws at 20 frames a second.
            for (var frame = 0; frame < 40; frame++)
            {
                for (var step = 0; step < 3; step++)
                    player.Frame();
                display.Draw();
            }

            // A bake landing from the background between two repaints would tell them apart too.
            player.AwaitBaking();
            player.Click("Battery Saver");
            // Draws at least one frame after the click, even if the session is not busy, then goes
            // on until it settles.
            for (var frame = 0; frame == 0 || player.Session.IsBusy; frame++)
            {
                player.Frame();
                display.Draw();
            }

            try
            {
                display.CheckAgainstFullRepaint();
            }
            catch (SoakException stale)
            {
                // Collected instead of thrown, so that one run reports every round that went
                // stale.
                found.Add($"Round {round}: {stale.Message}");
            }

            // Switches the saver off again, so that the next round has figures walking and its
            // first click turns it on.
            player.Click("Battery Saver");
        }

        Assert.Empty(found);
    }

    private static byte[] PixelsOf(Player player, string name)
    {
        player.Game.zooBackground.animationsDisabledBool = true;
        // Cut to the window less 100 rows at top and bottom, so what changes in those strips does
        // not count.
        var area = SKRectI.Round(SKRect.Intersect(player.Find(name).Bounds, SKRect.Inflate(Window, 0, -100)));
        using var bitmap = new SKBitmap(area.Width, area.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(-area.Left, -area.Top);
        // Draw paints only what is due, and the bitmap is new and empty, so without this unchanged
        // parts would be missing.
        player.Look().RepaintAll();
        player.Session.Draw(canvas);
        return bitmap.Bytes;
    }
}
