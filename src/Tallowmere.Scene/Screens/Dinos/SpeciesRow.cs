/*
 * Builds the row of one herd: the portrait with its badge ribbon on the left, and on the right the
 * name and count, the rates and the trading buttons. The figures come from the herd's own text
 * objects or from functions, so a row is built once and follows the herd. Many controls are marked
 * with a Landmark for this herd, by which code such as the Dinos panel finds them to place or
 * measure the guide arrows.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>One herd in the Dinos panel.</summary>
internal static class SpeciesRow
{
    public static Widget Build(Game game, ItemManager herd) =>
        Card(Row(
            Stack(Portrait(game, herd), Ribbon(game, herd)),
            Column(Heading(herd), Rates(game, herd), Trading(game, herd)).Gap(4).Grow()).Gap(10))
        .Pad(10, 8).Named($"{herd.AnimalName} row");

    /// <summary>
    /// The Kit prefix is needed, since a bare Portrait would mean this very method. The picture
    /// moves only while the herd has animals.
    /// </summary>
    private static Box Portrait(Game game, ItemManager herd) =>
        Kit.Portrait(Picture(() => game.species.Picture(herd)).Animated(() => herd.count > 0), 104)
            .Background(GameTheme.PortraitOf(herd.definition.AnimalType)).Height(112)
            .Named($"{herd.AnimalName} picture").Marks(Landmark.Picture(herd)).OnClick(() => game.animalToolTips.AnimalStats(herd));

    /// <summary>
    /// The ribbon depends on animalBadges, whereas the badges dialog counts by badgeNumberShown, so
    /// the two need not change at the same moment.
    /// </summary>
    private static Line Ribbon(Game game, ItemManager herd) =>
        Row(Picture("icons/badge").Size(32), Tag(Label(() => game.badges.SummaryText(herd)), Theme.Rust)).Gap(-5)
            .AlignLeft().AlignTop().Margin(-8, -6, 0, 0)
            .VisibleWhen(() => game.badges.animalBadges[herd.animalNumber] > 0)
            .Named($"{herd.AnimalName} badge").Marks(Landmark.Badge(herd)).Hint("Challenge badges").OnClick(game.badges.ChallengeBadgePanelOpen);

    /// <summary>
    /// The cast avoids whole-number division: 50 of 100 fills half the bar. The colour turns to
    /// rust as soon as the count reaches maxCount.
    /// </summary>
    private static Line Heading(ItemManager herd) =>
        Row(
            Label(herd.AnimalName).Heading().OneLine().Grow(),
            Bar(() => herd.count / (double)herd.maxCount).Colored(() => herd.count < herd.maxCount ? Theme.DeepTeal : Theme.Rust)
                .Captioned(Label(herd.countDisplay).Named($"{herd.AnimalName} count")).MinWidth(116))
        .Gap(6);

    private static Line Rates(Game game, ItemManager herd)
    {
        // An empty box that only holds space open. It is limited to herd number 0, the Dodo,
        // because tutorialArrow1 is shared by all rows and would otherwise open a gap in each of
        // them.
        var arrow = Stack().Width(VariantsIntroduction.ArrowRoom)
            .VisibleWhen(() => herd.animalNumber == 0 && game.speciesDetail.tutorialArrow1.Active);

        // A narrow row has room for the arrow or the rates' icons, and the figures keep their colours without them.
        bool Crowded() => arrow.IsVisible && arrow.Stage.IsNarrow;
        return Row(
            Rate("icons/birth", herd.birthRateDisplay, herd.birthRateEventBoostDisplay, Tone.Good, Crowded)
                .Named($"{herd.AnimalName} birth rate").Hint("Birth rate").Explains(game.toolTips.birthRate),
            Rate("icons/death", herd.deathRateDisplay, herd.deathRateEventBoostDisplay, Tone.Bad, Crowded)
                .Named($"{herd.AnimalName} death rate").Hint("Death rate").Explains(game.toolTips.deathRate),

            // The arrow to the free variant points at the Dodo's details from here, over no figure.
            arrow,
            IconButton("icons/details", "Details and variants", size: 34).Named($"{herd.AnimalName} details")
                .Marks(Landmark.Details(herd))
                .OnClick(() => game.speciesDetail.AnimalDetailPanelOpen(herd)))
        .Gap(6);
    }

    /// <summary>
    /// The crowded test is a function, so the icon comes back when the arrow goes or the window
    /// widens. The negative gap lets the rate and the smaller event boost beneath it fit the fixed
    /// height of 32.
    /// </summary>
    private static Line Rate(string icon, Text rate, Text eventBoost, Tone tone, Func<bool> crowded) =>
        Row(
            Picture(icon).Size(20).VisibleWhen(() => !crowded()),
            Column(Label(rate).Bold().OneLine().Toned(tone), Label(eventBoost).Small().Bold().Toned(Tone.Special)).Gap(-4))
        .Gap(4).Pad(6, 0).Height(32).Background(Theme.Well).Grow();

    private static Line Trading(Game game, ItemManager herd)
    {
        var trade = herd.buySell;
        // Sell keeps the same handler while the herd is being sacrificed; only its caption and
        // colour change here, so what becomes of the animals is decided in trade.Sell. Upgrade
        // turns green when everything is maxed but stays clickable, as only UpgradesUnlocked
        // enables it. Buy and Sell share the width that the fixed 72 of Upgrade leaves.
        return Row(
            Button("Buy", trade.buyButton).Price(herd.costDisplay).Pad(3, 4, 3, 2).Grow()
                .Named($"Buy {herd.AnimalName}").Marks(Landmark.Buy(herd)).OnClick(trade.Buy),
            Button(() => trade.SellCaption, trade.sellButton).Price(herd.sellPriceDisplay).Pad(3, 4, 3, 2).Grow()
                .Style(() => herd.IsBeingSacrificed ? Theme.Purple : Theme.Red)
                .Named($"Sell {herd.AnimalName}").Marks(Landmark.Sell(herd)).OnClick(trade.Sell),
            Button("Upgrade").Icon("icons/upgrade", 20).Stacked().Width(72)
                .Style(() => SpeciesUpgrade.AllMaxed(herd) ? Theme.Green : Theme.Gold)
                .EnabledWhen(() => game.tutorial.UpgradesUnlocked)
                .Named($"Upgrade {herd.AnimalName}").Marks(Landmark.Upgrades(herd)).OnClick(() => game.upgradeManager2.UpgradeMenuOpen(herd)))
        .Gap(6).Items(Align.Stretch);
    }
}
