using System.Runtime.InteropServices;

namespace Tallowmere.Scene.Widgets;

/// <summary>
/// What lies beneath a widget that changes alone, as a count that ticks over a bar or a list's picture that takes its next
/// frame: the pixels painted there before it, in the painting's order, kept once painted. While nothing else changes there,
/// the widget is repainted over a copy of them, and what comes after it in that order over it, rather than its row's skins,
/// bars and pictures beneath it all over again. What the copy gives is what the painting gave, pixel for pixel.
/// </summary>
internal sealed class Beneath : IDisposable
{
    // A row's count or its picture, at twice the density too.
    private const int MostPixels = 256 * 256;
    private const int MostSpare = 4;

    private readonly Dictionary<Widget, (SKRectI Area, uint[] Pixels)> kept = [];
    private readonly List<(Widget By, SKRectI Area)> asked = [];
    private readonly List<(Widget By, SKRectI Area, uint[]? Pixels)> over = [];
    private readonly SKPixmap pixmap = new();

    // A picture's copy at twice the density is too large for the young heap: the copies forgotten are used again.
    private readonly List<uint[]> spare = [];

    public static bool Fits(SKRectI area) => area.Width * area.Height <= MostPixels;

    /// <summary>The widget alone has changed in its area: it is repainted over what lies beneath it.</summary>
    public void Ask(Widget by, SKRectI area)
    {
        foreach (var (other, at) in asked)
        {
            if (other == by && at == area)
                return;
        }

        asked.Add((by, area));
    }

    public void Forget(Widget by)
    {
        if (kept.Remove(by, out var known))
            Spare(known.Pixels);
    }

    /// <summary>What is to be repainted over its copy this frame, and over what is painted beneath it first.</summary>
    public IReadOnlyList<(Widget By, SKRectI Area, uint[]? Pixels)> Over => over;

    /// <summary>
    /// Before the damage is taken: forgets what other changes reach, and adds to the damage each change that cannot be
    /// repainted alone, beside another, over a glow's shade or where its area moved.
    /// </summary>
    public void Sort(Damage damage, Shades shades, SKCanvas canvas)
    {
        over.Clear();
        foreach (var (by, (area, _)) in kept)
        {
            if (damage.Touches(area) || shades.Touches(area))
                Forget(by);
        }

        var canCopy = canvas.TotalMatrix.IsIdentity && canvas.Surface?.PeekPixels(pixmap) == true && pixmap.BytesPerPixel == sizeof(uint);
        for (var i = 0; i < asked.Count; i++)
        {
            var (by, area) = asked[i];
            var known = kept.GetValueOrDefault(by);
            if (!canCopy || damage.Touches(area) || shades.Touches(area) || TouchesAnother(i)
                || (known.Pixels is not null && known.Area != area))
            {
                Forget(by);
                damage.Add(area);
            }
            else
            {
                over.Add((by, area, known.Pixels));
            }
        }

        asked.Clear();
    }

    /// <summary>Keeps what was painted beneath a widget, once that painting has come to it.</summary>
    public void Keep(Widget by, SKRectI area)
    {
        var (pixels, width) = (Take(area.Width * area.Height), area.Width);
        var all = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var stride = pixmap.RowBytes / sizeof(uint);
        for (var y = 0; y < area.Height; y++)
            all.Slice(((area.Top + y) * stride) + area.Left, width).CopyTo(pixels.AsSpan(y * width, width));
        kept[by] = (area, pixels);
    }

    /// <summary>Puts back what lies beneath a widget, as it was kept.</summary>
    public void PutBack(SKRectI area, uint[] pixels)
    {
        var all = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (stride, width) = (pixmap.RowBytes / sizeof(uint), area.Width);
        for (var y = 0; y < area.Height; y++)
            pixels.AsSpan(y * width, width).CopyTo(all.Slice(((area.Top + y) * stride) + area.Left, width));
    }

    public void Dispose()
    {
        kept.Clear();
        spare.Clear();
        asked.Clear();
        over.Clear();
        pixmap.Dispose();
    }

    private uint[] Take(int length)
    {
        for (var i = spare.Count - 1; i >= 0; i--)
        {
            if (spare[i].Length == length)
            {
                var found = spare[i];
                spare.RemoveAt(i);
                return found;
            }
        }

        return new uint[length];
    }

    private void Spare(uint[] pixels)
    {
        if (spare.Count >= MostSpare)
            spare.RemoveAt(0);
        spare.Add(pixels);
    }

    private bool TouchesAnother(int index)
    {
        for (var i = 0; i < asked.Count; i++)
        {
            if (i != index && asked[i].Area.IntersectsWith(asked[index].Area))
                return true;
        }

        return false;
    }
}
