namespace Tallowmere.Platform;

/// <summary>Plays one clip at a time: a new one cuts off the last. A muted source plays on in silence.</summary>
public sealed class AudioSource
{
    private bool mute;

    public event Action<string>? Played;

    /// <summary>Told when the source is muted or heard again, on the thread that does it.</summary>
    public event Action? MuteChanged;

    public string? Clip { get; private set; }

    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value)
                return;

            mute = value;
            MuteChanged?.Invoke();
        }
    }

    public void Play(string clip)
    {
        Clip = clip;
        Played?.Invoke(clip);
    }
}
