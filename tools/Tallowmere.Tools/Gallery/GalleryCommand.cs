namespace Tallowmere.Tools.Gallery;

/// <summary>Writes a picture of every screen, in the usual window and in the smallest.</summary>
internal static class GalleryCommand
{
    private static readonly (int Width, int Height)[] Windows = [(1280, 800), (420, 700)];

    /// <param name="filter">Only the shots whose names contain this.</param>
    public static int Run(string folder, string filter)
    {
        var shots = typeof(IShots).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShots)))
            .SelectMany(type => ((IShots)Activator.CreateInstance(type)!).Shots)
            .Where(shot => shot.Name.Contains(filter, StringComparison.Ordinal))
            .ToList();
        if (shots.Count == 0)
        {
            Console.Error.WriteLine($"No shot's name contains \"{filter}\".");
            return 1;
        }

        Directory.CreateDirectory(folder);
        foreach (var shot in shots)
        {
            foreach (var (width, height) in Windows)
            {
                var path = Path.Combine(folder, $"{shot.Name}-{width}x{height}.png");
                Console.WriteLine(path);
                using var player = shot.Park();
                player.Resize(width, height);
                shot.Pose(player);
                player.Screenshot(path);
            }
        }

        return 0;
    }
}
