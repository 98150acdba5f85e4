/*
 * Bakes the game's drawings to bitmaps and judges them by their pixels: that they show something,
 * differ from one another, move without falling apart, and survive being baked only in part.
 * Pixels loads and bakes one frame, and Pieces splits the result into connected groups. Pieces and
 * the edge test work on flat pixel indices and take a row to be Size wide, so they need pixels
 * baked at the default size.
 */
using SkiaSharp;
using Tallowmere.Scene.Art;

namespace Tallowmere.Tests.Art;

public sealed class ArtworkTests
{
    private const int Size = 128;

    public static TheoryData<string> Species => [.. SpeciesCatalogue.All.Select(species => species.Picture)];

    /// <summary>
    /// Only pixels more than about a quarter opaque count (alpha above 64 of 255), so a file with
    /// nothing but faint traces fails.
    /// </summary>
    [Fact]
    public void Every_picture_file_draws_something() =>
        Assert.All(PictureName.Files, file => Assert.Contains(Pixels(file), pixel => pixel.Alpha > 64));

    [Fact]
    public void Every_variant_and_metal_looks_different_from_the_others()
    {
        // Looks are compared within one species, the base look included, and statue levels within
        // one zone; two species are not compared with each other.
        var variants = SpeciesCatalogue.All.Select(species => species.Variants.Prepend(Look.Base).Select(species.PictureOf));
        var metals = Enumerable.Range(0, Statues.Count)
            .Select(zone => Enumerable.Range(1, Statues.MaxLevel).Select(level => Statues.Picture(zone, level)));

        // Joined into one string, the pixels are compared by content; arrays would count as
        // distinct merely for being separate objects.
        Assert.All(variants.Concat(metals), looks =>
            Assert.Distinct(looks.Select(look => string.Concat(Pixels(look, size: 24)))));
    }

    [Theory]
    [MemberData(nameof(Species))]
    public void A_species_moves_and_stays_in_one_piece_inside_its_picture(string picture)
    {
        var frames = Enumerable.Range(0, Artwork.Frames).Select(frame => Pixels(picture, frame)).ToList();

        Assert.NotEqual(frames[0], frames[2]);
        Assert.All(frames, frame =>
        {
            // Crumbs of earth and sparks may fly loose; a limb is larger, and so is the Dragon's puff of flame.
            Assert.Equal(picture == "species/dragon" ? 2 : 1, Pieces(frame).Count(piece => piece.Count > 60));
            // The index runs row by row, so the remainder is the column and the quotient the row:
            // 128 is column 0 of row 1, on the edge. Small loose pieces are held to this too,
            // unlike the count above.
            Assert.DoesNotContain(Pieces(frame).SelectMany(piece => piece), at => IsEdge(at % Size) || IsEdge(at / Size));
        });

        static bool IsEdge(int line) => line is 0 or Size - 1;
    }

    [Theory]
    [MemberData(nameof(Species))]
    public void A_frame_baked_to_the_part_that_it_covers_is_the_whole_frame_there_and_leaves_nothing_out(string picture)
    {
        foreach (var (frame, size) in new[] { (0, 47), (3, 160), (6, 301) })
        {
            using var drawing = Artwork.Load(picture, frame);
            using var whole = Artwork.Bake(drawing, size);
            // The part is the smaller bitmap, the area says where it lies in the whole frame, and
            // the last value is the size that the whole would have.
            var (part, area, wholeSize) = Artwork.BakePart(drawing, size, Artwork.CoverOf(drawing));
            using (part)
            {
                Assert.Equal(new SKSizeI(whole.Width, whole.Height), wholeSize);
                // A cover as large as the frame would pass the comparison below without proving
                // anything.
                Assert.True(area.Width * area.Height < whole.Width * whole.Height, $"{picture} at {size}: {area} is all of it");
                var (unlike, painted) = (0, 0);
                for (var y = 0; y < whole.Height; y++)
                {
                    for (var x = 0; x < whole.Width; x++)
                    {
                        // Outside the area, any paint at all means that the cover left something
                        // out. Inside, a difference of 9 to 80 counts as one pixel, but a larger
                        // one counts as the whole area and fails alone: with an area of 100 by 100
                        // the limit is 100, and one such pixel adds 10,000.
                        var pixel = whole.GetPixel(x, y);
                        if (!area.Contains(x, y))
                            painted += pixel.Alpha > 0 ? 1 : 0;
                        else if (Difference(pixel, part.GetPixel(x - area.Left, y - area.Top)) is var difference and > 8)
                            unlike += difference > 80 ? area.Width * area.Height : 1;
                    }
                }

                // Moved by whole pixels, an edge's smoothing may come out a little otherwise, here and there.
                Assert.Equal(0, painted);
                Assert.True(unlike <= area.Width * area.Height / 100, $"{picture} at {size}: {unlike} pixels are unlike");
            }
        }

        // The largest difference in any one channel. Bytes subtract to int, so a negative result
        // survives until Abs.
        static int Difference(SKColor one, SKColor other) =>
            new[] { one.Red - other.Red, one.Green - other.Green, one.Blue - other.Blue, one.Alpha - other.Alpha }.Max(Math.Abs);
    }

    private static SKColor[] Pixels(string name, int frame = 0, int size = Size)
    {
        using var drawing = Artwork.Load(name, frame);
        using var bitmap = Artwork.Bake(drawing, size);
        return bitmap.Pixels;
    }

    // The groups of solid pixels that touch each other. The shadow is too faint to count.
    private static IEnumerable<List<int>> Pieces(SKColor[] pixels)
    {
        // The solid pixels not yet given to a piece. Neighbours outside the picture are never in
        // this set, so no bounds check is needed.
        var left = Enumerable.Range(0, pixels.Length).Where(at => pixels[at].Alpha > 240).ToHashSet();
        while (left.Count > 0)
        {
            List<int> piece = [left.First()];
            left.Remove(piece[0]);
            // The list grows while it is walked, until no neighbour is left to add. Remove is true
            // only the first time, so a pixel reached from two sides is added once.
            for (var i = 0; i < piece.Count; i++)
                piece.AddRange(new[] { piece[i] - 1, piece[i] + 1, piece[i] - Size, piece[i] + Size }.Where(left.Remove));
            yield return piece;
        }
    }
}
