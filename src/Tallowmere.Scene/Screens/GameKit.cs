namespace Tallowmere.Scene.Screens;

/// <summary>The kit's words that know the game.</summary>
internal static class GameKit
{
    extension(Game game)
    {
        /// <summary>A main panel whose ✕ runs its step of the close chain.</summary>
        public SidePanel SidePanel(Panel panel, string icon, string title, params IEnumerable<Widget> body) =>
            Kit.SidePanel(panel, icon, title, game.Closing(panel), body);

        /// <summary>A dialog whose ✕ and backdrop run its step of the close chain.</summary>
        public ModalCard Dialog(Panel panel, string? icon, Label title, params IEnumerable<Widget> body) =>
            Kit.Dialog(panel, icon, title, game.Closing(panel), body);

        public ModalCard Dialog(Panel panel, string? icon, string title, params IEnumerable<Widget> body) =>
            game.Dialog(panel, icon, Label(title), body);

        /// <summary>The player's gems, for a panel that spends them.</summary>
        public Line GemPurse() =>
            Stat("icons/gem", Label(() => game.money.scienceDisplay.Value), 24).Pad(8, 6, 12, 6).Background(Theme.DarkWell);

        /// <summary>A panel's own close control. One for a panel that the back key does not close throws as it is made.</summary>
        public Action Closing(Panel panel) => game.closeChain.Closing(panel);
    }

    /// <summary>A click on it brings up one of the timed tooltips beside it.</summary>
    public static T Explains<T>(this T widget, ToolTip tip)
        where T : Widget =>
        widget.OnClick(tip.ToolTipActivate).Presents(tip.text).With(() => widget.Explanation = new(tip.text, tip.ToolTipTimerStop));

    /// <summary>Its explanation shows in the note below the top bar, not beside it.</summary>
    public static T ExplainedInTheNote<T>(this T widget)
        where T : Widget => widget.With(() => widget.ExplainedInNote = true);

    /// <summary>A figure of the game's as a line of a table.</summary>
    public static Line AsFact(this StatLine line) => Fact(line.Label, Label(line.Display)).VisibleWhen(line.Display);
}
