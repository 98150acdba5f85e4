namespace Tallowmere.Platform;

/// <summary>Runs components: their life cycle, their routines and the fixed steps of game time.</summary>
public sealed class Engine
{
    public const int StepsPerSecond = 60;

    private readonly List<Component> components = [];
    private readonly Queue<Component> unstarted = new();
    private readonly TimeProvider clock;
    private readonly Action<Exception> onError;
    private (DateTimeOffset Date, TimeSpan Uptime)? backdatedTo;
    private bool running;

    /// <param name="onError">Told of an exception that ended a handler or a routine; the game goes on.</param>
    public Engine(TimeProvider clock, Action<Exception> onError)
    {
        this.clock = clock;
        this.onError = onError;
        Scheduler = new Scheduler(onError);
    }

    /// <summary>The local date and time. It carries its offset, so a change of zone moves no deadline.</summary>
    public DateTimeOffset Now => backdatedTo?.Date ?? clock.GetLocalNow();

    /// <summary>How long the machine has run, sleep included. Setting the clock does not move it; a restart of the
    /// machine begins it again.</summary>
    public TimeSpan Uptime => backdatedTo?.Uptime ?? clock.GetElapsedTime(0, clock.GetTimestamp());

    /// <summary>The most frames a second the host should draw. It never changes how often the game steps.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool IsPaused { get; private set; }

    public bool HasQuit { get; private set; }

    public int LiveRoutines => components.Sum(component => component.RoutineCount);

    internal Scheduler Scheduler { get; }

    /// <summary>Enables every active component in the order they were made, then starts them in that order.</summary>
    public void Start()
    {
        Broadcast(component => component.OnEnable());
        running = true;
        Broadcast(unstarted.Enqueue);
        StartPending();
    }

    public void Step()
    {
        if (IsPaused || HasQuit)
            return;

        StartPending();
        Scheduler.Step();
    }

    /// <param name="ago">How long ago play really stopped, if that is only noticed afterwards.</param>
    public void Pause(TimeSpan ago = default)
    {
        if (IsPaused || HasQuit)
            return;

        IsPaused = true;
        backdatedTo = ago > TimeSpan.Zero ? (clock.GetLocalNow() - ago, Uptime - ago) : null;
        Broadcast(component => component.OnPause());
        backdatedTo = null;
    }

    public void Resume()
    {
        if (!IsPaused)
            return;

        IsPaused = false;
        Broadcast(component => component.OnResume());
    }

    public void Quit()
    {
        if (HasQuit)
            return;

        // Resuming pays the time spent paused, which the quit's save would otherwise swallow.
        Resume();
        HasQuit = true;
        Broadcast(component => component.OnQuit());
        Discard();
    }

    /// <summary>Ends the run without its quit handlers, and so without saving.</summary>
    public void Discard()
    {
        HasQuit = true;
        Broadcast(component => component.SceneObject.Active = false);
    }

    /// <summary>Runs a handler so that its failure ends nothing but itself.</summary>
    public void Invoke(Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception error)
        {
            onError(error);
        }
    }

    internal void Add(Component component)
    {
        components.Add(component);
        component.SceneObject.ActiveChanged += () => OnActiveChanged(component);
    }

    private void OnActiveChanged(Component component)
    {
        if (!component.SceneObject.Active)
        {
            component.StopAllRoutines();
            Invoke(component.OnDisable);
        }
        else if (running)
        {
            Invoke(component.OnEnable);
            unstarted.Enqueue(component);
        }
    }

    private void StartPending()
    {
        while (unstarted.TryDequeue(out var component))
        {
            if (component.Started || !component.SceneObject.Active)
                continue;

            component.Started = true;
            Invoke(component.Start);
        }
    }

    private void Broadcast(Action<Component> callback)
    {
        foreach (var component in components)
        {
            if (component.SceneObject.Active)
                Invoke(() => callback(component));
        }
    }
}
