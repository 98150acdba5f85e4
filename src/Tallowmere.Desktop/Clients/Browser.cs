/*
 * Hands a page's absolute address to SDL, and turns a refusal into a logged warning and false.
 */
using static SDL.SDL3;

namespace Tallowmere.Desktop.Clients;

internal sealed class Browser(ILogger log) : ILinkOpener
{
    public bool Open(Uri page)
    {
        if (SDL_OpenURL(page.AbsoluteUri))
            return true;

        log.LogWarning("Could not open {Page}: {Reason}", page, SDL_GetError());
        return false;
    }
}
