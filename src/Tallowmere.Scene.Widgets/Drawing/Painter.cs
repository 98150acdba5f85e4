using System.Numerics;

namespace Tallowmere.Scene.Widgets;

/// <summary>Draws in layout units on a canvas that stays in pixels, so that every edge and bitmap lands on a whole one.</summary>
public sealed class Painter(IPictures pictures) : IDisposable
{
    // Sizes of rounded rectangles come and go as panels ease open.
    private const int MostRoundings = 256;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly Dictionary<(int Width, int Height, float Radius), Rounding> roundings = [];
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly SKPaint tinted = new();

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

    /// <summary>The widget before which this painting stops, leaving out all that comes after it.</summary>
    internal Widget? StopAt { get; private set; }

    /// <summary>Whether the painting has come to where it stops: nothing more is drawn.</summary>
    internal bool Stopped { get; private set; }

    /// <summary>Whether it stopped with no layer open, so that what it left is the surface's own pixels.</summary>
    internal bool StoppedBare { get; private set; }

    internal void Stop() => (Stopped, StoppedBare) = (true, Layers == 0);

    /// <summary>
    /// Opens a layer that what follows is painted into, blended with the paint when it is closed. Until then nothing is
    /// written straight into the surface's pixels, which would go around it.
    /// </summary>
    /// <returns>The depth to close it at with <see cref="CloseLayer"/>.</returns>
    public int OpenLayer(SKPaint paint)
    {
        Layers++;
        return Canvas.SaveLayer(paint);
    }

    public void CloseLayer(int depth)
    {
        Layers--;
        Canvas.RestoreToCount(depth);
    }

    /// <summary>How many areas one walk paints at most: a bit each.</summary>
    internal const int MostShared = 32;

    // The areas painted in one walk, in pixels and in layout units.
    private SKRectI[] sharedPixels = [];
    private SKRect[] sharedUnits = [];

    /// <summary>Whether one walk paints several areas, each widget over those it crosses: until one is entered.</summary>
    internal bool Shared { get; private set; }

    /// <summary>Of the areas painted in one walk, those that the widget being walked crosses, a bit each.</summary>
    internal uint Crossed { get; set; }

    internal void BeginShared(SKCanvas canvas, float scale, List<SKRectI> areas)
    {
        Begin(canvas, scale, areas[0]);
        if (sharedPixels.Length < areas.Count)
            (sharedPixels, sharedUnits) = (new SKRectI[areas.Count], new SKRect[areas.Count]);
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            (sharedPixels[i], sharedUnits[i]) = (area, new SKRect(area.Left / scale, area.Top / scale, area.Right / scale, area.Bottom / scale));
        }

        (Shared, Crossed, Cover) = (true, areas.Count == MostShared ? uint.MaxValue : (1u << areas.Count) - 1, null);
    }

    internal void EndShared() => Shared = false;

    /// <summary>Which of the areas being walked an extent crosses.</summary>
    internal uint Crossing(SKRect extent)
    {
        var crossing = 0u;
        for (var bits = Crossed; bits != 0; bits &= bits - 1)
        {
            var i = BitOperations.TrailingZeroCount(bits);
            if (extent.IntersectsWith(sharedUnits[i]))
                crossing |= 1u << i;
        }

        return crossing;
    }

    /// <summary>Paints within one of the areas being walked, as a walk of its own does, until <see cref="Leave"/>.</summary>
    internal int Enter(int area)
    {
        var saved = Canvas.Save();
        Canvas.ClipRect(sharedPixels[area]);
        (Area, Shared) = (sharedUnits[area], false);
        return saved;
    }

    internal void Leave(int saved)
    {
        Canvas.RestoreToCount(saved);
        Shared = true;
    }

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
        if (Stopped)
            return 0;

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
            FillPixels(box with { Bottom = Math.Min(box.Bottom, box.Top + MathF.Ceiling(2 * radius) + Whole(2)) }, shine, radius);
            box.Top += Whole(2);
        }

        FillPixels(box, face, radius);
        if (skin.FlatBottom)
            FillPixels(box with { Top = box.Bottom - MathF.Ceiling(radius) }, face, 0);
    }

    public void Dispose()
    {
        paint.Dispose();
        DropRoundings();
        DropTints();
        tinted.Dispose();
    }

    internal void Begin(SKCanvas canvas, float scale, SKRectI area, Widget? stopAt = null)
    {
        (Canvas, Scale) = (canvas, scale);
        (StopAt, Stopped, StoppedBare) = (stopAt, false, false);
        Area = new SKRect(area.Left / scale, area.Top / scale, area.Right / scale, area.Bottom / scale);
    }

    internal void Text(SKTextBlob text, SKPoint baseline, SKColor color)
    {
        if (Stopped)
            return;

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
        // What a container draws over its children once the painting has stopped among them.
        if (Stopped)
            return;

        paint.Color = color;
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        if (radius <= 0)
            Canvas.DrawRect(rect, paint);
        else if (Canvas.TotalMatrix.IsIdentity && IsWhole(rect))
            FillRounded(SKRectI.Round(rect), radius);
        else
            Canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    private static bool IsWhole(SKRect rect) =>
        rect.Left == MathF.Round(rect.Left) && rect.Top == MathF.Round(rect.Top) && rect.Right == MathF.Round(rect.Right)
        && rect.Bottom == MathF.Round(rect.Bottom);

    // The canvas smooths a rounded outline otherwise where a clip cuts it than where none does, so a skin repainted in
    // parts would come out a shade off the same skin painted whole. Its corners are drawn from a smoothing made once,
    // unclipped, and its straight parts as plain rectangles: every part gives the same pixels however it is cut.
    private void FillRounded(SKRectI rect, float radius)
    {
        var clip = Canvas.DeviceClipBounds;
        if (!clip.IntersectsWith(rect))
            return;

        var key = (Width: Math.Min(rect.Width, Rounding.Most(radius)), Height: Math.Min(rect.Height, Rounding.Most(radius)), radius);
        if (!roundings.TryGetValue(key, out var rounding))
        {
            if (roundings.Count >= MostRoundings)
                DropRoundings();
            roundings[key] = rounding = new Rounding(key.Width, key.Height, radius);
        }

        var (columns, rows) = (rounding.PartsOf(rect.Width, across: true), rounding.PartsOf(rect.Height, across: false));
        if (columns == 3 && rows == 3 && rounding.IsFullAcross && rounding.IsFullDown)
        {
            // The usual skin, in seven draws rather than nine: its middle from top to bottom, its sides, its corners.
            var (corner, far) = (rounding.Corner, rounding.Corner + 1);
            FillPart(clip, new SKRectI(rect.Left + corner, rect.Top, rect.Right - corner, rect.Bottom));
            FillPart(clip, new SKRectI(rect.Left, rect.Top + corner, rect.Left + corner, rect.Bottom - corner));
            FillPart(clip, new SKRectI(rect.Right - corner, rect.Top + corner, rect.Right, rect.Bottom - corner));
            SmoothCorner(rounding, clip, new SKPointI(rect.Left, rect.Top), 0, 0);
            SmoothCorner(rounding, clip, new SKPointI(rect.Right - corner, rect.Top), far, 0);
            SmoothCorner(rounding, clip, new SKPointI(rect.Left, rect.Bottom - corner), 0, far);
            SmoothCorner(rounding, clip, new SKPointI(rect.Right - corner, rect.Bottom - corner), far, far);
            return;
        }

        for (var row = 0; row < rows; row++)
        {
            var y = rounding.Part(row, rows, rect.Height);
            for (var column = 0; column < columns; column++)
            {
                var x = rounding.Part(column, columns, rect.Width);
                var at = new SKRectI(rect.Left + x.From, rect.Top + y.From, rect.Left + x.To, rect.Top + y.To);
                if ((x.Stretched && y.Stretched) || (x.Stretched && rounding.IsFullAcross) || (y.Stretched && rounding.IsFullDown))
                    FillPart(clip, at);
                else if (clip.IntersectsWith(at))
                    Smooth(rounding, new SKRect(x.Model, y.Model, x.Model + (x.Stretched ? 1 : at.Width), y.Model + (y.Stretched ? 1 : at.Height)), at);
            }
        }
    }

    private void FillPart(SKRectI clip, SKRectI part)
    {
        if (clip.IntersectsWith(part))
            Canvas.DrawRect(part, paint);
    }

    private void SmoothCorner(Rounding rounding, SKRectI clip, SKPointI at, int left, int top)
    {
        var place = SKRectI.Create(at.X, at.Y, rounding.Corner, rounding.Corner);
        if (clip.IntersectsWith(place))
            Smooth(rounding, SKRect.Create(left, top, rounding.Corner, rounding.Corner), place);
    }

    private void Smooth(Rounding rounding, SKRect source, SKRectI at)
    {
        if (paint.Color.Alpha == byte.MaxValue)
        {
            // A corner unscaled is blended by our own rows, to the canvas's pixels: a skin is repainted wherever a figure passes
            // under it, and each of its corners drawn through the canvas costs more to set out than its few rows.
            var tinted = rounding.In(paint.Color) ?? rounding.Tint(paint.Color, Tinted());
            if (Layers > 0 || source.Width != at.Width || source.Height != at.Height
                || !Direct.TryBlend(Canvas, tinted, SKRectI.Truncate(source), at.Location))
                Canvas.DrawImage(tinted, source, at, SKSamplingOptions.Default);
        }
        else
        {
            Canvas.DrawImage(rounding.Mask, source, at, SKSamplingOptions.Default, Tinted());
        }
    }

    // The smoothing is white, tinted through a filter: the canvas blends a coloured mask by a few shades otherwise where a
    // clip cuts it, and a picture the same however it is cut. A skin's opaque colours are tinted once and kept, which
    // draws a corner in half the time; a glow's many shades are tinted as they are drawn.
    private SKPaint Tinted()
    {
        var color = paint.Color;
        if (!tints.TryGetValue(color, out var filter))
        {
            if (tints.Count >= MostRoundings)
                DropTints();
            tints[color] = filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn);
        }

        tinted.ColorFilter = filter;
        return tinted;
    }

    private void DropTints()
    {
        tinted.ColorFilter = null;
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }

    private void DropRoundings()
    {
        foreach (var rounding in roundings.Values)
            rounding.Dispose();
        roundings.Clear();
    }
}
