namespace Tallowmere.Scene.Screens;

/// <summary>The four upgrades of one species.</summary>
internal static class UpgradeCard
{
    public static Widget Build(Game game)
    {
        var upgrades = game.upgradeManager2;
        return game.Dialog(
            upgrades.upgradePanel, "icons/upgrade", Label(upgrades.animalNameDisplay),
            Row(
                Picture(() => game.species.Picture(upgrades.Herd)).Animated().Size(64),
                Label(() => $"{upgrades.Herd.countDisplay.Value} in the enclosure").Bold().Grow(),
                Stat("icons/cash", Label(game.money.cashDisplay), 26).Pad(8, 4).Background(Theme.DarkWell)),
            Column(upgrades.rows.Select(row => Offer(upgrades, row))));
    }

    private static Line Offer(UpgradeManager2 upgrades, UpgradeManager2.Row row)
    {
        var upgrade = row.Upgrade;
        return Card(Row(
            Picture(upgrade.Picture).Size(48),
            Column(
                Row(Label(upgrade.Name).Bold(), Tag(Label(() => $"Level {row.LevelDisplay.Value}"), Theme.DeepTeal)).Gap(6),
                Label(row.BoostDisplay).Heading().Toned(Tone.Highlight),
                Label(upgrade.Description).Small().Muted().OneLine())
            .Gap(0).Grow().Presents(row.LevelDisplay),
            Button("Upgrade", row.Button).Price(row.CostDisplay).Pad(4, 4, 4, 2).Width(104)
                .Named($"Upgrade {upgrade.Name}").OnClick(() => upgrades.Buy(upgrade))))
        .Pad(10, 6).Background(() => upgrade.IsMaxed(upgrades.Herd) ? Theme.GoldCard : Theme.Card);
    }
}
