namespace Tallowmere.Platform;

/// <summary>A switch. Only the player's press runs its handlers; setting it from code does not.</summary>
public sealed class Toggle(bool isOn = false, bool active = true) : SceneObject(active)
{
    public event Action? Changed;

    public bool IsOn { get; set; } = isOn;

    public bool IsBound => Changed is not null;

    public void Press()
    {
        IsOn = !IsOn;
        Changed?.Invoke();
    }
}
