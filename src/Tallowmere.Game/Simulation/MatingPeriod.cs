/*
 * Starts from a factor for the parks sold, takes off the beginner's share and divides by one bonus
 * after another, then stretches the result by a step table. Of stores nothing, so a caller has to
 * ask again once a bonus has changed. CardFactor supplies the divisor that depends on the herd's
 * type.
 */
namespace Tallowmere;

/// <summary>The seconds between a herd's draws: every breeding bonus of the game meets here.</summary>
public static class MatingPeriod
{
    private static readonly (double From, float Value)[] ReductionByParksSold =
        [(0, 1.2f), (2, 1.25f), (3, 1.3f), (4, 1.4f), (5, 1.5f)];

    private static readonly (double From, float Value)[] SlowDownByPeriod =
    [
        (0, 1), (2, 1.15f), (3, 1.2f), (4, 1.25f), (5, 1.3f), (6, 1.35f), (8, 1.45f),
        (10, 1.5f), (15, 1.55f), (20, 1.6f), (25, 1.65f), (30, 1.7f), (50, 1.8f),
    ];

    /// <returns>The period, and the speed factor that the player is shown.</returns>
    public static (float Period, float Visible) Of(ItemManager herd, Game game)
    {
        var rooms = game.rareAnimals;
        var gameSpeed = game.speedControl.gameSpeed;
        // With fewer than five species owned the parks sold count as none, so the factor is 1.2
        // however many were sold.
        var reduction = ReductionByParksSold.Band(game.stats.speciesOwned >= 5 ? game.stats.zoosSold : 0);
        var beginner = 1 - game.animalUnlock.matingSpeedBonusAtGameStart;

        // Single precision, left to right: regrouping would shift the last digit of every period.
        var bonuses = beginner
            / (game.boosts.matingBoost + 1)
            / (rooms.currentBenefit[Room.FertilityClinic] + 1)
            / rooms.currentBenefit[Room.InnovationCenter]
            / (rooms.CurrentBenefitGenetics1 + 1)
            / (game.badges.AnimalBadgeBenefit(herd) + 1)
            / (game.statues.StatueBenefit(herd.BiomeInt) + 1)
            / game.species.SpeciesBonusTotal(herd);
        var unslowed = reduction * bonuses
            / CardFactor(herd.definition.AnimalType, game.cards)
            / game.cards.Benefit(Card.GeneticExperiments, otherwise: 1)
            / gameSpeed;

        // The row is chosen by the period before slowing, and only once: 4 seconds become 4 * 1.25
        // = 5, and the row for 5 is not applied on top.
        var slowDown = SlowDownByPeriod.Band(unslowed);
        var period = unslowed * slowDown;
        // Dividing game speed, reduction, slow-down and beginner's share back out leaves the
        // bonuses alone. With a variant bonus of 2.5, a reduction of 1.2 and all else neutral, the
        // period is 1.2 / 2.5 = 0.48 and the speed shown is 1 / (0.48 / 1.2) = 2.5.
        return (period, 1 / (gameSpeed * period / reduction / slowDown / beginner));
    }

    /// <summary>
    /// The caller divides by this factor, so while Special Care is active the 0.75 of a type that
    /// was not picked makes its period a third longer.
    /// </summary>
    private static float CardFactor(DinoType type, Cards cards)
    {
        var factor = cards.Benefit((int)type, otherwise: 1);
        if (cards.cardActive[Card.SpecialCare])
            factor *= type == cards.SpecialCarePick ? cards.Value(Card.SpecialCare) : 0.75f;
        return factor;
    }
}
