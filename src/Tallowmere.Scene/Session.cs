using System.Diagnostics.CodeAnalysis;
using Tallowmere.Scene.Screens;
using Tallowmere.Scene.Sound;

namespace Tallowmere.Scene;

/// <summary>One running game with its screens and its sound, for a window or a test to drive. Points are pixels.</summary>
public sealed class Session : IDisposable
{
    // While nothing moves under the player's hand, one frame in three is enough.
    private const int RestingFrameSkip = 3;

    private readonly Services services;
    private readonly PictureCache pictures = new();
    private GameLoop loop;
    private Shell shell;
    private (int Width, int Height, float Scale) window = (0, 0, 1);
    private long lastFrame;
    private bool hasDrawn;

    public Session(Services services)
    {
        _ = Artwork.WarmUp();
        _ = Park.Scenery.WarmUp();
        this.services = services;
        lastFrame = services.Clock.GetTimestamp();
        Begin(fromBackup: false);
    }

    /// <summary>Another one after a backup has been restored.</summary>
    public Game Game { get; private set; }

    public Stage Stage { get; private set; }

    public Mixer Mixer { get; } = new();

    public bool HasQuit => Game.engine.HasQuit && !Game.saveLoad.RestoreRequested;

    public int TargetFrameRate => Game.engine.TargetFrameRate;

    /// <summary>Something slides, scrolls or is dragged.</summary>
    public bool IsBusy => Stage.IsBusy;

    /// <summary>
    /// Frames a second for the next frame: every one the screen can show while something slides, and otherwise one in three, or
    /// in two, or every one, whichever is the fewest that moves nothing in sight by more than a layout unit a frame. A unit,
    /// not a pixel: on a dense screen a step of two pixels is as long as a step of one elsewhere, and every frame for it
    /// would cost three times as much.
    /// </summary>
    public int FrameRate
    {
        get
        {
            var skip = IsBusy ? 1 : RestingFrameSkip;
            while (skip > 1 && Stage.Travel / Stage.Scale * skip > TargetFrameRate)
                skip--;
            return TargetFrameRate / skip;
        }
    }

    public bool WantsTextInput => Stage.Focus is not null;

    /// <summary>See <see cref="Stage.AwaitsPictures"/>; it holds for every park that the session opens.</summary>
    public bool AwaitsPictures
    {
        get;
        set => field = Stage.AwaitsPictures = value;
    }

    /// <summary>See <see cref="Stage.LetGo"/>.</summary>
    public int LetGo => Stage.LetGo;

    /// <summary>How many pictures have been read from their files. Reading one leaves much garbage behind.</summary>
    public int PicturesRead => pictures.Drawings.Read;

    internal PictureCache Pictures => pictures;

    /// <summary>The smallest layout, in units, that the screens are made for. A smaller window draws it smaller.</summary>
    public static SKSizeI LeastSize { get; } = new(420, 700);

    /// <summary>Pixels per layout unit: the display's own, unless the window is too small to hold the least layout.</summary>
    public static float ScaleFor(SKSizeI pixels, float displayScale) => Math.Min(
        Math.Max(1, displayScale),
        Math.Min(pixels.Width / (float)LeastSize.Width, pixels.Height / (float)LeastSize.Height));

    public static SKBitmap WindowIcon(int size)
    {
        using var drawing = Artwork.Load("icons/app");
        return Artwork.Bake(drawing, size);
    }

    /// <param name="scale">Pixels per layout unit.</param>
    public void Resize(int pixelWidth, int pixelHeight, float scale)
    {
        window = (pixelWidth, pixelHeight, scale);
        Stage.Resize(pixelWidth, pixelHeight, scale);
    }

    /// <summary>Brings the game, then the screens, up to the present.</summary>
    public void Advance()
    {
        AdvanceGame();
        var now = services.Clock.GetTimestamp();
        Stage.IsStill = Game.zooBackground.animationsDisabledBool;
        Stage.Advance(services.Clock.GetElapsedTime(lastFrame, now).TotalSeconds);
        pictures.Drawings.HoldLoops(Stage.IsBusy);
        lastFrame = now;
    }

    /// <summary>Brings only the game up to the present.</summary>
    public void AdvanceGame()
    {
        if (Game.saveLoad.RestoreRequested)
        {
            Game.engine.Discard();
            Stage.Dispose();
            Begin(fromBackup: true);
        }

        loop.Advance();
    }

    /// <summary>Repaints what has changed since the last call on the same surface, and tells where.</summary>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas)
    {
        // What the painting draws is counted as drawn now: after a minimise, a loop drawn on this frame is not one unseen for
        // the time away.
        pictures.DrawsAt(Stage.Time);
        var areas = Stage.Draw(canvas);
        pictures.LetGoOfLoopsOutOfSight(Stage.Time, Stage.IsBusy);

        // Only now, or it would take the cores from the first frame.
        if (!hasDrawn)
            pictures.Prefetch([.. Game.OwnedAnimals.Select(Game.species.Picture)]);
        hasDrawn = true;
        return areas;
    }

    /// <summary>The surface was lost: the next draw repaints everything.</summary>
    public void Invalidate() => Stage.RepaintAll();

    public void PointerMove(SKPoint p) => Stage.Input.Move(InUnits(p));

    public void PointerDown(SKPoint p) => Stage.Input.Down(InUnits(p));

    public void PointerUp(SKPoint p) => Stage.Input.Up(InUnits(p));

    public void PointerLeave() => Stage.Input.Leave();

    public void Wheel(SKPoint p, float notches) => Stage.Input.Wheel(InUnits(p), notches);

    public void TouchDown(long id, SKPoint p) => Stage.Input.TouchDown(id, InUnits(p));

    public void TouchMove(long id, SKPoint p) => Stage.Input.TouchMove(id, InUnits(p));

    public void TouchUp(long id, SKPoint p) => Stage.Input.TouchUp(id, InUnits(p));

    public void KeyDown(Key key)
    {
        if (Stage.Focus is { } field)
            field.Press(key);
        else if (key == Key.Escape)
            Stage.Invoke(shell.Back);
        Stage.Refresh();
    }

    public void TextInput(string text) => Stage.Focus?.Type(text);

    public void Pause()
    {
        Stage.Input.Cancel();
        loop.Pause();
    }

    public void Resume() => loop.Resume();

    /// <summary>The player's quit. While the park cannot be saved the game stays open, with a panel that says so.</summary>
    public void Quit()
    {
        AdvanceGame();
        Game.gameTime.AskToQuit();
        Stage.Refresh();
    }

    /// <summary>A quit that cannot wait, such as a signal's: one try to save, and the game is over.</summary>
    public void End()
    {
        AdvanceGame();
        loop.Quit();
    }

    public void Dispose()
    {
        Stage.Dispose();
        pictures.Dispose();
    }

    [MemberNotNull(nameof(Game), nameof(Stage), nameof(loop), nameof(shell))]
    private void Begin(bool fromBackup)
    {
        Game = new Game(services);
        loop = new GameLoop(Game.engine);
        Mixer.Attach(Game.audioUnit.audioSource, Game.audioUnit.musicSource);
        Game.Start(fromBackup);

        shell = new Shell(Game, pictures.Drawings);
        Stage = new Stage(Game.engine, pictures, shell.Root) { AwaitsPictures = AwaitsPictures };
        Stage.Resize(window.Width, window.Height, window.Scale);
        Game.help.CanBePressed = Stage.CanPress;
    }

    private SKPoint InUnits(SKPoint pixel) => new(pixel.X / window.Scale, pixel.Y / window.Scale);
}
