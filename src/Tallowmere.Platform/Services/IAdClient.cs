namespace Tallowmere.Platform;

/// <summary>The ad mediation service. Its events arrive on the game's thread.</summary>
public interface IAdClient
{
    void Initialize(string appKey, AdUnit unit);

    void ValidateIntegration();

    /// <param name="handler">Given what came with the event, as text: the availability, the placement or the error.</param>
    void Register(AdEvent adEvent, Action<string> handler);

    void UnregisterAll();

    void SetPaused(bool paused);
}

public enum AdUnit
{
    RewardedVideo,
    Interstitial,
}

public enum AdEvent
{
    RewardedVideoOpened,
    RewardedVideoClosed,
    RewardedVideoAvailabilityChanged,
    RewardedVideoStarted,
    RewardedVideoEnded,
    RewardedVideoRewarded,
    RewardedVideoShowFailed,
    InterstitialReady,
    InterstitialLoadFailed,
    InterstitialShowSucceeded,
    InterstitialShowFailed,
    InterstitialClicked,
    InterstitialOpened,
    InterstitialClosed,
}
