/*
 * Checks how the game deals with the offer wall and the ad client, both replaced by recorders in
 * the test world. The recorders list the calls the game makes, and the tests play the service's
 * part by sending balances and raising ad events. Results are read from the screen, the log and
 * the game's counters, also after a restart, when the new game has to take over the listening.
 */
namespace Tallowmere.Tests.Progression;

public sealed class OffersAndAdsTests
{
    [Fact]
    public void A_connected_offer_wall_is_preloaded_shown_and_polled_for_gems()
    {
        using var player = Parks.New();
        var wall = player.World.OfferWall;
        player.Click("Boosts");
        player.Wait(7);
        Assert.False(player.Sees("Earn Gems"));
        // One request in seven seconds: without a connection the content is asked for but not
        // asked for again.
        Assert.Equal(["RequestContent(Offer Wall)"], wall.Calls);

        wall.Calls.Clear();
        wall.IsConnected = wall.HasContent = true;
        player.Click("Earn Gems");
        player.Wait(6);
        // An empty balance must not lead to a Spend call; the expected list holds only Spend(7).
        wall.SendBalance("coins", 0);
        wall.SendBalance("coins", 7);
        // The two balance requests come from polling during the six seconds waited.
        Assert.Equal(["ShowContent(Offer Wall)", "RequestBalance()", "RequestBalance()", "Spend(7)"], wall.Calls);
        Assert.Equal("7", player.Read("Gems"));

        // The game before a restart must have stopped listening, or the balance is spent twice.
        player.Restart();
        wall.SendBalance("coins", 3);
        Assert.Single(wall.Calls, "Spend(3)");
        Assert.Equal("10", player.Read("Gems"));
    }

    [Fact]
    public void An_offer_wall_that_does_not_answer_is_given_up_after_five_seconds()
    {
        using var player = Parks.New(new World { Development = true });
        player.Click("Boosts");
        player.Click("Earn Gems");
        // The two waits fall on either side of the five seconds, at 4.9 and 5.2.
        player.Wait(4.9);
        Assert.False(player.Game.uiManager.noInternetPanel.IsOpen);
        player.Wait(0.3);
        Assert.True(player.Game.uiManager.noInternetPanel.IsOpen);
    }

    [Fact]
    public void The_ad_client_is_started_told_of_pauses_and_heard()
    {
        using var player = EmptyPark.With(species: 2, luck: 44);
        var (game, ads) = (player.Game, player.World.Ads);
        player.Minimise(TimeSpan.FromMinutes(4));
        var key = player.World.Deployment.AdAppKey;
        Assert.Equal(
            [
                $"Initialize({key}, RewardedVideo)", $"Initialize({key}, Interstitial)", "ValidateIntegration()",
                "SetPaused(True)", "SetPaused(False)",
            ],
            ads.Calls);

        player.WaitFor("Watch a Video to Earn");
        ads.Raise(AdEvent.RewardedVideoRewarded);
        // A reward with no video started must not hand over the gift; FreeGiftAdBoolChange below
        // makes the next one count.
        Assert.False(player.Sees("Collect Your Gift!"));
        game.gifts.FreeGiftAdBoolChange();
        ads.Raise(AdEvent.RewardedVideoRewarded);
        Assert.True(player.Sees("Collect Your Gift!"));

        // Of all the events, only one more reward, the failed video and the closed interstitial leave a trace.
        foreach (var adEvent in Enum.GetValues<AdEvent>())
            ads.Raise(adEvent, $"{adEvent}");
        Assert.True(game.uiManager.noInternetPanel.IsOpen);
        Assert.Contains("Video Ad Failed To Load = RewardedVideoShowFailed", player.World.Log.Lines);
        Assert.Equal(1, game.adRunner.interstitialAdsWatched);

        // Taken before the restart moves the clock on by a minute, to show that the stored date is
        // not renewed on loading.
        var closedAt = game.engine.Now;
        player.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal((3, closedAt), (player.Game.stats.adsCompleted, player.Game.adRunner.lastInterstitialDate));
    }
}
