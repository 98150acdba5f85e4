using System.Globalization;
using System.Xml.Linq;

namespace Tallowmere.Scene.Art;

/// <summary>Applies the <c>data-</c> attributes with which a picture describes its looks and its loop.</summary>
internal static class SvgPose
{
    // A wing seen edge on would be a hairline, so the stroke jumps across its middle.
    private const double ThinnestWing = 0.42;

    private static readonly string[] Paints = ["fill", "stroke"];

    /// <summary>Swaps the look's colours; an element with a class shows only in the looks that it lists.</summary>
    public static void Dress(XElement svg, string look)
    {
        var swaps = Words(svg, $"data-{look}").Select(pair => pair.Split(':')).ToLookup(pair => pair[0], pair => pair[1]);
        var known = svg.Attribute($"data-{look}") is not null;
        foreach (var element in svg.Descendants())
        {
            foreach (var paint in element.Attributes().Where(attribute => Paints.Contains(attribute.Name.LocalName)))
                paint.Value = swaps[paint.Value].LastOrDefault(paint.Value);

            if (Words(element, "class") is { Length: > 0 } looks)
            {
                known |= looks.Contains(look);
                element.SetAttributeValue("display", looks.Contains(look) ? "inline" : "none");
            }
        }

        if (!known && look != "base")
            throw new ArgumentException($"The picture has no look \"{look}\".");
    }

    /// <param name="time">How far through the loop, from 0 to 1.</param>
    public static void Move(XElement svg, double time)
    {
        // A walker rises once for each leg.
        var bobsPerLoop = (string?)svg.Attribute("data-gait") == "walk" ? 2 : 1;
        foreach (var part in svg.Descendants())
        {
            var angle = Math.Tau * (time + Number(part, "data-phase", 0));
            var transform = "";
            if (Number(part, "data-bob", 0) is not 0 and var bob)
                transform += Invariant($"translate(0 {bob * Math.Sin(angle * bobsPerLoop):0.###}) ");

            if (Words(part, "data-pivot").Select(Parse).ToArray() is [var x, var y])
            {
                var turn = Number(part, "data-swing", 0) * Math.Sin(angle);
                var flap = 1 + ((Number(part, "data-flap", 1) - 1) * (1 - Math.Cos(angle)) / 2);
                flap = Math.CopySign(Math.Max(Math.Abs(flap), ThinnestWing), flap);
                transform += Invariant($"translate({x} {y}) rotate({turn:0.###}) scale(1 {flap:0.###}) translate({-x} {-y})");
            }

            if (transform.Length > 0)
                part.SetAttributeValue("transform", transform.TrimEnd());
        }
    }

    /// <summary>
    /// Takes a swimmer's or a flier's rise and fall out of its frames, and its shadow with it, for the park to draw between
    /// beats. A walker keeps its bob, which goes with its legs.
    /// </summary>
    /// <returns>Null for a picture that does not rise and fall as a whole.</returns>
    public static Hover? TakeHover(XElement svg)
    {
        var body = svg.Descendants().FirstOrDefault(part => part.Attribute("data-bob") is not null);
        if ((string?)svg.Attribute("data-gait") is not ("swim" or "fly") || body is null)
            return null;

        // In shares of the picture's side, so that it holds at any size.
        var side = Words(svg, "viewBox").Skip(2).Select(Parse).DefaultIfEmpty(1).Max();
        var shadow = svg.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == "shadow");
        var ground = SKRect.Empty;
        if (shadow is not null)
        {
            var (x, y) = (Number(shadow, "cx", 0) / side, Number(shadow, "cy", 0) / side);
            var (radiusX, radiusY) = (Number(shadow, "rx", 0) / side, Number(shadow, "ry", 0) / side);
            ground = new SKRect((float)(x - radiusX), (float)(y - radiusY), (float)(x + radiusX), (float)(y + radiusY));
        }

        var colour = shadow is null || !SKColor.TryParse((string?)shadow.Attribute("fill"), out var fill)
            ? SKColors.Transparent
            : fill.WithAlpha((byte)Math.Round(255 * Number(shadow, "opacity", 1)));
        var hover = new Hover((float)(Number(body, "data-bob", 0) / side), Number(body, "data-phase", 0), ground, colour);
        body.SetAttributeValue("data-bob", null);
        RemoveShadow(svg);
        return hover;
    }

    public static void RemoveShadow(XElement svg) =>
        svg.Descendants().Where(element => (string?)element.Attribute("id") == "shadow").Remove();

    private static string[] Words(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    private static double Number(XElement element, string attribute, double fallback) =>
        element.Attribute(attribute) is { } found ? Parse(found.Value) : fallback;

    private static double Parse(string number) => double.Parse(number, CultureInfo.InvariantCulture);

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
