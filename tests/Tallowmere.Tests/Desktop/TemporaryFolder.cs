/*
 * Gives a test a real folder of its own among the system's temporary ones and deletes it with its
 * contents on disposal.
 */
namespace Tallowmere.Tests.Desktop;

internal sealed class TemporaryFolder : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tallowmere-");

    public string Location => folder.FullName;

    public string this[string name] => Path.Combine(Location, name);

    public FileInfo[] Files => [.. folder.GetFiles().OrderBy(file => file.Name, StringComparer.Ordinal)];

    public void Dispose() => folder.Delete(recursive: true);
}
