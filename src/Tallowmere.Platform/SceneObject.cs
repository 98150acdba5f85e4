namespace Tallowmere.Platform;

/// <summary>Something in the scene that is there or not. Every control is one.</summary>
public class SceneObject(bool active = true)
{
    private static long changes;

    internal event Action? ActiveChanged;

    /// <summary>
    /// Counts the changes of every scene object's <see cref="Active"/>, in every game at once: whoever finds the count as it
    /// was knows that none has changed since.
    /// </summary>
    public static long Changes => Volatile.Read(ref changes);

    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Interlocked.Increment(ref changes);
            ActiveChanged?.Invoke();
        }
    } = active;
}
