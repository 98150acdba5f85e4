using System.Runtime.InteropServices;
using Tallowmere.Desktop.Clients;
using Tallowmere.Desktop.Files;
using Tallowmere.Desktop.Window;
using Tallowmere.Scene;

namespace Tallowmere.Desktop;

internal static partial class Program
{
    private const uint ParentProcess = uint.MaxValue;

    private static int Main(string[] args)
    {
        NativeHeap.Configure();
        // On Windows the game has no console window of its own; started from one, it answers there.
        if (OperatingSystem.IsWindows())
            AttachConsole(ParentProcess);
        return Run(args, Console.Out, Console.Error, MessageBox.Show);
    }

    /// <param name="tell">Shows why the game cannot run, to a player who may have no terminal.</param>
    /// <returns>The exit code.</returns>
    internal static int Run(string[] args, TextWriter output, TextWriter errors, Action<string> tell)
    {
        try
        {
            // A command line that is wrong was typed on a terminal, which is where the answer goes.
            if (Options.Parse(args, output) is not { } options)
                return 0;

            try
            {
                Play(options);
            }
            catch (FatalException error)
            {
                tell($"{char.ToUpperInvariant(error.Message[0])}{error.Message[1..]}.");
                throw;
            }

            return 0;
        }
        catch (FatalException error)
        {
            errors.WriteLine($"Tallowmere: {error.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    private static void Play(Options options)
    {
        // The folder comes first: a second copy must leave before it has logged a line or shown a window.
        using var folder = DataFolder.Open(options.DataFolder);
        var log = new FileLog(folder.Location, TimeProvider.System);
        using var window = new GameWindow();
        using var signals = new QuitSignals();
        var reminders = DesktopNotifier.Reminders(log);
        try
        {
            using var session = new Session(MakeServices(options, folder, log, reminders));
            using var host = new Host(session, window, signals, reminders, log);
            host.Run();
        }
        catch (Exception error) when (error is not FatalException)
        {
            log.LogCritical(error, "The game stopped");
            throw new FatalException($"the game stopped ({error.Message}); the details are in {log.Location}");
        }
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    private static Services MakeServices(Options options, DataFolder folder, ILogger log, Reminders reminders) =>
        MakeServices(options, folder, log, reminders, new BootClock());

    private static Services MakeServices(
        Options options, DataFolder folder, ILogger log, Reminders reminders, BootClock clock) => new()
        {
            Clock = clock,
            Boot = clock.Boot(),
            Random = new Random(),
            Log = log,
            OnError = error => log.LogError(error, "A handler or routine failed"),
            Files = folder,
            Notifications = reminders,
            Links = new Browser(log),
            Analytics = new LoggedAnalytics(log),
            Ads = new OfflineAds(),
            OfferWall = new OfflineOfferWall(),
            Backend = new OfflineBackend(),
            Attribution = new OfflineAttribution(),
            GamesService = new OfflineGamesService(),
            Deployment = Deployment.From(Environment.GetEnvironmentVariable),
            DeviceId = Environment.MachineName,
            Version = Options.Version,
            Development = options.Development,
        };
}
