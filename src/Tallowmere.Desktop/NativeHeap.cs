using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tallowmere.Desktop;

/// <summary>
/// Hands freed memory back to the system. A zoom replaces every bitmap of the park, and the GNU C library would otherwise
/// keep the tens of megabytes that the old ones took. Other allocators have no such call, and no need of one.
/// </summary>
internal sealed unsafe class NativeHeap
{
    private const int ArenaLimit = -8;
    private const int Arenas = 2;
    private const int MappedFrom = -3;
    private const int LargeBytes = 128 << 10;

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(3);

    private readonly nint trim =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address) ? address : 0;

    private long trimmedAt = Stopwatch.GetTimestamp();

    /// <summary>
    /// Keeps the threads that bake pictures to two pools of memory. The GNU C library gives each busy thread its own, and
    /// a zoom, which bakes on several at once, would leave each of them holding what it freed. A bitmap of 128 KB or more
    /// (a tile is 256 KB) gets pages of its own, which go back the moment it is freed: left to itself, the library soon keeps
    /// even those in its pools, and a zoom that replaces every tile and figure leaves 30 MB more behind at its height.
    /// </summary>
    public static void Configure()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;

        var mallopt = (delegate* unmanaged<int, int, int>)address;
        mallopt(ArenaLimit, Arenas);
        mallopt(MappedFrom, LargeBytes);
    }

    public void TrimWhenDue()
    {
        if (Stopwatch.GetElapsedTime(trimmedAt) >= Interval)
            Trim();
    }

    public void Trim()
    {
        if (trim != 0)
            ((delegate* unmanaged<nuint, int>)trim)(0);
        trimmedAt = Stopwatch.GetTimestamp();
    }
}
