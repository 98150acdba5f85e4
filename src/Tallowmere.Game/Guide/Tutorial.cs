using static Tallowmere.Speaker;

namespace Tallowmere;

/// <summary>The guide's first question, and the tutorial for those who say yes.</summary>
public sealed class Tutorial(Game game) : GameComponent(game)
{
    private const int StrayDodos = 10;

    public readonly Panel welcomePanel = game.panels.Unchained(slideSeconds: 0.5);
    public readonly Text welcomeDisplay = new();

    /// <summary>The question's Yes and No.</summary>
    public readonly SceneObject welcomeAnswers = new();

    /// <summary>The arrows at the Dodo's Buy button, at its Upgrade button and at the birth rate upgrade.</summary>
    public readonly SceneObject helpArrow1 = new(false), helpArrow2 = new(false), helpArrow3 = new(false);

    /// <summary>The player said yes.</summary>
    public bool tutorialEnable;

    public bool tutorialDecisionClicked, tutorialSkipped;

    /// <summary>The upgrade panel was found; the first lesson ended; the lesson on selling ended; all of it is over.</summary>
    public bool tutorial1Complete, tutorial2Complete, tutorial3Complete, tutorialCompleted;

    private bool upgradeClicked;

    /// <summary>The Upgrade buttons work.</summary>
    public bool UpgradesUnlocked { get; private set; }

    /// <summary>The buttons that the tutorial holds back work.</summary>
    public bool FeaturesUnlocked { get; private set; }

    /// <summary>The batch sizes are on offer.</summary>
    public bool MultiplierUnlocked { get; private set; }

    /// <summary>Asks whether the player wants the tutorial.</summary>
    public void ResetPanelsDefault()
    {
        welcomeDisplay.Value = "First I need to know how much experience you have running a zoo. "
            + "Would you like me to guide you with a brief tutorial?";
        welcomePanel.Show();
    }

    public void StartTutorial()
    {
        if (!Decide(wantsTutorial: true))
            return;

        StartRoutine(StartHelp1());
        StartNamed(SafetyNet);
    }

    public void StartGameNoTutorial()
    {
        if (!Decide(wantsTutorial: false))
            return;

        tutorialSkipped = true;
        Complete();
        welcomeDisplay.Value =
            "Silly me, of course you already know what you're doing. You can always check out the help menu in settings.";
        StartRoutine(After(5, welcomePanel.Hide));
    }

    public void UpgradeClickedBool() => upgradeClicked = true;

    public void TutorialEndStart()
    {
        if (tutorialEnable && !tutorialCompleted && !IsRunning(nameof(TutorialEnd)))
            StartNamed(TutorialEnd);
    }

    /// <summary>Takes up the tutorial where the saved flags left it.</summary>
    public void AfterLoad()
    {
        if (tutorialCompleted)
        {
            Complete();
        }
        else if (!tutorial1Complete || !tutorialEnable)
        {
            ResetPanelsDefault();
        }
        else if (!tutorial3Complete)
        {
            UpgradesUnlocked = true;
            game.animalUnlock.lockedRow.Active = true;
            StartRoutine(ResumeSelling());
            StartNamed(SafetyNet);
        }
        else
        {
            ActivateNormalFeatures();
            TutorialEndStart();
            StartNamed(SafetyNet);
        }
    }

    /// <summary>False when the question has been answered already.</summary>
    private bool Decide(bool wantsTutorial)
    {
        if (!welcomeAnswers.Active)
            return false;

        welcomeAnswers.Active = false;
        tutorialEnable = wantsTutorial;
        tutorialDecisionClicked = true;
        game.openZoo.WelcomeScreenDone();
        return true;
    }

    private void ActivateNormalFeatures()
    {
        UpgradesUnlocked = MultiplierUnlocked = true;
        game.money.scienceDisplay.Active = true;
        game.animalUnlock.lockedRow.Active = true;
    }

    private void UnlockEverything()
    {
        ActivateNormalFeatures();
        FeaturesUnlocked = true;
        game.menuButtons.achievementButtonObject.Active = true;
        game.menuButtons.statsButtonObject.Active = true;
    }

    private void Complete()
    {
        tutorial1Complete = tutorial2Complete = tutorial3Complete = tutorialCompleted = true;
        helpArrow3.Active = false;
        UnlockEverything();
    }

    private Routine StartHelp1()
    {
        welcomePanel.Hide();
        game.uiManager.GoToUIAnimal(0);

        // She takes her turn before the pause, or the awards of the starting rooms would slip in ahead of her.
        using var talk = game.help.Conversation();
        game.help.Seize(talk);
        yield return Wait.Seconds(1);

        talk.Show(VevNormal.Says("Lets start by buying 20 Dodos").Naming(Landmark.Buy(game.animal[0])));
        helpArrow1.Active = true;
        yield return Wait.Until(() => game.animal[0].count >= 20, every: 0.5);

        helpArrow1.Active = false;
        UpgradesUnlocked = true;
        yield return talk.Say(VevNormal.Says(
            "Now that you have some dodos, their birth rate has increased.\n\nNotice that they're starting to mate"), 8);

        helpArrow2.Active = true;
        yield return talk.Direct(
            VevNormal.Says(
                "Every second there's a chance that a new dino will be born or die, that's decided by its birth and death rate "
                + "percentage.\n\nTo help your odds, open the <color=#ffa500ff> upgrade panel </color>").Naming(Landmark.Upgrades(game.animal[0])),
            () => upgradeClicked, every: 0.5);

        // A player who found the menu early may have closed it again, and she is about to explain it.
        if (!game.upgradeManager2.upgradePanel.IsOpen)
            game.upgradeManager2.UpgradeMenuOpen(game.animal[0]);

        helpArrow2.Active = false;
        helpArrow3.Active = true;
        tutorial1Complete = true;
        // A player who closes the menu before she is done has sent its words away with it.
        var menu = game.upgradeManager2.upgradePanel;
        yield return talk.SayWhile(VevNormal.Says(
            "This is the dino upgrade menu. Here you can upgrade individual dinos. "
            + "\n\nBuy a few birth rate upgrades, watch as the birth rate percentage rises").Naming(Landmark.Upgrade(SpeciesUpgrade.BirthRate)), 8,
            () => menu.IsOpen);

        talk.Hide();
        tutorial2Complete = true;
        yield return Wait.For(StartHelp2(talk));
    }

    /// <summary>A beginner who sells every animal and spends the money would have no way to earn any more.</summary>
    private Routine SafetyNet()
    {
        var dodos = game.animal[0];
        while (!tutorialCompleted)
        {
            yield return Wait.Seconds(5);
            if (game.money.cash < 2 * dodos.costWithoutMult && game.OwnedAnimals.All(herd => herd.count < 2))
            {
                dodos.ChangeCount(StrayDodos);
                using var aside = new Dialogue(game.help, waitsForPlayer: false);
                game.help.Seize(aside);
                yield return aside.Say(VevHappy.Says(
                    $"No dinos and no money? Luckily I found {StrayDodos} Dodos queuing at the ticket booth.\n\n"
                    + "Always keep a few. It takes two to make more!"), 8);
            }
        }
    }

    private Routine ResumeSelling()
    {
        using var talk = game.help.Conversation();
        yield return talk.Claim(settle: 0);
        yield return Wait.For(StartHelp2(talk));
    }

    private Routine StartHelp2(Dialogue talk)
    {
        yield return Wait.Until(() => !game.upgradeManager2.upgradePanel.IsOpen, every: 1);
        yield return Wait.Seconds(3);

        // The lesson is about the Dodos' row, and its words wait wherever the row cannot be reached.
        if (!game.uiManager.animalSummaryPanel.IsOpen)
            game.uiManager.GoToUIAnimal(0);
        var sell = Landmark.Sell(game.animal[0]);
        yield return talk.Ask(VevNormal.Says(
            "Now you can sell your dodos for cash. Be careful not to sell too many or the birth rate will drop. "
            + "\n\nTry to balance the birth rate with the amount you're willing to sell").Naming(sell));
        yield return talk.Ask(VevNormal.Says(
            "It helps to increase the sell price of your dinos once they're populating fast enough on their own. "
            + "\n\nContinue selling dodos and upgrading them until you're ready to build a new enclosure").Naming(sell));

        tutorial3Complete = true;
        game.animalUnlock.lockedRow.Active = true;

        // After a restart the second species can be unlocked before this lesson is over.
        if (game.stats.speciesOwned > 1)
            TutorialEndStart();
    }

    private Routine TutorialEnd()
    {
        yield return Wait.Seconds(15);
        yield return Wait.Until(() => !game.help.HelpActive && game.animal[1].count >= 4, every: 1);

        using var talk = game.help.Conversation();
        yield return talk.Claim(settle: 2);
        var praise = VevNormal.Says(
            "It looks like you've got the hang of things. I'll go ahead and add the other controls for you to play with");
        yield return talk.Say(praise, 5);

        UnlockEverything();
        yield return talk.Ask(praise);
        yield return talk.Ask(VevNormal.Says(
            "When you close the game, your dinos will continue to populate. But only for 2 hours."
            + "\n\nOnce we open the park we can find a way to increase the max idle time"));
        yield return talk.Ask(VevNormal.Says(
            "As you continue to build your park, I'll explain things occasionally. For now, your main goal should be to "
            + "increase the park's income until you can open it to visitors"));
        Complete();
    }
}
