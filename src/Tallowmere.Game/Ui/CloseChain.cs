namespace Tallowmere;

/// <summary>How every panel is closed, and in which order the back key closes them.</summary>
public sealed class CloseChain
{
    private readonly Game game;

    /// <summary>Cards that lie over everything else. Only the back key and their own controls close them.</summary>
    private readonly PanelEntry[] overlays;

    private readonly PanelEntry[] chain;

    /// <summary>The main panels, which share one place in the window.</summary>
    private readonly Panel[] columns;

    /// <exception cref="InvalidOperationException">A step of the order has no panel, or more than one.</exception>
    public CloseChain(Game game)
    {
        this.game = game;
        var steps = game.panels.All.Where(entry => entry.Place is not null).OrderBy(entry => entry.Place).ToList();
        var missing = Enum.GetValues<BackOrder>().Except(steps.Select(step => step.Place!.Value)).ToList();
        if (missing.Count > 0 || steps.Count != Enum.GetValues<BackOrder>().Length)
            throw new InvalidOperationException($"Each step of the back key's order needs one panel: {string.Join(", ", missing)}.");

        overlays = [.. steps.Where(step => step.Kind == PanelKind.Overlay)];
        chain = [.. steps.Where(step => step.Kind != PanelKind.Overlay)];
        columns = [.. chain.Where(step => step.Kind == PanelKind.Column).Select(step => step.Panel)];
    }

    /// <summary>Every panel that the back key closes, first to last.</summary>
    public IEnumerable<Panel> Panels => Steps.Select(step => step.Panel);

    private IEnumerable<PanelEntry> Steps => overlays.Concat(chain);

    /// <summary>Closes the first open panel of the chain, and only that one.</summary>
    public void ClickOffFunction() => CloseFirst(chain);

    /// <summary>Going back by a button, which never quits.</summary>
    public void BackButtonFunction() => ClickOffFunction();

    /// <summary>Makes room for a main panel. The first open panel may be a card, with a main panel still behind it.</summary>
    public void ClearColumn()
    {
        ClickOffFunction();
        foreach (var column in columns.Where(column => column.IsOpen))
            Close(column);
    }

    /// <summary>Closes one panel; when none is open, asks whether to leave, and leaves when asked already.</summary>
    public void BackKey()
    {
        if (CloseFirst(Steps) || game.settings.GDPRPanel.IsOpen)
            return;

        if (game.uiManager.leavePanel.IsOpen)
        {
            Leave();
        }
        else
        {
            game.uiManager.leavePanel.Show();
            game.audioUnit.Play(Clip.Open);
        }
    }

    /// <summary>The leave question's answer. Quitting saves the park.</summary>
    public void Leave()
    {
        game.uiManager.leavePanel.HideAtOnce();
        game.gameTime.AskToQuit();
    }

    /// <summary>The other answer, which the backdrop gives too.</summary>
    public void Stay()
    {
        game.uiManager.leavePanel.Hide();
        game.audioUnit.Play(Clip.Close);
    }

    /// <summary>A panel's own close control, and a click on the backdrop behind it.</summary>
    public void Close(Panel panel) => Closing(panel)();

    /// <summary>What a panel's own close control does, found as the control is made.</summary>
    /// <exception cref="ArgumentException">The back key does not close the panel.</exception>
    public Action Closing(Panel panel)
    {
        var step = Steps.SingleOrDefault(step => step.Panel == panel)
            ?? throw new ArgumentException("A close control for a panel that the back key does not close.");
        return () =>
        {
            step.Run();
            game.audioUnit.Play(step.Sound);
        };
    }

    private bool CloseFirst(IEnumerable<PanelEntry> steps)
    {
        var open = steps.FirstOrDefault(step => step.Panel.IsOpen);
        open?.Run();
        game.audioUnit.Play(Clip.Close);
        return open is not null;
    }
}
