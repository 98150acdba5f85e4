namespace Tallowmere.Platform;

/// <summary>A panel that is opened and closed. With a slide time it stays active until it has slid out.</summary>
public sealed class Panel(Engine engine, double slideSeconds = 0) : SceneObject(active: false)
{
    // The panel's own object goes inactive, so its waits run on a component that does not.
    private readonly Animator animator = new(engine);

    public double SlideSeconds { get; } = slideSeconds;

    /// <summary>What a failure message calls it.</summary>
    public string? Name { get; init; }

    /// <summary>Open as far as the game is concerned. A panel that is sliding out is closed and takes no clicks.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Where the slide is heading: out of sight when set.</summary>
    public bool IsHidden { get; private set; } = true;

    public void Show()
    {
        Open();
        IsHidden = false;
    }

    /// <summary>Counts as open from now, and slides in after the delay.</summary>
    public void ShowAfter(double seconds)
    {
        Open();
        animator.StartRoutine(Component.After(seconds, () => IsHidden = false));
    }

    public void Hide()
    {
        if (SlideSeconds == 0)
        {
            HideAtOnce();
        }
        else if (IsOpen)
        {
            Close();
            animator.StartRoutine(Component.After(SlideSeconds, Deactivate));
        }
    }

    public void HideAtOnce()
    {
        Close();
        if (Active)
            Deactivate();
    }

    public override string ToString() => Name ?? "a panel";

    private void Open()
    {
        animator.StopAllRoutines();
        IsOpen = Active = true;
    }

    private void Close()
    {
        animator.StopAllRoutines();
        IsOpen = false;
        IsHidden = true;
    }

    private void Deactivate() => Active = false;

    private sealed class Animator(Engine engine) : Component(engine);
}
