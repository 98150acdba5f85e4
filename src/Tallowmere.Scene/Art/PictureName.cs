/*
 * Resolves a picture's name to an SVG embedded in this assembly: Parse checks that the file
 * exists, which Open relies on, but leaves the look unchecked.
 */
using System.Collections.Frozen;

namespace Tallowmere.Scene.Art;

/// <summary>The parts of a picture's name: <c>file#look+emblem</c>.</summary>
public sealed record PictureName(string File, string? Look, PictureName? Emblem)
{
    private static readonly FrozenSet<string> Resources = typeof(PictureName).Assembly.GetManifestResourceNames().ToFrozenSet();

    /// <summary>The name of every picture file, in order.</summary>
    public static IEnumerable<string> Files =>
        Resources.Where(resource => resource.StartsWith("art/", StringComparison.Ordinal))
            .Select(resource => resource["art/".Length..^".svg".Length]).Order(StringComparer.Ordinal);

    private string Resource => $"art/{File}.svg";

    /// <exception cref="ArgumentException">There is no such picture.</exception>
    public static PictureName Parse(string name)
    {
        // Only the first plus splits, so a#b+c#d+e gives file a, look b and the emblem c#d+e,
        // which is parsed in turn.
        var layers = name.Split('+', 2);
        var parts = layers[0].Split('#', 2);
        var parsed = new PictureName(parts[0], parts.ElementAtOrDefault(1), layers.Length > 1 ? Parse(layers[1]) : null);
        // An unknown emblem has already thrown in its own Parse, with only its part of the name in
        // the message.
        return Resources.Contains(parsed.Resource) ? parsed : throw new ArgumentException($"There is no picture \"{name}\".");
    }

    internal Stream Open() => typeof(PictureName).Assembly.GetManifestResourceStream(Resource)!;
}
