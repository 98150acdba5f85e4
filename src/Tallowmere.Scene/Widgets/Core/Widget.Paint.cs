namespace Tallowmere.Scene.Widgets;

public abstract partial class Widget
{
    // Shadows and the overhang of letters reach a little beyond the bounds.
    private const float Overhang = 2;

    private Skin? skin;

    // Everything that it and its children may paint on.
    private SKRect extent;

    internal Func<Skin?>? SkinSource { get; set; }

    /// <summary>Whether it paints anything itself. A bare container that moves damages only what its children cover.</summary>
    protected virtual bool HasInk => true;

    /// <summary>Whether its bounds light up under the pointer when it is clickable and has no skin.</summary>
    protected virtual bool GlowsWhenHovered => true;

    private SKRect OwnExtent => Bounds.IsEmpty ? default : SKRect.Intersect(
        Clip, new Edges(-Overhang, -Overhang, -Overhang, -Overhang - (skin?.Shadow ?? 0)).Inside(Bounds));

    internal void Paint(Painter painter)
    {
        if (!IsVisible || !extent.IntersectsWith(painter.Area))
            return;

        var (onDark, sink) = (painter.OnDark, painter.Sink);
        PaintSkin(painter);
        PaintContent(painter);
        PaintChildren(painter);
        (painter.OnDark, painter.Sink) = (onDark, sink);
    }

    /// <summary>What it looks like has changed, but not its size.</summary>
    protected internal void Repaint()
    {
        if (!extent.IsEmpty)
            Stage.Repaint(extent);
    }

    /// <summary>Only a part of it has changed.</summary>
    protected void Repaint(SKRect area) => Stage.Repaint(SKRect.Intersect(area, Clip));

    protected virtual void PaintContent(Painter painter) { }

    protected virtual void PaintChildren(Painter painter)
    {
        foreach (var child in children)
            child.Paint(painter);
    }

    private void RepaintOwn()
    {
        if (HasInk || skin is not null || IsClickable)
            Stage.Repaint(OwnExtent);
    }

    private void PollSkin()
    {
        var latest = SkinSource?.Invoke();
        if (ReferenceEquals(latest, skin) || latest == skin)
            return;

        if (latest?.Lip != skin?.Lip || latest?.Shadow != skin?.Shadow)
            Relayout();
        skin = latest;
        Repaint();
        RepaintOwn();
    }

    private void PaintSkin(Painter painter)
    {
        var (hovered, pressed) = (IsHovered && IsEnabled, IsPressed && IsEnabled);
        var sunk = pressed ? Math.Max(1, (skin?.Lip ?? 0) - 1) : 0;
        if (skin is not null)
        {
            painter.Surface(skin, Bounds, skin.Lip > 0 ? sunk : 0, hovered && !pressed ? 0.16f : 0);
            painter.OnDark = skin.IsDark;
        }
        else if (hovered && GlowsWhenHovered)
        {
            painter.Fill(Bounds, painter.OnDark ? SKColors.White.WithAlpha(36) : Theme.Amber.WithAlpha(56), 10);
        }

        painter.Sink += sunk;
    }
}
