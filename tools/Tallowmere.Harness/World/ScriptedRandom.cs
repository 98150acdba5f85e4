namespace Tallowmere.Harness;

/// <summary>Seeded draws, any of which a test can dictate.</summary>
public sealed class ScriptedRandom(int seed) : Random(seed)
{
    private readonly List<(int Value, (int Min, int Max)? Range)> script = [];

    /// <summary>Asked for every draw that is not scripted, with its range; null leaves the draw to chance.</summary>
    public Func<int, int, int?>? Rule { get; set; }

    /// <summary>Dictates the next draws, whatever they are for.</summary>
    public void Script(params int[] values) => script.AddRange(values.Select(value => (value, default((int, int)?))));

    /// <summary>Dictates the next draws from one range, and leaves the others (such as breeding) alone.</summary>
    public void Script((int Min, int Max) range, params int[] values) =>
        script.AddRange(values.Select(value => (value, ((int, int)?)range)));

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue)
    {
        var index = script.Count == 0 ? -1 : IndexFor((minValue, maxValue));
        if (index < 0)
            return Rule?.Invoke(minValue, maxValue) ?? base.Next(minValue, maxValue);

        var value = script[index].Value;
        script.RemoveAt(index);
        return value >= minValue && value < maxValue
            ? value
            : throw new InvalidOperationException($"The scripted draw {value} is not in [{minValue}, {maxValue}).");
    }

    private int IndexFor((int, int) range) => script.FindIndex(draw => (draw.Range ?? range) == range);
}
