using System.Runtime.InteropServices;
using SDL;

namespace Tallowmere.Desktop.Window;

/// <summary>
/// Makes SIGTERM, Ctrl+C and a closing terminal quit as the close button does, so that the park is saved. Unlike the close
/// button, they do not wait for the player when the save fails.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    // Windows has no signals: it ends the process as soon as a handler of a closing console returns, so only Ctrl+C waits.
    public QuitSignals() =>
        registrations = OperatingSystem.IsWindows()
        ? [PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit)]
        :
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, AskToQuit),
        ];

    /// <summary>A signal has asked the game to quit.</summary>
    public bool Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private unsafe void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        received = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL3.SDL_PushEvent(&quit);
    }
}
