/*
 * Builds the row that ends the list in the Dinos panel. It draws on AnimalUnlock, where Next is
 * the species to gain and Newest is the herd whose population has to grow first.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The next species, and what it takes to get it.</summary>
internal static class LockedRow
{
    public static Widget Build(Game game)
    {
        var unlock = game.animalUnlock;
        // Next can be null, so the picture and the price fall back instead of throwing, and the
        // last condition hides the row. The cast keeps the fraction: 30 of 40 fills 0.75 of the
        // bar.
        return Card(Row(
            Stack(
                Portrait(Picture(() => unlock.Next?.definition.Picture ?? "").Tinted(Theme.Silhouette), 104)
                    .Height(112).Background(Theme.DimCard with { Fill = Theme.Parchment, Shadow = 0 }),
                Picture("icons/lock").Size(30).AlignRight().AlignBottom().Margin(0, 0, -5, -3)),
            Column(
                Label(() => unlock.AnimalUnlockName).Heading().OneLine(),
                Bar(() => unlock.Newest.count / (double)unlock.PopRequirement)
                    .Captioned(Label(() => Population(unlock))),
                Glowing(
                    Button("Unlock", unlock.unlockButton).Price(() => unlock.Next?.definition.UnlockPrice.Dollars() ?? "")
                        .Named("Unlock species").OnClick(unlock.Unlock),
                    Glow.Invitation().VisibleWhen(() => unlock.unlockButton.Interactable)))
            .Gap(7).Grow()).Gap(10))
        .Pad(10, 8).Background(Theme.DimCard).VisibleWhen(unlock.lockedRow).VisibleWhen(() => unlock.Next is not null);
    }

    /// <summary>
    /// The count is capped for the caption, so a herd of 55 against a requirement of 40 reads 40 /
    /// 40.
    /// </summary>
    private static string Population(AnimalUnlock unlock) =>
        $"{unlock.Newest.AnimalName} herd: {Math.Min(unlock.Newest.count, unlock.PopRequirement)} / {unlock.PopRequirement}";
}
