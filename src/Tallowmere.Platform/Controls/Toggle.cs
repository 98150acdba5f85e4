namespace Tallowmere.Platform;

/// <summary>A switch that the game reads when it needs to know.</summary>
public sealed class Toggle : SceneObject
{
    public bool IsOn { get; private set; }

    public void Press() => IsOn = !IsOn;
}
