/*
 * Poses the gift cards, over the park and beside the Dinos screen, and the statue collection.
 * Gifts come from the game's own timers and random draws, so the poses let time pass, wind start
 * times back or script the draws until the wanted card appears.
 */
namespace Tallowmere.Tools.Gallery;

internal sealed class GiftsShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("gifts-video", () => Parks.HalfBuilt(), player =>
        {
            player.Click("Dinos");
            player.WaitFor("Video gift", mostSeconds: 900);
        }),
        new("gifts-and-chips", () => Parks.Full(), player =>
        {
            var game = player.Game;
            player.WaitFor("Video gift", mostSeconds: 900);
            player.Click("Accept");
            // More than a day away makes the daily gift due. The idle panel that greets the return
            // is hidden before waiting for it.
            player.Minimise(TimeSpan.FromHours(25));
            game.gameTime.idlePanel.HideAtOnce();
            player.WaitFor("Daily gift");
            game.gifts.HelpPayingAttentionGift();
            game.events.EscapeAnimalStartNew();
            game.events.eventStartTime = game.engine.Now;
            // Scripted just before the event it is meant for, since a random draw in between could
            // use up these values.
            player.World.Random.Script(0, 7);
            game.events.BirthRateBoost();
            game.cards.Place(Card.SpecialCare);
            game.boosts.visitorBoost.Begin();
            game.boosts.animalBoost.Begin();
            player.Wait(12);
        }),
        new("gifts-beside-dinos", () => Parks.Full(), player =>
        {
            var gifts = player.Game.gifts;
            CashGifts(player);
            gifts.dailyGiftPanel.Show();
            player.Click("Dinos");
            player.Game.awardPopUp.Announce("Achievement", "Purchase 2 HQ Rooms", "medals/tier-2+goals/rooms");
            player.Wait(1.1);
        }),
        new("gifts-on-the-park", () => Parks.Full(), player =>
        {
            var gifts = player.Game.gifts;
            CashGifts(player);
            gifts.dailyGiftPanel.Show();
            player.Game.awardPopUp.Announce("Achievement", "Purchase 2 HQ Rooms", "medals/tier-2+goals/rooms");
            player.Wait(1.1);
        }),
        new("statues-none-waiting", () => Parks.HalfBuilt(), player => player.Game.statues.StatuePanelOpen()),
        new("statues-first", () => Parks.New(), Collecting),
        new("statues-full", () => Parks.Full(), player =>
        {
            // Gives each later biome a different progress: biome 3 gets 8, biome 4 gets 7, and so
            // on down.
            for (var biome = 3; biome < Statues.Count; biome++)
                player.Game.statues.statueProgress[biome] = 11 - biome;
            Collecting(player);
            // Closes what the first gift opened, so that a second can be collected.
            player.Escape();
            Collecting(player);
        }),
    ];

    /// <summary>
    /// The cash gift and the video gift's cash as the gift loop offers them, worth some of the newest animals or a share of
    /// the cash: a card shown by itself would offer nothing.
    /// </summary>
    private static void CashGifts(Player player)
    {
        // Start times are set back from the game's own clock, 26 minutes for the free gift and 4
        // for the video gift. The daily gift's is set to now, so callers show that card
        // themselves.
        var (gifts, now) = (player.Game.gifts, player.Game.engine.Now);
        (gifts.eventFreeGiftStartTime, gifts.eventFreeAdGiftStartTime, gifts.eventDailyGiftStartTime) =
            (now - TimeSpan.FromMinutes(26), now - TimeSpan.FromMinutes(4), now);
        player.World.Random.Script((0, 101), 0);
        gifts.GiftEventStarter();
        player.WaitFor("Free gift", mostSeconds: 900);
        // The second pass gets a script of its own, after the first card has appeared, and brings
        // the video gift beside it.
        player.World.Random.Script((0, 101), 0, 0);
        gifts.GiftEventStarter();
        player.WaitFor("Video gift", mostSeconds: 900);
    }

    /// <summary>
    /// Makes a gift available first, so that there is a button to click; statues-first uses this as
    /// its whole pose.
    /// </summary>
    private static void Collecting(Player player)
    {
        player.Game.gifts.HelpPayingAttentionGift();
        player.Click("Collect gift");
    }
}
