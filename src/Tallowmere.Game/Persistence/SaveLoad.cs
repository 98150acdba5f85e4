namespace Tallowmere;

/// <summary>Saving: the autosave, the hourly backup, and the panel that restores it.</summary>
public sealed class SaveLoad(Game game) : GameComponent(game)
{
    public const int CurrentVersion = 101;

    private const int AutoSaveSeconds = 40;

    public readonly SaveFile mainFile = new(game.services.Files, game.services.Log, SaveFile.MainName);
    public readonly SaveFile backupFile = new(game.services.Files, game.services.Log, SaveFile.BackupName);

    public readonly Panel failedToSavePanel = game.panels.Overlay(BackOrder.FailedToSave);
    public readonly Panel failedToLoadPanel = game.panels.Overlay(BackOrder.FailedToLoad);
    public readonly Text failedToLoadText = new();

    /// <summary>The backup panel, its two confirmations, and the notice that the backup has been loaded.</summary>
    public readonly Panel restoreSavePanel = game.panels.Overlay(BackOrder.Backup),
        restoreAreYouSurePanel = game.panels.Overlay(BackOrder.RestoreQuestion),
        deleteAreYouSurePanel = game.panels.Overlay(BackOrder.DeleteQuestion),
        restoreSaveConfirmPanel = game.panels.Overlay(BackOrder.BackupRestored);

    public readonly Text restoreSaveConfirmText = new();
    public readonly Text backupSaveDateDisplay = new();
    public readonly Button backupSaveButton = new();
    public readonly Button deleteBackupButton = new();

    /// <summary>The loaded file's version until start-up is over.</summary>
    public int versionNumber;

    /// <summary>This run has saved before.</summary>
    public bool yesSaveFile;

    /// <summary>A backup has been scheduled at least once.</summary>
    public bool backupSaveExists;

    public DateTimeOffset lastBackUpSaveTime;

    /// <summary>Nothing is saved before a game has been loaded or begun, or half a park could replace a whole one.</summary>
    private bool hasGame;

    private bool backupIsDue;
    private bool quitWaits;

    /// <summary>A save has succeeded since the last backup was scheduled.</summary>
    private bool saveSuccessfullBool;

    /// <summary>
    /// The files of the save that could not be read for a reason other than their content, and why. Each may hold the park,
    /// so while there is one nothing of this run is saved.
    /// </summary>
    public IReadOnlyList<(string File, string Reason)> Unreadable
    {
        get
        {
            var unreadable = new List<(string, string)>();
            foreach (var (file, reason) in (ReadOnlySpan<(string, string?)>)[
                (mainFile.Name, mainFile.Unreadable), (backupFile.Name, backupFile.Unreadable),
                (StoredSettings.FileName, game.storedSettings.Unreadable)])
            {
                if (reason is not null)
                    unreadable.Add((file, reason));
            }

            return unreadable;
        }
    }

    /// <summary>Saves are written: a game has been loaded or begun, and no file of the save is waiting to be read.</summary>
    public bool IsSaving => hasGame && Unreadable is [];

    /// <summary>The player asked to quit, and the park could not be saved.</summary>
    public bool QuitWaits => quitWaits && failedToSavePanel.IsOpen;

    /// <summary>The player chose to restore: this run is over, and the host should start another from the backup.</summary>
    public bool RestoreRequested { get; private set; }

    public void StartSaving()
    {
        versionNumber = CurrentVersion;
        hasGame = true;
        RestartNamed(AutoSave);
    }

    /// <summary>Only reads the game: whoever saves has it pay what it owes first (<see cref="Game.PayWhatIsOwed"/>).</summary>
    /// <returns>Whether all of it was written. The player is told when it was not.</returns>
    public bool Save()
    {
        if (!IsSaving)
            return false;

        // The time goes first, and without it no park: either way round, a park could be paid twice for the same time.
        byte[] park = [];
        var saved = Attempt(() => park = Record()) && Attempt(() => game.saveClock.NoteSaveTime(SaveClock.Fingerprint(park)))
            && Attempt(() => WriteFiles(park));
        saveSuccessfullBool |= saved;
        if (saved)
        {
            failedToSavePanel.Hide();
        }
        else
        {
            // A panel that the player closed no longer stands for the quit.
            quitWaits &= failedToSavePanel.IsOpen;
            failedToSavePanel.Show();
        }

        return saved;
    }

    /// <summary>Saves between the autosaves, as they do.</summary>
    public bool SaveNow()
    {
        // What waits on the gift panel stays there: the save counts it in.
        if (IsSaving)
            game.PayWhatIsOwed(andGifts: false);
        return Save();
    }

    /// <summary>The quit's save failed: the failed-to-save panel offers to try again or to quit anyway.</summary>
    public void ShowFailedQuit()
    {
        failedToSavePanel.Show();
        quitWaits = true;
    }

    /// <summary>Has the next save write the backup too.</summary>
    public void SaveLocationChangeToBackup()
    {
        backupIsDue = backupSaveExists = true;
        lastBackUpSaveTime = Now;
    }

    public void RestoreSavePanelOpen()
    {
        LoadBackupSaveDateDisplay();
        game.uiManager.PlainPanelOpen(restoreSavePanel);
    }

    /// <summary>Restores the backup by starting afresh from it, so that nothing of this game leaks into that one.</summary>
    public void LoadFromPersistantDataPath()
    {
        restoreAreYouSurePanel.Hide();
        if (backupFile.Read() is null)
        {
            var why = backupFile.Unreadable is { } reason ? $"\n\n{backupFile.Name} could not be read: {reason}" : "";

            // The park in play is safe in the main file, and the next backup may replace this one, as it would anyway.
            backupFile.Release();
            LoadBackupSaveDateDisplay();
            ReportFailedLoad($"The backup could not be read, so nothing has changed: your park is as it was.{why}", backupFile);
            return;
        }

        RestoreRequested = true;
        Engine.Discard();
    }

    public void DeleteBackupSave()
    {
        deleteAreYouSurePanel.Hide();
        try
        {
            backupFile.Delete();
            LoadBackupSaveDateDisplay();
        }
        catch (IOException error)
        {
            Log.LogWarning("The backup could not be deleted: {Reason}", error.Message);
            LoadBackupSaveDateDisplay();
            backupSaveDateDisplay.Value =
                $"The backup could not be deleted. Check that the game may write to {game.services.Files.Location}.";
        }
    }

    public void ReportFailedLoad(string outcome, params SaveFile[] files)
    {
        failedToLoadText.Value = outcome + WhereKept(files);
        failedToLoadPanel.Show();
    }

    /// <param name="asked">The player chose the backup. Otherwise it stands in for a save that is missing or damaged.</param>
    public void ReportRestored(bool asked)
    {
        restoreSaveConfirmText.Value = asked
            ? "Your park is back as it was when the backup was made."
            : $"Your latest save could not be loaded, so your park is back as it was at its last backup.{WhereKept(mainFile)}";
        restoreSaveConfirmPanel.Show();
    }

    private string WhereKept(params SaveFile[] files) =>
        string.Join(" and ", files.Select(file => file.KeptAs).OfType<string>()) is { Length: > 0 } names
            ? $"\n\nWhat could not be read is kept in {game.services.Files.Location} as {names}."
            : "";

    private void LoadBackupSaveDateDisplay()
    {
        var exists = backupSaveButton.Interactable = deleteBackupButton.Interactable = backupFile.Exists;

        // The file's own date: the one the game keeps may have been set by a clock that was wrong, or may be of a backup
        // that has since been replaced by hand.
        var date = backupFile.LastWritten is { } written
            ? TimeZoneInfo.ConvertTime(written, game.services.Clock.LocalTimeZone).DateTime.InPlayerCulture()
            : "unknown";
        backupSaveDateDisplay.Value = exists ? $"Backup Save Date: {date}" : "No Backup Save File";
    }

    private byte[] Record()
    {
        // No record holds the hour of a warp that is still sliding in, only its price.
        if (game.boosts.OwesTimeWarps)
            throw new InvalidOperationException("A time warp was saved before it was paid.");

        // A record that could not be loaded again must not replace one that can.
        var data = PlayerData.Capture(game);
        data.Check();
        yesSaveFile = true;
        return NrbfWriter.Write(data);
    }

    private void WriteFiles(byte[] park)
    {
        mainFile.Write(park);
        game.saveClock.ParkWritten();
        if (backupIsDue)
            WriteBackup(park);
        backupIsDue = false;
    }

    /// <summary>The park is saved whatever becomes of its copy, so a copy that cannot be written is not a failed save.</summary>
    private void WriteBackup(byte[] park)
    {
        try
        {
            backupFile.Write(park);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The hour starts again, so the copy is tried once an hour rather than at every autosave.
            Log.LogWarning("The backup could not be written, the park is saved: {Reason}", error.Message);
        }
    }

    /// <summary>
    /// A disk that refuses fails the save; any other exception is a fault of ours, a park with an impossible value among
    /// them, since saving brings every number into range, and the engine is told of it. Either way the autosave lives to
    /// try again.
    /// </summary>
    private bool Attempt(Action write)
    {
        var written = false;
        game.engine.Invoke(() =>
        {
            try
            {
                write();
                written = true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.LogError("Save Failed: {Reason}", error.Message);
            }
        });
        return written;
    }

    private Routine AutoSave()
    {
        while (true)
        {
            yield return Wait.Seconds(AutoSaveSeconds);
            SaveNow();

            var isWorthKeeping = game.stats.animalsUnlockedOnce > 3 && game.money.cash > 200;
            // A time to come was set by a clock that was ahead.
            var isTime = !backupSaveExists || Now - lastBackUpSaveTime > TimeSpan.FromHours(1) || lastBackUpSaveTime > Now;
            if (saveSuccessfullBool && isWorthKeeping && isTime)
            {
                SaveLocationChangeToBackup();
                saveSuccessfullBool = false;
            }
        }
    }
}
