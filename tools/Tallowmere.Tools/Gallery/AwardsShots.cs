/*
 * Poses the Achievements screen in new, half-built and full parks, on its goals, species and
 * rewards, and an event running over the Dinos screen. Each shot names its file, builds its own
 * park and then poses it. GalleryCommand builds a fresh park for each window size, so a pose may
 * change the game freely.
 */
namespace Tallowmere.Tools.Gallery;

internal sealed class AwardsShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("awards-new", () => Parks.New(), player =>
        {
            player.Wait(6);
            player.Click("Achievements");
        }),
        new("awards-goals", () => Parks.HalfBuilt(), player =>
        {
            player.Click("Achievements");
            player.Click("Zoo Value awards");
        }),
        new("awards-mysteries", () => Parks.Full(), player =>
        {
            player.Click("Achievements");
            player.Click("A Zoo All to Myself award");
        }),
        new("awards-late-goals", () => Parks.Full(), player => player.Click("Achievements")),
        new("awards-late-species", () => Parks.Full(), player =>
        {
            player.Click("Achievements");
            player.Click("Species");
        }),
        new("awards-species", () => Parks.HalfBuilt(), player =>
        {
            // The count is written straight into the game before the screen is opened, and the
            // wait gives the game time to run with it.
            player.Game.animal[8].count = 10_000;
            player.Wait(12);
            player.Click("Achievements");
            player.Click("Species");
            player.Find("28 more species");
        }),
        new("awards-reward", () => Parks.HalfBuilt(), player =>
        {
            player.Click("Achievements");
            player.Click("Rewards");
        }),
        new("awards-event", () => Parks.HalfBuilt(), player =>
        {
            player.Click("Dinos");
            player.Game.money.cash = 1e12;
            player.Find("Unlock species");
            player.Game.events.BirthRateBoost();
            player.Wait(1);
        }),
    ];
}
