/*
 * Poses the Dinos screen from the first purchases to a full park, with its rows, figures and
 * upgrades. Where a shot needs a state that its park lacks, the pose sets it in the game first and
 * opens the screen afterwards. Controls are found by their labels, so a renamed species or button
 * has to be renamed here too.
 */
namespace Tallowmere.Tools.Gallery;

internal sealed class DinosShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("dinos-new", () => Parks.New(), player =>
        {
            player.Click("Dinos");
            player.Click("Buy Dodo", times: 12);
            player.Wait(0.1);
        }),
        new("dinos-free-variant", () => Parks.New(), player =>
        {
            player.Game.animal[0].ChangeCount(100);
            player.Click("Dinos");
        }),
        new("dinos-half-built", () => Parks.HalfBuilt(), player =>
        {
            player.Click("Dinos");
            player.Find("Unlock species");
            player.Click("Mating rate");
        }),
        new("dinos-full", () => Parks.Full(), player =>
        {
            player.Click("Dinos");
            player.Find("Quetzalcoatlus row");
        }),
        new("dinos-figures", () => Parks.HalfBuilt(), player =>
        {
            player.Click("Dinos");
            player.Click("Gallimimus picture");
        }),
        new("dinos-upgrades", () => Parks.HalfBuilt(), player =>
        {
            player.Click("Dinos");
            player.Click("Upgrade Gallimimus");
        }),
        new("dinos-locked-late", () => Parks.Full(), player =>
        {
            // Only the tally of owned species is set; the park's animals are left as they were.
            player.Game.stats.speciesOwned = 32;
            player.Click("Dinos");
            player.Find("Unlock species");
        }),
        new("dinos-upgrades-late", () => Parks.Full(), player =>
        {
            player.Click("Dinos");
            player.Click("Upgrade Quetzalcoatlus");
        }),
    ];
}
