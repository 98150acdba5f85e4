using System.Formats.Nrbf;

namespace Tallowmere;

/// <summary>Reads a save record from an [MS-NRBF] stream, trusting nothing in it.</summary>
public static class NrbfReader
{
    /// <exception cref="InvalidDataException">The bytes are not one complete record of the save's class.</exception>
    public static PlayerData Read(byte[] bytes)
    {
        var root = Decoded(() => NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes)));
        if (Decoded(() => root.TypeName.FullName) != NrbfWriter.ClassName)
            throw new InvalidDataException("The file holds another class.");
        var names = SaveLayout.All.Select(member => member.Name).ToList();
        if (!Decoded(() => root.MemberNames.SequenceEqual(names)))
            throw new InvalidDataException("The file holds other members.");

        return new PlayerData(member => ValueOf(member, Decoded(() => root.GetRawValue(member.Name))));
    }

    private static object? ValueOf(SaveMember member, object? raw) => raw switch
    {
        // The lengths are compared first, so a file cannot have us allocate what it claims.
        ArrayRecord array when member.IsArray && array.Lengths.SequenceEqual(member.Lengths) =>
            ArrayOf(member, array),
        null when member.Type == typeof(string) => null,
        not null when !member.IsArray && raw.GetType() == member.Type => raw,
        _ => throw new InvalidDataException($"{member.Name} has the wrong type or length."),
    };

    private static Array ArrayOf(SaveMember member, ArrayRecord array)
    {
        var type = member.Zero()!.GetType();
        return Decoded(() => array.GetArray(type));
    }

    /// <summary>
    /// The decoder tells of damage through many exception types, and all of them mean the same here. Only its own calls
    /// are read this way: an exception in our code is a fault of ours, which the error handler is to hear of.
    /// </summary>
    private static T Decoded<T>(Func<T> decode)
    {
        try
        {
            return decode();
        }
        catch (Exception error) when (error is not (InvalidDataException or OutOfMemoryException))
        {
            throw new InvalidDataException($"The file is damaged: {error.Message}", error);
        }
    }
}
