/*
 * Draws labelled sheets of the game's pictures and writes them as PNG files, 1600 pixels wide.
 * Plates pairs each file name with a writer, and nothing is loaded or baked until that writer is
 * called, so GalleryCommand can filter by name at little cost. Write then lays the pictures out in
 * a grid, bakes each one at the sheet's size and puts a caption under it.
 */
using SkiaSharp;
using Tallowmere.Scene.Art;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tools.Gallery;

/// <summary>Labelled sheets of all the pictures, drawn as the game draws them.</summary>
internal sealed class ArtSheets : IPlates
{
    private const int Width = 1600;
    private const int Gap = 16;

    public IEnumerable<(string File, Action<string> Write)> Plates =>
    [
        Sheet("species.png", 180, SpeciesCatalogue.All.Select(species => species.Picture)),
        Sheet("variants.png", 180, SpeciesCatalogue.All.SelectMany(species => species.Variants.Select(species.PictureOf))),
        Sheet("characters.png", 240, PictureName.Files.Where(IsCharacter)),
        Sheet("icons.png", 112, PictureName.Files.Where(file => !IsCharacter(file) && !IsIn(file, "species"))),
        Sheet("medals.png", 96, AchievementCatalogue.All.Select(award => award.Picture)),
    ];

    /// <summary>
    /// The slash is part of the test, so a folder whose name only begins with the same letters does
    /// not match.
    /// </summary>
    private static bool IsIn(string file, string folder) => file.StartsWith($"{folder}/", StringComparison.Ordinal);

    private static bool IsCharacter(string file) => IsIn(file, "characters");

    private static (string, Action<string>) Sheet(string file, int size, IEnumerable<string> pictures) =>
        (file, path => Write(path, size, [.. pictures]));

    private static void Write(string path, int size, string[] pictures)
    {
        var cell = new SKSizeI(size + Gap, size + (2 * Gap));
        // Whole cells only: at size 180 a cell is 196 wide, and (1600 - 16) / 196 gives 8 to a
        // row.
        var rows = pictures.Chunk((Width - Gap) / cell.Width).ToArray();
        using var sheet = new SKBitmap(Width, (rows.Length * cell.Height) + Gap);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(Typefaces.Regular, Theme.SmallestText);
        using var ink = new SKPaint { Color = Theme.Ink, IsAntialias = true };
        canvas.Clear(Theme.Parchment);
        foreach (var (row, names) in rows.Index())
        {
            foreach (var (column, name) in names.Index())
            {
                var (x, y) = (Gap + (column * cell.Width), Gap + (row * cell.Height));
                using var drawing = Artwork.Load(name);
                using var bitmap = Artwork.Bake(drawing, size, new Finish(IsIn(name, "glyphs") ? Theme.Ink : null));
                canvas.DrawBitmap(bitmap, x, y, SKSamplingOptions.Default);
                // The last layer names the picture: "medals/tier-2+goals/rooms" is captioned
                // "rooms".
                var caption = Path.GetFileName(name.Split('+')[^1]).Replace("mystery-", "", StringComparison.Ordinal);
                canvas.DrawText(caption, x + (size / 2f), y + size + Gap, SKTextAlign.Center, font, ink);
            }
        }

        using var file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
