/*
 * Turns milestones into named analytics events: the public methods choose a name, attach figures
 * from game.stats and hand both to Send, which packs them into a dictionary for the analytics
 * service. The figures are read at the moment of the call, so a caller must update the stats
 * first. Nothing is remembered here, so a repeated call sends the event again; AnimalUnlock, for
 * one, does its own once-only check before calling.
 */
namespace Tallowmere;

/// <summary>Every milestone that the game reports, with its parameters.</summary>
public sealed class Analytics(Game game)
{
    private static readonly string[] FirstSales = ["1st", "2nd", "3rd", "4th", "5th"];

    private (string, object) Unlocked => ("Animals Unlocked Once", game.stats.animalsUnlockedOnce);

    private (string, object) Time => ("Total Game Time", game.stats.currentZooAge);

    private (string, object) Hours => ("Total Game Hours", game.stats.currentZooAge.TotalHours);

    /// <summary>The first eleven, every other one after them, and the last.</summary>
    public void AnimalUnlocked(int animalNumber)
    {
        // Numbers count from 0, so 10 and 12 report and 11 does not. The last species has its own
        // test because an odd number would otherwise be skipped.
        if (animalNumber <= 10 || animalNumber % 2 == 0 || animalNumber == SpeciesCatalogue.Count - 1)
            Send($"Animal {animalNumber} Unlocked", Time, Hours);
    }

    public void OpenZooAnalytic() => Send("Zoo Opened", Unlocked);

    public void SpeciesUnlockedAnalytic(Look look) => Send($"{look} Species Unlocked", Unlocked);

    public void CheaterAnalytic() => Send("Cheater", Unlocked);

    public void NotificationsAnalytic(bool wanted) => Send(wanted ? "Notifications Yes" : "Notifications No", Unlocked);

    public void BoostPurchase(int boost) => Send($"Boost {boost} Purchase", ("Best Animal", game.stats.animalsUnlockedOnce));

    public void RareAnimalUnlocked(int room) => Send($"Rare Animal {room} Unlocked", Time, Hours);

    public void MaxRareAnimalsIncreased(int cap) => Send($"Max Rare Animals Increased {cap}", Hours);

    public void ZooSold(int earlierSales, int fossils)
    {
        // With 0 earlier sales the event is the "1st", with 4 the "5th"; from 5 on nothing is
        // sent.
        if (earlierSales < FirstSales.Length)
            Send($"{FirstSales[earlierSales]} Zoo Sold", Time, Hours, ("Fossils Earned This Zoo", fossils));
    }

    public void DoubledFossils(float fossils) => Send("Doubled Fossils", ("Fossils Earned", fossils));

    public void CthulhuStart() => Send("Cthulhu Start", Time, Hours);

    /// <summary>
    /// ToDictionary throws on a repeated key, so the parameter names within one event must differ.
    /// </summary>
    private void Send(string name, params (string, object)[] parameters) =>
        game.services.Analytics.Send(name, parameters.ToDictionary());
}
