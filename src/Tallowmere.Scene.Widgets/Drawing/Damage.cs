namespace Tallowmere.Scene.Widgets;

/// <summary>The pixels that need repainting, kept as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    private const int MostRectangles = 24;

    private readonly List<SKRectI> rectangles = [];
    private readonly List<SKRectI> pieces = [];

    public void Add(SKRectI area)
    {
        pieces.Clear();
        pieces.Add(area);
        while (pieces.Count > 0)
        {
            var piece = pieces[^1];
            pieces.RemoveAt(pieces.Count - 1);
            if (piece.Width > 0 && piece.Height > 0)
                Place(piece);
        }
    }

    /// <summary>Leaves the parts of the pieces that lie outside a hole.</summary>
    public static void Cut(List<SKRectI> pieces, SKRectI hole)
    {
        for (var i = pieces.Count - 1; i >= 0; i--)
        {
            var piece = pieces[i];
            if (!piece.IntersectsWith(hole))
                continue;

            pieces.RemoveAt(i);
            var (top, bottom) = (Math.Max(piece.Top, hole.Top), Math.Min(piece.Bottom, hole.Bottom));
            Keep(new SKRectI(piece.Left, piece.Top, piece.Right, top));
            Keep(new SKRectI(piece.Left, bottom, piece.Right, piece.Bottom));
            Keep(new SKRectI(piece.Left, top, Math.Max(piece.Left, hole.Left), bottom));
            Keep(new SKRectI(Math.Min(piece.Right, hole.Right), top, piece.Right, bottom));
        }

        void Keep(SKRectI piece)
        {
            if (piece.Width > 0 && piece.Height > 0)
                pieces.Add(piece);
        }
    }

    public SKRectI[] Take()
    {
        var taken = rectangles.ToArray();
        rectangles.Clear();
        return taken;
    }

    private static int Pixels(SKRectI area) => area.Width * area.Height;

    // Two that overlap become one where that paints little more, and otherwise only the new one's remainder is added, so
    // that a change beside an open panel does not spread under it.
    private void Place(SKRectI area)
    {
        // A loop rather than a predicate, which would box the area on every frame.
        for (var i = rectangles.Count - 1; i >= 0; i--)
        {
            if (area.Contains(rectangles[i]))
                rectangles.RemoveAt(i);
        }
        for (var i = 0; i < rectangles.Count; i++)
        {
            var other = rectangles[i];
            if (other.Contains(area))
                return;
            if (!other.IntersectsWith(area))
                continue;

            var union = SKRectI.Union(other, area);
            var waste = Pixels(union) - Pixels(other) - Pixels(area) + Pixels(SKRectI.Intersect(other, area));
            // A union that would reach partly over a third rectangle is not made: cutting that one out of it again is how
            // two pieces could be joined and cut apart for ever.
            if (waste <= Math.Min(Pixels(other), Pixels(area)) && !ReachesPartlyOver(union, i))
            {
                rectangles.RemoveAt(i);
                pieces.Add(union);
            }
            else
            {
                pieces.Add(area);
                Cut(pieces, other);
            }

            return;
        }

        if (rectangles.Count < MostRectangles)
            rectangles.Add(area);
        else
            Merge(CheapestToJoin(area), area);
    }

    private bool ReachesPartlyOver(SKRectI union, int except)
    {
        for (var i = 0; i < rectangles.Count; i++)
        {
            if (i != except && rectangles[i].IntersectsWith(union) && !union.Contains(rectangles[i]))
                return true;
        }

        return false;
    }

    private int CheapestToJoin(SKRectI area) =>
        rectangles.Index().MinBy(other => Pixels(SKRectI.Union(other.Item, area)) - Pixels(other.Item)).Index;

    private void Merge(int index, SKRectI area)
    {
        var union = SKRectI.Union(rectangles[index], area);
        rectangles.RemoveAt(index);

        // The union may reach over others, which it then takes in.
        for (var i = rectangles.Count - 1; i >= 0; i--)
        {
            if (rectangles[i].IntersectsWith(union))
            {
                union = SKRectI.Union(union, rectangles[i]);
                rectangles.RemoveAt(i);
                i = rectangles.Count;
            }
        }

        rectangles.Add(union);
    }
}
