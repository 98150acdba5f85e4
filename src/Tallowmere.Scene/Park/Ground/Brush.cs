/*
 * Drawing helpers for vector shapes on a Skia canvas: the fills and strokes make and dispose their
 * own antialiased paint on each call, while stamping borrows the caller's pen, so one pen can
 * serve many marks.
 */
namespace Tallowmere.Scene.Park;

internal static class Brush
{
    /// <summary>
    /// The caller owns the paint and disposes it, as Stroke does.
    /// </summary>
    public static SKPaint Pen(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPicture Record(SKRect area, Action<SKCanvas> draw)
    {
        // The picture outlives the recorder, but the canvas handed to draw does not, so draw must
        // not keep it. The R-tree lets playback skip what lies outside the clip.
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(area, useRTree: true));
        return recorder.EndRecording();
    }

    extension(SKCanvas canvas)
    {
        public void Fill(SKPath path, SKColor color)
        {
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawPath(path, paint);
        }

        public void Oval(SKPoint centre, float radiusX, float radiusY, SKColor color)
        {
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawOval(centre.X, centre.Y, radiusX, radiusY, paint);
        }

        /// <param name="dashes">Lengths drawn and left out, in turn.</param>
        public void Stroke(SKPath path, SKColor color, float width, params float[] dashes)
        {
            using var pen = Pen(color, width);
            // Lengths come in pairs: 6, 4 draws 6 and skips 4, starting with the drawn part.
            // Without any, the null effect leaves the line solid.
            using var effect = dashes.Length > 0 ? SKPathEffect.CreateDash(dashes, 0) : null;
            pen.PathEffect = effect;
            canvas.DrawPath(path, pen);
        }

        /// <summary>Draws a small mark, given around the origin, at a point.</summary>
        public void Stamp(SKPath mark, SKPoint at, SKPaint pen)
        {
            canvas.Save();
            canvas.Translate(at);
            canvas.DrawPath(mark, pen);
            canvas.Restore();
        }

        /// <summary>Confines what is drawn to a shape, until the result is disposed.</summary>
        public SKAutoCanvasRestore Within(SKPath shape)
        {
            // Saves the canvas before the clip is set, so that disposing it lifts the clip.
            var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipPath(shape, antialias: true);
            return restore;
        }
    }
}
