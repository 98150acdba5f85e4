using System.Runtime.ExceptionServices;

namespace Tallowmere.Harness;

/// <summary>Everything outside the game, under a test's control. It outlasts a restart.</summary>
public sealed class World(int seed = 1)
{
    public ManualClock Clock { get; } = new();

    public ScriptedRandom Random { get; } = new(seed);

    public MemoryFolder Files => field ??= new MemoryFolder { Clock = Clock };

    public RecordingLog Log { get; } = new();

    public ScriptedNotifications Notifications { get; } = new();

    public RecordingLinks Links { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public ScriptedAds Ads { get; } = new();

    public ScriptedOfferWall OfferWall { get; } = new();

    public ScriptedBackend Backend { get; } = new();

    public ScriptedAttribution Attribution { get; } = new();

    public ScriptedGamesService GamesService { get; } = new();

    public Deployment Deployment { get; set; } = new();

    public string Version { get; set; } = "1.0.0";

    /// <summary>Names the machine's run, in which the clock's timestamps go on. A new one is a restart of the machine.</summary>
    public string Boot { get; set; } = "first boot";

    public bool Development { get; set; }

    /// <summary>
    /// What the engine does with an exception in a handler or a routine: it is thrown on, so that it fails the test, unless a
    /// test that follows what a player sees after a fault of ours collects it instead.
    /// </summary>
    public Action<Exception> OnError { get; set; } = ExceptionDispatchInfo.Throw;

    public Services Services => new()
    {
        Clock = Clock,
        Boot = Boot,
        Random = Random,
        Log = Log,
        OnError = OnError,
        Files = Files,
        Notifications = Notifications,
        Links = Links,
        Analytics = Analytics,
        Ads = Ads,
        OfferWall = OfferWall,
        Backend = Backend,
        Attribution = Attribution,
        GamesService = GamesService,
        Deployment = Deployment,
        DeviceId = "test-device",
        Version = Version,
        Development = Development,
    };
}
