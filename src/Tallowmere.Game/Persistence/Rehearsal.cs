using Microsoft.Extensions.Logging.Abstractions;

namespace Tallowmere;

/// <summary>
/// Saves a new park of its own, that no one plays, into a folder of its own in memory. The save's generic members and the
/// framework's code over their values are in no precompiled image, and compiled as they first run: the first autosave
/// compiled some 250 methods on the frame it fell on, which came 13 to 27 ms late. Run on another thread, the rehearsal
/// compiles them where no frame waits; it reads the clock and the services of the park in play, calls none of them, and
/// writes nothing of that park.
/// </summary>
public static class Rehearsal
{
    /// <returns>Whether the park and the backup were written.</returns>
    public static bool Save(Services services)
    {
        var folder = new Folder();
        var game = new Game(services with
        {
            Files = folder,
            Log = NullLogger.Instance,
            Random = new Random(0),
            OnError = _ => { },
        });

        // Every member is saved from its field, as in a park far on, rather than as a zero.
        (game.openZoo.zooIsOpen, game.stats.speciesOwned, game.trader.tradePostOpen) = (true, SpeciesCatalogue.Count, true);
        foreach (var slot in game.trader.slots)
            slot.tradeUnlocked = true;
        game.help.shown.Add(ShownFlag.Hint(1));

        game.saveLoad.StartSaving();
        game.saveLoad.SaveLocationChangeToBackup();
        return game.saveLoad.SaveNow() && folder.Exists(SaveFile.MainName) && folder.Exists(SaveFile.BackupName);
    }

    private sealed class Folder : IDataFolder
    {
        private readonly Dictionary<string, byte[]> files = [];

        public string Location => "";

        public bool Exists(string name) => files.ContainsKey(name);

        public DateTimeOffset? LastWritten(string name) => null;

        public byte[] Read(string name, int maxBytes) =>
            files.TryGetValue(name, out var bytes) ? bytes : throw new FileNotFoundException(null, name);

        public void Write(string name, ReadOnlySpan<byte> bytes) => files[name] = bytes.ToArray();

        public void Rename(string name, string newName)
        {
            files[newName] = files[name];
            files.Remove(name);
        }

        public void Delete(string name) => files.Remove(name);
    }
}
