namespace Tallowmere;

/// <summary>Time away: saving on the way out, and paying for the absence on the way back.</summary>
public sealed class GameTime(Game game) : GameComponent(game)
{
    private const int BaseIdleSeconds = 7_200;

    private static readonly string[] IdlePanelButtonString =
        ["Fantastic!", "Excellent!", "WooHoo!", "Splendid", "Hooray!", "Wonderful!", "Superb!", "Dazzling!"];

    /// <summary>The welcome-back panel.</summary>
    public readonly Panel idlePanel = new(game.engine, slideSeconds: 0.5);

    public readonly Text idleTimeDisplay = new();
    public readonly Text visitorIdleIncomeText = new();
    public readonly Text idlePanelButtonText = new();
    public readonly Text idlePanelIdleTimeText = new();

    /// <summary>The clock was once found set back.</summary>
    public bool cheater;

    /// <summary>The most seconds away that earn anything.</summary>
    public int MaxIdleTime => (game.rareAnimals.currentBenefit[Room.OperationsCenter] + BaseIdleSeconds).Rounded();

    public int MaxIdleMinutes => MaxIdleTime / 60;

    public void IdleStarterFromSaveLoad() => ComeBack();

    /// <summary>An hour's production at the full rate.</summary>
    public void TimeWarp()
    {
        game.gemProducer.Skip(TimeSpan.FromHours(1));
        IdleCalculations(3_600, idleReducer: 1);
    }

    protected internal override void OnPause() => Leave();

    protected internal override void OnQuit() => Leave();

    protected internal override void OnResume()
    {
        if (ComeBack() > 180)
            game.audioUnit.MusicStart();
        foreach (var herd in game.OwnedAnimals)
            herd.StartMyMethod();
    }

    private void Leave()
    {
        game.gifts.PayWhatIsOwed();
        game.saveLoad.Save();
        game.notifications.PushNotifications();
    }

    /// <returns>The seconds away.</returns>
    private double ComeBack()
    {
        var seconds = SecondsSinceClose();
        IdleCalculations(seconds, idleReducer: seconds switch { <= 45 => 1, < 600 => 0.7f, _ => 0.55f });
        if (seconds is > 300 or < 0 && game.openZoo.zooIsOpen)
        {
            idlePanelButtonText.Value = IdlePanelButtonString[Draw(0, IdlePanelButtonString.Length)];
            idlePanelIdleTimeText.Value = $"Max Idle Time: {MaxIdleMinutes} Minutes";
            idlePanel.ShowAfter(1);
        }

        game.periodicComments.HelpCommentTimerStart();
        game.events.EventStarter();
        game.gifts.GiftEventStarter();
        game.notifications.CancelNotifications();
        return seconds;
    }

    private double SecondsSinceClose()
    {
        if (game.saveClock.LastSave is { } saved)
            return (Now - saved).TotalSeconds;

        Log.LogWarning("Error in idle time!");
        return 0;
    }

    /// <param name="idleReducer">The share of the full rate that the time earns.</param>
    private void IdleCalculations(double seconds, float idleReducer)
    {
        game.speedControl.gameSpeed = 1;
        game.cards.CalculateBenefits();
        game.gemProducer.CatchUp();

        // A clock set back earns nothing, and takes nothing away.
        var counted = (float)Math.Clamp(seconds, 0, MaxIdleTime);
        foreach (var herd in game.OwnedAnimals)
            Breed(herd, counted, idleReducer);

        var isOpen = game.openZoo.zooIsOpen;
        var income = isOpen ? game.visitors.incomePerSec * counted.Rounded() * idleReducer : 0;
        game.visitors.Earn(income);
        if (!isOpen && seconds < -5)
        {
            cheater = true;
            game.analytics.CheaterAnalytic();
        }

        // A short absence must not rewrite the report of a long one that is still on screen.
        if (!idlePanel.IsOpen || seconds is > 300 or < 0)
            Report(seconds, income);
    }

    private void Breed(ItemManager herd, float seconds, float idleReducer)
    {
        if (herd.count < 2)
            return;

        var pace = 1 - herd.matingSpeed + 1;
        var bornPerSec = pace * (herd.birthRate / 100);
        var deadPerSec = herd.deathRate / 100 * pace;
        var dead = Over(deadPerSec);
        herd.animalsBorn.Add(Over(bornPerSec));
        herd.animalsDead.Add(dead);
        game.rareAnimals.PayForDeaths(herd, dead);

        // A herd that was already above its capacity is not cut for that.
        var room = Math.Max(0, herd.maxCount - herd.count);
        herd.ChangeCount(Math.Clamp(Over(bornPerSec - deadPerSec), -herd.count, room));

        int Over(float perSecond) => (perSecond * seconds * idleReducer).Rounded();
    }

    private void Report(double seconds, double income)
    {
        visitorIdleIncomeText.Value = seconds < 0 ? "$ 0" : income.Dollars();
        idleTimeDisplay.Value = seconds switch
        {
            < 0 => "Seems you time traveled backwards... Interesting",
            <= 60 => "You were gone for less than a minute earning",
            _ when seconds >= MaxIdleTime => $"You were gone for greater than {MaxIdleMinutes} minutes earning",
            _ => $"You were gone for {(int)seconds / 60} minutes earning",
        };
    }
}
