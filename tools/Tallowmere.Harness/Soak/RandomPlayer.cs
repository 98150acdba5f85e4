using Tallowmere.Scene;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Harness.Soak;

/// <summary>
/// Does anything that a person could, at random and without waiting for slides to end, and checks the game after each action.
/// The seed decides everything: the park, the player's habits and the game's own draws.
/// </summary>
public sealed partial class RandomPlayer : IDisposable
{
    private const int RememberedActions = 12;

    private static readonly (string Name, Func<World, Player> Start)[] Beginnings =
    [
        ("first launch", world => new Player(world)),
        ("new park", Parks.New),
        ("half-built park", Parks.HalfBuilt),
        ("full park", Parks.Full),
    ];

    private readonly Random random;
    private readonly Coverage coverage;
    private readonly Player player;
    private readonly string description;
    private readonly Move[] moves;
    private readonly bool keepsPark;
    private readonly Queue<string> recent = new();

    // Its own count, so that a seed plays the same whatever was played before it.
    private readonly Dictionary<string, int> presses = [];

    public RandomPlayer(int seed, Coverage coverage)
    {
        (random, this.coverage) = (new Random(seed), coverage);
        var (round, beginning) = Math.DivRem(seed, Beginnings.Length);
        var world = new World(seed) { Development = round % 2 == 1 };
        if (Chance(0.3))
            Connect(world);

        player = Beginnings[beginning].Start(world);
        Game.help.disableComments &= Chance(0.3);

        // Left to chance, a park is sold within a few hundred actions and its late species are never played.
        keepsPark = Chance(0.6);
        description = $"Seed {seed} ({Beginnings[beginning].Name}{(world.Development ? ", --dev" : "")})";

        // Leaving whole kinds of move out reaches states that an even mix never does, such as a long run with no restart.
        moves = [.. Moves().Where(move => Chance(move.Habit)).SelectMany(move => Enumerable.Repeat(move, move.Weight))];
    }

    public int Actions { get; private set; }

    /// <summary>Whether it also fails on a control that something lies over once the screen is at rest.</summary>
    public bool ChecksOverlaps { get; init; }

    private Game Game => player.Game;

    private Session Session => player.Session;

    private Stage Stage => Session.Stage;

    private ManualClock Clock => player.World.Clock;

    /// <exception cref="SoakException">Something broke. The same seed breaks it again.</exception>
    public void Play(int actions)
    {
        try
        {
            while (Actions < actions - WatchedActions)
                Act();

            // Even the shortest run is drawn for a while.
            Watch();
            while (Actions < actions)
                Act();
            LeaveEverything();
            Restart();
            coverage.Survey(Game, Stage.Root);
        }
        catch (Exception error)
        {
            throw new SoakException($"{description}, action {Actions}: {error.Message}\n  {string.Join("\n  ", recent)}", error);
        }
    }

    public void Dispose()
    {
        display?.Dispose();
        player.Dispose();
    }

    private static void Connect(World world)
    {
        var page = new Uri("https://example.org");
        world.Deployment = new() { StorePage = page, LicencePage = page, PrivacyPage = page, ForumPage = page, ChatPage = page };
        world.OfferWall.IsConnected = world.OfferWall.HasContent = world.Backend.Accepts = true;
        world.GamesService.Account = "Keeper";
    }

    private void Act()
    {
        Actions++;
        var move = Pick(moves);
        Note(move.Act.Method.Name);
        move.Act();
        if (Session.HasQuit)
            Restart();
        Pass(Pick([0, 0.02, 0.02, 0.1, 0.1, 0.3, 0.3, 0.6]));

        Invariants.CheckState(Game);
        Invariants.CheckScreen(Stage.Root.InSight(), panel => coverage.NameOf(Game, panel));
        Invariants.CheckGuide(player);
        if (ChecksOverlaps)
            Invariants.CheckOverlaps(Session);
        Invariants.CheckLog(player.World.Log);
        CheckPicture();
    }

    /// <summary>One frame, this long after the last.</summary>
    private void Pass(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Session.Advance();
    }

    private void Note(string action)
    {
        recent.Enqueue(action);
        if (recent.Count > RememberedActions)
            recent.Dequeue();
    }

    private bool Chance(double share) => random.NextDouble() < share;

    private T Pick<T>(ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];

    /// <param name="Weight">How often it is made, beside the others.</param>
    /// <param name="Habit">The share of players who make it at all.</param>
    private sealed record Move(Action Act, int Weight, double Habit = 1);

    private Move[] Moves() =>
    [
        new(ClickControl, 900), new(ClickFarControl, 150), new(ClickAnywhere, 100), new(ClickRepeatedly, 120), new(Hold, 30),
        new(Hover, 30), new(Drag, 60), new(Wheel, 120), new(Tap, 60), new(Pinch, 20), new(PressAndInterrupt, 20),
        new(Type, 10), new(Escape, 80, Habit: 0.8), new(Resize, 8, Habit: 0.7), new(Linger, 16), new(LeaveEverything, 6),
        new(Minimise, 8, Habit: 0.7), new(Sleep, 4, Habit: 0.7), new(SetClock, 4, Habit: 0.5), new(Travel, 1, Habit: 0.3),
        new(Restart, 3, Habit: 0.6), new(RestartLater, 2, Habit: 0.5), new(Crash, 2, Habit: 0.5),
        new(JamDisk, 2, Habit: 0.3), new(DamageSave, 1, Habit: 0.1),
        new(StrikeLucky, 30, Habit: 0.7), new(HearFromOutside, 4, Habit: 0.3), new(Watch, 1, Habit: 0.5),
    ];
}
