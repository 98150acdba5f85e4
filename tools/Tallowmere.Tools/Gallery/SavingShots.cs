/*
 * Brings up the messages that saving, loading and restoring can lead to, mostly by making the
 * world around the game fail: its files, browser or ads. A failure has to be in place before the
 * step that meets it. For those met at the start of a game, that means inside Restart's
 * whileClosed, after the old game has closed and before the new one reads its files.
 */
using Tallowmere.Platform;

namespace Tallowmere.Tools.Gallery;

internal sealed class SavingShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("saving-welcome-back", () => Parks.HalfBuilt(), player => ComeBack(player, hours: 0.75)),
        new("saving-welcome-back-full", () => Parks.Full(), player => ComeBack(player, hours: 30)),
        new("saving-backup-none", () => Parks.New(), player => Open(player)),
        new("saving-backup", BackedUp, player => Open(player)),
        new("saving-backup-restore", BackedUp, player => Open(player, "Restore")),
        new("saving-backup-delete", BackedUp, player => Open(player, "Delete")),
        new("saving-backup-unreadable", BackedUp, player =>
        {
            // Set in the pose, after BackedUp has written the backup, and for that file's name
            // alone, so other reads still work.
            player.World.Files.FailReads = name => name == SaveFile.BackupName;
            Open(player, "Restore", "Yes");
        }),
        new("saving-backup-restored", BackedUp, Damage),
        new("saving-cheater-notice", () => Parks.HalfBuilt(), player =>
        {
            // The flag is set before the backup is written, so that the save being restored
            // carries it.
            player.Game.gameTime.cheater = true;
            BackUp(player);
            Open(player, "Restore", "Yes", "OK");
        }),
        new("saving-failed-to-load", () => Parks.New(), Damage),
        new("saving-failed-to-save", () => Parks.HalfBuilt(), player =>
        {
            player.World.Files.FailWrites = _ => true;
            player.Game.saveLoad.Save();
        }),
        new("saving-failed-to-save-at-quit", () => Parks.HalfBuilt(), player =>
        {
            player.World.Files.FailWrites = _ => true;
            player.Session.Quit();
        }),
        new("saving-file-unreadable", () => Parks.HalfBuilt(), player =>
            player.Restart(whileClosed: () => player.World.Files.FailReads = name => name == SaveFile.MainName)),
        new("saving-file-unreadable-backup-shown", () => Parks.HalfBuilt(), player =>
        {
            // Writes a backup first, so that there is one to read when the main file alone fails
            // at the restart.
            player.Game.saveLoad.SaveLocationChangeToBackup();
            player.Game.saveLoad.Save();
            player.Restart(whileClosed: () => player.World.Files.FailReads = name => name == SaveFile.MainName);
        }),
        new("saving-files-unreadable", () => Parks.HalfBuilt(), player =>
        {
            // With the settings file failing too, the new game can read neither park nor where it
            // was kept.
            string[] unreadable = [SaveFile.MainName, SaveFile.BackupName, StoredSettings.FileName];
            player.Restart(whileClosed: () => player.World.Files.FailReads = unreadable.Contains);
        }),
        new("saving-link-not-opened", () => Parks.HalfBuilt(), player =>
        {
            player.World.Links.HasBrowser = false;
            player.Game.settings.Open(new Uri("https://forum.tallowmere.example/threads/where-is-my-park"));
        }),
        new("saving-update-notes", () => Parks.HalfBuilt(), player =>
        {
            player.Game.saveLoad.versionNumber = 80;
            player.Restart();
        }),
        new("saving-leave-question", () => Parks.HalfBuilt(), player => player.Escape()),
        new("saving-no-connection", () => Parks.HalfBuilt(), player =>
            player.World.Ads.Raise(AdEvent.RewardedVideoShowFailed, "No network")),
    ];

    private static Player BackedUp()
    {
        var player = Parks.HalfBuilt();
        BackUp(player);
        return player;
    }

    /// <summary>
    /// The location changes first, because Save writes to whichever place is chosen at the time.
    /// </summary>
    private static void BackUp(Player player)
    {
        player.Game.saveLoad.SaveLocationChangeToBackup();
        player.Game.saveLoad.Save();
    }

    private static void ComeBack(Player player, double hours)
    {
        // Time away passes in one step, 0.75 hours being 45 minutes, and the short wait lets the
        // game respond to the return.
        player.Minimise(TimeSpan.FromHours(hours));
        player.Wait(1.1);
    }

    /// <summary>
    /// Restore and Yes, for example, click Settings, Backup, Restore and Yes in that order. With no
    /// controls given it stops at Backup.
    /// </summary>
    private static void Open(Player player, params string[] controls)
    {
        foreach (var control in (string[])["Settings", "Backup", .. controls])
            player.Click(control);
    }

    /// <summary>
    /// Leaves the main file in place with no bytes in it. Done while the game is closed, so that
    /// nothing the old game writes on closing can replace it. With a backup this leads to a
    /// restored park, and on a new park to the failure to load.
    /// </summary>
    private static void Damage(Player player) =>
        player.Restart(whileClosed: () => player.World.Files.Contents[SaveFile.MainName] = []);
}
