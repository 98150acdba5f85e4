/*
 * Plays the outside services in memory: ads, offers, login, attribution, games, notifications,
 * links and analytics. The scripted clients share a base that writes calls down as text, while
 * links and analytics keep typed lists. What a service answers is set beforehand through
 * properties such as Accepts or Account, and what it sends unasked is set off by Raise and
 * SendBalance. Callbacks run at once, inside the call that caused them.
 */
using System.Runtime.CompilerServices;

namespace Tallowmere.Harness;

/// <summary>An outside service that writes down its calls, as in <c>Spend(5)</c>. It starts out as unreachable.</summary>
public abstract class ScriptedClient
{
    public event Action<string>? Called;

    public List<string> Calls { get; } = [];

    /// <summary>
    /// The compiler fills in the name of the calling method, so call this straight from the method
    /// to be recorded. Arguments appear as their own text, so SetPaused(true) is written as
    /// SetPaused(True).
    /// </summary>
    protected void Record(object[] arguments, [CallerMemberName] string call = "")
    {
        Calls.Add($"{call}({string.Join(", ", arguments)})");
        // Raised after the entry is added, so a listener already finds it in Calls.
        Called?.Invoke(Calls[^1]);
    }
}

public sealed class ScriptedAds : ScriptedClient, IAdClient
{
    private readonly Dictionary<AdEvent, Action<string>> handlers = [];

    /// <summary>Throws when nobody has registered for it.</summary>
    public void Raise(AdEvent adEvent, string detail = "") => handlers[adEvent](detail);

    public void Initialize(string appKey, AdUnit unit) => Record([appKey, unit]);

    public void ValidateIntegration() => Record([]);

    /// <summary>
    /// Handlers for the same event add up, and Raise runs them in the order they were registered.
    /// </summary>
    public void Register(AdEvent adEvent, Action<string> handler) =>
        handlers[adEvent] = handlers.GetValueOrDefault(adEvent) + handler;

    public void UnregisterAll() => handlers.Clear();

    public void SetPaused(bool paused) => Record([paused]);
}

public sealed class ScriptedOfferWall : ScriptedClient, IOfferWallClient
{
    public event Action<string, int>? BalanceReceived;

    public bool IsConnected { get; set; }

    public bool HasContent { get; set; }

    /// <summary>
    /// Does nothing when nobody listens, unlike Raise, and is not recorded.
    /// </summary>
    public void SendBalance(string currency, int balance) => BalanceReceived?.Invoke(currency, balance);

    /// <summary>
    /// The same answer for every placement, and the question is not recorded.
    /// </summary>
    public bool IsContentReady(string placement) => HasContent;

    public void RequestContent(string placement) => Record([placement]);

    public void ShowContent(string placement) => Record([placement]);

    public void RequestBalance() => Record([]);

    public void Spend(int amount) => Record([amount]);
}

public sealed class ScriptedBackend : ScriptedClient, IBackendClient
{
    public bool Accepts { get; set; }

    /// <summary>
    /// Exactly one of the two callbacks runs, before this returns.
    /// </summary>
    public void LoginWithDeviceId(string deviceId, bool createAccount, Action onSuccess, Action<string> onFailure)
    {
        Record([deviceId, createAccount]);
        if (Accepts)
            onSuccess();
        else
            onFailure("not connected");
    }
}

public sealed class ScriptedAttribution : ScriptedClient, IAttributionClient
{
    public void Initialize(string developerKey, string storeId) => Record([developerKey, storeId]);

    public void Start() => Record([]);
}

public sealed class ScriptedGamesService : ScriptedClient, IGamesServiceClient
{
    /// <summary>Who signs in when asked to; nobody when null.</summary>
    public string? Account { get; set; }

    public string? UserName { get; private set; }

    public void Activate(bool debugLogging) => Record([debugLogging]);

    public void Authenticate(Action<bool> onResult)
    {
        Record([]);
        // Set before the callback, which may read UserName. A null Account also clears the name of
        // an earlier sign-in.
        UserName = Account;
        onResult(UserName is not null);
    }

    public void SignOut()
    {
        Record([]);
        UserName = null;
    }

    public void ShowAchievements() => Record([]);
}

public sealed class ScriptedNotifications : ScriptedClient, INotificationClient
{
    /// <summary>
    /// Sorted by id, so Scheduled lists them in the order they were scheduled as long as Calls only
    /// grows.
    /// </summary>
    private readonly SortedDictionary<int, Notification> scheduled = [];

    /// <summary>The notifications that have not been cancelled.</summary>
    public IReadOnlyCollection<Notification> Scheduled => scheduled.Values;

    public void RegisterChannel(NotificationChannel channel) => Record([channel.Id]);

    public int Schedule(Notification notification)
    {
        Record([notification.Title]);
        // The id is the number of calls so far, this one included: after one RegisterChannel, the
        // first notification gets 2. Record must therefore come first, and clearing Calls would
        // let ids repeat and replace notifications still scheduled.
        scheduled[Calls.Count] = notification;
        return Calls.Count;
    }

    public bool IsScheduled(int id) => scheduled.ContainsKey(id);

    public void Cancel(int id)
    {
        Record([id]);
        // An unknown id is recorded too and otherwise ignored.
        scheduled.Remove(id);
    }

    public void CancelAllScheduled()
    {
        Record([]);
        scheduled.Clear();
    }

    public void RemoveAllDisplayed() => Record([]);
}

public sealed class RecordingLinks : ILinkOpener
{
    public List<Uri> Opened { get; } = [];

    /// <summary>There is a browser to show the pages.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool Open(Uri page)
    {
        // A page that could not be shown is left out of Opened, and the caller learns of it
        // through false.
        if (HasBrowser)
            Opened.Add(page);
        return HasBrowser;
    }
}

public sealed class RecordingAnalytics : IAnalytics
{
    public List<(string Name, IReadOnlyDictionary<string, object> Parameters)> Events { get; } = [];

    public IEnumerable<string> Names => Events.Select(sent => sent.Name);

    /// <summary>
    /// Holds on to the dictionary it is given, so a later change by the sender would show up here.
    /// </summary>
    public void Send(string name, IReadOnlyDictionary<string, object> parameters) => Events.Add((name, parameters));
}
