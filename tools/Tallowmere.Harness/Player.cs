using Tallowmere.Scene;
using Tallowmere.Scene.Park;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Harness;

/// <summary>
/// Plays the assembled game as a person would. Controls are known by their name or their caption, and are pressed through
/// real hit testing. The game's clock moves only in <see cref="Wait"/> and its kin; slides finish in no time at all.
/// </summary>
public sealed partial class Player : IDisposable
{
    private (int Width, int Height, float Scale) window = (1280, 800, 1);
    private long stepsWaited;

    public Player(World? world = null)
    {
        World = world ?? new World();
        Session = Open();
    }

    public World World { get; }

    public Session Session { get; private set; }

    public Game Game => Session.Game;

    /// <summary>Lets the game run step by step, without drawing.</summary>
    public void Wait(double seconds)
    {
        for (var steps = Math.Round(seconds * Engine.StepsPerSecond); steps > 0; steps--)
            Step();
        Look();
    }

    /// <summary>Waits for something in the game, and fails if it does not come.</summary>
    public void WaitUntil(Func<bool> condition, double mostSeconds = 600)
    {
        for (var steps = 0; !condition(); steps++)
        {
            if (steps > mostSeconds * Engine.StepsPerSecond)
                throw new TimeoutException($"It has not happened in {mostSeconds} s. On screen: {Screen}");
            Step();
        }

        Look();
    }

    /// <summary>Waits, a second at a time, for a text to be shown.</summary>
    public void WaitFor(string text, double mostSeconds = 120)
    {
        for (var seconds = 0; !Sees(text); seconds++)
        {
            if (seconds > mostSeconds)
                throw new TimeoutException($"\"{text}\" has not appeared in {mostSeconds} s. On screen: {Screen}");
            Wait(1);
        }
    }

    /// <summary>Draws frames as a window does at this rate, while the game runs on, and looks at the park in each.</summary>
    public void Watch(double seconds, int framesPerSecond, Action<ParkFrame> look)
    {
        var frames = (long)Math.Round(seconds * framesPerSecond);
        Watch(frame => frame < frames ? TimeSpan.FromTicks(EndOf(frame + 1) - EndOf(frame)) : null, look);

        long EndOf(long frame) => frame * TimeSpan.TicksPerSecond / framesPerSecond;
    }

    /// <summary>
    /// Lets a sixtieth of a second pass and brings the screen to that moment, as one frame of a window does, without letting
    /// what slides come to rest.
    /// </summary>
    public Stage Frame() => Frame(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Engine.StepsPerSecond));

    /// <summary>Brings the screen to a frame that comes after this long, as a slow one does after a collection.</summary>
    public Stage Frame(TimeSpan wait)
    {
        World.Clock.Advance(wait);
        Session.Advance();
        return Session.Stage;
    }

    /// <summary>Draws frames as the window does when left to itself, each after as long as the last one asked for.</summary>
    public void WatchAsTheWindowDoes(double seconds, Action<ParkFrame> look)
    {
        var end = World.Clock.GetTimestamp() + (long)(seconds * TimeSpan.TicksPerSecond);
        Watch(_ => World.Clock.GetTimestamp() < end ? TimeSpan.FromSeconds(1.0 / Session.FrameRate) : null, look);
    }

    /// <summary>Minimises the window and comes back later.</summary>
    public void Minimise(TimeSpan away)
    {
        Session.Pause();
        World.Clock.Advance(away);
        Session.Resume();
        Look();
    }

    /// <summary>The machine sleeps with the game open.</summary>
    public void Sleep(TimeSpan away)
    {
        World.Clock.Advance(away);
        Look();
    }

    /// <summary>Quits, and starts the game again on the same folder.</summary>
    /// <param name="whileClosed">Runs in between, to tamper with the files or the clock.</param>
    public void Restart(TimeSpan away = default, Action? whileClosed = null)
    {
        Session.Quit();
        Crash(away, whileClosed);
    }

    /// <summary>Like <see cref="Restart"/>, but the game gets no chance to save.</summary>
    public void Crash(TimeSpan away = default, Action? whileClosed = null)
    {
        Session.Dispose();
        World.Clock.Advance(away);
        whileClosed?.Invoke();
        Session = Open();
    }

    /// <param name="width">In layout units, as is the height.</param>
    /// <exception cref="ArgumentOutOfRangeException">The real window never lays out so small: it draws smaller instead.</exception>
    public void Resize(int width, int height, float scale = 1)
    {
        if (width < Session.LeastSize.Width || height < Session.LeastSize.Height)
            throw new ArgumentOutOfRangeException(
                nameof(height), $"{width}x{height} is smaller than any window lays out: {Session.LeastSize}");

        window = ((int)(width * scale), (int)(height * scale), scale);
        Session.Resize(window.Width, window.Height, scale);
        Look();
    }

    /// <summary>Writes the window as a PNG file.</summary>
    public void Screenshot(string path)
    {
        Look();
        using var surface = SKSurface.Create(new SKImageInfo(window.Width, window.Height));
        Session.Invalidate();
        Session.Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>
    /// Lets every picture ordered be baked and shown in place of its stand-in, for a test that counts what is repainted,
    /// which a picture landing from the background in the middle would change.
    /// </summary>
    public void LetPicturesBake()
    {
        for (var i = 0; i < 10 && (i == 0 || Session.Pictures.IsBaking); i++)
        {
            Session.Pictures.AwaitBaking();
            Look();
        }
    }

    /// <summary>
    /// Waits for every picture ordered in the background to land, without drawing: the next drawing of the same moment shows
    /// what has landed, as often as it is drawn.
    /// </summary>
    public void AwaitBaking()
    {
        Session.Pictures.AwaitBaking();
        ((ParkView)Session.Stage.Root.Find(widget => widget is ParkView)!).AwaitBaking();
    }

    /// <summary>
    /// Lets what a frame just drawn on a canvas sent to the background land, and draws the same moment again on it, as the
    /// next frame would show what landed, until nothing more is sent: that frame is then what a painting made whole would
    /// show, rather than one that some bakes reached between the two.
    /// </summary>
    /// <param name="ordered">How many bakes had been ordered before the frame was drawn: <see cref="BakesOrdered"/>.</param>
    public void LetFrameLand(SKCanvas canvas, int ordered)
    {
        for (var again = 0; ordered != BakesOrdered || Session.Pictures.IsBaking; again++)
        {
            if (again == 10)
                throw new TimeoutException("Every drawing of the same moment sends more to the background.");
            ordered = BakesOrdered;
            AwaitBaking();
            Session.Advance();
            Session.Draw(canvas);
        }
    }

    /// <summary>Whether a picture ordered by a drawing is still being baked in the background.</summary>
    public bool PicturesBaking => Session.Pictures.IsBaking;

    /// <summary>How many bakes the park has ordered on this thread so far.</summary>
    public static int BakesOrdered => Bake.OrderedHere;

    /// <summary>How many stills have been read from their files: a figure needs its still in order to be drawn at all.</summary>
    public int StillsRead => Session.Pictures.Drawings.StillsRead;

    /// <summary>What the pictures' bakes hold now, in bytes, and how many of them are frames of a loop past its still.</summary>
    public (long Bytes, int LoopFrames) PicturesKept => (Session.Pictures.Bytes, Session.Pictures.LoopFrames);

    /// <summary>The pictures of which a frame past the still has been read from its file.</summary>
    public IReadOnlySet<string> LoopsRead => Session.Pictures.Drawings.LoopsRead;

    /// <summary>Has areas of the window's pixels painted again on the next draw, so that one moment is painted on two surfaces.</summary>
    public void RepaintAgain(IEnumerable<SKRectI> areas) => Session.Stage.RepaintPixels(areas);

    /// <summary>Paints the whole window as it is now on another canvas, without disturbing what the next frame repaints.</summary>
    public void PaintWhole(SKCanvas canvas) => Session.Stage.PaintWhole(canvas);

    /// <summary>How many widgets have been repainted over a copy of what lay beneath them.</summary>
    public long RepaintedOver => Session.Stage.RepaintedOver;

    /// <summary>What the park's tiles and its figures' frames hold now, in bytes.</summary>
    public (long Tiles, long Figures) ParkBytes => ((ParkView)Session.Stage.Root.Find(widget => widget is ParkView)!).Bytes;

    /// <summary>
    /// Draws frames of the park until the pictures that it ordered in the background have all landed and none is drawn rough,
    /// as a window does that does not wait for them.
    /// </summary>
    public void LetParkBake(int framesPerSecond = 60)
    {
        var park = (ParkView)Session.Stage.Root.Find(widget => widget is ParkView)!;
        for (var i = 0; i < 20 && (i == 0 || park.IsRough); i++)
        {
            park.AwaitBaking();
            Watch(1.0 / framesPerSecond, framesPerSecond, _ => { });
        }

        if (park.IsRough)
            throw new TimeoutException("The park is still drawn rough after its bakes have landed.");
    }

    /// <summary>Brings the screen up to date with the game and lets everything on it come to rest.</summary>
    public Stage Look()
    {
        Session.Advance();
        for (var i = 0; i < 10 && Session.IsBusy; i++)
            Session.Stage.Advance(1);
        return Session.Stage;
    }

    public void Dispose() => Session.Dispose();

    /// <summary>Draws frames, each after its own wait, as a window does whose frames take their time.</summary>
    /// <param name="period">How long the frame with this number waits before it is drawn, or null once there are no more.</param>
    public void Watch(Func<long, TimeSpan?> period, Action<ParkFrame> look)
    {
        using var surface = SKSurface.Create(new SKImageInfo(window.Width, window.Height));
        Session.Invalidate();
        for (var frame = 0L; period(frame) is { } wait; frame++)
        {
            World.Clock.Advance(wait);
            Session.Advance();
            Session.Draw(surface.Canvas);

            // Looked for once drawn: a game just started has laid out no park before its first frame.
            var park = (ParkView)Session.Stage.Root.Find(widget => widget is ParkView)!;
            look(new ParkFrame(park.View.Origin, park.View.Scale,
                [.. park.Figures.Select(drawn => new ParkFrame.Figure(drawn.Figure, drawn.Figure.Pose.Picture, drawn.Pixels, drawn.Figure.Frame))]));
        }
    }

    private Session Open()
    {
        var session = new Session(World.Services) { AwaitsPictures = true };
        session.Resize(window.Width, window.Height, window.Scale);
        stepsWaited = 0;
        return session;
    }

    // A step is not a whole number of ticks, so each one ends at the first tick that completes it.
    private void Step()
    {
        World.Clock.Advance(TimeSpan.FromTicks(EndOf(stepsWaited + 1) - EndOf(stepsWaited++)));
        Session.AdvanceGame();

        static long EndOf(long step) => ((step * TimeSpan.TicksPerSecond) + Engine.StepsPerSecond - 1) / Engine.StepsPerSecond;
    }
}
