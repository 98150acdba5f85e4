namespace Tallowmere.Platform;

/// <summary>A button. Giving it its handler's own condition keeps it from ever looking ready when it is not.</summary>
public sealed class Button(Func<bool>? condition = null, bool active = true) : SceneObject(active)
{
    public event Action? Clicked;

    public bool Interactable
    {
        get => field && (condition?.Invoke() ?? true);
        set;
    } = true;

    public bool IsBound => Clicked is not null;

    public void Press()
    {
        if (Active && Interactable)
            Clicked?.Invoke();
    }
}
