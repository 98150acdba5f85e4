namespace Tallowmere;

/// <summary>A labelled figure on a panel, rewritten whenever that panel refreshes.</summary>
public sealed record StatLine(string Label, Func<string> Read)
{
    public Text Display { get; } = new();

    /// <summary>For a line that is not always there.</summary>
    public Func<bool>? When { get; init; }

    /// <summary>An icon before it, where the label alone does not tell it from its neighbours.</summary>
    public string? Picture { get; init; }

    public void Update()
    {
        Display.Active = When?.Invoke() ?? true;
        Display.Value = Read();
    }
}
