/*
 * Lays out the boosts as one scrolling column: a fixed card for the mating boost, then a row for
 * each entry of boosts.all. Rows read price, obstacle and running state from the Boost itself, and
 * hand a click to its Buy. The footer stays outside the scroll, so the gem purse is in sight
 * however long the list.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The boost that is always on, and the five that gems buy.</summary>
internal static class BoostsPanel
{
    [Screen]
    public static Widget Build(Game game) =>
        game.SidePanel(
            game.uiManager.boostsPanel, "icons/boosts", "Boosts",
            Scroll(Column([MatingBoost(game.boosts), .. game.boosts.all.Select(boost => Offer(game.boosts, boost))]).Gap(6))
                .Pad(12, 10),
            Footer(Row(
                game.GemPurse(),
                Label("Prices rise 10% a use, until you sell your park").Small().Muted().Grow(),
                Button("Earn Gems").Icon("icons/offers").Style(Theme.Blue).Pad(8, 5, 8, 4).Width(128)
                    .VisibleWhen(() => game.offerWall.IsOffered).OnClick(game.offerWall.OfferWallOpen))));

    /// <summary>
    /// The whole card is the click target and opens the mating boost's dialog, which shows only
    /// while this panel is open.
    /// </summary>
    private static Line MatingBoost(Boosts boosts) =>
        Card(Row(
            Picture("boosts/mating").Size(58),
            Column(
                Row(Label("Mating Boost").Heading(), Tag(Label(boosts.matingBoostDisplay), Theme.Rust)).Gap(6),
                Label(boosts.matingButtonText).Small().Bold().Toned(Tone.Good))
            .Gap(1).Grow(),
            Picture("glyphs/info").Size(22).Margin(0, 0, 8, 0)).Gap(10))
        .Pad(10, 5).Background(Theme.GoldCard).Named("Mating Boost row").OnClick(boosts.MatingBoostSpecificPanelOpen);

    /// <summary>
    /// The button and the countdown share one place, 92 wide. The button hides while the boost is
    /// running, and the countdown shows while its timer is active. A boost without a Timer gets an
    /// empty Stack there.
    /// </summary>
    private static Line Offer(Boosts boosts, Boost boost)
    {
        var name = boost.Definition.Name;
        return Card(Row(
            Picture(boost.Definition.Picture).Size(58),
            Column(
                Label(name).Heading().OneLine(),
                Label(() => boost.Definition.Describe(boosts)).Small().Muted(),
                Label(() => boost.Obstacle ?? "").Small().Bold().Toned(Tone.Bad).VisibleWhen(() => boost.Obstacle is not null))
            .Gap(1).Grow(),
            Stack(
                Button("Use", boost.button).Price(boost.costDisplay, "icons/gem").Style(Theme.Purple).Pad(4, 4, 4, 2)
                    .VisibleWhen(() => !boost.IsRunning).Named($"Use {name}").OnClick(boost.Buy),
                boost.Timer is { } timer ? Countdown(timer) : Stack())
            .Width(92)).Gap(10))
        .Pad(10, 5).Background(() => boost.IsRunning ? Theme.GoldCard : Theme.Card)
        .Named($"{name} row").Presents(boosts.cashWindfallDescriptionText);
    }

    /// <summary>
    /// Filled by ShareLeft and captioned with TimeLeft, both read from the timer through functions.
    /// </summary>
    private static Line Countdown(BoostTimer timer) =>
        Column(
            Label(timer.boostDisplay).Heading().Toned(Tone.Highlight).Center(),
            Bar(() => timer.ShareLeft).Colored(Theme.Plum).Captioned(Label(() => timer.TimeLeft.Clock())))
        .Gap(2).VisibleWhen(() => timer.active);
}
