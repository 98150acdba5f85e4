namespace Tallowmere.Scene.Screens;

/// <summary>The arrows of the tutorial and of the egg story. When their control's panel is closed, they show the way back.</summary>
internal static class GuideArrows
{
    public static Widget Build(Game game)
    {
        var (tutorial, egg) = (game.tutorial, game.eggStory);
        var (dinos, upgrades) = (game.uiManager.animalSummaryPanel, game.upgradeManager2.upgradePanel);
        return Stack(
            Arrow("Buy Dodo", Side.Below).VisibleWhen(tutorial.helpArrow1),
            Arrow("Upgrade Dodo", Side.Below).Presents(tutorial.helpArrow2).VisibleWhen(LeadsToUpgrades),
            Arrow("Upgrade Birth Rate", Side.Left).VisibleWhen(tutorial.helpArrow3),
            Arrow("Dezuv", Side.Above).VisibleWhen(egg.buttonArrow),
            Arrow("Sacrifice switch", Side.Above).VisibleWhen(egg.toggleArrow),
            Arrow("Dinos", Side.Above)
                .VisibleWhen(() => !dinos.IsOpen && (tutorial.helpArrow1.Active || LeadsToUpgrades() || egg.toggleArrow.Active)));

        bool LeadsToUpgrades() =>
            !upgrades.IsOpen && (tutorial.helpArrow2.Active || (tutorial.helpArrow3.Active && !tutorial.tutorial2Complete));
    }

    private static Anchored Arrow(string target, Side side) => ArrowAt(target, side).Named($"Arrow at {target}");
}
