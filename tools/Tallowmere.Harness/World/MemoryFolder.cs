namespace Tallowmere.Harness;

/// <summary>A data folder in memory, which can be made to fail.</summary>
public sealed class MemoryFolder : IDataFolder
{
    private readonly Dictionary<string, DateTimeOffset> written = [];

    public Dictionary<string, byte[]> Contents { get; } = [];

    /// <summary>Picks the files that cannot be read.</summary>
    public Predicate<string>? FailReads { get; set; }

    /// <summary>Picks the files that cannot be written, renamed or deleted.</summary>
    public Predicate<string>? FailWrites { get; set; }

    /// <summary>Dates what is written; a file put in by hand has no date.</summary>
    public TimeProvider? Clock { get; set; }

    /// <summary>The name of every file written, in order.</summary>
    public List<string> Writes { get; } = [];

    public string Location => "/home/keeper/.local/share/Tallowmere";

    public bool Exists(string name) => Contents.ContainsKey(name);

    public DateTimeOffset? LastWritten(string name) => Exists(name) && written.TryGetValue(name, out var date) ? date : null;

    public byte[] Read(string name, int maxBytes)
    {
        Check(FailReads, name);
        var bytes = Contents.GetValueOrDefault(name) ?? throw new FileNotFoundException(name);
        return bytes.Length <= maxBytes ? [.. bytes] : throw new InvalidDataException($"{name} is too long.");
    }

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        Check(FailWrites, name);
        Contents[name] = bytes.ToArray();
        if (Clock is not null)
            written[name] = Clock.GetUtcNow();
        Writes.Add(name);
    }

    public void Rename(string name, string newName)
    {
        Check(FailWrites, name);
        if (Exists(newName) || !Contents.Remove(name, out var bytes))
            throw new IOException($"{name} cannot become {newName}.");
        Contents[newName] = bytes;
        if (written.Remove(name, out var date))
            written[newName] = date;
    }

    public void Delete(string name)
    {
        Check(FailWrites, name);
        Contents.Remove(name);
    }

    private static void Check(Predicate<string>? fails, string name)
    {
        if (fails?.Invoke(name) == true)
            throw new IOException($"The disk refuses {name}.");
    }
}
