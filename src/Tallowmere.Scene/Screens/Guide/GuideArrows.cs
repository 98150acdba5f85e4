namespace Tallowmere.Scene.Screens;

/// <summary>The arrows of the tutorial and of the egg story. They show the way back to a panel that was closed.</summary>
internal static class GuideArrows
{
    public static Widget Build(Game game)
    {
        var (tutorial, egg) = (game.tutorial, game.eggStory);
        return Stack(
            Arrow("Buy Dodo", Side.Below).VisibleWhen(tutorial.helpArrow1),
            Arrow("Upgrade Dodo", Side.Below).Presents(tutorial.helpArrow2).VisibleWhen(() => LeadToUpgrades(game)),
            Arrow("Upgrade Birth Rate", Side.Left).VisibleWhen(tutorial.helpArrow3),
            Arrow("Dezuv", Side.Above).VisibleWhen(egg.buttonArrow),
            // Beside it, over the end of the weight bar; above, it would hide the figures of the row over the switch.
            Arrow("Sacrifice switch", Side.Left).VisibleWhen(egg.toggleArrow),
            Arrow("Dinos", Side.Above).VisibleWhen(() => LeadToDinos(game)));
    }

    /// <summary>Whether an arrow may point at the bottom bar during this line, whichever panel the player opens.</summary>
    public static bool PointAtTheBar(Game game) =>
        game.eggStory.buttonArrow.Active || game.eggStory.toggleArrow.Active
        || game.tutorial is { helpArrow1.Active: true } or { helpArrow2.Active: true }
            or { helpArrow3.Active: true, tutorial2Complete: false };

    private static bool LeadToDinos(Game game) =>
        !game.uiManager.animalSummaryPanel.IsOpen
        && (game.tutorial.helpArrow1.Active || LeadToUpgrades(game) || game.eggStory.toggleArrow.Active);

    private static bool LeadToUpgrades(Game game) =>
        !game.upgradeManager2.upgradePanel.IsOpen
        && game.tutorial is { helpArrow2.Active: true } or { helpArrow3.Active: true, tutorial2Complete: false };

    private static Anchored Arrow(string target, Side side) => ArrowAt(target, side).Named($"Arrow at {target}");
}
