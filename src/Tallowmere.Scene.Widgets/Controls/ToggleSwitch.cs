/*
 * Lays out an optional icon, a caption that takes the spare width, and a lever at the end. The
 * lever only reads isOn on each poll and glides towards it; nothing here changes that state.
 */
namespace Tallowmere.Scene.Widgets;

/// <summary>A sliding switch at the end of whatever explains it. The whole row takes the click.</summary>
public sealed class ToggleSwitch : Line
{
    private readonly Label caption;

    public ToggleSwitch(Label caption, Func<bool> isOn, string? icon)
        : base(vertical: false)
    {
        this.caption = caption;
        Padding = new Edges(4, 3, 4, 3);
        if (icon is not null)
            Add(Kit.Picture(icon).Size(30));
        Add(caption.Bold().Grow());
        Add(new Lever(isOn).Size(54, 30));
    }

    public override string Caption => caption.Caption;

    private sealed class Lever(Func<bool> isOn) : Widget
    {
        private static readonly Skin Off = Theme.Track with { Fill = 0xffb9a684 };
        private static readonly Skin On = Theme.Track with { Fill = Theme.Leaf };
        private static readonly Skin Knob = Theme.Plain with { Radius = 99, Lip = 3, Shine = null };

        private readonly Glide position = new(0.12);

        /// <summary>
        /// Starts at its resting end, so a switch that appears already on doesn't slide there.
        /// </summary>
        protected override void OnAppear() => position.Value = isOn() ? 1 : 0;

        protected override void Poll()
        {
            if (position.Follow(isOn(), Stage))
                Repaint();
        }

        protected override void PaintContent(Painter painter)
        {
            var size = Bounds.Height;
            // The colour follows the raw value but the knob the eased one: at 0.5 the knob has
            // gone 0.875 of the way, 21 of its 24 units.
            painter.Surface(position.Value > 0.5f && IsEnabled ? On : Off, Bounds);
            // Painted before the knob, which lies over it when off (0 to 30 spans 8 to 22) and
            // leaves it clear when on, starting at 24.
            painter.Picture("glyphs/check", SKRect.Create(Bounds.Left + 8, Bounds.MidY - 7, 14, 14));
            painter.Surface(Knob, SKRect.Create(Bounds.Left + ((Bounds.Width - size) * position.Eased), Bounds.Top, size, size));
        }
    }
}
