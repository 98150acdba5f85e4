namespace Tallowmere.Scene.Screens;

/// <summary>The four upgrades of one species.</summary>
internal static class UpgradeCard
{
    /// <summary>What the birth rate's row leaves free beside its button for the tutorial's arrow, as it bobs.</summary>
    private const float ArrowRoom = 50;

    [Screen]
    public static Widget Build(Game game)
    {
        var upgrades = game.upgradeManager2;
        return game.Dialog(
            upgrades.upgradePanel, "icons/upgrade", Label(upgrades.animalNameDisplay),
            Row(
                Picture(() => game.species.Picture(upgrades.Herd)).Animated().Size(64),
                Label(() => $"{upgrades.Herd.countDisplay.Value} in the enclosure").Bold().Grow(),
                Stat("icons/cash", Label(game.money.cashDisplay), 26).Pad(8, 4).Background(Theme.DarkWell)),
            Column(upgrades.rows.Select(row => Offer(game, row))));
    }

    private static Line Offer(Game game, UpgradeManager2.Row row)
    {
        var (upgrades, upgrade) = (game.upgradeManager2, row.Upgrade);

        // The tutorial's arrow points at the birth rate's button from here, over no figure; a narrow row makes its room
        // from the picture.
        var arrow = Stack().Width(ArrowRoom)
            .VisibleWhen(() => upgrade == SpeciesUpgrade.BirthRate && game.tutorial.helpArrow3.Active);
        return Card(Row(
            Picture(upgrade.Picture).Size(48).VisibleWhen(() => !(arrow.IsVisible && arrow.Stage.IsNarrow)),
            Column(
                Row(Label(upgrade.Name).Bold(), Tag(Label(() => $"Level {row.LevelDisplay.Value}"), Theme.DeepTeal)).Gap(6),
                Label(row.BoostDisplay).Heading().Toned(Tone.Highlight),
                Label(upgrade.Description).Small().Muted().OneLine())
            .Gap(0).Grow().Presents(row.LevelDisplay),
            arrow,
            Button("Upgrade", row.Button).Price(row.CostDisplay).Pad(4, 4, 4, 2).Width(104)
                .Named($"Upgrade {upgrade.Name}").Marks(Landmark.Upgrade(upgrade)).OnClick(() => upgrades.Buy(upgrade))))
        .Pad(10, 6).Background(() => upgrade.IsMaxed(upgrades.Herd) ? Theme.GoldCard : Theme.Card);
    }
}
