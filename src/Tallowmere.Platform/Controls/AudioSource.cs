namespace Tallowmere.Platform;

/// <summary>Plays one clip at a time: a new one cuts off the last. A muted source plays on in silence.</summary>
public sealed class AudioSource
{
    public event Action<string>? Played;

    public string? Clip { get; private set; }

    public bool Mute { get; set; }

    public void Play(string clip)
    {
        Clip = clip;
        Played?.Invoke(clip);
    }
}
