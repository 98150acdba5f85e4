/*
 * Gathers the shots and plates of this assembly, keeps those whose file names contain the filter,
 * and writes them into one folder. The window size is part of a shot's file name, so a filter of
 * "420x700" picks the small window alone. An unmatched filter returns 1 before the folder is
 * created.
 */
namespace Tallowmere.Tools.Gallery;

/// <summary>Writes a picture of every screen, in the usual window and in the smallest, and the plates.</summary>
internal static class GalleryCommand
{
    private static readonly (int Width, int Height)[] Windows = [(1280, 800), (420, 700)];

    /// <param name="filter">Only the files whose names contain this.</param>
    public static int Run(string folder, string filter)
    {
        var files = All<IShots>().SelectMany(area => area.Shots).SelectMany(InEachWindow)
            .Concat(All<IPlates>().SelectMany(area => area.Plates))
            .Where(plate => plate.File.Contains(filter, StringComparison.Ordinal))
            .ToList();
        if (files.Count == 0)
        {
            Console.Error.WriteLine($"No file's name contains \"{filter}\".");
            return 1;
        }

        Directory.CreateDirectory(folder);
        foreach (var (file, write) in files)
        {
            var path = Path.Combine(folder, file);
            Console.WriteLine(path);
            write(path);
        }

        return 0;
    }

    /// <summary>
    /// Finds the classes by reflection, so a new one needs no registration, only a public
    /// constructor without parameters.
    /// </summary>
    private static IEnumerable<T> All<T>() =>
        typeof(T).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(T)))
            .Select(type => (T)Activator.CreateInstance(type)!);

    private static IEnumerable<(string File, Action<string> Write)> InEachWindow(Shot shot)
    {
        foreach (var (width, height) in Windows)
        {
            yield return ($"{shot.Name}-{width}x{height}.png", Write);

            void Write(string path)
            {
                using var player = shot.Park();
                // Resized before posing, so the clicks act on the layout that is pictured.
                player.Resize(width, height);
                shot.Pose(player);
                player.Screenshot(path);
            }
        }
    }
}
