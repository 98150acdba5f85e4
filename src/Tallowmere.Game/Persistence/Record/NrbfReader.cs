using System.Formats.Nrbf;

namespace Tallowmere;

/// <summary>Reads a save record from an [MS-NRBF] stream, trusting nothing in it.</summary>
public static class NrbfReader
{
    /// <exception cref="InvalidDataException">The bytes are not one complete record of the save's class.</exception>
    public static PlayerData Read(byte[] bytes)
    {
        try
        {
            var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
            if (root.TypeName.FullName != NrbfWriter.ClassName)
                throw new InvalidDataException("The file holds another class.");
            if (!root.MemberNames.SequenceEqual(SaveLayout.All.Select(member => member.Name)))
                throw new InvalidDataException("The file holds other members.");

            return new PlayerData(member => ValueOf(member, root.GetRawValue(member.Name)));
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The decoder reports damage through many exception types, and all of them mean the same here.
            throw new InvalidDataException($"The file is damaged: {error.Message}", error);
        }
    }

    private static object? ValueOf(SaveMember member, object? raw) => raw switch
    {
        // The lengths are compared first, so a file cannot have us allocate what it claims.
        ArrayRecord array when member.IsArray && array.Lengths.SequenceEqual(member.Lengths) =>
            array.GetArray(member.Zero()!.GetType()),
        null when member.Type == typeof(string) => null,
        not null when !member.IsArray && raw.GetType() == member.Type => raw,
        _ => throw new InvalidDataException($"{member.Name} has the wrong type or length."),
    };
}
