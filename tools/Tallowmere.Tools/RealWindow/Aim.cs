using SkiaSharp;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tools.RealWindow;

/// <summary>
/// For <c>tools/window-figures</c>: where the named controls are in the real window, for the park in a data folder and a
/// window of a given size, so that the script clicks what it means to whatever the park looks like.
/// </summary>
internal static class Aim
{
    /// <summary>The script clicks this long after the first frame; gifts and the guide may have come by then.</summary>
    private const double SecondsBeforeTheFirstClick = 3;

    /// <summary>
    /// Clicks each control in turn, printing a line for each: x and y in the window's pixels, and the name. Then one line
    /// for the main panel that is open: "column", its left, top, width and height in pixels, and its name.
    /// </summary>
    /// <param name="width">In layout units, as is the height.</param>
    public static int Run(string folder, int width, int height, float scale, IReadOnlyList<string> controls)
    {
        using var player = new Player(RealFolder.Read(folder));
        player.Resize(width, height, scale);
        player.Wait(SecondsBeforeTheFirstClick);
        foreach (var control in controls)
        {
            var point = player.Aim(control);
            Console.WriteLine($"{(int)(point.X * scale)} {(int)(point.Y * scale)} {control}");
            player.ClickAt(point);
            player.Wait(0.5);
        }

        var column = player.Look().Root.Find(widget => widget is SidePanel { Panel.IsHidden: false });
        if (column is null)
        {
            Console.Error.WriteLine($"After {string.Join(", ", controls)} no main panel is open.");
            return 1;
        }

        var area = column.Children[0].Bounds;
        var title = column.Showing().OfType<Label>().First().Caption;
        Console.WriteLine(FormattableString.Invariant(
            $"column {(int)(area.Left * scale)} {(int)(area.Top * scale)} {(int)(area.Width * scale)} {(int)(area.Height * scale)} {title}"));
        return 0;
    }

    /// <summary>
    /// Whether a main panel is really open in the real window: the share of the column's pixels that differ between a
    /// screenshot before the click and one after. The park behind moves too, but a panel changes most of them.
    /// </summary>
    /// <param name="column">Left, top, width and height, in pixels.</param>
    public static int Compare(string before, string after, int[] column)
    {
        using var first = SKBitmap.Decode(before);
        using var second = SKBitmap.Decode(after);
        var area = SKRectI.Intersect(
            SKRectI.Create(column[0], column[1], column[2], column[3]), SKRectI.Create(Math.Min(first.Width, second.Width), Math.Min(first.Height, second.Height)));
        long changed = 0;
        for (var y = area.Top; y < area.Bottom; y += 2)
        {
            for (var x = area.Left; x < area.Right; x += 2)
            {
                if (Distance(first.GetPixel(x, y), second.GetPixel(x, y)) > 40)
                    changed++;
            }
        }

        var share = area.IsEmpty ? 0 : changed / ((area.Width + 1) / 2 * (double)((area.Height + 1) / 2));
        Console.WriteLine(FormattableString.Invariant($"{share:P0} of the column changed"));
        return share > 0.5 ? 0 : 1;

        static int Distance(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
    }
}
