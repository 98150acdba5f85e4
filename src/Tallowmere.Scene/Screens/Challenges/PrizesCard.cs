/*
 * Builds the table of prizes by park value, and the pair of buttons with which both challenge
 * panels lead to it and to the badges. Each row is numbered by its tier's place in
 * ChallengeTier.All, and that number is matched against the challenge's current and best tier.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>What a challenge pays for each park value.</summary>
internal static class PrizesCard
{
    /// <summary>
    /// The headings and the rows share this width and the same side padding, which keeps the
    /// figures under their headings.
    /// </summary>
    private const float FigureWidth = 76;

    /// <summary>
    /// Index runs before Skip, so the first row shown carries number 1, its true place in the list.
    /// The other way round it would carry 0, and the tags would land on the wrong rows.
    /// </summary>
    [Screen]
    public static Widget Build(Game game) =>
        game.Dialog(
            game.challenge.challengePrizeDetailPanel, "icons/awards", "Prizes",
            Row(
                Label("Park value").Small().Muted().Grow(),
                Label("Badges").Small().Muted().Width(FigureWidth),
                Label("Fossils").Small().Muted().Width(FigureWidth))
            .Pad(12, 0),
            Column(ChallengeTier.All.Index().Skip(1).Select(each => Tier(game.challenge, each.Index, each.Item))).Gap(2))
        .CardWidth(420);

    /// <summary>The buttons that lead from a challenge panel to this card and to the badges.</summary>
    public static Line Links(Game game) =>
        Buttons(
            Button("Prizes").Icon("icons/awards").Style(Theme.Blue)
                .OnClick(() => game.uiManager.PlainPanelOpen(game.challenge.challengePrizeDetailPanel)),
            Button("Your Badges").Icon("icons/badge").Style(Theme.Blue).OnClick(game.badges.ChallengeBadgePanelOpen));

    private static Line Tier(Challenge challenge, int number, ChallengeTier tier)
    {
        // Reached rows turn gold; the rest are striped by number, so 1 and 3 get a well and 2 gets
        // no background.
        return Row(
            Label(tier.ValueText).Bold(),
            Tag(Label("Reached"), Theme.Rust).VisibleWhen(IsReached),
            Tag(Label("Best"), Theme.DeepTeal).VisibleWhen(() => challenge.bestChallengeTier == number),
            Spacer(),
            Stat("icons/badge", Label($"{tier.Badges}")).Width(FigureWidth),
            Stat("icons/fossil", Label($"{tier.Fossils}")).Width(FigureWidth))
        .Pad(12, 3).Background(() => IsReached() ? Theme.GoldChip : number % 2 == 1 ? Theme.Well : null);

        // This is an equality, so at tier 3 only row 3 is tagged, not rows 1 and 2.
        bool IsReached() => challenge.IsUnderway && challenge.CurrentChallengeTier == number;
    }
}
