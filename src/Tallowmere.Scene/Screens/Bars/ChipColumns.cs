namespace Tallowmere.Scene.Screens;

/// <summary>
/// The chips down the park's left edge, one under another below what heads them. Those that would reach the stage's edge
/// floor go on in a column beside, which begins where the chips begin. In a wide window the columns end short of a main
/// panel in sight; a chip that finds room in none gives way until there is room again, rather than lie under the panel
/// or Vev's box. They move up into room given back over a short ease, and down so too for what waits above them to come,
/// as one above them comes or goes, and into another column; pushed by what heads them and is already there, they go at
/// once. In a narrow window they hide while a panel at rest covers them, so
/// that none shows in the gap as the panel moves.
/// </summary>
internal sealed class ChipColumns : Box
{
    private const float Gap = 6;

    private readonly int heading;
    // Each with a spare, which holds what it held on the poll before.
    private HashSet<Widget> aside = [], wereAside = [];
    private HashSet<Widget> cut = [], wereCut = [];
    private readonly List<(Widget Child, SKRect? Place)> places = [];

    private readonly EasedPlaces eased = new(0.05f);
    private bool isCovered;
    private float floor = float.MaxValue;
    private float top;
    private float reach = float.MaxValue;
    private float width;

    public ChipColumns(IReadOnlyList<Widget> heading, IEnumerable<Widget> chips)
        : base([.. heading, .. chips])
    {
        this.heading = heading.Count;
        foreach (var chip in Children.Skip(this.heading))
            chip.VisibleWhen(() => !aside.Contains(chip) && !cut.Contains(chip) && !isCovered);
    }

    /// <summary>Whether what is above them waits for them to make way.</summary>
    public Func<bool> MakesWay { get; init; } = () => false;

    /// <summary>Where the chips below what heads them begin, which nothing can wrap away from.</summary>
    public float HeadingBottom { get; private set; }

    /// <summary>Whether every chip is drawn where it rests, none on its way.</summary>
    public bool IsSettled => eased.IsSettled;

    /// <summary>Whether no chip is drawn on this area, nor on its way across it.</summary>
    public bool IsClearOf(SKRect area) =>
        !Children.Skip(heading).Any(chip => chip.IsVisible && SKRect.Intersect(eased.Way(chip, chip.Bounds), area) is { Width: > 0, Height: > 0 });

    protected override void Poll()
    {
        // A panel counts from the moment it starts in until it has gone, so that no chip passes under it on the way.
        // A narrow window's panel covers them whole.
        var latest = !Stage.IsNarrow && Stage.HasColumnInSight ? Widgets.SidePanel.LeftAtRest(Stage) - Margins.Left - Gap : float.MaxValue;
        if (floor != Stage.EdgeFloor || reach != latest)
        {
            (floor, reach) = (Stage.EdgeFloor, latest);
            Relayout();
        }

        isCovered = Stage.IsNarrow && Stage.ColumnsInSight.Any(column => column.IsAtRest);

        // A narrow window's column on its way would cover in part one that reaches past its top or bottom, and that still
        // takes clicks: it goes while the column is in sight. Every frame comes here: sets are reused, and no query made.
        (wereCut, cut) = (cut, wereCut);
        cut.Clear();
        foreach (var column in Stage.IsNarrow ? Stage.ColumnsInSight : [])
        {
            var sheet = column.Children[0].Bounds;
            for (var i = heading; i < Children.Count; i++)
            {
                var chip = Children[i];
                if (!chip.IsVisible && !wereCut.Contains(chip))
                    continue;

                var place = chip.Bounds;
                if (place.Top < sheet.Bottom && place.Bottom > sheet.Top && (place.Bottom > sheet.Bottom + 1 || place.Top < sheet.Top - 1))
                    cut.Add(chip);
            }
        }
        if (eased.Poll(Stage))
            Relayout();

        // Decided before the chips are polled, so that one gives way or comes back on the frame the room changes.
        (wereAside, aside) = (aside, wereAside);
        aside.Clear();
        if (width > 0)
        {
            foreach (var (child, place) in Places(width, default, wereAside))
            {
                if (place is null)
                    aside.Add(child);
            }
        }
    }

    protected override SKSize MeasureContent(float width)
    {
        var size = SKSize.Empty;
        foreach (var (_, place) in Places(width, default))
        {
            if (place is { } laid)
                size = new SKSize(Math.Max(size.Width, laid.Right), Math.Max(size.Height, laid.Bottom));
        }

        return size;
    }

    protected override void ArrangeContent(SKRect area)
    {
        if (area.Top != top || area.Width != width)
        {
            // The room down to the floor depends on where it begins.
            (top, width) = (area.Top, area.Width);
            Relayout();
        }

        // One that has lost its room since the chips were polled keeps its last place until they are polled again. Out of
        // sight behind a narrow window's panel they go at once.
        var laidOut = Places(area.Width, area.Location).Where(each => each.Place is not null).Select(each => (each.Child, Place: each.Place!.Value)).ToList();
        var heads = Children.Take(heading).ToHashSet();
        var headingEnd = laidOut.Where(each => heads.Contains(each.Child)).Select(each => each.Place.Bottom).DefaultIfEmpty(0).Max();
        HeadingBottom = Math.Max(headingEnd, area.Top);
        var leaving = Stage.IsNarrow ? Stage.ColumnsInSight.FirstOrDefault(column => column.Panel.IsHidden)?.Children[0].Bounds : null;
        eased.SetOut(Stage, laidOut, headingEnd, mayEaseDown: !(Stage.IsNarrow && Stage.ColumnsInSight.Any(column => column.IsAtRest)), MakesWay(), leaving);
    }

    /// <summary>Where each chip that shows goes, or null for one that finds no room, in a list used again by the next call.</summary>
    /// <param name="wereAside">Those that gave way, to be counted again if they would show.</param>
    private List<(Widget Child, SKRect? Place)> Places(float width, SKPoint origin, HashSet<Widget>? wereAside = null)
    {
        places.Clear();
        var room = floor - top;
        var right = Math.Min(width, reach);
        var (x, y, start, widest) = (0f, 0f, 0f, 0f);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!(child.IsVisible || (wereAside?.Contains(child) == true && child.WouldShow)))
                continue;

            var size = child.Measure(width - x);
            if (i >= heading && y > start && y + size.Height > room)
            {
                if (x + widest + Gap + size.Width > right)
                {
                    places.Add((child, null));
                    continue;
                }

                (x, y, widest) = (x + widest + Gap, start, 0);
            }

            if (i >= heading && x + size.Width > right)
            {
                places.Add((child, null));
                continue;
            }

            places.Add((child, SKRect.Create(origin.X + x, origin.Y + y, size.Width, size.Height)));
            (y, widest) = (y + size.Height + Gap, Math.Max(widest, size.Width));
            if (i < heading)
                start = y;
        }

        return places;
    }
}
