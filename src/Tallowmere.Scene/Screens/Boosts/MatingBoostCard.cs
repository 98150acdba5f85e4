namespace Tallowmere.Scene.Screens;

/// <summary>What the boost that is always on does.</summary>
internal static class MatingBoostCard
{
    [Screen]
    public static Widget Build(Game game)
    {
        var boosts = game.boosts;

        // Escape closes the Boosts panel before this card, which must not be left hanging over the park.
        return game.Dialog(
            boosts.matingBoostSpecificPanel, "icons/boosts", "Mating Boost",
            Card(Row(
                Stack(Picture("icons/burst"), Picture("boosts/mating").Margin(12)).Size(108),
                Column(
                    Label(boosts.matingBoostDisplay).FontSize(30).Bold().Toned(Tone.Highlight),
                    Label(boosts.matingButtonText).Bold().Toned(Tone.Good))
                .Gap(0).Grow()).Gap(12))
            .Background(Theme.GoldCard),
            Label("Every species mates 30% faster, in this park and in each one after it. It costs nothing and never runs out."),
            Well(Fact("Mating rate with your other bonuses", Label(game.uiUpdates.animalSummaryMatingRateText))))
        .CardWidth(420).VisibleWhen(() => game.uiManager.boostsPanel.IsOpen);
    }
}
