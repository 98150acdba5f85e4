namespace Tallowmere.Platform;

/// <summary>A line of text that the player types.</summary>
public sealed class InputField(bool active = true) : SceneObject(active)
{
    public string Value { get; set; } = "";
}
