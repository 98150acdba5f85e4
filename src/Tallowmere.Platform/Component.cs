using System.Runtime.CompilerServices;

namespace Tallowmere.Platform;

/// <summary>A piece of behaviour that the engine calls through its life cycle and whose routines it runs.</summary>
public abstract class Component
{
    private readonly HashSet<RunningRoutine> routines = [];

    /// <param name="sceneObject">The object it lives on; without one it is always active.</param>
    protected Component(Engine engine, SceneObject? sceneObject = null)
    {
        Engine = engine;
        SceneObject = sceneObject ?? new SceneObject();
        engine.Add(this);
    }

    public SceneObject SceneObject { get; }

    protected Engine Engine { get; }

    internal bool Started { get; set; }

    public int RoutineCount => routines.Count;

    /// <summary>Called for every active component before any of them starts, and whenever its object comes back on.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once, before the first step in which its object is active.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnPause() { }

    protected internal virtual void OnResume() { }

    protected internal virtual void OnQuit() { }

    /// <summary>Runs a routine at once up to its first wait. No stop by name reaches it.</summary>
    protected internal void StartRoutine(Routine routine) => Run(null, routine);

    /// <summary>Runs a routine under its method's name, beside any copies already running.</summary>
    protected void StartNamed(Func<Routine> routine, [CallerArgumentExpression(nameof(routine))] string name = "") =>
        Run(name, routine());

    /// <summary>Leaves exactly one copy of the routine running, from its beginning.</summary>
    protected void RestartNamed(Func<Routine> routine, [CallerArgumentExpression(nameof(routine))] string name = "")
    {
        StopNamed(name);
        Run(name, routine());
    }

    protected void StopNamed(string name)
    {
        foreach (var routine in routines.Where(routine => routine.Name == name).ToList())
            routine.End();
    }

    protected bool IsRunning(string name) => routines.Any(routine => routine.Name == name);

    /// <summary>A routine that does something at once and then at a fixed period.</summary>
    protected static Routine Every(double seconds, Action pass)
    {
        while (true)
        {
            pass();
            yield return Wait.Seconds(seconds);
        }
    }

    /// <summary>A routine that waits, then does something once.</summary>
    protected internal static Routine After(double seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    protected internal void StopAllRoutines()
    {
        foreach (var routine in routines.ToList())
            routine.End();
    }

    internal void Forget(RunningRoutine routine) => routines.Remove(routine);

    private void Run(string? name, Routine routine)
    {
        if (!SceneObject.Active)
            return;

        var running = Engine.Scheduler.Record(this, name, routine);
        routines.Add(running);
        Engine.Scheduler.Start(running);
    }
}
