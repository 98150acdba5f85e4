/*
 * Builds the dialog that shows one species: portrait and zone, then its looks, then its figures.
 * The widget tree is put together once, and most of what it shows comes from functions that read
 * `game.speciesDetail.Herd` again when asked, so browsing changes the content without a new tree.
 * The arrows and the badge only call out to the game's own handlers. Nothing is stored here: the
 * selected herd, the texts and the tutorial state all live in `speciesDetail`.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>Everything about one species: its looks first, then its figures.</summary>
internal static class SpeciesCard
{
    private const string Rule = "Every variant you own speeds up mating, worn or not.";

    // The same for every species, so that the arrows stay under the mouse while browsing.
    private const float VariantsHeight = 140;

    /// <summary>
    /// `statDisplay` must hold at least one line by now, as index 0 is read outright for the
    /// full-width row; the others share the grid.
    /// </summary>
    [Screen]
    public static Widget Build(Game game)
    {
        var detail = game.speciesDetail;
        return game.Dialog(
            detail.animalDetailPanel, "icons/details", Label(detail.animalNameText),
            Row(
                Browse(game, "glyphs/left", "Previous species", detail.SpeciesBackwardButton).Marks(Landmark.PreviousSpecies),
                Identity(game).Grow(),
                Browse(game, "glyphs/right", "Next species", detail.SpeciesForwardButton)),
            Variants(game),
            Card(Figure(detail.statDisplay[0]), Grid(160, detail.statDisplay.Skip(1).Select(Figure)).Gap(3)).Gap(3).Pad(8))
        .CardWidth(500);
    }

    /// <summary>
    /// With a single species owned there is nowhere to browse to, so both arrows hide. The tutorial
    /// points at the backward one through its landmark.
    /// </summary>
    private static PushButton Browse(Game game, string glyph, string name, Action browse) =>
        IconButton(glyph, name).Style(Theme.Blue).VisibleWhen(() => game.stats.speciesOwned > 1).OnClick(browse);

    private static Line Identity(Game game)
    {
        var detail = game.speciesDetail;
        return Row(
            Portrait(Picture(() => game.species.Picture(detail.Herd)).Animated(), 112)
                .Background(() => GameTheme.PortraitOf(Type())).Named("Worn look"),
            Column(
                Row(Picture(() => Type().Picture()).Size(26), Label(() => Type().Label()).Bold().OneLine()).Gap(6),
                Row(
                    Picture(() => $"improvements/{Zone().ToLowerInvariant()}-exhibit").Size(26),
                    Column(Label(detail.biomeText).Bold(), Label(Zone).Small().Muted()).Gap(-3))
                .Gap(6),
                Stat("icons/badge", Label(detail.badgeText), 26).Gap(6).VisibleWhen(() => detail.badgeText.Active)
                    .Named("Species badge").Hint("Faster mating from challenge badges")
                    .OnClick(game.badges.ChallengeBadgePanelOpen))
            .Gap(4).Items(Align.Start))
        .Gap(10).Justify(Align.Center);

        DinoType Type() => detail.Herd.definition.AnimalType;

        // The name doubles as part of a picture path: a zone called "Forest" would need
        // `improvements/forest-exhibit`. `BiomeInt` has to be a valid index into `Zones`.
        string Zone() => SpeciesCatalogue.Zones[detail.Herd.BiomeInt].Name;
    }

    private static Line Variants(Game game)
    {
        var detail = game.speciesDetail;
        return Card(
            Row(
                // The arrow to the free variant comes down between the two, over neither.
                Label("Variants").Heading(),
                Spacer(),
                Stat("icons/heart", Label(detail.totalBonusBottomText)).Hint("Mating speed from the variants you own")),
            Stack(
                Column(
                    Buttons(Enum.GetValues<Look>().Select(look => LookTile.Build(game, look))).Grow(),
                    Label(() => IsGiving() ? "The Rare Dodo is yours, free! Click it to wear it." : Rule).Small().OneLine()
                        .Toned(() => IsGiving() ? Tone.Highlight : Tone.Muted))
                .Gap(5).VisibleWhen(HasVariants),
                Well(Label("This species is one of a kind: it has no variants.").Muted().Center()).Justify(Align.Center)
                    .VisibleWhen(() => !HasVariants()))
            .Height(VariantsHeight))
        .Gap(4).Pad(10, 6);

        bool HasVariants() => detail.Herd.definition.Variants.Length > 0;

        // Both tests matter: the second arrow also guides the player back from other species, and
        // there the text about the Dodo would be out of place.
        bool IsGiving() => detail.tutorialArrow2.Active && detail.Herd.animalNumber == 0;
    }

    /// <summary>
    /// Visibility follows the display's own `Active` flag, so a figure that does not apply leaves
    /// no empty row.
    /// </summary>
    private static Line Figure(StatLine line) =>
        Row(Label(line.Label).Small().Muted().OneLine(), Spacer(), Label(line.Display).Small().Bold().OneLine())
            .Gap(1).Pad(6, 2).Background(Theme.Well).VisibleWhen(() => line.Display.Active).Named($"Species {line.Label}");
}
