namespace Tallowmere.Scene.Screens;

/// <summary>What went wrong, and what the player can do about it.</summary>
internal static class FailureCards
{
    public static Widget FailedToSave(Game game) =>
        Message.Build(
            game, game.saveLoad.failedToSavePanel, "icons/warning", "Failed to Save",
            Label(
                "Your park could not be saved just now. Whatever was saved before is unharmed.\n\n"
                + $"Check that the disk has room and that the game may write to {game.services.Files.Location}. "
                + "Keep the game open: it tries again every 40 seconds."));

    public static Widget FailedToLoad(Game game) =>
        Message.Build(
            game, game.saveLoad.failedToLoadPanel, "icons/warning", "Failed to Load", Label(game.saveLoad.failedToLoadText));

    public static Widget NoConnection(Game game) =>
        Message.Build(
            game, game.uiManager.noInternetPanel, "icons/no-connection", "No Connection",
            Label("Videos and offers need an online service, and there is no connection to one. Your park runs fine without."));
}
