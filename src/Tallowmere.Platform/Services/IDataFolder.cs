namespace Tallowmere.Platform;

/// <summary>The game's private folder. Every failure is an <see cref="IOException"/>, but for a file too long to read.</summary>
public interface IDataFolder
{
    /// <summary>Where it is, for the player to look.</summary>
    string Location { get; }

    bool Exists(string name);

    /// <summary>When a file was last written; null when there is none, or the system cannot tell.</summary>
    DateTimeOffset? LastWritten(string name);

    /// <summary>Reads a whole file, refusing one longer than <paramref name="maxBytes"/> without reading it.</summary>
    /// <exception cref="InvalidDataException">It is longer: its content is not what was asked for.</exception>
    byte[] Read(string name, int maxBytes);

    /// <summary>Replaces a file in one move: whatever happens, it holds the old bytes or the new ones.</summary>
    void Write(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Gives a file a name that is not in use.</summary>
    void Rename(string name, string newName);

    /// <summary>Does nothing when there is no such file.</summary>
    void Delete(string name);
}
