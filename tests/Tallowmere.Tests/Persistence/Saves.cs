namespace Tallowmere.Tests.Persistence;

/// <summary>Ways of getting at save files, for the tests.</summary>
internal static class Saves
{
    public const string Main = SaveFile.MainName, Backup = SaveFile.BackupName;

    private static readonly Lazy<byte[]> FullParkFile = new(() =>
    {
        using var player = Parks.Full();
        return player.SaveNow();
    });

    /// <summary>The file of a late game. Every call gives a copy.</summary>
    public static byte[] FullPark() => [.. FullParkFile.Value];

    public static byte[] SaveNow(this Player player)
    {
        Assert.True(player.Game.saveLoad.Save(), string.Join('\n', player.World.Log.Lines));
        return player.World.Files.Contents[Main];
    }

    public static PlayerData Saved(this Player player, string file = Main) => NrbfReader.Read(player.World.Files.Contents[file]);

    /// <summary>A late game's file with some members changed.</summary>
    public static byte[] FullParkWith(Action<PlayerData> change)
    {
        var data = NrbfReader.Read(FullPark());
        change(data);
        return NrbfWriter.Write(data);
    }

    /// <summary>Starts the game on a folder that holds only this file.</summary>
    public static Player Start(byte[] file, World? world = null)
    {
        world ??= new World();
        world.Files.Contents[Main] = file;
        return new Player(world);
    }

    public static IEnumerable<object?> Elements(object? value) => value is Array array ? array.Cast<object?>() : [value];

    /// <summary>The names of the members in which two records differ.</summary>
    public static string[] Differences(PlayerData a, PlayerData b) =>
        [.. SaveLayout.All.Select(member => member.Name).Where(name => !Elements(a[name]).SequenceEqual(Elements(b[name])))];

    /// <summary>A value for a member, made of one element or of many.</summary>
    public static object? Filled(this SaveMember member, Func<object?> element)
    {
        if (member.Zero() is not Array array)
            return element();

        for (var i = 0; i < array.Length; i++)
            array.SetValue(element(), member.Lengths is [_, var columns] ? [i / columns, i % columns] : new[] { i });
        return array;
    }
}
