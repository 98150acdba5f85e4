namespace Tallowmere.Scene.Park;

/// <summary>A part of the map, kept coarsely so that asking what lies in it is quick.</summary>
internal sealed class Area
{
    private const float Grain = 6;
    private const int Columns = 840, Rows = 620;

    private readonly byte[] cells;

    /// <param name="draw">Paints the area, in map units and any solid colour.</param>
    public Area(Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(Columns, Rows, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(1 / Grain);
        canvas.Translate(-ParkMap.Bounds.Left, -ParkMap.Bounds.Top);
        draw(canvas);
        cells = bitmap.Bytes;
    }

    public bool Contains(SKPoint point) => cells[(Row(point.Y) * Columns) + Column(point.X)] > 0;

    public bool Touches(SKRect rect)
    {
        var (left, right, bottom) = (Column(rect.Left), Column(rect.Right), Row(rect.Bottom));
        for (var row = Row(rect.Top); row <= bottom; row++)
        {
            if (cells.AsSpan((row * Columns) + left, right - left + 1).ContainsAnyExcept((byte)0))
                return true;
        }

        return false;
    }

    private static int Column(float x) => Math.Clamp((int)((x - ParkMap.Bounds.Left) / Grain), 0, Columns - 1);

    private static int Row(float y) => Math.Clamp((int)((y - ParkMap.Bounds.Top) / Grain), 0, Rows - 1);
}
