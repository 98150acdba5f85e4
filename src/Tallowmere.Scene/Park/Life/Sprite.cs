namespace Tallowmere.Scene.Park;

/// <summary>A picture's loop, baked for the present zoom. Until that is ready, the last one is stretched.</summary>
internal sealed class Sprite(Drawings drawings, string picture, bool mirrored) : IDisposable
{
    private Bake[] shown = [], next = [];
    private int size;

    /// <summary>The newest first frame, which is all that it needs in order to be drawn sharp.</summary>
    public Bake Still => (next.Length > 0 ? next : shown)[0];

    /// <param name="pixels">The side of the square that it is drawn in.</param>
    /// <param name="frames">How many frames of the loop will be played.</param>
    public void Order(int pixels, int frames, Pace pace)
    {
        var latest = next.Length > 0 ? next : shown;
        if (latest.Length >= frames && (pixels == size || pace == Pace.Zooming))
            return;

        Drop(next);

        // A zoom plays no loop: the still alone is stretched until the new size is ready.
        if (pace == Pace.Zooming && shown.Length > 1)
        {
            Drop(shown[1..]);
            shown = shown[..1];
        }

        size = pixels;
        next = [.. Enumerable.Range(0, frames)
            .Select(frame => new Bake(frame == 0 ? Bake.Soon : Bake.Later, () => Make(frame, pixels)))];
    }

    public void Paint(SKCanvas canvas, SKRect pixels, int frame)
    {
        if (next is [{ Image: not null }, ..])
        {
            Drop(shown);
            (shown, next) = (next, []);
        }

        if (shown.Length > 0)
            canvas.DrawImage(shown[frame % shown.Length].Image ?? shown[0].Image, pixels, SKSamplingOptions.Default);
    }

    public void Dispose() => Drop([.. shown, .. next]);

    private static void Drop(Bake[] loop) => Array.ForEach(loop, frame => frame.Dispose());

    private SKImage Make(int frame, int pixels)
    {
        using var bitmap = Artwork.Bake(drawings.Get(picture, frame), pixels, new Finish(Mirrored: mirrored));
        return SKImage.FromBitmap(bitmap);
    }
}
