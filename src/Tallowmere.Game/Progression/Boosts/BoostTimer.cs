namespace Tallowmere;

/// <summary>The countdown of a boost that lasts. It follows the clock, so it runs on while the player is away.</summary>
/// <param name="apply">Brings the game in line with <see cref="active"/>.</param>
/// <param name="closedPeriod">Seconds between passes while the boosts panel is closed.</param>
public sealed class BoostTimer(Game game, TimeSpan duration, string label, int closedPeriod, Action apply) : GameComponent(game)
{
    /// <summary>Shown while the boost runs.</summary>
    public readonly Text boostDisplay = new(label, active: false);

    public bool active;
    public DateTimeOffset endTime;

    /// <summary>Its end, while it runs.</summary>
    public Ending? Ending => active ? new(endTime, End) : null;

    public TimeSpan TimeLeft => endTime > Now ? endTime - Now : TimeSpan.Zero;

    public double ShareLeft => TimeLeft / duration;

    public void Begin()
    {
        endTime = Now + duration;
        active = true;
        Resume();
    }

    /// <summary>Applies the boost as it stands, and restarts its countdown.</summary>
    public void Resume()
    {
        boostDisplay.Active = active;
        apply();
        if (active)
            RestartNamed(Countdown);
    }

    public void End()
    {
        StopNamed(nameof(Countdown));
        active = false;
        Resume();
    }

    private Routine Countdown()
    {
        while (Now <= endTime)
            yield return Wait.Seconds(game.uiManager.boostsPanel.IsOpen ? 1 : closedPeriod);
        End();
    }
}
