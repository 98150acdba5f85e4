/*
 * Paints one enclosure at a time, in layers from the ground up: the floor, its pool or trodden
 * patch, then the fence or the pegs. Scenery records each result once and plays it back only for
 * tiles that meet the enclosure's bounds grown by 40, so whatever is painted here must stay within
 * that reach. Terrain lends the pond and the ground marks.
 */
namespace Tallowmere.Scene.Park;

/// <summary>Paints an enclosure's floor and fence, or the pegged-out plot that waits for them.</summary>
internal static class Plots
{
    private const float PostHeight = 22;

    public static void PaintBuilt(SKCanvas canvas, Enclosure enclosure)
    {
        var biome = enclosure.Biome;
        PaintFloor(canvas, enclosure, biome.Floor);
        if (enclosure.HasPool)
            PaintWakes(canvas, enclosure);
        canvas.Stroke(enclosure.Outline, Theme.Ink.WithAlpha(40), 9);
        // The lower rail goes first, so that the upper lies over it, and the posts come last, over
        // both. Ink 6.4 wide under a colour 3.4 wide leaves an outline of 1.5 on each side.
        foreach (var height in new[] { 7, 16 })
        {
            // Undoes the shift after each rail; otherwise the second would rise by 7 + 16 = 23.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(0, -height);
            canvas.Stroke(enclosure.Outline, Theme.Ink, 6.4f);
            canvas.Stroke(enclosure.Outline, biome.Fence, 3.4f);
        }

        PaintPosts(canvas, enclosure.Outline.Every(31), PostHeight, 6.5f, biome.Fence);
    }

    public static void PaintVacant(SKCanvas canvas, Enclosure enclosure)
    {
        var biome = enclosure.Biome;
        PaintFloor(canvas, enclosure, Theme.Mix(biome.Ground, biome.Floor, 0.55f));
        canvas.Stroke(enclosure.Outline, Theme.Mix(biome.Shade, Theme.Ink, 0.15f), 6.5f, 10, 13);
        canvas.Stroke(enclosure.Outline, Theme.Cream, 3.5f, 10, 13);
        PaintPosts(canvas, enclosure.Outline.Every(105), 13, 5, biome.Fence);
    }

    private static void PaintFloor(SKCanvas canvas, Enclosure enclosure, SKColor floor)
    {
        var biome = enclosure.Biome;
        canvas.Fill(enclosure.Outline, floor);
        if (enclosure.HasPool)
        {
            Terrain.PaintPond(canvas, SKRect.Inflate(enclosure.Bounds, -18, -18), biome);
            return;
        }

        using var trodden = Curves.Blob(enclosure.Centre + new SKPoint(0, 14), 104, 62, unevenness: 0.2f);
        canvas.Fill(trodden, Theme.Mix(floor, Theme.Cream, 0.25f));
        Terrain.PaintMarks(canvas, biome, trodden.Every(75), Theme.Mix(floor, biome.Shade, 0.6f));
    }

    // Rings where the swimmers will be, so that they lie in the water rather than hover over it.
    private static void PaintWakes(SKCanvas canvas, Enclosure enclosure)
    {
        using var pen = Brush.Pen(SKColors.White.WithAlpha(130), 2.5f);
        foreach (var swimmer in enclosure.Animals)
        {
            var size = swimmer.Size;
            var ring = Curves.Around(swimmer.Foot - new SKPoint(0, size * 0.22f), size * 0.44f, size * 0.17f);
            // Skia's angles run clockwise from the right, so 15 to 75 and 92 to 164 degrees draw
            // only the near side of the ring.
            canvas.DrawArc(ring, 15, 60, useCenter: false, pen);
            canvas.DrawArc(ring, 92, 72, useCenter: false, pen);
        }
    }

    private static void PaintPosts(SKCanvas canvas, SKPoint[] feet, float height, float width, SKColor color)
    {
        using var outline = Brush.Pen(Theme.Ink, 1.6f);
        using var wood = new SKPaint { Color = color, IsAntialias = true };
        // From back to front, so that a nearer post covers the one behind it.
        foreach (var foot in feet.OrderBy(foot => foot.Y))
        {
            var post = SKRect.Create(foot.X - (width / 2), foot.Y - height, width, height + 2);
            canvas.DrawRoundRect(post, 3, 3, wood);
            canvas.DrawRoundRect(post, 3, 3, outline);
        }
    }
}
