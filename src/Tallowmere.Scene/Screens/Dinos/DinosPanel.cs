namespace Tallowmere.Scene.Screens;

/// <summary>The herds, the next species to unlock, and the size of a batch.</summary>
internal static class DinosPanel
{
    [Screen]
    public static Widget Build(Game game)
    {
        var (ui, herds, reach) = (game.uiManager, game.animal, 0f);
        var list = ListOf(
            herds.Count + 1,
            row => row < herds.Count ? SpeciesRow.Build(game, herds[row]) : LockedRow.Build(game),
            shown: row => row == herds.Count || herds[row].IsOwned,
            ui.animalSummaryList);
        return game.SidePanel(
            ui.animalSummaryPanel, "icons/dinos", "Dinos",
            VariantsIntroduction.Invitation(game),
            list,
            Footer(Sacrifice(game), Wrap(MatingRate(game), Multipliers(game)).Gap(4).Justify(Align.End)))
        .Keeping(list, () => reach = ArrowsReach(game, list) ?? reach);
    }

    /// <summary>
    /// How far down the list the arrows that lead a new player into the Dodos' row reach as they bob. The panel keeps that in
    /// sight, so that an arrow lies over nothing but the list, and in a narrow window what lies above it gives way.
    /// </summary>
    /// <returns>0 while no arrow leads there; null while one does and the row has been scrolled away, which moves nothing.</returns>
    private static float? ArrowsReach(Game game, Scroller list)
    {
        var (marks, reach) = (list.Stage.Landmarks, 0f);
        if (GuideArrows.BelowInTheDinosRows(game) is { } mark)
        {
            if (marks.Find(mark) is not { } control)
                return null;
            reach = list.Depth(control) + Anchored.BobbingReach(ArrowSize);
        }

        // The way to the free variant points at the details from beside them, within the row.
        if (game.speciesDetail.tutorialArrow1.Active)
        {
            if (marks.Find(Landmark.Picture(game.animal[0])) is not { } picture)
                return null;
            reach = Math.Max(reach, list.Depth(picture));
        }

        return reach;
    }

    /// <summary>What the bar leaves free beside the switch for the arrow, as it bobs.</summary>
    private const float SacrificeArrowRoom = 50;

    private static Line Sacrifice(Game game)
    {
        var producer = game.gemProducer;
        return Row(
            Bar(() => producer.WeightShare).Colored(Theme.Plum).Captioned(Label(() => producer.WeightText))
                .Grow().Named("Weight").Explains(game.toolTips.weight),

            // Dezuv's arrow points at the switch from here, over no figure.
            Stack().Width(SacrificeArrowRoom).VisibleWhen(game.eggStory.toggleArrow),
            Switch(Label(() => producer.SacrificeToggleText), () => producer.sacrificeToggleOn, "icons/sacrifice")
                .Width(204).Named("Sacrifice switch").Marks(Landmark.SacrificeSwitch).OnClick(producer.SacrificeToggle))
        .VisibleWhen(producer.sacrificeToggleObject);
    }

    private static Line MatingRate(Game game) =>
        Row(
            Picture("icons/heart").Size(22),
            Column(Label("Mating rate").Small().Muted(), Label(game.uiUpdates.animalSummaryMatingRateText).Bold()).Gap(-2))
        .Gap(4).Grow().Named("Mating rate").Explains(game.toolTips.matingRate);

    private static Line Multipliers(Game game)
    {
        var batch = game.buyMultiplier;
        return Row(BuyMultiplier.Sizes.Select(size =>
            Button(size < 10_000 ? $"×{size}" : $"×{size / 1000}K")
                .Style(Theme.Plain).Compact().Pad(5, 2).MinWidth(36).MinHeight(38)
                .SelectedWhen(() => batch.buyMultiplier == size).VisibleWhen(() => batch.Offers(size)).Marks(Landmark.Batch(size))
                .Hint($"Buy and sell {size.Grouped()} at a time").OnClick(() => batch.BuyMultiplierButton(size))))
        .Gap(3).Named("Multiplier").VisibleWhen(() => game.tutorial.MultiplierUnlocked);
    }
}
