using Tallowmere.Scene.Widgets;

namespace Tallowmere.Harness;

public sealed partial class Player
{
    /// <summary>Every text that is showing, or would be after scrolling, from the back layer to the front.</summary>
    public IReadOnlyList<string> Texts => TextsIn(Look().Root);

    /// <summary>All the texts in one string.</summary>
    public string Screen => string.Join(" | ", Texts);

    /// <summary>Whether a text that contains these words, or a widget of this name, is showing.</summary>
    public bool Sees(string words) =>
        Look().Root.Showing()
            .Any(widget => widget.Name == words || widget.Caption?.Contains(words, StringComparison.Ordinal) == true);

    /// <summary>The texts in the widget of this name, with " | " between them.</summary>
    public string Read(string name) => string.Join(" | ", TextsIn(Find(name)));

    /// <summary>
    /// The texts in the widget of this name that are not drawn whole on one line within their room, at a size that can
    /// be read.
    /// </summary>
    public IReadOnlyList<string> NotWholeOnOneLine(string name) =>
    [
        .. from label in Find(name).Showing().OfType<Label>()
           let drawn = label.Drawn
           where drawn.Text != label.Caption || drawn.Lines != 1 || drawn.Size < Theme.SmallestText
               || drawn.Extent.Width > drawn.Room.Width + 0.5f
           select $"\"{drawn.Text}\" of \"{label.Caption}\" in {drawn.Lines} lines at {drawn.Size} pt, "
               + $"{drawn.Extent.Width} wide in {drawn.Room.Width}",
    ];

    /// <summary>The names of the pictures in the widget of this name.</summary>
    public IReadOnlyList<string> PicturesIn(string name) =>
        [.. Find(name).Showing().OfType<Picture>().Select(picture => picture.Source)];

    /// <summary>The widget of this name or caption, scrolled into view.</summary>
    public Widget Find(string name)
    {
        var widget = Matches(name).FirstOrDefault() ?? throw Missing($"There is no \"{name}\".");
        widget.ScrollIntoView();
        return widget;
    }

    /// <summary>The arrows drawn now, each with the landmark it points at.</summary>
    public IEnumerable<(Widget Arrow, Landmark Target)> Arrows =>
        from anchored in Look().Root.Showing().OfType<Anchored>()
        where anchored.Children[0] is PointingArrow { IsVisible: true }
        let target = anchored.Landmark as Landmark
        where target is not null
        select (anchored.Children[0], target);

    /// <summary>The arrow drawn at the control of this name or caption.</summary>
    public Widget ArrowAt(string name) => ArrowsAt(name).FirstOrDefault() ?? throw Missing($"No arrow points at \"{name}\".");

    public bool IsPointedTo(string name) => ArrowsAt(name).Any();

    private static List<string> TextsIn(Widget root) =>
        [.. root.Showing().OfType<Label>().Select(label => label.Caption).Where(text => text.Length > 0)];

    private List<Widget> Matches(string name) =>
    [
        .. Look().Root.Showing()
            .Where(widget => widget.Name == name || widget.Caption == name)
            .OrderBy(widget => widget.Name != name),
    ];

    private IEnumerable<Widget> ArrowsAt(string name) =>
        from arrow in Arrows
        where Session.Stage.Landmarks.Find(arrow.Target) is { } target && (target.Name == name || target.Caption == name)
        select arrow.Arrow;

    /// <summary>What shows, or would after scrolling, and is marked so.</summary>
    private List<Widget> Marked(Landmark landmark) => [.. Look().Root.Showing().Where(widget => widget.MarkedAs.Contains(landmark))];

    private InvalidOperationException Missing(string problem) => new($"{problem} On screen: {Screen}");
}
