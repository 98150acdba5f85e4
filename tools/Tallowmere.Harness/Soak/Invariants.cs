using System.Text.RegularExpressions;
using Tallowmere.Scene.Widgets;
using static Tallowmere.Harness.Soak.SoakException;

namespace Tallowmere.Harness.Soak;

/// <summary>What holds after every action, whatever it was.</summary>
internal static partial class Invariants
{
    private const int MostRoutines = 50, MostRoutinesOfAHerd = 64;

    // How near Vev's box the pointer holds it still.
    private const float GuideReach = 48;

    // Every loop makes its first pass as the game starts, so these have moved on a little before anyone can look.
    private static readonly string[] Growing =
        ["cash", "visitorsTotalIncome", "animBorn", "animDead", "cashEarnedFromShinigami", "cashEarnedFromShinigamiTotal"];

    public static void CheckState(Game game)
    {
        var money = game.money;
        if (!double.IsFinite(money.cash) || money.cash < 0 || money.science < 0 || money.prestigePoints < 0)
            throw new SoakException($"The wallet holds ${money.cash}, {money.science} gems and {money.prestigePoints} fossils.");

        if (game.animal.FirstOrDefault(herd => herd.count < 0 || !float.IsFinite(herd.birthRate + herd.deathRate)) is { } broken)
            throw new SoakException($"Herd {broken.animalNumber}: {broken.count}, +{broken.birthRate}%, -{broken.deathRate}%.");

        // A herd has one for each recent birth and death, which tints its count.
        var (ofHerds, ofAHerd) = (game.animal.Sum(herd => herd.RoutineCount), game.animal.Max(herd => herd.RoutineCount));
        if (game.engine.LiveRoutines - ofHerds > MostRoutines || ofAHerd > MostRoutinesOfAHerd)
            throw new SoakException($"{game.engine.LiveRoutines} routines are alive, {ofAHerd} of them in one herd.");
    }

    public static void CheckScreen(List<Widget> inSight, Func<Panel, string> nameOf)
    {
        foreach (var label in inSight.OfType<Label>())
        {
            if (label.Caption is var text && Nonsense().IsMatch(text))
                throw new SoakException($"The screen says \"{text}\".");
        }

        if (inSight.Open<SidePanel>() is [var one, var other, ..])
            throw new SoakException($"{nameOf(one.Panel)} and {nameOf(other.Panel)} are both open.");
    }

    /// <summary>
    /// Nothing lies over a control once the screen has come to rest; while it slides, a card may pass over one. The random
    /// pointer rests anywhere, and a hover label over a neighbour goes as the pointer moves, so those are the tests' to judge.
    /// </summary>
    public static void CheckOverlaps(Tallowmere.Scene.Session session)
    {
        if (!session.IsBusy && Overlaps.Of(session.Stage, hoverLabels: false).Where(line => !IsHeldForAim(session.Stage, line)).FirstOrDefault() is { } first)
            throw new SoakException(first);
    }

    /// <summary>Vev's box holds still while the pointer is near it, to be clicked, and makes room once the pointer goes.</summary>
    private static bool IsHeldForAim(Stage stage, string overlap) =>
        overlap.StartsWith("GuideDock", StringComparison.Ordinal)
        && stage.Input.Position is { } pointer
        && stage.Root.Find(widget => widget.Name == "Guide") is { } box
        && SKRect.Inflate(box.Bounds, GuideReach, GuideReach).Contains(pointer);

    /// <summary>Vev sends the player to no control that is not there to be pressed, and to none she does not name.</summary>
    public static void CheckGuide(Player player)
    {
        if (GuideWords.Untruth(player) is { } untrue)
        {
            // The words follow their control a few times a second.
            var speech = player.Game.help.Speech;
            player.Wait(Help.NamedControlPoll + (1.0 / Engine.StepsPerSecond));
            if (player.Game.help.Speech == speech && GuideWords.Untruth(player) is not null)
                throw new SoakException(untrue);
        }
    }

    /// <summary>Also empties the log, which would otherwise grow for as long as the run lasts.</summary>
    public static void CheckLog(RecordingLog log)
    {
        foreach (var line in log.Lines)
            ThrowIf(FileTrouble().IsMatch(line), line);
        log.Entries.Clear();
    }

    /// <summary>The game that has just started is the one in the file.</summary>
    public static void CheckLoaded(Game game, PlayerData saved)
    {
        var loaded = PlayerData.Capture(game);
        var changes =
            from member in SaveLayout.All
            where member.LoadCondition?.Invoke(game) != false && !IsRenewed(member.Name, saved, game)
            from pair in Elements(saved[member.Name]).Zip(Elements(loaded[member.Name]))
            where !IsKept(member.Name, pair.First, pair.Second)
            select $"{member.Name} from {pair.First} to {pair.Second}";
        if (string.Join(", ", changes) is { Length: > 0 } changed)
            throw new SoakException($"A restart changed {changed}.");

        static IEnumerable<object?> Elements(object? value) => value is Array array ? array.Cast<object?>() : [value];
    }

    private static bool Grows(string member) =>
        Growing.Contains(member) || member.StartsWith("achievement", StringComparison.Ordinal);

    /// <summary>Whether starting has a reason of its own to change a member.</summary>
    private static bool IsRenewed(string member, PlayerData saved, Game game)
    {
        return member switch
        {
            // It notices a deadline at once, where a running game takes a few seconds.
            "visitorBoostActive" or "visitorsBoost" => HasPassed("visitorBoostEventEndTime"),
            "animalBoostActive" => HasPassed("animalBoostEventEndTime"),
            "challengeActiveBool" or "challengeRewardReady" or "challengeEndZooValue" => HasPassed("challengeEndTime"),
            "tradeTimerActive1" or "tradeTimerActive2" or "tradeTimerActive3" => HasPassed($"tradeStartTime{member[^1]}"),

            // This one is pulled in when the clock has been set back.
            "eventFreeAdGiftStartTime" => !HasPassed(member),

            // The gem's interval is kept within a year of the present.
            "gemTimeStart" or "timeUntilNextGem" => Since("gemTimeStart").Duration().Days >= 365,

            // The egg is not lost to a restart between the chip and the end of the robot's story.
            "cthulhuPostMonkeyApocalypseStarted" => game.eggStory.cthulhuPostMonkeyApocalypseStarted,

            // Prices are worked out afresh, as they are whenever their panel opens.
            _ => ImprovementCatalogue.All.Any(row => !row.IsOneShot && member == $"{row.UpgradeName}Cost"),
        };

        bool HasPassed(string date) => Since(date) > TimeSpan.Zero;

        TimeSpan Since(string date) => game.engine.Now - game.saveClock.FromFile((DateTime)saved[date]!);
    }

    private static bool IsKept(string member, object? saved, object? loaded) =>
        Equals(saved, loaded)
        || (member == "animCount" && Math.Abs((int)loaded! - (int)saved!) == 1)
        || (Grows(member) && ((IComparable)loaded!).CompareTo(saved) > 0);

    [GeneratedRegex(
        """
        NaN | ∞ | Infinity | -0\.0+(?!\d)
        | \$\ -\d(?!.*/sec)             # only a rate can be a loss
        | \d(,\d{3}){4} | \dE[+-]\d     # a large number that was not shortened
        | (?<!\w)-\d+:\d | :-\d         # a countdown below zero
        | -2,?147,?483                  # a counter that wrapped round
        | </?color
        """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Nonsense();

    [GeneratedRegex("Save Failed|cannot be loaded")]
    private static partial Regex FileTrouble();
}
