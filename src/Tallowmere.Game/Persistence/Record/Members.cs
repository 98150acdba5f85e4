namespace Tallowmere;

/// <summary>The ways of binding a <see cref="SaveMember"/> to the game.</summary>
internal static class Members
{
    // Far beyond any game, and far enough from the limits that no sum or product of them overflows.
    private const double LargestAmount = 1e200;
    private const float LargestFactor = 1e12f;
    private const int LastYear = 9000;

    public delegate ref T FieldOf<T>(Game game);

    public delegate ref T HerdField<T>(ItemManager herd);

    public static SaveMember Flag(string name, FieldOf<bool> field) => Field(name, field, _ => true);

    public static SaveMember Flag(string name, Func<Game, bool> get, Action<Game, bool> set) => Value(name, get, set, _ => true);

    /// <summary>A flag that says whether a set holds an item.</summary>
    public static SaveMember Flag<T>(string name, Func<Game, HashSet<T>> set, T item) =>
        Flag(name, game => set(game).Contains(item), (game, holds) => _ = holds ? set(game).Add(item) : set(game).Remove(item));

    public static SaveMember Count(string name, FieldOf<int> field, int min = 0, int max = int.MaxValue) =>
        Field(name, field, Between(min, max));

    /// <summary>A lifetime total, which may have wrapped round in a file written by another program.</summary>
    public static SaveMember Total(string name, FieldOf<int> field) =>
        Value(name, game => field(game), (game, total) => field(game) = Math.Max(0, total), _ => true);

    public static SaveMember Amount(string name, FieldOf<double> field) => Field(name, field, IsAmount);

    public static SaveMember Factor(string name, FieldOf<float> field) => Field(name, field, IsFactor);

    public static SaveMember Text(string name, FieldOf<string?> field) => Field(name, field, _ => true);

    public static SaveMember Span(string name, FieldOf<TimeSpan> field) =>
        Field(name, field, span => Math.Abs(span.TotalDays) < 366 * LastYear);

    public static SaveMember Date(string name, FieldOf<DateTimeOffset> field) =>
        Value(name, game => ToFile(game, field(game)), (game, date) => field(game) = FromFile(game, date), IsDate);

    /// <summary>A member of the file that the game has no use for.</summary>
    public static SaveMember Unused<T>(string name, params int[] lengths)
        where T : struct => new(
        name, typeof(T), lengths, _ => lengths is [var length] ? new T[length] : default(T), (_, _) => { }, _ => true);

    public static SaveMember Flags(string name, int length, Func<Game, bool[]> array) => Elements(name, length, array, _ => true);

    public static SaveMember Counts(string name, int length, Func<Game, int[]> array, int max = int.MaxValue) =>
        Elements(name, length, array, Between(0, max));

    public static SaveMember Amounts(string name, int length, Func<Game, double[]> array) => Elements(name, length, array, IsAmount);

    public static SaveMember Dates(string name, int length, Func<Game, DateTimeOffset[]> array) => Whole<DateTime[]>(
        name, typeof(DateTime), [length],
        game => Array.ConvertAll(array(game), date => ToFile(game, date)),
        (game, dates) => Array.ConvertAll(dates, date => FromFile(game, date)).CopyTo(array(game), 0),
        date => IsDate((DateTime)date!));

    public static SaveMember Grid(string name, int rows, int columns, Func<Game, bool[,]> grid) => Whole<bool[,]>(
        name, typeof(bool), [rows, columns],
        game => (bool[,])grid(game).Clone(), (game, cells) => Array.Copy(cells, grid(game), cells.Length), _ => true);

    public static SaveMember HerdCounts(string name, HerdField<int> field, int max = int.MaxValue) =>
        PerHerd(name, field, Between(0, max));

    public static SaveMember HerdFactors(string name, HerdField<float> field) => PerHerd(name, field, IsFactor);

    public static SaveMember Field<T>(string name, FieldOf<T> field, Func<T, bool> accepts) =>
        Value(name, game => field(game), (game, value) => field(game) = value, accepts);

    public static SaveMember Value<T>(string name, Func<Game, T> get, Action<Game, T> set, Func<T, bool> accepts) =>
        Whole(name, typeof(T), [], get, set, value => accepts((T)value!));

    /// <summary>A balance: a negative one is repaired to 0.</summary>
    public static SaveMember Balance(string name, FieldOf<double> field) =>
        Value(name, game => field(game), (game, value) => field(game) = Math.Max(0, value), IsAmount);

    public static SaveMember When(this SaveMember member, Func<Game, bool> condition) => member with { Condition = condition };

    public static SaveMember LoadedWhen(this SaveMember member, Func<Game, bool> condition) => member with { LoadCondition = condition };

    public static SaveMember Gate(this SaveMember member) => member with { IsGate = true };

    private static SaveMember Elements<T>(string name, int length, Func<Game, T[]> array, Func<T, bool> accepts) => Whole<T[]>(
        name, typeof(T), [length], game => [.. array(game)], (game, values) => values.CopyTo(array(game), 0), value => accepts((T)value!));

    /// <summary>One element a species, filled for those that are owned.</summary>
    private static SaveMember PerHerd<T>(string name, HerdField<T> field, Func<T, bool> accepts)
        where T : struct => Whole<T[]>(
        name, typeof(T), [SpeciesCatalogue.Count],
        game => [.. game.animal.Select(herd => herd.IsOwned ? field(herd) : default)],
        (game, values) =>
        {
            foreach (var herd in game.OwnedAnimals)
                field(herd) = values[herd.animalNumber];
        },
        value => accepts((T)value!));

    private static SaveMember Whole<T>(
        string name, Type type, int[] lengths, Func<Game, T> get, Action<Game, T> set, Func<object?, bool> accepts) =>
        new(name, type, lengths, game => get(game), (game, value) => set(game, (T)value!), accepts);

    private static Func<int, bool> Between(int min, int max) => value => value >= min && value <= max;

    private static bool IsAmount(double value) => Math.Abs(value) <= LargestAmount;

    private static bool IsFactor(float value) => value is >= 0 and <= LargestFactor;

    private static bool IsDate(DateTime date) => date.Year <= LastYear;

    /// <summary>The file holds local wall-clock time, and the zero date for "never".</summary>
    private static DateTime ToFile(Game game, DateTimeOffset date) => date == default
        ? default
        : DateTime.SpecifyKind(TimeZoneInfo.ConvertTime(date, game.services.Clock.LocalTimeZone).DateTime, DateTimeKind.Local);

    private static DateTimeOffset FromFile(Game game, DateTime date)
    {
        var wallClock = DateTime.SpecifyKind(date, DateTimeKind.Unspecified);
        var offset = date.Kind == DateTimeKind.Utc ? TimeSpan.Zero : game.services.Clock.LocalTimeZone.GetUtcOffset(wallClock);
        return date.Year == 1 ? default : new DateTimeOffset(wallClock, offset);
    }
}
