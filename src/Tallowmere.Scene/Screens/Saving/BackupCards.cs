/*
 * Lets the player restore or delete the spare copy of the park, with a question before either. The
 * Backup dialog only opens the question panels; the Yes of each question calls SaveLoad to do the
 * work. Restored is a notice on a panel of its own, built as a Message, so its OK runs that
 * panel's closing step.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The backup, the two questions that guard it, and the notice that it has been loaded.</summary>
internal static class BackupCards
{
    [Screen]
    public static Widget Backup(Game game)
    {
        var saves = game.saveLoad;
        // Despite its name, backupSaveButton is the Restore button and writes no backup. Its
        // Interactable state also greys the picture, so both show alike whether there is something
        // to restore. Delete has a separate button state.
        return game.Dialog(
            saves.restoreSavePanel, null, "Backup",
            Card(Row(
                Picture("icons/backup").Size(64).GreyedWhen(() => !saves.backupSaveButton.Interactable),
                Label(saves.backupSaveDateDisplay).Bold().Grow())
            .Gap(12)),
            Label(
                "Once you have unlocked four species, a second copy of your park is kept about every hour. "
                + "It is loaded by itself if your save is ever damaged.").Pad(4, 0),
            Buttons(
                Button("Delete", saves.deleteBackupButton).Style(Theme.Red).OnClick(saves.deleteAreYouSurePanel.Show),
                Button("Restore", saves.backupSaveButton).Style(Theme.Blue).OnClick(saves.restoreAreYouSurePanel.Show)));
    }

    /// <summary>
    /// The Yes is wired directly to the load, so this question is the last stop before the current
    /// progress is replaced.
    /// </summary>
    [Screen]
    public static Widget RestoreQuestion(Game game) =>
        Confirmation.Build(
            game, game.saveLoad.restoreAreYouSurePanel, "icons/backup", "Restore the Backup?",
            Label("Your park goes back to how it was then. Everything you have done since will be lost."),
            Button("Yes").Style(Theme.Red).OnClick(game.saveLoad.LoadFromPersistantDataPath));

    [Screen]
    public static Widget DeleteQuestion(Game game) =>
        Confirmation.Build(
            game, game.saveLoad.deleteAreYouSurePanel, "icons/warning", "Delete the Backup?",
            Label("Your park stays as it is, but has no spare copy until the next one is made."),
            Button("Yes").Style(Theme.Red).OnClick(game.saveLoad.DeleteBackupSave));

    [Screen(ScreenLayer.OverTheGuide)]
    public static Widget Restored(Game game) =>
        Message.Build(
            game, game.saveLoad.restoreSaveConfirmPanel, "icons/backup", "Backup Restored",
            Label(game.saveLoad.restoreSaveConfirmText));
}
