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

    /// <summary>Whether any of the pixels to repaint lie in the area.</summary>
    public bool Touches(SKRectI area)
    {
        foreach (var rectangle in rectangles)
        {
            if (rectangle.IntersectsWith(area))
                return true;
        }

        return false;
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

    // The one whose join paints the fewest pixels that nothing asked for, counting the others that the union then takes in:
    // a small change joined to one beside a large piece could otherwise spread over all that lies between them, such as
    // an open panel beside a moving park.
    private int CheapestToJoin(SKRectI area)
    {
        var (cheapest, least) = (0, long.MaxValue);
        for (var i = 0; i < rectangles.Count; i++)
        {
            var waste = Waste(i, area);
            if (waste < least)
                (cheapest, least) = (i, waste);
        }

        return cheapest;
    }

    // What joining an area to a rectangle paints beyond what is damaged already. It leaves no garbage: it runs on busy frames.
    private long Waste(int index, SKRectI area)
    {
        Span<bool> taken = stackalloc bool[rectangles.Count];
        taken[index] = true;
        var union = SKRectI.Union(rectangles[index], area);
        long damaged = Pixels(rectangles[index]) + Pixels(area);
        for (var grown = true; grown;)
        {
            grown = false;
            for (var i = 0; i < rectangles.Count; i++)
            {
                if (taken[i] || !rectangles[i].IntersectsWith(union))
                    continue;

                (taken[i], grown) = (true, true);
                union = SKRectI.Union(union, rectangles[i]);
                damaged += Pixels(rectangles[i]);
            }
        }

        return (long)union.Width * union.Height - damaged;
    }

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
