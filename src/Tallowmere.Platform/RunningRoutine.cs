namespace Tallowmere.Platform;

/// <summary>One started routine, with the routines it is waiting for stacked on top of it.</summary>
internal sealed class RunningRoutine(Component owner, string? name, Routine routine)
{
    // What an ended routine holds instead of its own, so that a record kept for reuse keeps nothing of it alive.
    private static readonly IEnumerator<Wait> Over = Enumerable.Empty<Wait>().GetEnumerator();

    private IEnumerator<Wait> current = routine.GetEnumerator();
    private Stack<IEnumerator<Wait>>? callers;
    private bool executing;

    public Component Owner { get; private set; } = owner;

    public string? Name { get; private set; } = name;

    public bool Ended { get; private set; }

    /// <summary>Makes a record that ran to its end, and that nothing holds, the record of another routine.</summary>
    public void Reuse(Component owner, string? name, Routine routine)
    {
        (Owner, Name, Ended, Due) = (owner, name, false, 0);
        current = routine.GetEnumerator();
    }

    /// <summary>The exact moment its wait ends; the step that resumes it may come a little later.</summary>
    public long Due { get; set; }

    /// <summary>Runs to the next wait and returns its length, or null when the routine is over.</summary>
    public double? Resume()
    {
        executing = true;
        double? wait = null;
        try
        {
            return wait = RunToWait();
        }
        finally
        {
            executing = false;
            if (wait is null)
                End();
        }
    }

    /// <summary>Ends the routine, running its <c>finally</c> blocks. One that stops itself ends at its next wait.</summary>
    public void End()
    {
        Ended = true;
        Owner.Forget(this);
        if (executing)
            return;

        current.Dispose();
        current = Over;
        while (callers is { Count: > 0 })
            callers.Pop().Dispose();
    }

    private double? RunToWait()
    {
        while (!Ended)
        {
            if (!current.MoveNext())
            {
                if (callers is not { Count: > 0 })
                    break;
                current = callers.Pop();
            }
            else if (current.Current.Inner is { } inner)
            {
                (callers ??= new()).Push(current);
                current = inner.GetEnumerator();
            }
            else if (!Ended)
            {
                return current.Current.Duration;
            }
        }

        return null;
    }
}
