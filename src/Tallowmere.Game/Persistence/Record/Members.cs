using System.Numerics;

namespace Tallowmere;

/// <summary>
/// The ways of binding a <see cref="SaveMember"/> to the game. Each has a limit, which gives the nearest value that a file may
/// hold: saving applies it, so no game outgrows its own file, and loading repairs what is out of range with it. Only what is
/// not a number, or a choice of something that the game does not have, cannot be repaired: a file holding one is refused.
/// </summary>
internal static class Members
{
    // Far beyond any game, and far enough from the types' ends that no sum or product of them overflows.
    private const double LargestAmount = 1e200;
    private const float LargestFactor = 1e11f;
    private const int LongestText = 100;
    private const long LongestSpanTicks = TimeSpan.TicksPerDay * 365 * 9_000;

    public delegate ref T FieldOf<T>(Game game);

    public delegate ref T HerdField<T>(ItemManager herd);

    private static Func<double, double> AmountLimit { get; } = Between(-LargestAmount, LargestAmount);

    private static Func<TimeSpan, TimeSpan> SpanLimit { get; } =
        span => TimeSpan.FromTicks(Math.Clamp(span.Ticks, -LongestSpanTicks, LongestSpanTicks));

    public static SaveMember Flag(string name, FieldOf<bool> field) => Field(name, field, Any);

    public static SaveMember Flag(string name, Func<Game, bool> get, Action<Game, bool> set) => Value(name, get, set, Any);

    /// <summary>A flag that says whether a set holds an item.</summary>
    public static SaveMember Flag<T>(string name, Func<Game, HashSet<T>> set, T item) =>
        Flag(name, game => set(game).Contains(item), (game, holds) => _ = holds ? set(game).Add(item) : set(game).Remove(item));

    public static SaveMember Count(string name, FieldOf<int> field, int min = 0, int max = int.MaxValue) =>
        Field(name, field, Between(min, max));

    /// <summary>One of <paramref name="count"/> things, by its number. No other thing is the nearest to a wrong number.</summary>
    public static SaveMember Choice(string name, FieldOf<int> field, int count) =>
        Field(name, field, Between(0, count - 1)) with { Repair = null };

    public static SaveMember Choices(string name, int length, Func<Game, int[]> array, int count) =>
        Elements(name, length, array, Between(0, count - 1)) with { Repair = null };

    /// <summary>A number that loading repairs instead of refusing, such as a total that has wrapped round.</summary>
    public static SaveMember Total(string name, FieldOf<int> field, int min = 0, int max = int.MaxValue) =>
        Value(name, game => field(game), (game, total) => field(game) = Math.Clamp(total, min, max), Any);

    /// <summary>A total that is saved as it will be once the gifts that the player is owed have been collected.</summary>
    public static SaveMember Total(string name, FieldOf<int> field, Func<Gifts, int> owed) =>
        Total(name, field) with { Capture = game => (int)Math.Min((long)field(game) + owed(game.gifts), int.MaxValue) };

    /// <summary>An amount that is saved as it will be once the gifts that the player is owed have been collected.</summary>
    public static SaveMember Amount(string name, FieldOf<double> field, Func<Gifts, double> owed) =>
        Amount(name, field) with { Capture = game => AmountLimit(field(game) + owed(game.gifts)) };

    /// <summary>Money or weight. A negative one is repaired to 0.</summary>
    public static SaveMember Amount(string name, FieldOf<double> field) =>
        Value(name, game => field(game), (game, value) => field(game) = Math.Max(0, value), AmountLimit);

    public static SaveMember Factor(string name, FieldOf<float> field) => Field(name, field, Between(0, LargestFactor));

    public static SaveMember Text(string name, FieldOf<string?> field) =>
        Field(name, field, text => text?[..Math.Min(text.Length, LongestText)]);

    public static SaveMember Span(string name, FieldOf<TimeSpan> field) => Field(name, field, SpanLimit);

    /// <summary>A span that is saved as it is now, though the field only notes it now and then.</summary>
    public static SaveMember Span(string name, FieldOf<TimeSpan> field, Func<Game, TimeSpan> saved) =>
        Span(name, field) with { Capture = game => SpanLimit(saved(game)) };

    public static SaveMember Date(string name, FieldOf<DateTimeOffset> field) => Value(
        name, game => game.saveClock.ToFile(field(game)), (game, date) => field(game) = game.saveClock.FromFile(date),
        SaveClock.Limit);

    /// <summary>A member of the file that the game has no use for.</summary>
    public static SaveMember Unused<T>(string name, params int[] lengths)
        where T : struct => new(
        name, typeof(T), lengths, _ => lengths is [var length] ? new T[length] : default(T), (_, _) => { }, _ => true);

    public static SaveMember Flags(string name, int length, Func<Game, bool[]> array) => Elements(name, length, array, Any);

    public static SaveMember Counts(string name, int length, Func<Game, int[]> array, int max = int.MaxValue) =>
        Elements(name, length, array, Between(0, max));

    public static SaveMember Amounts(string name, int length, Func<Game, double[]> array) => Values(
        name, length, array, (game, values) => Array.ConvertAll(values, value => Math.Max(0, value)).CopyTo(array(game), 0),
        AmountLimit);

    /// <summary>One amount a species, kept outside its herd, filled for those that are owned.</summary>
    public static SaveMember HerdAmounts(string name, Func<Game, double[]> array) => Values(
        name, SpeciesCatalogue.Count,
        game => game.animal.Select(herd => herd.IsOwned ? array(game)[herd.animalNumber] : 0),
        (game, values) =>
        {
            foreach (var herd in game.OwnedAnimals)
                array(game)[herd.animalNumber] = Math.Max(0, values[herd.animalNumber]);
        },
        AmountLimit);

    public static SaveMember Dates(string name, int length, Func<Game, DateTimeOffset[]> array) => Values(
        name, length,
        game => array(game).Select(game.saveClock.ToFile),
        (game, dates) => Array.ConvertAll(dates, game.saveClock.FromFile).CopyTo(array(game), 0),
        SaveClock.Limit);

    public static SaveMember Grid(string name, int rows, int columns, Func<Game, bool[,]> grid) => new(
        name, typeof(bool), [rows, columns],
        game => grid(game).Clone(), (game, cells) => Array.Copy((Array)cells!, grid(game), rows * columns), _ => true);

    public static SaveMember HerdCounts(string name, HerdField<int> field, int max = int.MaxValue) =>
        PerHerd(name, field, Between(0, max));

    public static SaveMember HerdFactors(string name, HerdField<float> field) => PerHerd(name, field, Between(0, float.MaxValue));

    public static SaveMember When(this SaveMember member, Func<Game, bool> condition) => member with { Condition = condition };

    public static SaveMember LoadedWhen(this SaveMember member, Func<Game, bool> condition) =>
        member with { LoadCondition = condition };

    public static SaveMember Gate(this SaveMember member) => member with { IsGate = true };

    private static SaveMember Field<T>(string name, FieldOf<T> field, Func<T, T> limit) =>
        Value(name, game => field(game), (game, value) => field(game) = value, limit);

    private static SaveMember Elements<T>(string name, int length, Func<Game, T[]> array, Func<T, T> limit) =>
        Values(name, length, array, (game, values) => values.CopyTo(array(game), 0), limit);

    /// <summary>One element a species, filled for those that are owned.</summary>
    private static SaveMember PerHerd<T>(string name, HerdField<T> field, Func<T, T> limit)
        where T : struct => Values(
        name, SpeciesCatalogue.Count,
        game => game.animal.Select(herd => herd.IsOwned ? field(herd) : default),
        (game, values) =>
        {
            foreach (var herd in game.OwnedAnimals)
                field(herd) = values[herd.animalNumber];
        },
        limit);

    private static SaveMember Value<T>(string name, Func<Game, T> get, Action<Game, T> set, Func<T, T> limit) =>
        new(name, typeof(T), [], game => limit(get(game)), (game, value) => set(game, (T)value!), Within(limit))
        {
            Repair = RepairWith(limit),
        };

    private static SaveMember Values<T>(
        string name, int length, Func<Game, IEnumerable<T>> get, Action<Game, T[]> set, Func<T, T> limit) => new(
        name, typeof(T), [length],
        game => get(game).Select(limit).ToArray(), (game, values) => set(game, (T[])values!), Within(limit))
        {
            Repair = RepairWith(limit),
        };

    private static Func<object?, object?> RepairWith<T>(Func<T, T> limit) => value => limit((T)value!);

    private static Func<object?, bool> Within<T>(Func<T, T> limit) =>
        value => value is not (double.NaN or float.NaN) && EqualityComparer<T>.Default.Equals(limit((T)value!), (T)value!);

    private static Func<T, T> Between<T>(T min, T max)
        where T : INumber<T> => value => T.Clamp(value, min, max);

    private static T Any<T>(T value) => value;
}
