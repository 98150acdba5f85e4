namespace Tallowmere.Tools.RealWindow;

/// <summary>Carries a park between the real program's data folder and a game without a window.</summary>
internal static class RealFolder
{
    /// <summary>A world whose clock stands at the present, as the real program's does.</summary>
    public static World Today()
    {
        var world = new World();
        world.Clock.UtcNow = DateTimeOffset.UtcNow;
        return world;
    }

    /// <summary>A world that holds a copy of the folder's files.</summary>
    public static World Read(string folder)
    {
        var world = Today();
        foreach (var file in new DirectoryInfo(folder).GetFiles())
            world.Files.Contents[file.Name] = File.ReadAllBytes(file.FullName);
        return world;
    }

    public static void Write(World world, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in world.Files.Contents)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }
}
