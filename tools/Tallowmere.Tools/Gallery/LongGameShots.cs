/*
 * Reaches screens from late in the game without playing up to them. Poses and park functions set
 * money, times and levels straight on the game, then click the controls a player would. Racing and
 * AboutToConquer do their work while the park is made, so their poses hold just the last clicks,
 * or nothing where the park already shows the picture.
 */
namespace Tallowmere.Tools.Gallery;

/// <summary>The sale, the HQ, the challenges and the gem producer.</summary>
internal sealed class LongGameShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("sale-too-early", () => Parks.New(), player => player.Click("Sell Park")),
        new("sale-full", () => Parks.Full(), player => player.Click("Sell Park")),
        new("sale-in-a-challenge", Racing, player => player.Click("Sell Park")),
        new("sale-confirmation", () => Parks.Full(), player => Click(player, "Sell Park", "Sell for fossils")),
        new("sale-double", () => Parks.Full(), player => Click(player, "Sell Park", "Double Fossils")),
        new("hq-new", () => Parks.New(), player => player.Click("HQ")),
        new("hq-at-night", () => Parks.Full(AtNight()), player =>
        {
            Click(player, "Night bonus", "HQ");
            player.Click("Upgrade Recycling Center", times: 9);
            player.Click("Upgrade Engineering", times: 12);
        }),
        new("hq-offers", () => Parks.HalfBuilt(), player => Click(player, "HQ", "Build a Room")),
        new("hq-all-built", () => Parks.Full(), player => Click(player, "HQ", "Build a Room")),
        new("hq-room-built", () => Parks.New(), player =>
        {
            // The fossils come before the clicks, so that the park has them when the offer is
            // built.
            player.Game.money.AddFossils(40);
            Click(player, "HQ", "Build a Room", "Build offer 1");
        }),
        new("challenge-start", () => Parks.Full(), player => player.Click("Challenge ready!")),
        new("challenge-confirmation", () => Parks.Full(), player => Click(player, "Challenge ready!", "Start Challenge")),
        new("challenge-double", () => Parks.Full(), player => Click(player, "Challenge ready!", "Start, Double Fossils")),
        new("challenge-progress", Racing, _ => { }),
        new("challenge-prizes", Racing, player => player.Click("Prizes")),
        new("challenge-end-early", Racing, player => player.Click("End Early")),
        new("challenge-complete", Racing, player => Click(player, "End Early", "Yes")),
        new("challenge-ceremony", Racing, player =>
        {
            Click(player, "End Early", "Yes", "Claim Prize");
            // The picture is taken three seconds after the claim, not at the moment of the click.
            player.Wait(3);
        }),
        new("challenge-badges", () => Parks.HalfBuilt(), player => Click(player, "Dinos", "Gallimimus badge")),
        new("dezuv-hatched", () => Parks.HalfBuilt(), player =>
        {
            // Starts the producer directly, without the egg story that GuideShots follows to reach
            // the same Dezuv button.
            player.Game.gemProducer.StartCthulhu();
            player.Click("Dezuv");
        }),
        new("dezuv-ready", AboutToConquer, _ => { }),
        new("dezuv-game-end", AboutToConquer, player => player.Click("CONQUER")),
    ];

    private static void Click(Player player, params string[] controls)
    {
        foreach (var control in controls)
            player.Click(control);
    }

    /// <summary>
    /// The clock is moved before the world is handed to Parks.Full, so the park is made at that
    /// hour.
    /// </summary>
    private static World AtNight()
    {
        var world = new World();
        world.Clock.MoveToZone(9);
        return world;
    }

    /// <summary>
    /// Starts a challenge through its confirmation, then sets the cash it has reached. Moving the
    /// end 1,043 minutes earlier takes 17 h 23 min off the time left, and the 12 seconds let the
    /// game run on with both values.
    /// </summary>
    private static Player Racing()
    {
        var player = Parks.Full();
        Click(player, "Challenge ready!", "Start Challenge", "Yes");
        player.Game.money.cash = 4.2e12;
        player.Game.challenge.challengeEndTime -= TimeSpan.FromMinutes(1_043);
        player.Wait(12);
        return player;
    }

    private static Player AboutToConquer()
    {
        var player = Parks.Full();
        var producer = player.Game.gemProducer;
        (producer.level, producer.weight, producer.cthulhuGemsAvailable) = (10, 5.3e24, 7);
        // An earlier start makes the current gem look 100 minutes further along. The panel is
        // opened last, once the values it shows are in place.
        producer.gemTimeStart -= TimeSpan.FromMinutes(100);
        player.Click("Dezuv");
        return player;
    }
}
