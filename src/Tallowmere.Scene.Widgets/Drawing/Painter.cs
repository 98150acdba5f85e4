namespace Tallowmere.Scene.Widgets;

/// <summary>Draws in layout units on a canvas that stays in pixels, so that every edge and bitmap lands on a whole one.</summary>
public sealed class Painter(IPictures pictures) : IDisposable
{
    private readonly SKPaint paint = new() { IsAntialias = true };

    /// <summary>For drawing of one's own. Its unit is the pixel: see <see cref="Pixels(SKRect)"/>.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    public IPictures Pictures { get; } = pictures;

    /// <summary>Pixels per layout unit.</summary>
    public float Scale { get; private set; }

    /// <summary>The part of the window being repainted, in layout units. Nothing outside it needs drawing.</summary>
    public SKRect Area { get; private set; }

    /// <summary>The surface being drawn on is dark.</summary>
    public bool OnDark { get; internal set; }

    /// <summary>The widget that hides everything painted before it in the area, until it is reached.</summary>
    internal Widget? Cover { get; set; }

    /// <summary>How far the content of a pressed button has sunk.</summary>
    internal float Sink { get; set; }

    /// <summary>How many layers are open on the canvas, whose pixels are not the surface's until each is closed.</summary>
    internal int Layers { get; set; }

    public SKRect Pixels(SKRect rect)
    {
        // The size is rounded on its own, so that a moving rectangle does not wobble.
        var corner = Pixels(rect.Location);
        return SKRect.Create(corner.X, corner.Y, Whole(rect.Width), Whole(rect.Height));
    }

    public SKPoint Pixels(SKPoint point) => new(Whole(point.X), Whole(point.Y) + Whole(Sink));

    public void Fill(SKRect rect, SKColor color, float radius = 0) => FillPixels(Pixels(rect), color, radius * Scale);

    /// <summary>Draws a picture in the middle of a rectangle, as large as the rectangle's shorter side.</summary>
    /// <param name="from">
    /// The size of the bake to draw, scaled, in its place: 0 for whichever is ready while this size is baked, or none to
    /// bake it now.
    /// </param>
    /// <returns>The size of the bake drawn.</returns>
    public int Picture(string name, SKRect rect, int frame = 0, Finish finish = default, int? from = null)
    {
        var area = Pixels(rect);
        var size = Math.Max(1, (int)Math.Min(area.Width, area.Height));
        var image = from is > 0 and var other && other != size
            ? Pictures.Get(name, other, 0, finish)
            : Pictures.Get(name, size, frame, finish, standIn: from is not null);
        var longer = Math.Max(1, Math.Max(image.Width, image.Height));
        var (width, height) = longer == size
            ? (image.Width, image.Height)
            : (MathF.Round(image.Width * size / (float)longer), MathF.Round(image.Height * size / (float)longer));
        var corner = new SKPoint(area.Left + MathF.Floor((area.Width - width) / 2), area.Top + MathF.Floor((area.Height - height) / 2));
        // Most are icons and list pictures repainted under a count that ticks or a figure's frame: our own rows cost far less
        // than the canvas's draw, to the same pixels.
        if (longer == size)
        {
            if (Layers > 0 || !Direct.TryBlend(Canvas, image, SKRect.Create(corner, new SKSize(width, height))))
                Canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default);
        }
        else
            Canvas.DrawImage(image, SKRect.Create(corner, new SKSize(width, height)), new SKSamplingOptions(SKFilterMode.Linear));
        return longer;
    }

    /// <param name="sunk">How far the face is pressed into its lip.</param>
    /// <param name="light">How much lighter the face is than usual, from 0 to 1.</param>
    public void Surface(Skin skin, SKRect rect, float sunk = 0, float light = 0)
    {
        var box = Pixels(rect);
        box.Top += Whole(sunk);
        var radius = Math.Min(skin.Radius * Scale, Math.Min(box.Width, box.Height) / 2);
        if (Whole(skin.Shadow) is > 0 and var drop)
            FillPixels(Foot(box with { Bottom = box.Bottom + drop }, radius, drop), Theme.Shade, radius);

        if (skin.OutlineWidth > 0)
        {
            var width = Whole(skin.OutlineWidth);
            FillPixels(box, skin.Outline, radius);
            box.Inflate(-width, -width);
            radius = Math.Max(0, radius - width);
        }

        if (skin.Lip > 0)
        {
            var corner = skin.FlatBottom ? 0 : radius;
            FillPixels(Foot(box, corner, Whole(skin.Lip)), skin.LipColor, corner);
            box.Bottom -= Whole(skin.Lip) - Whole(sunk);
        }

        var face = Theme.Mix(skin.Fill, SKColors.White, light);
        if (skin.Shine is { } shine)
        {
            FillPixels(box with { Bottom = Math.Min(box.Bottom, box.Top + (2 * radius) + Whole(2)) }, shine, radius);
            box.Top += Whole(2);
        }

        FillPixels(box, face, radius);
        if (skin.FlatBottom)
            FillPixels(box with { Top = box.Bottom - MathF.Ceiling(radius) }, face, 0);
    }

    public void Dispose() => paint.Dispose();

    internal void Begin(SKCanvas canvas, float scale, SKRectI area)
    {
        (Canvas, Scale) = (canvas, scale);
        Area = new SKRect(area.Left / scale, area.Top / scale, area.Right / scale, area.Bottom / scale);
    }

    internal void Text(SKTextBlob text, SKPoint baseline, SKColor color)
    {
        var at = Pixels(baseline);
        paint.Color = color;
        Canvas.DrawText(text, at.X, at.Y, paint);
    }

    // Only the bottom of a shadow or a lip shows, so the rest is not drawn.
    private static SKRect Foot(SKRect box, float radius, float height) =>
        box with { Top = Math.Max(box.Top, box.Bottom - MathF.Ceiling(2 * radius) - height) };

    private float Whole(float units) => MathF.Floor((units * Scale) + 0.5f);

    private void FillPixels(SKRect rect, SKColor color, float radius)
    {
        paint.Color = color;
        if (radius > 0 && !IsWithinStraightPart(rect, radius))
            Canvas.DrawRoundRect(rect, radius, radius, paint);
        else
            Canvas.DrawRect(rect, paint);
    }

    // Whether all that is repainted lies where a rounded rectangle covers every pixel whole, away from its corners and its
    // edges, as under a label that ticks on a tile: it fills those pixels as a plain one does, without smoothing its outline.
    private bool IsWithinStraightPart(SKRect rect, float radius)
    {
        if (!Canvas.TotalMatrix.IsIdentity)
            return false;

        var (clip, round) = (Canvas.DeviceClipBounds, MathF.Ceiling(radius));
        return Within(new SKRect(rect.Left, rect.Top + round, rect.Right, rect.Bottom - round))
            || Within(new SKRect(rect.Left + round, rect.Top, rect.Right - round, rect.Bottom));

        bool Within(SKRect part) => clip.Left >= MathF.Ceiling(part.Left) && clip.Top >= MathF.Ceiling(part.Top)
            && clip.Right <= MathF.Floor(part.Right) && clip.Bottom <= MathF.Floor(part.Bottom) && !clip.IsEmpty;
    }
}
