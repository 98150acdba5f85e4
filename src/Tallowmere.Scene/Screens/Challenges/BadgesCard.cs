/*
 * Builds the dialog that shows one square per herd, with its picture and badge count. Build wraps
 * two versions of the same grid, one for wide windows and one for narrow, and Square makes each
 * cell. The cells hold functions, not values, so discovery, counts and the highlight are read from
 * the game's stats and badges as they change.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>Every species with its badges. New ones are handed out here, one by one.</summary>
internal static class BadgesCard
{
    [Screen]
    public static Widget Build(Game game)
    {
        // The hint and the ceremony text share one Stack, and the hint hides while rewardText is
        // active so that the two never overlap.
        var badges = game.badges;
        return game.Dialog(
            badges.challengeBadgePanel, "icons/badge", "Badges",
            Stack(
                Label("Badges are won in challenges. Each makes its species mate 20% faster, in every park.").Center()
                    .VisibleWhen(() => !badges.rewardText.Active),
                Label(badges.rewardText).Heading().Toned(Tone.Highlight).Center().Named("Ceremony"))
            .Pad(12, 2).MinHeight(58).Background(Theme.DarkWell),
            Collection(game, leastCellWidth: 72, pictureSize: 64).WhenWide(),
            Collection(game, leastCellWidth: 54, pictureSize: 48).WhenNarrow())
        .CardWidth(680);
    }

    private static Flow Collection(Game game, float leastCellWidth, float pictureSize) =>
        Grid(leastCellWidth, game.animal.Select(herd => Square(game, herd, pictureSize))).Gap(6);

    private static Box Square(Game game, ItemManager herd, float pictureSize)
    {
        // The herd's animalNumber is the key for the three lookups below, so the cell does not
        // depend on its position in the grid.
        var (badges, number) = (game.badges, herd.animalNumber);
        // The highlight is tested first, so it wins over the other backgrounds. A known species
        // with 0 badges gets the same plain well as an unknown one.
        return Stack(
            Picture(() => IsKnown() ? game.species.Picture(herd) : "icons/unknown").Animated(IsHighlighted)
                .Size(pictureSize).Center().Margin(0, 3),
            Row(Picture("icons/badge").Size(24), Tag(Label(() => $"{Count()}"), Theme.Rust)).Gap(-5)
                .AlignLeft().AlignTop().Margin(-5, -5, 0, 0).VisibleWhen(() => IsKnown() && Count() > 0))
        .Background(() => IsHighlighted() ? Theme.Gold : IsKnown() && Count() > 0 ? Theme.Portrait : Theme.Well)
        .Named($"{herd.AnimalName} badges")
        .Hint(() => IsKnown() ? $"{herd.AnimalName} {badges.SummaryText(herd)}" : "Not discovered yet");

        bool IsKnown() => game.stats.animalUnlockedOnce[number];

        bool IsHighlighted() => badges.Highlighted == number;

        int Count() => badges.badgeNumberShown[number];
    }
}
