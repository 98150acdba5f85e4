namespace Tallowmere;

/// <summary>
/// The main save or its backup. One whose content cannot be loaded is kept under another name and never overwritten; one
/// that cannot be read at all, for want of permission or a disk error, may still hold a good park, so it is left alone.
/// </summary>
public sealed class SaveFile(IDataFolder files, ILogger log, string name)
{
    public const string MainName = "playerInfo.dat";
    public const string BackupName = "playerInfoBackup.dat";

    // A real save is about 22 KB.
    private const int MaxBytes = 256 * 1024;

    private bool isUnloadable;

    public string Name => name;

    public bool Exists => files.Exists(name);

    public DateTimeOffset? LastWritten => files.LastWritten(name);

    /// <summary>Tells the last file read from any other.</summary>
    public string? Fingerprint { get; private set; }

    /// <summary>The name under which the last unloadable file was kept.</summary>
    public string? KeptAs { get; private set; }

    /// <summary>Why the file could not be read, when that was not for its content. It is then never written.</summary>
    public string? Unreadable { get; private set; }

    /// <summary>Lets a file that could not be read be written again: the park in play does not come from it.</summary>
    public void Release() => Unreadable = null;

    /// <returns>The whole record, checked and repaired; null when there is none to be had.</returns>
    public PlayerData? Read()
    {
        try
        {
            var bytes = files.Read(name, MaxBytes);
            var data = NrbfReader.Read(bytes);
            if (data.Repair() is [_, ..] repaired)
                log.LogWarning("{File} held impossible values, repaired: {Members}", name, string.Join(", ", repaired));
            data.Check();
            Fingerprint = SaveClock.Fingerprint(bytes);
            return data;
        }
        catch (InvalidDataException error)
        {
            log.LogWarning("{File} cannot be loaded: {Reason}", name, error.Message);
            log.LogWarning("Load Exception Error, Attempting to load backup");
            isUnloadable = true;
        }
        catch (IOException error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            log.LogWarning("{File} has gone: {Reason}", name, error.Message);
            return null;
        }
        catch (IOException error)
        {
            log.LogWarning("{File} cannot be read: {Reason}", name, error.Message);
            log.LogWarning("Load Exception Error, Attempting to load backup");
            Unreadable = error.Message;
            return null;
        }

        try
        {
            SetAside();
        }
        catch (IOException error)
        {
            log.LogWarning("{File} cannot be set aside yet: {Reason}", name, error.Message);
        }

        return null;
    }

    /// <exception cref="IOException">The file is as it was.</exception>
    public void Write(byte[] bytes)
    {
        if (Unreadable is not null)
            throw new IOException($"{name} could not be read, so nothing is written over it.");

        SetAside();
        files.Write(name, bytes);
    }

    /// <exception cref="IOException">The file is as it was.</exception>
    public void Delete() => files.Delete(name);

    private void SetAside()
    {
        if (isUnloadable && Exists)
        {
            var unused = Enumerable.Range(1, int.MaxValue - 1)
                .Select(number => $"{name}.damaged-{number}").First(kept => !files.Exists(kept));
            files.Rename(name, unused);
            KeptAs = unused;
        }

        isUnloadable = false;
    }
}
