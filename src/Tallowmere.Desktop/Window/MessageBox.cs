using SDL;

namespace Tallowmere.Desktop.Window;

/// <summary>A word for a player who started the game from a launcher, with no terminal to read.</summary>
internal static class MessageBox
{
    /// <summary>Shows it, if there is a screen to show it on. It waits for the player's OK.</summary>
    public static unsafe void Show(string message) =>
        SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Tallowmere", message, null);
}
