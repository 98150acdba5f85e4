namespace Tallowmere;

/// <summary>The main save or its backup. One that cannot be loaded is kept under another name and never overwritten.</summary>
public sealed class SaveFile(IDataFolder files, ILogger log, string name)
{
    public const string MainName = "playerInfo.dat";
    public const string BackupName = "playerInfoBackup.dat";

    // A real save is about 22 KB.
    private const int MaxBytes = 256 * 1024;

    private bool isUnloadable;

    public bool Exists => files.Exists(name);

    /// <summary>The name under which the last unloadable file was kept.</summary>
    public string? KeptAs { get; private set; }

    /// <returns>The whole record, checked; null when there is none to be had.</returns>
    public PlayerData? Read()
    {
        try
        {
            var data = NrbfReader.Read(files.Read(name, MaxBytes));
            data.Check();
            return data;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            log.LogWarning("{File} cannot be loaded: {Reason}", name, error.Message);
            log.LogWarning("Load Exception Error, Attempting to load backup");
            isUnloadable = true;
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
