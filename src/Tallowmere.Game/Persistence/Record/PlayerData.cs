namespace Tallowmere;

/// <summary>The save record: a value for each member of <see cref="SaveLayout"/>, on its way to or from a file.</summary>
public sealed class PlayerData
{
    private readonly Dictionary<string, object?> values;

    /// <param name="valueOf">Gives each member's value.</param>
    public PlayerData(Func<SaveMember, object?> valueOf) => values = SaveLayout.All.ToDictionary(member => member.Name, valueOf);

    public object? this[string member]
    {
        get => values[member];
        set => values[member] = value;
    }

    public static PlayerData Capture(Game game) =>
        new(member => member.Condition?.Invoke(game) == false ? member.Zero() : member.Capture(game));

    /// <exception cref="InvalidDataException">It holds a value that no game can have.</exception>
    public void Check()
    {
        if (SaveLayout.All.FirstOrDefault(member => !member.IsPossible(this[member.Name])) is { } impossible)
            throw new InvalidDataException($"{impossible.Name} holds an impossible value.");
    }

    /// <summary>Brings every number that is out of range, and can be, to the nearest that a game can have.</summary>
    /// <returns>The members that were repaired.</returns>
    public IReadOnlyList<string> Repair()
    {
        var repaired = new List<string>();
        foreach (var member in SaveLayout.All)
        {
            var value = this[member.Name];
            if (member.Repaired(value) is var mended && !ReferenceEquals(mended, value) && !Equals(mended, value))
            {
                this[member.Name] = mended;
                repaired.Add(member.Name);
            }
        }

        return repaired;
    }

    /// <summary>Pushes the values into a game that has not started yet.</summary>
    public void ApplyTo(Game game)
    {
        foreach (var member in SaveLayout.All.OrderByDescending(member => member.IsGate))
        {
            if (member.Condition?.Invoke(game) != false && member.LoadCondition?.Invoke(game) != false)
                member.Apply(game, this[member.Name]);
        }
    }
}
