namespace Tallowmere.Scene.Widgets;

/// <summary>
/// A rounded rectangle's smoothing in white, as large as it needs to be: its corners and one whole row and column between them,
/// which a larger rectangle repeats along its straight parts.
/// </summary>
internal sealed class Rounding : IDisposable
{
    private readonly int corner, width, height;
    private readonly Dictionary<SKColor, SKImage> tints = [];

    public Rounding(int width, int height, float radius)
    {
        (this.width, this.height, corner) = (width, height, (int)MathF.Ceiling(radius));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var white = new SKPaint { Color = SKColors.White, IsAntialias = true })
            canvas.DrawRoundRect(SKRect.Create(width, height), radius, radius, white);

        // The straight edges lie on whole pixels, so the row and the column between the corners are whole but where a
        // corner reaches them.
        IsFullAcross = width < Most(radius) || IsFull(bitmap, corner, 0, 1, height);
        IsFullDown = height < Most(radius) || IsFull(bitmap, 0, corner, width, 1);
        Mask = SKImage.FromBitmap(bitmap);
    }

    public SKImage Mask { get; }

    /// <summary>How many pixels each corner takes across and down.</summary>
    public int Corner => corner;

    /// <summary>The smoothing in a colour of its own, if it has been tinted so.</summary>
    public SKImage? In(SKColor color) => tints.GetValueOrDefault(color);

    /// <summary>Tints the smoothing in a colour of its own, once.</summary>
    public SKImage Tint(SKColor color, SKPaint tint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawImage(Mask, 0, 0, SKSamplingOptions.Default, tint);
        return tints[color] = SKImage.FromBitmap(bitmap);
    }

    /// <summary>Whether its middle column is covered whole, so that it is repeated across as a plain rectangle.</summary>
    public bool IsFullAcross { get; }

    /// <summary>Whether its middle row is covered whole.</summary>
    public bool IsFullDown { get; }

    /// <summary>The most pixels across that a smoothing of this radius takes: a corner each side and a column between.</summary>
    public static int Most(float radius) => (2 * (int)MathF.Ceiling(radius)) + 1;

    /// <summary>Of how many parts a side of this length is made: the smoothing's own, or its corners and its middle repeated.</summary>
    public int PartsOf(int length, bool across) => length <= (across ? width : height) ? 1 : 3;

    /// <summary>Where a part of a side lies, and where in the smoothing it is taken from.</summary>
    public (int From, int To, int Model, bool Stretched) Part(int part, int parts, int length) =>
        parts == 1 ? (0, length, 0, false)
        : part == 0 ? (0, corner, 0, false)
        : part == 1 ? (corner, length - corner, corner, true)
        : (length - corner, length, corner + 1, false);

    public void Dispose()
    {
        Mask.Dispose();
        foreach (var image in tints.Values)
            image.Dispose();
    }

    private static bool IsFull(SKBitmap bitmap, int left, int top, int width, int height)
    {
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha != byte.MaxValue)
                    return false;
            }
        }

        return true;
    }
}
