namespace Tallowmere;

/// <summary>One of the guide's saved flags for things said only once.</summary>
public readonly record struct ShownFlag(bool IsHint, int Number)
{
    public const int Hints = 7;
    public const int Comments = 72;

    public string SaveName => IsHint ? $"help{Number}Shown" : $"comment{Number}Shown";

    public static ShownFlag Hint(int number) => new(true, number);

    public static ShownFlag Comment(int number) => new(false, number);
}

/// <summary>A control that the guide talks about, by its landmark, and whether it is on screen now.</summary>
public sealed record Named(Func<Game, Landmark> Control, Func<Game, bool> IsShown)
{
    /// <summary>The button of the bottom bar that opens a panel, which the gem producer's panel hides.</summary>
    public static Named InBottomBar(Func<Game, Panel> opens, Func<Game, Button> button) =>
        new(
            game => Landmark.Opening(opens(game)),
            game => !game.gemProducer.cthulhuPanel.IsOpen && button(game) is { Active: true, Interactable: true });

    public static Named InBottomBar(Func<Game, Panel> opens) =>
        new(game => Landmark.Opening(opens(game)), game => !game.gemProducer.cthulhuPanel.IsOpen);
}

/// <summary>A remark that shows for a while and goes away by itself. All times are seconds.</summary>
/// <param name="Speech">Worded at the moment it shows.</param>
public sealed record Comment(Func<Game, Speech> Speech, double Read)
{
    public Comment(Speech speech, double read)
        : this(_ => speech, read)
    {
    }

    /// <summary>Set when it shows.</summary>
    public ShownFlag? Flag { get; init; }

    /// <summary>What must hold, besides its flag being clear, for it to be due.</summary>
    public Func<Game, bool> When { get; init; } = _ => true;

    /// <summary>Between tries at a busy panel.</summary>
    public double Poll { get; init; } = 2;

    /// <summary>Between taking the panel and showing.</summary>
    public double Settle { get; init; } = 1;

    /// <summary>Between sliding out and freeing the panel.</summary>
    public double Pause { get; init; } = 1;

    public bool IsLocked { get; init; }

    /// <summary>Told when it appears and when it goes.</summary>
    public Action<Game, bool>? OnScreen { get; init; }

    /// <summary>The control that the words send the player to. Such a remark waits for it, and goes when it goes.</summary>
    public Named? Names { get; init; }

    public bool IsDue(Game game) =>
        !(Flag is { } flag && game.help.shown.Contains(flag)) && When(game) && IsControlShown(game);

    public bool IsControlShown(Game game) =>
        Names is not { } names || (names.IsShown(game) && game.help.CanBePressed(names.Control(game)));

    public Speech SpeechFor(Game game) => Names is { } names ? Speech(game) with { Names = names.Control(game) } : Speech(game);
}
