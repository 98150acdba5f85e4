using SkiaSharp;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Guide;

/// <summary>Vev's box, drawn frame by frame while it and everything around it moves.</summary>
public sealed class GuideMotionTests
{
    /// <summary>The narrowest, one where a column leaves too little room beside it, the usual and the widest; bare and with chips.</summary>
    public static TheoryData<int, int, bool> Windows()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var (width, height) in new[] { (420, 700), (1000, 700), (1280, 800), (1920, 1080) })
        {
            data.Add(width, height, false);
            data.Add(width, height, true);
        }

        return data;
    }

    /// <summary>
    /// The box comes and goes, a column slides in and out under a line or as a line comes, a card opens over it, and the
    /// window changes size: on no frame does the box lie over a control, nor anything over the box's own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void On_no_frame_of_any_motion_does_the_box_lie_over_a_control(int width, int height, bool chips)
    {
        using var player = Parks.Full();
        player.Resize(width, height);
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

        List<string> found = [];

        Line(player);
        Record(player, found, "A line arriving on the park");
        player.Tap("OK");
        Record(player, found, "A line leaving the park");

        player.Click("Dinos");
        Line(player);
        Record(player, found, "A line arriving beside Dinos");
        player.Tap("OK");
        Record(player, found, "A line leaving Dinos");
        player.Click("Close");

        Line(player);
        Record(player, found, "A line arriving on the park again");
        player.Tap("Dinos");
        Record(player, found, "Dinos opening under a line");
        player.Tap("Close");
        Record(player, found, "Dinos closing under a line");

        // While the pointer rests on OK, OK stays under it.
        player.Hover("OK");
        var aim = player.Aim("OK");
        game.uiManager.AnimalSummaryOpen();
        Record(player, found, "Dinos opening under a line aimed at", aim);
        game.speciesDetail.AnimalDetailPanelOpen(game.animal[0]);
        Record(player, found, "A card opening under a line aimed at", aim);
        player.Escape();
        Record(player, found, "A card closing under a line aimed at", aim);
        game.uiManager.AnimalSummaryOpen();
        Record(player, found, "Dinos closing under a line aimed at", aim);
        player.Tap("OK");
        Record(player, found, "A line aimed at leaving");

        var slide = (int)Math.Ceiling(game.uiManager.animalSummaryPanel.SlideSeconds * Engine.StepsPerSecond);
        foreach (var opening in new[] { true, false })
        {
            for (var arrival = 0; arrival <= slide; arrival++)
            {
                if (!opening)
                    player.Click("Dinos");
                player.Tap(opening ? "Dinos" : "Close");
                for (var frame = 0; frame < arrival; frame++)
                    Look(player.Frame(), found, $"Dinos {(opening ? "opening" : "closing")}, frame {frame}");
                Line(player);
                Record(player, found, $"A line arriving {arrival} frames into Dinos {(opening ? "opening" : "closing")}");
                if (opening)
                    player.Click("Close");
                player.Click("OK");
            }
        }

        Line(player);
        Record(player, found, "A line arriving for the resizes");
        foreach (var (w, h) in new[] { (420, 700), (760, 700), (1280, 800), (1920, 1080), (width, height) })
        {
            player.Session.Resize(w, h, 1);
            Record(player, found, $"The window becoming {w}x{h} under a line");
        }

        AssertNone(found);
    }

    /// <summary>A line that stays until OK is pressed.</summary>
    private static void Line(Player player) => player.Game.help.OpenTraderHelp();

    /// <summary>Draws frames until nothing moves, and notes what lies over a control on each.</summary>
    private static void Record(Player player, List<string> found, string moment, SKPoint? aim = null)
    {
        for (var frame = 0; frame == 0 || player.Session.IsBusy; frame++)
        {
            var stage = player.Frame();
            Look(stage, found, $"{moment}, frame {frame}");
            if (aim is { } at && stage.Root.Showing().FirstOrDefault(widget => widget.Caption == "OK") is { } ok && !ok.Bounds.Contains(at))
                found.Add($"{moment}, frame {frame}: OK has left the pointer at {at} for {ok.Bounds}");
            Assert.True(frame < 300, $"{moment}: the screen is still busy");
        }
    }

    /// <summary>The first frame of each moment that has one, and how many have.</summary>
    private static void AssertNone(List<string> found)
    {
        var moments = found.GroupBy(line => line[..line.IndexOf(", frame ", StringComparison.Ordinal)])
            .Select(moment => $"{moment.Count()} overlaps. {moment.First().ReplaceLineEndings(" ")}");
        Assert.True(found.Count == 0, string.Join('\n', moments));
    }

    private static void Look(Stage stage, List<string> found, string moment) =>
        found.AddRange(Overlaps.Of(stage).Select(line => $"{moment}: {line}"));
}
