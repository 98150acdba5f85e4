using SDL;
using SkiaSharp;
using Tallowmere.Scene;
using static SDL.SDL3;

namespace Tallowmere.Desktop.Window;

/// <summary>The native window. SDL is running for as long as it exists.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Tallowmere";
    private const SDL_WindowFlags NotNormal = SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
        | SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
    private static readonly SKSizeI FirstSize = new(1280, 800);

    // The frame a desktop puts round a window, in layout units, for as long as the window is hidden and its own frame
    // unknown: rather too much than too little, since a window shown with no room for its frame may be left with its title
    // bar off the screen.
    private static readonly SKRectI FrameGuess = new(8, 40, 8, 8);

    private readonly SKSizeI first;
    private readonly SKSizeI least;
    private readonly float scale;
    private WindowPlacement? opening;
    private SKRectI? normalBounds;

    public GameWindow()
    {
        StartVideo();

        // Sizes are in layout units, and no bigger than the desktop has room for.
        var display = SDL_GetPrimaryDisplay();
        scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            room = new SDL_Rect { w = int.MaxValue, h = int.MaxValue };

        first = Fit(FirstSize, scale, room);
        least = Fit(Session.LeastSize, scale, room);
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(Title, first.Width, first.Height, Flags);
        if (Handle is null)
            throw new FatalException($"the window could not be opened: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, least.Width, least.Height);
    }

    public SDL_Window* Handle { get; }

    /// <summary>What to open as next time. The place and size are the last that were neither maximised nor full screen.</summary>
    public WindowPlacement Placement
    {
        get
        {
            var flags = SDL_GetWindowFlags(Handle);
            var mode = (flags & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0 ? WindowMode.FullScreen
                : (flags & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0 ? WindowMode.Maximised
                : WindowMode.Normal;
            return new WindowPlacement(normalBounds ?? CurrentBounds(), mode);
        }
    }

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
    public float Scale => Session.ScaleFor(PixelSize, SDL_GetWindowDisplayScale(Handle));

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

    /// <summary>
    /// Before the window is shown: as it last closed, unless no display there is now would show it. The window is put
    /// where it opens while it is still hidden, since a desktop may place one shown without room for its frame as it likes,
    /// its title bar above the screen, and then ignore being moved back.
    /// </summary>
    public void Place(WindowPlacement? last)
    {
        opening = last;
        var frame = FrameSize() is var known && known != SKRectI.Empty
            ? known
            : new SKRectI(
                (int)(FrameGuess.Left * scale), (int)(FrameGuess.Top * scale), (int)(FrameGuess.Right * scale),
                (int)(FrameGuess.Bottom * scale));
        FitTo(WindowPlacement.Opening(last, DisplayBounds(), first, least, frame));
        if (last?.Mode == WindowMode.Maximised)
            SDL_MaximizeWindow(Handle);
        else if (last?.Mode == WindowMode.FullScreen)
            SDL_SetWindowFullscreen(Handle, true);
    }

    /// <summary>Keeps the place and size that leaving full screen or a maximised state returns to.</summary>
    public void Moved()
    {
        if ((SDL_GetWindowFlags(Handle) & NotNormal) == 0)
            normalBounds = CurrentBounds();
    }

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(Handle, (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0);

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

        // The desktop may place it first and SDL then move it where it was asked to be, frame and all: until both have
        // happened, neither the place nor the frame can be trusted.
        SDL_SyncWindow(Handle);

        // Only a window on screen is sure to know its frame: its place is worked out again with it, so that the guess
        // leaves no gap, before the first frame is drawn at a size that would change at once.
        if ((SDL_GetWindowFlags(Handle) & NotNormal) == 0
            && WindowPlacement.Opening(opening, DisplayBounds(), first, least, FrameSize()) is var exact
            && exact != CurrentBounds())
        {
            FitTo(exact);
            SDL_SyncWindow(Handle);
        }

        // Maximised before it ever moved, the window would otherwise keep the maximised size as the one to return to.
        if ((SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED)) == 0)
            normalBounds ??= CurrentBounds();

        // The first frame asks for the size anyway; news of it would only have that frame painted twice.
        SDL_FlushEvent(SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED);
        SDL_FlushEvent(SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED);
    }

    /// <summary>Brings a minimised window back in front of the player.</summary>
    public void Raise()
    {
        SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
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

    // Without the task bars and docks, where a title bar would be out of reach; the primary display first, where a first
    // window opens.
    private static List<SKRectI> DisplayBounds()
    {
        using var displays = SDL_GetDisplays();
        var primary = SDL_GetPrimaryDisplay();
        List<SKRectI> bounds = [];
        for (var i = 0; i < (displays?.Count ?? 0); i++)
        {
            SDL_Rect rect;
            if (SDL_GetDisplayUsableBounds(displays![i], &rect) || SDL_GetDisplayBounds(displays[i], &rect))
                bounds.Insert(displays[i] == primary ? 0 : bounds.Count, SKRectI.Create(rect.x, rect.y, rect.w, rect.h));
        }

        return bounds;
    }

    // The least size gives way where the display has no room for it, frame and all.
    private void FitTo(SKRectI bounds)
    {
        normalBounds = bounds;
        SDL_SetWindowMinimumSize(Handle, Math.Min(least.Width, bounds.Width), Math.Min(least.Height, bounds.Height));
        SDL_SetWindowSize(Handle, bounds.Width, bounds.Height);
        SDL_SetWindowPosition(Handle, bounds.Left, bounds.Top);
    }

    private SKRectI FrameSize()
    {
        int top, left, bottom, right;
        return SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right)
            ? new SKRectI(left, top, right, bottom)
            : SKRectI.Empty;
    }

    private SKRectI CurrentBounds()
    {
        int x, y, width, height;
        SDL_GetWindowPosition(Handle, &x, &y);
        SDL_GetWindowSize(Handle, &width, &height);
        return SKRectI.Create(x, y, width, height);
    }

    /// <summary>A size in layout units, in pixels, but no bigger than the room there is.</summary>
    internal static SKSizeI Fit(SKSizeI size, float scale, SDL_Rect room) =>
        new(Math.Min((int)(size.Width * scale), room.w), Math.Min((int)(size.Height * scale), room.h));
}
