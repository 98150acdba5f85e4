namespace Tallowmere.Scene.Screens;

/// <summary>The arrows of the tutorial and of the egg story. They show the way back to a panel that was closed.</summary>
internal static class GuideArrows
{
    public static Widget Build(Game game)
    {
        var (tutorial, egg, dodos) = (game.tutorial, game.eggStory, game.animal[0]);
        return Stack(
            ArrowAt(Landmark.Buy(dodos), Side.Below).VisibleWhen(tutorial.helpArrow1),
            ArrowAt(Landmark.Upgrades(dodos), Side.Below).Presents(tutorial.helpArrow2).VisibleWhen(() => LeadToUpgrades(game)),
            ArrowAt(Landmark.Upgrade(SpeciesUpgrade.BirthRate), Side.Left).VisibleWhen(tutorial.helpArrow3),
            ArrowAt(Landmark.Opening(game.gemProducer.cthulhuPanel), Side.Above).VisibleWhen(egg.buttonArrow),
            // Beside it, over the end of the weight bar; above, it would hide the figures of the row over the switch.
            ArrowAt(Landmark.SacrificeSwitch, Side.Left).VisibleWhen(egg.toggleArrow),
            ArrowAt(Landmark.Opening(game.uiManager.animalSummaryPanel), Side.Above).VisibleWhen(() => LeadToDinos(game)));
    }

    /// <summary>The control of the Dodos' row that an arrow below it points at now, if any.</summary>
    public static Landmark? BelowInTheDinosRows(Game game) =>
        game.tutorial.helpArrow1.Active ? Landmark.Buy(game.animal[0])
        : LeadToUpgrades(game) ? Landmark.Upgrades(game.animal[0])
        : null;

    /// <summary>Left free above the bottom bar while an arrow points at one of its buttons, as it bobs.</summary>
    public const float BarRoom = 52;

    /// <summary>The strip above the bottom bar where an arrow at one of its buttons bobs: the panels end above it.</summary>
    public static Widget RoomAboveTheBar(Game game) => new BarStrip(BarRoom, () => PointAtTheBar(game));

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
}
