/*
 * Builds the panel that offers a challenge, along with the two questions that guard its start.
 * Build lists the fixed rules and ends in two buttons, neither of which starts anything directly.
 * The challenge begins when a Yes calls StartChallenge, and the two questions differ there only in
 * the doubleFossils argument.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The rules of a challenge, and the two ways to start one.</summary>
internal static class ChallengeStartPanel
{
    /// <summary>
    /// Build turns each entry into a card, in this order. The figures are plain text, not read from
    /// the game, so a change to the challenge's length or to the badge bonus must be made here by
    /// hand, and in the wording of the badges dialog as well.
    /// </summary>
    private static readonly (string Icon, string Title, string Text)[] Rules =
    [
        ("icons/sell-park", "Start afresh", "This park is sold for its fossils, whatever it is worth."),
        ("icons/clock", "Race for 24 hours", "Make the new park as valuable as you can. The clock runs while you are away, too."),
        ("icons/badge", "Win badges and fossils", "Each badge makes one of your species mate 20% faster, for good."),
    ];

    [Screen]
    public static Widget Build(Game game)
    {
        var challenge = game.challenge;
        // The double start is bound to doubleFossilsButton and shows its cost in gems from
        // ZooSale.DoubleGems, so the price shown follows that value.
        return game.SidePanel(
            challenge.challengeStartPanel, "icons/challenge", "Challenge",
            Scroll(Column(
                [
                    Row(
                        Picture("icons/challenge").Size(72),
                        Label("How far can you take a park in one day?").Heading().Grow())
                    .Gap(12).Pad(14, 10).Background(Theme.DarkWell),
                    .. Rules.Select(rule =>
                        Card(Row(
                            Picture(rule.Icon).Size(44),
                            Column(Label(rule.Title).Bold(), Label(rule.Text).Small().Muted()).Gap(0).Grow()).Gap(12))
                        .Pad(12, 6)),
                    PrizesCard.Links(game),
                ]))
            .Pad(12),
            Footer(Buttons(
                Button("Start Challenge").OnClick(challenge.ChallengeStartAreYouSureOpen),
                Button("Start, Double Fossils", challenge.doubleFossilsButton).Style(Theme.Purple)
                    .Price(() => $"{ZooSale.DoubleGems}", "icons/gem").OnClick(challenge.DoubleFossilsPanelOpen))));
    }

    /// <summary>
    /// The question is a function because the park's value can change after the widget is built.
    /// The sale price goes in as a detail, so it stands between the question and the buttons.
    /// </summary>
    [Screen]
    public static Widget StartQuestion(Game game) =>
        Confirmation.Build(
            game, game.challenge.challengeStartAreYouSurePanel, "icons/challenge", "Start the challenge?",
            Label(() => $"Your park, worth {game.zooSale.PricedValue.Dollars()}, is sold now and the 24 hours begin."),
            Button("Yes").OnClick(() => game.challenge.StartChallenge(doubleFossils: false)),
            SalePrice.Build(game.zooSale));

    /// <summary>
    /// The wording comes from doubleFossilsText, a text the game itself owns, so it is changed
    /// there and not here.
    /// </summary>
    [Screen]
    public static Widget DoubleFossilsQuestion(Game game) =>
        Confirmation.Build(
            game, game.challenge.doubleFossilsPanel, "icons/fossil", "Start with double fossils?",
            Label(game.challenge.doubleFossilsText),
            Button("Yes").Style(Theme.Purple).OnClick(() => game.challenge.StartChallenge(doubleFossils: true)));
}
