using Tallowmere.Scene.Widgets;

namespace Tallowmere.Harness.Soak;

// The checks that take more than a glance.
public sealed partial class RandomPlayer
{
    private const int MostTries = 120;
    private const int WatchedActions = 40;

    private Display? display;
    private bool comparesPictures;
    private int watchUntil;

    /// <summary>Gets back to the bare park with the mouse alone, as someone without a keyboard has to.</summary>
    private void LeaveEverything()
    {
        for (var tries = 0; Obstacle() is { } obstacle; tries++)
        {
            SoakException.ThrowIf(tries == MostTries, $"There is no way out of {coverage.NameOf(Game, obstacle.Panel)}.");
            var close = obstacle.Find(widget => widget.Name == "Close" && widget.Spot() is not null);
            if ((close?.Spot() ?? AimAtControl(obstacle) ?? AimAtControl(Stage.Root)) is { } point)
                Click(point);
            Pass(0.6);
        }

        // The tutorial waits for the player to do as it says.
        var help = Game.help;
        var speech = help.Speech;
        for (var tries = 0; help.helpPanel.IsOpen && help.Speech == speech && !Game.tutorial.tutorialEnable; tries++)
        {
            SoakException.ThrowIf(tries == MostTries, $"There is no way past \"{speech.Text}\".");
            if (Stage.Root.Find(widget => widget.Name == "Guide") is { } box && AimAtControl(box) is { } point)
                Click(point);
            else
                ObeyDezuv();
            Pass(1);
        }
    }

    /// <summary>Two of his lines stay until he gets what he asks for.</summary>
    private void ObeyDezuv()
    {
        var story = Game.eggStory;
        string[] wanted =
            story.buttonArrow.Active ? ["Dezuv", "Close"]
            : story.toggleArrow.Active ? ["Sacrifice switch", "Dinos", "Close"]
            : [];
        if (wanted.FirstOrDefault(player.CanClick) is { } control)
            player.Click(control);
    }

    private PanelView? Obstacle()
    {
        var inSight = Stage.Root.InSight();
        return inSight.Open<ModalCard>().LastOrDefault() ?? (PanelView?)inSight.Open<SidePanel>().LastOrDefault();
    }

    /// <summary>Drawing is too slow to do all the time, so it comes in stretches.</summary>
    private void Watch() => watchUntil = Actions + WatchedActions;

    private void CheckPicture()
    {
        if (Actions >= watchUntil)
            return;

        if (display?.Session != Session)
        {
            display?.Dispose();
            (display, comparesPictures) = (new Display(Session), Chance(0.7));
        }

        // The frames of a loop are baked in the background, so two repaints can only be compared when nothing loops.
        Game.zooBackground.animationsDisabledBool |= comparesPictures;
        Pass(0);
        display.Draw();
        if (comparesPictures && !Session.IsBusy)
            display.CheckAgainstFullRepaint();
    }
}
