using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tallowmere.Desktop.Window;

/// <summary>The native window. SDL is running for as long as it exists.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Tallowmere";
    private static readonly SKSizeI FirstSize = new(1280, 800);
    private static readonly SKSizeI LeastSize = new(420, 700);

    public GameWindow()
    {
        StartVideo();

        // Sizes are in layout units, and no bigger than the desktop has room for.
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            room = new SDL_Rect { w = int.MaxValue, h = int.MaxValue };

        var first = Fit(FirstSize, scale, room);
        var least = Fit(LeastSize, scale, room);
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(Title, first.Width, first.Height, Flags);
        if (Handle is null)
            throw new FatalException($"the window could not be opened: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, least.Width, least.Height);
    }

    public SDL_Window* Handle { get; }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Pixels per layout unit. In a window forced below its least size everything shrinks to fit.</summary>
    public float Scale => Math.Min(
        Math.Max(1, SDL_GetWindowDisplayScale(Handle)),
        Math.Min(PixelSize.Width / (float)LeastSize.Width, PixelSize.Height / (float)LeastSize.Height));

    public bool TakesText
    {
        set
        {
            if (value != SDL_TextInputActive(Handle))
                _ = value ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
        }
    }

    /// <summary>Converts the coordinates that the mouse reports.</summary>
    public SKPoint ToPixels(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(Handle);
        return new SKPoint(x * density, y * density);
    }

    public void Show(SKBitmap icon)
    {
        // SDL wants colours that are not multiplied by their alpha, which is how Skia hands out single pixels.
        fixed (SKColor* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (nint)pixels, icon.Width * sizeof(SKColor));
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }

        SDL_ShowWindow(Handle);

        // The first frame asks for the size anyway; news of it would only have that frame painted twice.
        SDL_FlushEvent(SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED);
        SDL_FlushEvent(SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED);
    }

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, Options.Version, "tallowmere");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // An idle game stays open all day: the screen may sleep, and the desktop keeps its effects.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Left alone, SDL falls back to a window that nobody can see. X11 is first because it reports minimising.
        var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "x11,wayland" : "x11");

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new FatalException($"there is no display to open a window on ({SDL_GetError()})");

        // These take plain pixels; the others can only show them through a texture.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    private static SKSizeI Fit(SKSizeI size, float scale, SDL_Rect room) =>
        new(Math.Min((int)(size.Width * scale), room.w), Math.Min((int)(size.Height * scale), room.h));
}
