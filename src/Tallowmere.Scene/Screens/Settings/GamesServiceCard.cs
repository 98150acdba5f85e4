/*
 * Builds the account dialog around the status text, the caption and the achievements button that
 * onlineServices owns, so changes made there show here. SettingsPanel offers the way to it only
 * while services.Development is true.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>Signing in to the games service, and out of it.</summary>
internal static class GamesServiceCard
{
    [Screen]
    public static Widget Build(Game game)
    {
        var online = game.onlineServices;
        // One button serves both directions: its caption is signInButtonText, and each click goes
        // to GamesServiceManualSignIn, which has to tell them apart.
        return game.Dialog(
            online.gamesServicePanel, null, "Games Service",
            Card(Row(
                Picture("icons/account").Size(64),
                Column(Label(online.authStatus).Heading(), Label("Your park is saved on this computer either way.").Muted())
                    .Gap(2).Grow())
            .Gap(12)),
            Buttons(
                Button("Achievements", online.gamesServiceAchievementsButton).Style(Theme.Blue)
                    .Named("Online achievements").OnClick(online.ShowAchievements),
                Button(online.signInButtonText).OnClick(online.GamesServiceManualSignIn)))
        .CardWidth(400);
    }
}
