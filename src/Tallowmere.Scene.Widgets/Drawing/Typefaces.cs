using System.Buffers.Binary;
using System.Text;

namespace Tallowmere.Scene.Widgets;

/// <summary>The two weights of Inter that the game uses, cut out of the package that carries them.</summary>
public static class Typefaces
{
    public static SKTypeface Regular { get; } = Load("Inter-Medium.ttf");

    public static SKTypeface Bold { get; } = Load("Inter-Bold.ttf");

    // The package holds an index of (path, offset, length), and the files behind it. The offsets count from the
    // index's end, which the number twelve bytes before the first entry gives.
    private static SKTypeface Load(string file)
    {
        using var stream = typeof(Typefaces).Assembly.GetManifestResourceStream("typeface-package")!;
        var head = new byte[32 * 1024];
        stream.ReadExactly(head);

        var header = head.AsSpan().IndexOf("/Assets/"u8) - 1 - 12;
        var files = header + sizeof(int) + Number(header);
        var entry = head.AsSpan().IndexOf(Encoding.ASCII.GetBytes(file)) + file.Length;
        var font = new byte[Number(entry + sizeof(int))];
        stream.Position = files + Number(entry);
        stream.ReadExactly(font);

        using var data = SKData.CreateCopy(font);
        return SKTypeface.FromData(data) ?? throw new InvalidDataException($"The typeface {file} is damaged.");

        int Number(int at) => BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(at));
    }
}
