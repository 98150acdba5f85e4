using System.Globalization;
using System.Text.Json.Nodes;
using Tallowmere.Platform;

namespace Tallowmere.Tools.RealWindow;

/// <summary>For <c>tools/kill-test</c>: whether a folder left behind by a killed game still starts the park it held.</summary>
internal static class CheckLoad
{
    /// <summary>
    /// Starts a game on a copy of the folder's files, and prints when the park it found was saved. It fails unless the
    /// time away is paid from that park's own save: prefs.json names each park file that it holds the time of.
    /// </summary>
    public static int Run(string folder)
    {
        var world = RealFolder.Read(folder);
        var own = OwnTime(world.Files.Contents);
        using var player = new Player(world);
        var game = player.Game;
        var kept = world.Files.Contents.Keys.Where(name => name.Contains(".damaged-", StringComparison.Ordinal)).ToList();
        var lost = game.saveLoad.failedToLoadPanel.IsOpen || kept.Count > 0 || game.animal[0].animalsBought == 0;
        var paidFrom = game.saveClock.LastSave;
        var (line, failed) = (lost, own) switch
        {
            (true, _) => ($"lost: {game.saveLoad.failedToLoadText.Value} {string.Join(", ", kept)}", true),
            (_, null) => ($"found the park, but prefs.json holds the time of no save that wrote it; paid from {paidFrom:O}", true),
            _ when paidFrom?.UtcTicks != own.Value.Ticks =>
                ($"found the park saved at {new DateTimeOffset(own.Value.Ticks, TimeSpan.Zero):O} ({own.Value.Which}), but paid from {paidFrom:O}", true),
            _ => ($"found the park and paid from its own save at {paidFrom:O} ({own.Value.Which}), "
                + $"{game.animal[0].animalsBought} Dodos bought", false),
        };
        Console.WriteLine(line);
        return failed ? 1 : 0;
    }

    /// <summary>The time that prefs.json holds for the park file beside it, and whether the last save wrote it.</summary>
    private static (long Ticks, string Which)? OwnTime(Dictionary<string, byte[]> files)
    {
        if (!files.TryGetValue(SaveFile.MainName, out var park) || !files.TryGetValue(StoredSettings.FileName, out var json)
            || JsonNode.Parse(json) is not JsonObject settings)
            return null;

        var print = SaveClock.Fingerprint(park);
        var suffix = (string?)settings["sysPark"] == print ? ""
            : (string?)settings["sysParkBefore"] == print ? "Before"
            : null;
        return suffix is not null
            && long.TryParse((string?)settings[$"sysString{suffix}"], CultureInfo.InvariantCulture, out var stored)
                ? (stored & 0x3FFF_FFFF_FFFF_FFFF, suffix == "" ? "the last save" : "the save before one cut short")
                : null;
    }
}
