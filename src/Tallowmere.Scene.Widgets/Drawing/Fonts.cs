namespace Tallowmere.Scene.Widgets;

/// <summary>One font for each size and weight in use.</summary>
internal sealed class Fonts : IDisposable
{
    private readonly Dictionary<(float Size, bool Bold), SKFont> fonts = [];

    public SKFont Get(float size, bool bold)
    {
        if (!fonts.TryGetValue((size, bold), out var font))
        {
            // Unhinted widths grow evenly with the size, so text measured in layout units fits at every scale.
            fonts[(size, bold)] = font = new SKFont(bold ? Typefaces.Bold : Typefaces.Regular, size)
            {
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.None,
                Edging = SKFontEdging.Antialias,
            };
        }

        return font;
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
            font.Dispose();
    }
}
