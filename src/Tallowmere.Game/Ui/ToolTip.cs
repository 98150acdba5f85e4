namespace Tallowmere;

/// <summary>An explanation that a click brings up and that goes away by itself.</summary>
public sealed class ToolTip(Game game, double seconds, Func<string> explanation) : GameComponent(game)
{
    public readonly Text text = new(active: false);

    public ToolTip(Game game, double seconds, string explanation)
        : this(game, seconds, () => explanation)
    {
    }

    /// <summary>A second click does not make it stay longer.</summary>
    public void ToolTipActivate()
    {
        text.Value = explanation();
        text.Active = true;
        if (!IsRunning(nameof(ToolTipTimer)))
            StartNamed(ToolTipTimer);
    }

    public void ToolTipTimerStop()
    {
        StopNamed(nameof(ToolTipTimer));
        text.Active = false;
    }

    private Routine ToolTipTimer() => After(seconds, () => text.Active = false);
}
