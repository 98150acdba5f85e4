using SkiaSharp;

namespace Tallowmere.Desktop.Window;

internal enum WindowMode
{
    Normal,
    Maximised,
    FullScreen,
}

/// <summary>
/// Where the window was when the game last closed: its place and size when neither maximised nor full screen, in the
/// desktop's units, and which of the three it was.
/// </summary>
internal sealed record WindowPlacement(SKRectI Bounds, WindowMode Mode)
{
    private const string XKey = "windowX";
    private const string YKey = "windowY";
    private const string WidthKey = "windowWidth";
    private const string HeightKey = "windowHeight";
    private const string ModeKey = "windowMode";

    // So much of the window's top, where its title bar is, must lie on a display for the player to take hold of it.
    private const int LeastVisible = 64;

    private static readonly string[] ModeNames = ["normal", "maximised", "fullScreen"];

    /// <returns>Null when none was stored, as before the first close, or what was stored makes no sense.</returns>
    public static WindowPlacement? Read(StoredSettings settings)
    {
        const int Missing = int.MinValue;
        var (x, y) = (settings.GetInt(XKey, Missing), settings.GetInt(YKey, Missing));
        var (width, height) = (settings.GetInt(WidthKey, 0), settings.GetInt(HeightKey, 0));
        var mode = Array.IndexOf(ModeNames, settings.GetString(ModeKey));
        return x == Missing || y == Missing || width <= 0 || height <= 0 || mode < 0
            ? null
            : new WindowPlacement(SKRectI.Create(x, y, width, height), (WindowMode)mode);
    }

    /// <exception cref="IOException">The settings could not be written.</exception>
    public void Write(StoredSettings settings) => settings.Set(
        (XKey, Bounds.Left),
        (YKey, Bounds.Top),
        (WidthKey, Bounds.Width),
        (HeightKey, Bounds.Height),
        (ModeKey, ModeNames[(int)Mode]));

    /// <summary>Whether the player can still reach the window on one of the displays there are now.</summary>
    public bool IsOnAny(IEnumerable<SKRectI> displays)
    {
        var top = SKRectI.Create(Bounds.Left, Bounds.Top, Bounds.Width, LeastVisible);
        return displays.Any(display => SKRectI.Intersect(display, top) is { Width: >= LeastVisible, Height: >= LeastVisible });
    }
}
