namespace Tallowmere.Scene.Park;

/// <summary>
/// A picture's loop, baked for the present zoom. Until that is ready, the last one is stretched. A swimmer's or a flier's
/// frames are baked without their rise and fall, which is drawn on every frame instead, over a shadow drawn apart.
/// One loop serves both ways a figure faces: facing left is the same pixels drawn mirrored. Each frame keeps only the
/// pixels that its figure covers, not the empty square around it, and a large frame past the still only the part of each
/// row that it covers.
/// </summary>
internal sealed class Sprite(Drawings drawings, string picture) : IDisposable
{
    // A frame past the still from this size up keeps its rows packed: at the closest zoom at twice the density the clear ends
    // of its rows are about half of its pixels. The still is kept whole, as a zoom draws it stretched on every frame.
    private const int PackedFrom = 256 << 10;

    private static readonly SKSamplingOptions Smoothed = new(SKFilterMode.Linear);

    private readonly Hover? hover = drawings.HoverOf(picture);
    private readonly SKPaint? shade = drawings.HoverOf(picture) is { Shadow.IsEmpty: false } rises
        ? new SKPaint { Color = rises.ShadowColour, IsAntialias = true }
        : null;

    // Its shadow's smoothing for each side it is drawn at and each way it faces.
    private readonly Dictionary<(int Side, bool Mirrored), (SKImage Mask, SKPointI At)> shadows = [];

    private Bake[] shown = [], next = [];
    private Crop[] shownCrops = [], nextCrops = [];
    private int size;

    // Whether it holds its still alone as its figures all wait out of sight, though they show other frames of its loop.
    private bool alone;

    /// <summary>
    /// The figure layer's own marks, kept here rather than in sets of its own, as it asks them of every figure around the
    /// window on every frame: the last preparing that wanted it, the last that ordered it, and what that one asked for.
    /// </summary>
    internal int WantedIn, OrderedIn;

    internal (int Side, int Frames, bool Hidden) Asked;

    /// <summary>What its frames that are ready hold.</summary>
    public long Bytes => shown.Concat(next).Sum(frame => frame.Image?.Info.BytesSize64 ?? 0)
        + shownCrops.Concat(nextCrops).Sum(crop => crop.Packed?.Bytes ?? 0);

    /// <summary>The newest first frame, which is all that it needs in order to be drawn sharp.</summary>
    public Bake Still => (next.Length > 0 ? next : shown)[0];

    /// <param name="pixels">The side of the square that it is drawn in.</param>
    /// <param name="frames">How many frames of the loop will be played.</param>
    /// <param name="stillAlone">Whether the frames past the still are let go: nothing shows them for now.</param>
    public void Order(int pixels, int frames, Pace pace, bool stillAlone = false)
    {
        alone = stillAlone;
        if (stillAlone && pixels == size)
        {
            (shown, shownCrops) = StillOf(shown, shownCrops);
            (next, nextCrops) = StillOf(next, nextCrops);
            return;
        }

        if (stillAlone)
            frames = 1;

        // A zoom plays no loop: the still alone is stretched until the new size is ready, and the other frames, large at a
        // close zoom, are let go at once rather than held through the zoom beside the new size's tiles.
        if (pace == Pace.Zooming)
        {
            (shown, shownCrops) = StillOf(shown, shownCrops);
            (next, nextCrops) = StillOf(next, nextCrops);
        }

        var latest = next.Length > 0 ? next : shown;
        if (latest.Length >= frames && (pixels == size || pace == Pace.Zooming))
            return;

        // A still ordered alone, as while the ground's tiles land after a zoom, keeps its bake when the rest of its loop follows.
        if (pixels == size && latest.Length > 0)
        {
            if (next.Length > 0)
                (next, nextCrops) = Loop(pixels, frames, next, nextCrops);
            else
                (shown, shownCrops) = Loop(pixels, frames, shown, shownCrops);
            return;
        }

        Drop(next);
        size = pixels;
        (next, nextCrops) = Loop(pixels, frames);
    }

    /// <param name="pixels">Where it stands.</param>
    /// <param name="drop">How many pixels below that its body is drawn, as it rises and falls.</param>
    /// <param name="shrunk">Whether it is drawn smaller than its loop at rest, and so smoothed rather than stretched.</param>
    /// <returns>Whether its still stood in for a frame of its loop that is not yet baked.</returns>
    public bool Paint(SKCanvas canvas, SKRect pixels, int frame, bool mirrored, float drop = 0, bool shrunk = false)
    {
        if (next is [{ Image: not null }, ..])
        {
            Drop(shown);
            (shown, next, shownCrops, nextCrops) = (next, [], nextCrops, []);
        }

        if (shown.Length == 0)
            return false;

        if (shade is not null && hover is { Shadow: var shadow })
            PaintShadow(canvas, pixels, mirrored, shadow, shade);

        pixels.Offset(0, drop);
        var (at, standsIn) = FrameOf(shown, shownCrops, frame);
        // A figure drawn in the still there is painted again once its frame is back, as any stand-in is.
        standsIn |= alone && frame != 0;
        var (image, crop) = (shown[at].Image!, shownCrops[at]);
        var (across, down) = (pixels.Width / crop.Whole.Width, pixels.Height / crop.Whole.Height);
        var area = new SKRect(pixels.Left + (crop.Area.Left * across), pixels.Top + (crop.Area.Top * down),
            pixels.Left + (crop.Area.Right * across), pixels.Top + (crop.Area.Bottom * down));
        var sampling = shrunk ? Smoothed : SKSamplingOptions.Default;
        // At rest it is blended straight into the window's pixels, unscaled, or shrunk as a herd's mate; anything else, as a
        // frame stretched until the new size lands, is the canvas's, from the frame unpacked if it is packed.
        if (crop.Packed is { } packed)
        {
            if (shrunk ? Direct.TryBlendSmoothed(canvas, packed, area, mirrored, pixels.MidX)
                : Direct.TryBlend(canvas, packed, mirrored ? Mirror(area, pixels.MidX) : area, mirrored))
                return standsIn;

            using var unpacked = packed.Unpacked();
            Draw(canvas, unpacked, area, mirrored, pixels.MidX, sampling);
            return standsIn;
        }

        if (shrunk ? Direct.TryBlendSmoothed(canvas, image, area, mirrored, pixels.MidX, crop.Coverage)
            : Direct.TryBlend(canvas, image, mirrored ? Mirror(area, pixels.MidX) : area, mirrored, crop.Coverage))
            return standsIn;

        Draw(canvas, image, area, mirrored, pixels.MidX, sampling);
        return standsIn;
    }

    // The canvas smooths an ellipse otherwise where a clip cuts it than where none does, and a figure's shadow is repainted
    // in parts as others pass it: in whole pixels it is drawn from a smoothing made once, the same however it is cut.
    private void PaintShadow(SKCanvas canvas, SKRect pixels, bool mirrored, SKRect shadow, SKPaint paint)
    {
        var (left, right) = mirrored ? (1 - shadow.Right, 1 - shadow.Left) : (shadow.Left, shadow.Right);
        var side = pixels.Width;
        var oval = new SKRect(left * side, shadow.Top * side, right * side, shadow.Bottom * side);
        if (!canvas.TotalMatrix.IsIdentity || pixels.Left != MathF.Round(pixels.Left) || pixels.Top != MathF.Round(pixels.Top))
        {
            oval.Offset(pixels.Left, pixels.Top);
            canvas.DrawOval(oval, paint);
            return;
        }

        var key = ((int)side, mirrored);
        if (!shadows.TryGetValue(key, out var smoothed))
        {
            var bounds = SKRectI.Ceiling(oval, outwards: true);
            // In its colour: a coloured picture is blended the same however it is cut, a mask tinted as it is drawn not quite.
            using var bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, bounds.Width), Math.Max(1, bounds.Height), SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            bitmap.Erase(SKColors.Transparent);
            using (var mask = new SKCanvas(bitmap))
            {
                oval.Offset(-bounds.Left, -bounds.Top);
                mask.DrawOval(oval, paint);
            }

            shadows[key] = smoothed = (SKImage.FromBitmap(bitmap), bounds.Location);
        }

        // Blended by our own rows, as the figure over it is, where the canvas's are the slower to the same pixels.
        var at = new SKPoint(pixels.Left + smoothed.At.X, pixels.Top + smoothed.At.Y);
        if (!Direct.TryBlend(canvas, smoothed.Mask, SKRect.Create(at, new SKSize(smoothed.Mask.Width, smoothed.Mask.Height))))
            canvas.DrawImage(smoothed.Mask, at.X, at.Y, SKSamplingOptions.Default);
    }

    /// <summary>Whether the next painting would draw this frame of the figure's from its own bake, not the still's.</summary>
    public bool Has(int frame)
    {
        var (loop, crops) = next is [{ Image: not null }, ..] ? (next, nextCrops) : (shown, shownCrops);
        return loop.Length == 0 || (!FrameOf(loop, crops, frame).StandsIn && !(alone && frame != 0));
    }

    // Which of a loop's bakes shows a frame of the figure's: the still stands in for one not yet baked.
    private static (int At, bool StandsIn) FrameOf(Bake[] loop, Crop[] crops, int frame)
    {
        var at = frame % loop.Length;
        if (loop[at].Image is null)
            return (0, at != 0);
        if (crops[at].Same is var same and >= 0)
            return loop[same].Image is null ? (0, same != 0) : (same, false);
        return (at, false);
    }

    /// <summary>Waits for everything ordered to be baked in the background.</summary>
    public void Await() => Array.ForEach([.. shown, .. next], frame => frame.Await());

    public void Dispose()
    {
        Drop([.. shown, .. next]);
        shade?.Dispose();
        foreach (var (mask, _) in shadows.Values)
            mask.Dispose();
    }

    private static void Draw(SKCanvas canvas, SKImage image, SKRect area, bool mirrored, float about, SKSamplingOptions sampling)
    {
        if (!mirrored)
        {
            canvas.DrawImage(image, area, sampling);
            return;
        }

        canvas.Save();
        canvas.Scale(-1, 1, about, 0);
        canvas.DrawImage(image, area, sampling);
        canvas.Restore();
    }

    // Where a part drawn mirrored about an upright line lands.
    private static SKRect Mirror(SKRect area, float about) => new(about + about - area.Right, area.Top, about + about - area.Left, area.Bottom);

    private static void Drop(Bake[] loop) => Array.ForEach(loop, frame => frame.Dispose());

    // Apart from the order, which every figure in sight passes on every frame: what the bakes hold is made only here.
    // After the frames already ordered, if any.
    private (Bake[], Crop[]) Loop(int pixels, int frames, Bake[]? ordered = null, Crop[]? orderedCrops = null)
    {
        var from = ordered?.Length ?? 0;
        Crop[] crops = [.. orderedCrops ?? [], .. Enumerable.Range(from, frames - from).Select(_ => new Crop())];
        Bake[] bakes = [.. ordered ?? [], .. Enumerable.Range(from, frames - from)
            .Select(frame => new Frame(frame == 0 ? Bake.Soon : Bake.Later, () => Make(frame, pixels, crops), crops[frame]))];
        return (bakes, crops);
    }

    private static (Bake[], Crop[]) StillOf(Bake[] loop, Crop[] crops)
    {
        if (loop.Length <= 1)
            return (loop, crops);

        // Freed in the background, as the zoom's first frame is already its slowest.
        DropLater(loop[1..]);
        return (loop[..1], crops[..1]);
    }

    // Apart, as a lambda's captures are made on entering the method that declares them, and every figure in sight asks for
    // its still on every frame of a zoom.
    private static void DropLater(Bake[] frames) => Task.Run(() => Drop(frames));

    private SKImage Make(int frame, int pixels, Crop[] crops)
    {
        var (hovers, crop) = (hover is null, crops[frame]);

        // A frame drawn as an earlier one of its loop is shown from that one's pixels.
        var drawing = drawings.Get(picture, frame, hovers);
        for (var earlier = 0; earlier < frame; earlier++)
        {
            if (ReferenceEquals(drawings.IfRead(picture, earlier, hovers), drawing))
            {
                crop.Same = earlier;
                using var blank = new SKBitmap(1, 1);
                return SKImage.FromBitmap(blank);
            }
        }

        var (bitmap, area, whole) =
            Artwork.BakePart(drawing, pixels, drawings.CoverOf(picture, frame, hovers));
        using (bitmap)
        using (var pixelsOf = bitmap.PeekPixels())
        {
            var coverage = Coverage.Of(pixelsOf);
            (crop.Area, crop.Whole, crop.Coverage) = (area, whole, coverage);
            if (frame == 0 || bitmap.ByteCount < PackedFrom)
                return SKImage.FromBitmap(bitmap);

            crop.Packed = PackedRows.Of(pixelsOf, coverage);
            using var blank = new SKBitmap(1, 1);
            return SKImage.FromBitmap(blank);
        }
    }

    // A frame's bake, which lets its packed rows go with it.
    private sealed class Frame(Bake.Workers workers, Func<SKImage> make, Crop crop) : Bake(workers, make)
    {
        protected override void Release() => crop.LetGo();
    }

    // Written by the baker before its image is handed over, and read only once that image is seen.
    private sealed class Crop
    {
        public SKSizeI Whole { get; set; } = new(1, 1);

        public SKRectI Area { get; set; }

        /// <summary>An earlier frame of the loop that this one is drawn as, or -1.</summary>
        public int Same { get; set; } = -1;

        // Where each of its rows has pixels that are not clear.
        public Coverage? Coverage { get; set; }

        private PackedRows? packed;

        // A large frame's pixels, where its image is a stand-in of one pixel.
        public PackedRows? Packed
        {
            get => Volatile.Read(ref packed);
            set => Volatile.Write(ref packed, value);
        }

        public void LetGo() => Interlocked.Exchange(ref packed, null)?.Dispose();
    }
}

