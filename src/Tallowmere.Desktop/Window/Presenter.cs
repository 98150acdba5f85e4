/*
 * Wraps SDL's window surface in a Skia surface over the same memory, so that drawing needs no
 * copy. Each Frame fetches the canvas, advances the session, draws, and then puts either the whole
 * window or only the damaged rectangles on screen. SurfaceLost and Exposed only set state, which
 * the next Frame acts on.
 */
using SDL;
using SkiaSharp;
using Tallowmere.Scene;
using static SDL.SDL3;

namespace Tallowmere.Desktop.Window;

/// <summary>Lets the session draw straight into the window's own pixels, and shows the parts that changed.</summary>
internal sealed unsafe class Presenter(Session session, GameWindow window) : IDisposable
{
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height) wrapped;
    private bool exposed;

    /// <summary>The window's size or density changed, and its pixels are gone.</summary>
    public void SurfaceLost() => wrapped = default;

    /// <summary>The desktop has forgotten what the window showed.</summary>
    public void Exposed() => exposed = true;

    /// <summary>What the desktop forgot has not been put again yet.</summary>
    public bool IsExposed => exposed;

    public void Frame()
    {
        // Fetched before the session advances, so that a new size reaches it before it moves on
        // and draws.
        var canvas = CurrentCanvas();
        session.Advance();
        if (session.HasQuit)
            return;

        var damage = session.Draw(canvas);
        if (exposed)
            SDL_UpdateWindowSurface(window.Handle);
        else if (damage.Count > 0)
            Present(damage);
        exposed = false;
    }

    /// <summary>
    /// Frees Skia's wrapper alone; the pixels belong to SDL's window surface.
    /// </summary>
    public void Dispose() => surface?.Dispose();

    private SKCanvas CurrentCanvas()
    {
        var target = SDL_GetWindowSurface(window.Handle);
        if (target is null)
            throw new FatalException($"the window cannot be drawn in: {SDL_GetError()}");

        // After SurfaceLost, wrapped holds a null pointer and no size, so the surface is wrapped
        // anew even if SDL hands back the same address. The new pixels hold nothing the session
        // drew, hence the Invalidate.
        if (surface is null || wrapped != (target->pixels, target->w, target->h))
        {
            surface?.Dispose();
            surface = SKSurface.Create(Describe(target), target->pixels, target->pitch);
            wrapped = (target->pixels, target->w, target->h);
            session.Resize(target->w, target->h, window.Scale);
            session.Invalidate();
        }

        return surface.Canvas;
    }

    /// <summary>
    /// SDL names the channels from the highest bit down, Skia by their order in memory, so on a
    /// little-endian machine XRGB is Bgra.
    /// </summary>
    private static SKImageInfo Describe(SDL_Surface* target) => new(target->w, target->h, target->format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        var other => throw new FatalException($"the display's pixel format is not supported ({other})"),
    });

    private void Present(IReadOnlyList<SKRectI> damage)
    {
        var rectangles = stackalloc SDL_Rect[damage.Count];
        for (var i = 0; i < damage.Count; i++)
            rectangles[i] = new SDL_Rect { x = damage[i].Left, y = damage[i].Top, w = damage[i].Width, h = damage[i].Height };
        SDL_UpdateWindowSurfaceRects(window.Handle, rectangles, damage.Count);
    }
}
