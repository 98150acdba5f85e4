using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tallowmere.Scene.Widgets;

/// <summary>
/// Draws opaque pictures unsmoothed, scaled, straight into a bitmap's pixels, as its canvas would: each pixel takes the
/// picture's pixel under its centre. The park's zoom draws most of the window so on every frame, and the canvas's general
/// path for a scaled picture takes two to three times as long. What is drawn is written when the scope ends, or sooner when
/// asked, in bands on a few cores.
/// </summary>
public static class Nearest
{
    // Painting is done on one thread at a time, but tests paint games on several at once.
    [ThreadStatic]
    private static SKCanvas? canvas;

    [ThreadStatic]
    private static Pending? pending;

    /// <summary>The code that draws, to be compiled in full before it is first needed.</summary>
    public static RuntimeMethodHandle Compiled =>
        typeof(Nearest).GetMethod(nameof(Gather), BindingFlags.NonPublic | BindingFlags.Static)!.MethodHandle;

    /// <summary>Draws straight into a bitmap's pixels what is drawn on its canvas, until the scope ends.</summary>
    public static Scope Onto(SKCanvas target, SKBitmap bitmap)
    {
        (pending ??= new Pending()).Begin(bitmap);
        canvas = target;
        return default;
    }

    /// <summary>Draws straight into a surface's pixels what is drawn on its canvas, until the scope ends.</summary>
    /// <param name="pixels">The surface's, as it lends them; they must outlast the scope.</param>
    public static Scope Onto(SKCanvas target, SKPixmap pixels)
    {
        (pending ??= new Pending()).Begin(pixels);
        canvas = target;
        return default;
    }

    /// <summary>As <see cref="SKCanvas.DrawImage(SKImage, SKRect, SKSamplingOptions, SKPaint)"/> without smoothing.</summary>
    public static void Draw(SKCanvas on, SKImage image, SKRect destination)
    {
        if (TryDraw(on, image, destination))
            return;

        // Over what is drawn and not yet written, in the order drawn; unscaled, as the ground at rest is, copied row by row.
        Flush();
        if (!Direct.TryCopy(on, image, destination))
            on.DrawImage(image, destination, SKSamplingOptions.Default);
    }

    /// <summary>Writes what has been drawn straight into the bitmap so far, as the canvas is about to draw over it.</summary>
    public static void Flush() => pending?.Flush();

    private static bool TryDraw(SKCanvas on, SKImage image, SKRect destination)
    {
        if (!ReferenceEquals(on, canvas) || pending is not { IsOpen: true, Target: var target } || image.AlphaType != SKAlphaType.Opaque
            || !on.IsClipRect || !on.TotalMatrix.IsIdentity || destination.Width <= 0 || destination.Height <= 0)
            return false;

        // A pixel is drawn where its centre lies within the destination, as the canvas rounds the edges of a rectangle.
        var covered = new SKRectI(Round(destination.Left), Round(destination.Top), Round(destination.Right), Round(destination.Bottom));
        var part = SKRectI.Intersect(SKRectI.Intersect(on.DeviceClipBounds, covered), SKRectI.Create(target.Width, target.Height));
        return pending.Add(image, part, destination);
    }

    // The rows from the top to the bottom of the part drawn, of which the first is not to be copied from the row above. Unscaled,
    // as a pan's tiles are, each row is a run of the picture's, copied whole.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Gather(SKPixmap source, SKPixmap target, ReadOnlySpan<int> taken, bool straight, SKRectI part,
        SKRect destination, int top, int bottom)
    {
        var height = source.Height;
        var down = height / destination.Height;
        var from = MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan());
        var to = MemoryMarshal.Cast<byte, uint>(target.GetPixelSpan());
        var (stride, targetStride) = (source.RowBytes / sizeof(uint), target.RowBytes / sizeof(uint));
        var last = -1;
        for (var y = top; y < bottom; y++)
        {
            var row = to.Slice((y * targetStride) + part.Left, part.Width);
            var line = Math.Clamp((int)MathF.Floor((y + 0.5f - destination.Top) * down), 0, height - 1);

            // Enlarged, rows repeat.
            if (line == last)
            {
                to.Slice(((y - 1) * targetStride) + part.Left, part.Width).CopyTo(row);
                continue;
            }

            var sourceRow = from.Slice(line * stride, source.Width);
            if (straight)
            {
                sourceRow.Slice(taken[0], row.Length).CopyTo(row);
            }
            else
            {
                Pick(sourceRow, taken, row);
            }

            last = line;
        }
    }

    // Each pixel of a row from the column of the picture's that it takes, four at a time. The columns were clamped to the
    // picture's row when they were worked out, one for each pixel, so nothing is read or written beyond either row: a quarter
    // less time than with the spans' checks, on a zoom's every frame.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Pick(ReadOnlySpan<uint> source, ReadOnlySpan<int> taken, Span<uint> row)
    {
        ref var from = ref MemoryMarshal.GetReference(source);
        ref var column = ref MemoryMarshal.GetReference(taken);
        ref var to = ref MemoryMarshal.GetReference(row);
        var (x, length) = (0, Math.Min(row.Length, taken.Length));
        for (; x + 4 <= length; x += 4)
        {
            var (a, b, c, d) = (Unsafe.Add(ref column, x), Unsafe.Add(ref column, x + 1), Unsafe.Add(ref column, x + 2),
                Unsafe.Add(ref column, x + 3));
            Unsafe.Add(ref to, x) = Unsafe.Add(ref from, a);
            Unsafe.Add(ref to, x + 1) = Unsafe.Add(ref from, b);
            Unsafe.Add(ref to, x + 2) = Unsafe.Add(ref from, c);
            Unsafe.Add(ref to, x + 3) = Unsafe.Add(ref from, d);
        }

        for (; x < length; x++)
            Unsafe.Add(ref to, x) = Unsafe.Add(ref from, Unsafe.Add(ref column, x));
    }

    private static int Round(float edge) => (int)MathF.Floor(edge + 0.5f);

    /// <summary>Ends drawing straight into the bitmap, once what was drawn is written.</summary>
    public readonly struct Scope : IDisposable
    {
        public void Dispose()
        {
            try
            {
                Flush();
            }
            finally
            {
                pending?.Begin((SKBitmap?)null);
                canvas = null;
            }
        }
    }

    // The pictures drawn and not yet written. It is used on every frame of a zoom, so it keeps its room and leaves no garbage.
    private sealed class Pending
    {
        // About this many pixels a band: enough that taking one costs little beside it, few enough that a thread that loses its
        // core in one keeps the others waiting briefly.
        private const int BandPixels = 32 * 1024;

        private readonly List<Job> jobs = [];
        private readonly List<(int Job, int Top, int Bottom)> bands = [];

        // Where each run of bands ends, and where the one being written begins.
        private readonly List<int> stages = [];
        private int staged;
        private readonly Action<int> write;
        private int count;
        private int[] columns = [];

        public Pending() => write = Write;

        public bool IsOpen { get; private set; }

        // Like the jobs' pixmaps, kept for as long as the thread paints.
        public SKPixmap Target { get; } = new();

        public void Begin(SKBitmap? bitmap)
        {
            (IsOpen, count) = (bitmap?.PeekPixels(Target) == true, 0);
            if (!IsOpen)
                Target.Reset();
        }

        public void Begin(SKPixmap pixels)
        {
            Target.Reset(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
            (IsOpen, count) = (true, 0);
        }

        public bool Add(SKImage image, SKRectI part, SKRect destination)
        {
            if (count == jobs.Count)
                jobs.Add(new Job());
            var job = jobs[count];
            if (!image.PeekPixels(job.Source) || job.Source.ColorType != Target.ColorType || job.Source.BytesPerPixel != sizeof(uint))
                return false;
            // A part that covers no pixel centre, or only touches the clip's edge, may still have a place: it is none the less
            // empty.
            if (part.Width <= 0 || part.Height <= 0)
                return true;

            (job.Part, job.Destination) = (part, destination);
            count++;
            return true;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Flush()
        {
            if (count == 0)
                return;

            // Which of the picture's columns each column of a part takes, worked out once for all its rows.
            var needed = 0;
            for (var i = 0; i < count; i++)
                needed += jobs[i].Part.Width;
            if (columns.Length < needed)
                columns = new int[Math.Max(needed, columns.Length * 2)];

            bands.Clear();
            stages.Clear();
            var (at, first) = (0, 0);
            for (var i = 0; i < count; i++)
            {
                // The bands of a run are written in no order, so a picture over another drawn before it waits until that one
                // is written, as the canvas would have drawn it over; the same picture at the same place writes the same.
                for (var before = first; before < i; before++)
                {
                    if (jobs[before].Part.IntersectsWith(jobs[i].Part) && !jobs[before].IsAlike(jobs[i]))
                    {
                        stages.Add(bands.Count);
                        first = i;
                        break;
                    }
                }

                var (job, width) = (jobs[i], jobs[i].Source.Width);
                var (part, destination) = (job.Part, job.Destination);
                var across = width / destination.Width;
                (job.Columns, job.Straight) = (at, true);
                for (var x = 0; x < part.Width; x++)
                {
                    columns[at] = Math.Clamp((int)MathF.Floor((part.Left + x + 0.5f - destination.Left) * across), 0, width - 1);
                    job.Straight &= x == 0 || columns[at] == columns[at - 1] + 1;
                    at++;
                }

                var rows = Math.Max(1, BandPixels / part.Width);
                for (var top = part.Top; top < part.Bottom; top += rows)
                    bands.Add((i, top, Math.Min(top + rows, part.Bottom)));
            }

            stages.Add(bands.Count);

            // What faulted is not written again on the next frame.
            try
            {
                staged = 0;
                foreach (var end in stages)
                {
                    Bands.Run(end - staged, write);
                    staged = end;
                }
            }
            finally
            {
                count = 0;
            }
        }

        private void Write(int band)
        {
            var (index, top, bottom) = bands[staged + band];
            var job = jobs[index];
            Gather(job.Source, Target, columns.AsSpan(job.Columns, job.Part.Width), job.Straight, job.Part, job.Destination, top,
                bottom);
        }
    }

    private sealed class Job
    {
        public SKPixmap Source { get; } = new();

        public SKRectI Part { get; set; }

        public SKRect Destination { get; set; }

        public int Columns { get; set; }

        // Whether its columns are the picture's, one for one.
        public bool Straight { get; set; }

        public bool IsAlike(Job other) => Source.GetPixels() == other.Source.GetPixels() && Destination == other.Destination;
    }
}
