namespace Tallowmere;

/// <summary>Time away: saving on the way out, and paying for the absence on the way back.</summary>
public sealed class GameTime(Game game) : GameComponent(game)
{
    private const int BaseIdleSeconds = 7_200;
    private const int WelcomeDelaySeconds = 1;

    /// <summary>How far the clock may go back before that counts as cheating.</summary>
    private const int ClockSlackSeconds = 5;

    private static readonly string[] IdlePanelButtonString =
        ["Fantastic!", "Excellent!", "WooHoo!", "Splendid", "Hooray!", "Wonderful!", "Superb!", "Dazzling!"];

    /// <summary>The welcome-back panel.</summary>
    public readonly Panel idlePanel = game.panels.Card(BackOrder.WelcomeBack, slideSeconds: 0.5);

    public readonly Text idleTimeDisplay = new();
    public readonly Text visitorIdleIncomeText = new();
    public readonly Text idlePanelButtonText = new();
    public readonly Text idlePanelIdleTimeText = new();

    /// <summary>The notice about the clock.</summary>
    public readonly SceneObject cheaterText = new(active: false);

    /// <summary>The clock was once found set back.</summary>
    public bool cheater;

    /// <summary>The most seconds away that earn anything.</summary>
    public int MaxIdleTime => (game.rareAnimals.currentBenefit[Room.OperationsCenter] + BaseIdleSeconds).Rounded();

    public int MaxIdleMinutes => MaxIdleTime / 60;

    /// <summary>When this run last stopped stepping, whether or not its save could be written.</summary>
    private (DateTimeOffset Date, TimeSpan? Uptime)? leftAt;

    /// <summary>The last save before the quit has been made, or the player chose to go without it.</summary>
    private bool hasLeft;

    /// <summary>An absence that has been paid, but whose panel has not come into sight yet.</summary>
    public Absence Untold { get; private set; }

    /// <param name="untold">What the last run paid without getting to tell of it.</param>
    public void IdleStarterFromSaveLoad(Absence untold) => AfterIdle(untold.FollowedBy(PayTimeAway()));

    /// <summary>An hour's production at the full rate.</summary>
    public void TimeWarp()
    {
        game.gemProducer.Skip(TimeSpan.FromHours(1));
        OfflinePass.IdleCalculations(game, 3_600, idleReducer: 1);
    }

    public void CheaterTextActivate() => cheaterText.Active = true;

    public void CheaterTextDeactivate() => cheaterText.Active = false;

    protected override void Start()
    {
        // Only a restored backup keeps the notice that loading shows.
        if (!game.startUp.fromBackup)
            CheaterTextDeactivate();
    }

    /// <summary>The player's quit. A park that cannot be saved is not let go: the failed-to-save panel stays.</summary>
    public void AskToQuit()
    {
        // Time spent minimised is paid before the last save, as a return would pay it.
        game.engine.Resume();
        if (Leave() || !game.saveLoad.IsSaving)
            QuitAnyway();
        else
            game.saveLoad.ShowFailedQuit();
    }

    /// <summary>Quits without another try to save.</summary>
    public void QuitAnyway()
    {
        hasLeft = true;
        game.engine.Quit();
    }

    protected override void OnPause() => Leave();

    /// <summary>Only a quit that nobody asked for, such as a signal's, comes here unsaved: it gets one try.</summary>
    protected override void OnQuit()
    {
        if (!hasLeft)
            Leave();
    }

    protected override void OnResume()
    {
        var absence = PayTimeAway();
        AfterIdle(Untold.FollowedBy(absence));
        foreach (var herd in game.OwnedAnimals)
            herd.StartMyMethod();
        if (absence.Seconds > 180)
            game.audioUnit.MusicStart();
    }

    /// <returns>Whether the park was saved.</returns>
    private bool Leave()
    {
        leftAt = (Now, Engine.Uptime);
        game.PayWhatIsOwed(andGifts: true);
        var saved = game.saveLoad.Save();
        PushNotifications();
        return saved;
    }

    private void PushNotifications()
    {
        game.notifications.NewPushNotificationScheduled();
        game.notifications.NewPushNotificationScheduledExtended();
    }

    private Absence PayTimeAway()
    {
        var (since, seconds) = SinceClose();
        var income = PaySplitAtEndings(since, seconds);
        if (!game.openZoo.zooIsOpen && seconds < -ClockSlackSeconds)
        {
            cheater = true;
            game.analytics.CheaterAnalytic();
        }

        return new Absence(seconds, income);
    }

    /// <summary>
    /// Whatever ended while the player was away is paid at its own rate up to its end, and ended, before the rest of the
    /// time is paid: a boost with a minute left pays for a minute, and the Innovation Center breeds by night only at night.
    /// Every part is paid at the share of the whole absence.
    /// </summary>
    private double PaySplitAtEndings(DateTimeOffset since, double seconds)
    {
        var (reducer, counted) = (OfflinePass.IdleReducer(seconds), Math.Clamp(seconds, 0, MaxIdleTime));
        var (income, paid) = (0.0, 0.0);
        game.rareAnimals.InnovationAt(since);
        var ended = Endings().Concat(game.rareAnimals.InnovationTurns(since, Now))
            .Where(ending => ending.At < Now).OrderBy(ending => ending.At).ToList();
        foreach (var (end, settle) in ended)
        {
            var upTo = Math.Clamp((end - since).TotalSeconds, paid, counted);
            income += OfflinePass.IdleCalculations(game, upTo - paid, reducer);
            paid = upTo;
            settle();
        }

        income += OfflinePass.IdleCalculations(game, counted - paid, reducer);
        game.rareAnimals.InnovationAt(Now);
        return income;
    }

    /// <summary>What changes the park's rates until a set time, or takes the measure of the park at one.</summary>
    private IEnumerable<Ending> Endings() =>
        new[] { game.boosts.visitorBoost.Ending, game.boosts.animalBoost.Ending, game.events.Ending, game.challenge.Ending }
            .OfType<Ending>();

    /// <summary>
    /// By the clock, unless the uptime tells of less: a clock set back before the game stopped and right again before it
    /// went on is no time away. A clock set back meanwhile still shows as going back.
    /// </summary>
    private (DateTimeOffset Since, double Seconds) SinceClose()
    {
        if ((leftAt ?? (game.saveClock.LastSave, game.saveClock.LastUptime)) is not ({ } date, var uptime))
        {
            Log.LogWarning("Error in idle time!");
            return (Now, 0);
        }

        var seconds = (Now - date).TotalSeconds;
        if (uptime is { } then && (Engine.Uptime - then).TotalSeconds is >= 0 and var passed && passed < seconds)
            seconds = passed;
        return (Now.AddSeconds(-seconds), seconds);
    }

    private void AfterIdle(Absence absence)
    {
        // A short absence must not rewrite the report of a long one that is still on screen.
        if (absence.EarnsAWelcome || !idlePanel.IsOpen)
            Report(absence);

        if (absence.EarnsAWelcome && game.openZoo.zooIsOpen)
        {
            WelcomeBackIdlePanelText();
            idlePanel.ShowAfter(WelcomeDelaySeconds);
            Untold = absence;
            RestartNamed(CountAsTold);
        }

        game.periodicComments.HelpCommentTimerStart();
        game.events.EventStarter();
        game.gifts.GiftEventStarter();
        game.notifications.CancelNotifications();
    }

    private Routine CountAsTold() => After(WelcomeDelaySeconds, () => Untold = default);

    private void Report(Absence absence)
    {
        var (seconds, isOpen) = (absence.Seconds, game.openZoo.zooIsOpen);
        var wentBack = seconds < (isOpen ? 0 : -ClockSlackSeconds);
        var capMinutes = isOpen ? MaxIdleMinutes : BaseIdleSeconds / 60;

        visitorIdleIncomeText.Value = isOpen && !wentBack ? absence.Income.Dollars() : "$ 0";
        idleTimeDisplay.Value = seconds switch
        {
            _ when wentBack => "Seems you time traveled backwards... Interesting",
            _ when seconds >= MaxIdleTime => $"You were gone for greater than {capMinutes} minutes earning",
            <= 60 => "You were gone for less than a minute earning",
            _ => $"You were gone for {(int)seconds / 60} minutes earning",
        };
    }

    private void WelcomeBackIdlePanelText()
    {
        idlePanelButtonText.Value = IdlePanelButtonString[RandomIn(0, IdlePanelButtonString.Length)];
        idlePanelIdleTimeText.Value = $"Max Idle Time: {MaxIdleMinutes} Minutes";
    }
}
