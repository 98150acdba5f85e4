namespace Tallowmere.Platform;

/// <summary>Something in the scene that is there or not. Every control is one.</summary>
public class SceneObject(bool active = true)
{
    internal event Action? ActiveChanged;

    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ActiveChanged?.Invoke();
        }
    } = active;
}
