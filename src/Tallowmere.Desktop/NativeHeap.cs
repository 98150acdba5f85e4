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

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(3);

    private readonly nint trim =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address) ? address : 0;

    private long trimmedAt = Stopwatch.GetTimestamp();

    /// <summary>
    /// Keeps the threads that bake pictures to two pools of memory. The GNU C library gives each busy thread its own, and
    /// a zoom, which bakes on several at once, would leave each of them holding what it freed.
    /// </summary>
    public static void ShareArenas()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(ArenaLimit, Arenas);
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
