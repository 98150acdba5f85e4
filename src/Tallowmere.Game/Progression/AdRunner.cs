/*
 * Connects the ad client to the game for as long as this component is enabled. OnEnable
 * initializes both ad units and then registers one handler for each AdEvent value, OnDisable
 * removes them, and the engine's pause and resume are passed on to the client. The handlers turn
 * events into a finished gift, a warning panel or updated counters.
 */
namespace Tallowmere;

/// <summary>Starts the ad client and hears its events. The game itself never asks for an ad.</summary>
public sealed class AdRunner(Game game) : GameComponent(game)
{
    public int interstitialAdsWatched;
    public DateTimeOffset lastInterstitialDate;

    private IAdClient Client => game.services.Ads;

    protected override void OnEnable()
    {
        var appKey = game.services.Deployment.AdAppKey;
        Client.Initialize(appKey, AdUnit.RewardedVideo);
        Client.Initialize(appKey, AdUnit.Interstitial);
        Client.ValidateIntegration();
        // Goes through the whole enum, so an event without its own arm in HandlerOf is still
        // registered, with Ignore.
        foreach (var adEvent in Enum.GetValues<AdEvent>())
            Client.Register(adEvent, HandlerOf(adEvent));
    }

    protected override void OnDisable() => Client.UnregisterAll();

    protected override void OnPause() => Client.SetPaused(true);

    protected override void OnResume() => Client.SetPaused(false);

    private static void Ignore(string detail) { }

    private Action<string> HandlerOf(AdEvent adEvent) => adEvent switch
    {
        AdEvent.RewardedVideoRewarded => _ => AdRewardFunction(),
        AdEvent.RewardedVideoShowFailed => RewardedVideoAdShowFailedEvent,
        AdEvent.InterstitialClosed => _ => InterstitialAdClosedEvent(),
        _ => Ignore,
    };

    private void AdRewardFunction()
    {
        // The flag tells whether the ad was watched for the free gift. It is tested before it is
        // cleared below; a reward without it still counts as a completed ad.
        if (game.gifts.freeGiftAd)
            game.gifts.FreeGiftAdSignChange();
        game.gifts.freeGiftAd = false;
        game.boosts.matingBoostSpecificPanel.Hide();
        game.stats.adsCompleted.Add(1);
    }

    private void RewardedVideoAdShowFailedEvent(string error)
    {
        game.uiManager.noInternetPanel.Show();
        Log.LogWarning("Video Ad Failed To Load = {Error}", error);
    }

    private void InterstitialAdClosedEvent()
    {
        interstitialAdsWatched.Add(1);
        lastInterstitialDate = Now;
    }
}
