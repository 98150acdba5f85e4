namespace Tallowmere.Scene.Widgets;

/// <summary>A raised button with any of an icon, a caption and a second line such as a price.</summary>
public sealed class PushButton : Line
{
    private readonly Label? caption;
    private readonly Words words = new();
    private Func<Skin> style = () => Theme.Green;
    private Func<bool>? selected;
    private Func<bool>? alert;

    public PushButton(Label? caption, Button? control)
        : base(vertical: false)
    {
        (Along, Spacing, Padding, Least) = (Align.Center, 6, new Edges(12, 5, 12, 4), new SKSize(40, 42));
        SkinSource = () => !IsEnabled ? Theme.Disabled : IsSelected ? Theme.Gold : style();
        if (control is null)
            AddClickHandlers([]);
        else
            Bind(control);

        Add(words.VisibleWhen(() => words.Children.Count > 0));
        if (caption is not null)
            words.Append(this.caption = caption.Bold().OneLine());
    }

    public override string? Caption => caption?.Caption;

    public bool IsSelected => selected?.Invoke() == true;

    /// <param name="skin">One of the theme's raised skins; <see cref="Theme.Green"/> unless set.</param>
    public PushButton Style(Skin skin) => Style(() => skin);

    public PushButton Style(Func<Skin> skin)
    {
        style = skin;
        return this;
    }

    /// <summary>Turns gold while it is the chosen one of a set.</summary>
    public PushButton SelectedWhen(Func<bool> condition)
    {
        selected = condition;
        return this;
    }

    public PushButton Icon(string picture, float size = 24)
    {
        var mark = Glowing(Kit.Picture("icons/alert"), Glow.Alert()).Size(18).AlignRight().AlignTop().Margin(0, -5, -9, 0);
        Insert(0, Stack(Kit.Picture(picture), mark.VisibleWhen(() => alert?.Invoke() == true)).Size(size));
        return this;
    }

    /// <summary>Puts a red mark on its icon while something waits behind it.</summary>
    public PushButton AlertWhen(Func<bool> condition)
    {
        alert = condition;
        return this;
    }

    /// <summary>A second line under the caption.</summary>
    /// <param name="currency">The picture before it. Cash has none: its texts carry a dollar sign.</param>
    public PushButton Price(Label price, string? currency = null)
    {
        price.Small().Bold().OneLine();
        words.Append(currency is null ? price : Row(Kit.Picture(currency).Size(17), price).Gap(3));
        return this;
    }

    public PushButton Price(Text price, string? currency = null) => Price(Kit.Label(price), currency);

    public PushButton Price(Func<string> price, string? currency = null) => Price(Kit.Label(price), currency);

    public PushButton CaptionSize(float size)
    {
        caption?.FontSize(size);
        return this;
    }

    /// <summary>Lower and tighter, with a small caption.</summary>
    public PushButton Compact()
    {
        (Padding, Least, Spacing) = (new Edges(7, 3, 7, 2), new SKSize(32, 34), 4);
        caption?.Small();
        return this;
    }

    /// <summary>Compact, with the icon above the caption.</summary>
    public PushButton Stacked()
    {
        Compact();
        (IsVertical, Across, Spacing, Padding) = (true, Align.Center, 0, new Edges(3, 4, 3, 2));
        return this;
    }

    private sealed class Words : Line
    {
        public Words()
            : base(vertical: true) => (Spacing, Across) = (-1, Align.Center);

        public void Append(Widget line) => Add(line);
    }
}
