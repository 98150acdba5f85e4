namespace Tallowmere.Scene.Widgets;

public static partial class Kit
{
    /// <summary>A main panel. Its body has no padding or gaps of its own: a list or a scroll area brings them.</summary>
    public static SidePanel SidePanel(Panel panel, string icon, string title, Action close, params IEnumerable<Widget> body) =>
        new(panel, Sheet(Header(icon, Label(title), close), body));

    /// <summary>A titled card over a dimmed window. Its body scrolls when the window is too low for it.</summary>
    /// <param name="close">Run by the ✕ and by a click beside the card. Null for a card that has to be answered.</param>
    public static ModalCard Dialog(Panel panel, string? icon, Label title, Action? close, params IEnumerable<Widget> body) =>
        Modal(panel, Sheet(Header(icon, title, close), Scroll(Column(body).Gap(10)).Pad(12)), close);

    /// <summary>Any widget as a card over a dimmed window.</summary>
    public static ModalCard Modal(Panel panel, Widget card, Action? close) => new(panel, card, close);

    /// <summary>The outlined sheet that panels and dialogs are made of.</summary>
    public static Line Sheet(Widget header, params IEnumerable<Widget> body) =>
        Column([header, .. body]).Gap(0).Pad(Theme.Sheet.OutlineWidth).Background(Theme.Sheet);

    /// <summary>The teal band across the top of a sheet.</summary>
    /// <param name="closeControl">For a ✕ that the game sometimes puts away.</param>
    public static Line Header(string? icon, Label title, Action? close, Button? closeControl = null) =>
        Row(
            Picture(icon ?? "").Size(36).VisibleWhen(() => icon is not null),
            title.Title().OneLine().Grow(),
            IconButton("glyphs/close", "Close", closeControl, size: 38).Style(Theme.Red)
                .OnClick(() => close?.Invoke()).VisibleWhen(() => close is not null))
        .Gap(10).Pad(14, 6, 8, 6).MinHeight(54).Background(Theme.Header);

    /// <summary>A strip that stays below a panel's list.</summary>
    public static Line Footer(params IEnumerable<Widget> children) =>
        Column(Stack().Height(2).Background(new Skin(Theme.DarkWood, 0)), Column(children).Gap(6).Pad(12, 7, 12, 8)).Gap(0);

    /// <summary>A row of buttons of equal width, for the foot of a dialog.</summary>
    public static Line Buttons(params IEnumerable<Widget> buttons) =>
        Row(buttons.Select(button => button.Grow())).Items(Align.Stretch);

    /// <summary>Content that floats beside the widget of that landmark. It belongs in the shell's overlays.</summary>
    public static Anchored Beside(Func<object?> landmark, Side side, Widget content) => new(content, landmark, side);

    /// <summary>The usual size of an arrow.</summary>
    public const float ArrowSize = 48;

    /// <summary>A bobbing arrow that points at the widget of that landmark.</summary>
    public static Anchored ArrowAt(object landmark, Side side = Side.Above, float size = ArrowSize) =>
        Beside(() => landmark, side, new PointingArrow().Size(size)).Bobbing();
}
