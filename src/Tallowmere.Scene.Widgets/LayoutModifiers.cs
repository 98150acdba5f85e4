namespace Tallowmere.Scene.Widgets;

/// <summary>How a widget is sized and placed. These are set once, as the screen is built.</summary>
public static class LayoutModifiers
{
    extension<T>(T widget)
        where T : Widget
    {
        public T Size(float side) => widget.Size(side, side);

        public T Size(float width, float height) => widget.Width(width).Height(height);

        public T Width(float width) => widget.With(() => widget.FixedWidth = width);

        public T Height(float height) => widget.With(() => widget.FixedHeight = height);

        public T MinWidth(float width) => widget.With(() => widget.Least = widget.Least with { Width = width });

        public T MinHeight(float height) => widget.With(() => widget.Least = widget.Least with { Height = height });

        public T MaxWidth(float width) => widget.With(() => widget.MostWidth = width);

        /// <summary>Takes a share of the room that the others in its row or column leave.</summary>
        public T Grow(float weight = 1) => widget.With(() => widget.Weight = weight);

        public T Pad(float all) => widget.Pad(all, all);

        public T Pad(float x, float y) => widget.Pad(x, y, x, y);

        public T Pad(float left, float top, float right, float bottom) =>
            widget.With(() => widget.Padding = new Edges(left, top, right, bottom));

        public T Margin(float all) => widget.Margin(all, all);

        public T Margin(float x, float y) => widget.Margin(x, y, x, y);

        /// <summary>Room around it. A negative margin lets a badge hang over an edge.</summary>
        public T Margin(float left, float top, float right, float bottom) =>
            widget.With(() => widget.Margins = new Edges(left, top, right, bottom));

        public T AlignLeft() => widget.With(() => widget.AlignX = Align.Start);

        public T AlignRight() => widget.With(() => widget.AlignX = Align.End);

        public T AlignTop() => widget.With(() => widget.AlignY = Align.Start);

        public T AlignBottom() => widget.With(() => widget.AlignY = Align.End);

        /// <summary>In the middle of its place both ways; a label centres its lines too.</summary>
        public T Center() => widget.With(() => (widget.AlignX, widget.AlignY) = (Align.Center, Align.Center));

        public T With(Action change)
        {
            change();
            return widget;
        }
    }

    extension<T>(T line)
        where T : Line
    {
        public T Gap(float gap) => line.With(() => line.Spacing = gap);

        /// <summary>Where the children gather along the line.</summary>
        public T Justify(Align align) => line.With(() => line.Along = align);

        /// <summary>Where the children sit across the line.</summary>
        public T Items(Align align) => line.With(() => line.Across = align);
    }
}
