/*
 * Keeps the purchase counts of one boost and derives its price and availability from them, from
 * its definition and from the game's state. Buy tests CanBuy again, as the button does, then takes
 * payment, counts the purchase and runs the effect.
 */
namespace Tallowmere;

/// <summary>A boost that is bought with gems. Its price rises a tenth with every purchase in the same park.</summary>
public sealed class Boost
{
    public readonly Button button;
    public readonly Text costDisplay;

    public int countThisZoo, totalCount, gemsSpent;

    private readonly Game game;

    public Boost(Game game, BoostDefinition definition)
    {
        this.game = game;
        Definition = definition;
        button = new Button(() => CanBuy);
        costDisplay = Text.Of(() => Cost, cost => $"x {cost}");
    }

    public BoostDefinition Definition { get; }

    /// <summary>
    /// With a base price of 10 and three purchases in this park, 1.1 cubed times 10 gives 13.31
    /// before rounding.
    /// </summary>
    public int Cost => (Arithmetic.Pow(1.1f, countThisZoo) * Definition.BasePrice).Rounded();

    public BoostTimer? Timer => Definition.Timer?.Invoke(game.boosts);

    public bool IsRunning => Timer is { active: true };

    public string? Obstacle => Definition.Obstacle(game);

    private bool CanBuy => game.money.science >= Cost && !IsRunning && Obstacle is null;

    public void Buy()
    {
        if (!CanBuy)
            return;

        // Both uses of Cost must precede the increment of countThisZoo, which raises it; otherwise
        // the player would pay the next purchase's price.
        gemsSpent.Add(Cost);
        game.money.AddGems(-Cost);
        countThisZoo.Add(1);
        totalCount.Add(1);
        game.stats.boostCount.Add(1);
        Definition.Effect(game.boosts);

        if (Definition.IsRemarkedOn)
        {
            game.achievements.BoostCountAchievementCheck();
            game.eventComments.BoostPriceIncreaseCommentStart();
        }

        game.boosts.BoostUIUpdate();
        game.analytics.BoostPurchase(Definition.Number);
    }
}
