namespace Tallowmere.Platform;

/// <summary>Keeps game time and resumes each routine in the step in which its wait ends.</summary>
internal sealed class Scheduler(Action<Exception> onError)
{
    // Whole units, so that a loop's waits add up exactly however long it runs.
    private const long UnitsPerStep = 1_000_000;
    private const double LongestWaitSeconds = 1e7;

    private readonly PriorityQueue<RunningRoutine, (long Step, long Order)> waiting = new();

    // Records of routines that ran to their end, out of the queue and forgotten by their owner: the counts' flashes start
    // hundreds a second in a full park, and each would leave its record behind.
    private readonly Stack<RunningRoutine> spare = new();
    private long order, stepCount;

    public RunningRoutine Record(Component owner, string? name, Routine routine)
    {
        if (!spare.TryPop(out var record))
            return new RunningRoutine(owner, name, routine);

        record.Reuse(owner, name, routine);
        return record;
    }

    public void Start(RunningRoutine routine)
    {
        routine.Due = stepCount * UnitsPerStep;
        Resume(routine);
    }

    public void Step()
    {
        stepCount++;
        while (waiting.TryPeek(out var routine, out var at) && at.Step <= stepCount)
        {
            waiting.Dequeue();
            if (!routine.Ended)
                Resume(routine);
        }
    }

    private void Resume(RunningRoutine routine)
    {
        try
        {
            if (routine.Resume() is { } seconds)
                Schedule(routine, seconds);
            else
                spare.Push(routine);
        }
        catch (Exception error)
        {
            onError(error);
        }
    }

    private void Schedule(RunningRoutine routine, double seconds)
    {
        var units = (long)Math.Round(Math.Clamp(seconds, 0, LongestWaitSeconds) * Engine.StepsPerSecond * UnitsPerStep);

        // A loop faster than the steps must not build up a debt that it pays back when it slows down.
        routine.Due = Math.Max(routine.Due + units, stepCount * UnitsPerStep);
        var step = Math.Max(stepCount + 1, (routine.Due + UnitsPerStep - 1) / UnitsPerStep);
        waiting.Enqueue(routine, (step, order++));
    }
}
