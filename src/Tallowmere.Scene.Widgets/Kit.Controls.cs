namespace Tallowmere.Scene.Widgets;

public static partial class Kit
{
    public static Label Label(string text) => new(() => text);

    public static Label Label(Func<string> text) => new(text);

    public static Label Label(Text text) => Label(() => text.Value).Toned(() => text.Tone).VisibleWhen(text);

    public static Picture Picture(string name) => new(() => name);

    public static Picture Picture(Func<string> name) => new(name);

    public static Picture Picture(Image image) => Picture(() => image.Picture).VisibleWhen(image);

    /// <summary>A picture in an outlined frame.</summary>
    public static Box Portrait(Picture picture, float size) => Stack(picture).Pad(4).Size(size).Background(Theme.Portrait);

    /// <param name="control">The game's button that it stands for; without one it makes its own.</param>
    public static PushButton Button(string caption, Button? control = null) => new(Label(caption), control);

    public static PushButton Button(Func<string> caption, Button? control = null) => new(Label(caption), control);

    public static PushButton Button(Text caption, Button? control = null) => new(Label(caption), control);

    /// <summary>A square button with only a picture. Its name is also its hover label.</summary>
    public static PushButton IconButton(string picture, string name, Button? control = null, float size = 42) =>
        new PushButton(null, control)
            .Icon(picture, MathF.Round(size * (picture.StartsWith("glyphs/", StringComparison.Ordinal) ? 0.42f : 0.66f)))
            .Style(Theme.Plain).Pad(0).Size(size).Named(name).Hint(name);

    /// <summary>Shows a flag of the game's. Flipping the flag is up to its click handler.</summary>
    public static ToggleSwitch Switch(Label caption, Func<bool> isOn, string? icon = null) => new(caption, isOn, icon);

    public static ToggleSwitch Switch(string caption, Func<bool> isOn, string? icon = null) => new(Label(caption), isOn, icon);

    public static ToggleSwitch Switch(string caption, Toggle toggle, string? icon = null) =>
        Switch(caption, () => toggle.IsOn, icon).VisibleWhen(toggle).OnClick(toggle.Press);

    public static ProgressBar Bar(Func<double> share) => new(share);

    public static ProgressBar Bar(Slider slider) => Bar(() => slider.Value).VisibleWhen(slider);

    public static TextField Field(InputField field, string prompt) => new(field, prompt);

    /// <summary>One of a row of tabs, which share its width.</summary>
    public static PushButton Tab(string caption, Func<bool> selected, Button? control = null) =>
        Button(caption, control).Style(Theme.Plain).Compact().SelectedWhen(selected).Grow();

    public static Line Stars(int count, Func<int> lit, float size = 20) =>
        Row(Each(count, i => Picture(() => i < lit() ? "icons/star" : "icons/star-dark").Size(size))).Gap(1);

    /// <summary>A widget with a pulsing halo behind it.</summary>
    public static Box Glowing(Widget widget, Glow glow) => Stack(glow, widget);

    /// <summary>A figure after its icon.</summary>
    public static Line Stat(string icon, Label value, float iconSize = 20) =>
        Row(Picture(icon).Size(iconSize), value.Bold().OneLine()).Gap(4);

    /// <summary>A line of a table: what it is on the left, its value on the right.</summary>
    public static Line Fact(string name, Label value) => Row(Label(name).Muted().Grow(), value.Bold().AlignRight());

    /// <summary>An item of a list, with a picture for its bullet.</summary>
    public static Line Point(string icon, string text) => Row(Picture(icon).Size(40), Label(text).Grow()).Gap(12);

    /// <summary>A small pill with an icon, for something going on in the park.</summary>
    public static Line Chip(string icon, Label text) => Chip(Picture(icon), text);

    public static Line Chip(Picture icon, Label text) =>
        Row(icon.Size(24), text.Small().Bold().OneLine()).Gap(6).Pad(7, 4, 12, 4).Background(Theme.Chip);

    /// <summary>A short word on a coloured pill, such as a level.</summary>
    public static Label Tag(Label text, SKColor color) =>
        text.FontSize(Theme.SmallestText).Bold().OneLine().Pad(8, 2).Background(new Skin(color, 99) { IsDark = true });
}
