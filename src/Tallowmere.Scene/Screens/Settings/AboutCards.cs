/*
 * Holds the credits, the change log and the notes shown after an update, each a dialog on its own
 * panel. The first two belong to the UIManager's panels and have no button in their content.
 * UpdateNotes hangs on a panel of StartUp, lies over the guide, and has an OK that runs the
 * panel's closing step. All the wording is fixed when the cards are built.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>Who made the game, and what is new in it.</summary>
internal static class AboutCards
{
    [Screen]
    public static Widget Credits(Game game) =>
        game.Dialog(
            game.uiManager.creditsPanel, "icons/credits", "Credits",
            TitleCard.Banner(),
            Label("Written, drawn and composed by its keepers").Center(),
            Card(
                Label("With thanks to the makers of").Bold(),
                Fact("Typeface", Label("Inter")),
                Fact("Drawing", Label("SkiaSharp and Svg.Skia")),
                Fact("Window and sound", Label("SDL")),
                Fact("Everything underneath", Label(".NET")))
            .Gap(4),
            Label("And thank you for playing!").Bold().Center());

    /// <summary>
    /// The version and the counts of species, variants, improvements and achievements are typed in,
    /// not taken from the catalogues. Adding a species therefore leaves "Forty species" as it is
    /// until someone edits the line.
    /// </summary>
    [Screen]
    public static Widget ChangeLog(Game game) =>
        game.Dialog(
            game.uiManager.changeLogPanel, "icons/change-log", "Change Log",
            Row(Tag(Label("v1.0.0"), Theme.DeepTeal), Label("The gates open").Heading()),
            Card(
                Point("icons/dinos", "Forty species in eight zones, with 34 variants to collect"),
                Point("icons/improve", "Visitors, 23 improvements and a trading post"),
                Point("icons/hq", "Parks to sell, and HQ rooms to build with the fossils"),
                Point("icons/cards", "Boosts, cards, gifts, statues and day-long challenges"),
                Point("icons/awards", "215 achievements, four of them mysteries"),
                Point("icons/backup", "A park that saves itself, and earns while you are away")));

    /// <summary>Greets a park that was saved by a version from before the cards.</summary>
    [Screen(ScreenLayer.OverTheGuide)]
    public static Widget UpdateNotes(Game game) =>
        game.Dialog(
            game.startUp.updateNotesPanel, "icons/change-log", "What's New",
            Label("Your park was saved by an older version, and has moved in safely.").Bold(),
            Card(
                Point("icons/cards", "Collect cards and put them in slots for lasting bonuses"),
                Point("icons/help", "The help pages in the settings explain every part of the game")),
            Button("OK").OnClick(game.Closing(game.startUp.updateNotesPanel)));
}
