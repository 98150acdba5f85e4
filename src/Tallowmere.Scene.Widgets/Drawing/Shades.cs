using System.Runtime.InteropServices;

namespace Tallowmere.Scene.Widgets;

/// <summary>
/// The pixels of a small area that only one widget changes, in each of the shades it takes, as a pulsing glow does: once
/// painted, a shade comes back as a copy of its pixels, for as long as nothing else has changed there. The copy is what the
/// painting gave, pixel for pixel; anything else repainted across the area forgets all its shades.
/// </summary>
internal sealed class Shades : IDisposable
{
    // A glow round a mark, at twice the density too; a large one would hold too much for what it saves.
    private const int MostPixels = 80 * 80;

    private readonly Dictionary<Widget, (SKRectI Area, Dictionary<float, uint[]> Pixels)> kept = [];
    private readonly List<(Widget By, SKRectI Area, float Shade)> asked = [];
    private readonly List<(SKRectI Area, uint[] Pixels)> copies = [];
    private readonly List<(Widget By, SKRectI Area, float Shade)> painted = [];
    private readonly SKPixmap pixmap = new();

    public static bool Fits(SKRectI area) => area.Width * area.Height <= MostPixels;

    /// <summary>The widget has changed to this shade, and nothing else in the area with it.</summary>
    public void Ask(Widget by, SKRectI area, float shade) => asked.Add((by, area, shade));

    public void Forget(Widget by) => kept.Remove(by);

    /// <summary>Whether a shade asked for this frame lies in the area.</summary>
    public bool Touches(SKRectI area)
    {
        foreach (var (_, at, _) in asked)
        {
            if (at.IntersectsWith(area))
                return true;
        }

        return false;
    }

    /// <summary>Something else is repainted in the area, without damage: the shades kept there are stale.</summary>
    public void ForgetTouching(SKRectI area)
    {
        foreach (var (by, (at, _)) in kept)
        {
            if (at.IntersectsWith(area))
                kept.Remove(by);
        }
    }

    public void Dispose()
    {
        kept.Clear();
        asked.Clear();
        pixmap.Dispose();
    }

    /// <summary>
    /// Before the damage is taken: forgets what other changes reach, and adds to the damage each shade that cannot be
    /// copied. The copies are left for <see cref="Finish"/>, after the painting.
    /// </summary>
    public void Sort(Damage damage, SKCanvas canvas)
    {
        copies.Clear();
        painted.Clear();
        foreach (var (by, (area, _)) in kept)
        {
            if (damage.Touches(area))
                kept.Remove(by);
        }

        var canCopy = Open(canvas);
        for (var i = 0; i < asked.Count; i++)
        {
            var (by, area, shade) = asked[i];
            var known = kept.GetValueOrDefault(by);
            if (!canCopy || damage.Touches(area) || TouchesAnother(i) || (known.Pixels is not null && known.Area != area))
            {
                // Painted beside another change, or moved: kept again only once painted alone.
                kept.Remove(by);
                damage.Add(area);
            }
            else if (known.Pixels?.TryGetValue(shade, out var pixels) == true)
            {
                copies.Add((area, pixels));
            }
            else
            {
                painted.Add((by, area, shade));
                damage.Add(area);
            }
        }

        asked.Clear();
    }

    /// <summary>After the painting: copies the shades known, keeps those just painted, and tells all that was shown.</summary>
    public SKRectI[] Finish(SKRectI[] areas)
    {
        foreach (var (by, area, shade) in painted)
        {
            var known = kept.GetValueOrDefault(by);
            if (known.Pixels is null)
                kept[by] = known = (area, []);
            known.Pixels[shade] = Read(area);
        }

        if (copies.Count == 0)
            return areas;

        var shown = new SKRectI[areas.Length + copies.Count];
        areas.CopyTo(shown, 0);
        for (var i = 0; i < copies.Count; i++)
        {
            Write(copies[i].Area, copies[i].Pixels);
            shown[areas.Length + i] = copies[i].Area;
        }

        return shown;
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

    private bool Open(SKCanvas canvas) => canvas.TotalMatrix.IsIdentity && canvas.Surface?.PeekPixels(pixmap) == true
        && pixmap.BytesPerPixel == sizeof(uint);

    private uint[] Read(SKRectI area)
    {
        var (pixels, width) = (new uint[area.Width * area.Height], area.Width);
        var all = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var stride = pixmap.RowBytes / sizeof(uint);
        for (var y = 0; y < area.Height; y++)
            all.Slice(((area.Top + y) * stride) + area.Left, width).CopyTo(pixels.AsSpan(y * width, width));
        return pixels;
    }

    private void Write(SKRectI area, uint[] pixels)
    {
        var all = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (stride, width) = (pixmap.RowBytes / sizeof(uint), area.Width);
        for (var y = 0; y < area.Height; y++)
            pixels.AsSpan(y * width, width).CopyTo(all.Slice(((area.Top + y) * stride) + area.Left, width));
    }
}
