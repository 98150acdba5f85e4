using System.Diagnostics;
using SDL;
using Tallowmere.Desktop.Clients;
using Tallowmere.Desktop.Window;
using Tallowmere.Scene;
using Tallowmere.Scene.Sound;
using static SDL.SDL_EventType;

namespace Tallowmere.Desktop;

/// <summary>Runs a session in the window until it quits, asleep whenever there is nothing to do.</summary>
internal sealed class Host(Session session, GameWindow window, QuitSignals signals, Reminders reminders, ILogger log)
    : IDisposable
{
    private const int IconSize = 128;
    private const int EchoMilliseconds = 8;

    private static readonly TimeSpan ReadingSettles = TimeSpan.FromSeconds(5);

    // Reading pictures runs through pages of the program's files that the frames at rest do not read again. Let go of only
    // once the reading has settled, they made the start's height and a long scroll's 5 to 9 MB higher at twice the density.
    private static readonly TimeSpan LetGoWhileReading = TimeSpan.FromSeconds(2);

    // The young heap keeps all the room it grew to between two collections: left to the collector's own budget, 16 MB of
    // what the frames leave behind. Collected each second while nothing slides, it holds one second's, about a megabyte.
    private static readonly TimeSpan YoungHeapLife = TimeSpan.FromSeconds(1);

    private readonly Presenter presenter = new(session, window);
    private readonly InputRouter input = new(session, window);
    private readonly EventWait events = new(window);
    private readonly TimeZoneWatch timeZone = new();
    private readonly NativeHeap heap = new();
    private AudioDevice? audio;

    // SDL announces each device present as its audio starts, which the first opening does, as well as those plugged in
    // later: those present when an opening failed would only fail again, each on a frame of its own.
    private HashSet<SDL_AudioDeviceID> audioFailedWith = [];
    private bool minimised;
    private bool frameWanted;
    private bool audioWanted;
    private int letGo;
    private (int Count, long At, bool Compacted) picturesRead = (0, Stopwatch.GetTimestamp(), false);
    private (int Count, long At) filesLetGo = (0, Stopwatch.GetTimestamp());
    private long youngHeapCollected = Stopwatch.GetTimestamp();

    public void Run()
    {
        try
        {
            Open();
            while (!session.HasQuit)
            {
                if (minimised)
                    HandleEvents(reminders.ShowDue());
                else
                    PlayFrame();
            }
        }
        finally
        {
            KeepPlacement();

            // Also after a failure to draw: the park itself is sound, and quitting saves it.
            session.End();
        }
    }

    public void Dispose()
    {
        audio?.Dispose();
        presenter.Dispose();
    }

    private void Open()
    {
        MappedFiles.Look();
        var rehearsal = Task.Run(Mixer.Rehearse);
        window.Place(WindowPlacement.Read(session.Game.storedSettings));
        using (var icon = Session.WindowIcon(IconSize))
            window.Show(icon);
        presenter.Frame();
        log.LogInformation("Tallowmere {Version} is on screen", Options.Version);

        // The first autosave's code would otherwise be compiled on its frame. Begun here, what the rehearsal leaves is
        // gone with the compaction once the pictures are read, and the start's height is no higher.
        var services = session.Game.services;
        _ = Task.Run(() => Rehearsal.Save(services));

        // An audio device can be slow to open, so the picture comes first.
        rehearsal.Wait();
        OpenAudio();

        // What starting read of the program's files is let go of once the picture is up, and again with each compaction:
        // the look taken before the window opened finds which pages stood unwritten since.
        MappedFiles.LetGoAside();
    }

    private void PlayFrame()
    {
        var began = Stopwatch.GetTimestamp();
        frameWanted = false;
        timeZone.Refresh();
        presenter.Frame();
        window.TakesText = session.WantsTextInput;

        // After a zoom the figures' loops of the new size are baked once the old tiles have gone: what the zoom freed goes
        // back first, rather than at the next trim, beside them.
        if (session.LetGo != letGo)
        {
            letGo = session.LetGo;
            heap.Trim();
        }
        LetGoOfFilesWhileReading();
        if (!session.IsBusy)
        {
            heap.TrimWhenDue();
            CompactAfterReading();
            CollectYoungHeapWhenDue();
        }

        do
        {
            HandleEvents(FramePeriod - Stopwatch.GetElapsedTime(began));
        }
        while (Stopwatch.GetElapsedTime(began) < FramePeriod && !minimised && !session.HasQuit);
    }

    private TimeSpan FramePeriod =>
        TimeSpan.FromSeconds(1) / (frameWanted ? session.TargetFrameRate : session.FrameRate);

    /// <summary>Sleeps until something happens or the time is up, then handles all that has happened.</summary>
    internal unsafe void HandleEvents(TimeSpan patience)
    {
        SDL_Event e;
        var milliseconds = (int)Math.Max(0, Math.Ceiling(patience.TotalMilliseconds));
        while (!session.HasQuit && events.Next(&e, milliseconds))
        {
            Handle(e);

            // Events are dated when they are read, so a click's echo has to be read before a frame can delay it.
            milliseconds = e.Type == SDL_EVENT_MOUSE_BUTTON_UP ? EchoMilliseconds : 0;
        }

        // What the desktop forgot of the window stays unpainted until it is put again: the window come back or uncovered
        // shows the park at once, brought to the present, rather than at the next frame's time.
        if (presenter.IsExposed && !minimised && !session.HasQuit)
            presenter.Frame();

        // An audio device can be slow to open, so the park comes back first.
        if (audioWanted && !minimised)
        {
            audioWanted = false;
            if (audio is null)
                OpenAudio();
        }
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT when signals.Received:
                session.End();
                break;

            // The close button: the window stays open while the park cannot be saved, and in sight, even if it was closed
            // from the task bar while minimised.
            case SDL_EVENT_QUIT:
                session.Quit();
                frameWanted = true;
                if (minimised && !session.HasQuit)
                    window.Raise();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED when !minimised:
                Minimise();
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED when minimised:
                Restore();
                break;
            // A stream that is open follows the default device wherever it goes; one that could not open waits for one.
            case SDL_EVENT_AUDIO_DEVICE_ADDED when audio is null && !minimised && !e.adevice.recording
                && !audioFailedWith.Contains(e.adevice.which):
                OpenAudio();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                presenter.SurfaceLost();
                frameWanted = true;
                break;
            case SDL_EVENT_WINDOW_MOVED or SDL_EVENT_WINDOW_RESIZED:
                window.Moved();
                break;
            case SDL_EVENT_KEY_DOWN when IsFullScreenSwitch(e.key):
                window.ToggleFullScreen();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                presenter.Exposed();
                frameWanted = true;
                break;
            default:
                frameWanted |= !minimised && input.Route(e);
                break;
        }
    }

    // The keys that games have for it on Windows and Linux; the Mac's own green button works as well.
    private static bool IsFullScreenSwitch(in SDL_KeyboardEvent press) => !press.repeat && (press.key == SDL_Keycode.SDLK_F11
        || (press.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (press.mod & SDL_Keymod.SDL_KMOD_ALT) != 0));

    private void KeepPlacement()
    {
        try
        {
            window.Placement.Write(session.Game.storedSettings);
        }
        catch (IOException error)
        {
            log.LogWarning("The window's place could not be kept: {Reason}", error.Message);
        }
    }

    private void Minimise()
    {
        minimised = true;
        session.PointerLeave();
        session.Pause();

        // A device that is merely paused goes on waking the machine to play silence.
        audio?.Dispose();
        audio = null;

        // Nobody waits for a frame now, so the memory that the young heap and the freed bitmaps took goes back.
        Compact();
    }

    private void OpenAudio()
    {
        audio = AudioDevice.Open(session.Mixer, log);
        audioFailedWith = audio is null ? AudioDevice.PlaybackDevices() : [];
    }

    private void Restore()
    {
        minimised = false;
        timeZone.Refresh();
        session.Resume();
        presenter.Exposed();
        audioWanted = true;
    }

    // The garbage that reading pictures leaves outlives the young heap, and the old one would hold its room for good. Once
    // the reading has stopped for a while, that room goes back, between two resting frames.
    private void CompactAfterReading()
    {
        var read = session.PicturesRead;
        if (read != picturesRead.Count)
            picturesRead = (read, Stopwatch.GetTimestamp(), Compacted: false);
        else if (!picturesRead.Compacted && Stopwatch.GetElapsedTime(picturesRead.At) > ReadingSettles)
        {
            picturesRead.Compacted = true;
            Compact();
        }
    }

    private void LetGoOfFilesWhileReading()
    {
        var read = session.PicturesRead;
        if (read == filesLetGo.Count || Stopwatch.GetElapsedTime(filesLetGo.At) < LetGoWhileReading)
            return;

        filesLetGo = (read, Stopwatch.GetTimestamp());
        MappedFiles.LetGoAside();
    }

    private void CollectYoungHeapWhenDue()
    {
        if (Stopwatch.GetElapsedTime(youngHeapCollected) < YoungHeapLife)
            return;

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        youngHeapCollected = Stopwatch.GetTimestamp();
    }

    private void Compact()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        heap.Trim();
        MappedFiles.LetGoAside();
    }
}
