using System.Globalization;
using System.Runtime.InteropServices;

namespace Tallowmere.Desktop;

/// <summary>
/// Lets go of the pages of the program's files, its own and the runtime's and the libraries', that it has read: the start
/// reads many that it never reads again (code run once, the loading of assemblies, the first pictures' parsing), and they
/// would count as its own for as long as it runs: at twice the density 70 MB of files, of which the frames at rest go on
/// reading about 45. The system keeps them, so a page read again comes back from memory at once.
/// </summary>
internal static partial class MappedFiles
{
    private const int DontNeed = 4;

    /// <summary>Lets go of them on another thread: reading which they are takes the system 6 to 12 ms.</summary>
    public static void LetGoAside() => _ = Task.Run(LetGo);

    public static void LetGo()
    {
        if (!OperatingSystem.IsLinux())
            return;

        List<(nint Start, nint Length)> unwritten = [];
        try
        {
            (nint Start, nint Length)? mapping = null;
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (IsMapping(line))
                {
                    if (mapping is { } read)
                        unwritten.Add(read);
                    mapping = OnlyRead(line);
                }
                else if (line.StartsWith("Anonymous:", StringComparison.Ordinal) && !line.EndsWith(" 0 kB", StringComparison.Ordinal))
                {
                    // Written pages of a private mapping would go back to what the file holds.
                    mapping = null;
                }
            }

            if (mapping is { } last)
                unwritten.Add(last);
        }
        catch (IOException)
        {
            return;
        }

        foreach (var (start, length) in unwritten)
            _ = Advise(start, length, DontNeed);
    }

    // A mapping's first line: "start-end perms offset device inode path".
    private static bool IsMapping(string line) =>
        line.IndexOf(' ') is var space and > 0 && line.IndexOf('-') is var dash and > 0 && dash < space
        && char.IsAsciiHexDigit(line[0]);

    // A private mapping of a file that nothing may write, where the file's pages are all it can hold.
    private static (nint Start, nint Length)? OnlyRead(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 6 || fields[1] is not [_, '-', _, 'p'] || fields[4] == "0" || !fields[5].StartsWith('/'))
            return null;

        var dash = fields[0].IndexOf('-');
        var start = nint.Parse(fields[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var end = nint.Parse(fields[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return (start, end - start);
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nint length, int advice);
}
