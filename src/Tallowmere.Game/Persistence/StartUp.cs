/*
 * Chooses the park a run plays: the main save, else its backup, else a reset game; the backup
 * comes first when the player asked for it. OnEnable runs LoadOrBegin, which loads through
 * LoadEither and tells the player what failed, and only then has SaveLoad start saving. An
 * exception on the way is reported and rethrown before that point, so the autosave never begins
 * over a half-built park.
 */
namespace Tallowmere;

/// <summary>Begins every run, before any other component starts: the saved park, or its backup, or a new game.</summary>
public sealed class StartUp(Game game) : GameComponent(game)
{
    private const int LastVersionBeforeNotes = 84;

    public readonly Panel updateNotesPanel = game.panels.Overlay(BackOrder.UpdateNotes);

    /// <summary>The player asked for the backup.</summary>
    internal bool fromBackup;

    /// <summary>The park on screen is its backup's.</summary>
    private bool isBackup;

    private SaveLoad SaveLoad => game.saveLoad;

    protected override void OnEnable()
    {
        game.notifications.InitializeNotifications();
        try
        {
            LoadOrBegin();
        }
        catch
        {
            // Saving never starts, so half a park cannot replace the whole one. The player has to know that.
            SaveLoad.ReportFailedLoad(
                "Something went wrong while your park was being set up. Your save is untouched, and nothing you do now "
                + "will be saved. Start the game again, or restore the backup from the settings.");
            throw;
        }

        // Has to come before StartSaving, which overwrites the loaded file's version with the
        // current one, 101. A park saved at version 84 passes the first test, one saved at 85 does
        // not.
        if (SaveLoad.versionNumber <= LastVersionBeforeNotes && (game.stats.speciesOwned > 3 || game.stats.zoosSold > 0))
            updateNotesPanel.Show();
        SaveLoad.StartSaving();

        // Written at once, so that the choice stands even if the program is killed.
        if (fromBackup)
            SaveLoad.Save();

        game.onlineServices.InitiateGamesService();
        if (!game.settings.GDPRBool)
            game.settings.GDPRPopUp();
        game.onlineServices.StartAttribution();
    }

    private void LoadOrBegin()
    {
        // Asked before loading, because reading a damaged file renames it: Exists would then be
        // false, and a lost park would look like a first run.
        var hadFiles = SaveLoad.mainFile.Exists || SaveLoad.backupFile.Exists;
        var loaded = LoadEither();
        if (!loaded)
            NewGame.Reset(game);

        // This can hold even when a park was loaded, for instance from the backup after a disk
        // error on the main file. IsSaving stays false while the list has an entry.
        if (SaveLoad.Unreadable is [_, ..] unreadable)
        {
            // One card that says it all: the backup's own notice would lie beneath it.
            SaveLoad.restoreSaveConfirmPanel.Hide();
            var meanwhile = !loaded ? ": the new game is only for now"
                : isBackup ? ". What you see is your park's backup, only for now"
                : "";
            var names = string.Join(" and ", unreadable.Select(each => each.File));
            var (it, left) = unreadable.Count == 1 ? ("it", "It is left as it was") : ("them", "They are left as they were");
            SaveLoad.ReportFailedLoad(
                string.Join("\n", unreadable.Select(each => $"{each.File} could not be read: {each.Reason}"))
                + $"\n\n{left}, and nothing is saved while the game cannot read {it}, so that nothing is written over your "
                + $"park{meanwhile}. Quit, let the game read {names} (or move {it} out of {game.services.Files.Location}), and "
                + "start the game again.",
                SaveLoad.mainFile, SaveLoad.backupFile);
        }
        else if (!loaded && hadFiles)
        {
            // Both files are passed so that the message can name the copies set aside while
            // reading them.
            SaveLoad.ReportFailedLoad(
                "Your saved park could not be read and there was no usable backup, so a new game has begun. "
                + $"If you have a good copy of {SaveFile.MainName}, quit and put it in {game.services.Files.Location}.",
                SaveLoad.mainFile, SaveLoad.backupFile);
        }
    }

    private bool LoadEither()
    {
        var (hasMain, hasBackup) = (SaveLoad.mainFile.Exists, SaveLoad.backupFile.Exists);
        // Short-circuiting reads the second file only when the first gave no park.
        if (fromBackup || !hasMain)
            return (hasBackup && LoadBackupSave()) || (hasMain && LoadMainSave());
        if (LoadMainSave())
            return true;
        if (!hasBackup)
            return false;

        var loaded = LoadBackupSave();
        Log.LogInformation("About to Load Backup Save From Error");
        return loaded;
    }

    private bool LoadMainSave()
    {
        if (SaveLoad.mainFile.Read() is not { } data)
            return false;

        // Read sets the fingerprint just before it returns a record, so it is not null here.
        game.saveClock.Found(SaveLoad.mainFile.Fingerprint!);
        // An exception here does not lead on to the backup: it leaves LoadEither and ends in
        // OnEnable's catch.
        Loading.Load(game, data, game.saveClock.Untold);
        game.statues.RestoreSteps(game.saveClock.StatueSteps);
        return true;
    }

    private bool LoadBackupSave()
    {
        Log.LogInformation("Backup Save Loading");
        if (SaveLoad.backupFile.Read() is not { } data)
            return false;

        Loading.Load(game, data);
        isBackup = true;
        SaveLoad.ReportRestored(asked: fromBackup);
        Log.LogInformation("Backup Save Loaded");
        return true;
    }
}
