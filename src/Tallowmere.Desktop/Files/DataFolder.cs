namespace Tallowmere.Desktop.Files;

/// <summary>The data folder on disk, which one running copy of the game has to itself.</summary>
internal sealed class DataFolder : IDataFolder, IDisposable
{
    private FolderLock? folderLock;

    private DataFolder(string location) => Location = location;

    public string Location { get; }

    public static DataFolder Open(string path)
    {
        var folder = new DataFolder(Prepare(path));
        try
        {
            folder.folderLock = FolderLock.TryTake(folder.Location)
                ?? throw new FatalException($"another copy of the game is already using {folder.Location}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The folder is full or read-only. The park can still be loaded, and the game reports each save that fails.
        }

        return folder;
    }

    // File.Exists answers no when it cannot tell, and a new park would then be saved over the old one.
    public bool Exists(string name)
    {
        try
        {
            File.GetAttributes(PathOf(name));
            return true;
        }
        catch (IOException error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (UnauthorizedAccessException error)
        {
            throw AsIOException(error);
        }
    }

    public byte[] Read(string name, int maxBytes)
    {
        try
        {
            using var file = File.OpenRead(PathOf(name));
            var length = file.Length;
            if (length > maxBytes)
                throw new InvalidDataException($"{name} is too long: {length} bytes.");

            var bytes = new byte[length];
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception error) when (IsFileFailure(error))
        {
            throw AsIOException(error);
        }
    }

    public DateTimeOffset? LastWritten(string name)
    {
        try
        {
            return File.Exists(PathOf(name)) ? new DateTimeOffset(File.GetLastWriteTimeUtc(PathOf(name)), TimeSpan.Zero) : null;
        }
        catch (Exception error) when (error is IOException || IsFileFailure(error))
        {
            return null;
        }
    }

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        // Always the same name, so what a kill leaves behind is never read and the next write replaces it.
        var temporary = PathOf(name + ".tmp");
        try
        {
            Claim();
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, PathOf(name), overwrite: true);
        }
        catch (Exception error) when (error is IOException || IsFileFailure(error))
        {
            // Without the lock it would be another copy's file.
            if (folderLock is not null)
                Discard(temporary);
            throw AsIOException(error);
        }
    }

    public void Rename(string name, string newName) => Change(() => File.Move(PathOf(name), PathOf(newName), overwrite: false));

    public void Delete(string name) => Change(() => File.Delete(PathOf(name)));

    public void Dispose() => folderLock?.Dispose();

    private static string Prepare(string path)
    {
        try
        {
            var folder = Directory.CreateDirectory(path);

            // A folder that cannot be listed may hide a park.
            folder.GetFileSystemInfos();
            return folder.FullName;
        }
        catch (Exception error) when (error is IOException || IsFileFailure(error))
        {
            throw new FatalException($"{path} cannot be the data folder: {error.Message}");
        }
    }

    private static void Discard(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception error) when (error is IOException || IsFileFailure(error))
        {
            // The failure to write is the one worth reporting.
        }
    }

    private void Change(Action change)
    {
        try
        {
            Claim();
            change();
        }
        catch (Exception error) when (IsFileFailure(error))
        {
            throw AsIOException(error);
        }
    }

    /// <summary>The folder may have been removed since the start, or have become writable only now.</summary>
    private void Claim()
    {
        if (!Directory.Exists(Location))
        {
            Directory.CreateDirectory(Location);
            folderLock?.Dispose();
            folderLock = null;
        }

        folderLock ??= FolderLock.TryTake(Location) ?? throw new IOException("Another copy of the game has the folder.");
    }

    private string PathOf(string name) => Path.Combine(Location, name);

    // What the file classes throw besides IOException: a file over the size limit, for one, is "out of range".
    private static bool IsFileFailure(Exception error) =>
        error is UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private static IOException AsIOException(Exception error) => new(error.Message, error);
}
