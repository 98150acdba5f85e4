/*
 * Takes a challenge through its stages: offered, running, reward waiting, then resting. A checker
 * routine turns the start button on when a challenge is due, and StartChallenge sells the park and
 * starts a second routine that waits for the end time. ChallengeEnd, reached by that routine or by
 * ending early, freezes the park's value, and RewardCollect pays fossils and badges by the tier of
 * that value. The two flags challengeActiveBool and challengeRewardReady hold the stage, and a
 * third routine refreshes the figures while the progress panel is open.
 */
namespace Tallowmere;

/// <summary>A day's race to raise the value of a fresh park, paid in fossils and badges.</summary>
public sealed class Challenge : GameComponent
{
    private static readonly TimeSpan Length = TimeSpan.FromHours(24);
    private static readonly TimeSpan Rest = TimeSpan.FromHours(72);

    public readonly Panel challengeStartPanel;
    public readonly Panel challengeStartAreYouSurePanel;
    public readonly Panel doubleFossilsPanel;
    public readonly Panel challengePrizeDetailPanel;
    public readonly Panel challengeProgressPanel;
    public readonly Panel endEarlyAreYouSurePanel;

    public readonly Button challengeStartUpperButtonObject = new(active: false);
    public readonly Button doubleFossilsButton;
    public readonly Text doubleFossilsText = new();
    public readonly Text valueText = new();

    public bool challengeActiveBool;
    public bool challengeRewardReady;
    public DateTimeOffset challengeEndTime, lastChallengeStartedTime, lastChallengeFinishedTime;
    public double endZooValue;
    public int challengesCompleted, bestChallengeTier;

    public Challenge(Game game)
        : base(game)
    {
        challengeStartPanel = game.panels.Column(BackOrder.ChallengeStart, slideSeconds: 0.4, sound: Clip.Click);
        challengeProgressPanel =
            game.panels.Column(BackOrder.ChallengeProgress, 0.4, ChallengeProgressPanelClose, Clip.Click);
        challengeStartAreYouSurePanel = game.panels.Card(BackOrder.ChallengeQuestion, sound: Clip.Click);
        doubleFossilsPanel = game.panels.Overlay(BackOrder.ChallengeDoubleFossils);
        challengePrizeDetailPanel = game.panels.Card(BackOrder.Prizes, sound: Clip.Click);
        endEarlyAreYouSurePanel = game.panels.Overlay(BackOrder.EndEarlyQuestion);
        doubleFossilsButton = new Button(() => game.zooSale.CanAffordDouble);
    }

    public int CurrentChallengeTier { get; private set; }

    /// <summary>
    /// The tier is an index into ChallengeTier.All and is only as fresh as the last
    /// CalculateChallengeReward.
    /// </summary>
    public ChallengeTier Current => ChallengeTier.All[CurrentChallengeTier];

    /// <summary>
    /// Past the last tier the lookup gives null and BeyondTop stands in, which is how IsAtTopTier
    /// recognises the top.
    /// </summary>
    public ChallengeTier Next => ChallengeTier.All.ElementAtOrDefault(CurrentChallengeTier + 1) ?? ChallengeTier.BeyondTop;

    public bool IsAtTopTier => Next == ChallengeTier.BeyondTop;

    public string CurrentTierZooValueString => IsAtTopTier ? $"{Current.ValueText} (Max)" : Current.ValueText;

    /// <summary>The value that the prize goes by: the park's own until the challenge ends.</summary>
    public double ScoredValue => challengeRewardReady ? endZooValue : game.stats.totalZooValue;

    public string TimeText => challengeActiveBool && challengeEndTime > Now ? (challengeEndTime - Now).Clock() : "Times Up!";

    /// <summary>A challenge is running, or its reward waits.</summary>
    public bool IsUnderway => challengeActiveBool || challengeRewardReady;

    /// <summary>
    /// Negative once the rest is over: 70 hours after finishing it is 2 hours, after 73 it is minus
    /// 1. A finish time that was never set lies so far back that no rest remains.
    /// </summary>
    public TimeSpan TimespanUntilNextChallengeAvailable => Rest - (Now - lastChallengeFinishedTime);

    /// <summary>The second park has to be worth selling; later ones only wait out the rest.</summary>
    private bool IsDue => game.stats.zoosSold switch
    {
        > 1 => TimespanUntilNextChallengeAvailable < TimeSpan.Zero,
        1 => game.stats.totalZooValue >= ZooSale.LeastValue,
        _ => false,
    };

    /// <summary>
    /// An uncollected reward blocks a new challenge just as a running one does.
    /// </summary>
    private bool CanStart => challengeStartUpperButtonObject.Active && !IsUnderway;

    public void ChallengeStartPanelOpen()
    {
        if (!challengeStartPanel.IsOpen)
            game.uiManager.Toggle(challengeStartPanel, clip: Clip.Click);
    }

    public void ChallengeStartAreYouSureOpen()
    {
        game.zooSale.SellZooCalc();
        game.uiManager.PlainPanelOpen(challengeStartAreYouSurePanel);
    }

    public void DoubleFossilsPanelOpen()
    {
        // Refreshes the sale figures before the price is read for the text.
        game.zooSale.SellZooCalc();
        var fossils = 2 * game.zooSale.ZooTotalSellPrice;
        // The 60 gems are written out here, while ZooSale decides whether the player can afford
        // them, so a change of price has to be made in both.
        doubleFossilsText.Value = $"Selling your zoo for double fossils earns you {fossils} fossils \n\nYou will spend 60 gems";
        doubleFossilsPanel.Show();
    }

    /// <summary>Sells the park, whatever it is worth, and starts the clock.</summary>
    public void StartChallenge(bool doubleFossils)
    {
        // The order matters: Sell is reached only when a challenge can start, and if it returns
        // false no challenge state has changed.
        if (!CanStart || !game.zooSale.Sell(doubleFossils))
            return;

        lastChallengeStartedTime = Now;
        // Set before the routine starts, because its wait compares the clock with this time and an
        // old value would already have passed.
        challengeEndTime = Now + Length;
        challengeActiveBool = true;
        challengeStartUpperButtonObject.Active = false;
        ChallengeFunctionStart();

        doubleFossilsPanel.Hide();
        challengeStartAreYouSurePanel.Hide();
        challengeStartPanel.HideAtOnce();
        ChallengeProgressPanelOpen();
        game.audioUnit.Play(Clip.Reward);
    }

    public void ChallengeProgressPanelOpen()
    {
        // Without the check, a call while the panel is open would toggle it shut. The refresh
        // routine runs from opening until ChallengeProgressPanelClose stops it.
        if (!challengeProgressPanel.IsOpen)
            game.uiManager.Toggle(challengeProgressPanel, () => RestartNamed(ChallengeProgressPanelUpdateFunction), Clip.Click);
    }

    public void ChallengeProgressPanelClose()
    {
        StopNamed(nameof(ChallengeProgressPanelUpdateFunction));
        challengeProgressPanel.Hide();
    }

    public void ChallengeEnd()
    {
        endEarlyAreYouSurePanel.Hide();
        // Makes a repeated call harmless, so the frozen value is not overwritten when the
        // challenge has already ended.
        if (!challengeActiveBool)
            return;

        StopNamed(nameof(ChallengeFunction));
        challengeActiveBool = false;
        challengeRewardReady = true;
        game.stats.TotalZooValueCalc();
        // Taken when this method runs, not at challengeEndTime. It has to be stored before
        // ProgressUpdate, since ScoredValue reads it as soon as the reward is ready.
        endZooValue = game.stats.totalZooValue;
        ProgressUpdate();
    }

    public void RewardCollect()
    {
        if (!challengeRewardReady)
            return;

        // Must come before the flag is cleared, because ScoredValue would then switch from the
        // frozen value to the park's present one and could change the tier.
        CalculateChallengeReward();
        challengeRewardReady = false;
        game.money.AddFossils(Current.Fossils);
        challengesCompleted.Add(1);
        bestChallengeTier = Math.Max(bestChallengeTier, CurrentChallengeTier);
        // The rest counts from collecting the reward, not from the end of the challenge.
        lastChallengeFinishedTime = Now;

        ChallengeProgressPanelClose();
        // Open first, then pick: opening stops a running ceremony and copies the old badge counts
        // to the display, and BadgesPick then adds the new ones and starts the ceremony that
        // counts them up.
        game.badges.ChallengeBadgePanelOpen();
        game.badges.BadgesPick(Current.Badges);
    }

    /// <summary>The end of the challenge that is running, if one is.</summary>
    public Ending? Ending => challengeActiveBool ? new(challengeEndTime, ChallengeEnd) : null;

    public void ZooChallengeCheckerStart() => RestartNamed(ZooChallengeCheckerFunction);

    /// <summary>Picks a saved challenge up again. One that ran out meanwhile ends at once.</summary>
    public void AfterLoad()
    {
        // A reward still waiting needs no routine, as its flag alone lets RewardCollect pay it.
        ZooChallengeCheckerStart();
        if (challengeActiveBool)
            ChallengeFunctionStart();
    }

    /// <summary>For developers: offers a challenge now.</summary>
    public void ActivateChallengeButton() => challengeStartUpperButtonObject.Active = !IsUnderway;

    /// <summary>For developers: lets a day pass for the challenge alone.</summary>
    public void MoveForward24Hours()
    {
        // A day is the whole length of a challenge, so a running one is over at the next check.
        if (challengeActiveBool)
            challengeEndTime -= Length;
        // A time that was never set is in year 1, and taking a day from it would throw.
        if (lastChallengeFinishedTime.Year > 1)
            lastChallengeFinishedTime -= Length;
    }

    private void ChallengeFunctionStart() => RestartNamed(ChallengeFunction);

    private void CalculateChallengeReward()
    {
        game.stats.TotalZooValueCalc();
        // While a challenge runs this follows the park's current value, so the tier can fall as
        // well as rise.
        CurrentChallengeTier = ChallengeTier.Of(ScoredValue);
    }

    private Routine ChallengeFunction()
    {
        yield return Wait.Until(() => Now > challengeEndTime, every: 1);
        ChallengeEnd();
    }

    private Routine ChallengeProgressPanelUpdateFunction() => Every(1, ProgressUpdate);

    private void ProgressUpdate()
    {
        CalculateChallengeReward();
        valueText.Value = game.stats.totalZooValue.Dollars();
    }

    private Routine ZooChallengeCheckerFunction()
    {
        while (true)
        {
            // Only ever turns the button on. An offer therefore stands even if the park's value
            // drops again, until StartChallenge withdraws it.
            if (IsDue && !IsUnderway)
                challengeStartUpperButtonObject.Active = true;
            yield return Wait.Seconds(game.uiManager.statsPanel.IsOpen ? 2 : 5);
        }
    }
}
