/*
 * Poses the Cards screen from the welcome gift to a well-stocked collection. The later shots start
 * from Collector, which builds a new full park at each call.
 */
namespace Tallowmere.Tools.Gallery;

internal sealed class CardsShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("cards-welcome", () => Parks.New(), player => player.Click("Cards")),
        new("cards-first-draw", () => Parks.New(), player =>
        {
            player.Click("Cards");
            player.Click("Claim welcome gift");
            player.Click("Draw a Card");
        }),
        new("cards-half-built", () => Parks.HalfBuilt(), player => player.Click("Cards", times: 3)),
        new("cards-full", Collector, player =>
        {
            player.Click("Cards");
            player.Find("Logistics Manager card");
        }),
        new("cards-detail", Collector, player =>
        {
            player.Click("Cards");
            player.Hold("Genetic Experiments card", 0.6);
        }),
        new("cards-special-care", Collector, player => player.Click("Special Care chip")),
    ];

    private static Player Collector()
    {
        var player = Parks.Full();
        var cards = player.Game.cards;
        // Levels step down by position and start again every third card: MaxLevel, MaxLevel - 1,
        // MaxLevel - 2, then MaxLevel.
        foreach (var (index, card) in Card.All.Index())
            cards.cardLevel[card.Number] = Card.MaxLevel - (index % 3);
        // The special care shot clicks the Special Care chip without opening Cards, so that card
        // has to be placed here.
        foreach (var card in new[] { Card.SpecialCare, Card.GeneticExperiments, Card.MarketingCampaign })
            cards.Place(card);
        return player;
    }
}
