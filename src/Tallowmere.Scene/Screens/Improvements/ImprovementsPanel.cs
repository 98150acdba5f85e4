/*
 * Lists the improvements that can be bought, then a silhouette of the next locked one, above a
 * footer of visitor income. Build gives each entry a row from Offer and hides those not yet
 * offered, and Glimpse fills the extra last row. Purchases go to the Build object of the row,
 * whose count, displays and flags the widgets read back. The list must hold at least one entry,
 * because its last one is read to decide whether the glimpse shows.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The improvements on offer, a glimpse of the next, and what the visitors bring in.</summary>
internal static class ImprovementsPanel
{
    private const float PortraitSize = 84;

    [Screen]
    public static Widget Build(Game game)
    {
        var (ui, rows, visitors) = (game.uiManager, game.improvements.build, game.visitors);
        // With 23 entries, indexes 0 to 22 are improvements and 23 is the glimpse. The glimpse
        // goes once the last entry is offered, which relies on entries being unlocked in list
        // order.
        return game.SidePanel(
            ui.improvementPanel, "icons/improve", "Improvements",
            ListOf(
                rows.Count + 1,
                row => row < rows.Count ? Offer(game, rows[row]) : Glimpse(rows),
                shown: row => row < rows.Count ? rows[row].IsOffered : !rows[^1].IsOffered,
                ui.zooImprovementsList),
            Footer(Row(
                Figure("icons/visitors", "Visitors", Label(visitors.visitorsDisplay)),
                Figure("icons/open-park", "Each pays", Label(() => $"${visitors.visitorIncomeTotal.Big()} /sec")),
                Figure("icons/cash", "Income", Label(visitors.visitorsDisplay2).Toned(Tone.Good)))));
    }

    private static Line Offer(Game game, Build build)
    {
        var (name, isOneShot) = (build.definition.Name, build.definition.IsOneShot);
        // The level tag needs a count above 0 and an improvement that can be bought more than
        // once. When it is sold out, the tag at the top takes over costDisplay from the button, so
        // the two tests on IsSoldOut must stay opposites.
        return Card(Row(
            Stack(Portrait(Picture(() => build.Picture), PortraitSize), Choice(game, build)).AlignTop(),
            Column(
                Row(
                    Label(name).Heading().OneLine().Grow(),
                    Tag(Label(() => $"Level {build.levelDisplay.Value}"), Theme.DeepTeal).Presents(build.levelDisplay)
                        .VisibleWhen(() => !isOneShot && build.count > 0),
                    Tag(Label(build.costDisplay), Theme.Rust).VisibleWhen(() => build.IsSoldOut)),
                Row(
                    Column(
                        Label(build.definition.Description).Small().Muted(),
                        Label(build.benefitDisplay).Small().Bold().Toned(Tone.Good))
                    .Gap(2).Grow(),
                    Button(() => build.count == 0 ? "Build" : "Improve", build.button).Price(build.costDisplay)
                        .Pad(4, 4, 4, 2).Width(96).VisibleWhen(() => !build.IsSoldOut)
                        .Named($"Build {name}").OnClick(build.Purchase))
                .Gap(6))
            .Gap(4).Grow()).Gap(10))
        .Pad(10, 8).Background(() => build.IsSoldOut ? Theme.GoldCard : Theme.Card).Named($"{name} row");
    }

    /// <summary>What the player chose for this improvement when the guide asked, in the corner of its picture.</summary>
    private static Picture Choice(Game game, Build build)
    {
        // The row picks the picture source once, when the widget is built; the lambda below it
        // then shows the choice only after the first purchase.
        var choice = build.row switch
        {
            ImprovementCatalogue.DrinksStand => Picture(game.questions.drinkImage).Size(40),
            ImprovementCatalogue.InformationKiosk => Picture(game.questions.entertainerImage).Size(48),
            _ => Picture(""),
        };
        return choice.AlignRight().AlignBottom().Margin(0, 0, -10, -3).VisibleWhen(() => build.count > 0);
    }

    private static Line Glimpse(IReadOnlyList<Build> rows)
    {
        // The name of the improvement to build first comes from the entry before the locked one:
        // row 5 points to rows[4]. So row must equal the entry's index in the list, and entry 0
        // must not be the one that is locked.
        return Card(Row(
            Stack(
                Portrait(Picture(() => Next().Picture).Tinted(Theme.Silhouette), PortraitSize)
                    .Background(Theme.DimCard with { Fill = Theme.Parchment, Shadow = 0 }),
                Picture("icons/lock").Size(28).AlignRight().AlignBottom().Margin(0, 0, -5, -3)),
            Column(
                Label(() => Next().definition.Name).Heading().Muted().OneLine(),
                Label(() => $"Build the {rows[Next().row - 1].definition.Name} first").Small().Muted())
            .Gap(2).Grow()).Gap(10))
        .Pad(10, 8).Background(Theme.DimCard).Named("Next improvement");

        // Finds the first entry not offered each time it is asked, so the glimpse moves on by
        // itself. Once all are offered it falls back to the last entry, which keeps the lambdas of
        // the hidden row from meeting a null.
        Build Next() => rows.FirstOrDefault(row => !row.IsOffered) ?? rows[^1];
    }

    private static Line Figure(string icon, string name, Label value) =>
        Row(Picture(icon).Size(24), Column(Label(name).Small().Muted(), value.Bold().OneLine()).Gap(-2).Grow()).Gap(4).Grow();
}
