/*
 * Makes the cards that the achievements lists ask for, one for each row. A family's card has
 * medals, stars and a progress bar, while mysteries and the count of locked species share the
 * plainer layout of Note. What can change during play is passed as a function that reads the row,
 * so a card need not be built again when a medal is won.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The rows of the achievements window.</summary>
internal static class AwardRows
{
    private const float MedalSize = 72;

    /// <summary>The best medal so far on the left, and the one to come, still pale, at the end of the bar.</summary>
    public static Widget Family(AchievementRow row)
    {
        // A null Next means that no medal is left to win: the text falls back to the last tier,
        // the bar turns rust, the card gold, and the pale medal goes. The fallback needs a family
        // with at least one tier.
        var family = row.Family;
        return Card(Row(
            Picture(row.image).Size(MedalSize),
            Column(
                Row(Label(family.Name).Heading().OneLine().Grow(), Stars(family.Tiers.Count, () => row.StarsLit, 17)).Gap(4),
                Row(
                    Column(
                        Label(() => (row.Next ?? family.Tiers[^1]).Text).Small().Muted().OneLine(),
                        Bar(row.progressBar).Colored(() => row.Next is null ? Theme.Rust : Theme.Green.Fill)
                            .Captioned(Label(row.text)).Named($"{family.Name} progress"))
                    .Gap(2).Grow(),
                    Picture(() => row.Next?.Picture ?? "").GreyedWhen(() => true).Size(44)
                        .VisibleWhen(() => row.Next is not null))
                .Gap(6))
            .Gap(1).Grow()))
        .Pad(8, 6, 10, 6).Background(() => row.Next is null ? Theme.GoldCard : Theme.Card)
        .Named($"{family.Name} awards").Explains(row.toolTip);
    }

    /// <summary>
    /// Title, words and background all ask IsRevealed, so they change together.
    /// </summary>
    public static Widget Mystery(MysteryRow row)
    {
        var mystery = row.Mystery;
        return Note(
            Picture(() => row.Picture),
            Label(() => row.IsRevealed ? mystery.Achievement.Text : "Mystery"),
            Label(() => row.IsRevealed ? mystery.Deed : "Still a secret. Click for a clue."))
        .Background(() => row.IsRevealed ? Theme.GoldCard : Theme.DimCard)
        .Named($"{mystery.Achievement.Text} award").Explains(row.toolTip);
    }

    /// <summary>
    /// The count comes as a function so that it falls as species are unlocked. Hiding the card at 0
    /// is left to the caller.
    /// </summary>
    public static Widget Undiscovered(Func<int> species) =>
        Note(
            Picture("icons/lock").Pad(12),
            Label(() => $"{species()} more species"),
            Label("Each one you unlock brings three medals to win."))
        .Background(Theme.DimCard);

    /// <summary>
    /// Picture size and padding match those of Family, so that all rows line up in one list. The
    /// background is left to the caller.
    /// </summary>
    private static Line Note(Picture picture, Label title, Label words) =>
        Card(Row(picture.Size(MedalSize), Column(title.Heading().OneLine(), words.Small().Muted()).Gap(1).Grow()))
            .Pad(8, 6, 10, 6);
}
