/*
 * Fills the ad, offer wall, account, attribution and games interfaces with clients that hold no
 * state, so their calls may come in any order. A call that takes a result callback answers it with
 * failure before returning.
 */
namespace Tallowmere.Desktop.Clients;

// The desktop has none of these services. Each client says so, never reports a success and opens no connection.

internal sealed class OfflineAds : IAdClient
{
    public void Initialize(string appKey, AdUnit unit) { }

    public void ValidateIntegration() { }

    public void Register(AdEvent adEvent, Action<string> handler) { }

    public void UnregisterAll() { }

    public void SetPaused(bool paused) { }
}

internal sealed class OfflineOfferWall : IOfferWallClient
{
    /// <summary>
    /// The empty accessors drop the handler, so a balance request or a spend is followed by no
    /// event.
    /// </summary>
    public event Action<string, int>? BalanceReceived { add { } remove { } }

    public bool IsConnected => false;

    public bool IsContentReady(string placement) => false;

    public void RequestContent(string placement) { }

    public void ShowContent(string placement) { }

    public void RequestBalance() { }

    public void Spend(int amount) { }
}

internal sealed class OfflineBackend : IBackendClient
{
    /// <summary>
    /// Runs onFailure on the caller's own stack, whatever createAccount says.
    /// </summary>
    public void LoginWithDeviceId(string deviceId, bool createAccount, Action onSuccess, Action<string> onFailure) =>
        onFailure("This build has no account service.");
}

internal sealed class OfflineAttribution : IAttributionClient
{
    public void Initialize(string developerKey, string storeId) { }

    public void Start() { }
}

internal sealed class OfflineGamesService : IGamesServiceClient
{
    public string? UserName => null;

    public void Activate(bool debugLogging) { }

    /// <summary>
    /// The handler runs before this returns, so whatever it uses must be ready beforehand.
    /// </summary>
    public void Authenticate(Action<bool> onResult) => onResult(false);

    public void SignOut() { }

    public void ShowAchievements() { }
}
