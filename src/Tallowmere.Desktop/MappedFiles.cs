using System.Diagnostics;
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

    // A library or an assembly being loaded has its pages written (relocated) just after they are mapped, and letting go
    // of a written page would take it back to what the file holds: only a mapping found unwritten in two looks, a while
    // apart, is let go of.
    private static readonly TimeSpan Settles = TimeSpan.FromSeconds(0.25);

    private static Task<(HashSet<Mapping> Found, long At)>? looked;

    /// <summary>Finds which they are, on another thread, for the next letting go.</summary>
    public static void Look() => looked = Task.Run(() => (Unwritten(), Stopwatch.GetTimestamp()));

    /// <summary>
    /// Lets go of them on another thread, those found at the last look too (or a while ago now): finding which they are
    /// takes the system 6 to 12 ms.
    /// </summary>
    public static void LetGoAside()
    {
        var earlier = looked;
        looked = Task.Run(async () =>
        {
            var (seen, at) = earlier is null ? (Unwritten(), Stopwatch.GetTimestamp()) : await earlier.ConfigureAwait(false);
            if (Stopwatch.GetElapsedTime(at) is var waited && waited < Settles)
                await Task.Delay(Settles - waited).ConfigureAwait(false);
            return (LetGo(seen), Stopwatch.GetTimestamp());
        });
    }

    /// <summary>
    /// Lets go of those that are still as they were in <paramref name="seen"/>, and tells which are unwritten now. Each goes
    /// the moment its lines have been read: another thread may unmap it meanwhile and map memory that it writes there, which
    /// would be lost, so the time between is kept as short as it can be.
    /// </summary>
    internal static HashSet<Mapping> LetGo(IReadOnlySet<Mapping> seen) => Unwritten(mapping =>
    {
        if (seen.Contains(mapping))
            _ = Advise(mapping.Start, mapping.Length, DontNeed);
    });

    /// <summary>The private mappings of files that nothing may write, and of which no page has been written.</summary>
    internal static HashSet<Mapping> Unwritten(Action<Mapping>? found = null)
    {
        if (!OperatingSystem.IsLinux())
            return [];

        try
        {
            return Unwritten(File.ReadLines("/proc/self/smaps"), found);
        }
        catch (IOException)
        {
            return [];
        }
    }

    /// <param name="smaps">The lines of the system's account of the mappings.</param>
    /// <param name="found">Told of each as soon as its lines have been read.</param>
    internal static HashSet<Mapping> Unwritten(IEnumerable<string> smaps, Action<Mapping>? found = null)
    {
        HashSet<Mapping> unwritten = [];
        // A written page is the mapping's own, in memory or pushed out to the swap: it counts once both are found empty.
        (Mapping Mapping, bool NoneHeld, bool NoneSwapped)? entry = null;
        foreach (var line in smaps)
        {
            if (IsMapping(line))
            {
                Take();
                entry = OnlyRead(line) is { } mapping ? (mapping, false, false) : null;
            }
            else if (entry is { } open && (line.StartsWith("Anonymous:", StringComparison.Ordinal) || line.StartsWith("Swap:", StringComparison.Ordinal)))
            {
                entry = !line.EndsWith(" 0 kB", StringComparison.Ordinal) ? null
                    : line[0] == 'A' ? open with { NoneHeld = true } : open with { NoneSwapped = true };
            }
        }

        Take();
        return unwritten;

        void Take()
        {
            if (entry is ({ } mapping, true, true))
            {
                unwritten.Add(mapping);
                found?.Invoke(mapping);
            }
        }
    }

    // A mapping's first line: "start-end perms offset device inode path".
    private static bool IsMapping(string line) =>
        line.IndexOf(' ') is var space and > 0 && line.IndexOf('-') is var dash and > 0 && dash < space
        && char.IsAsciiHexDigit(line[0]);

    // A private mapping of a file that nothing may write, where the file's pages are all it can hold.
    private static Mapping? OnlyRead(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 6 || fields[1] is not [_, '-', _, 'p'] || fields[4] == "0" || !fields[5].StartsWith('/'))
            return null;

        var dash = fields[0].IndexOf('-');
        var start = nint.Parse(fields[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var end = nint.Parse(fields[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Mapping(start, end - start, fields[2], fields[4]);
    }

    /// <summary>A mapping of a part of a file, from its offset in it, told apart from any later one there.</summary>
    internal readonly record struct Mapping(nint Start, nint Length, string Offset, string File);

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nint length, int advice);
}
