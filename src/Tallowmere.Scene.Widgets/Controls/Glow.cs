namespace Tallowmere.Scene.Widgets;

/// <summary>A halo that pulses from the moment it appears. It stands still with the rest of the decoration.</summary>
public sealed class Glow : Widget
{
    private const double RestSeconds = 0.5;

    // Each shade is a repaint, so a fade has only as many as the eye needs.
    private const float Shades = 12;

    private const float Reach = 6;
    private const int Rings = 3;

    private readonly SKColor color;
    private readonly float radius;
    private double appeared;

    /// <param name="radius">Of the corners of what it surrounds.</param>
    public Glow(SKColor color, float radius) =>
        (this.color, this.radius, Margins) = (color, radius, new(-Reach, -Reach, -Reach, -Reach));

    /// <summary>The seconds that each fade takes.</summary>
    public double FadeSpeed { get; init; } = 0.8;

    public float MinAlpha { get; init; }

    public float MaxAlpha { get; init; } = 1;

    /// <summary>Its first fade heads for the minimum: it begins bright. Otherwise it begins faint and fades in.</summary>
    public bool StartAtMinAlpha { get; init; }

    public double StartDelay { get; init; }

    /// <summary>As of the last frame.</summary>
    public float Alpha { get; private set; }

    /// <summary>Around a round mark that has just come up: bright at once.</summary>
    public static Glow Alert() => new(Theme.Clay, radius: 99) { FadeSpeed = 0.6, StartAtMinAlpha = true };

    /// <summary>Around a button or a card that is worth a click. It lets a panel slide in first.</summary>
    public static Glow Invitation(float radius = 12) => new(Theme.Amber, radius) { MinAlpha = 0.25f, StartDelay = 0.3 };

    /// <param name="seconds">Since it appeared.</param>
    public float AlphaAt(double seconds)
    {
        if (seconds < StartDelay)
            return MinAlpha;

        var halfCycle = FadeSpeed + RestSeconds;
        var pulsing = seconds - StartDelay;
        var faded = (float)Math.Min(1, pulsing % halfCycle / FadeSpeed);
        var fadesOut = (long)(pulsing / halfCycle) % 2 == (StartAtMinAlpha ? 0 : 1);
        return fadesOut ? float.Lerp(MaxAlpha, MinAlpha, faded) : float.Lerp(MinAlpha, MaxAlpha, faded);
    }

    protected override void OnAppear() => appeared = Stage.Time;

    protected override void OnDisappear() => Stage.ForgetShades(this);

    protected override void Poll()
    {
        var latest = Stage.IsStill ? MaxAlpha : MathF.Round(AlphaAt(Stage.Time - appeared) * Shades) / Shades;
        if (latest != Alpha)
        {
            Alpha = latest;
            RepaintShade(latest);
        }
    }

    protected override void PaintContent(Painter painter)
    {
        // Thin coats that overlap towards the middle look like a blur and cost far less.
        for (var ring = 0; ring < Rings; ring++)
        {
            var inset = ring * Reach / Rings;
            painter.Fill(SKRect.Inflate(Bounds, -inset, -inset), color.WithAlpha((byte)(Alpha * 110)), radius + Reach - inset);
        }
    }
}
