using System.Runtime.InteropServices;
using Tallowmere.Desktop;

namespace Tallowmere.Tests.Desktop;

public sealed partial class MappedFilesTests
{
    private const int Read = 1, Write = 2, Private = 2;
    private const int Length = 64 << 10;

    [Fact]
    public void Pages_read_from_a_file_go_and_come_back_as_the_file_holds_them_while_written_and_new_ones_are_kept()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var folder = new TemporaryFolder();
        var contents = Enumerable.Range(0, Length).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(folder["pages"], contents);
        using var file = File.OpenHandle(folder["pages"]);
        var fd = (int)file.DangerousGetHandle();
        var onlyRead = Map(fd, Read);
        // Written in its first page, then made read-only, as the loader does to the parts of a library it relocates.
        var written = Map(fd, Read | Write);
        Marshal.Copy(new byte[] { 1, 2, 3 }, 0, written, 3);
        Assert.Equal(0, Protect(written, (nuint)Length, Read));
        var seen = MappedFiles.Unwritten();
        // Mapped after the first look, as a library just loaded is, and read.
        var later = Map(fd, Read);
        try
        {
            Assert.Equal(contents, Copy(onlyRead));
            Assert.Equal(contents, Copy(later));
            Assert.Equal(Length >> 10, ResidentKilobytes(onlyRead));

            MappedFiles.LetGo(seen);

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

    private static nint Map(int fd, int protection)
    {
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
