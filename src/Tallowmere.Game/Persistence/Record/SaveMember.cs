namespace Tallowmere;

/// <summary>
/// One member of the save record: its name and type in the file, the live value it carries, and the values it may
/// hold. Writing, reading and checking all follow from this.
/// </summary>
/// <param name="Type">The type of its value, or of its array's elements, in the file.</param>
/// <param name="Lengths">Its array's dimensions; none for a single value.</param>
/// <param name="Capture">Its live value, as the file holds it.</param>
/// <param name="Apply">Pushes a value from a file into the game.</param>
/// <param name="Accepts">Whether a value, or one element, is possible.</param>
public sealed record SaveMember(
    string Name, Type Type, int[] Lengths, Func<Game, object?> Capture, Action<Game, object?> Apply, Func<object?, bool> Accepts)
{
    /// <summary>While this is false the file gets a zero, and a load leaves the member alone.</summary>
    public Func<Game, bool>? Condition { get; init; }

    /// <summary>While this is false a load leaves the member alone, though it is always saved.</summary>
    public Func<Game, bool>? LoadCondition { get; init; }

    /// <summary>Others' conditions depend on it, so it is loaded ahead of them.</summary>
    public bool IsGate { get; init; }

    /// <summary>Gives the nearest possible value to a value, or an element, out of range. Null where there is none to be had.</summary>
    public Func<object?, object?>? Repair { get; init; }

    public bool IsArray => Lengths.Length > 0;

    /// <summary>What it holds when saving does not fill it.</summary>
    public object? Zero() =>
        IsArray ? Array.CreateInstance(Type, Lengths) : Type.IsValueType ? Activator.CreateInstance(Type) : null;

    public bool IsPossible(object? value) => value is Array array ? array.Cast<object>().All(Accepts) : Accepts(value);

    /// <summary>The value with what can be repaired repaired; the value itself when nothing needed it.</summary>
    public object? Repaired(object? value)
    {
        if (Repair is not { } repair || IsPossible(value))
            return value;
        if (value is not Array array)
            return repair(value);

        var copy = (Array)array.Clone();
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(repair(copy.GetValue(i)), i);
        return copy;
    }
}
