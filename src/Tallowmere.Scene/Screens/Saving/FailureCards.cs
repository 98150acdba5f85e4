/*
 * Tells the player about failures to save, to load, to open a page or to go online. Three of the
 * cards are plain Messages with a single OK. FailedToSave builds its own dialog, because its text
 * and buttons depend on whether a quit is waiting for the save.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>What went wrong, and what the player can do about it.</summary>
internal static class FailureCards
{
    /// <summary>After a failed quit it holds the window open, to try again or to go without the save.</summary>
    [Screen(ScreenLayer.OverTheGuide)]
    public static Widget FailedToSave(Game game)
    {
        var (saves, folder) = (game.saveLoad, game.services.Files.Location);
        // The 40 seconds are plain text, so a change to the interval between saves must be made
        // here too. Both texts take the folder once, when the card is built.
        var later = "Your park could not be saved just now. Whatever was saved before is unharmed.\n\n"
            + $"Check that the disk has room and that the game may write to {folder}. "
            + "Keep the game open: it tries again every 40 seconds.";
        var atQuit = "Your park could not be saved, so quitting now loses what you have done since it was last saved.\n\n"
            + $"Check that the disk has room and that the game may write to {folder}, then try again.";
        // QuitWaits is read afresh by each lambda, so one card serves both cases. While it is
        // false there is only OK; while it is true OK gives way to Quit Anyway and Try Again, the
        // latter going back through AskToQuit. The two visibility tests must stay opposites, or
        // the card would show both sets of buttons or none.
        return game.Dialog(
            saves.failedToSavePanel, null, "Failed to Save",
            Card(Row(Picture("icons/warning").Size(64).AlignTop(), Label(() => saves.QuitWaits ? atQuit : later).Grow()).Gap(12)),
            Button("OK").OnClick(game.Closing(saves.failedToSavePanel)).VisibleWhen(() => !saves.QuitWaits),
            Buttons(
                Button("Quit Anyway").Style(Theme.Red).OnClick(game.gameTime.QuitAnyway),
                Button("Try Again").Style(Theme.Blue).OnClick(game.gameTime.AskToQuit))
            .VisibleWhen(() => saves.QuitWaits));
    }

    [Screen(ScreenLayer.OverTheGuide)]
    public static Widget FailedToLoad(Game game) =>
        Message.Build(
            game, game.saveLoad.failedToLoadPanel, "icons/warning", "Failed to Load", Label(game.saveLoad.failedToLoadText));

    [Screen(ScreenLayer.OverTheGuide)]
    public static Widget LinkFailed(Game game) =>
        Message.Build(
            game, game.settings.linkFailedPanel, "icons/no-connection", "Page Not Opened", Label(game.settings.linkFailedText));

    [Screen]
    public static Widget NoConnection(Game game) =>
        Message.Build(
            game, game.uiManager.noInternetPanel, "icons/no-connection", "No Connection",
            Label("Videos and offers need an online service, and this build has none. Your park runs fine without."));
}
