using Tallowmere.Scene;

namespace Tallowmere.Harness.Soak;

/// <summary>A surface that is kept from frame to frame, as the window's is.</summary>
public sealed class Display(Session session) : IDisposable
{
    // Smoothed edges come out in another shade when a clip cuts through them, so only a patch may not differ even slightly.
    private const int EdgeTolerance = 110, PatchTolerance = 2, PatchSide = 4;

    private SKBitmap kept = new();

    public Session Session => session;

    public void Draw()
    {
        var stage = session.Stage;
        var size = new SKSize(stage.Size.Width * stage.Scale, stage.Size.Height * stage.Scale);
        var info = new SKImageInfo((int)MathF.Round(size.Width), (int)MathF.Round(size.Height));
        if (kept.Info.Size != info.Size)
        {
            kept.Dispose();
            kept = new SKBitmap(info);
            session.Invalidate();
        }

        using var canvas = new SKCanvas(kept);
        session.Draw(canvas);
    }

    /// <summary>Repainting only what changed must have left the picture that repainting everything gives.</summary>
    public void CheckAgainstFullRepaint()
    {
        Draw();
        using var before = kept.Copy();
        session.Invalidate();
        Draw();

        ReadOnlySpan<byte> patched = before.GetPixelSpan(), whole = kept.GetPixelSpan();
        for (var i = 0; (i += patched[i..].CommonPrefixLength(whole[i..])) < whole.Length; i++)
        {
            var (y, x) = Math.DivRem(i / kept.BytesPerPixel, kept.Width);
            if (Difference(x, y) > EdgeTolerance || IsPatch(x, y))
                throw new SoakException($"A stale pixel at {x}, {y}: {before.GetPixel(x, y)} for {kept.GetPixel(x, y)}.");
        }

        bool IsPatch(int left, int top) => left + PatchSide <= kept.Width && top + PatchSide <= kept.Height && Enumerable
            .Range(0, PatchSide * PatchSide).All(n => Difference(left + (n % PatchSide), top + (n / PatchSide)) > PatchTolerance);

        int Difference(int x, int y)
        {
            var (a, b) = (before.GetPixel(x, y), kept.GetPixel(x, y));
            return Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
        }
    }

    public void Dispose() => kept.Dispose();
}
