namespace Tallowmere.Platform;

/// <summary>A piece of text. Its value may hold line breaks and colour marks.</summary>
public sealed class Text(string value = "", bool active = true) : SceneObject(active)
{
    public string Value { get; set; } = value;

    public Tone Tone { get; set; }
}
