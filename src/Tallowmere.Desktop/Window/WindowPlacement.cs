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
    public bool IsOnAny(IEnumerable<SKRectI> displays) => displays.Any(display => TitleArea(display) > 0);

    /// <summary>
    /// Where to reopen: as it closed, but moved in and if need be shrunk to lie wholly within the display that shows most
    /// of its title bar, frame and all, since a smaller display or a coarser scale can leave it reaching past the edge;
    /// and no smaller than the least size, unless that display has no room for it.
    /// </summary>
    /// <param name="frame">How far the desktop's frame reaches beyond each edge of the window, the title bar on top.</param>
    /// <returns>Null when no display there is now shows it.</returns>
    public SKRectI? FitOn(IReadOnlyCollection<SKRectI> displays, SKSizeI least, SKRectI frame = default)
    {
        if (!IsOnAny(displays))
            return null;

        var (room, size) = Room(displays.MaxBy(TitleArea), frame, Bounds.Size, least);
        return SKRectI.Create(
            Math.Clamp(Bounds.Left, room.Left, room.Right - size.Width),
            Math.Clamp(Bounds.Top, room.Top, room.Bottom - size.Height),
            size.Width,
            size.Height);
    }

    /// <summary>
    /// Where the window opens: where it last closed, fitted as <see cref="FitOn"/> fits it, or when that place is on no
    /// display there is now, or there is none, in the middle of the first display at its first size, frame and all, and
    /// shrunk as far as the least size allows to lie wholly on it.
    /// </summary>
    public static SKRectI Opening(
        WindowPlacement? last, IReadOnlyList<SKRectI> displays, SKSizeI first, SKSizeI least, SKRectI frame)
    {
        if (last?.FitOn(displays, least, frame) is { } fitted)
            return fitted;

        var (room, size) = Room(displays.Count > 0 ? displays[0] : SKRectI.Create(first), frame, first, least);
        return SKRectI.Create(
            room.Left + ((room.Width - size.Width) / 2), room.Top + ((room.Height - size.Height) / 2), size.Width, size.Height);
    }

    // What of the display the window itself may take once its frame is round it, and its size there.
    private static (SKRectI Room, SKSizeI Size) Room(SKRectI display, SKRectI frame, SKSizeI size, SKSizeI least)
    {
        var room = new SKRectI(
            display.Left + frame.Left, display.Top + frame.Top, display.Right - frame.Right, display.Bottom - frame.Bottom);
        return (room, new SKSizeI(
            Math.Min(Math.Max(size.Width, least.Width), room.Width), Math.Min(Math.Max(size.Height, least.Height), room.Height)));
    }

    private int TitleArea(SKRectI display) =>
        SKRectI.Intersect(display, SKRectI.Create(Bounds.Left, Bounds.Top, Bounds.Width, LeastVisible)) is
        { Width: >= LeastVisible, Height: >= LeastVisible } shown
            ? shown.Width * shown.Height
            : 0;
}
