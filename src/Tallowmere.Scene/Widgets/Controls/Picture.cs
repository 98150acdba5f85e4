namespace Tallowmere.Scene.Widgets;

/// <summary>A picture by name, as large as fits. An empty name shows nothing.</summary>
public sealed class Picture(Func<string> source) : Widget
{
    private const float UsualSize = 24;
    private const double FramesPerSecond = 7;

    private Func<Finish>? finishSource;
    private Func<bool>? moving;
    private (string Name, int Frame, Finish Finish) shown = ("", 0, default);

    /// <summary>The picture's name as of now.</summary>
    public string Source => source();

    /// <summary>Plays the picture's loop, unless the stage is still.</summary>
    public Picture Animated(Func<bool>? when = null)
    {
        moving = when ?? (() => true);
        return this;
    }

    public Picture Tinted(SKColor color) => Finished(() => new Finish(Tint: color));

    public Picture GreyedWhen(Func<bool> condition) => Finished(() => new Finish(Greyed: condition()));

    public Picture Finished(Func<Finish> finish)
    {
        finishSource = finish;
        return this;
    }

    protected override void Poll()
    {
        var plays = !Stage.IsStill && moving?.Invoke() == true;
        var frame = plays ? (int)((long)(Stage.Time * FramesPerSecond) % Artwork.Frames) : 0;
        var latest = (Name: source(), frame, finishSource?.Invoke() ?? default);
        if (latest == shown)
            return;

        // A wrong name fails here, where a test that never draws meets it too.
        if (latest.Name != shown.Name && latest.Name.Length > 0)
            PictureName.Parse(latest.Name);
        shown = latest;
        Repaint();
    }

    protected override SKSize MeasureContent(float width) => new(FixedHeight ?? UsualSize, FixedWidth ?? UsualSize);

    protected override void PaintContent(Painter painter)
    {
        if (shown.Name.Length == 0)
            return;

        var finish = IsEnabled ? shown.Finish : shown.Finish with { Greyed = true };

        // Glyphs are white shapes, which take the colour of the text around them.
        if (finish.Tint is null && shown.Name.StartsWith("glyphs/", StringComparison.Ordinal))
            finish = new Finish(Theme.ColorOf(IsEnabled ? Tone.Normal : Tone.Muted, painter.OnDark));
        painter.Picture(shown.Name, Inner, shown.Frame, finish);
    }
}
