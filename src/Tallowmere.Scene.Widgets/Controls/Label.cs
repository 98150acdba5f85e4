namespace Tallowmere.Scene.Widgets;

/// <summary>Text that wraps, or shrinks, to the width it is given.</summary>
public sealed class Label(Func<string> source) : Widget
{
    private string? value;
    private MarkedText text = new("", []);
    private Func<Tone>? toneSource;
    private Tone tone;
    private float fontSize = Theme.BodyText;
    private bool bold;
    private bool oneLine;
    private bool neverWraps;
    private bool figures;
    private TextBlock? block;
    private float blockWidth;

    public override string Caption => MarkedText.Parse(source()).Plain;

    /// <summary>The tone it is drawn in, as of the last frame.</summary>
    public Tone Tone => tone == Tone.Normal && !IsEnabled ? Tone.Muted : tone;

    /// <summary>As last laid out: the words, cut short or whole, their size, and the lines they take.</summary>
    public (string Text, float Size, int Lines, SKSize Extent, SKRect Room) Drawn =>
        block is null ? ("", 0, 0, SKSize.Empty, Inner) : (block.Plain, block.FontSize, block.LineCount, block.Size, Inner);

    public Label FontSize(float size) => With(() => fontSize = size);

    public Label Bold() => With(() => bold = true);

    public Label Small() => FontSize(Theme.SmallText);

    public Label Heading() => FontSize(Theme.HeadingText).Bold();

    public Label Title() => FontSize(Theme.TitleText).Bold();

    /// <summary>Shrinks to stay on one line, and wraps only at the smallest size.</summary>
    public Label OneLine() => With(() => oneLine = true);

    /// <summary>Like <see cref="OneLine"/>, but what does not fit even at the smallest size is cut short with an ellipsis.</summary>
    public Label NeverWraps() => With(() => oneLine = neverWraps = true);

    /// <summary>It shows figures that tick: room is made for every digit as for the widest, so a tick does not change its width.</summary>
    public Label Figures() => With(() => figures = true);

    public Label Muted() => Toned(Tone.Muted);

    /// <summary>Its usual tone. A text that the game gives a tone of its own shows that instead.</summary>
    public Label Toned(Tone usual)
    {
        var own = toneSource;
        return Toned(() => own?.Invoke() is { } given and not Tone.Normal ? given : usual);
    }

    public Label Toned(Func<Tone> current) => With(() => toneSource = current);

    protected override void Poll()
    {
        if (source() is var latest && latest != value)
        {
            // A count that only ticks takes the room it took, at any width, so the layout stands and only it is repainted.
            var shown = text.Plain;
            (value, text) = (latest, MarkedText.Parse(latest));
            var standing = block is { IsNatural: true } && block.Plain == shown && block.MeasuresAs(text.Plain);
            block?.Dispose();
            block = null;
            if (standing)
            {
                // Only its text changes: what lies beneath it is copied back rather than painted again.
                RepaintOver();
                BlockFor(Inner.Width);
            }
            else
            {
                Repaint();
                Relayout();
            }
        }

        // A count's flash as a herd grows or shrinks changes only its colour.
        if (toneSource?.Invoke() is { } latestTone && latestTone != tone)
        {
            tone = latestTone;
            RepaintOver();
        }
    }

    protected override SKSize MeasureContent(float width) => BlockFor(width).Size;

    protected override void PaintContent(Painter painter)
    {
        var align = AlignX ?? (Parent is Line { IsVertical: true } column ? column.Across : null);
        BlockFor(Inner.Width).Draw(painter, Inner, align is null or Align.Stretch ? 0 : Share(align.Value), Tone);
    }

    private TextBlock BlockFor(float width)
    {
        if (block is null || width < block.Size.Width - 0.5f || (!block.IsNatural && width > blockWidth + 0.5f))
        {
            block?.Dispose();
            (block, blockWidth) = (new TextBlock(Stage.Fonts, text, fontSize, bold, oneLine, width, figures), width);
            if (neverWraps && block.LineCount > 1)
                block = CutShort(width);
        }

        return block;
    }

    private Label With(Action change)
    {
        change();
        return this;
    }

    /// <summary>The longest beginning of the text that fits on one line with an ellipsis.</summary>
    private TextBlock CutShort(float width)
    {
        var plain = text.Plain.Replace('\n', ' ');
        var (fits, tooLong) = (0, plain.Length);
        var shortened = Block(0);
        while (tooLong - fits > 1)
        {
            var middle = (fits + tooLong) / 2;
            var attempt = Block(middle);
            if (attempt.LineCount == 1)
            {
                shortened.Dispose();
                (shortened, fits) = (attempt, middle);
            }
            else
            {
                attempt.Dispose();
                tooLong = middle;
            }
        }

        block!.Dispose();
        return shortened;

        TextBlock Block(int length) =>
            new(Stage.Fonts, MarkedText.Parse(plain[..length].TrimEnd() + "…"), fontSize, bold, oneLine: true, width, figures);
    }
}
