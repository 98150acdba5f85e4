/*
 * Holds the four secret achievements as fixed records shared by every game. Nothing here tells
 * when one is earned: they have no threshold, and MysteryRow looks for the Achievement among those
 * the game has earned.
 */
namespace Tallowmere;

/// <summary>An achievement that keeps its name to itself until it is earned.</summary>
/// <param name="Clue">What its tooltip gives away.</param>
/// <param name="Deed">What was done to earn it.</param>
public sealed record Mystery(Achievement Achievement, string Clue, string Deed)
{
    /// <summary>
    /// The save name says MonkeyApocalypse while the title says RuziRavivo; the first is the key in
    /// the save and must not follow changes to the title.
    /// </summary>
    public static readonly Mystery RuziRavivoApocalypse = new(
        new Achievement("achievementMonkeyApocalypse", "End the RuziRavivo Apocalypse", "medals/mystery-apocalypse"),
        Clue: "Not every robot stays friendly.",
        Deed: "You gave the robot his chip, and got your park back.");

    public static readonly Mystery ConquerWorld = new(
        new Achievement("achievementConquerWorld", "Conquer the World", "medals/mystery-conquer"),
        Clue: "Something small and hungry has big plans.",
        Deed: "You fed Dezuv URuz until the world was his.");

    public static readonly Mystery DungBeetleParadise = new(
        new Achievement("achievementDungBeetleParadise", "Dung Beetle Paradise", "medals/mystery-paradise"),
        Clue: "Who needs a second species?",
        Deed: "You kept 1,000 Dodos before building a second enclosure.");

    public static readonly Mystery NoVisitors = new(
        new Achievement("achievementNoVisitors", "A Zoo All to Myself", "medals/mystery-alone"),
        Clue: "Dinos first. Bathrooms can wait.",
        Deed: "You reached ten species without a single improvement.");

    /// <summary>
    /// Stays last, because static fields are initialised in textual order and the entries must
    /// exist before they are listed.
    /// </summary>
    public static readonly IReadOnlyList<Mystery> All = [RuziRavivoApocalypse, ConquerWorld, DungBeetleParadise, NoVisitors];
}
