namespace Tallowmere;

/// <summary>The badges won in challenges. Each speeds up one species by a fifth, for good.</summary>
public sealed class Badges(Game game) : GameComponent(game)
{
    public readonly Panel challengeBadgePanel = game.panels.Card(BackOrder.Badges, sound: Clip.Click);

    /// <summary>Takes the place of the panel's description while new badges are handed out.</summary>
    public readonly Text rewardText = new(active: false);

    public readonly int[] animalBadges = new int[SpeciesCatalogue.Count];

    /// <summary>The counts on the panel, which trail the real ones during the ceremony.</summary>
    public readonly int[] badgeNumberShown = new int[SpeciesCatalogue.Count];

    private int[] badgePickInt = [];

    /// <summary>The species that is being handed a badge.</summary>
    public int? Highlighted { get; private set; }

    public float AnimalBadgeBenefit(ItemManager herd) => animalBadges[herd.animalNumber] * 0.2f;

    /// <summary>The text on a species' ribbon.</summary>
    public string SummaryText(ItemManager herd) => $"+{(AnimalBadgeBenefit(herd) * 100).Fixed(0)}%";

    public void ChallengeBadgePanelOpen()
    {
        StopNamed(nameof(BadgeAssign));
        animalBadges.CopyTo(badgeNumberShown, 0);
        rewardText.Active = false;
        Highlighted = null;
        game.speciesDetail.AnimalDetailPanelClose();
        game.uiManager.PlainPanelOpen(challengeBadgePanel);
    }

    /// <summary>Awards the badges at once, so that leaving during the ceremony loses none.</summary>
    public void BadgesPick(int count)
    {
        badgePickInt = [.. Enumerable.Range(0, count).Select(_ => RandomIn(0, game.stats.animalsUnlockedOnce))];
        foreach (var animal in badgePickInt)
            animalBadges[animal].Add(1);
        game.boosts.MatingSpeedCalc();
        RestartNamed(BadgeAssign);
    }

    private Routine BadgeAssign()
    {
        var earned = badgePickInt.Length;
        rewardText.Active = true;
        if (earned == 0)
        {
            rewardText.Value = "You didn't earn any badges this challenge";
            yield return Wait.Seconds(4);
        }
        else
        {
            ShowLeft(earned);
            yield return Wait.Seconds(1.5);
            foreach (var (index, animal) in badgePickInt.Index())
            {
                badgeNumberShown[animal].Add(1);
                Highlighted = animal;
                game.audioUnit.Play(Clip.LevelUp);
                ShowLeft(earned - index - 1);
                yield return Wait.Seconds(1.2);
                Highlighted = null;
            }

            yield return Wait.Seconds(0.5);
        }

        rewardText.Active = false;

        void ShowLeft(int left) => rewardText.Value = $"You earned {earned} badges\n{left}/{earned}";
    }
}
