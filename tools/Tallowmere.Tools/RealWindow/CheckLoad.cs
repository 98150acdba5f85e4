namespace Tallowmere.Tools.RealWindow;

/// <summary>For <c>tools/kill-test</c>: whether a folder left behind by a killed game still starts the park it held.</summary>
internal static class CheckLoad
{
    /// <summary>Starts a game on a copy of the folder's files, and prints when the park it found was saved.</summary>
    public static int Run(string folder)
    {
        var world = RealFolder.Read(folder);
        using var player = new Player(world);
        var game = player.Game;
        var kept = world.Files.Contents.Keys.Where(name => name.Contains(".damaged-", StringComparison.Ordinal)).ToList();
        var lost = game.saveLoad.failedToLoadPanel.IsOpen || kept.Count > 0 || game.animal[0].animalsBought == 0;
        Console.WriteLine(lost
            ? $"lost: {game.saveLoad.failedToLoadText.Value} {string.Join(", ", kept)}"
            : $"found the park saved at {game.saveClock.LastSave:O}, {game.animal[0].animalsBought} Dodos bought");
        return lost ? 1 : 0;
    }
}
