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

    /// <param name="size">The bitmap's longer side, in pixels.</param>
    public static SKBitmap Bake(SKPicture drawing, int size, Finish finish = default)
    {
        var box = drawing.CullRect;
        var scale = size / Math.Max(box.Width, box.Height);
        var pixels = SKRectI.Round(SKRect.Create(Math.Max(1, box.Width * scale), Math.Max(1, box.Height * scale)));
        var bitmap = new SKBitmap(pixels.Width, pixels.Height);
        using var canvas = new SKCanvas(bitmap);
        using var filter = finish.CreateFilter();
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.Clear();
        if (finish.Mirrored)
            canvas.Scale(-1, 1, bitmap.Width / 2f, 0);
        canvas.Scale(scale);
        canvas.DrawPicture(drawing, filter is null ? null : paint);
        bitmap.SetImmutable();
        return bitmap;
    }

    private static SKPicture Load(PictureName name, int frame, bool shadow)
    {
        using var file = name.Open();
        var source = XElement.Load(file);
        if (name.Look is { } look)
            SvgPose.Dress(source, look);
        if (!shadow)
            SvgPose.RemoveShadow(source);
        SvgPose.Move(source, frame / (double)Frames);

        using var svg = new SKSvg();
        var drawing = svg.FromSvg(source.ToString(SaveOptions.DisableFormatting))
            ?? throw new InvalidDataException($"The picture \"{name.File}\" is damaged.");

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
