/*
 * Builds the dialog that offers one locked look of the current herd and shows what it would gain
 * and cost. Herd and offered look are read from `game.speciesDetail` inside functions, so one tree
 * serves each offer, and the rarity mark is rebuilt when the look changes. The gem count turns bad
 * only below the cost: at a cost of 50, 49 is bad and 50 normal. Buying is left to
 * `SpeciesUnlock`.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The offer of a locked variant for gems.</summary>
internal static class VariantUnlockCard
{
    [Screen]
    public static Widget Build(Game game)
    {
        var detail = game.speciesDetail;
        return game.Dialog(
            detail.speciesUnlockPanel, null, Label(() => $"{detail.Offered} {detail.Herd.AnimalName}"),
            Stack(
                Picture(() => detail.Herd.definition.PictureOf(detail.Offered)).Animated().Height(160),
                Rebuilt(() => detail.Offered, LookTile.Rarity).AlignLeft().AlignTop())
            .Pad(8).Background(() => GameTheme.PortraitOf(detail.Herd.definition.AnimalType)),
            Card(
                Label("A new look and faster mating, yours in every park from now on."),
                Divider(),
                Fact("Mating speed", Label(() => Gain(game)).Toned(Tone.Good)),
                Fact("Your gems", Label(() => game.money.science.Grouped())
                    .Toned(() => game.money.science < Species.UnlockCost(detail.Offered) ? Tone.Bad : Tone.Normal)))
            .Gap(5),
            Buttons(
                Button("Not now").Style(Theme.Plain).OnClick(game.Closing(detail.speciesUnlockPanel)),
                Button("Unlock", detail.unlockButton).Price(detail.speciesUnlockPanelCostText, "icons/gem").Style(Theme.Purple)
                    .Named("Unlock variant").OnClick(detail.SpeciesUnlock)))
        .CardWidth(380);
    }

    /// <summary>
    /// Asks for the herd's total twice, without and with the offered look, so the player sees whole
    /// multipliers before and after, not the increase alone.
    /// </summary>
    private static string Gain(Game game)
    {
        var (species, herd) = (game.species, game.speciesDetail.Herd);
        var then = species.SpeciesBonusTotal(herd, with: game.speciesDetail.Offered);
        return $"×{species.SpeciesBonusTotal(herd).Plain()} → ×{then.Plain()}";
    }
}
