/*
 * Checks how file mappings nobody has written to are found and their pages released. One test does
 * it on live memory: it maps the same file three times through libc, takes the list from
 * MappedFiles, lets those mappings go, then compares resident sizes and contents. The other hands
 * in made-up lines in the format of Linux's smaps, so it runs on other systems too.
 */
using System.Runtime.InteropServices;
using Tallowmere.Desktop;

namespace Tallowmere.Tests.Desktop;

public sealed partial class MappedFilesTests
{
    /// <summary>
    /// Write and Private are both 2 but go to different parameters of mmap: the first is a
    /// protection bit, the second a flag.
    /// </summary>
    private const int Read = 1, Write = 2, Private = 2;
    private const int Length = 64 << 10;

    [Fact]
    public void Pages_read_from_a_file_go_and_come_back_as_the_file_holds_them_while_written_and_new_ones_are_kept()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var folder = new TemporaryFolder();
        // The cast keeps the low byte: index 37 gives 259, stored as 3.
        var contents = Enumerable.Range(0, Length).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(folder["pages"], contents);
        using var file = File.OpenHandle(folder["pages"]);
        var fd = (int)file.DangerousGetHandle();
        var onlyRead = Map(fd, Read);
        // Written in its first page, then made read-only, as the loader does to the parts of a library it relocates.
        var written = Map(fd, Read | Write);
        // A write to a private mapping gives this process its own copy of the page and leaves the
        // file alone, so dropping that page would lose 1, 2, 3 for good.
        Marshal.Copy(new byte[] { 1, 2, 3 }, 0, written, 3);
        Assert.Equal(0, Protect(written, (nuint)Length, Read));
        // Both mappings are read-only by now, so their protection no longer tells the written one
        // from the other.
        var seen = MappedFiles.Unwritten();
        // Mapped after the first look, as a library just loaded is, and read.
        var later = Map(fd, Read);
        try
        {
            // Reading every byte brings the pages into memory, which the resident sizes checked
            // next depend on.
            Assert.Equal(contents, Copy(onlyRead));
            Assert.Equal(contents, Copy(later));
            Assert.Equal(Length >> 10, ResidentKilobytes(onlyRead));

            MappedFiles.LetGo(seen);

            // Only what was in the list drops to 0; the later mapping keeps its 64 kB.
            Assert.Equal((0, Length >> 10), (ResidentKilobytes(onlyRead), ResidentKilobytes(later)));
            Assert.Equal(contents, Copy(onlyRead));
            Assert.Equal([1, 2, 3, .. contents[3..]], Copy(written));
        }
        finally
        {
            _ = Unmap(onlyRead, (nuint)Length);
            _ = Unmap(written, (nuint)Length);
            _ = Unmap(later, (nuint)Length);
        }
    }

    [Fact]
    public void A_mapping_counts_as_unwritten_only_once_its_own_pages_are_found_neither_in_memory_nor_in_the_swap()
    {
        string[] smaps =
        [
            .. Entry("1a00000-1a10000 r--p 00000000 fd:01 1321 /usr/lib/libz.so.1.3", anonymous: 0, swap: 0),
            // Relocated, then made read-only, and its written pages pushed out.
            .. Entry("1a10000-1a12000 r--p 00010000 fd:01 1321 /usr/lib/libz.so.1.3", anonymous: 0, swap: 8),
            .. Entry("1a12000-1a14000 r--p 00012000 fd:01 1321 /usr/lib/libz.so.1.3", anonymous: 4, swap: 0),
            .. Entry("1a14000-1a15000 rw-p 00014000 fd:01 1321 /usr/lib/libz.so.1.3", anonymous: 0, swap: 0),
            .. Entry("1a20000-1a30000 r--s 00000000 fd:01 1400 /usr/share/fonts/cache", anonymous: 0, swap: 0),
            .. Entry("1a30000-1a40000 r--p 00000000 00:00 0 ", anonymous: 0, swap: 0),
            // An account that leaves out what it holds tells nothing.
            "1a40000-1a50000 r-xp 00000000 fd:01 1500 /usr/lib/libm.so.6",
            "Rss:                   4 kB",
            .. Entry("1a50000-1a60000 r-xp 00002000 fd:01 1500 /usr/lib/libm.so.6", anonymous: 0, swap: 0),
        ];

        // Two of the eight mappings remain, with their length taken from the addresses: 0x1a10000
        // - 0x1a00000 = 0x10000. The entry without an account must not borrow the zeros of the one
        // after it.
        Assert.Equal(
            [new(0x1a00000, 0x10000, "00000000", "1321"), new(0x1a50000, 0x10000, "00002000", "1500")],
            MappedFiles.Unwritten(smaps).OrderBy(mapping => mapping.Start));

        static string[] Entry(string header, int anonymous, int swap) =>
        [
            header, "Size:                 64 kB", "Rss:                  64 kB", $"Anonymous:      {anonymous,8} kB",
            "AnonHugePages:         0 kB", $"Swap:           {swap,8} kB", "SwapPss:               0 kB", "VmFlags: rd mr mw me sd",
        ];
    }

    private static nint Map(int fd, int protection)
    {
        // Address 0 lets the kernel choose the place. Failure comes back as -1, not as zero.
        var start = Map(0, (nuint)Length, protection, Private, fd, 0);
        Assert.NotEqual(-1, start);
        return start;
    }

    private static byte[] Copy(nint start)
    {
        var bytes = new byte[Length];
        Marshal.Copy(start, bytes, 0, Length);
        return bytes;
    }

    private static int ResidentKilobytes(nint start)
    {
        // Each account in smaps opens with the mapping's start in lower-case hex, so the first Rss
        // line from there on belongs to it. If no header matches, First throws.
        var lines = File.ReadLines("/proc/self/smaps").SkipWhile(line => !line.StartsWith($"{start:x}-", StringComparison.Ordinal));
        var rss = lines.First(line => line.StartsWith("Rss:", StringComparison.Ordinal));
        return int.Parse(rss["Rss:".Length..].Replace("kB", "", StringComparison.Ordinal).Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc", EntryPoint = "mprotect")]
    private static partial int Protect(nint address, nuint length, int protection);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nuint length);
}
