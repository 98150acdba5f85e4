/*
 * Poses the Boosts screen before a boost is used, with several used, and just after a single one
 * is used. The single cases share Using, which differs only in the control it clicks.
 */
namespace Tallowmere.Tools.Gallery;

internal sealed class BoostsShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("boosts-new", () => Parks.New(), player => player.Click("Boosts")),
        new("boosts-running", () => Parks.Full(), player =>
        {
            // The offer wall is connected before Boosts opens. The windfall is clicked last, with
            // no wait after it, so the picture catches its immediate effect.
            player.World.OfferWall.IsConnected = true;
            player.Click("Boosts");
            player.Click("Use Visitor Boost");
            player.Click("Use Birth Rate Boost");
            player.Wait(18);
            player.Click("Use Cash Windfall");
        }),
        new("boosts-mating", () => Parks.HalfBuilt(), Using("Mating Boost row")),
        new("boosts-donation", () => Parks.HalfBuilt(), Using("Use Dino Donation")),
        new("boosts-time-warp", () => Parks.HalfBuilt(), Using("Use Time Warp")),
    ];

    private static Action<Player> Using(string control) => player =>
    {
        player.Click("Boosts");
        player.Click(control);
        player.Wait(1);
    };
}
