using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tallowmere.Desktop.Window;

/// <summary>
/// Waits for the window's next event. Between two frames at rest SDL's own wait pumps the events twice and asks the X
/// connection three times more whether anything came before it sleeps, some fifteen reads that find nothing; on X this
/// pumps once and sleeps on the connection itself. Only SDL's wait wakes for an event pushed from another thread (a
/// signal's quit, a device plugged in), so it stays for the long sleeps, as while minimised; between two frames such an
/// event waits for the next.
/// </summary>
internal sealed unsafe partial class EventWait
{
    // The longest wait between two frames at rest, with the battery saver on.
    private const int LongestOwnWait = 100;
    private const int QueuedAlready = 0;
    private const short ReadyToRead = 1;

    private readonly nint display;
    private readonly int connection = -1;
    private readonly delegate* unmanaged<nint, int, int> eventsQueued;

    public EventWait(GameWindow window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XConnectionNumber", out var connectionNumber)
            || !NativeLibrary.TryGetExport(x11, "XEventsQueued", out var queued))
            return;

        display = SDL_GetPointerProperty(SDL_GetWindowProperties(window.Handle), "SDL.window.x11.display", 0);
        if (display == 0)
            return;

        connection = ((delegate* unmanaged<nint, int>)connectionNumber)(display);
        eventsQueued = (delegate* unmanaged<nint, int, int>)queued;
    }

    /// <summary>Takes the next event, waiting for one for up to the milliseconds given.</summary>
    public bool Next(SDL_Event* e, int milliseconds)
    {
        if (connection < 0 || milliseconds > LongestOwnWait)
            return SDL_WaitEventTimeout(e, milliseconds);

        // The pump reads all that came and sends what was asked; a reply read in the meantime may have brought events
        // along, which wait in the library's queue rather than on the connection.
        if (SDL_PollEvent(e))
            return true;
        if (milliseconds == 0)
            return false;
        if (eventsQueued(display, QueuedAlready) > 0)
            return SDL_PollEvent(e);

        var ready = new PollRequest { Descriptor = connection, Events = ReadyToRead };
        return poll(&ready, 1, milliseconds) > 0 && SDL_PollEvent(e);
    }

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int poll(PollRequest* requests, nuint count, int milliseconds);

    [StructLayout(LayoutKind.Sequential)]
    private struct PollRequest
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }
}
