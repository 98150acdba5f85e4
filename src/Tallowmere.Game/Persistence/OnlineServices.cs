/*
 * Connects the game to three outside services by separate paths: the backend login runs when the
 * component starts, while attribution and the games service wait to be called. Signing in and
 * signing out share one method, which chooses by whether the client has a user name. While the
 * panel is open, a repeating routine checks that name and passes the result through the same
 * callback that a sign-in uses.
 */
namespace Tallowmere;

/// <summary>The games service, attribution and the backend login. The game waits for none of them.</summary>
public sealed class OnlineServices(Game game) : GameComponent(game)
{
    public readonly Panel gamesServicePanel =
        game.panels.Card(BackOrder.GamesService, close: () => game.onlineServices.GamesServicePanelClose());
    public readonly Button gamesServiceAchievementsButton = new(() => game.services.GamesService.UserName is not null);
    public readonly Text signInButtonText = new();
    public readonly Text authStatus = new();

    /// <summary>The player does not want to be asked at every start.</summary>
    public bool gamesServiceNoAutoSignIn;

    private bool gamesServiceInitiated;

    private IGamesServiceClient GamesService => game.services.GamesService;

    public void InitiateGamesService()
    {
        // A manual sign-in may have activated the service already, and then this does nothing, not
        // even sign in.
        if (gamesServiceInitiated)
            return;

        ActivateGamesService();
        SignIn();
    }

    public void StartAttribution()
    {
        game.services.Attribution.Initialize(game.services.Deployment.AttributionKey, game.services.Deployment.StoreId);
        game.services.Attribution.Start();
    }

    public void GamesServicePanelOpen()
    {
        game.uiManager.PlainPanelOpen(gamesServicePanel);
        RestartNamed(GamesServicePanelUpdateFunction);
    }

    public void GamesServicePanelClose()
    {
        gamesServicePanel.Hide();
        // The routine is found by name, so this must name the one that GamesServicePanelOpen
        // starts.
        StopNamed(nameof(GamesServicePanelUpdateFunction));
    }

    /// <summary>Signs in, or out.</summary>
    public void GamesServiceManualSignIn()
    {
        if (!gamesServiceInitiated)
            ActivateGamesService();
        // Cleared first, because SignIn returns at once while it is set.
        gamesServiceNoAutoSignIn = false;
        SignIn();
        // With no user name yet, this sets gamesServiceNoAutoSignIn again, and a later successful
        // callback clears it.
        GamesServicePanelUpdate();
    }

    public void ShowAchievements() => GamesService.ShowAchievements();

    protected override void Start() => Login();

    private void Login() => game.services.Backend.LoginWithDeviceId(
        game.services.DeviceId,
        createAccount: true,
        onSuccess: () => Log.LogInformation("Logged in"),
        onFailure: report => Log.LogInformation("Not signed in: {Report}", report));

    private void ActivateGamesService()
    {
        GamesService.Activate(debugLogging: true);
        gamesServiceInitiated = true;
    }

    private void SignIn()
    {
        if (gamesServiceNoAutoSignIn)
            return;

        if (GamesService.UserName is null)
            GamesService.Authenticate(SignInCallback);
        else
            GamesService.SignOut();
    }

    private void SignInCallback(bool success)
    {
        signInButtonText.Value = success ? "Sign Out" : "Sign In";
        authStatus.Value = success ? $"Signed in as: {GamesService.UserName}" : "Not signed in";
        // A failed sign-in, or a refresh that finds nobody signed in, stops later automatic
        // attempts.
        gamesServiceNoAutoSignIn = !success;
    }

    private void GamesServicePanelUpdate() => SignInCallback(GamesService.UserName is not null);

    private Routine GamesServicePanelUpdateFunction() => Every(0.3, GamesServicePanelUpdate);
}
