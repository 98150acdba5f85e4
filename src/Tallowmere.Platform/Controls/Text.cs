namespace Tallowmere.Platform;

/// <summary>A piece of text. Its value may hold line breaks and colour marks.</summary>
public sealed class Text : SceneObject
{
    private readonly Func<string>? shows;

    public Text(string value = "", bool active = true)
        : base(active) => Value = value;

    private Text(Func<string> shows, bool active)
        : base(active) => this.shows = shows;

    /// <summary>Shows a figure as it is whenever it is looked at; the words are made again only when the figure has moved.</summary>
    public static Text Of<T>(Func<T> figure, Func<T, string> words, bool active = true)
    {
        var comparer = EqualityComparer<T>.Default;
        var (last, said) = (default(T), (string?)null);
        return new Text(
            () =>
            {
                var now = figure();
                if (said is null || !comparer.Equals(now, last))
                    (last, said) = (now, words(now));
                return said;
            },
            active);
    }

    /// <summary>The words shown. A text made by <see cref="Of"/> follows its figure and cannot be written.</summary>
    public string Value
    {
        get => shows?.Invoke() ?? field;
        set => field = shows is null ? value : throw new InvalidOperationException("This text shows a figure of the game.");
    } = "";

    public Tone Tone { get; set; }
}
