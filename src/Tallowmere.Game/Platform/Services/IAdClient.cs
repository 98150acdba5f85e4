namespace Tallowmere.Platform;

/// <summary>The ad mediation service. Its events arrive on the game's thread.</summary>
public interface IAdClient
{
    event Action? RewardedVideoRewarded;

    event Action<string>? RewardedVideoShowFailed;

    event Action? InterstitialClosed;

    void Initialize(string appKey, AdUnit unit);

    void ValidateIntegration();

    void SetPaused(bool paused);
}

public enum AdUnit
{
    RewardedVideo,
    Interstitial,
}
