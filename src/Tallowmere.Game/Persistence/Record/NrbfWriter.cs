/*
 * Builds the stream by hand in a fixed order: header, library, class description, one value for
 * each member, the contents of the arrays, and an end mark. Names, types and values come from
 * separate passes over SaveLayout.All and are matched by position alone, so the order must not
 * change between passes. An array's place among the values holds only a reference, and its
 * contents follow after the last member under the same id.
 */
using System.Runtime.CompilerServices;

namespace Tallowmere;

/// <summary>Writes a save record as an [MS-NRBF] stream. The framework can read that format but no longer write it.</summary>
public static class NrbfWriter
{
    /// <summary>
    /// NrbfReader refuses a file whose root has another class name, so changing this makes existing
    /// saves unreadable.
    /// </summary>
    public const string ClassName = "SaveLoad+PlayerData";
    public const string LibraryName = "Tallowmere, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const byte RectangularArray = 2;

    /// <summary>
    /// These numbers go into the file as they stand and belong to the format, so they cannot be
    /// renumbered.
    /// </summary>
    private enum RecordType : byte
    {
        SerializedStreamHeader = 0,
        ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6,
        BinaryArray = 7,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ArraySinglePrimitive = 15,
    }

    private enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        PrimitiveArray = 7,
    }

    public static byte[] Write(PlayerData data)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);

        // The header names the root object by its id, which must be the one that WriteClass gives
        // its record.
        writer.Begin(RecordType.SerializedStreamHeader, RootId);
        writer.Write(-1); // No headers.
        writer.Write(1); // Version 1.0.
        writer.Write(0);
        writer.Begin(RecordType.BinaryLibrary, LibraryId);
        writer.Write(LibraryName);
        writer.WriteClass();

        var arrays = new List<(int Id, Array Array, SaveMember Member)>();
        // Ids 1 and 2 belong to the root and the library. If the first members with ids are a
        // string and then an array, they get 3 and 4.
        var nextId = LibraryId + 1;
        foreach (var member in SaveLayout.All)
        {
            switch (data[member.Name])
            {
                // A null takes no id. NrbfReader accepts one only for a text member.
                case null:
                    writer.Write((byte)RecordType.ObjectNull);
                    break;
                case string text:
                    writer.Begin(RecordType.BinaryObjectString, nextId++);
                    // BinaryWriter puts the length in front of the UTF-8 bytes, in the form that
                    // the format uses for strings.
                    writer.Write(text);
                    break;
                case Array array:
                    // The id is used twice and raised only the second time, so that the list and
                    // the reference agree.
                    arrays.Add((nextId, array, member));
                    writer.Begin(RecordType.MemberReference, nextId++);
                    break;
                case var value:
                    writer.WritePrimitive(value);
                    break;
            }
        }

        foreach (var (id, array, member) in arrays)
            writer.WriteArray(id, array, member.Type);
        writer.Write((byte)RecordType.MessageEnd);
        return stream.ToArray();
    }

    private static void Begin(this BinaryWriter writer, RecordType type, int id)
    {
        writer.Write((byte)type);
        writer.Write(id);
    }

    private static void WriteClass(this BinaryWriter writer)
    {
        writer.Begin(RecordType.ClassWithMembersAndTypes, RootId);
        writer.Write(ClassName);
        writer.Write(SaveLayout.All.Count);
        foreach (var member in SaveLayout.All)
            writer.Write(member.Name);
        foreach (var member in SaveLayout.All)
            writer.Write((byte)BinaryTypeOf(member));

        // Some types need a further detail: a grid of flags writes the name System.Boolean[,], a
        // primitive or a plain array writes one type byte, and a string writes nothing. The [,]
        // stands for two dimensions, as Members.Grid makes them.
        foreach (var member in SaveLayout.All)
        {
            if (BinaryTypeOf(member) == BinaryType.SystemClass)
                writer.Write($"{member.Type.FullName}[,]");
            else if (BinaryTypeOf(member) != BinaryType.String)
                writer.Write(PrimitiveTypeOf(member.Type));
        }

        writer.Write(LibraryId);
    }

    private static void WriteArray(this BinaryWriter writer, int id, Array array, Type elementType)
    {
        // One dimension needs only a length. A grid also states its shape, its rank and the length
        // of each dimension. Both forms then go on with the element type and the elements.
        if (array.Rank == 1)
        {
            writer.Begin(RecordType.ArraySinglePrimitive, id);
            writer.Write(array.Length);
        }
        else
        {
            writer.Begin(RecordType.BinaryArray, id);
            writer.Write(RectangularArray);
            writer.Write(array.Rank);
            for (var dimension = 0; dimension < array.Rank; dimension++)
                writer.Write(array.GetLength(dimension));
            writer.Write((byte)BinaryType.Primitive);
        }

        writer.Write(PrimitiveTypeOf(elementType));
        // A grid is walked with its last index changing fastest, so 2 rows of 3 give [0,0], [0,1],
        // [0,2], [1,0] and so on.
        foreach (var element in array)
            writer.WritePrimitive(element);
    }

    private static void WritePrimitive(this BinaryWriter writer, object value)
    {
        switch (value)
        {
            case bool flag:
                writer.Write(flag);
                break;
            case int number:
                writer.Write(number);
                break;
            case float number:
                writer.Write(number);
                break;
            case double number:
                writer.Write(number);
                break;
            case TimeSpan span:
                writer.Write(span.Ticks);
                break;
            case DateTime date:
                // The ticks as they stand with the kind above them; ToBinary would shift a local time to UTC.
                writer.Write(date.Ticks | ((long)date.Kind << 62));
                break;
            // A new member type needs a case here and a number in PrimitiveTypeOf, or saving
            // throws.
            default:
                throw new SwitchExpressionException(value);
        }
    }

    private static BinaryType BinaryTypeOf(SaveMember member) => member.Lengths.Length switch
    {
        0 => member.Type == typeof(string) ? BinaryType.String : BinaryType.Primitive,
        1 => BinaryType.PrimitiveArray,
        _ => BinaryType.SystemClass,
    };

    /// <summary>
    /// The number tells the reader how many bytes to take, so it must fit what WritePrimitive
    /// writes. An int is announced as 8 and takes four bytes, and a mismatch would shift everything
    /// after it.
    /// </summary>
    private static byte PrimitiveTypeOf(Type type) => type.Name switch
    {
        nameof(Boolean) => 1,
        nameof(Double) => 6,
        nameof(Int32) => 8,
        nameof(Single) => 11,
        nameof(TimeSpan) => 12,
        nameof(DateTime) => 13,
        _ => throw new SwitchExpressionException(type),
    };
}
