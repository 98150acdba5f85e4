namespace Tallowmere.Scene.Widgets;

/// <summary>How a widget is tied to the game. Conditions add up: all of them must hold.</summary>
public static class BindingModifiers
{
    extension<T>(T widget)
        where T : Widget
    {
        public T Named(string name) => widget.With(() => widget.Name = name);

        /// <summary>Lets overlays and the game find it by what it is: any value that compares by value will do.</summary>
        public T Marks(object landmark) => widget.With(() => widget.Mark(landmark));

        public T Background(Skin skin) => widget.Background(() => skin);

        public T Background(Func<Skin?> skin) => widget.With(() => widget.SkinSource = skin);

        public T VisibleWhen(Func<bool> condition) => widget.With(() => widget.ShowWhen(condition));

        /// <summary>Stands for one of the game's objects, and shows while that is active.</summary>
        public T VisibleWhen(SceneObject control) => widget.With(() => widget.Show(control));

        public T WhenNarrow() => widget.VisibleWhen(() => widget.Stage.IsNarrow);

        public T WhenWide() => widget.VisibleWhen(() => !widget.Stage.IsNarrow);

        /// <summary>Otherwise it and everything in it is greyed and takes no clicks.</summary>
        public T EnabledWhen(Func<bool> condition) => widget.With(() => widget.EnableWhen(condition));

        /// <summary>Records controls that it shows through a function, so that they count as placed.</summary>
        public T Presents(params IEnumerable<SceneObject> controls) =>
            widget.With(() => controls.ToList().ForEach(widget.Present));

        /// <summary>Makes any widget stand for one of the game's buttons.</summary>
        public T Clickable(Button control) => widget.With(() => widget.Bind(control));

        /// <summary>Makes it clickable if it is not yet. The handlers run in order.</summary>
        public T OnClick(params Action[] handlers) => widget.With(() => widget.AddClickHandlers(handlers));

        /// <summary>Tells when it is pressed down, and when it is let go or the press turns into a drag.</summary>
        public T OnHold(Action down, Action up) => widget.OnClick().With(() => widget.Hold = (down, up));

        /// <summary>A label that appears while the mouse rests on it.</summary>
        public T Hint(string text) => widget.Hint(() => text);

        public T Hint(Func<string> text) => widget.With(() => widget.HintSource = text);

        /// <summary>Shows the hover labels of what is in it to its left, as for a row at the top of the window.</summary>
        public T HintsToTheLeft() => widget.With(() => widget.HintsAside = true);
    }
}
