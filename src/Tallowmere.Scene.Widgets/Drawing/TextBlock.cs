namespace Tallowmere.Scene.Widgets;

/// <summary>A text broken into lines for one width. Its glyphs are shaped once, when it is first drawn.</summary>
internal sealed class TextBlock : IDisposable
{
    private const float LineSpacing = 1.28f;
    private const float CapHeight = 0.727f;

    private readonly Fonts fonts;
    private readonly MarkedText text;
    private readonly bool bold;
    private readonly bool figures;
    private readonly float fontSize;
    private readonly float lineHeight;
    private readonly List<(int Start, int End, float Width, float Room)> lines = [];
    private readonly List<(SKTextBlob Glyphs, int Line, float Indent, Tone? Tone)> runs = [];
    private float shapedScale;

    /// <param name="oneLine">Shrink to the smallest size before breaking a line.</param>
    /// <param name="figures">Make room for every digit as if it were the widest, so that a ticking count keeps its width.</param>
    public TextBlock(Fonts fonts, MarkedText text, float size, bool bold, bool oneLine, float width, bool figures = false)
    {
        (this.fonts, this.text, this.bold, this.figures, fontSize) = (fonts, text, bold, figures, size);
        if (!Break(width))
        {
            var pieces = text.Plain.Split(oneLine ? ['\n'] : ['\n', ' ']);
            var font = fonts.Get(size, bold);
            var widest = pieces.Max(piece => Room(font, piece));
            fontSize = Math.Clamp(MathF.Floor(2 * size * width / widest) / 2, Math.Min(size, Theme.SmallestText), size);
            Break(width);
        }

        // A line that has only shrunk keeps its height, so that its neighbours stay where they are.
        lineHeight = MathF.Round((lines.Count == 1 ? size : fontSize) * LineSpacing);
        Size = new SKSize(MathF.Ceiling(lines.Max(line => line.Room)), lines.Count * lineHeight);
    }

    public SKSize Size { get; }

    public int LineCount => lines.Count;

    public string Plain => text.Plain;

    public float FontSize => fontSize;

    /// <summary>It was neither wrapped nor shrunk, so any width that holds it gives the same block.</summary>
    public bool IsNatural { get; private set; } = true;

    /// <summary>With figures, another text measures as this one at every width when only its digits differ.</summary>
    public bool MeasuresAs(string other)
    {
        var plain = text.Plain;
        if (!figures || other.Length != plain.Length)
            return false;

        for (var i = 0; i < plain.Length; i++)
        {
            if (plain[i] != other[i] && !(char.IsAsciiDigit(plain[i]) && char.IsAsciiDigit(other[i])))
                return false;
        }

        return true;
    }

    /// <param name="alignment">0 for the left, 0.5 for the middle, 1 for the right.</param>
    public void Draw(Painter painter, SKRect area, float alignment, Tone tone)
    {
        if (shapedScale != painter.Scale)
            Shape(painter.Scale);

        var firstBaseline = area.MidY - (Size.Height / 2) + ((lineHeight + (fontSize * CapHeight)) / 2);
        foreach (var (glyphs, line, indent, mark) in runs)
        {
            var left = area.Left + ((area.Width - lines[line].Width) * alignment);
            var at = new SKPoint(left + indent, firstBaseline + (line * lineHeight));
            if (painter.OnDark && bold)
                painter.Text(glyphs, at + new SKPoint(0, 1), Theme.Ink.WithAlpha(150));
            painter.Text(glyphs, at, Theme.ColorOf(mark ?? tone, painter.OnDark));
        }
    }

    public void Dispose()
    {
        foreach (var run in runs)
            run.Glyphs.Dispose();
        runs.Clear();
    }

    /// <returns>Whether every line fitted as it was written.</returns>
    private bool Break(float width)
    {
        var (font, plain) = (fonts.Get(fontSize, bold), text.Plain);
        lines.Clear();
        for (var start = 0; start <= plain.Length;)
        {
            var end = plain.IndexOf('\n', start) is >= 0 and var lineBreak ? lineBreak : plain.Length;
            var next = end + 1;
            var line = plain.AsSpan(start..end);
            if (line.Length > 1 && Room(font, line) > width + 0.5f)
            {
                IsNatural = false;
                var fits = Math.Clamp(Fits(font, line, Math.Max(1, width)), 1, line.Length - 1);
                var space = BreakBefore(line[..(fits + 1)]);
                end = start + (space > 0 ? space : fits);
                next = space > 0 ? end + 1 : end;
            }

            var words = plain.AsSpan(start..end);
            lines.Add((start, end, font.MeasureText(words), Room(font, words)));
            start = next;
        }

        return IsNatural;
    }

    /// <summary>The width a line takes in the layout: with figures, each digit is given the widest digit's width.</summary>
    private float Room(SKFont font, ReadOnlySpan<char> line)
    {
        if (!figures)
            return font.MeasureText(line);

        Span<char> widened = line.Length <= 256 ? stackalloc char[line.Length] : new char[line.Length];
        return font.MeasureText(Widened(font, line, widened));
    }

    /// <summary>How many letters of the line fit in the width; with figures, whatever its digits are.</summary>
    private int Fits(SKFont font, ReadOnlySpan<char> line, float width)
    {
        if (!figures)
            return font.BreakText(line, width);

        Span<char> widened = line.Length <= 256 ? stackalloc char[line.Length] : new char[line.Length];
        return font.BreakText(Widened(font, line, widened), width);
    }

    /// <summary>
    /// The line with every digit written as the widest one, so that any figures in the same places measure the same to
    /// the last bit, and a ticking count lays out as it did.
    /// </summary>
    private static ReadOnlySpan<char> Widened(SKFont font, ReadOnlySpan<char> line, Span<char> into)
    {
        var (widest, widestWidth) = ('0', 0f);
        Span<char> one = stackalloc char[1];
        for (var digit = '0'; digit <= '9'; digit++)
        {
            one[0] = digit;
            if (font.MeasureText(one) is var width && width > widestWidth)
                (widest, widestWidth) = (digit, width);
        }

        for (var i = 0; i < line.Length; i++)
            into[i] = line[i] is >= '0' and <= '9' ? widest : line[i];
        return into;
    }

    /// <summary>The last space that leaves no sign cut off from its number, as "x" from "1.4" or "+" from "$ 5".</summary>
    private static int BreakBefore(ReadOnlySpan<char> line)
    {
        var last = line.LastIndexOf(' ');
        for (var space = last; space > 0; space = line[..space].LastIndexOf(' '))
        {
            var word = line[(line[..space].LastIndexOf(' ') + 1)..space];
            if (word is not ("x" or "×" or "+" or "-" or "$" or "+$"))
                return space;
        }

        return last;
    }

    private void Shape(float scale)
    {
        Dispose();
        shapedScale = scale;
        var font = fonts.Get(fontSize * scale, bold);
        foreach (var (index, line) in lines.Index())
        {
            foreach (var (start, end, tone) in text.Runs(line.Start, line.End))
            {
                if (SKTextBlob.Create(text.Plain.AsSpan(start..end), font) is { } glyphs)
                    runs.Add((glyphs, index, font.MeasureText(text.Plain.AsSpan(line.Start..start)) / scale, tone));
            }
        }
    }
}
