namespace Tallowmere.Scene.Widgets;

// Widths go down the tree and heights come back up. Every rectangle is in the window's layout units.
public abstract partial class Widget
{
    // A row asks twice: what a child would like, then what it needs at the width it gets.
    private (float Width, SKSize Size)? measured, measuredBefore;
    private bool arranged;

    public SKRect Bounds { get; private set; }

    /// <summary>The part of the window that the scroll areas around it leave it.</summary>
    public SKRect Clip { get; private set; }

    /// <summary>Whether it has been set out since it last appeared; until then its bounds are empty.</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>The part of it that can be seen.</summary>
    public SKRect VisibleBounds => SKRect.Intersect(Bounds, Clip);

    internal float? FixedWidth { get; set; }

    internal float? FixedHeight { get; set; }

    internal SKSize Least { get; set; }

    protected internal float MostWidth { get; set; } = float.MaxValue;

    /// <summary>Its share of the room left over in a row or a column.</summary>
    internal float Weight { get; set; }

    protected internal Align? AlignX { get; set; }

    protected internal Align? AlignY { get; set; }

    internal Edges Padding { get; set; }

    protected internal Edges Margins { get; set; }

    internal bool NeedsLayout => !arranged;

    /// <summary>The bounds less the padding.</summary>
    protected SKRect Inner => Insets.Inside(Bounds);

    /// <summary>The clip that its children get.</summary>
    protected virtual SKRect ChildClip => Clip;

    private Edges Insets => Padding with { Bottom = Padding.Bottom + (skin?.Lip ?? 0) };

    /// <summary>The size it would like, margins included, when it may be this wide.</summary>
    public SKSize Measure(float width)
    {
        if (measured?.Width == width)
            return measured.Value.Size;
        if (measuredBefore?.Width == width)
            return measuredBefore.Value.Size;

        var room = Math.Min(FixedWidth ?? MostWidth, width - Margins.Width);
        var content = MeasureContent(Math.Max(0, room - Insets.Width));
        var size = new SKSize(
            Math.Min(room, FixedWidth ?? Math.Max(Least.Width, content.Width + Insets.Width)) + Margins.Width,
            (FixedHeight ?? Math.Max(Least.Height, content.Height + Insets.Height)) + Margins.Height);
        (measuredBefore, measured) = (measured, (width, size));
        return size;
    }

    /// <summary>Puts it in a slot, aligned as it asks or else as its parent suggests.</summary>
    public void Place(SKRect slot, Align x = Align.Stretch, Align y = Align.Stretch)
    {
        (x, y) = (AlignX ?? x, AlignY ?? y);
        var widest = Math.Min(slot.Width, (FixedWidth ?? MostWidth) + Margins.Width);
        var width = x == Align.Stretch ? widest : Measure(slot.Width).Width;
        var height = y == Align.Stretch && FixedHeight is null ? slot.Height : Math.Min(slot.Height, Measure(slot.Width).Height);
        var left = slot.Left + ((slot.Width - width) * Share(x));
        var top = slot.Top + ((slot.Height - height) * Share(y));
        Arrange(Margins.Inside(SKRect.Create(left, top, width, height)), Parent?.ChildClip ?? slot);
    }

    /// <summary>Its size or its children's places may have changed.</summary>
    protected internal void Relayout()
    {
        for (var widget = this; widget is not null; widget = widget.Parent)
            (widget.measured, widget.measuredBefore, widget.arranged) = (null, null, false);
    }

    /// <summary>How much of the spare room lies before something aligned this way.</summary>
    protected static float Share(Align align) => align switch { Align.Start => 0, Align.End => 1, _ => 0.5f };

    /// <summary>By default the children lie on top of each other.</summary>
    protected virtual SKSize MeasureContent(float width)
    {
        var size = SKSize.Empty;
        foreach (var child in children)
        {
            if (child.IsVisible && child.Measure(width) is var wanted)
                size = new SKSize(Math.Max(size.Width, wanted.Width), Math.Max(size.Height, wanted.Height));
        }

        return size;
    }

    protected virtual void ArrangeContent(SKRect area)
    {
        foreach (var child in children)
        {
            if (child.IsVisible)
                child.Place(area);
        }
    }

    private void Arrange(SKRect bounds, SKRect clip)
    {
        // A slot squeezed past nothing is empty: a turned-over rectangle would be painted, and never repainted away.
        bounds = bounds with { Right = Math.Max(bounds.Left, bounds.Right), Bottom = Math.Max(bounds.Top, bounds.Bottom) };
        IsPlaced = true;
        var moved = bounds != Bounds || clip != Clip;
        if (arranged && !moved)
            return;

        if (moved)
        {
            RepaintOwn();
            (Bounds, Clip) = (bounds, clip);
            RepaintOwn();
        }

        ArrangeContent(Inner);
        arranged = true;
        extent = OwnExtent;
        inked = MayInk ? extent : default;
        foreach (var child in children)
        {
            if (child.IsVisible && !child.extent.IsEmpty)
                extent = extent.IsEmpty ? child.extent : SKRect.Union(extent, child.extent);
            if (child.IsVisible && !child.inked.IsEmpty)
                inked = inked.IsEmpty ? child.inked : SKRect.Union(inked, child.inked);
        }
    }

    // Forgets where it was, so that it is painted afresh even if it comes back to the same place.
    private void Vacate()
    {
        Repaint();
        (Bounds, Clip, extent, inked, IsPlaced) = (default, default, default, default, false);
        foreach (var child in children)
            child.Vacate();
    }
}
