/*
 * Holds the guide's small choices as data: which improvement and level bring each one up, its
 * words, its options and how the answer is kept. Store writes the chosen option's name into a
 * field of Questions, and Find turns such a name back into its option. The name is thus the link
 * between a kept answer and its picture and reply.
 */
namespace Tallowmere;

/// <summary>A small choice about the park, asked after a purchase until it has been answered.</summary>
/// <param name="Row">The improvement whose purchase brings it up, from <paramref name="Level"/> on.</param>
/// <param name="Store">Keeps the chosen option's name.</param>
/// <param name="Read">Seconds for the guide's reply.</param>
public sealed record Question(
    int Row, int Level, ShownFlag Flag, string Text, Action<Questions, string> Store, double Read, Question.Option[] Options)
{
    /// <summary>
    /// The option names are what drinkChoice keeps. If one is renamed, Find returns null for an
    /// answer kept under the old name.
    /// </summary>
    public static readonly Question Drink = new(
        ImprovementCatalogue.DrinksStand, 5, ShownFlag.Comment(34),
        "The drinks stand is doing so well that we can add a new flavour. Which one should it be?",
        (questions, choice) => questions.drinkChoice = choice, Read: 6,
        [
            new("Pink", "drinks/pink",
                "A bit fruity, but the 'Strawberry Flamingo Supreme' should be a refreshing new drink choice for our visitors!"),
            new("Green", "drinks/green",
                "A bit tangy, but the 'Lime Turtle Extravaganza' should be a refreshing new drink choice for our visitors"),
            new("Orange", "drinks/orange",
                "A bit citrusy, but the 'Orange Tiger Paw Slush' should be a refreshing new drink choice for our visitors"),
        ]);

    public static readonly Question Costume = new(
        ImprovementCatalogue.InformationKiosk, 1, ShownFlag.Comment(6),
        "Vizo greets our visitors at the new kiosk, but the Dodos keep nesting in his antlers. What should he wear instead?",
        (questions, choice) => questions.costumeChoice = choice, Read: 6,
        [Dressed("Fox"), Dressed("Tiger"), Dressed("Bear")]);

    public static readonly Question Commercial = new(
        ImprovementCatalogue.SouvenirShop, 1, ShownFlag.Comment(12),
        "We're filming a commercial, and the dinos keep eating the camera. Who should star in it instead?",
        (questions, choice) => questions.commercialChoice1 = choice, Read: 8,
        [
            new("Monkey", "characters/monkey",
                "The monkeys are always a solid choice for these, kind of the staple for zoos right?"),
            new("Toucan", "characters/toucan",
                "Ya, every zoo has Monkeys. Our toucan exhibit is something special though. Good choice"),
        ]);

    /// <summary>
    /// Must stay below the three questions: static initialisers run in the order written, and a
    /// question declared after this list would enter it as null.
    /// </summary>
    public static readonly IReadOnlyList<Question> All = [Drink, Costume, Commercial];

    /// <summary>Null for a name that is none of its options.</summary>
    public Option? Find(string? name) => Array.Find(Options, option => option.Name == name);

    /// <summary>
    /// One word serves as the kept name, the key to the picture and part of the reply: "Fox" ends
    /// in "dressing up as a Fox".
    /// </summary>
    private static Option Dressed(string costume) =>
        new(costume, Questions.CostumePicture(costume), $"I'm sure Vizo won't mind dressing up as a {costume}. Good choice");

    /// <summary>
    /// Name is compared exactly, including case, and must be unique within its question, because
    /// Find returns the first match.
    /// </summary>
    public sealed record Option(string Name, string Picture, string Reply);
}
