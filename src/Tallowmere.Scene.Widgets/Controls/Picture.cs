namespace Tallowmere.Scene.Widgets;

/// <summary>A picture by name, as large as fits. An empty name shows nothing.</summary>
public sealed class Picture(Func<string> source) : Widget
{
    private const float UsualSize = 24;
    private const double FramesPerSecond = 7;

    private Func<Finish>? finishSource;
    private Func<bool>? moving;
    private (string Name, int Frame, Finish Finish) shown = ("", 0, default);
    private (string Name, double Lead) lead = ("", 0);

    // What has been ordered for it; and the bake of another size that stands in, until its own is ready and it repaints.
    private (string Name, int Size, Finish Finish) ordered;
    private (string Name, int Size, Finish Finish, int Drawn)? standingIn;

    // The frame of its loop that its still stood in for, until that frame is ready and it repaints.
    private (string Name, int Size, Finish Finish, int Frame)? stillFor;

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
        var name = source();
        var frame = plays ? (int)((long)((Stage.Time * FramesPerSecond) + LeadOf(name)) % Stage.Pictures.Frames) : 0;
        var latest = (Name: name, frame, finishSource?.Invoke() ?? default);
        if (standingIn is var (baking, size, finish, _) && Stage.Pictures.IsBaked(baking, size, finish))
        {
            standingIn = null;
            Repaint();
        }

        if (stillFor is var (looping, side, finished, waited) && Stage.Pictures.IsBaked(looping, side, finished, waited))
        {
            stillFor = null;
            Repaint();
        }

        // A list lays out its rows a little before they come into view, so that their pictures are baked by then; one that
        // was let go while its row was far out of sight is ordered again as it comes back.
        var pixels = (int)MathF.Floor((Math.Min(Inner.Width, Inner.Height) * Stage.Scale) + 0.5f);
        var wanted = (latest.Name, pixels, IsEnabled ? latest.Item3 : latest.Item3 with { Greyed = true });
        if (pixels > 0 && latest.Name.Length > 0 && !IsGlyph(latest.Name)
            && (wanted != ordered || !Stage.Pictures.IsBaked(wanted.Name, wanted.pixels, wanted.Item3)))
        {
            ordered = wanted;
            Stage.Pictures.Order(wanted.Name, wanted.pixels, wanted.Item3);
        }

        if (latest == shown)
            return;

        // A wrong name fails here, where a test that never draws meets it too.
        if (latest.Name != shown.Name && latest.Name.Length > 0)
            Stage.Pictures.Check(latest.Name);

        // The next frame of its loop, in the same place: what lies beneath it is copied back rather than painted again.
        var framed = (latest.Name, latest.Item3) == (shown.Name, shown.Finish) && latest.frame != shown.Frame;
        shown = latest;
        if (framed)
            RepaintOver();
        else
            Repaint();
    }

    protected override SKSize MeasureContent(float width) => new(FixedHeight ?? UsualSize, FixedWidth ?? UsualSize);

    protected override void PaintContent(Painter painter)
    {
        if (shown.Name.Length == 0)
            return;

        var finish = IsEnabled ? shown.Finish : shown.Finish with { Greyed = true };

        // Glyphs are white shapes, which take the colour of the text around them.
        if (finish.Tint is null && IsGlyph(shown.Name))
            finish = new Finish(Theme.ColorOf(IsEnabled ? Tone.Normal : Tone.Muted, painter.OnDark));
        var pixels = painter.Pixels(Inner);
        var size = Math.Max(1, (int)Math.Min(pixels.Width, pixels.Height));
        var from = standingIn is var (name, wanted, was, drawn) && (name, wanted, was) == (shown.Name, size, finish) ? drawn : 0;
        // Asked before it is drawn: a frame that lands in between is repainted once more rather than never.
        var framed = shown.Frame == 0 || from > 0 || painter.Pictures.IsBaked(shown.Name, size, finish, shown.Frame);
        var baked = painter.Picture(shown.Name, Inner, shown.Frame, finish, from);
        standingIn = baked == size ? null : (shown.Name, size, finish, baked);
        stillFor = framed || standingIn is not null ? null : (shown.Name, size, finish, shown.Frame);
    }

    // How far into a frame of its loop a picture is as the stage's frame begins, fixed by its name: a list of pictures
    // that all took their next frame at once would make that frame repaint them all.
    private double LeadOf(string name)
    {
        if (!ReferenceEquals(lead.Name, name))
        {
            var hash = 2166136261;
            foreach (var letter in name)
                hash = unchecked((hash ^ letter) * 16777619);
            lead = (name, hash / 4294967296.0);
        }

        return lead.Lead;
    }

    private static bool IsGlyph(string name) => name.StartsWith("glyphs/", StringComparison.Ordinal);
}
