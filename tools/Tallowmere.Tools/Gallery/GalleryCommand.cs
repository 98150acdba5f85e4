using Tallowmere.Scene.Sound;

namespace Tallowmere.Tools.Gallery;

/// <summary>Writes a picture of every screen, in the usual window and in the smallest, and a WAV of every sound.</summary>
internal static class GalleryCommand
{
    private static readonly (int Width, int Height)[] Windows = [(1280, 800), (420, 700)];

    /// <param name="filter">Only the shots and sounds whose names contain this.</param>
    public static int Run(string folder, string filter)
    {
        var shots = typeof(IShots).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShots)))
            .SelectMany(type => ((IShots)Activator.CreateInstance(type)!).Shots)
            .Where(shot => shot.Name.Contains(filter, StringComparison.Ordinal))
            .ToList();
        var clips = Score.Clips.Where(clip => clip.Contains(filter, StringComparison.Ordinal)).ToList();
        if (shots.Count + clips.Count == 0)
        {
            Console.Error.WriteLine($"No name of a shot or a sound contains \"{filter}\".");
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

        foreach (var clip in clips)
        {
            var path = Path.Combine(folder, $"{clip.Replace('/', '-')}.wav");
            Console.WriteLine(path);
            Recording.Write(clip, path);
        }

        return 0;
    }
}
