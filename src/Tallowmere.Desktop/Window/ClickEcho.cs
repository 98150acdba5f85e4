namespace Tallowmere.Desktop.Window;

/// <summary>
/// Under an X11 window manager that grabs the button and replays it, SDL reports a very quick click twice, which would
/// buy twice. The echo follows sooner than any finger could.
/// </summary>
internal sealed class ClickEcho
{
    private const ulong WithinNanoseconds = 40_000_000;

    private ulong echoUntil;
    private bool pressed;

    public bool AcceptPress(ulong timestamp) => pressed = timestamp >= echoUntil;

    public bool AcceptRelease(ulong timestamp)
    {
        if (!pressed)
            return false;

        pressed = false;
        echoUntil = timestamp + WithinNanoseconds;
        return true;
    }
}
