using System.Xml.Linq;
using Svg.Skia;

namespace Tallowmere.Scene.Art;

/// <summary>Turns the embedded SVG files into drawings and bitmaps. It keeps nothing, and any thread may call it.</summary>
public static class Artwork
{
    /// <summary>The frames of a loop. Frame 0 is the still portrait.</summary>
    public const int Frames = 8;

    // The square inside a medal's disc that an emblem fills, as shares of the medal's size.
    private static readonly SKRect EmblemArea = SKRect.Create(30 / 128f, 24 / 128f, 68 / 128f, 68 / 128f);

    /// <summary>Loads the SVG machinery, which takes a fifth of a second, while the caller does something else.</summary>
    public static Task WarmUp() => Task.Run(() => Load("species/dodo").Dispose());

    /// <summary>A picture as vectors; its <see cref="SKPicture.CullRect"/> is its view box.</summary>
    public static SKPicture Load(string name, int frame = 0) => Load(PictureName.Parse(name), frame, shadow: true);

    /// <summary>How the picture rises and falls as a whole, or null.</summary>
    internal static Hover? HoverOf(string name)
    {
        var parsed = PictureName.Parse(name);
        using var file = parsed.Open();
        var source = XElement.Load(file);
        if (parsed.Look is { } look)
            SvgPose.Dress(source, look);
        return SvgPose.TakeHover(source);
    }

    /// <param name="size">The bitmap's longer side, in pixels.</param>
    public static SKBitmap Bake(SKPicture drawing, int size, Finish finish = default)
    {
        var whole = WholeOf(drawing, size);
        return Bake(drawing, size, SKRectI.Create(whole), finish);
    }

    /// <summary>
    /// Only the pixels of <paramref name="share"/>, a part of its box in shares of its width and height: the same pixels
    /// as those of the whole bitmap there.
    /// </summary>
    /// <returns>The bitmap, where it lies in the whole, and the whole's size.</returns>
    public static (SKBitmap Bitmap, SKRectI Area, SKSizeI Whole) BakePart(SKPicture drawing, int size, SKRect share)
    {
        var whole = WholeOf(drawing, size);
        var area = SKRectI.Intersect(SKRectI.Create(whole), new SKRectI(
            (int)MathF.Floor(share.Left * whole.Width), (int)MathF.Floor(share.Top * whole.Height),
            (int)MathF.Ceiling(share.Right * whole.Width), (int)MathF.Ceiling(share.Bottom * whole.Height)));
        if (area.IsEmpty)
            area = SKRectI.Create(1, 1);
        return (Bake(drawing, size, area, default), area, whole);
    }

    /// <summary>
    /// The part of its box that holds every pixel it paints, in shares of its width and height, found on a small bitmap
    /// and widened by one of its pixels, so that it holds at any size.
    /// </summary>
    public static SKRect CoverOf(SKPicture drawing)
    {
        const int Probe = 128;
        using var bitmap = Bake(drawing, Probe);
        var (width, height) = (bitmap.Width, bitmap.Height);
        var alphas = bitmap.GetPixelSpan();
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = alphas.Slice(y * bitmap.RowBytes, width * 4);
            for (var x = 0; x < width; x++)
            {
                if (row[(x * 4) + 3] == 0)
                    continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                (top, bottom) = (Math.Min(top, y), y + 1);
            }
        }

        if (left >= right)
            return SKRect.Empty;
        return new SKRect(Math.Max(0, left - 1f) / width, Math.Max(0, top - 1f) / height,
            Math.Min(width, right + 1f) / width, Math.Min(height, bottom + 1f) / height);
    }

    private static SKSizeI WholeOf(SKPicture drawing, int size)
    {
        var box = drawing.CullRect;
        var scale = size / Math.Max(box.Width, box.Height);
        return SKRectI.Round(SKRect.Create(Math.Max(1, box.Width * scale), Math.Max(1, box.Height * scale))).Size;
    }

    private static SKBitmap Bake(SKPicture drawing, int size, SKRectI area, Finish finish)
    {
        var box = drawing.CullRect;
        var scale = size / Math.Max(box.Width, box.Height);
        var bitmap = new SKBitmap(area.Width, area.Height);
        using var canvas = new SKCanvas(bitmap);
        using var filter = finish.CreateFilter();
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.Clear();
        canvas.Translate(-area.Left, -area.Top);
        if (finish.Mirrored)
            canvas.Scale(-1, 1, area.Width / 2f, 0);
        canvas.Scale(scale);
        canvas.DrawPicture(drawing, filter is null ? null : paint);
        bitmap.SetImmutable();
        return bitmap;
    }

    /// <summary>A frame's source, posed: frames whose sources are alike are drawn alike.</summary>
    /// <param name="hover">Whether it rises and falls, with its shadow under it, as it is drawn whole.</param>
    internal static string Posed(string name, int frame, bool hover) => Posed(PictureName.Parse(name), frame, shadow: true, hover);

    /// <summary>A frame as vectors, from its <see cref="Posed(string, int, bool)"/> source.</summary>
    internal static SKPicture FromPosed(string name, string posed, int frame) => Record(PictureName.Parse(name), posed, frame);

    private static SKPicture Load(PictureName name, int frame, bool shadow, bool hover = true) =>
        Record(name, Posed(name, frame, shadow, hover), frame);

    private static string Posed(PictureName name, int frame, bool shadow, bool hover)
    {
        using var file = name.Open();
        var source = XElement.Load(file);
        if (name.Look is { } look)
            SvgPose.Dress(source, look);
        if (!shadow)
            SvgPose.RemoveShadow(source);
        if (!hover)
            SvgPose.TakeHover(source);
        SvgPose.Move(source, frame / (double)Frames);
        return source.ToString(SaveOptions.DisableFormatting);
    }

    private static SKPicture Record(PictureName name, string posed, int frame)
    {
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(posed) ?? throw new InvalidDataException($"The picture \"{name.File}\" is damaged.");

        // Recorded again, because the loader's own picture dies with it.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(drawing.CullRect);
        canvas.DrawPicture(drawing);
        if (name.Emblem is not null)
        {
            using var emblem = Load(name.Emblem, frame, shadow: false);
            canvas.Scale(drawing.CullRect.Width);
            canvas.Translate(EmblemArea.Location);
            canvas.Scale(EmblemArea.Width / emblem.CullRect.Width);
            canvas.DrawPicture(emblem);
        }

        return recorder.EndRecording();
    }
}
