namespace Tallowmere.Scene.Park;

/// <summary>The soft shapes that the map is made of.</summary>
internal static class Curves
{
    /// <summary>A smooth line through the points.</summary>
    public static SKPath Line(params SKPoint[] points) => Through(points, closed: false);

    /// <summary>A smooth ring through the points.</summary>
    public static SKPath Ring(params SKPoint[] points) => Through(points, closed: true);

    /// <summary>An uneven oval; the same centre always gives the same one.</summary>
    public static SKPath Blob(SKPoint centre, float radiusX, float radiusY, float unevenness = 0.14f)
    {
        const int Corners = 9;
        var random = new Random((int)((centre.X * 31) + centre.Y));
        return Ring([.. Enumerable.Range(0, Corners).Select(corner =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * corner / Corners);
            var reach = 1 + random.Spread(unevenness);
            return centre + new SKPoint(cos * radiusX * reach, sin * radiusY * reach);
        })]);
    }

    /// <summary>The same ring with bays and headlands.</summary>
    public static SKPath Roughened(this SKPath ring, float spacing, float depth)
    {
        var random = new Random(ring.PointCount);
        return Ring([.. ring.Every(spacing).Select(point => point + new SKPoint(random.Spread(depth), random.Spread(depth)))]);
    }

    /// <summary>Evenly spaced points along it.</summary>
    public static SKPoint[] Every(this SKPath path, float spacing)
    {
        using var measure = new SKPathMeasure(path);
        var count = (int)MathF.Round(measure.Length / spacing);
        return [.. Enumerable.Range(0, count).Select(step => measure.GetPosition(measure.Length * step / count))];
    }

    /// <summary>The area that a round pen of this width covers along it.</summary>
    public static SKPath Widened(this SKPath path, float width)
    {
        using var pen = Brush.Pen(default, width);
        return pen.GetFillPath(path)!;
    }

    /// <summary>A number between minus and plus <paramref name="most"/>.</summary>
    public static float Spread(this Random random, float most) => ((random.NextSingle() * 2) - 1) * most;

    public static SKRect Around(SKPoint centre, float radiusX, float radiusY) =>
        new(centre.X - radiusX, centre.Y - radiusY, centre.X + radiusX, centre.Y + radiusY);

    // A Catmull-Rom spline.
    private static SKPath Through(SKPoint[] points, bool closed)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(points[0]);
        for (var i = 0; i < points.Length - (closed ? 0 : 1); i++)
            path.CubicTo(At(i) + Handle(i), At(i + 1) - Handle(i + 1), At(i + 1));
        if (closed)
            path.Close();
        return path.Detach();

        SKPoint At(int i) => points[closed ? (i + points.Length) % points.Length : Math.Clamp(i, 0, points.Length - 1)];

        SKPoint Handle(int i) => new((At(i + 1).X - At(i - 1).X) / 6, (At(i + 1).Y - At(i - 1).Y) / 6);
    }
}
