/*
 * Records earned achievements and pays gems for them. Checks compare a family's value with its
 * tiers and pass those reached to Award, which counts and announces each one once. Some families
 * are checked in a round every five seconds, others when a public check method is called, while
 * mysteries go straight to Award. The player's rewards follow from achievementCount and
 * rewardsClaimed, which AchievementRewardClaim raises by one for each payment.
 */
namespace Tallowmere;

/// <summary>Which achievements are earned, the checks that award them, and the gems that every ten pay.</summary>
public sealed class Achievements : GameComponent
{
    public const int PerReward = 10;

    /// <summary>Stands in for whatever is not earned or unlocked yet.</summary>
    public const string UnknownPicture = "icons/unknown";

    private const int FirstReward = 3, LargestReward = 10;
    private const int LargeHerd = 20_000;

    /// <summary>The families whose values drift, so that no single action can check them.</summary>
    private static readonly AchievementFamily[] Watched =
    [
        .. HerdAchievements.All,
        GoalAchievements.ZooValue,
        GoalAchievements.Improvements,
        GoalAchievements.Rooms,
        GoalAchievements.VisitorIncome,
        GoalAchievements.ZooAge,
        GoalAchievements.AnimalsBorn,
        GoalAchievements.AnimalsSold,
    ];

    /// <summary>
    /// Compared by reference, since Achievement is a record and two with equal contents would
    /// otherwise count as one. Award adds here and to achievementCount together; keep the two in
    /// step.
    /// </summary>
    public readonly HashSet<Achievement> earned = new(ReferenceEqualityComparer.Instance);
    public readonly Panel achievementRewardPanel;
    public readonly Button rewardButton;
    public readonly Text achievementRewardPopupTextDisplay = new();

    public int achievementCount, rewardsClaimed;

    public Achievements(Game game)
        : base(game)
    {
        achievementRewardPanel = game.panels.Overlay(BackOrder.AchievementReward, slideSeconds: 0.15);
        rewardButton = new Button(() => RewardAvailableCount > 0);
    }

    /// <summary>
    /// With 37 earned and 2 claimed, 37 / 10 gives 3, so 1 is waiting.
    /// </summary>
    public int RewardAvailableCount => (achievementCount / PerReward) - rewardsClaimed;

    /// <summary>
    /// Grows by one gem with each claim up to the largest: 3 for the first, 4 for the second, 10
    /// from the eighth on.
    /// </summary>
    private int AchievementRewardValue => FirstReward + Math.Min(rewardsClaimed, LargestReward - FirstReward);

    /// <summary>The number of the highest tier earned; 0 for none.</summary>
    public int TiersEarned(AchievementFamily family)
    {
        // Searches from the top down, so a tier missing below an earned one does not lower the
        // result.
        var tiers = family.Tiers.Count;
        while (tiers > 0 && !earned.Contains(family.Tiers[tiers - 1]))
            tiers--;
        return tiers;
    }

    public void Award(Achievement achievement)
    {
        if (!earned.Add(achievement))
            return;

        achievementCount.Add(1);
        game.awardPopUp.Announce("Achievement", achievement.Text, achievement.Picture);
    }

    /// <summary>
    /// This family and those of the five checks below are not in Watched, so a tier they reach is
    /// awarded only when its check is called.
    /// </summary>
    public void UpgradeCountAchievementCheck() => Check(GoalAchievements.AnimalUpgrades);

    public void BoostCountAchievementCheck() => Check(GoalAchievements.Boosts);

    public void TradeCountAchievementCheck() => Check(GoalAchievements.Trades);

    public void SellZooAchievementCheck() => Check(GoalAchievements.ZoosSold);

    public void FossilsSpentAchievementCheck() => Check(GoalAchievements.FossilsSpent);

    public void SpeciesOwnedAchievementCheck() => Check(GoalAchievements.SpeciesOwned);

    public void RuziRavivoApocalypseAchievement() => Award(Mystery.RuziRavivoApocalypse.Achievement);

    public void ConquerWorldAchievement() => Award(Mystery.ConquerWorld.Achievement);

    public void DungBeetleParadiseAchievement() => Award(Mystery.DungBeetleParadise.Achievement);

    public void NoVisitorsAchievement() => Award(Mystery.NoVisitors.Achievement);

    public void AchievementRewardSetup()
    {
        achievementRewardPopupTextDisplay.Value = $" x {AchievementRewardValue}";
        achievementRewardPanel.Show();
    }

    public void AchievementRewardClaim()
    {
        if (achievementRewardPanel.IsOpen && RewardAvailableCount > 0)
        {
            // Paid before rewardsClaimed rises, because the value depends on it: the other way
            // round, the first claim would pay 4 gems and not the 3 shown.
            game.money.AddGems(AchievementRewardValue);
            rewardsClaimed++;
        }

        achievementRewardPanel.Hide();
    }

    protected override void Start() => StartRoutine(AchievementsMethod());

    private Routine AchievementsMethod()
    {
        while (true)
        {
            yield return Wait.Seconds(5);
            game.stats.ZooValueFromLastAnimalValue();
            foreach (var family in Watched)
                Check(family);

            // The flag is tested first, which spares the search through the herds once the large
            // multiplier is active. A herd of exactly 20,000 is not enough.
            if (!game.buyMultiplier.bottomPanelLargeActive && game.OwnedAnimals.Any(herd => herd.count > LargeHerd))
                game.buyMultiplier.ActivateLargeBuyMultiplier();
        }
    }

    private void Check(AchievementFamily family)
    {
        // Stops at the first threshold not reached, so tiers must be in rising order. With
        // thresholds of 10, 50 and 100, a value of 60 awards the first two; Award ignores those
        // already earned, so checking again does no harm.
        var value = family.Value(game);
        for (var tier = 0; tier < family.Tiers.Count && value >= family.Tiers[tier].Threshold; tier++)
            Award(family.Tiers[tier]);
    }
}
