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
    private TextBlock? block;
    private float blockWidth;

    public override string Caption => MarkedText.Parse(source()).Plain;

    /// <summary>The tone it is drawn in, as of the last frame.</summary>
    public Tone Tone => tone == Tone.Normal && !IsEnabled ? Tone.Muted : tone;

    public Label FontSize(float size) => With(() => fontSize = size);

    public Label Bold() => With(() => bold = true);

    public Label Small() => FontSize(Theme.SmallText);

    public Label Heading() => FontSize(Theme.HeadingText).Bold();

    public Label Title() => FontSize(Theme.TitleText).Bold();

    /// <summary>Shrinks to stay on one line, and wraps only at the smallest size.</summary>
    public Label OneLine() => With(() => oneLine = true);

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
            (value, text) = (latest, MarkedText.Parse(latest));
            block?.Dispose();
            block = null;
            Repaint();
            Relayout();
        }

        if (toneSource?.Invoke() is { } latestTone && latestTone != tone)
        {
            tone = latestTone;
            Repaint();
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
            (block, blockWidth) = (new TextBlock(Stage.Fonts, text, fontSize, bold, oneLine, width), width);
        }

        return block;
    }

    private Label With(Action change)
    {
        change();
        return this;
    }
}
