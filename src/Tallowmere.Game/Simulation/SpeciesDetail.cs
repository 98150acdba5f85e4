/*
 * Shows one herd at a time, chosen by the index in shown, from which Herd and all the figures
 * follow. Opening, paging, wearing and unlocking end in SpeciesPanelUpdate, which rewrites the
 * texts and restarts the routine that refreshes the statistics each second; closing stops that
 * routine. A locked look leads from SwitchSpecies to the unlock panel, and SpeciesUnlock then
 * takes the gems. The introduction runs through the same path: IntroductionStart sets its flag,
 * the next refresh moves the arrow and schedules the free variant, and wearing a look completes
 * it.
 */
namespace Tallowmere;

/// <summary>The detail panel of one species: its figures, its variants and the introduction to them.</summary>
public sealed class SpeciesDetail : GameComponent
{
    public readonly Panel animalDetailPanel;
    public readonly Panel speciesUnlockPanel;
    public readonly Button unlockButton;
    public readonly Text animalNameText = new();
    public readonly Text biomeText = new();
    public readonly Text badgeText = new(active: false);
    public readonly Text totalBonusBottomText = new();
    public readonly Text speciesUnlockPanelCostText = new();
    public readonly IReadOnlyList<StatLine> statDisplay;

    /// <summary>The introduction's invitation.</summary>
    public readonly SceneObject skinsIntroPanel = new(active: false);

    /// <summary>Its arrows: at the Dodo's details, then at the free variant.</summary>
    public readonly SceneObject tutorialArrow1 = new(active: false), tutorialArrow2 = new(active: false);

    public bool animalDetailPanelOpenedOnceBool;
    public bool skinsTutorialCompleteBool;

    /// <summary>
    /// True from the invitation until a look is worn; SpeciesPanelUpdate and SwitchSpecies behave
    /// differently while it is set.
    /// </summary>
    private bool skinsTutorialActiveBool;
    /// <summary>
    /// Set with the first delayed grant and not cleared again here, so paging through herds during
    /// the introduction starts no second one.
    /// </summary>
    private bool freeVariantStarted;
    /// <summary>
    /// Index into game.animal. Browse keeps it below the number of species owned, while
    /// AnimalDetailPanelOpen takes it from the herd as it comes.
    /// </summary>
    private int shown;

    public SpeciesDetail(Game game)
        : base(game)
    {
        animalDetailPanel = game.panels.Card(BackOrder.SpeciesDetail, close: AnimalDetailPanelClose);
        speciesUnlockPanel = game.panels.Card(BackOrder.VariantUnlock);
        unlockButton = new Button(() => CanUnlock);
        // Each line holds a function that looks up Herd when it is updated, so paging to another
        // species needs no new lines. The Fossil Center line has a condition of its own, the
        // ownership of that room.
        statDisplay =
        [
            new("Population", () => $"{Herd.count.Grouped()}/{Herd.maxCount.Grouped()}"),
            new("Birth Rate", () => $"{Herd.birthRate.Fixed(2)}%"),
            new("Death Rate", () => $"{Herd.deathRate.Fixed(2)}%"),
            new("Mating Speed", () => $"{Herd.matingSpeedVisible.Fixed(2)}/s"),
            new("Statue Bonus", () => $"+ {(game.statues.StatueBenefit(Herd.BiomeInt) * 100).Fixed(0)}%"),
            new("Growth", () => $"{Herd.PopPerSec.Fixed(2)}/s"),
            new("Value Growth", () => $"${Herd.ValuePerSec.SignedBig()}/s"),
            new("Bought", () => Herd.animalsBought.Grouped()),
            new("Sold", () => Herd.animalsSold.Grouped()),
            new("Born", () => Herd.animalsBorn.Grouped()),
            new("Dead", () => Herd.animalsDead.Grouped()),
            new("Herd Value", () => $"${Herd.TotalValue.Big()}"),
            new("Fossil Center", () => $"${game.rareAnimals.cashEarnedFromShinigami[shown].Big()}")
            {
                When = () => game.rareAnimals.Owns(Room.FossilCenter),
            },
        ];
    }

    public ItemManager Herd => game.animal[shown];

    /// <summary>The variant that the unlock panel offers.</summary>
    public Look Offered { get; private set; } = Look.Rare;

    /// <summary>
    /// The look must exist for this species, still be locked and be covered by the gems held: a
    /// Rare one costs 100, so 99 gems are refused. The base look counts as unlocked and can't be
    /// bought.
    /// </summary>
    private bool CanUnlock => Herd.definition.Variants.Contains(Offered) && !game.species.IsUnlocked(Herd, Offered)
        && game.money.science >= Species.UnlockCost(Offered);

    public void AnimalDetailPanelOpen(ItemManager herd)
    {
        shown = herd.animalNumber;
        animalDetailPanelOpenedOnceBool = true;
        animalDetailPanel.Show();
        game.boosts.MatingSpeedCalc();
        SpeciesPanelUpdate();
    }

    public void AnimalDetailPanelClose()
    {
        // The offer concerns the herd on display, so it goes away together with the details.
        speciesUnlockPanel.Hide();
        animalDetailPanel.Hide();
        StopNamed(nameof(UpdateFunction));
    }

    public void SpeciesForwardButton() => Browse(1);

    public void SpeciesBackwardButton() => Browse(-1);

    /// <summary>Wears a look, or offers it for gems when it is locked.</summary>
    public void SwitchSpecies(Look look)
    {
        game.audioUnit.Play(Clip.Click);
        // A locked look is only offered here: the method returns before anything is worn, and the
        // introduction stays unfinished.
        if (!game.species.IsUnlocked(Herd, look))
        {
            SpeciesUnlockPanelOpen(look);
            return;
        }

        game.species.Wear(Herd, look);
        SpeciesPanelUpdate();
        // Whichever look was put on completes the introduction, the base one included.
        if (skinsTutorialActiveBool)
        {
            tutorialArrow2.Active = skinsTutorialActiveBool = false;
            skinsTutorialCompleteBool = true;
        }
    }

    public void SpeciesUnlock()
    {
        // Tested again because the method can be called without the button, and AddGems below
        // would take the cost without checking what is held.
        if (!CanUnlock)
            return;

        var cost = Species.UnlockCost(Offered);
        game.money.AddGems(-cost);
        game.species.gemsSpentOnSpecies.Add(cost);
        // Wear does not ask whether the look is unlocked, so it may come before Grant. Grant marks
        // the variant and has the herd's mating speed worked out anew.
        game.species.Wear(Herd, Offered);
        game.species.Grant(Herd, Offered);
        game.analytics.SpeciesUnlockedAnalytic(Offered);
        speciesUnlockPanel.Hide();
        SpeciesPanelUpdate();
    }

    /// <summary>Invites the player to the variants, once the tutorial is out of the way.</summary>
    public void IntroductionStart()
    {
        // Does nothing once the introduction is complete. Otherwise one assignment shows the
        // invitation and the first arrow and sets the flag that the next SpeciesPanelUpdate acts
        // on.
        if (!skinsTutorialCompleteBool && game.tutorial.tutorialCompleted)
            skinsIntroPanel.Active = tutorialArrow1.Active = skinsTutorialActiveBool = true;
    }

    private void SpeciesUnlockPanelOpen(Look look)
    {
        Offered = look;
        speciesUnlockPanelCostText.Value = $"x {Species.UnlockCost(look)}";
        speciesUnlockPanel.Show();
    }

    private void Browse(int direction)
    {
        var owned = game.stats.speciesOwned;
        // Wraps at both ends. With 7 owned, going back from 0 gives (0 - 1 + 7) % 7 = 6, and going
        // on from 6 gives 14 % 7 = 0. Without the added count the first would be -1, since the
        // remainder keeps the sign. At least one species must be owned, or the division by zero
        // throws.
        shown = (shown + direction + owned) % owned;
        game.audioUnit.Play(Clip.Click);
        SpeciesPanelUpdate();
    }

    private void SpeciesPanelUpdate()
    {
        // The player has found the details, so the invitation and the first arrow give way to the
        // second, which points at the variant.
        if (skinsTutorialActiveBool)
        {
            skinsIntroPanel.Active = tutorialArrow1.Active = false;
            tutorialArrow2.Active = true;
            if (!freeVariantStarted)
                StartRoutine(After(1, TutorialFunction));
            freeVariantStarted = true;
        }

        animalNameText.Value = Herd.AnimalName;
        biomeText.Value = $"Zone {Herd.BiomeInt + 1}";
        badgeText.Active = game.badges.animalBadges[shown] > 0;
        badgeText.Value = $"{(game.badges.AnimalBadgeBenefit(Herd) * 100).Fixed(0)}%";
        totalBonusBottomText.Value = $"Total: x {game.species.SpeciesBonusTotal(Herd).Fixed(2)}";
        // TutorialFunction calls this a second after it was scheduled, when the panel may have
        // been closed; without the test the refresh would then run for a hidden panel.
        if (animalDetailPanel.IsOpen)
            RestartNamed(UpdateFunction);
    }

    private void TutorialFunction()
    {
        // Goes to the Dodo whichever herd is on display, and costs no gems. With the Epic variant
        // that SpeciesInitialization marks, its bonus rises from 5 to 2.5 + 5 = 7.5.
        game.species.Grant(game.animal[0], Look.Rare);
        SpeciesPanelUpdate();
    }

    private Routine UpdateFunction() => Every(1, StatsUpdate);

    private void StatsUpdate()
    {
        // Comes before the loop because the lines read their rates from the herd.
        Herd.RatesUpdate();
        foreach (var line in statDisplay)
            line.Update();
    }
}
