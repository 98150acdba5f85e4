using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Tallowmere.Scene.Widgets;

public abstract partial class Widget
{
    // Shadows and the overhang of letters reach a little beyond the bounds.
    private const float Overhang = 2;

    private Skin? skin;

    // Everything that it and its children may paint on, or take the pointer in.
    private SKRect extent;

    // Of that, what it and its children may paint on: a bare container, as a column that spans the window to keep a corner's
    // buttons clear of a panel, is not entered for every area repainted across it.
    private SKRect inked;

    // Whether it may paint anything of its own: its ink, a skin, a glow under the pointer, or content that a bare container's
    // class paints without saying so.
    private bool MayInk => HasInk || SkinSource is not null || IsClickable || PaintsContent;

    internal Func<Skin?>? SkinSource { get; set; }

    /// <summary>Whether it paints anything itself. A bare container that moves damages only what its children cover.</summary>
    protected virtual bool HasInk => true;

    /// <summary>Whether its bounds light up under the pointer when it is clickable and has no skin.</summary>
    protected virtual bool GlowsWhenHovered => true;

    private SKRect OwnExtent => Bounds.IsEmpty ? default : SKRect.Intersect(
        Clip, new Edges(-Overhang, -Overhang, -Overhang, -Overhang - (skin?.Shadow ?? 0)).Inside(Bounds));

    // Its place in the order of painting as of the last frame, and the place after its last descendant.
    private (int First, int End, int Frame) order;

    /// <summary>Whether what lies beneath it shows through its children: while they fade, say.</summary>
    protected virtual bool IsSeeThrough => false;

    internal void Paint(Painter painter)
    {
        if (painter.Shared)
        {
            PaintShared(painter);
            return;
        }

        if (painter.Stopped || !IsVisible || !inked.IntersectsWith(painter.Area))
            return;
        if (painter.StopAt == this)
        {
            painter.Stop();
            return;
        }

        // Whatever is painted before the widget that covers the whole area is hidden by it, but for its ancestors.
        var cover = painter.Cover;
        var hidden = cover is not null && cover != this;
        if (hidden && !IsAncestorOf(cover!))
            return;
        if (!hidden)
            painter.Cover = null;

        var (onDark, sink) = (painter.OnDark, painter.Sink);
        PaintSkin(painter, hidden);
        if (!hidden)
            PaintContent(painter);
        PaintChildren(painter);
        (painter.OnDark, painter.Sink) = (onDark, sink);
    }

    // One walk over several areas that no cover hides: each widget paints itself in each area it crosses, and its children
    // are walked once over those. Areas do not overlap, so what one paints in one area never meets what another paints in
    // the next, and each area gets what a walk of its own would give.
    private void PaintShared(Painter painter)
    {
        if (!IsVisible)
            return;

        var crossing = painter.Crossing(inked);
        if (crossing == 0)
            return;

        // One area, or children painted within a clip or a layer of its own: walked area by area, as before.
        if ((crossing & (crossing - 1)) == 0 || !PaintsChildrenPlainly)
        {
            for (var bits = crossing; bits != 0; bits &= bits - 1)
            {
                var saved = painter.Enter(BitOperations.TrailingZeroCount(bits));
                Paint(painter);
                painter.Leave(saved);
            }

            return;
        }

        var (onDark, sink) = (painter.OnDark, painter.Sink);
        if (skin is not null || (IsHovered && IsEnabled) || PaintsContent)
        {
            for (var bits = crossing; bits != 0; bits &= bits - 1)
            {
                (painter.OnDark, painter.Sink) = (onDark, sink);
                var saved = painter.Enter(BitOperations.TrailingZeroCount(bits));
                PaintSkin(painter, hidden: false);
                PaintContent(painter);
                painter.Leave(saved);
            }
        }
        else
        {
            PaintSkin(painter, hidden: false);
        }

        var crossed = painter.Crossed;
        painter.Crossed = crossing;
        PaintChildren(painter);
        painter.Crossed = crossed;
        (painter.OnDark, painter.Sink) = (onDark, sink);
    }

    // Which of the two a widget's own class overrides, as bits, with a bit for having looked.
    private const byte Looked = 1, OwnChildren = 2, OwnContent = 4;
    private static readonly ConcurrentDictionary<Type, byte> Overrides = new();
    private byte overrides;

    private bool PaintsChildrenPlainly => (OverridesOf() & OwnChildren) == 0;

    private bool PaintsContent => (OverridesOf() & OwnContent) != 0;

    private byte OverridesOf()
    {
        if (overrides == 0)
        {
            overrides = Overrides.GetOrAdd(GetType(), static type =>
            {
                const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;
                bool IsOverridden(string name) => type.GetMethod(name, Own, [typeof(Painter)])!.DeclaringType != typeof(Widget);
                return (byte)(Looked | (IsOverridden(nameof(PaintChildren)) ? OwnChildren : 0)
                    | (IsOverridden(nameof(PaintContent)) ? OwnContent : 0));
            });
        }

        return overrides;
    }

    /// <summary>
    /// Numbers the visible widgets in the order they are painted, and lists those whose skins hide all that lies beneath
    /// them, with the whole pixels they hide.
    /// </summary>
    internal int FindCovers(List<(Widget Widget, SKRectI Pixels)> covers, float scale, int frame, int next, bool canSink)
    {
        // A pressed button moves its face, or its children, down a little.
        var first = next++;
        if (!canSink && !(skin?.Lip > 0 && IsClickable) && OpaquePixels(scale) is { IsEmpty: false } pixels)
            covers.Add((this, pixels));
        canSink |= IsClickable;

        if (!IsSeeThrough)
        {
            foreach (var child in children)
            {
                if (child.IsVisible)
                    next = child.FindCovers(covers, scale, frame, next, canSink);
            }
        }

        order = (first, next, frame);
        return next;
    }

    /// <summary>Whether it was painted after all of another widget and its descendants, in the frame numbered so.</summary>
    internal bool IsPaintedAfter(Widget other, int frame) =>
        order.Frame == frame && other.order.Frame == frame && order.First >= other.order.End;

    // A panel brought to the front stands before or behind others otherwise than in the last frame, so until the next frame
    // numbers it again nothing may be left unpainted beneath it, nor of it.
    private void ForgetOrder()
    {
        order = default;
        foreach (var child in children)
            child.ForgetOrder();
    }

    /// <summary>What it looks like has changed, but not its size.</summary>
    protected internal void Repaint()
    {
        if (!extent.IsEmpty)
            Stage.Repaint(extent, this);
    }

    /// <summary>Only it has changed, to a shade that it takes again and again, as a glow that pulses.</summary>
    protected void RepaintShade(float shade)
    {
        if (!extent.IsEmpty)
            Stage.RepaintShade(extent, this, shade);
    }

    /// <summary>
    /// Only it has changed, in the place it had, and nothing beneath it: it is painted again over a copy of what lies beneath.
    /// </summary>
    protected void RepaintOver()
    {
        if (!extent.IsEmpty)
            Stage.RepaintOver(extent, this);
    }

    /// <summary>Only a part of it has changed.</summary>
    protected void Repaint(SKRect area) => Stage.Repaint(SKRect.Intersect(area, Clip), this);

    protected virtual void PaintContent(Painter painter) { }

    protected virtual void PaintChildren(Painter painter)
    {
        foreach (var child in children)
            child.Paint(painter);
    }

    private void RepaintOwn()
    {
        if (HasInk || skin is not null || IsClickable || PaintsContent)
            Stage.Repaint(OwnExtent, this);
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

    /// <param name="hidden">Only its effect on its children is wanted.</param>
    private void PaintSkin(Painter painter, bool hidden)
    {
        var (hovered, pressed) = (IsHovered && IsEnabled, IsPressed && IsEnabled);
        var sunk = pressed ? Math.Max(1, (skin?.Lip ?? 0) - 1) : 0;
        if (skin is not null)
        {
            if (!hidden)
                painter.Surface(skin, Bounds, skin.Lip > 0 ? sunk : 0, hovered && !pressed ? 0.16f : 0);
            painter.OnDark = skin.IsDark;
        }
        else if (hovered && GlowsWhenHovered && !hidden)
        {
            painter.Fill(Bounds, painter.OnDark ? SKColors.White.WithAlpha(36) : Theme.Amber.WithAlpha(56), 10);
        }

        painter.Sink += sunk;
    }

    // The face and the outline are opaque, and the rounding of a corner takes less than a third of its radius inwards.
    private SKRectI OpaquePixels(float scale)
    {
        if (skin is null || skin.Fill.Alpha < byte.MaxValue || (skin.OutlineWidth > 0 && skin.Outline.Alpha < byte.MaxValue)
            || (skin.Lip > 0 && skin.LipColor.Alpha < byte.MaxValue))
            return default;

        var area = SKRect.Intersect(Bounds, Clip);
        var inset = (int)MathF.Ceiling(skin.Radius * scale * 0.3f) + 2;
        var pixels = SKRectI.Floor(new SKRect(area.Left * scale, area.Top * scale, area.Right * scale, area.Bottom * scale), inwards: true);
        pixels.Inflate(-inset, -inset);
        return pixels.Width > 0 && pixels.Height > 0 ? pixels : default;
    }

    private bool IsAncestorOf(Widget other)
    {
        for (var widget = other.Parent; widget is not null; widget = widget.Parent)
        {
            if (widget == this)
                return true;
        }

        return false;
    }
}
