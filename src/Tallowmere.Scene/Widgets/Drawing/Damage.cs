/*
 * Add gathers pixel areas until Take hands them over and empties the list. An area that overlaps a
 * stored rectangle is joined with it instead of being listed beside it.
 */
namespace Tallowmere.Scene.Widgets;

/// <summary>The pixels that need repainting, kept as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    private const int MostRectangles = 24;

    private readonly List<SKRectI> rectangles = [];

    public void Add(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        for (var i = 0; i < rectangles.Count; i++)
        {
            if (rectangles[i].Contains(area))
                return;

            if (rectangles[i].IntersectsWith(area))
            {
                Merge(i, area);
                return;
            }
        }

        if (rectangles.Count < MostRectangles)
            rectangles.Add(area);
        else
            Merge(CheapestToJoin(area), area);
    }

    public SKRectI[] Take()
    {
        var taken = rectangles.ToArray();
        rectangles.Clear();
        return taken;
    }

    private static int Pixels(SKRectI area) => area.Width * area.Height;

    /// <summary>
    /// Picks the rectangle that would grow by the fewest pixels.
    /// </summary>
    private int CheapestToJoin(SKRectI area) =>
        rectangles.Index().MinBy(other => Pixels(SKRectI.Union(other.Item, area)) - Pixels(other.Item)).Index;

    /// <summary>
    /// The union may reach into further rectangles, so it goes through Add again. Every round
    /// removes one rectangle first, which ends the recursion.
    /// </summary>
    private void Merge(int index, SKRectI area)
    {
        var union = SKRectI.Union(rectangles[index], area);
        rectangles.RemoveAt(index);
        Add(union);
    }
}
