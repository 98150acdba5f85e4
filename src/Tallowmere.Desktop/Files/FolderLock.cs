namespace Tallowmere.Desktop.Files;

/// <summary>A file held open exclusively. The system lets go of it when the process ends, so it is never stale.</summary>
internal sealed class FolderLock(FileStream file) : IDisposable
{
    public const string FileName = "tallowmere.lock";

    private static int HeldByAnother => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) // ERROR_SHARING_VIOLATION
        : OperatingSystem.IsLinux() ? 11 : 35; // EWOULDBLOCK

    /// <returns>Null when someone else holds it.</returns>
    public static FolderLock? TryTake(string folder)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            return new FolderLock(File.Open(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException error) when (error.HResult == HeldByAnother)
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
