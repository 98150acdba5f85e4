namespace Tallowmere.Scene.Widgets;

/// <summary>The words that screens are written in. This file has the layouts.</summary>
public static partial class Kit
{
    /// <summary>Side by side, centred on the row's middle.</summary>
    public static Line Row(params IEnumerable<Widget> children) => new(vertical: false, children);

    /// <summary>One below the other, each as wide as the column.</summary>
    public static Line Column(params IEnumerable<Widget> children) => new(vertical: true, children);

    /// <summary>On top of each other, the first at the back.</summary>
    public static Box Stack(params IEnumerable<Widget> children) => new(children);

    /// <summary>Equal cells in as many columns as fit.</summary>
    public static Flow Grid(float leastCellWidth, params IEnumerable<Widget> children) => new(leastCellWidth, children);

    /// <summary>A row that goes on in the next line when it is full.</summary>
    public static Flow Wrap(params IEnumerable<Widget> children) => new(null, children);

    /// <summary>Takes up the spare room in a row or a column.</summary>
    public static Box Spacer() => Stack().Grow();

    public static Box Divider() => Stack().Height(2).Background(new Skin(Theme.Ink.WithAlpha(36), 1));

    /// <summary>A column on an outlined cream card.</summary>
    public static Line Card(params IEnumerable<Widget> children) => Column(children).Pad(12, 10).Background(Theme.Card);

    /// <summary>A column in a hollow of a card.</summary>
    public static Line Well(params IEnumerable<Widget> children) => Column(children).Gap(4).Pad(10, 6).Background(Theme.Well);

    public static IEnumerable<Widget> Each(int count, Func<int, Widget> build) => Enumerable.Range(0, count).Select(build);

    /// <summary>Built anew whenever the key changes. Bindings are cheaper: use it when the shape itself differs.</summary>
    public static Rebuilt<TKey> Rebuilt<TKey>(Func<TKey> key, Func<TKey, Widget> build) => new(key, build);

    /// <summary>Scrolls its content when that is too tall. It takes the spare height of its column.</summary>
    public static ScrollArea Scroll(Widget content, ScrollView? view = null) => new ScrollArea(content, view).Grow();

    /// <summary>A long list whose rows are built as they come into view. It takes the spare height of its column.</summary>
    public static VirtualList ListOf(int count, Func<int, Widget> row, Func<int, bool>? shown = null, ScrollView? view = null) =>
        new VirtualList(count, row, shown, view).Grow();
}
