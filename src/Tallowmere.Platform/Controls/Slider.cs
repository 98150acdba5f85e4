namespace Tallowmere.Platform;

/// <summary>A progress bar, from 0 to 1.</summary>
public sealed class Slider(bool active = true) : SceneObject(active)
{
    public float Value
    {
        get;
        set => field = value > 0 ? Math.Min(value, 1) : 0;
    }
}
